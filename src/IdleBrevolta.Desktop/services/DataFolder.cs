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

    /// <summary>
    /// Makes <paramref name="folder"/> if it is missing; false, with why, for a file in its place or a folder that
    /// cannot be made. A folder that exists is taken as it is: on a read-only or full disk the game still plays a good
    /// save and tells the player that progress cannot be saved.
    /// </summary>
    public static bool CanUse(string folder, out string why)
    {
        try
        {
            var path = Path.GetFullPath(folder);
            if (File.Exists(path))
            {
                why = "it is a file.";
                return false;
            }
            Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            why = e.Message;
            return false;
        }
        why = "";
        return true;
    }
}
