using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Persistence;

/// <summary>
/// The game screen's gate: once every signal it waits for has come (the recipe controllers, and later the rows of
/// the screens that keep saved state), it has the saved values pushed into the game, once per game screen. Each
/// screen part names the signal it brings; the gate listens while it is enabled.
/// </summary>
public sealed class DataLoader : Behaviour
{
    private sealed class Signal(string name, Action<Action> subscribe, Action<Action> unsubscribe)
    {
        public readonly string name = name;
        public readonly Action<Action> subscribe = subscribe;
        public readonly Action<Action> unsubscribe = unsubscribe;
        public Action? handler;
        public bool ready;
    }

    private readonly List<Signal> signals = new();

    /// <summary>True until the values have been pushed.</summary>
    public bool gate = true;

    /// <summary>
    /// Waits for the event that <paramref name="subscribe"/> listens to. Naming a signal twice replaces the first, so
    /// a screen built again cannot leave the gate waiting for a signal nobody raises.
    /// </summary>
    public void WaitFor(string name, Action<Action> subscribe, Action<Action> unsubscribe)
    {
        int i = signals.FindIndex(s => s.name == name);
        if (i >= 0)
        {
            Unsubscribe(signals[i]);
            signals.RemoveAt(i);
        }
        var signal = new Signal(name, subscribe, unsubscribe);
        signals.Add(signal);
        if (IsActiveAndEnabled) Subscribe(signal);
    }

    /// <summary>True when the named signal has come.</summary>
    public bool IsReady(string name) => signals.Exists(s => s.name == name && s.ready);

    protected override void OnEnable()
    {
        foreach (var signal in signals) Subscribe(signal);
    }

    protected override void OnDisable()
    {
        foreach (var signal in signals) Unsubscribe(signal);
    }

    private void Subscribe(Signal signal)
    {
        if (signal.handler != null) return;
        signal.handler = () =>
        {
            signal.ready = true;
            TryPopulateData();
        };
        signal.subscribe(signal.handler);
    }

    private static void Unsubscribe(Signal signal)
    {
        if (signal.handler == null) return;
        signal.unsubscribe(signal.handler);
        signal.handler = null;
    }

    private void TryPopulateData()
    {
        if (!gate || signals.Exists(s => !s.ready)) return;
        gate = false;
        SaveGameManager.Instance?.PopulateObjectsWithSavedData();
    }
}
