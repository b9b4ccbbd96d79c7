namespace IdleBrevolta.Platform;

/// <summary>
/// A manager that exists once. A second copy destroys its own node during Awake; derived classes check
/// <see cref="IsDuplicate"/> after calling base.Awake(). A manager that survives scene changes moves to the
/// persistent root.
/// </summary>
public abstract class SingleInstance<T> : Behaviour where T : SingleInstance<T>
{
    private static readonly WorldLocal<T> instance = new();

    /// <summary>The instance of the current world.</summary>
    public static T? Instance => instance.Current;

    /// <summary>True when this copy found another instance and is destroying itself.</summary>
    protected bool IsDuplicate { get; private set; }

    protected virtual bool SurvivesSceneChange => false;

    protected override void Awake()
    {
        var existing = instance.Of(World);
        if (existing != null && existing != this && !existing.IsDestroyed)
        {
            IsDuplicate = true;
            Node.Destroy();
            return;
        }
        instance.Set(World, (T)this);
        if (SurvivesSceneChange) Node.DontDestroyOnLoad();
    }

    protected override void OnDestroy()
    {
        if (instance.Of(World) == this) instance.Set(World, null);
    }
}
