using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace IdleBrevolta.Desktop.Rendering;

/// <summary>What the window's back buffer holds after a swap.</summary>
public enum EBackBuffer
{
    /// <summary>Anything: each frame must be drawn whole (or copied from a texture that is kept).</summary>
    Lost,

    /// <summary>The frame just shown: a new frame draws only where it differs.</summary>
    Kept,

    /// <summary>The frame shown before the last one (two buffers take turns): a new frame also repaints the last frame's changes.</summary>
    Alternating,
}

/// <summary>
/// Finds out, once at start-up, what the driver leaves in the back buffer after a swap: the whole window is
/// cleared to one colour and shown, then to a second and shown, and the back buffer is read. The second colour
/// means the buffer is kept, the first that two buffers alternate, anything else that it is lost. A third colour
/// and a second reading must agree. The colours are all near the window's dark bars, so the two start-up frames
/// do not flash.
/// </summary>
public static class BackBufferProbe
{
    private static readonly RlColor[] Colours = [new(8, 8, 16, 255), new(24, 8, 16, 255), new(40, 8, 16, 255)];

    /// <summary>The largest difference in one channel still read as the colour drawn (a 16-bit window rounds them).</summary>
    private const int Tolerance = 4;

    public static EBackBuffer Run()
    {
        Show(Colours[0]);
        Show(Colours[1]);
        var first = Read(Colours[1], Colours[0]);
        Show(Colours[2]);
        var second = Read(Colours[2], Colours[1]);
        return first == second ? first : EBackBuffer.Lost;
    }

    private static void Show(RlColor colour)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(colour);
        Raylib.EndDrawing();
    }

    /// <summary>Kept when every pixel of the back buffer is <paramref name="last"/>, alternating when every one is <paramref name="beforeLast"/>.</summary>
    private static unsafe EBackBuffer Read(RlColor last, RlColor beforeLast)
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (image.Data == null || image.Format != PixelFormat.UncompressedR8G8B8A8) return EBackBuffer.Lost;
            var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
            return Classify(pixels, last, beforeLast);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Which of the two colours fills all of the RGBA pixels, if either does.</summary>
    public static EBackBuffer Classify(ReadOnlySpan<byte> rgba, RlColor last, RlColor beforeLast)
    {
        if (rgba.IsEmpty) return EBackBuffer.Lost;
        if (AllOf(rgba, last)) return EBackBuffer.Kept;
        if (AllOf(rgba, beforeLast)) return EBackBuffer.Alternating;
        return EBackBuffer.Lost;
    }

    private static bool AllOf(ReadOnlySpan<byte> rgba, RlColor colour)
    {
        for (int p = 0; p + 3 < rgba.Length; p += 4)
        {
            if (Math.Abs(rgba[p] - colour.R) > Tolerance || Math.Abs(rgba[p + 1] - colour.G) > Tolerance ||
                Math.Abs(rgba[p + 2] - colour.B) > Tolerance)
                return false;
        }
        return true;
    }
}
