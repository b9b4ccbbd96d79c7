namespace IdleBrevolta.Tests.Window;

/// <summary>The command line is checked before any window opens: a bad one is explained and exits with code 2.</summary>
public sealed class CommandLineTests
{
    [Theory]
    [InlineData("Unknown option '--fullscreen'", "--fullscreen")]
    [InlineData("Option '--scene' needs a value", "--scene")]
    [InlineData("Option '--screenshot' needs a value", "--screenshot", "--after", "1")]
    [InlineData("'soon' is not a number of seconds", "--screenshot", "x.png", "--after", "soon")]
    [InlineData("'-1' is not a number of seconds", "--screenshot", "x.png", "--after", "-1")]
    [InlineData("'--after' goes with '--screenshot FILE'", "--after", "3")]
    [InlineData("'file:///etc/passwd' is not an http or https URL", "--content-url", "file:///etc/passwd")]
    [InlineData("'yesterday' is not a date-time", "--now", "yesterday")]
    [InlineData("'--now' and '--clock-offset' set the embedded content service", "--content-url", "http://127.0.0.1:1", "--clock-offset", "2h")]
    [InlineData("'--bench-render SECONDS' and '--bench-out FILE' go together", "--bench-render", "2")]
    [InlineData("'0' is not a positive number of seconds", "--bench-render", "0", "--bench-out", "x.json")]
    [InlineData("'--bench-full-redraw' goes with '--bench-render SECONDS'", "--bench-full-redraw")]
    [InlineData("'--bench-render' and '--screenshot' each end the run", "--bench-render", "2", "--bench-out", "x.json", "--screenshot", "x.png")]
    public void BadCommandLineIsExplained(string message, params string[] arguments)
    {
        // No display is given: a bad command line must be refused before the game looks for one.
        using var game = DesktopProcess.Run(arguments, new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(2, game.ExitCode);
        Assert.Contains(message, game.Errors);
        Assert.Contains("Usage: IdleBrevolta.Desktop", game.Errors);
        Canvas.AssertNoCrash(game);
    }

    [Fact]
    public void HelpListsEveryOption()
    {
        using var game = DesktopProcess.Run(["--help"], new Dictionary<string, string?> { ["DISPLAY"] = null });

        Assert.Equal(0, game.ExitCode);
        foreach (var option in new[] { "--scene", "--screenshot", "--after", "--data-dir", "--content-url", "--now", "--clock-offset", "--help" })
            Assert.Contains(option, game.Output);
    }

    [Fact]
    public void UnknownSceneIsRefusedWithTheSceneNames()
    {
        using var display = VirtualDisplay.Start();
        using var game = DesktopProcess.Run(["--scene", "no-such-scene", "--data-dir", DesktopProcess.NewDataFolder()], display.Environment);

        Assert.Equal(2, game.ExitCode);
        Assert.Contains("Unknown scene 'no-such-scene'", game.Errors);
        Assert.Contains("gallery", game.Errors);
        Canvas.AssertNoCrash(game);
    }
}
