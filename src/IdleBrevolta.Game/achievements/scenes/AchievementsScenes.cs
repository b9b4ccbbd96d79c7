using System.Collections;
using IdleBrevolta.Game.Composition;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Kitchen.Scenes;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Achievements.Scenes;

/// <summary>
/// Developers' scenes of the achievements: the screen with some rows waiting, some collected and the rest locked;
/// the kitchen a few coins short of "Millionaire" and selling, with every goal reached collected; the notice of that
/// unlock; and the list
/// scrolled to its end.
/// </summary>
public static class AchievementsScenes
{
    public const string Achievements = "Achievements";
    public const string AchievementsNearMilestone = "AchievementsNearMilestone";
    public const string AchievementNotice = "AchievementNotice";
    public const string AchievementsScrolled = "AchievementsScrolled";

    /// <summary>Reached before the scene opens, waiting to be collected.</summary>
    public static readonly string[] waiting = ["Lemonade on the Menu", "Pocket Change", "Small Fortune"];

    /// <summary>Reached and collected before the scene opens.</summary>
    public static readonly string[] collected = ["Grand Opening", "First Thousand", "Piggy Bank"];

    /// <summary>The money achievement the selling scene is close to, and how close.</summary>
    public const string nextMilestone = "Millionaire";
    public const double milestoneMoney = 1e6;
    public const double coinsShort = 10;

    /// <summary>The money of the still scenes: past every reached money goal, short of the next.</summary>
    public const double stillMoney = 5e5;

    /// <summary>The first recipe's level: it sells a dish a second once staffed, a few coins each, and reaches no level goal.</summary>
    public const double lemonadeLevel = 5;

    public static readonly (string Name, Action<Node> Build)[] All =
    [
        (Achievements, root => Build(root, EAchievementsStage.Screen)),
        (AchievementsNearMilestone, root => Build(root, EAchievementsStage.Selling)),
        (AchievementNotice, root => Build(root, EAchievementsStage.Notice)),
        (AchievementsScrolled, root => Build(root, EAchievementsStage.Scrolled)),
    ];

    private static void Build(Node root, EAchievementsStage stage)
    {
        IdleDevScene.Build(root);
        // Inactive until the stage is set: the setup reads it as it wakes.
        var setup = root.AddChild("Achievements setup");
        setup.SetActive(false);
        setup.AddComponent<AchievementsSetup>().stage = stage;
        setup.SetActive(true);
    }
}

public enum EAchievementsStage { Screen, Selling, Notice, Scrolled }

/// <summary>
/// Gives the rows the scene's states as a saved game would, before the saved values are pushed (so no notice shows
/// for them), then buys the first recipe, sets the money and opens what the scene shows.
/// </summary>
public sealed class AchievementsSetup : DeveloperKitchenSetup
{
    public EAchievementsStage stage;

    protected override void Awake()
    {
        base.Awake();
        if (AchievementsScreenController.Instance is not { } achievements) return;
        // The selling scene has nothing waiting, so the goal it reaches comes first in the list.
        bool allCollected = stage == EAchievementsStage.Selling;
        foreach (var row in achievements.displays)
        {
            var a = row.achievement;
            a.unlocked = AchievementsScenes.waiting.Contains(a.name) || AchievementsScenes.collected.Contains(a.name);
            a.bonusCollected = a.unlocked && (allCollected || AchievementsScenes.collected.Contains(a.name));
        }
        achievements.LoadAchievementsState(achievements.GetAchievementsState());
        achievements.SortAchievementDisplays();
    }

    protected override void SetUp()
    {
        var kitchen = RestaurantsManager.Instance!;
        var wallet = kitchen.playerRef!;
        var lemonade = kitchen.recipesControllers[0];
        wallet.SetMoney(50);
        lemonade.UpgradeRecipe(0, AchievementsScenes.lemonadeLevel);
        if (stage == EAchievementsStage.Selling) Staff(lemonade);
        wallet.SetMoney(stage == EAchievementsStage.Selling ? AchievementsScenes.milestoneMoney - AchievementsScenes.coinsShort : AchievementsScenes.stillMoney);
        if (stage == EAchievementsStage.Notice) wallet.SetMoney(AchievementsScenes.milestoneMoney);
        else StartRoutine(OpenNextFrame());
    }

    private IEnumerator OpenNextFrame()
    {
        yield return null;
        if (ScreenController.Instance is not { } screens) yield break;
        screens.SetActiveScreen_Options();
        screens.SetAchievementsActive();
        if (stage != EAchievementsStage.Scrolled || AchievementsScreenController.Instance?.scroll is not { } list) yield break;
        list.ScrollTo(list.MaxOffset);
    }
}
