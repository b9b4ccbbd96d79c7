namespace IdleBrevolta.Desktop.Host;

/// <summary>Where the window sits on the desktop and how big it is, in screen pixels.</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height)
{
    /// <summary>
    /// This placement fitted into a screen: no smaller than the minimum, no larger than the screen, and moved so the
    /// whole window is on it (a window saved on a larger or another screen must not open out of reach).
    /// </summary>
    public WindowPlacement ClampTo(WindowPlacement screen, int minWidth, int minHeight)
    {
        int width = Math.Max(Math.Min(Width, screen.Width), Math.Min(minWidth, screen.Width));
        int height = Math.Max(Math.Min(Height, screen.Height), Math.Min(minHeight, screen.Height));
        int x = Math.Clamp(X, screen.X, screen.X + screen.Width - width);
        int y = Math.Clamp(Y, screen.Y, screen.Y + screen.Height - height);
        return new WindowPlacement(x, y, width, height);
    }
}
