using IdleBrevolta.Desktop.Services;
using Raylib_cs;

namespace IdleBrevolta.Desktop.Host;

/// <summary>
/// The window as a desktop player expects it: reopened where it was closed (clamped to its screen), its placement
/// kept when it changes and on quit, F11 switching between full screen and the window, and the interface scale
/// (<see cref="InterfaceScale"/>) kept with the placement. A window whose size the command line fixed (for a
/// benchmark) is neither moved to the saved placement nor saved.
/// </summary>
public sealed class WindowKeeper
{
    /// <summary>How often the placement is read to notice a move or resize; reading it asks the X server.</summary>
    private const float CheckSeconds = 1;

    private readonly WindowPlacementFile? file;
    private readonly DesktopLog log;
    private WindowPlacement kept;
    private int keptScale = InterfaceScale.Normal;
    private float sinceCheck;

    /// <summary>The interface scale in percent.</summary>
    public int ScalePercent { get; private set; } = InterfaceScale.Normal;

    /// <param name="remember">False for a window of a size given on the command line: the player's placement stays as it was.</param>
    public WindowKeeper(string dataFolder, DesktopLog log, bool remember = true)
    {
        file = remember ? new WindowPlacementFile(dataFolder) : null;
        this.log = log;
    }

    public bool FullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Moves the just opened window to its saved placement, fitted into the screen the placement is on.</summary>
    public void Restore(int minWidth, int minHeight)
    {
        kept = Current();
        if (file == null) return;
        ScalePercent = keptScale = file.ReadScale();
        if (file.Read() is not { } saved) return;
        var placed = saved.ClampTo(ScreenOf(saved), minWidth, minHeight);
        Raylib.SetWindowSize(placed.Width, placed.Height);
        Raylib.SetWindowPosition(placed.X, placed.Y);
        kept = placed;
        log.Write($"[Desktop] Window restored at {placed.Width} x {placed.Height}, {placed.X}, {placed.Y}");
    }

    /// <summary>Once a second while windowed, saves the placement if the player moved or resized the window.</summary>
    public void Update(float frameSeconds)
    {
        sinceCheck += frameSeconds;
        if (sinceCheck < CheckSeconds) return;
        sinceCheck = 0;
        Save();
    }

    /// <summary>Saves the window's placement when it changed; in full screen the last windowed one stays saved.</summary>
    public void Save()
    {
        if (file == null || FullScreen || Raylib.IsWindowMinimized()) return;
        var now = Current();
        if (now == kept && ScalePercent == keptScale) return;
        kept = now;
        keptScale = ScalePercent;
        if (!file.TryWrite(now, ScalePercent, out var problem)) log.Write($"[Desktop] The window's placement cannot be saved: {problem}");
    }

    /// <summary>
    /// Sets the interface scale: the window is resized around its centre by the change (fitted into its screen) and
    /// the scale saved with it. In full screen only the scale changes, for the window it returns to.
    /// </summary>
    public void SetScale(int percent, int minWidth, int minHeight)
    {
        int scale = InterfaceScale.Clamp(percent);
        if (scale == ScalePercent) return;
        if (!FullScreen)
        {
            var now = Current();
            var placed = InterfaceScale.Resize(now, ScalePercent, scale).ClampTo(ScreenOf(now), minWidth, minHeight);
            Raylib.SetWindowSize(placed.Width, placed.Height);
            Raylib.SetWindowPosition(placed.X, placed.Y);
        }
        ScalePercent = scale;
        log.Write($"[Desktop] Interface scale {scale} %");
        Save();
    }

    /// <summary>Switches between the window and full screen (borderless, the size of the screen, so no video mode changes).</summary>
    public void ToggleFullScreen()
    {
        Save();
        Raylib.ToggleBorderlessWindowed();
        log.Write(FullScreen ? "[Desktop] Full screen" : "[Desktop] Windowed");
    }

    private static WindowPlacement Current()
    {
        var position = Raylib.GetWindowPosition();
        return new WindowPlacement((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    /// <summary>The screen holding the placement's centre; the window's current screen when none does.</summary>
    private static WindowPlacement ScreenOf(in WindowPlacement placement)
    {
        int centreX = placement.X + placement.Width / 2, centreY = placement.Y + placement.Height / 2;
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var screen = Screen(i);
            if (centreX >= screen.X && centreX < screen.X + screen.Width && centreY >= screen.Y && centreY < screen.Y + screen.Height)
                return screen;
        }
        return Screen(Raylib.GetCurrentMonitor());
    }

    private static WindowPlacement Screen(int monitor)
    {
        var origin = Raylib.GetMonitorPosition(monitor);
        return new WindowPlacement((int)origin.X, (int)origin.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
    }
}
