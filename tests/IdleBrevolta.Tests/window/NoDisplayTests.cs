/*
 * Runs the desktop build once per row of display variables and expects a refusal that names that
 * row's cause.
 */
namespace IdleBrevolta.Tests.Window;

/// <summary>Without a display the game says why and exits with an error code instead of crashing.</summary>
public sealed class NoDisplayTests
{
    /// <summary>
    /// DISPLAY, WAYLAND_DISPLAY, then a fragment of the expected reason; a Wayland display alone is
    /// still refused.
    /// </summary>
    public static TheoryData<string?, string?, string> Displays => new()
    {
        { null, null, "neither DISPLAY nor WAYLAND_DISPLAY is set" },
        { null, "wayland-0", "DISPLAY is not" },
        { ":4093", null, "the X display ':4093' does not answer" },
    };

    [Theory]
    [MemberData(nameof(Displays))]
    public void ExitsWithAClearMessage(string? display, string? wayland, string reason)
    {
        // An X server numbered 4093 keeps its socket here; if one existed, the third row's display
        // might answer.
        Assert.False(File.Exists("/tmp/.X11-unix/X4093"), "display :4093 unexpectedly exists on this machine");
        using var data = new TempFolder("ib-window-data-");
        using var game = DesktopProcess.Run(
            ["--scene", "gallery", "--data-dir", data.Path],
            new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland });

        Assert.NotEqual(0, game.ExitCode);
        Assert.Contains("Idle Brevolta needs a graphical display", game.Errors);
        Assert.Contains(reason, game.Errors);
        // A crash can also exit non-zero, so the code alone proves no orderly refusal.
        Canvas.AssertNoCrash(game);
    }
}
