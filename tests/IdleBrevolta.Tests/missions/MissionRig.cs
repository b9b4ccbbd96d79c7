using IdleBrevolta.Game.Analytics;
using IdleBrevolta.Game.Chefs;
using IdleBrevolta.Game.Clock;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Missions;
using IdleBrevolta.Game.Mobile;
using IdleBrevolta.Game.Composition;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Tests.Chefs;

namespace IdleBrevolta.Tests.Missions;

/// <summary>
/// The chef kitchen of <see cref="ChefRig"/> with the clock, the analytics and the mission board installed, a small
/// mission table of its own (missions of Lemonade and Burger chefs) and the clock at <see cref="Now"/>. The board is
/// built by the test, as the saved-game gate would.
/// </summary>
internal sealed class MissionRig : IDisposable
{
    public static readonly DateTime Now = new(2020, 3, 7, 12, 0, 0);

    public readonly ChefRig chefs;
    public readonly MissionController board;
    public readonly TimeManager clock;
    public readonly RecordingPopups popups = new();

    /// <summary>Three missions of each drawn rarity, each asking one to three chefs, rewards of every kind.</summary>
    public static Mission[] SmallTable() =>
    [
        .. new[] { ERarity.COMMON, ERarity.UNCOMMON, ERarity.RARE, ERarity.LEGENDARY }.SelectMany(r => new[]
        {
            Mission(r + " diamonds", EMissionRewardType.Diamonds, "25", 60, r, ERecipes.Lemonade),
            Mission(r + " reputation", EMissionRewardType.Reputation, "10", 120, r, ERecipes.Lemonade, ERecipes.Burger),
            Mission(r + " warp", EMissionRewardType.TimeWarp, "3600", 300, r, ERecipes.Burger, ERecipes.Burger, ERecipes.Lemonade),
        }),
    ];

    public MissionRig(Mission[]? table = null)
    {
        chefs = new ChefRig();
        chefs.kitchen.host.Fakes.Notifications.DeviceClock = () => Now;
        var root = chefs.kitchen.host.World.SceneRoot;
        GameModules.EnsureCreated(root, new GameOptions(), [new ClockModule(), new AnalyticsModule(), new MobileModule(), new MissionsModule()]);
        clock = TimeManager.Instance!;
        clock.dateTime = Now;
        board = MissionController.Instance!;
        board.popups = popups;
        Data.missions = table ?? SmallTable();
        Data.SplitMissionsByRarity();
        Wallet.reputation = Constants.reputationToUnlockMissions;
        chefs.kitchen.host.RunFrames(3);
    }

    public static Mission Mission(string name, EMissionRewardType reward, string amount, double duration, ERarity rarity, params ERecipes[] categories)
    {
        var slots = categories.Concat(Enumerable.Repeat(ERecipes.None, 5)).Take(5).ToArray();
        return new Mission
        {
            name = name, rewardType = reward, rewardAmount = amount, duration = duration, rarity = rarity,
            chefCategory1 = slots[0], chefCategory2 = slots[1], chefCategory3 = slots[2], chefCategory4 = slots[3], chefCategory5 = slots[4],
        };
    }

    public DAO Data => chefs.kitchen.data;
    public MainCharacter Wallet => chefs.kitchen.wallet;
    public ScriptedRandom Random => chefs.random;
    public IReadOnlyList<string> Log => chefs.Log;

    /// <summary>Builds the board and puts <paramref name="missions"/> (copies) at its first positions, generated today.</summary>
    public void Board(params Mission[] missions)
    {
        board.GenerateMissions();
        for (int i = 0; i < missions.Length; i++) board.missions[i] = MissionDraw.Fresh(missions[i]);
    }

    public Mission Named(string name) => Data.missions.Single(m => m.name == name);

    /// <summary>Owns the chef of that table name (a new one, or the one owned).</summary>
    public ChefBehaviour Own(string chefName) => chefs.roster.Find(chefName) ?? chefs.roster.AddNewChef(chefs.Named(chefName));

    /// <summary>Fills every slot of the mission at <paramref name="index"/> with owned chefs of its categories and starts it.</summary>
    public void FillAndStart(int index)
    {
        board.selectedMission = index;
        board.OpenPopup();
        var mission = board.missions[index];
        var used = new HashSet<string>();
        for (int slot = 0; slot < MissionRules.GetChefsNeeded(mission); slot++)
        {
            var category = MissionRules.GetCategoryFromIndex(mission, slot);
            var chef = chefs.Table.First(c => c.bonusCategory == category && chefs.roster.Find(c.name) is not { onMission: >= 0 } && used.Add(c.name));
            Assert.True(board.SelectChef(Own(chef.name), slot), $"slot {slot} refused {chef.name}");
        }
        Assert.True(board.StartMission(index));
    }

    /// <summary>Runs <paramref name="seconds"/> whole seconds of game time in quarter-second frames.</summary>
    public void RunSeconds(double seconds) => chefs.kitchen.host.RunSeconds(seconds, 0.25f);

    public void Dispose() => chefs.Dispose();
}

/// <summary>Records what the board asks its popups, with the reputation at the moment the reward is shown.</summary>
internal sealed class RecordingPopups : IMissionPopups
{
    public int missionPopupsOpened;
    public int refreshPopupsShown;
    public readonly List<(Mission Mission, MissionReward Reward, double ReputationThen, double DiamondsThen)> rewards = new();

    public void OpenMissionPopup() => missionPopupsOpened++;

    public void ShowReward(Mission mission, MissionReward reward) =>
        rewards.Add((mission, reward, MainCharacter.Instance!.reputation, MainCharacter.Instance.diamonds));

    public void ShowRefreshPopup() => refreshPopupsShown++;
}
