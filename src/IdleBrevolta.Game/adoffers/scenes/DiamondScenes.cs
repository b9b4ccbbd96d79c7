using System.Collections;
using System.Numerics;
using IdleBrevolta.Game.AdOffers.Screen;
using IdleBrevolta.Game.Clock;
using IdleBrevolta.Game.Composition;
using IdleBrevolta.Game.DailyLogin;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen.Scenes;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Navigation.Screen;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Tutorials;
using IdleBrevolta.Game.Visitors;
using IdleBrevolta.Platform;
using static IdleBrevolta.Game.Style.SceneKit;

namespace IdleBrevolta.Game.AdOffers.Scenes;

/// <summary>
/// Developers' scenes of where diamonds come from: a roach on the kitchen floor, its reward popup, the free chest
/// ready and waiting, and the login calendar with a claim due; each on the game screen from a new game.
/// </summary>
public static class DiamondScenes
{
    public const string Roach = "Roach";
    public const string VisitorReward = "VisitorReward";
    public const string Chest = "Chest";
    public const string ChestWaiting = "ChestWaiting";
    public const string Calendar = "Calendar";

    /// <summary>The panel the scenes show the chest on, in canvas units, and the chest's area inside it.</summary>
    public static readonly RectF ChestPanelRect = new(20, 820, 1040, 260);
    public static readonly RectF ChestAreaRect = new(20, 40, 1000, 180);

    /// <summary>How long ago the waiting chest was taken.</summary>
    public const double ChestTakenHoursAgo = 2;

    /// <summary>The scene's roach route, in the kitchen's units: a slow walk across the middle of the floor.</summary>
    public static readonly Vector2[] RoachRoute = [new(520, 480), new(540, 482), new(560, 484), new(580, 486), new(600, 488)];

    /// <summary>The streak the calendar scene shows: days 1 and 2 claimed, day 3 due.</summary>
    public const int CalendarStreak = 2;

    public static readonly (string Name, Action<Node> Build)[] All =
    [
        (Roach, root => Build<RoachSetup>(root)),
        (VisitorReward, root => Build<VisitorRewardSetup>(root)),
        (Chest, root => BuildChest(root, waiting: false)),
        (ChestWaiting, root => BuildChest(root, waiting: true)),
        (Calendar, root => Build<CalendarSetup>(root)),
    ];

    private static T Build<T>(Node root) where T : DeveloperKitchenSetup, new()
    {
        IdleDevScene.Build(root);
        return root.AddChild(typeof(T).Name).AddComponent<T>();
    }

    private static void BuildChest(Node root, bool waiting)
    {
        Build<ChestSetup>(root).waiting = waiting;
        var panel = ImageNode(root, "Chest panel", ChestPanelRect, Ui(root, "panel")).Node;
        panel.Layer = ScreenFrames.PopupLayer;
        FreeChestBuilder.Build(panel.AddChild("Free chest", ChestAreaRect));
    }
}

/// <summary>Sends the roach out at once, on the scene's slow route across the middle of the floor.</summary>
public sealed class RoachSetup : DeveloperKitchenSetup
{
    protected override void SetUp()
    {
        var spawner = Node.Parent?.GetComponentInChildren<ClickableRewardsSpawner>();
        spawner?.Spawn(asRoach: true);
        if (spawner?.roach is { } roach) roach.waypoints = DiamondScenes.RoachRoute;
    }
}

/// <summary>Opens the reward popup, as a tap on a visitor does.</summary>
public sealed class VisitorRewardSetup : DeveloperKitchenSetup
{
    protected override void SetUp() => Node.Parent?.GetComponentInChildren<ClickableRewardsSpawner>()?.ShowPopup();
}

/// <summary>The chef tutorial done and the chest free, or taken two hours ago.</summary>
public sealed class ChestSetup : DeveloperKitchenSetup
{
    public bool waiting;

    protected override void SetUp()
    {
        TutorialManager.Instance?.SetCleared(ETutorial.HIRE_CHEF);
        if (waiting && SaveGameManager.Instance is { } saves && TimeManager.Instance is { } clock)
            saves.savedGame.lastAdChestCollectedTimestamp = clock.dateTime.AddHours(-DiamondScenes.ChestTakenHoursAgo);
        Node.Parent?.GetComponentInChildren<AdTimedShopDisplay>()?.UpdateTimeLeft();
    }
}

/// <summary>Two days claimed, the last yesterday: the calendar on the options screen with day 3 due.</summary>
public sealed class CalendarSetup : DeveloperKitchenSetup
{
    protected override void SetUp() => StartRoutine(OpenNextFrame());

    private IEnumerator OpenNextFrame()
    {
        yield return null;
        if (DailyLoginController.Instance is not { } login || SaveGameManager.Instance is not { } saves ||
            TimeManager.Instance is not { } clock) yield break;
        login.loginStreak = DiamondScenes.CalendarStreak;
        saves.savedGame.lastLoginBonusDate = clock.dateTime.AddDays(-1);
        clock.lastLoginBonusDate = saves.savedGame.lastLoginBonusDate;
        login.EnableClaimButton();
        if (ScreenController.Instance is not { } screens) yield break;
        screens.SetActiveScreen_Options();
        screens.SetCalendarActive();
    }
}
