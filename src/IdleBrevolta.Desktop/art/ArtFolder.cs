namespace IdleBrevolta.Desktop.Art;

/// <summary>
/// Finds the game's art folder: above the working directory first (so a developer running from the repository
/// sees the art as it is now), then beside the executable, where the build copies it.
/// </summary>
public static class ArtFolder
{
    public static string? Find()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "assets", "art");
                if (Directory.Exists(candidate)) return candidate;
            }
        }
        return null;
    }
}
