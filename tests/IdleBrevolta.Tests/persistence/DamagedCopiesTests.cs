/*
 * Checks how a damaged save is set aside under a name built from the clock, and how old copies are
 * thinned out. Each simulated start writes bytes as the save file and reads them through a new
 * SaveGameFile, while the file store, the clock and the log live on between starts. Tests move the
 * clock by hand, so the copy names can be predicted.
 */
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Platform.Headless;

namespace IdleBrevolta.Tests.Persistence;

/// <summary>Every damaged start keeps its own copy: a later one (even an empty file) never replaces an earlier one.</summary>
public sealed class DamagedCopiesTests
{
    private static readonly DateTime Start = new(2027, 1, 5, 0, 30, 0, DateTimeKind.Utc);

    private readonly MemoryFileStore files = new();
    private readonly ManualTime time = new(Start);
    private readonly MemoryLog log = new();

    /// <summary>
    /// A new SaveGameFile per call stands for a new run of the game, so nothing but the stored
    /// files can tell it which copy names are taken.
    /// </summary>
    private SaveLoad StartWith(byte[] bytes)
    {
        files.Files[SaveGameFile.FileName] = bytes;
        return new SaveGameFile(files, log, time: time).Read();
    }

    [Fact]
    public void Damaged_starts_in_a_row_keep_every_copy_under_its_own_name()
    {
        // The first 200 bytes of a valid save: the text breaks off midway and cannot decode.
        byte[] damaged = [.. SaveGameCodec.Game.Encode(SaveGames.Rich())[..200]];
        var first = StartWith(damaged);
        var second = StartWith([]); // the same second: a numbered name
        time.UtcNow = Start.AddMinutes(1);
        var third = StartWith([1, 2, 3]);

        Assert.Equal("savegame.damaged-20270105-003000.dat", first.DamagedCopy);
        Assert.Equal("savegame.damaged-20270105-003000-2.dat", second.DamagedCopy);
        Assert.Equal("savegame.damaged-20270105-003100.dat", third.DamagedCopy);
        Assert.True(files.Files[first.DamagedCopy!].AsSpan().SequenceEqual(damaged));
        Assert.Empty(files.Files[second.DamagedCopy!]);
        Assert.Equal([1, 2, 3], files.Files[third.DamagedCopy!]);
        Assert.Contains("Your saved game was damaged and no good copy was found: a new game begins. The damaged file is kept as savegame.damaged-20270105-003100.dat.",
            Notice(third));
    }

    [Fact]
    public void Only_the_newest_copies_are_kept()
    {
        var names = new List<string>();
        for (int i = 0; i < DamagedCopies.Kept + 3; i++)
        {
            // Integer division gives i = 0 and 1 second 0, i = 2 and 3 second 1, and so on.
            time.UtcNow = Start.AddSeconds(i / 2); // two starts a second: numbered names must sort after the plain one
            names.Add(StartWith([(byte)i]).DamagedCopy!);
        }

        // Kept + 3 starts make three copies too many, so the names of the first three must be
        // gone.
        Assert.Equal(names[^DamagedCopies.Kept..].Order(StringComparer.Ordinal), files.Files.Keys.Where(DamagedCopies.IsCopy).Order(StringComparer.Ordinal));
        Assert.Equal([(byte)(DamagedCopies.Kept + 2)], files.Files[names[^1]]);
    }

    [Fact]
    public void Old_copies_that_cannot_be_deleted_do_not_stop_the_copy_nor_the_saving()
    {
        var disk = new FaultyFileStore { DeleteFailure = FaultyFileStore.ReadOnly };
        // The folder already holds the full number of copies, so the next one calls for a
        // deletion, which this disk refuses.
        for (int i = 0; i < DamagedCopies.Kept; i++) disk.Inner.Files[$"savegame.damaged-20260101-00000{i}.dat"] = [(byte)i];
        disk.Inner.Files[SaveGameFile.FileName] = [9, 9];
        var file = new SaveGameFile(disk, log, time: time);

        var load = file.Read();

        Assert.Equal([9, 9], disk.Inner.Files[load.DamagedCopy!]);
        // The new copy is added though no old one could go, hence one above the limit.
        Assert.Equal(DamagedCopies.Kept + 1, disk.Inner.Files.Keys.Count(DamagedCopies.IsCopy));
        Assert.Null(file.WriteRefusal);
        Assert.Null(file.Write(SaveGames.Rich()));
    }

    private static string Notice(SaveLoad load)
    {
        var notice = new SaveNotice();
        notice.Loaded(load);
        return notice.Text!;
    }
}
