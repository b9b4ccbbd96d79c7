/*
 * Sends window manager actions to the running game and waits for the log line of minimising and of
 * restoring before the next action, so the game handles them one at a time. The game is started
 * without --after, so it runs until CloseAndWait closes its window.
 */
namespace IdleBrevolta.Tests.Window;

/// <summary>Under a window manager, minimising, restoring and closing the window reach the game as background, return and quit.</summary>
public sealed class WindowLifecycleTests
{
    [Fact]
    public void MinimiseRestoreAndCloseAreBackgroundReturnAndQuit()
    {
        using var display = VirtualDisplay.Start(withWindowManager: true);
        using var data = new TempFolder("ib-window-data-");
        using var game = DesktopProcess.Start(["--scene", "gallery", "--data-dir", data.Path], display.Environment);
        var window = display.FindWindow(Canvas.WindowTitle, game);
        game.WaitForLine("[Desktop] Scene 'gallery' opening");

        display.Run("windowminimize", window);
        game.WaitForLine("[Desktop] Minimised: the game goes to the background");
        display.Run("windowactivate", window);
        game.WaitForLine("[Desktop] Restored: the game returns");
        display.CloseAndWait(window, game, 20);

        Assert.Equal(0, game.ExitCode);
        var output = game.Output;
        int background = output.IndexOf("Minimised", StringComparison.Ordinal);
        int back = output.IndexOf("Restored", StringComparison.Ordinal);
        int quit = output.IndexOf("[Desktop] Quit", StringComparison.Ordinal);
        // IndexOf gives -1 for missing text, so the chain proves presence as well as order:
        // without "Restored", back would be -1 and background < back would fail.
        Assert.True(background >= 0 && background < back && back < quit, $"unexpected order:\n{output}");
        Canvas.AssertNoCrash(game);
    }
}
