using IdleBrevolta.Platform;

namespace IdleBrevolta.Tests.Window;

/// <summary>Shared pieces of the window tests: the window's title and size, and canvas-to-window placement.</summary>
internal static class Canvas
{
    public const string WindowTitle = "Idle Brevolta";
    public const int DefaultWindowWidth = 540;
    public const int DefaultWindowHeight = 960;

    /// <summary>
    /// Held while a window test builds a game world in the test process: window tests run side by side, and the
    /// game keeps one world at a time in static state.
    /// </summary>
    public static readonly Lock OneWorld = new();

    /// <summary>A canvas rectangle in the pixels of a window of the given size: fitted whole, centred.</summary>
    public static RectF InWindow(in RectF canvas, int windowWidth, int windowHeight)
    {
        float scale = MathF.Min(windowWidth / World.CanvasWidth, windowHeight / World.CanvasHeight);
        float left = (windowWidth - World.CanvasWidth * scale) / 2, top = (windowHeight - World.CanvasHeight * scale) / 2;
        return new RectF(left + canvas.X * scale, top + canvas.Y * scale, canvas.Width * scale, canvas.Height * scale);
    }

    /// <summary>No crash report, whatever the exit: .NET's unhandled-exception text, a stack frame or a signal.</summary>
    public static void AssertNoCrash(DesktopProcess game)
    {
        var all = game.Output + "\n" + game.Errors;
        Assert.DoesNotContain("Unhandled exception", all, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", all, StringComparison.Ordinal);
        Assert.True(game.ExitCode < 128, $"The game died of a signal (exit code {game.ExitCode}).");
    }
}
