/*
 * Checks that a change of diamonds, candy or chefs reaches the disk within about a second, and
 * that a burst of changes does not cause a burst of writes. Tests of lasting progress run the real
 * game on a store, dispose it without quitting and start a second game from the same store. Tests
 * of timing use WalletRig, which has only a save manager, wallet and clock, and count writes with
 * CountingFileStore. Both kinds first let the writes that follow loading or setup pass, since a
 * pending or recent write would hide which change caused the next one.
 */
using IdleBrevolta.Game.Chefs;
using IdleBrevolta.Game.Clock;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Shop;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Platform.Services;
using IdleBrevolta.Tests.Offline;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Persistence;

/// <summary>
/// Diamonds, candy and rewards are written soon after they change, not at the next autosave, and never more than once
/// a second: a killed game keeps what was paid and won.
/// </summary>
public sealed class SoonSaveTests
{
    /// <summary>
    /// A step of 10 ms puts about 100 frames into a second, fine enough to measure the time between
    /// two writes.
    /// </summary>
    private const float Frame = 0.01f;

    /// <summary>Files in memory that count the writes of the saved game.</summary>
    private sealed class CountingFileStore : IFileStore
    {
        private readonly MemoryFileStore inner = new();

        public int SaveWrites { get; private set; }

        public bool Exists(string name) => inner.Exists(name);
        public byte[] ReadAllBytes(string name) => inner.ReadAllBytes(name);

        public void WriteAtomically(string name, ReadOnlySpan<byte> data)
        {
            // Counts only the saved game's own name. Other files, and those written through
            // Subfolder, pass to the inner store uncounted, so backups do not disturb the numbers.
            if (name == SaveGameFile.FileName) SaveWrites++;
            inner.WriteAtomically(name, data);
        }

        public void Delete(string name) => inner.Delete(name);
        public IReadOnlyList<string> List() => inner.List();
        public IFileStore Subfolder(string name) => inner.Subfolder(name);
    }

    /// <summary>A save manager and a real wallet, without the rest of the game.</summary>
    private sealed class WalletRig : IDisposable
    {
        public readonly CountingFileStore files = new();
        public readonly HeadlessHost host;
        public readonly SaveGameManager manager;
        public readonly MainCharacter wallet;

        public WalletRig()
        {
            host = new HeadlessHost(new HeadlessServices { Files = files });
            manager = host.World.CreateNode("save").AddComponent<SaveGameManager>();
            wallet = host.World.CreateNode("wallet").AddComponent<MainCharacter>();
            manager.steps.Register(SaveStep.Wallet, new WalletParticipant());
            var clock = host.World.CreateNode("clock").AddComponent<TimeManager>();
            clock.dateTime = new DateTime(2020, 3, 7, 12, 0, 0);
            manager.steps.Register(SaveStep.Clock, new ClockParticipant());
        }

        /// <summary>A new game as it runs after loading, with diamonds to spend and no write in the last second.</summary>
        public void Loaded()
        {
            // Loading only reads the record and the next call applies it. Both are needed, because
            // the manager writes nothing until the save is applied.
            manager.LoadDataFromCache();
            manager.PopulateObjectsWithSavedData();
            wallet.SetDiamonds(5000);
            // Setting the diamonds asks for a write itself. Two intervals let it happen and leave
            // more than one interval behind it, so the next change is written without waiting.
            host.RunSeconds(2 * SaveGameManager.soonSaveInterval + 0.1, Frame);
        }

        /// <summary>
        /// Reads the file again through a new SaveGameFile, so the result is what a later start
        /// would find and not what the wallet holds in memory.
        /// </summary>
        public double SavedDiamonds() => new SaveGameFile(files, new MemoryLog()).Read().Save!.diamonds;

        public void Dispose() => host.Dispose();
    }

    [Fact]
    public void A_box_bought_then_the_game_killed_stays_paid_and_its_chef_stays_owned()
    {
        // This store outlives the first game and stands for the disk that the second one starts
        // from.
        var files = new MemoryFileStore();
        double price;
        string chefName;
        using (var game = KitchenGame.FromFolder(files: files).EnterKitchen())
        {
            game.Wallet.SetDiamonds(500);
            // That change is written first, so the purchase alone asks for the next write.
            game.Host.RunSeconds(2 * SaveGameManager.soonSaveInterval);
            game.Tap(ScreenController.Instance!.menuButtons[(int)EScreens.SHOP].button!);
            game.Host.RunFrames(5);
            var bronze = ShopScreenController.Instance!.shopDisplays.Single(d => d.item!.itemPrefabName == "BronzeBox");
            price = bronze.item!.price;
            game.Tap(bronze.purchaseButton!);
            // Waits just over one soon-save interval, the longest that a paid change may stay
            // unwritten.
            game.Host.RunSeconds(SaveGameManager.soonSaveInterval + 0.1);
            chefName = Assert.Single(ChefRoster.Instance!.ownedChefs).chefData!.name;
            // Disposing the world without quitting is a killed process: nothing saves on the way out.
        }

        using var again = KitchenGame.FromFolder(files: files).EnterKitchen();
        // The price must be gone and the chef there: both halves of the purchase have to be in the
        // same written save.
        Assert.Equal(500 - price, again.Wallet.diamonds);
        Assert.Equal(chefName, Assert.Single(ChefRoster.Instance!.ownedChefs).chefData!.name);
    }

    [Theory]
    [InlineData(1, 1)] // a mission's legendary chef
    [InlineData(2, 2)] // the same chef once more: a level for the one owned
    public void A_chef_given_without_diamonds_stays_owned_after_a_kill(int rewards, int level)
    {
        var files = new MemoryFileStore();
        string chefName;
        using (var game = KitchenGame.FromFolder(files: files).EnterKitchen())
        {
            // The writes that follow loading are over, so only the rewards ask for the next one.
            game.Host.RunSeconds(2 * SaveGameManager.soonSaveInterval);
            chefName = LootBoxController.Instance!.OpenLegendaryBox(null)!.name;
            // Starts at 1 because the first chef is given above: with 2 rewards the loop runs once
            // and the chef reaches level 2.
            for (int i = 1; i < rewards; i++)
            {
                // Lets the first reward's write pass, so the level gained next has to ask for a
                // write of its own.
                game.Host.RunSeconds(2 * SaveGameManager.soonSaveInterval);
                // Passing the name gives the same chef again, where null above left the choice to
                // the box.
                LootBoxController.Instance.OpenLegendaryBox(chefName);
            }
            game.Host.RunSeconds(SaveGameManager.soonSaveInterval + 0.1);
        }

        using var again = KitchenGame.FromFolder(files: files).EnterKitchen();
        var owned = Assert.Single(ChefRoster.Instance!.ownedChefs);
        Assert.Equal((chefName, level), (owned.chefData!.name, owned.level));
    }

    [Fact]
    public void The_offline_earnings_paid_twice_by_a_video_are_saved_before_the_next_autosave()
    {
        const double earned = 6000; // 10 minutes of one automatic recipe that sells at 100 every 10 s
        using var rig = new OfflineRig();
        rig.UseRecipes(prices: [100]);
        rig.PlaceChefsOn(0);
        rig.Store(OfflineRig.SaveWithLevels(1));
        rig.StartAfter(600);
        // The writes after loading are over before the video is claimed, so they cannot carry the
        // doubled payment to disk by chance.
        rig.RunSeconds(2 * SaveGameManager.soonSaveInterval);

        rig.Rewards.ClaimDoubleReward();
        rig.Video.Finish();
        rig.RunSeconds(SaveGameManager.soonSaveInterval + 0.1);

        var saved = new SaveGameFile(rig.Files, new MemoryLog()).Read().Save!;
        // The bound is 5 + 2 * 6000 = 12005. Earnings paid only once would come to about 6005 and
        // fail.
        Assert.True(saved.money >= 5 + 2 * earned, $"saved {saved.money}, the wallet holds {rig.Wallet.GetMoney()}");
    }

    [Fact]
    public void A_burst_of_changes_writes_once_and_a_change_a_second_later_writes_again()
    {
        using var rig = new WalletRig();
        rig.Loaded();
        // Setup has written too, so the tests compare with this count and not with zero.
        int before = rig.files.SaveWrites;

        // No frame runs between these 100 changes, so they reach the save manager as one burst.
        for (int i = 0; i < 100; i++) rig.wallet.SubtractDiamonds(1);
        // Runs past the interval after the first write, so a second, needless write would have had
        // time to show up.
        rig.host.RunSeconds(SaveGameManager.soonSaveInterval + 0.05, Frame);
        Assert.Equal(before + 1, rig.files.SaveWrites);
        Assert.Equal(rig.wallet.diamonds, rig.SavedDiamonds());

        rig.wallet.AddHalloweenCandy(3);
        // The last write is more than an interval old, so a single frame is enough for this
        // change.
        rig.host.RunFrames(1, Frame);
        Assert.Equal(before + 2, rig.files.SaveWrites);
    }

    [Fact]
    public void Changes_in_every_frame_write_at_most_once_a_second_and_the_last_one_within_a_second()
    {
        using var rig = new WalletRig();
        rig.Loaded();
        int before = rig.files.SaveWrites;
        var writeFrames = new List<int>();
        const int frames = 1000; // 10 s with a change in each frame

        for (int frame = 0; frame < frames; frame++)
        {
            rig.wallet.SubtractDiamonds(1);
            // Taken just before the frame, so a higher count afterwards means that this very frame
            // wrote.
            int writes = rig.files.SaveWrites;
            rig.host.RunFrames(1, Frame);
            if (rig.files.SaveWrites > writes) writeFrames.Add(frame);
        }
        // The changes since the last write are still waiting when the loop ends. One more interval
        // gives them their write, which is the + 1 below.
        rig.host.RunSeconds(SaveGameManager.soonSaveInterval, Frame);

        var gaps = writeFrames.Zip(writeFrames.Skip(1), (a, b) => (b - a) * Frame);
        // Half a frame of tolerance covers the rounding of float products: 100 frames of 0.01 s
        // may come out slightly under 1.
        Assert.All(gaps, gap => Assert.True(gap >= SaveGameManager.soonSaveInterval - Frame / 2, $"writes {gap} s apart"));
        // Writes at frames 0, 100, 200 and so on to 900 make 10. Gaps a little longer than a
        // second may leave 9.
        Assert.InRange(writeFrames.Count, 9, 10);
        Assert.Equal(writeFrames.Count + 1, rig.files.SaveWrites - before);
        Assert.Equal(rig.wallet.diamonds, rig.SavedDiamonds());
    }

    [Fact]
    public void Nothing_is_written_before_the_saved_game_is_applied_and_a_change_made_while_loading_waits_for_that()
    {
        using var rig = new WalletRig();
        var saved = SaveGames.Rich();
        new SaveGameFile(rig.files, new MemoryLog()).Write(saved);
        // Counted after the sample save was put there, since that write went through the counting
        // store as well.
        int before = rig.files.SaveWrites;

        rig.wallet.SubtractDiamonds(1);
        rig.host.RunSeconds(SaveGameManager.autosaveInterval + 1, 0.5f);
        rig.manager.LoadDataFromCache();
        // The record is loaded but not yet applied. A write now would put the nearly empty wallet
        // over the player's save, even though an autosave would be due.
        rig.host.RunSeconds(SaveGameManager.autosaveInterval + 1, 0.5f);
        Assert.Equal(before, rig.files.SaveWrites);
        Assert.Equal(saved.diamonds, rig.SavedDiamonds());

        rig.manager.PopulateObjectsWithSavedData();
        rig.host.RunSeconds(SaveGameManager.soonSaveInterval + 0.1, Frame);
        Assert.Equal(before + 1, rig.files.SaveWrites);
        // Applying the save replaced the early subtraction, so the one write that follows holds
        // the saved amount and not one less.
        Assert.Equal(saved.diamonds, rig.SavedDiamonds());
    }
}
