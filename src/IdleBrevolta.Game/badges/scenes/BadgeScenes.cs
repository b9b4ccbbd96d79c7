using IdleBrevolta.Game.Composition;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Kitchen.Scenes;
using IdleBrevolta.Game.Research;
using IdleBrevolta.Game.Tutorials;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Badges.Scenes;

/// <summary>
/// Developers' scenes of the menu badges, on the recipes screen with the upgrades and research buttons open: every
/// handler called once (the research button wearing two badges, at one place), and a research a few seconds from its
/// end, whose completion badges the research button.
/// </summary>
public static class BadgeScenes
{
    public const string MenuBadges = "MenuBadges";
    public const string ResearchBadge = "ResearchBadge";

    /// <summary>How long the research of <see cref="ResearchBadge"/> still has to run when the scene opens.</summary>
    public const double ResearchSecondsLeft = 5;

    public static readonly (string Name, Action<Node> Build)[] All =
    [
        (MenuBadges, root => Build(root, researching: false)),
        (ResearchBadge, root => Build(root, researching: true)),
    ];

    private static void Build(Node root, bool researching)
    {
        IdleDevScene.Build(root);
        root.AddChild("Badges setup").AddComponent<BadgesSetup>().researching = researching;
    }
}

/// <summary>Buys the lemonade, opens the upgrades and research buttons, then badges the menu or starts the research.</summary>
public sealed class BadgesSetup : DeveloperKitchenSetup
{
    public bool researching;

    protected override void SetUp()
    {
        var kitchen = RestaurantsManager.Instance!;
        var lemonade = kitchen.recipesControllers[0];
        kitchen.playerRef!.SetMoney(1e13);
        lemonade.UpgradeRecipe(0, 1);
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
    }
}
