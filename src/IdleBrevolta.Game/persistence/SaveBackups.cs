using System.Globalization;
using IdleBrevolta.Platform.Services;

namespace IdleBrevolta.Game.Persistence;

/// <summary>
/// Rolling copies of good saves in the "backups" subfolder, named by the time (UTC) they were taken: a new one at
/// most every ten minutes, the newest five kept, and the newest of each of the seven days before today. A damaged
/// "savegame.dat" then costs minutes of play, not the game.
/// </summary>
public sealed class SaveBackups
{
    public const string FolderName = "backups";
    public const int RecentKept = 5;
    public const int DaysKept = 7;
    public static readonly TimeSpan MinimumSpacing = TimeSpan.FromMinutes(10);

    private const string Prefix = "savegame-";
    private const string Extension = ".dat";
    private const string TimeFormat = "yyyyMMdd'T'HHmmss'Z'";

    private readonly IFileStore folder;
    private readonly TimeProvider time;

    public SaveBackups(IFileStore dataFolder, TimeProvider time)
    {
        folder = dataFolder.Subfolder(FolderName);
        this.time = time;
    }

    /// <summary>Where the copies live, for log lines.</summary>
    public string Folder => folder.Folder;

    /// <summary>The times of the copies there are, newest first.</summary>
    public IReadOnlyList<DateTime> Times()
    {
        var times = new List<DateTime>();
        foreach (var name in folder.List())
            if (TryParse(name, out var taken)) times.Add(taken);
        times.Sort((a, b) => b.CompareTo(a));
        return times;
    }

    /// <summary>True when the newest copy is older than the spacing, or there is none, or the clock went back past it.</summary>
    public bool IsDue()
    {
        var times = Times();
        var now = Now();
        return times.Count == 0 || now - times[0] >= MinimumSpacing || now < times[0];
    }

    /// <summary>Keeps <paramref name="save"/> as the copy of this moment, then drops the copies no longer kept.</summary>
    public void Keep(ReadOnlySpan<byte> save)
    {
        var now = Now();
        folder.WriteAtomically(NameOf(now), save);
        var times = Times();
        var kept = Kept(times, now);
        foreach (var old in times)
            if (!kept.Contains(old)) folder.Delete(NameOf(old));
    }

    /// <summary>The bytes of the copy taken at <paramref name="taken"/>.</summary>
    public byte[] Read(DateTime taken) => folder.ReadAllBytes(NameOf(taken));

    /// <summary>Which of the copies (any order) stay: the newest few, and the newest of each of the previous days.</summary>
    public static IReadOnlySet<DateTime> Kept(IEnumerable<DateTime> copies, DateTime now)
    {
        var newestFirst = copies.OrderByDescending(t => t).ToList();
        var kept = new HashSet<DateTime>(newestFirst.Take(RecentKept));
        var today = now.Date;
        foreach (var day in newestFirst.GroupBy(t => t.Date))
            if (day.Key < today && day.Key >= today.AddDays(-DaysKept))
                kept.Add(day.First());
        return kept;
    }

    private DateTime Now()
    {
        var now = time.GetUtcNow().UtcDateTime;
        // Names keep whole seconds; the comparisons must see the same value the name will hold.
        return new DateTime(now.Ticks - now.Ticks % TimeSpan.TicksPerSecond, DateTimeKind.Utc);
    }

    private static string NameOf(DateTime taken) => Prefix + taken.ToString(TimeFormat, CultureInfo.InvariantCulture) + Extension;

    private static bool TryParse(string name, out DateTime taken)
    {
        taken = default;
        return name.StartsWith(Prefix, StringComparison.Ordinal) && name.EndsWith(Extension, StringComparison.Ordinal) &&
               DateTime.TryParseExact(name[Prefix.Length..^Extension.Length], TimeFormat, CultureInfo.InvariantCulture,
                   DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out taken);
    }
}
