namespace IdleBrevolta.Desktop.Art;

/// <summary>Finds the game's art folder: beside the executable (copied there by the build) or above the working directory.</summary>
public static class ArtFolder
{
    public static string? Find()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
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
