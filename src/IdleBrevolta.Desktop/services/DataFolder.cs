namespace IdleBrevolta.Desktop.Services;

/// <summary>Where the game keeps its saved game, logs and caches.</summary>
public static class DataFolder
{
    public const string AppFolderName = "IdleBrevolta";

    /// <summary>
    /// The folder given on the command line, else $XDG_DATA_HOME/IdleBrevolta, else ~/.local/share/IdleBrevolta
    /// (a relative XDG_DATA_HOME is ignored, as the XDG rules say).
    /// </summary>
    public static string Resolve(string? commandLineFolder, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(commandLineFolder)) return Path.GetFullPath(commandLineFolder);
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolderName);
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", AppFolderName);
    }
}
