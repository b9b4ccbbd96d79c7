using System.Collections.Concurrent;
using IdleBrevolta.Platform.Input;
using IdleBrevolta.Platform.Rendering;
using IdleBrevolta.Platform.Routines;
using IdleBrevolta.Platform.Services;

namespace IdleBrevolta.Platform;

/// <summary>
/// The game world: the object tree (a scene root and a persistent root), the frame loop, timed routines, scenes,
/// input routing and the services. All game code runs on the thread that calls <see cref="Step"/>; other threads
/// hand work over with <see cref="Post"/>.
/// </summary>
public sealed class World : IDisposable
{
    public const float CanvasWidth = 1080f;
    public const float CanvasHeight = 1920f;

    private static readonly AsyncLocal<World?> current = new();
    private static int localSlots;
    private object?[] locals = new object?[64];

    private readonly List<Behaviour> live = new();
    private readonly List<Behaviour> lateLive = new();
    private readonly List<Behaviour> enabled = new();
    private readonly List<Behaviour> broadcastBuffer = new();
    private readonly List<Behaviour> updateBuffer = new();
    private readonly List<Behaviour> pendingStart = new();
    private readonly List<Behaviour> startBuffer = new();
    private readonly List<Node> destroyQueue = new();
    private readonly ConcurrentQueue<Action> mainThreadQueue = new();
    /// <summary>A behaviour became live before its first frame since the starts last ran: they have work to do.</summary>
    private bool startsDue;
    private static readonly ConcurrentDictionary<Type, (bool update, bool lateUpdate)> overrides = new();

    /// <summary>
    /// The world this flow of work runs in: the one it created last or stepped last, until it is disposed. Each test
    /// has its own, so worlds run side by side.
    /// </summary>
    public static World? Current => current.Value;

    public GameServices Services { get; }
    public FrameClock Clock { get; } = new();
    public InputState Input { get; } = new();
    public RoutineScheduler Routines { get; }
    public SceneManager Scenes { get; }
    public PictureLibrary Pictures { get; }
    public Node SceneRoot { get; }
    public Node PersistentRoot { get; }
    public DrawList DrawList { get; }

    /// <summary>The nodes that carry an address, and where each is seen.</summary>
    public Addresses.AddressBook Addresses { get; } = new();
    internal PointerRouter Pointer { get; }
    internal List<Collider2D> Colliders { get; } = new();

    public World(GameServices? services = null, PictureLibrary? pictures = null)
    {
        Services = services ?? GameServices.Silent();
        Pictures = pictures ?? new PictureLibrary();
        Routines = new RoutineScheduler(() => Clock.FrameCount);
        Scenes = new SceneManager(this);
        // Made before the roots: setting their rectangles marks its layout stale.
        DrawList = new DrawList(this);
        var canvas = new RectF(0, 0, CanvasWidth, CanvasHeight);
        SceneRoot = new Node(this, "Scene", true) { Rect = canvas };
        PersistentRoot = new Node(this, "Persistent", true) { Rect = canvas };
        Pointer = new PointerRouter(this);
        current.Value = this;
    }

    /// <summary>True when a press at <paramref name="point"/> (canvas units) is the interface's: a widget or a veil is there.</summary>
    public bool IsOverInterface(System.Numerics.Vector2 point) => Pointer.IsOverInterface(point);

    /// <summary>True when a press at the centre of <paramref name="widget"/> would reach it: nothing covers it there.</summary>
    public bool TakesPress(Input.IPointerHandler widget) => Pointer.TakesPress(widget);

    /// <summary>Queues an action to run on the main thread at the start of the next frame. Safe from any thread.</summary>
    public void Post(Action action) => mainThreadQueue.Enqueue(action);

    /// <summary>Runs one frame of <paramref name="deltaTime"/> seconds.</summary>
    public void Step(float deltaTime)
    {
        MakeCurrent();
        Clock.Advance(deltaTime);
        while (mainThreadQueue.TryDequeue(out var action)) action();
        Scenes.ProcessPendingLoad();
        RunPendingStarts();
        Pointer.Route(Input);
        RunUpdates(live);
        Routines.Step(deltaTime);
        RunUpdates(lateLive);
        ProcessDestroyQueue();
        DrawList.Rebuild();
        Input.EndFrame();
    }

    /// <summary>Tells every enabled behaviour that the application went to the background or came back.</summary>
    public void NotifyApplicationPause(bool paused)
    {
        MakeCurrent();
        broadcastBuffer.Clear();
        broadcastBuffer.AddRange(enabled);
        foreach (var b in broadcastBuffer)
            if (b.IsActiveAndEnabled) b.OnApplicationPause(paused);
    }

    /// <summary>Tells every enabled behaviour that the application is closing.</summary>
    public void NotifyApplicationQuit()
    {
        MakeCurrent();
        broadcastBuffer.Clear();
        broadcastBuffer.AddRange(enabled);
        foreach (var b in broadcastBuffer)
            if (b.IsActiveAndEnabled) b.OnApplicationQuit();
    }

    /// <summary>Makes this the world of the calling flow of work (a host that steps it, a test between frames).</summary>
    public void MakeCurrent()
    {
        if (current.Value != this) current.Value = this;
    }

    internal static int AllocateLocalSlot() => Interlocked.Increment(ref localSlots) - 1;

    internal object? GetLocal(int slot) => slot < locals.Length ? locals[slot] : null;

    internal void SetLocal(int slot, object? value)
    {
        if (slot >= locals.Length) Array.Resize(ref locals, Math.Max(slot + 1, locals.Length * 2));
        locals[slot] = value;
    }

    /// <summary>Creates a node directly under the scene root.</summary>
    public Node CreateNode(string name, RectF rect = default) => SceneRoot.AddChild(name, rect);

    internal void MarkTreeChanged() => DrawList.MarkDirty();

    internal void MarkMoved() => DrawList.MarkMoved();

    internal void RegisterComponent(Behaviour b)
    {
        pendingStart.Add(b);
    }

    internal void UnregisterComponent(Behaviour b)
    {
        pendingStart.Remove(b);
    }

    internal void OnBehaviourEnabled(Behaviour b)
    {
        enabled.Add(b);
        var (update, lateUpdate) = overrides.GetOrAdd(b.GetType(),
            static type => (Overrides(type, nameof(Behaviour.Update)), Overrides(type, nameof(Behaviour.LateUpdate))));
        if (update) live.Add(b);
        if (lateUpdate) lateLive.Add(b);
        if (b is Collider2D c) Colliders.Add(c);
        if (!b.HasStarted) startsDue = true;
    }

    internal void OnBehaviourDisabled(Behaviour b)
    {
        RemoveNewestFirst(enabled, b);
        RemoveNewestFirst(live, b);
        RemoveNewestFirst(lateLive, b);
        if (b is Collider2D c) Colliders.Remove(c);
    }

    /// <summary>
    /// Removes <paramref name="b"/> from <paramref name="behaviours"/>, searching from the end: what is disabled was
    /// mostly enabled last (a screen closed after it opened), so the search is short.
    /// </summary>
    private static void RemoveNewestFirst(List<Behaviour> behaviours, Behaviour b)
    {
        for (int i = behaviours.Count - 1; i >= 0; i--)
            if (ReferenceEquals(behaviours[i], b))
            {
                behaviours.RemoveAt(i);
                return;
            }
    }

    internal void QueueDestroy(Node node) => destroyQueue.Add(node);

    /// <summary>
    /// Starts, in the order they were added, the behaviours that are live and not started. Only a behaviour made live
    /// since the last run can be one, so a frame in which none became live skips the walk of those never shown.
    /// </summary>
    private void RunPendingStarts()
    {
        if (!startsDue) return;
        startsDue = false;
        if (pendingStart.Count == 0) return;
        startBuffer.Clear();
        startBuffer.AddRange(pendingStart);
        foreach (var b in startBuffer)
        {
            if (b.HasStarted || b.IsDestroyed || !b.IsActiveAndEnabled) continue;
            pendingStart.Remove(b);
            b.RunStart();
        }
    }

    /// <summary>Runs <see cref="Behaviour.Update"/> of the behaviours in <see cref="live"/>, or LateUpdate of those in <see cref="lateLive"/>.</summary>
    private void RunUpdates(List<Behaviour> behaviours)
    {
        bool late = behaviours == lateLive;
        updateBuffer.Clear();
        updateBuffer.AddRange(behaviours);
        foreach (var b in updateBuffer)
        {
            // A behaviour disabled earlier in this frame, or not yet started, is skipped.
            if (!b.IsActiveAndEnabled || !b.HasStarted) continue;
            if (late) b.LateUpdate();
            else b.Update();
        }
    }

    private void ProcessDestroyQueue()
    {
        for (int i = 0; i < destroyQueue.Count; i++) destroyQueue[i].DestroyNow();
        destroyQueue.Clear();
    }

    /// <summary>True when <paramref name="type"/> overrides the per-frame method <paramref name="name"/>, so only those are called.</summary>
    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name,
            System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic |
            System.Reflection.BindingFlags.Public, Type.EmptyTypes);
        return method != null && method.DeclaringType != typeof(Behaviour);
    }

    /// <summary>Destroys every object and stops every routine.</summary>
    public void Dispose()
    {
        Routines.StopEverything();
        for (int i = SceneRoot.Children.Count - 1; i >= 0; i--) SceneRoot.Children[i].DestroyNow();
        for (int i = PersistentRoot.Children.Count - 1; i >= 0; i--) PersistentRoot.Children[i].DestroyNow();
        if (current.Value == this) current.Value = null;
    }
}
