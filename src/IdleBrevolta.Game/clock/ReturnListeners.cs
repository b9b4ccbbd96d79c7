namespace IdleBrevolta.Game.Clock;

/// <summary>
/// Who takes the time spent away when the game comes back from the background, told in the order they were first
/// added: first when the absence has been measured, before the clock announces the new time, then to catch up after
/// it. A listener is added under its owner's name, and adding under the same name again replaces it, so an absence
/// is never handed to one owner twice.
/// </summary>
public sealed class ReturnListeners
{
    private readonly List<(string Owner, Action<double> Listener)> measured = new();
    private readonly List<(string Owner, Action<double> Listener)> catchUp = new();

    public void OnMeasured(string owner, Action<double> listener) => Set(measured, owner, listener);

    public void OnCatchUp(string owner, Action<double> listener) => Set(catchUp, owner, listener);

    internal void RaiseMeasured(double seconds)
    {
        foreach (var (_, listener) in measured) listener(seconds);
    }

    internal void RaiseCatchUp(double seconds)
    {
        foreach (var (_, listener) in catchUp) listener(seconds);
    }

    private static void Set(List<(string Owner, Action<double> Listener)> list, string owner, Action<double> listener)
    {
        int i = list.FindIndex(entry => entry.Owner == owner);
        if (i >= 0) list[i] = (owner, listener);
        else list.Add((owner, listener));
    }
}
