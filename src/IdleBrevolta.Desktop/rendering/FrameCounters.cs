namespace IdleBrevolta.Desktop.Rendering;

/// <summary>What drawing one frame took: the commands the widgets gave, and the GL work that redrawing them cost.</summary>
public struct FrameCounters
{
    /// <summary>Primitives the widgets drew (all of them, redrawn or not).</summary>
    public int Commands;

    /// <summary>Primitives sent to raylib to redraw the changed parts of the canvas.</summary>
    public int CommandsReplayed;

    /// <summary>Window pixels inside the redrawn regions (0 when the frame equals the last one).</summary>
    public long PixelsRedrawn;

    /// <summary>The smallest rectangle holding every region redrawn (empty when the frame equals the last one).</summary>
    public PixelRect RedrawnBounds;

    /// <summary>Window pixels covered by the primitives sent, clipped to their regions: the fill work, overdraw included.</summary>
    public long PixelsFilled;

    /// <summary>Changes of the bound texture between consecutive primitives sent (each one ends a raylib batch).</summary>
    public int TextureSwitches;

    /// <summary>Changes of the scissor rectangle (each one also ends a raylib batch).</summary>
    public int ScissorChanges;

    /// <summary>True when the frame was shown (the cached canvas copied to the window and the buffers swapped).</summary>
    public bool Presented;
}
