/*
 * Drives a SaveGameManager over a file store that can be told to fail, with a clock the tests move
 * by hand. A test usually puts bytes in the store or sets a failure, calls LoadAndPlay, saves
 * through SaveAt or lets frames run, then checks the stored bytes, the log and the on-screen
 * notice. What happens at load matters later: a file that could not be read or backed up blocks
 * writing for the rest of the run. Tests of a later start open a second host over the same store
 * and clock.
 */
using System.Text;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Platform.Headless;

namespace IdleBrevolta.Tests.Persistence;

/// <summary>
/// A saved game is never lost: an unreadable file is not written over, a damaged one is backed up before it is
/// replaced and the newest good copy is loaded instead, a failing disk is told on screen, and a record out of range
/// is neither loaded nor written.
/// </summary>
public sealed class SaveGameSafetyTests : IDisposable
{
    /// <summary>
    /// Names of backups and damaged copies contain the clock's time, so the expected names below
    /// follow from this value: one minute later gives 20261224T150100Z.
    /// </summary>
    private static readonly DateTime Start = new(2026, 12, 24, 15, 0, 0, DateTimeKind.Utc);

    private readonly FaultyFileStore files = new();
    private readonly ManualTime time = new(Start);
    private readonly HeadlessHost host;
    private readonly SaveGameManager manager;

    public SaveGameSafetyTests()
    {
        host = new HeadlessHost(new HeadlessServices { Files = files });
        manager = NewManager(host);
    }

    public void Dispose() => host.Dispose();

    private SaveGameManager NewManager(HeadlessHost on)
    {
        var made = on.World.CreateNode("save").AddComponent<SaveGameManager>();
        // The manager must get this file before it loads. It takes its time from the test clock,
        // and the zero delay lets failed reads repeat without waiting.
        made.File = new SaveGameFile(files, on.Fakes.Log, time: time) { RetryDelay = TimeSpan.Zero };
        // Save writes nothing without a present wallet step, so each manager made here gets one.
        made.steps.Register(SaveStep.Wallet, new Present());
        return made;
    }

    private List<string> Log => host.Fakes.Log.Lines;

    /// <summary>
    /// Looks straight into the inner store, past any failure that is set and without adding to the
    /// counted read attempts.
    /// </summary>
    private byte[] Stored => files.Inner.Files[SaveGameFile.FileName];

    private FaultyFileStore Backups => files.Sub(SaveBackups.FolderName);

    /// <summary>
    /// The codec encodes any amount, NaN and negative ones included, so this also makes files that
    /// are intact in form but refused when loaded.
    /// </summary>
    private static byte[] Encoded(double money)
    {
        var save = SaveGames.Rich();
        save.money = money;
        return SaveGameCodec.Game.Encode(save);
    }

    private void LoadAndPlay()
    {
        manager.LoadDataFromCache();
        // Set by hand because Save refuses to write until the game is populated, and these tests
        // do not push the record into the game.
        manager.objectsPopulated = true;
    }

    /// <summary>Saves with the given money at the given minutes after the start.</summary>
    private void SaveAt(double minutes, double money)
    {
        // The clock moves before the save, since the save uses it to decide on a backup copy and
        // to name it. Minutes count from Start, not from the previous call.
        time.UtcNow = Start.AddMinutes(minutes);
        manager.savedGame.money = money;
        manager.Save();
    }

    /// <summary>
    /// With -1 every read fails. With ReadAttempts the lock ends just after the last try at load,
    /// so a later read would work; the file must still be left alone.
    /// </summary>
    [Theory]
    [InlineData("locked all along", -1)]
    [InlineData("lock released after the start", SaveGameFile.ReadAttempts)]
    public void A_file_that_cannot_be_read_is_never_written_over_in_that_run(string what, int failingReads)
    {
        files.Inner.Files[SaveGameFile.FileName] = Encoded(123);
        files.FailingReads = failingReads;

        LoadAndPlay();
        // Three autosave intervals and a quit are all chances to write, and the attempt count
        // below must stay at zero through them.
        host.RunSeconds(SaveGameManager.autosaveInterval * 3, 0.5f);
        host.World.NotifyApplicationQuit();

        // The count stops at the tries made during loading, so the file is not read again later in
        // the run.
        Assert.Equal(SaveGameFile.ReadAttempts, files.ReadAttempts);
        Assert.True(Stored.AsSpan().SequenceEqual(Encoded(123)), what);
        Assert.Equal(0, files.WriteAttempts);
        Assert.DoesNotContain(files.Inner.Files.Keys, DamagedCopies.IsCopy);
        Assert.Contains(Log, l => l.Contains("could not be read after 3 attempts (another program holds it locked)", StringComparison.Ordinal));
        Assert.Equal("Progress cannot be saved: savegame.dat could not be read at start (another program holds it locked) and is kept as it is, /games/brevolta",
            manager.notice.Text);
        Assert.False(manager.notice.CanClose);
    }

    [Fact]
    public void A_read_that_fails_for_a_moment_is_tried_again_and_loads()
    {
        files.Inner.Files[SaveGameFile.FileName] = Encoded(123);
        // Two of the three tries fail and the last one succeeds, which is enough for a normal load
        // and for saving afterwards.
        files.FailingReads = SaveGameFile.ReadAttempts - 1;

        LoadAndPlay();

        Assert.Equal(123, manager.savedGame.money);
        Assert.Null(manager.notice.Text);
        SaveAt(1, 456);
        Assert.True(SaveGameCodec.Game.TryDecode(Stored, out var written, out _));
        Assert.Equal(456, written.money);
    }

    [Fact]
    public void A_damaged_file_whose_backup_cannot_be_written_is_kept_and_not_saved_over()
    {
        files.Inner.Files[SaveGameFile.FileName] = Encoding.UTF8.GetBytes("{\"format\":1,");
        files.WriteFailure = FaultyFileStore.Full;

        LoadAndPlay();
        // The disk works again before the save, so what keeps the damaged file in place is the
        // decision made at load, not a failing write.
        files.WriteFailure = null;
        SaveAt(1, 456);

        Assert.Equal("{\"format\":1,", Encoding.UTF8.GetString(Stored));
        Assert.DoesNotContain(files.Inner.Files.Keys, DamagedCopies.IsCopy);
        Assert.StartsWith("Progress cannot be saved: savegame.dat is damaged and could not be copied", manager.notice.Text);
    }

    /// <summary>
    /// Minute 5 is 4 minutes after the copy made at minute 1, so save 2 is replaced without a copy.
    /// Minute 11 is exactly 10 minutes after it, which is enough. A copy is named after the time it
    /// was made, not the time of the save inside.
    /// </summary>
    [Fact]
    public void Rolling_copies_are_kept_before_replacing_at_most_one_per_ten_minutes()
    {
        LoadAndPlay();
        SaveAt(0, 1); // the first save replaces nothing
        SaveAt(1, 2); // a copy of save 1
        SaveAt(5, 3); // too soon for another copy
        SaveAt(11, 4); // a copy of save 3

        // The names hold the time from year down to second, so sorting them as text also sorts the
        // copies by age.
        var copies = Backups.Inner.Files.OrderBy(f => f.Key, StringComparer.Ordinal).ToList();
        Assert.Equal(["savegame-20261224T150100Z.dat", "savegame-20261224T151100Z.dat"], copies.Select(c => c.Key).ToArray());
        Assert.True(SaveGameCodec.Game.TryDecode(copies[0].Value, out var first, out _));
        Assert.True(SaveGameCodec.Game.TryDecode(copies[1].Value, out var second, out _));
        Assert.Equal((1d, 3d), (first.money, second.money));
    }

    /// <summary>
    /// Each row gives a label, a maker of the damaged bytes and a part of the reason expected in
    /// the log. Some rows fail as text; those from Checksummed, Encoded and Spoiled have a matching
    /// checksum and fail on their content. The sample record has ten recipes, so index 10 is the
    /// first one past the end.
    /// </summary>
    public static TheoryData<string, Func<byte[]>, string> Damages => new()
    {
        { "not JSON", () => Encoding.UTF8.GetBytes("not a save at all"), "it is not valid JSON" },
        { "an empty file", () => [], "it is empty" },
        { "an empty payload", () => Checksummed("{}"), "missing required properties" },
        { "money NaN", () => Encoded(double.NaN), "money holds NaN" },
        { "negative money", () => Encoded(-5), "money holds -5, below zero" },
        { "a negative recipe level", () => Spoiled(s => s.recipeLevels[2] = -1), "recipeLevels holds -1" },
        { "an infinite recipe time", () => Spoiled(s => s.recipeTimes[0] = float.PositiveInfinity), "recipeTimes holds" },
        { "a research index past the recipes", () => Spoiled(s => s.researchingRecipeIndex = 10), "researchingRecipeIndex holds 10" },
        { "a chef on recipe 12", () => Spoiled(s => s.chefsRecipeAllocated[0] = 12), "chefsRecipeAllocated holds 12" },
        { "an unknown rarity", () => Spoiled(s => s.chefs[0].rarity = 6), "chefs.rarity holds 6, not a known value" },
        { "an unknown mission reward", () => Spoiled(s => s.generatedMissions[0].rewardType = -1), "generatedMissions.rewardType" },
        { "a volume above 1", () => Spoiled(s => s.musicVolume = 1.5f), "musicVolume holds 1.5" },
        { "a missing chef level", () => Spoiled(s => s.chefsLevel.RemoveAt(1)), "chefsLevel does not hold one entry per entry of chefs" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_backed_up_and_the_newest_good_copy_is_loaded(string damage, Func<byte[]> make, string reason)
    {
        LoadAndPlay();
        SaveAt(0, 10);
        SaveAt(1, 20); // copy of 10 taken at 15:01
        SaveAt(12, 30); // copy of 20 taken at 15:12
        // Its name makes it the newest copy, so the loader has to try it, reject it and go on to
        // the one from 15:12.
        Backups.Inner.Files["savegame-20261224T152000Z.dat"] = Encoded(double.NaN); // a newer copy that is no good either
        var bytes = make();
        // Replaces the save with 30 money, which had not been copied yet; 20 is therefore the best
        // amount left to recover.
        files.Inner.Files[SaveGameFile.FileName] = bytes;

        using var next = new HeadlessHost(new HeadlessServices { Files = files });
        var loader = NewManager(next);
        loader.LoadDataFromCache();

        // Single also checks that exactly one damaged copy was made, and the bytes must match
        // because it is the player's last trace of that file.
        Assert.True(files.Inner.Files[files.Inner.Files.Keys.Single(DamagedCopies.IsCopy)].AsSpan().SequenceEqual(bytes), damage);
        Assert.Equal(20, loader.savedGame.money);
        var log = next.Fakes.Log.Lines;
        Assert.Contains(log, l => l.StartsWith("[Save] savegame.dat could not be loaded (", StringComparison.Ordinal) && l.Contains(reason, StringComparison.Ordinal));
        Assert.Contains("[Save] Loaded the copy taken 2026-12-24 15:12:00 UTC from /games/brevolta/backups instead", log);
        Assert.Equal("Your saved game was damaged. The copy from 2026-12-24 15:12 UTC was loaded instead.", loader.notice.Text);
        Assert.True(loader.notice.CanClose);

        loader.objectsPopulated = true;
        loader.Save();
        Assert.True(SaveGameCodec.Game.TryDecode(Stored, out var written, out _));
        Assert.Equal(20, written.money);
        // The three are the copies from 15:01 and 15:12 and the bad one planted above.
        Assert.Equal(3, Backups.Inner.Files.Count); // the damaged file is never kept among the good copies
    }

    [Fact]
    public void A_damaged_file_without_a_good_copy_starts_a_new_game_and_says_so()
    {
        files.Inner.Files[SaveGameFile.FileName] = Encoded(double.NaN);

        LoadAndPlay();

        Assert.Equal(5, manager.savedGame.money);
        // The clock has not moved from Start, hence 150000 in the name of the damaged copy.
        Assert.Equal("Your saved game was damaged and no good copy was found: a new game begins. The damaged file is kept as savegame.damaged-20261224-150000.dat.",
            manager.notice.Text);
        manager.notice.Close();
        Assert.Null(manager.notice.Text);
    }

    [Theory]
    [InlineData(double.NaN, "money holds NaN, not a finite number")]
    [InlineData(double.PositiveInfinity, "money holds Infinity, not a finite number")]
    [InlineData(-1, "money holds -1, below zero")]
    public void A_record_out_of_range_is_never_written_and_the_previous_file_stays(double money, string problem)
    {
        LoadAndPlay();
        SaveAt(0, 10);
        var before = Stored;

        SaveAt(1, money);

        // Compares the array object itself, so even a write of equal bytes in a new array would
        // fail here.
        Assert.Same(before, Stored);
        Assert.Contains($"[Save] Not saving a record the game could not load back ({problem}); the previous save is kept", Log);
        Assert.Equal($"Progress cannot be saved: the game holds a value out of range ({problem}), /games/brevolta", manager.notice.Text);
    }

    [Theory]
    [InlineData("full", "the disk is full")]
    [InlineData("read-only", "the disk is read-only")]
    [InlineData("no permission", "permission was denied")]
    public void A_failing_disk_is_told_on_screen_retried_at_the_autosave_interval_and_on_quit(string disk, string reason)
    {
        LoadAndPlay();
        SaveAt(0, 10);
        // UnauthorizedAccessException does not derive from IOException, so code that catches just
        // IOException would let the last case through.
        files.WriteFailure = disk switch
        {
            "full" => FaultyFileStore.Full,
            "read-only" => FaultyFileStore.ReadOnly,
            _ => () => new UnauthorizedAccessException("Access to the path is denied."),
        };
        int attempts = files.WriteAttempts;

        manager.savedGame.money = 20;
        // Two intervals give two more attempts: a failed save waits for the next interval instead
        // of trying again on every frame. The extra second makes sure the second one is reached.
        host.RunSeconds(SaveGameManager.autosaveInterval * 2 + 1, 0.5f);
        Assert.Equal(attempts + 2, files.WriteAttempts);
        Assert.Equal($"Progress cannot be saved: {reason}, /games/brevolta", manager.notice.Text);
        Assert.False(manager.notice.CanClose);
        Assert.True(SaveGameCodec.Game.TryDecode(Stored, out var kept, out _));
        Assert.Equal(10, kept.money);

        files.WriteFailure = null;
        // Quitting saves at once, without waiting for the interval, and a save that succeeds takes
        // the notice away.
        host.World.NotifyApplicationQuit();
        Assert.Null(manager.notice.Text);
        Assert.True(SaveGameCodec.Game.TryDecode(Stored, out var written, out _));
        Assert.Equal(20, written.money);
    }

    /// <summary>A file with a good checksum around a record out of range (the codec encodes it; only writing refuses it).</summary>
    private static byte[] Spoiled(Action<SaveGame> spoil)
    {
        // Rich builds a new record on each call, so spoiling this one cannot leak into another
        // test.
        var save = SaveGames.Rich();
        spoil(save);
        return SaveGameCodec.Game.Encode(save);
    }

    /// <summary>A file around the payload with a checksum that matches it, as the game writes one.</summary>
    private static byte[] Checksummed(string payload)
    {
        // The checksum covers the format number, a line break and the exact payload text, in
        // lowercase hex. The payload must go into the file unchanged, or the test would fail on
        // the checksum rather than on the content.
        var hash = Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(Encoding.UTF8.GetBytes("1\n" + payload)));
        return Encoding.UTF8.GetBytes($"{{\"format\":1,\"sha256\":\"{hash}\",\"payload\":{payload}}}");
    }

    /// <summary>
    /// Leaves Apply and Collect to the interface's default bodies, so the money set by SaveAt
    /// reaches the file as it is.
    /// </summary>
    private sealed class Present : ISaveParticipant
    {
        public bool IsPresent => true;
    }
}
