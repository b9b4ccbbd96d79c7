using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Persistence;

/// <summary>
/// The game screen's gate: once every signal it waits for has come (the recipe controllers, and later the rows of
/// the screens that keep saved state), it has the saved values pushed into the game, once per game screen. Each
/// screen part names the signal it brings; the gate listens while it is enabled.
/// </summary>
public sealed class DataLoader : Behaviour
{
    private sealed class Signal(string name, GameEvent raised)
    {
        public readonly string name = name;
        public readonly GameEvent raised = raised;
        public IDisposable? listening;
        public bool ready;
    }

    private readonly List<Signal> signals = new();

    /// <summary>True until the values have been pushed.</summary>
    public bool gate = true;

    /// <summary>
    /// Waits for <paramref name="raised"/>. Naming a signal twice replaces the first, so a screen built again cannot
    /// leave the gate waiting for a signal nobody raises. Each signal keeps its own subscription, since replacing one
    /// ends its listening while the gate stays enabled.
    /// </summary>
    public void WaitFor(string name, GameEvent raised)
    {
        int i = signals.FindIndex(s => s.name == name);
        if (i >= 0)
        {
            StopListening(signals[i]);
            signals.RemoveAt(i);
        }
        var signal = new Signal(name, raised);
        signals.Add(signal);
        if (IsActiveAndEnabled) StartListening(signal);
    }

    /// <summary>True when the named signal has come.</summary>
    public bool IsReady(string name) => signals.Exists(s => s.name == name && s.ready);

    protected override void OnEnable()
    {
        foreach (var signal in signals) StartListening(signal);
    }

    protected override void OnDisable()
    {
        foreach (var signal in signals) StopListening(signal);
    }

    private void StartListening(Signal signal)
    {
        signal.listening ??= signal.raised.Subscribe(() =>
        {
            signal.ready = true;
            TryPopulateData();
        });
    }

    private static void StopListening(Signal signal)
    {
        signal.listening?.Dispose();
        signal.listening = null;
    }

    private void TryPopulateData()
    {
        if (!gate || signals.Exists(s => !s.ready)) return;
        gate = false;
        SaveGameManager.Instance?.PopulateObjectsWithSavedData();
    }
}
