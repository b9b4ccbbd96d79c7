namespace IdleBrevolta.Game.Data;

/// <summary>The text resources packaged with the game ("recipes", "restaurants").</summary>
public interface IPackagedText
{
    /// <summary>The resource's UTF-8 text, or null when the game has no such resource.</summary>
    string? Read(string name);
}

/// <summary>Packaged texts kept as files "NAME.json" (and the start-up's texts as "localization.csv") in a folder.</summary>
public sealed class PackagedTextFolder : IPackagedText
{
    /// <summary>Where the packaged tables lie below the game's folder or the repository.</summary>
    public static readonly string Relative = Path.Combine("content", "packaged");

    public PackagedTextFolder(string folder) => Folder = Path.GetFullPath(folder);

    public string Folder { get; }

    /// <summary>The first "content/packaged" found walking up from the game's folder; null when there is none.</summary>
    public static PackagedTextFolder? FindFromApp()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, Relative);
            if (Directory.Exists(candidate)) return new PackagedTextFolder(candidate);
        }
        return null;
    }

    public string? Read(string name) => ReadFile(name, ".json");

    /// <summary>The packaged table "NAME.csv" (the start-up's texts), or null when the game has none.</summary>
    public string? ReadCsv(string name) => ReadFile(name, ".csv");

    private string? ReadFile(string name, string extension)
    {
        // Resource names are the game's own constants; refuse anything that could leave the folder.
        if (name.Length == 0 || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || name.Contains("..", StringComparison.Ordinal))
            throw new ArgumentException($"Not a resource name: {name}", nameof(name));
        var path = Path.Combine(Folder, name + extension);
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }
}
