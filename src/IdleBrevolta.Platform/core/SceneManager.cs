namespace IdleBrevolta.Platform;

/// <summary>
/// Scenes built by code and loaded by name. Loading destroys every object that is not persistent and runs the
/// scene's builder on the scene root; the load happens at the start of the next frame.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Action<Node>> builders = new(StringComparer.Ordinal);
    private readonly World world;
    private string? pending;

    internal SceneManager(World world) => this.world = world;

    public string? CurrentName { get; private set; }

    /// <summary>True while a scene asked for is still to be built (at the start of the next frame).</summary>
    public bool LoadPending => pending != null;

    /// <summary>Raised after a scene has been built, with its name.</summary>
    public readonly GameEvent<string> SceneLoaded = new();

    public IEnumerable<string> Names => builders.Keys;

    public void Register(string name, Action<Node> build) => builders[name] = build;

    public bool Has(string name) => builders.ContainsKey(name);

    public void Load(string name)
    {
        if (!builders.ContainsKey(name))
            throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        pending = name;
    }

    internal void ProcessPendingLoad()
    {
        if (pending == null) return;
        var name = pending;
        pending = null;
        var root = world.SceneRoot;
        for (int i = root.Children.Count - 1; i >= 0; i--) root.Children[i].DestroyNow();
        CurrentName = name;
        builders[name](root);
        SceneLoaded.Raise(name);
    }
}
