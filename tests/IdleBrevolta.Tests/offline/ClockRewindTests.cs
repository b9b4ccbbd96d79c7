using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Offline;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Research;
using IdleBrevolta.Game.Scenes;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Offline;

/// <summary>
/// The whole game started four times on one saved game, with the time service's clock moved back and forth between
/// starts as a player would move the machine's clock: the day it was moved forward is credited once, not on every
/// start that is a day ahead.
/// </summary>
public sealed class ClockRewindTests : IDisposable
{
    private static readonly DateTime FirstStart = ClockedWebClient.DefaultNow;
    private const int donuts = 2;
    private const int tier = 3;
    private const int ThreeDays = 3 * 86400;
    private const double SecondsPlayed = 10;

    private readonly MemoryFileStore files = new();
    private readonly CultureScope culture = new("en-US");

    public void Dispose() => culture.Dispose();

    /// <summary>Starts the game with the clock at <paramref name="now"/>; the research runs three days, so no start ends it.</summary>
    private HeadlessHost Start(DateTime now)
    {
        var web = new ClockedWebClient(new FolderWebClient(KitchenGame.LiveFolder, KitchenGame.FileOf), now);
        var host = new HeadlessHost(new HeadlessServices { Web = web, Files = files }, KitchenGame.ArtFolder);
        SceneCatalog.RegisterAll(host.World, new GameOptions { ContentBaseUrl = "http://127.0.0.1:9", PackagedTextFolder = KitchenGame.PackagedFolder });
        host.World.Scenes.Load(SceneCatalog.Default);
        Assert.True(host.RunUntil(() => ResearchController.Instance != null, 600));
        ResearchController.Instance!.timeToCompleteList[tier] = ThreeDays;
        Assert.True(host.RunUntil(() => SaveGameManager.Instance?.objectsPopulated == true, 600),
            "The saved game was never pushed. Log:\n" + string.Join('\n', host.Fakes.Log.Lines));
        return host;
    }

    private static void StartTheDonutsResearch()
    {
        var kitchen = RestaurantsManager.Instance!;
        MainCharacter.Instance!.SetMoney(1e9);
        for (int i = 0; i <= donuts; i++) kitchen.recipesControllers[i].UpgradeRecipe(0, 1);
        kitchen.recipesControllers[donuts].SetTier(tier);
        var research = ResearchController.Instance!;
        research.UpdateDisplays();
        research.StartResearch(kitchen.recipesControllers[donuts]);
    }

    [Fact]
    public void Starting_a_day_ahead_then_back_then_a_day_ahead_again_credits_the_day_once()
    {
        var lastSeen = new List<DateTime>();
        var idle = new List<double>();
        var researched = new List<double>();
        // The clock as the starts see it: each start comes ten seconds of play after the one before, on a clock set
        // to now (0s) or a day ahead (1d).
        DateTime[] starts =
        [
            FirstStart,
            FirstStart.AddDays(1).AddSeconds(SecondsPlayed),
            FirstStart.AddSeconds(2 * SecondsPlayed),
            FirstStart.AddDays(1).AddSeconds(3 * SecondsPlayed),
        ];
        foreach (var now in starts)
        {
            using var game = Start(now);
            idle.Add(IdleRewardsController.Instance!.timeSpentIdle);
            if (now == FirstStart) StartTheDonutsResearch();
            game.RunSeconds(SecondsPlayed);
            researched.Add(ResearchController.Instance!.timeSpentResearching);
            game.World.NotifyApplicationQuit();
            lastSeen.Add(SaveGameManager.Instance!.savedGame.lastAccess);
        }

        // A new game, then the day ahead, then nothing while the clock is behind, then only the seconds since the
        // last quit: the ten played on the clock set back count as seen, not as away.
        Assert.Equal(0, idle[0]);
        Assert.InRange(idle[1], 86400 - 2 * SecondsPlayed, 86400);
        Assert.Equal(0, idle[2]);
        Assert.InRange(idle[3], 0, 2);
        // The research gains the day once, and the seconds played on every start.
        Assert.InRange(researched[3], 86400 + 3 * SecondsPlayed, 86400 + 5 * SecondsPlayed);
        // The saved last-seen time never moves back: the start on the clock set back moves it on by its play only.
        Assert.True(lastSeen[2] >= lastSeen[1].AddSeconds(SecondsPlayed - 1), $"{lastSeen[1]:O} then {lastSeen[2]:O}");
        Assert.True(lastSeen[3] > lastSeen[2]);
    }
}
