namespace IdleBrevolta.Platform;

/// <summary>
/// A notification between subsystems. Listeners are called at once, in the order they subscribed; one that
/// subscribes or leaves while the event is being raised takes effect from the next raise. An event declared static
/// on its owner is made with <see cref="PerWorld"/>, so that each world keeps its own listeners; an event of an
/// object keeps them itself. A behaviour listens with <see cref="Behaviour.Listen(GameEvent, Action)"/>, which ends
/// with it; anything else subscribes and disposes the subscription it gets.
/// </summary>
public sealed class GameEvent : GameEventCore<Action>
{
    private GameEvent(bool perWorld) : base(perWorld) { }

    public GameEvent() : base(false) { }

    /// <summary>A static event whose listeners belong to the world they subscribed in.</summary>
    public static GameEvent PerWorld() => new(true);

    public void Raise()
    {
        var handlers = Handlers();
        for (int i = 0; i < handlers.Length; i++) handlers[i]();
    }
}

/// <summary>A notification carrying what its listeners need (see <see cref="GameEvent"/>).</summary>
public sealed class GameEvent<T> : GameEventCore<Action<T>>
{
    private GameEvent(bool perWorld) : base(perWorld) { }

    public GameEvent() : base(false) { }

    /// <summary>A static event whose listeners belong to the world they subscribed in.</summary>
    public static GameEvent<T> PerWorld() => new(true);

    public void Raise(T value)
    {
        var handlers = Handlers();
        for (int i = 0; i < handlers.Length; i++) handlers[i](value);
    }
}

/// <summary>
/// The listeners of an event as an array replaced on each change, so that raising allocates nothing and sees the
/// listeners of the moment it started.
/// </summary>
public abstract class GameEventCore<THandler> where THandler : Delegate
{
    private readonly int slot = -1;
    private THandler[] own = [];

    private protected GameEventCore(bool perWorld)
    {
        if (perWorld) slot = World.AllocateLocalSlot();
    }

    public int ListenerCount => Handlers().Length;

    /// <summary>Adds a listener in the current world; disposing the result removes it.</summary>
    public IDisposable Subscribe(THandler handler) => Subscribe(World.Current, handler);

    internal IDisposable Subscribe(World? world, THandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (slot >= 0 && world == null)
            throw new InvalidOperationException("A static event is listened to inside a world.");
        Store(world, [.. Load(world), handler]);
        return new Subscription(this, world, handler);
    }

    private protected THandler[] Handlers() => Load(slot >= 0 ? World.Current : null);

    private THandler[] Load(World? world)
    {
        if (slot < 0) return own;
        return world?.GetLocal(slot) as THandler[] ?? [];
    }

    private void Store(World? world, THandler[] handlers)
    {
        if (slot < 0) own = handlers;
        else world!.SetLocal(slot, handlers);
    }

    private void Remove(World? world, THandler handler)
    {
        var handlers = Load(world);
        int index = Array.FindIndex(handlers, h => ReferenceEquals(h, handler));
        if (index < 0) return;
        var fewer = new THandler[handlers.Length - 1];
        Array.Copy(handlers, fewer, index);
        Array.Copy(handlers, index + 1, fewer, index, fewer.Length - index);
        Store(world, fewer);
    }

    private sealed class Subscription(GameEventCore<THandler> owner, World? world, THandler handler) : IDisposable
    {
        private bool disposed;

        public void Dispose()
        {
            if (disposed) return;
            disposed = true;
            owner.Remove(world, handler);
        }
    }
}
