/*
 * Checks which save copies are kept, first as a plain rule over dates through Kept, then through
 * Keep, which writes into an in-memory folder under a clock the test moves by hand.
 */
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Platform.Headless;

namespace IdleBrevolta.Tests.Persistence;

/// <summary>Which rolling copies stay: the newest five, and the newest of each of the seven days before today.</summary>
public sealed class SaveBackupsTests
{
    /// <summary>
    /// With today fixed at 24 December, the seven earlier days run from 17 to 23 December.
    /// </summary>
    private static readonly DateTime Now = new(2026, 12, 24, 15, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// In the weekly case today's copies fill the newest five. 23 December keeps 22:00 and drops
    /// 09:00, 17 December is the seventh day back and stays, and 16 December is one day too old.
    /// </summary>
    public static TheoryData<string, string[], string[]> Cases => new()
    {
        { "fewer than five today", ["12-24 14:00", "12-24 14:30"], ["12-24 14:00", "12-24 14:30"] },
        {
            "the newest five of today",
            ["12-24 13:50", "12-24 14:00", "12-24 14:10", "12-24 14:20", "12-24 14:30", "12-24 14:40", "12-24 14:50"],
            ["12-24 14:10", "12-24 14:20", "12-24 14:30", "12-24 14:40", "12-24 14:50"]
        },
        {
            "the last of each earlier day for a week",
            ["12-24 14:10", "12-24 14:20", "12-24 14:30", "12-24 14:40", "12-24 14:50",
             "12-23 09:00", "12-23 22:00", "12-20 08:00", "12-17 23:59", "12-16 23:59"],
            ["12-24 14:10", "12-24 14:20", "12-24 14:30", "12-24 14:40", "12-24 14:50", "12-23 22:00", "12-20 08:00", "12-17 23:59"]
        },
        { "old copies count among the newest five when there are few", ["12-01 10:00", "12-01 11:00"], ["12-01 10:00", "12-01 11:00"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Kept_copies(string situation, string[] copies, string[] kept)
    {
        var result = SaveBackups.Kept(copies.Select(At), Now);
        Assert.True(kept.Select(At).ToHashSet().SetEquals(result), situation + ": " + string.Join(", ", result.Order()));
    }

    [Fact]
    public void Keeping_a_copy_drops_those_no_longer_kept_and_leaves_other_files_alone()
    {
        var data = new MemoryFileStore();
        var folder = (MemoryFileStore)data.Subfolder(SaveBackups.FolderName);
        // Nine days back lies outside the week, so this copy lasts only while it is among the
        // newest five.
        var time = new ManualTime(Now.AddDays(-9));
        var backups = new SaveBackups(data, time);
        backups.Keep([1]);
        folder.Files["notes.txt"] = [9];
        // Seven copies from 15:00 to 16:00, each holding its minute as its single byte. The newest
        // five start at 15:20, so 15:00, 15:10 and the nine-day-old copy go.
        for (int minutes = 0; minutes <= 60; minutes += 10)
        {
            time.UtcNow = Now.AddMinutes(minutes);
            backups.Keep([(byte)minutes]);
        }

        Assert.Equal(["notes.txt", "savegame-20261224T152000Z.dat", "savegame-20261224T153000Z.dat", "savegame-20261224T154000Z.dat",
                      "savegame-20261224T155000Z.dat", "savegame-20261224T160000Z.dat"], folder.Files.Keys.Order(StringComparer.Ordinal).ToArray());
        // A copy is read back by the time it was kept; the one from 16:00 holds 60.
        Assert.Equal([60], backups.Read(Now.AddHours(1)));
    }

    /// <summary>
    /// ParseExact leaves the kind unspecified here, so it is set to UTC to match Now.
    /// </summary>
    private static DateTime At(string text) =>
        DateTime.SpecifyKind(DateTime.ParseExact("2026-" + text, "yyyy-MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc);
}
