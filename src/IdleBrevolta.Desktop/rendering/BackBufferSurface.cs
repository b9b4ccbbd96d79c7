using Raylib_cs;

namespace IdleBrevolta.Desktop.Rendering;

/// <summary>
/// The window's back buffer as the kept picture, for a driver that keeps it between swaps (Mesa's software
/// renderer does): the changed regions are drawn straight into it, and showing a frame is only the swap, with no
/// copy of the whole picture. A frame that draws is opened with raylib's BeginDrawing and stays open until shown.
/// </summary>
public sealed class BackBufferSurface : ICanvasSurface
{
    private bool open;

    public int Width { get; private set; }
    public int Height { get; private set; }

    public bool EnsureSize(int width, int height)
    {
        if (width == Width && height == Height) return false;
        Width = width;
        Height = height;
        return true;
    }

    public void BeginDraw()
    {
        if (open) return;
        Raylib.BeginDrawing();
        open = true;
    }

    public void EndDraw() => Rlgl.DrawRenderBatchActive();

    public void Present()
    {
        BeginDraw();
        Raylib.EndDrawing();
        open = false;
    }

    public Image ReadPixels()
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.ImageFlipVertical(ref image);
        return image;
    }

    public void Dispose() { }
}
