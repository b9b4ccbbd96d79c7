using System.Globalization;
using IdleBrevolta.Platform.Services;

namespace IdleBrevolta.Game.Persistence;

/// <summary>
/// Copies of saves that could not be loaded, each under a name of its own ("savegame.damaged-YYYYMMDD-HHMMSS[-n].dat",
/// UTC), so a second damaged start never replaces the first one's copy. The newest few are kept.
/// </summary>
internal sealed class DamagedCopies
{
    public const int Kept = 5;

    private const string Prefix = "savegame.damaged-";
    private const string Extension = ".dat";
    private const string TimeFormat = "yyyyMMdd'-'HHmmss";
    private const int StampLength = 15;

    private readonly IFileStore store;
    private readonly TimeProvider time;

    public DamagedCopies(IFileStore store, TimeProvider time)
    {
        this.store = store;
        this.time = time;
    }

    /// <summary>True for the name of a damaged copy.</summary>
    public static bool IsCopy(string name) => Order(name) != null;

    /// <summary>Copies <paramref name="fileName"/> under a new name (a failure to copy is thrown), drops the copies beyond the newest few, and returns the name.</summary>
    public string Keep(string fileName)
    {
        string stamp = time.GetUtcNow().UtcDateTime.ToString(TimeFormat, CultureInfo.InvariantCulture);
        string name = Prefix + stamp + Extension;
        for (int n = 2; store.Exists(name); n++) name = Prefix + stamp + "-" + n.ToString(CultureInfo.InvariantCulture) + Extension;
        store.Copy(fileName, name);
        DropOld();
        return name;
    }

    /// <summary>Deletes the copies beyond the newest few; one that cannot be deleted stays, which harms nothing.</summary>
    private void DropOld()
    {
        try
        {
            foreach (var old in store.List().Where(IsCopy).OrderByDescending(Order).Skip(Kept)) store.Delete(old);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next damaged start tries again.
        }
    }

    /// <summary>The copy's time and number, in an order that sorts copies by when they were taken; null for other names.</summary>
    private static (DateTime Taken, int Number)? Order(string name)
    {
        if (!name.StartsWith(Prefix, StringComparison.Ordinal) || !name.EndsWith(Extension, StringComparison.Ordinal)) return null;
        var rest = name[Prefix.Length..^Extension.Length];
        if (rest.Length < StampLength ||
            !DateTime.TryParseExact(rest[..StampLength], TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var taken))
            return null;
        if (rest.Length == StampLength) return (taken, 1);
        return rest[StampLength] == '-' && int.TryParse(rest[(StampLength + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= 2
            ? (taken, n)
            : null;
    }
}
