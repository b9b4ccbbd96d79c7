using System.Runtime.InteropServices;
using Raylib_cs;

namespace IdleBrevolta.Desktop.Rendering;

/// <summary>
/// A render texture of the window's size that frames are drawn into, and shown from by a framebuffer copy. It has
/// no alpha channel, as the window has none: blending then writes three channels, not four, which software GL does
/// measurably faster, and no depth buffer, which 2D drawing does not use. A driver that cannot draw into such a
/// texture gets raylib's usual one.
/// </summary>
public sealed partial class CanvasTarget : ICanvasSurface
{
    private const uint GlReadFramebuffer = 0x8CA8;
    private const uint GlDrawFramebuffer = 0x8CA9;
    private const int GlColorBufferBit = 0x4000;

    private RenderTexture2D target;

    public RenderTexture2D Texture => target;
    public int Width => target.Texture.Width;
    public int Height => target.Texture.Height;

    /// <summary>Makes the texture the given size; true when it was made anew (its pixels are then undefined).</summary>
    public unsafe bool EnsureSize(int width, int height)
    {
        if (target.Id != 0 && Width == width && Height == height) return false;
        Unload();
        target.Id = Rlgl.LoadFramebuffer();
        target.Texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8, 1),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8,
        };
        Rlgl.FramebufferAttach(target.Id, target.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(target.Id))
        {
            Unload();
            target = Raylib.LoadRenderTexture(width, height);
        }
        return true;
    }

    public void BeginDraw() => Raylib.BeginTextureMode(target);

    public void EndDraw() => Raylib.EndTextureMode();

    /// <summary>Copies the texture into the window and swaps the buffers (raylib's EndDrawing).</summary>
    public void Present()
    {
        Raylib.BeginDrawing();
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(GlReadFramebuffer, target.Id);
        Rlgl.BindFramebuffer(GlDrawFramebuffer, 0);
        BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, GlColorBufferBit);
        Rlgl.BindFramebuffer(GlReadFramebuffer, 0);
        Raylib.EndDrawing();
    }

    /// <summary>The texture's pixels (unload the image after use).</summary>
    public Image ReadPixels() => Raylib.LoadImageFromTexture(target.Texture);

    /// <summary>rlgl's framebuffer copy (the binding's own declaration lacks the arguments).</summary>
    [LibraryImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight,
        int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    private void Unload()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
    }

    public void Dispose() => Unload();
}
