/*
 * Runs a SaveGameManager on a headless host over an in-memory file store to check its push order,
 * its collect order and the conditions under which it writes. The tests register recording steps
 * with the manager; when the manager reaches one, the step adds a Call holding its name and a
 * snapshot of the manager's state. Comparing those snapshots shows where in the sequence the log
 * line, the populated flag and the time stamp fall. The saving tests look at the file store
 * instead, and drive the manager through Save, simulated frames or pause and quit notifications.
 */
using IdleBrevolta.Game.Clock;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Platform.Headless;

namespace IdleBrevolta.Tests.Persistence;

/// <summary>Pushing the record into the game, collecting it back, and when the game saves.</summary>
public sealed class SaveGameManagerTests : IDisposable
{
    private static readonly DateTime ServerNow = new(2020, 3, 7, 12, 0, 0);

    private readonly MemoryFileStore files = new();
    private readonly HeadlessHost host;
    private readonly SaveGameManager manager;
    private readonly List<Call> calls = new();
    /// <summary>
    /// Stays at -1 until the event is raised, so a push that never raises it cannot match the
    /// number of recorded calls.
    /// </summary>
    private int callsWhenPopulatedObjectsRaised = -1;

    public SaveGameManagerTests()
    {
        host = new HeadlessHost(new HeadlessServices { Files = files });
        manager = host.World.CreateNode("save").AddComponent<SaveGameManager>();
        SaveGameManager.PopulatedObjects.Subscribe(() => callsWhenPopulatedObjectsRaised = calls.Count);
    }

    public void Dispose() => host.Dispose();

    /// <summary>A step call with what the manager showed at that moment.</summary>
    private sealed record Call(string Name, bool Logged, bool Populated, DateTime LastAccess);

    /// <summary>
    /// Apply and Collect record the same name, so a test tells them apart by which manager method
    /// it calls. With present set to false the step is still registered, but the manager should
    /// pass over it.
    /// </summary>
    private sealed class Step(string name, SaveGameManagerTests test, bool present = true) : ISaveParticipant
    {
        public bool IsPresent => present;
        public void Apply(SaveGame save) => test.Record(name);
        public void Collect(SaveGame save) => test.Record(name);
    }

    /// <summary>
    /// Reads the manager at the moment of the step, not after the run; that is how a test can place
    /// a state change between two neighbouring steps.
    /// </summary>
    private void Record(string name) => calls.Add(new Call(
        name,
        host.Fakes.Log.Lines.Contains("[Save] Populated objects with saved data"),
        manager.objectsPopulated,
        manager.savedGame.lastAccess));

    private IEnumerable<string> Names(Func<Call, bool> which) => calls.Where(which).Select(c => c.Name);

    /// <summary>
    /// Registers absent steps too, with IsPresent false, so the tests cover skipping rather than
    /// missing registrations. The clock is left out because ClockAt registers it with the real
    /// participant.
    /// </summary>
    private void RegisterAll(params string[] absent)
    {
        string[] names =
        [
            SaveStep.Wallet, SaveStep.Tutorials, SaveStep.Recipes, SaveStep.Research, SaveStep.Chefs, SaveStep.DailyLogin,
            SaveStep.Analytics, SaveStep.Upgrades, SaveStep.Achievements, SaveStep.Options, SaveStep.Franchise, SaveStep.BoostItems,
            SaveStep.Specializations, SaveStep.ResetCounter, SaveStep.Missions, SaveStep.FranchiseStart, SaveStep.OfflineEarnings,
            SaveStep.Bonuses, SaveStep.Prices,
        ];
        foreach (var name in names) manager.steps.Register(name, new Step(name, this, !absent.Contains(name)));
    }

    /// <summary>
    /// Passing DateTime.MinValue gives a clock that has not been set yet; the manager then leaves
    /// the saved last access alone.
    /// </summary>
    private TimeManager ClockAt(DateTime now)
    {
        var clock = host.World.CreateNode("clock").AddComponent<TimeManager>();
        clock.dateTime = now;
        manager.steps.Register(SaveStep.Clock, new ClockParticipant());
        return clock;
    }

    [Fact]
    public void Pushing_follows_the_fixed_order_and_skips_the_steps_that_do_not_exist()
    {
        // Achievements is registered and present yet missing from the expected names below: it is
        // collected but has no turn in the push.
        RegisterAll(absent: [SaveStep.Research, SaveStep.Missions]);
        manager.savedGame = SaveGames.Rich();

        manager.PopulateObjectsWithSavedData();
        int pushes = callsWhenPopulatedObjectsRaised;
        var pushed = calls.Take(pushes).ToList();

        Assert.Equal(
        [
            "Wallet", "Tutorials", "Recipes", "Chefs", "DailyLogin", "Analytics", "Upgrades", "Options",
            "Franchise", "BoostItems", "Specializations", "ResetCounter", "FranchiseStart", "OfflineEarnings",
            "Bonuses", "Prices",
        ], pushed.Select(c => c.Name));
        // These eight steps ran before the log line was written, so the line falls between Options
        // and Franchise.
        Assert.Equal(["Wallet", "Tutorials", "Recipes", "Chefs", "DailyLogin", "Analytics", "Upgrades", "Options"], pushed.Where(c => !c.Logged).Select(c => c.Name));
        // The populated flag turns true after OfflineEarnings and before Bonuses; the last two
        // steps may rely on it.
        Assert.Equal(["Bonuses", "Prices"], pushed.Where(c => c.Populated).Select(c => c.Name));
        // Equal counts mean that no step ran after the event, so its subscribers see a fully
        // pushed game.
        Assert.Equal(calls.Count, pushes);
    }

    [Fact]
    public void Collecting_follows_the_fixed_order_and_stamps_the_server_time_after_the_options()
    {
        // The collect order differs from the order of registration, for example Upgrades before
        // DailyLogin, so the manager's own list decides it.
        RegisterAll(absent: [SaveStep.Chefs]);
        ClockAt(ServerNow);

        manager.UpdateSavedGame();

        Assert.Equal(
        [
            "Wallet", "Tutorials", "Recipes", "Research", "Upgrades", "Achievements", "DailyLogin", "Options",
            "Analytics", "BoostItems", "Specializations", "ResetCounter", "Missions", "FranchiseStart",
        ], Names(_ => true));
        // Analytics is the first step to see the new time, which puts the stamp right after
        // Options.
        Assert.Equal(["Analytics", "BoostItems", "Specializations", "ResetCounter", "Missions", "FranchiseStart"], Names(c => c.LastAccess == ServerNow));
    }

    /// <summary>
    /// The limit lies between 31 December 2018 and 1 January 2019. The date 1/1/1 is
    /// DateTime.MinValue, the value of a date that was not set.
    /// </summary>
    [Theory]
    [InlineData(2018, 12, 31, true)]
    [InlineData(1, 1, 1, true)]
    [InlineData(2019, 1, 1, false)]
    public void A_record_last_saved_before_2019_counts_as_no_save(int year, int month, int day, bool replaced)
    {
        var loaded = SaveGames.Rich();
        loaded.lastAccess = new DateTime(year, month, day);
        manager.savedGame = loaded;

        manager.PopulateObjectsWithSavedData();

        Assert.Equal(replaced, manager.savedGame != loaded);
        // A new game begins with 5 money, while a kept record still has its own amount.
        Assert.Equal(replaced ? 5 : loaded.money, manager.savedGame.money);
        Assert.Equal(replaced, host.Fakes.Log.Lines.Contains("[Save] Save does not exist. Creating a new one"));
        Assert.True(manager.objectsPopulated);
    }

    /// <summary>
    /// The first two rows each take away one of the two conditions; the file appears when both
    /// hold.
    /// </summary>
    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void Saving_writes_only_once_the_game_is_populated_and_has_a_wallet(bool populated, bool walletExists, bool written)
    {
        manager.steps.Register(SaveStep.Wallet, new Step(SaveStep.Wallet, this, walletExists));
        manager.objectsPopulated = populated;
        ClockAt(ServerNow);

        manager.Save();

        Assert.Equal(written, files.Files.ContainsKey(SaveGameFile.FileName));
        Assert.Equal(written, host.Fakes.Log.Lines.Contains("[Save] Saving save game data to memory"));
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, true)]
    public void Going_to_the_background_saves_after_loading_quitting_always(bool loaded, bool quit, bool written)
    {
        manager.steps.Register(SaveStep.Wallet, new Step(SaveStep.Wallet, this));
        manager.objectsPopulated = true;
        // A pause writes once the login process is done; the same pause before it leaves the store
        // empty.
        manager.loginProcess.WentThroughLoginProcess = loaded;
        ClockAt(ServerNow);

        if (quit) host.World.NotifyApplicationQuit();
        else host.World.NotifyApplicationPause(true);

        Assert.Equal(written, files.Files.ContainsKey(SaveGameFile.FileName));
    }

    [Fact]
    public void While_playing_the_game_saves_every_thirty_seconds_and_a_save_restarts_the_count()
    {
        manager.steps.Register(SaveStep.Wallet, new Step(SaveStep.Wallet, this));
        ClockAt(ServerNow);
        // Runs past a full interval with the flag still false, so the empty store shows that the
        // autosave waits for the saved values.
        host.RunSeconds(SaveGameManager.autosaveInterval + 1, 0.5f);
        Assert.Empty(files.Files); // nothing is saved before the game has its saved values

        manager.objectsPopulated = true;
        host.RunFrames(40, 0.5f); // 20 s
        manager.Save();
        // Emptying the store makes any file found later the work of the autosave, not of the Save
        // above.
        files.Files.Clear();
        // Had the count not restarted, it would stand at 20 + 29 = 49 s and the autosave would
        // have written by now.
        host.RunFrames(58, 0.5f); // 29 s since that save
        Assert.Empty(files.Files);
        host.RunFrames(2, 0.5f);
        Assert.True(files.Files.ContainsKey(SaveGameFile.FileName));
    }

    [Fact]
    public void Quitting_before_the_game_has_its_values_writes_nothing()
    {
        manager.steps.Register(SaveStep.Wallet, new Step(SaveStep.Wallet, this));
        // With the login done and a wallet present, the unset populated flag is what holds back
        // both writes.
        manager.loginProcess.WentThroughLoginProcess = true;

        host.World.NotifyApplicationPause(true);
        host.World.NotifyApplicationQuit();

        Assert.Empty(files.Files);
    }

    [Fact]
    public void A_save_records_the_server_time_and_loads_back_on_the_next_start()
    {
        manager.steps.Register(SaveStep.Wallet, new Step(SaveStep.Wallet, this));
        manager.savedGame = SaveGames.Rich();
        manager.objectsPopulated = true;
        ClockAt(ServerNow);
        manager.Save();

        // A second host over the same store plays the next start of the game, with nothing carried
        // over but the file.
        using var next = new HeadlessHost(new HeadlessServices { Files = files });
        var loader = next.World.CreateNode("save").AddComponent<SaveGameManager>();
        loader.LoadDataFromCache();

        var expected = SaveGames.Rich();
        expected.lastAccess = ServerNow;
        Assert.Empty(FieldComparer.Differences(expected, loader.savedGame));
    }

    [Fact]
    public void The_clock_has_the_saved_dates_as_soon_as_the_file_is_read()
    {
        var clock = ClockAt(DateTime.MinValue);
        new SaveGameFile(files, host.Fakes.Log).Write(SaveGames.Rich());

        // Loading alone must hand over the dates; PopulateObjectsWithSavedData is not called here.
        manager.LoadDataFromCache();

        Assert.Equal((SaveGames.Rich().lastAccess, SaveGames.Rich().lastLoginBonusDate), (clock.lastAccess, clock.lastLoginBonusDate));
    }

    [Fact]
    public void A_clock_not_yet_set_leaves_the_last_access_as_it_was()
    {
        manager.savedGame = SaveGames.Rich();
        // Stamping this unset time would put the record before 2019, and the next start would take
        // it for no save.
        ClockAt(DateTime.MinValue);

        manager.UpdateSavedGame();

        Assert.Equal(SaveGames.Rich().lastAccess, manager.savedGame.lastAccess);
    }

    [Fact]
    public void Only_the_known_steps_can_be_registered()
    {
        // A misspelt step would have no place in the fixed order, so it is refused at registration
        // instead of being left uncalled.
        Assert.Throws<ArgumentException>(() => manager.steps.Register("Wallets", new Step("Wallets", this)));
    }
}
