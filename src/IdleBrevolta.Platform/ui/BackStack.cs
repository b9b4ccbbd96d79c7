namespace IdleBrevolta.Platform.UI;

/// <summary>A window the back key can close: an open popup, a screen's sub-window.</summary>
public interface IBackLayer
{
    /// <summary>Closes the layer for the back key; false when it refuses to close now (a box still opening).</summary>
    bool CloseFromBack();

    /// <summary>Enter: presses the layer's confirming button; false for a layer without one, or while it takes no press.</summary>
    bool ConfirmFromKey() => false;
}

/// <summary>
/// The open layers the back key (Escape, the device's back button) closes, innermost last. A layer pushes itself
/// when it opens and removes itself when it closes. The back key closes the innermost layer only; a layer that
/// refuses keeps the key from doing anything else. With no layer open the key runs <see cref="Fallback"/>. Enter
/// confirms the innermost layer only, so a key never answers a question hidden under another. Each world has its own
/// stack, which starts with no layers and no fallback.
/// </summary>
public static class BackStack
{
    private sealed class Layers
    {
        public readonly List<IBackLayer> Open = new();
        public Action? Fallback;
    }

    private static readonly WorldLocal<Layers> perWorld = new(() => new Layers());

    /// <summary>The current world's layers; outside any world an empty list of its own, so nothing is kept.</summary>
    private static List<IBackLayer> layers => perWorld.Current?.Open ?? [];

    /// <summary>What the back key does with no layer open (the game returns to its main screen).</summary>
    public static Action? Fallback
    {
        get => perWorld.Current?.Fallback;
        set
        {
            if (perWorld.Current is { } current) current.Fallback = value;
        }
    }

    public static int Count => layers.Count;

    public static bool Contains(IBackLayer layer) => layers.Contains(layer);

    /// <summary>The layer the back key would close next; null with none open.</summary>
    public static IBackLayer? Innermost => layers.Count > 0 ? layers[^1] : null;

    /// <summary>Makes <paramref name="layer"/> the innermost; a layer already open moves there.</summary>
    public static void Push(IBackLayer layer)
    {
        layers.Remove(layer);
        layers.Add(layer);
    }

    public static void Remove(IBackLayer layer) => layers.Remove(layer);

    /// <summary>The back key: closes the innermost layer unless it refuses; with none open, runs the fallback.</summary>
    public static void Back()
    {
        if (layers.Count == 0)
        {
            Fallback?.Invoke();
            return;
        }
        var innermost = layers[^1];
        if (innermost.CloseFromBack()) layers.Remove(innermost);
    }

    /// <summary>Enter: presses the confirming button of the innermost layer; false when it has none to press.</summary>
    public static bool Confirm() => layers.Count > 0 && layers[^1].ConfirmFromKey();
}
