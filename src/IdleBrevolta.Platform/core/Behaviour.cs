using System.Collections;
using IdleBrevolta.Platform.Routines;

namespace IdleBrevolta.Platform;

/// <summary>
/// A component on a <see cref="Node"/>. Lifecycle, in order: <see cref="Awake"/> (once, when its node is first
/// active), <see cref="OnEnable"/> (each time it becomes active and enabled), <see cref="Start"/> (once, before its
/// first update), <see cref="Update"/> (every frame), <see cref="LateUpdate"/> (every frame, after the updates and the
/// timed routines, before drawing), <see cref="OnDisable"/>, <see cref="OnDestroy"/>.
/// Timed routines belong to the behaviour and stop when its node is deactivated or destroyed.
/// </summary>
public abstract class Behaviour
{
    private bool enabled = true;
    private bool awoken;
    private bool started;
    private bool destroyed;
    internal int RoutineCount;
    private List<IDisposable>? listensWhileEnabled;
    private List<IDisposable>? listensForLife;

    /// <summary>True between OnEnable and OnDisable.</summary>
    internal bool IsLive { get; private set; }

    public Node Node { get; internal set; } = null!;
    public World World => Node.World;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (value) RunAwakeAndEnable();
            else if (IsLive) RunDisable();
        }
    }

    public bool IsActiveAndEnabled => IsLive;
    public bool IsDestroyed => destroyed;
    internal bool HasStarted => started;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected internal virtual void Update() { }
    /// <summary>Every frame once everything else has run: where a view shows the frame's changes, once.</summary>
    protected internal virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>The application went to the background (true) or came back (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>The application is closing.</summary>
    protected internal virtual void OnApplicationQuit() { }

    public RoutineHandle StartRoutine(IEnumerator routine) => World.Routines.Start(this, routine);

    public void StopRoutine(RoutineHandle handle) => World.Routines.Stop(handle);

    public void StopAllRoutines() => World.Routines.StopAll(this);

    /// <summary>
    /// Listens to <paramref name="gameEvent"/> in this behaviour's world. Listening that starts while the behaviour is
    /// enabled (OnEnable, Start, Update) ends when it is disabled; listening that starts before (Awake) ends when it is
    /// destroyed.
    /// </summary>
    protected void Listen(GameEvent gameEvent, Action handler) => Keep(gameEvent.Subscribe(World, handler));

    /// <inheritdoc cref="Listen(GameEvent, Action)"/>
    protected void Listen<T>(GameEvent<T> gameEvent, Action<T> handler) => Keep(gameEvent.Subscribe(World, handler));

    private void Keep(IDisposable subscription)
    {
        if (IsLive) (listensWhileEnabled ??= new()).Add(subscription);
        else (listensForLife ??= new()).Add(subscription);
    }

    private static void EndAll(List<IDisposable>? subscriptions)
    {
        if (subscriptions == null) return;
        foreach (var s in subscriptions) s.Dispose();
        subscriptions.Clear();
    }

    internal void RunAwakeAndEnable()
    {
        if (destroyed || !Node.ActiveInHierarchy) return;
        if (!awoken)
        {
            awoken = true;
            Awake();
            if (destroyed || !Node.ActiveInHierarchy) return;
        }
        if (!enabled || IsLive || Node.DestroyQueued) return;
        IsLive = true;
        World.OnBehaviourEnabled(this);
        OnEnable();
    }

    internal void OnHierarchyDeactivated()
    {
        if (IsLive) RunDisable();
        if (RoutineCount > 0) World.Routines.StopAll(this);
    }

    private void RunDisable()
    {
        IsLive = false;
        World.OnBehaviourDisabled(this);
        OnDisable();
        EndAll(listensWhileEnabled);
    }

    internal void RunStart()
    {
        started = true;
        Start();
    }

    internal void RunDestroy()
    {
        if (destroyed) return;
        if (IsLive) RunDisable();
        if (RoutineCount > 0) World.Routines.StopAll(this);
        destroyed = true;
        if (awoken) OnDestroy();
        EndAll(listensForLife);
        World.UnregisterComponent(this);
        Node.Detach(this);
    }

    /// <summary>Resets the lifecycle flags of a fresh copy made by cloning.</summary>
    internal void ResetForClone()
    {
        awoken = false;
        started = false;
        destroyed = false;
        IsLive = false;
        RoutineCount = 0;
        listensWhileEnabled = null;
        listensForLife = null;
    }

    internal Behaviour ShallowCopy() => (Behaviour)MemberwiseClone();
}
