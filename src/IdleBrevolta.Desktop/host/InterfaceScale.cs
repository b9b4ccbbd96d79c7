namespace IdleBrevolta.Desktop.Host;

/// <summary>
/// The size of the whole interface, as a percentage of the window's normal size, from 75 % to 150 % in steps of
/// 25 %: the window grows or shrinks around its centre and the canvas is fitted to it again. The player steps it with
/// Ctrl + and Ctrl - (Ctrl 0 goes back to 100 %); it is kept with the window's placement.
/// </summary>
public static class InterfaceScale
{
    public const int Min = 75, Max = 150, Step = 25, Normal = 100;

    /// <summary>The nearest step inside the range.</summary>
    public static int Clamp(int percent) =>
        Math.Clamp((int)Math.Round(percent / (double)Step, MidpointRounding.AwayFromZero) * Step, Min, Max);

    /// <summary>The placement of a window at <paramref name="from"/> % brought to <paramref name="to"/> %, around its centre.</summary>
    public static WindowPlacement Resize(in WindowPlacement placement, int from, int to)
    {
        double ratio = to / (double)from;
        int width = (int)Math.Round(placement.Width * ratio), height = (int)Math.Round(placement.Height * ratio);
        return new WindowPlacement(placement.X + (placement.Width - width) / 2, placement.Y + (placement.Height - height) / 2, width, height);
    }
}
