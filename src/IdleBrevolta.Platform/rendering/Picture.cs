namespace IdleBrevolta.Platform.Rendering;

/// <summary>
/// A named picture of a picture set (a folder of the game's art). Widgets resolve it once and keep the reference;
/// the host attaches its texture in <see cref="HostData"/>, at once or when the picture is first drawn.
/// </summary>
public sealed class Picture
{
    private readonly PictureLibrary library;
    private object? hostData;

    internal Picture(PictureLibrary library, string set, string name)
    {
        this.library = library;
        Set = set;
        Name = name;
    }

    public string Set { get; }
    public string Name { get; }

    /// <summary>True when the art exists; a missing picture is drawn as a placeholder.</summary>
    public bool Exists { get; set; }

    /// <summary>Natural size in canvas units (the SVG's view box).</summary>
    public float Width { get; set; }
    public float Height { get; set; }

    /// <summary>Nine-slice border in the picture's own units; 0 stretches the whole picture.</summary>
    public float SliceBorder { get; set; }

    /// <summary>
    /// The host's texture or other drawing data. An existing picture without it yet asks the library's
    /// <see cref="PictureLibrary.LoadOnDemand"/> when the drawing reads it, so art nobody draws is never loaded.
    /// </summary>
    public object? HostData
    {
        get
        {
            if (hostData == null && Exists && library.LoadOnDemand is { } load) hostData = load(this);
            return hostData;
        }
        set => hostData = value;
    }

    public override string ToString() => $"{Set}/{Name}";
}

/// <summary>Every picture the game can name, by set and name.</summary>
public sealed class PictureLibrary
{
    private readonly Dictionary<(string Set, string Name), Picture> pictures = new();

    /// <summary>The host's loader of a picture's drawing data when it is first needed; null when the host gives it up front.</summary>
    public Func<Picture, object?>? LoadOnDemand { get; set; }

    /// <summary>Returns the picture, creating a missing placeholder entry for an unknown name.</summary>
    public Picture Get(string set, string name)
    {
        if (!pictures.TryGetValue((set, name), out var picture))
        {
            picture = new Picture(this, set, name);
            pictures[(set, name)] = picture;
        }
        return picture;
    }

    public bool Contains(string set, string name) => pictures.TryGetValue((set, name), out var p) && p.Exists;

    public IEnumerable<Picture> All => pictures.Values;

    /// <summary>Registers the pictures of an art folder: each subfolder is a set, each SVG file a picture.</summary>
    public void IndexFolder(string artFolder)
    {
        if (!Directory.Exists(artFolder)) return;
        foreach (var setDir in Directory.GetDirectories(artFolder))
        {
            var set = Path.GetFileName(setDir);
            foreach (var file in Directory.GetFiles(setDir, "*.svg"))
            {
                var picture = Get(set, Path.GetFileNameWithoutExtension(file));
                picture.Exists = true;
            }
        }
    }
}
