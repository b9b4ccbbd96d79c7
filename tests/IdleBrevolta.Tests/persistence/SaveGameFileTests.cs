/*
 * Checks what a start-up load leaves behind in the record, the files and the log for good,
 * missing, damaged and locked saves. Most tests put bytes into a memory store shared with the
 * host, call LoadDataFromCache on the manager and count LoadCompleted. Two tests use SaveGameFile
 * directly on a real temporary folder, where large files and file locks behave as the operating
 * system makes them. Loading has to come before saving, because a failed read decides whether a
 * later write is allowed.
 */
using System.Text;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Platform.Services;

namespace IdleBrevolta.Tests.Persistence;

/// <summary>Loading at start-up through the manager: a good save, no save, and damaged saves one by one.</summary>
public sealed class SaveGameFileTests : IDisposable
{
    /// <summary>
    /// The same store is given to the host, so a test can plant a save and inspect what the manager
    /// wrote.
    /// </summary>
    private readonly MemoryFileStore files = new();
    private readonly HeadlessHost host;
    private readonly SaveGameManager manager;
    private int loadCompleted;

    public SaveGameFileTests()
    {
        host = new HeadlessHost(new HeadlessServices { Files = files });
        manager = host.World.CreateNode("save").AddComponent<SaveGameManager>();
        SaveGameManager.LoadCompleted.Subscribe(() => loadCompleted++);
    }

    public void Dispose() => host.Dispose();

    private List<string> Log => host.Fakes.Log.Lines;

    private static byte[] Good() => SaveGameCodec.Game.Encode(SaveGames.Rich());

    /// <summary>
    /// Each row holds a label, a factory and a piece of the logged reason. The bytes are made only
    /// when the row's test runs, so the huge array is not built along with the table.
    /// </summary>
    public static TheoryData<string, Func<byte[]>, string> DamagedFiles => new()
    {
        { "truncated", () => Good()[..(Good().Length / 2)], "not valid JSON" },
        { "one flipped bit in the content", () => Flip(Good(), InsideAValue()), "checksum" },
        { "random bytes", () => RandomBytes(5000), "it is not" },
        { "a newer version", () => new SaveGameCodec(new SaveMigrations([new SaveMigration(1, _ => { })])).Encode(SaveGames.Rich()), "newer version" },
        { "huge", () => new byte[SaveGameFile.MaxBytes + 1], "more than a saved game can be" },
        { "empty", () => [], "it is empty" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_kept_as_backup_and_the_game_starts_new(string damage, Func<byte[]> make, string reason)
    {
        var bytes = make();
        files.Files[SaveGameFile.FileName] = bytes;
        // A copy from an earlier run, there to show that a new copy neither replaces nor removes
        // it.
        const string olderCopy = "savegame.damaged-20260101-120000.dat";
        files.Files[olderCopy] = Encoding.UTF8.GetBytes("an older damaged save");

        manager.LoadDataFromCache();

        Assert.Equal("an older damaged save", Encoding.UTF8.GetString(files.Files[olderCopy]));
        // Single also fails if the load made no copy or more than one.
        var copy = files.Files.Keys.Single(n => DamagedCopies.IsCopy(n) && n != olderCopy);
        Assert.True(files.Files[copy].AsSpan().SequenceEqual(bytes), damage);
        // The damaged save is copied, not moved: it stays in place until the next save.
        Assert.True(files.Files[SaveGameFile.FileName].AsSpan().SequenceEqual(bytes));
        Assert.Empty(FieldComparer.Differences(new SaveGame(), manager.savedGame));
        Assert.Contains(Log, l => l.StartsWith("[Save] savegame.dat could not be loaded (", StringComparison.Ordinal) && l.Contains(reason, StringComparison.Ordinal));
        // The notice to the player is logged last, after the line that ends the load.
        Assert.Equal("[Save] Loaded save game data from cache", Log[^2]);
        Assert.StartsWith("[Save] Notice: Your saved game was damaged and no good copy was found", Log[^1]);
        Assert.True(manager.loginProcess.WentThroughLoginProcess);
        // Completion is announced once even for a damaged file, so whatever waits for the load can
        // go on.
        Assert.Equal(1, loadCompleted);
    }

    [Fact]
    public void A_good_file_replaces_the_record()
    {
        files.Files[SaveGameFile.FileName] = Good();

        manager.LoadDataFromCache();

        Assert.Empty(FieldComparer.Differences(SaveGames.Rich(), manager.savedGame));
        Assert.DoesNotContain(files.Files.Keys, DamagedCopies.IsCopy);
        // The whole log is compared, so a good load may not add a warning or a notice.
        Assert.Equal(["[Save] Loaded save game data from cache"], Log);
        Assert.Equal(1, loadCompleted);
    }

    [Fact]
    public void A_missing_file_starts_a_new_game_without_backup()
    {
        manager.LoadDataFromCache();

        Assert.Empty(FieldComparer.Differences(new SaveGame(), manager.savedGame));
        Assert.DoesNotContain(files.Files.Keys, DamagedCopies.IsCopy);
        // A missing save counts as a first start: one log line, no notice to the player and no
        // copy.
        Assert.Equal(["[Save] memory/savegame.dat does not exist"], Log);
        Assert.True(manager.loginProcess.WentThroughLoginProcess);
        Assert.Equal(1, loadCompleted);
    }

    [Fact]
    public void After_a_damaged_load_the_next_save_writes_a_good_file()
    {
        files.Files[SaveGameFile.FileName] = RandomBytes(300);
        manager.LoadDataFromCache();
        // Present supplies nothing beyond IsPresent, so the Wallet step leaves the 77 set below
        // untouched.
        manager.steps.Register(SaveStep.Wallet, new Present());
        manager.objectsPopulated = true;
        manager.savedGame.money = 77;

        manager.Save();

        Assert.True(SaveGameCodec.Game.TryDecode(files.Files[SaveGameFile.FileName], out var written, out _));
        Assert.Equal(77, written.money);
        // The save replaces only the main file; the copy still has the 300 damaged bytes.
        Assert.Equal(300, files.Files[files.Files.Keys.Single(DamagedCopies.IsCopy)].Length);
    }

    [Fact]
    public void On_disk_a_huge_file_is_copied_whole_to_the_backup_and_a_save_replaces_it()
    {
        var folder = Directory.CreateTempSubdirectory("ib-save-").FullName;
        try
        {
            var store = new DiskFileStore(folder);
            var path = Path.Combine(folder, SaveGameFile.FileName);
            // SetLength gives the file its size without the test having to build the content in
            // memory.
            using (var huge = File.Create(path)) huge.SetLength(SaveGameFile.MaxBytes * 2);
            var file = new SaveGameFile(store, host.Fakes.Log);

            Assert.Equal(SaveLoadOutcome.Damaged, file.Read().Outcome);
            // The size limit applies to loading only: the copy has the full double length and is
            // not cut at MaxBytes.
            Assert.Equal(SaveGameFile.MaxBytes * 2, new FileInfo(Directory.GetFiles(folder, "savegame.damaged-*.dat").Single()).Length);

            Assert.Null(file.Write(SaveGames.Rich()));
            Assert.Empty(FieldComparer.Differences(SaveGames.Rich(), file.Read().Save!));
            var names = Directory.GetFiles(folder).Select(f => Path.GetFileName(f)).Order(StringComparer.Ordinal).ToArray();
            Assert.Equal(2, names.Length);
            // In ordinal order "savegame.dam..." comes before "savegame.dat", as m sorts before t,
            // so the copy is first.
            Assert.True(DamagedCopies.IsCopy(names[0]), names[0]);
            Assert.Equal(SaveGameFile.FileName, names[1]);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void On_disk_a_save_locked_by_another_program_at_start_is_not_written_over_in_that_run()
    {
        var folder = Directory.CreateTempSubdirectory("ib-save-").FullName;
        try
        {
            var path = Path.Combine(folder, SaveGameFile.FileName);
            var good = Good();
            File.WriteAllBytes(path, good);
            // A locked file is tried again after this delay; one millisecond keeps the test short.
            var file = new SaveGameFile(new DiskFileStore(folder), host.Fakes.Log) { RetryDelay = TimeSpan.FromMilliseconds(1) };

            SaveLoad load;
            // The lock lasts only for the read. The write below meets an unlocked file, so its
            // refusal comes from the failed read and not from the disk.
            using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None)) load = file.Read();
            var refused = file.Write(new SaveGame { lastAccess = new DateTime(2021, 1, 1) });

            Assert.Equal(SaveLoadOutcome.Unreadable, load.Outcome);
            Assert.Equal("savegame.dat could not be read at start (another program holds it locked) and is kept as it is", refused);
            Assert.True(File.ReadAllBytes(path).AsSpan().SequenceEqual(good));
            // A locked file is not a damaged one, so no copy is made of it.
            Assert.Equal([SaveGameFile.FileName], Directory.GetFiles(folder).Select(f => Path.GetFileName(f)).ToArray());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A digit of the candy amount, so the flipped file is still a well-formed record and only the checksum tells.</summary>
    private static int InsideAValue() => Good().AsSpan().IndexOf("\"halloweenPoints\":66.6"u8) + "\"halloweenPoints\":".Length;

    /// <summary>
    /// Changes the given array in place. On the digit 6 (0x36) the flip gives 2 (0x32), so 66.6
    /// becomes 26.6, which is still valid JSON.
    /// </summary>
    private static byte[] Flip(byte[] bytes, int index)
    {
        bytes[index] ^= 0x04;
        return bytes;
    }

    /// <summary>
    /// The length doubles as the seed, so equal lengths give equal bytes.
    /// </summary>
    private static byte[] RandomBytes(int length)
    {
        var bytes = new byte[length];
        new Random(length).NextBytes(bytes);
        return bytes;
    }

    private sealed class Present : ISaveParticipant
    {
        public bool IsPresent => true;
    }
}
