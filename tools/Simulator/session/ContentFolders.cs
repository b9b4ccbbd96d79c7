namespace IdleBrevolta.Simulator.Session;

/// <summary>Where the game's content and art are: the folders of the repository the simulator runs in.</summary>
public sealed record ContentFolders(string Live, string Packaged, string Art)
{
    /// <summary>The repository's folders, found above the working directory or else above the simulator's own folder.</summary>
    public static ContentFolders OfRepository()
    {
        var root = FindAbove(Directory.GetCurrentDirectory()) ?? FindAbove(AppContext.BaseDirectory)
            ?? throw new DirectoryNotFoundException("IdleBrevolta.slnx was found neither above the working directory nor above " + AppContext.BaseDirectory);
        return new ContentFolders(Path.Combine(root, "content", "live"), Path.Combine(root, "content", "packaged"),
            Path.Combine(root, "assets", "art"));
    }

    private static string? FindAbove(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "IdleBrevolta.slnx"))) return dir.FullName;
        return null;
    }
}
