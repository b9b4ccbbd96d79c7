/*
 * Tests moving a saved game out of and into a running game through the exports folder. The first
 * three tests work on a SaveTransfer and a SaveGameFile that share one memory store and one fixed
 * clock: a file is checked first, and only the save which that check hands back is meant to be
 * installed. The last test goes the whole way in the real game, with a store that outlives the
 * first game and feeds the second. Methods that return an error give null on success, so
 * Assert.Null means that it worked.
 */
using System.Text;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Persistence;

/// <summary>
/// Export and import of the saved game: a damaged or newer file is refused and nothing is replaced; a good one
/// replaces "savegame.dat" only after the old save is in the backups, and the running game writes over it no more;
/// in the real game an exported save imported back is what the next start plays.
/// </summary>
public sealed class SaveTransferTests
{
    /// <summary>
    /// The kind must be Utc: FixedTime turns this into a DateTimeOffset, which would take the
    /// machine's own offset for a local or unspecified time.
    /// </summary>
    private static readonly DateTime Now = new(2021, 5, 6, 7, 8, 9, DateTimeKind.Utc);

    /// <summary>
    /// The kinds are the cases of Offered, where "good" takes the default branch. "missing" never
    /// gets there, because the test writes no file for it.
    /// </summary>
    public static TheoryData<string, EImportCheck> Files => new()
    {
        { "good", EImportCheck.Good },
        { "cut short", EImportCheck.Damaged },
        { "one byte changed", EImportCheck.Damaged },
        { "not a save", EImportCheck.Damaged },
        { "empty", EImportCheck.Damaged },
        { "newer", EImportCheck.Newer },
        { "missing", EImportCheck.Unreadable },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void A_file_is_read_whole_and_checked_before_anything_is_replaced(string kind, EImportCheck expected)
    {
        var store = new MemoryFileStore();
        var (transfer, _) = Transfer(store);
        var current = SaveGameCodec.Game.Encode(new SaveGame { money = 77, lastAccess = Now });
        store.Files[SaveGameFile.FileName] = current;
        if (kind != "missing") store.Subfolder(SaveTransfer.FolderName).WriteAtomically("offered.dat", Offered(kind));

        var check = transfer.Check("offered.dat");

        Assert.Equal(expected, check.Outcome);
        // A save comes back only with Good, so a refused file leaves the caller nothing to
        // install.
        Assert.Equal(expected == EImportCheck.Good, check.Save != null);
        if (check.Save != null) Assert.Equal(SaveGames.Rich().money, check.Save.money);
        Assert.Equal(current, store.Files[SaveGameFile.FileName]);
    }

    [Fact]
    public void An_import_keeps_the_replaced_save_in_the_backups_and_the_game_writes_over_it_no_more()
    {
        var store = new MemoryFileStore();
        var (transfer, file) = Transfer(store);
        Assert.Null(file.Write(new SaveGame { money = 77, lastAccess = Now }));
        var replaced = store.Files[SaveGameFile.FileName];
        var imported = SaveGames.Rich();

        Assert.Null(transfer.Install(imported));
        // After Install the same SaveGameFile refuses to write. Otherwise the next autosave of the
        // old game, here with 5, would replace the imported save.
        Assert.NotNull(file.Write(new SaveGame { money = 5, lastAccess = Now }));

        Assert.True(SaveGameCodec.Game.TryDecode(store.Files[SaveGameFile.FileName], out var now, out var why), why);
        Assert.Equal(imported.money, now.money);
        var backups = new SaveBackups(store, new FixedTime(Now));
        // Exactly one backup exists and it is byte for byte the file that held 77.
        Assert.Equal(replaced, backups.Read(Assert.Single(backups.Times())));
    }

    [Theory]
    [InlineData("../escape.dat")]
    [InlineData("a/b.dat")]
    [InlineData("")]
    public void An_export_goes_only_into_the_exports_folder(string name)
    {
        var store = new MemoryFileStore();
        var (transfer, _) = Transfer(store);

        // A non-null result is the refusal: names with a folder in them and the empty name are
        // turned down.
        Assert.NotNull(transfer.Export(SaveGames.Rich(), name));
        Assert.Empty(store.Subfolder(SaveTransfer.FolderName).List());
    }

    [Fact]
    public void In_the_game_an_exported_save_imported_back_is_what_the_next_start_plays()
    {
        var files = new MemoryFileStore();
        using (var game = KitchenGame.FromFolder(files: files).EnterKitchen())
        {
            var saves = SaveGameManager.Instance!;
            game.Wallet.SetMoney(1234);
            string name = saves.Transfer.DefaultName();
            Assert.Null(saves.ExportSave(name));
            Assert.Equal([name], saves.Transfer.Exported());
            // Export holds 1234 and the running game now holds 999, so the two amounts tell which
            // save ends up where.
            game.Wallet.SetMoney(999);

            var check = saves.Transfer.Check(name);
            Assert.Equal(EImportCheck.Good, check.Outcome);
            Assert.Null(saves.ImportSave(check.Save!));
            // Passes an autosave and then quits, the two moments when the old game would write its
            // 999 over the import.
            game.Host.RunSeconds(SaveGameManager.autosaveInterval + 1);
            game.World.NotifyApplicationQuit();
        }

        var backups = new SaveBackups(files, TimeProvider.System);
        Assert.True(SaveGameCodec.Game.TryDecode(backups.Read(backups.Times()[0]), out var replaced, out _));
        // No frame ran between setting 999 and the import, so the backup holds the latest state of
        // the game and not that of its last autosave.
        Assert.Equal(999, replaced.money);
        using var again = KitchenGame.FromFolder(files: files).EnterKitchen();
        Assert.Equal(1234, again.Wallet.GetMoney());
    }

    private static (SaveTransfer, SaveGameFile) Transfer(MemoryFileStore store)
    {
        var time = new FixedTime(Now);
        var file = new SaveGameFile(store, new MemoryLog(), time: time);
        return (new SaveTransfer(store, file, time: time), file);
    }

    private static byte[] Offered(string kind)
    {
        var good = SaveGameCodec.Game.Encode(SaveGames.Rich());
        switch (kind)
        {
            case "cut short": return good[..(good.Length / 2)];
            case "one byte changed":
                var changed = (byte[])good.Clone();
                // The searched text is 8 characters long, so the index lands on the first
                // character of the amount. Putting 1 there, or 2 where it is 1 already, keeps the
                // JSON readable: 1234 would become 2234, and only the checksum can tell.
                int at = Encoding.UTF8.GetString(good).IndexOf("\"money\":", StringComparison.Ordinal) + 8;
                changed[at] = changed[at] == (byte)'1' ? (byte)'2' : (byte)'1';
                return changed;
            case "not a save": return Encoding.UTF8.GetBytes("{\"hello\":1}");
            case "empty": return [];
            // One extra migration from format 1 that changes nothing raises the format this codec
            // writes, so the game's own codec meets a file newer than itself.
            case "newer": return new SaveGameCodec(new SaveMigrations([new SaveMigration(1, _ => { })])).Encode(SaveGames.Rich());
            default: return good;
        }
    }

    private sealed class FixedTime(DateTime now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => new(now);
    }
}
