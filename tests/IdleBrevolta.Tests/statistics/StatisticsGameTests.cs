/*
 * Runs the statistics recorder inside a running game and checks what it samples, counts and saves.
 * The first test uses the offline rig to put an absence between two minutes of play; the others
 * open a KitchenGame on a memory file store. A restart is played by quitting one game, which
 * writes the save, disposing it, and opening a second on the same store. The recorder is reached
 * through its static Instance, so it is read again after each start.
 */
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Statistics;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Tests.Data;
using IdleBrevolta.Tests.Offline;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Statistics;

/// <summary>
/// The statistics in the real game: a sample a minute of the money earned playing (an absence's credit left out), the
/// dishes sold and the time away counted, and the history kept in the saved game within its bound and read back, an
/// older save without it starting an empty one.
/// </summary>
public sealed class StatisticsGameTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the culture is set before each
    /// one and put back by Dispose.
    /// </summary>
    private readonly CultureScope culture = new("en-US");

    public void Dispose() => culture.Dispose();

    [Fact]
    public void A_minute_of_play_is_sampled_as_its_earnings_and_a_return_credit_stays_out_of_the_samples()
    {
        using var rig = new OfflineRig();
        rig.UseRecipes(prices: [100]);
        rig.PlaceChefsOn(0);
        rig.Store(OfflineRig.SaveWithLevels(1));
        rig.StartAfter(0);
        var recorder = StatisticsRecorder.Instance!;
        var lemonade = rig.Recipe(0);
        double price = lemonade.currentPrice;

        PlayAMinuteSelling(rig, 18);
        rig.GoAwayAndReturnAfter(3600);
        // Read after the return, to prove below that the absence did pay something that the
        // samples could have picked up.
        double credited = rig.Rewards.accumulatedRewardsForDoubleClaim;
        PlayAMinuteSelling(rig, 7);

        var hour = recorder.history.hour;
        // With a price of zero the sample checks would hold for any number of dishes, and with no
        // credit they would not show that it is left out.
        Assert.True(price > 0 && credited > 0, $"price {price}, credited {credited}");
        Assert.Equal(2, hour.Count);
        // A sample is the money of the dishes sold in its minute, whatever the absence paid between them.
        Assert.Equal(18 * price / StatisticsRecorder.sampleInterval, hour[0], 6);
        Assert.Equal(7 * price / StatisticsRecorder.sampleInterval, hour[1], 6);
        // The 18 dishes sold before the absence and the 7 after it.
        Assert.Equal(25, recorder.dishesSold);
        Assert.Equal(3600, recorder.secondsAway);
        // Two minutes, and the few frames of the return.
        Assert.InRange(recorder.secondsPlayedOnline, 2 * StatisticsRecorder.sampleInterval, 2 * StatisticsRecorder.sampleInterval + 2);
    }

    /// <summary>Sells <paramref name="dishes"/> dishes of the first recipe halfway through a minute of play.</summary>
    private static void PlayAMinuteSelling(OfflineRig rig, int dishes)
    {
        // Selling in the middle of the interval keeps the sales half a minute away from the sample
        // on either side, so a frame more or less cannot move them into the wrong one.
        rig.RunSeconds(StatisticsRecorder.sampleInterval / 2);
        for (int i = 0; i < dishes; i++) rig.Recipe(0).SellDish(rig.Recipe(0).recipe);
        rig.RunSeconds(StatisticsRecorder.sampleInterval / 2);
    }

    [Fact]
    public void The_history_is_saved_within_its_bound_and_read_back_after_a_restart()
    {
        var files = new MemoryFileStore();
        double[] hour, day, week;
        using (var game = KitchenGame.FromFolder(files: files).EnterKitchen())
        {
            var recorder = StatisticsRecorder.Instance!;
            // Ten days of minutes, more than every history holds.
            for (int m = 0; m < 10 * 24 * 60; m++) recorder.history.AddMinute(1e6 + m);
            // Set directly, with no dish sold, so that the value read after the restart can have
            // come from the save alone.
            recorder.dishesSold = 321;
            (hour, day, week) = Values(recorder.history);
            // Quitting makes the game write its save into the shared store. The expected values
            // were copied to arrays before this, while the recorder was still running.
            game.World.NotifyApplicationQuit();
        }

        Assert.True(SaveGameCodec.Game.TryDecode(files.Files[SaveGameFile.FileName], out var saved, out var why), why);
        Assert.Equal((SaveGame.IncomeHourSamples, SaveGame.IncomeDaySamples, SaveGame.IncomeWeekSamples),
            (saved.incomeLastHour.Count, saved.incomeLastDay.Count, saved.incomeLastWeek.Count));
        var stored = System.Text.Json.JsonSerializer.Serialize(new[] { saved.incomeLastHour, saved.incomeLastDay, saved.incomeLastWeek });
        // The rings hold at most 60, 96 and 84 values, 240 in all, so the limit of 6144 leaves
        // about 25 characters a value. The seven-digit incomes added above keep the measured text
        // from being flatteringly short.
        Assert.True(stored.Length < 6 * 1024, $"the history takes {stored.Length} bytes");

        using var again = KitchenGame.FromFolder(files: files).EnterKitchen();
        var loaded = StatisticsRecorder.Instance!;
        var (hourAgain, dayAgain, weekAgain) = Values(loaded.history);
        Assert.Equal(hour, hourAgain);
        Assert.Equal(day, dayAgain);
        Assert.Equal(week, weekAgain);
        Assert.Equal(321, loaded.dishesSold);
    }

    [Fact]
    public void The_stored_sample_of_a_save_from_before_the_statistics_starts_an_empty_history_that_samples()
    {
        var files = new MemoryFileStore();
        files.Files[SaveGameFile.FileName] = File.ReadAllBytes(Path.Combine(DataFixtures.RepoRoot, "tests", "IdleBrevolta.Tests", "persistence", "samples", "savegame-v1.dat"));
        using var game = KitchenGame.FromFolder(files: files).EnterKitchen();
        var recorder = StatisticsRecorder.Instance!;
        Assert.Equal(0, recorder.history.hour.Count);

        // One second past the interval, so that rounding in the frame times cannot leave the first
        // sample just short of being taken.
        game.Host.RunSeconds(StatisticsRecorder.sampleInterval + 1);

        Assert.Equal(1, recorder.history.hour.Count);
    }

    [Fact]
    public void Diamonds_earned_and_spent_are_counted_by_source_and_kept_over_a_restart()
    {
        // The expected arrays below have one entry for each source, in enum order. A source added
        // to the enum without raising the saved count fails here first.
        Assert.Equal(SaveGame.DiamondSourceCount, Enum.GetValues<EDiamondSource>().Length);
        var files = new MemoryFileStore();
        using (var game = KitchenGame.FromFolder(files: files).EnterKitchen())
        {
            var wallet = game.Wallet;
            wallet.AddDiamonds(25, true, EDiamondSource.Visitors);
            wallet.AddDiamonds(5, true, EDiamondSource.Visitors);
            wallet.AddDiamonds(300, false, EDiamondSource.DailyLogin);
            wallet.SubtractDiamonds(120, EDiamondSource.Shop);
            wallet.SubtractDiamonds(7, EDiamondSource.Research);
            game.World.NotifyApplicationQuit();
        }

        using var again = KitchenGame.FromFolder(files: files).EnterKitchen();
        var recorder = StatisticsRecorder.Instance!;
        // Visitors at index 1 gets 25 + 5 = 30 and the daily login at index 2 gets 300, so
        // diamonds are counted whether the second argument is true or false. Spending goes to its
        // own array and does not lower what was earned.
        Assert.Equal([0, 30, 300, 0, 0, 0, 0], recorder.diamondsEarned);
        Assert.Equal([0, 0, 0, 0, 0, 7, 120], recorder.diamondsSpent);
    }

    /// <summary>
    /// Copies the rings into arrays, which xUnit compares value by value and which stay as they are
    /// when the history goes on.
    /// </summary>
    private static (double[] Hour, double[] Day, double[] Week) Values(IncomeHistory history) =>
        (Of(history.hour), Of(history.day), Of(history.week));

    private static double[] Of(IncomeRing ring) => Enumerable.Range(0, ring.Count).Select(i => ring[i]).ToArray();
}
