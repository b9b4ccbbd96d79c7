using System.Diagnostics;
using IdleBrevolta.Desktop.Host;
using IdleBrevolta.Platform.Rendering;
using Raylib_cs;

namespace IdleBrevolta.Desktop.Rendering;

/// <summary>
/// Draws the world into the window: the widgets' primitives are recorded, the cached canvas is brought up to date
/// where they changed, and the window is shown a new picture only when there is one, or when asked.
/// </summary>
public sealed class WindowRenderer : IDisposable
{
    /// <summary>
    /// An unchanged picture is still shown this often: without a compositor, a window that was covered has lost
    /// those pixels, and raylib does not pass on the request to paint them again.
    /// </summary>
    public static readonly TimeSpan RefreshInterval = TimeSpan.FromSeconds(0.25);

    private readonly CommandRecorder recorder;
    private readonly CanvasCache cache;
    private readonly Stopwatch sinceShown = new();
    private bool resizing;

    /// <param name="check">When given, every frame shown is compared with a full redraw (a slow developer check).</param>
    public WindowRenderer(FontFace font, Presentation presentation, RedrawCheck? check = null)
    {
        recorder = new CommandRecorder(font);
        cache = new CanvasCache(font, presentation.CreateSurface(), presentation.Alternating);
        Presentation = presentation;
        Check = check;
    }

    public Presentation Presentation { get; }

    public RedrawCheck? Check { get; }

    /// <summary>Makes the next frame draw whole: the window's pixels may be gone (it was minimised).</summary>
    public void Invalidate() => cache.Invalidate();

    /// <summary>Textures were unloaded: what was learnt of them by id is forgotten, and the next frame draws whole.</summary>
    public void ForgetTextures()
    {
        recorder.ForgetTextures();
        cache.Invalidate();
    }

    /// <summary>Draws every frame whole instead of only where it changed (for the render benchmark).</summary>
    public bool FullRedraw
    {
        get => cache.FullRedraw;
        set => cache.FullRedraw = value;
    }

    /// <summary>
    /// Waits for the pictures a recording asked for that were not ready (drawn as placeholders); true when there were
    /// some, and the frame is then recorded again with them.
    /// </summary>
    public Func<bool>? AwaitPictures { get; init; }

    /// <summary>
    /// Records the frame and redraws the cached canvas where it changed. In the window's back buffer, a frame the X
    /// server resized the window under is neither drawn nor shown: its first draw would give the window a new, empty
    /// buffer that raylib, still at the old size, would treat as the kept picture. Reading the window's events ends
    /// that frame, and the next one draws whole at the new size.
    /// </summary>
    public FrameCounters Draw(DrawList drawList, in Letterbox box, int windowWidth, int windowHeight)
    {
        resizing = Presentation.BackBuffer && ServerWindowSize.Differs(windowWidth, windowHeight);
        if (resizing) return new FrameCounters();
        recorder.Begin(cache.Next, box);
        drawList.Draw(recorder);
        if (AwaitPictures?.Invoke() == true)
        {
            recorder.Begin(cache.Next, box);
            drawList.Draw(recorder);
        }
        return cache.Update(box, windowWidth, windowHeight);
    }

    /// <summary>
    /// Shows the canvas when it changed, when <paramref name="force"/> is set or when the refresh is due; otherwise
    /// only reads the window's events (which showing a frame does as well). A frame left undrawn for a resize is not
    /// shown, even when forced. The redraw check looks at each frame shown, just before it is.
    /// </summary>
    public void Show(ref FrameCounters counters, bool force)
    {
        if (!resizing && (counters.PixelsRedrawn > 0 || force || !sinceShown.IsRunning || sinceShown.Elapsed >= RefreshInterval))
        {
            cache.Present(ref counters, Check);
            sinceShown.Restart();
            counters.Presented = true;
            return;
        }
        Raylib.PollInputEvents();
    }

    public void Dispose()
    {
        cache.Dispose();
    }
}
