using System.Collections;
using IdleBrevolta.Game.Composition;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Kitchen.Scenes;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Research;
using IdleBrevolta.Game.Tutorials;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Badges.Scenes;

/// <summary>
/// Developers' scenes of the menu badges, with the upgrades and research buttons open and the reputation that opens
/// the missions and specializations tabs: every handler called once (the research button wearing two badges, at one
/// place) on the recipes, research and upgrades screens; and a research a few seconds from its end, whose completion
/// badges the research button.
/// </summary>
public static class BadgeScenes
{
    public const string MenuBadges = "MenuBadges";
    public const string MenuBadgesResearch = "MenuBadgesResearch";
    public const string MenuBadgesUpgrades = "MenuBadgesUpgrades";
    public const string ResearchBadge = "ResearchBadge";

    /// <summary>The reputation of the scenes: past what opens the missions tab.</summary>
    public const double Reputation = 1e9;

    /// <summary>How long the research of <see cref="ResearchBadge"/> still has to run when the scene opens.</summary>
    public const double ResearchSecondsLeft = 5;

    public static readonly (string Name, Action<Node> Build)[] All =
    [
        (MenuBadges, root => Build(root, EScreens.RECIPES)),
        (MenuBadgesResearch, root => Build(root, EScreens.RESEARCH)),
        (MenuBadgesUpgrades, root => Build(root, EScreens.UPGRADES)),
        (ResearchBadge, root => Build(root, EScreens.RECIPES, researching: true)),
    ];

    private static void Build(Node root, EScreens screen, bool researching = false)
    {
        IdleDevScene.Build(root);
        var setup = root.AddChild("Badges setup").AddComponent<BadgesSetup>();
        setup.screen = screen;
        setup.researching = researching;
    }
}

/// <summary>
/// Buys the lemonade, opens the upgrades and research buttons and the two tabs, then badges the menu or starts the
/// research, and opens the scene's screen without a press, which would take its badges.
/// </summary>
public sealed class BadgesSetup : DeveloperKitchenSetup
{
    public EScreens screen;
    public bool researching;

    protected override void SetUp()
    {
        var kitchen = RestaurantsManager.Instance!;
        var lemonade = kitchen.recipesControllers[0];
        var wallet = kitchen.playerRef!;
        wallet.SetMoney(1e13);
        lemonade.UpgradeRecipe(0, 1);
        // Set without the wallet's tier events, which would badge the upgrades as well.
        wallet.reputation = BadgeScenes.Reputation;
        ResearchController.Instance?.CheckMenuActivation();
        if (TutorialManager.Instance is { } tutorials)
        {
            tutorials.SetCleared(ETutorial.UPGRADE_RECIPE);
            tutorials.SetCleared(ETutorial.RESEARCH);
        }
        if (researching)
        {
            if (ResearchController.Instance is not { } research) return;
            research.StartResearch(lemonade);
            research.timeSpentResearching = research.Duration - BadgeScenes.ResearchSecondsLeft;
            return;
        }
        if (NotificationManager.Instance is not { } badges) return;
        badges.SetResearchNotification();
        badges.SetMissionCompleteNotification();
        badges.SetAchievementsNotification();
        badges.SetSpecializationsNotification();
        StartRoutine(OpenNextFrame());
    }

    private IEnumerator OpenNextFrame()
    {
        yield return null;
        if (ScreenController.Instance is not { } screens) yield break;
        if (screen == EScreens.RESEARCH) screens.SetActiveScreen_Research();
        else screens.SetActiveScreen(screen);
    }
}
