namespace IdleBrevolta.ContentService;

/// <summary>Finds the folder the service answers from when none is given.</summary>
public static class ContentFolder
{
    /// <summary>The relative location of the served content below a repository or install root.</summary>
    public static readonly string LiveRelative = Path.Combine("content", "live");

    /// <summary>
    /// The first "content/live" found walking up from the executable's folder, then from the working directory;
    /// null when there is none.
    /// </summary>
    public static string? FindLive() =>
        FindUpwards(AppContext.BaseDirectory) ?? FindUpwards(Directory.GetCurrentDirectory());

    private static string? FindUpwards(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, LiveRelative);
            if (Directory.Exists(candidate)) return candidate;
        }
        return null;
    }
}
