namespace IdleBrevolta.Platform;

/// <summary>
/// Scenes built by code and loaded by name. Loading destroys every object that is not persistent (the scene root's own behaviours too) and runs the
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

    /// <summary>
    /// Raised before a scene's objects are destroyed for the next one, with the leaving scene's name: a persistent
    /// object holding parts of the scene lets go of them here, before the next scene builds its own.
    /// </summary>
    public readonly GameEvent<string> SceneUnloading = new();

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
        if (CurrentName != null) SceneUnloading.Raise(CurrentName);
        var root = world.SceneRoot;
        for (int i = root.Children.Count - 1; i >= 0; i--) root.Children[i].DestroyNow();
        // The root itself stays, but what a scene put on it leaves with the scene.
        for (int i = root.Components.Count - 1; i >= 0; i--) root.Components[i].RunDestroy();
        CurrentName = name;
        builders[name](root);
        SceneLoaded.Raise(name);
    }
}
