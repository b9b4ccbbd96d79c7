using Raylib_cs;

namespace IdleBrevolta.Desktop.Rendering;

/// <summary>Where the window's picture is kept between frames and drawn into: a render texture or the window's own back buffer.</summary>
public interface ICanvasSurface : IDisposable
{
    int Width { get; }
    int Height { get; }

    /// <summary>Makes the surface the window's size; true when its pixels are then undefined (the next frame is drawn whole).</summary>
    bool EnsureSize(int width, int height);

    /// <summary>Directs drawing into the surface.</summary>
    void BeginDraw();

    /// <summary>Ends a pass of drawing (the frame may stay open until <see cref="Present"/>).</summary>
    void EndDraw();

    /// <summary>Shows the picture in the window and swaps the buffers (raylib's EndDrawing, which also reads the window's events).</summary>
    void Present();

    /// <summary>The surface's pixels, bottom row first, as a texture reads back (unload the image after use).</summary>
    Image ReadPixels();
}
