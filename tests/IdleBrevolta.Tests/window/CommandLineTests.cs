/*
 * Runs the real desktop build with command lines it must refuse or answer by itself, and checks
 * the exit code and the text it prints. DesktopProcess.Run returns only once the process has
 * ended, and fails the test after 30 seconds, so the exit code and collected output are final when
 * asserted. Code 2 means refused at the start, 0 an answered request for help, and 5 a screenshot
 * that failed at the end of a run. Tests of refusals that need no screen remove the display
 * variables by setting them to null; the screenshot tests start a virtual display.
 */
using IdleBrevolta.Game.Scenes;

namespace IdleBrevolta.Tests.Window;

/// <summary>The command line is checked before any window opens: a bad one is explained and exits with code 2.</summary>
public sealed class CommandLineTests
{
    /// <summary>
    /// The first value is the expected part of the error text, the rest is the command line.
    /// DesktopProcess appends "--no-tutorials", so the lone "--scene" really runs as "--scene
    /// --no-tutorials" and passes only if a following option is not taken as the value, while "-1"
    /// after "--after" must be. The date rows overflow the year 9999: 3000000 days are about 8200
    /// years, and 9999-12-31 plus 2 days is past the last date.
    /// </summary>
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
    [InlineData("outside the dates it can show", "--clock-offset", "3000000d")]
    [InlineData("outside the dates it can show", "--now", "9999-12-31T00:00:00", "--clock-offset", "2d")]
    [InlineData("'--bench-render SECONDS' and '--bench-out FILE' go together", "--bench-render", "2")]
    [InlineData("'0' is not a positive number of seconds", "--bench-render", "0", "--bench-out", "x.json")]
    [InlineData("'--bench-full-redraw' goes with '--bench-render SECONDS'", "--bench-full-redraw")]
    [InlineData("'sideways' is not a way to present frames: auto, texture or back-buffer", "--present", "sideways")]
    [InlineData("'--bench-render' and '--screenshot' each end the run", "--bench-render", "2", "--bench-out", "x.json", "--screenshot", "x.png")]
    [InlineData("'--bench-dump-picture' and '--screenshot' each end the run", "--bench-dump-picture", "p.json", "--screenshot", "x.png")]
    [InlineData("'1080' is not a window size like 1080x1920", "--window-size", "1080")]
    [InlineData("'32x32' is not a window size like 1080x1920", "--window-size", "32x32")]
    [InlineData("'1080x-1920' is not a window size like 1080x1920", "--window-size", "1080x-1920")]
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
    public void HelpListsEveryOptionEveryKeyAndEveryScene()
    {
        using var game = DesktopProcess.Run(["--help"], new Dictionary<string, string?> { ["DISPLAY"] = null });

        Assert.Equal(0, game.ExitCode);
        // These names are written out by hand, so a new option or key is checked only once it is
        // added here; the scenes below come from the catalog and follow it.
        foreach (var option in new[] { "--scene", "--screenshot", "--after", "--data-dir", "--content-url", "--now", "--clock-offset", "--present", "--window-size", "--bench-dump-picture", "--help" })
            Assert.Contains(option, game.Output);
        foreach (var key in new[] { "F11", "Escape", "Enter", "1 to 6", "mouse wheel" })
            Assert.Contains(key, game.Output);
        Assert.All(SceneCatalog.Names, scene => Assert.Contains(scene, game.Output));
    }

    [Fact]
    public void UnknownSceneIsRefusedBeforeAnyWindowWithTheSceneNames()
    {
        using var game = DesktopProcess.Run(["--scene", "no-such-scene"], new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(2, game.ExitCode);
        // Single also proves that no usage text follows, unlike for a malformed option: the one
        // line holds both the error and the scene names.
        var line = Assert.Single(game.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Unknown scene 'no-such-scene'", line);
        Assert.All(SceneCatalog.Names, scene => Assert.Contains(scene, line));
        Canvas.AssertNoCrash(game);
    }

    /// <summary>Not writable (/proc takes no files), a folder that cannot be made, and a folder in place of the file.</summary>
    [Theory]
    [InlineData("/proc/x.png")]
    [InlineData("/proc/no-such-folder/x.png")]
    [InlineData("/proc")]
    public void ScreenshotThatCannotBeWrittenIsRefusedBeforeTheWindowOpens(string file)
    {
        // A working display rules out a refusal for lack of one, so the error must come from the
        // file check.
        using var display = VirtualDisplay.Start();
        // Disposal runs in reverse order: the game goes first and reads its log from this folder
        // before the folder is deleted.
        using var data = new TempFolder("ib-window-data-");
        using var game = DesktopProcess.Run(["--scene", "gallery", "--screenshot", file, "--after", "1", "--data-dir", data.Path], display.Environment);

        Assert.Equal(2, game.ExitCode);
        var line = Assert.Single(game.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"Cannot write the screenshot '{file}': ", line);
        Assert.DoesNotContain("[Desktop] Scene", game.Output);
        Canvas.AssertNoCrash(game);
    }

    /// <summary>A file in place of the folder, and a folder that cannot be made.</summary>
    [Theory]
    [InlineData("saved-game.txt")]
    [InlineData("/proc/no-such-folder")]
    public void DataFolderThatIsAFileOrCannotBeMadeIsRefusedBeforeTheWindowOpens(string folder)
    {
        using var work = new TempFolder("ib-window-data-");
        // The relative name becomes a real file in the temporary folder. The reassigned full path
        // is both the argument and what the message must quote; the rooted path is used as it
        // stands.
        if (!Path.IsPathRooted(folder))
        {
            folder = work.File(folder);
            File.WriteAllText(folder, "not a folder");
        }
        // No display is given: the folder must be refused before the game looks for one.
        using var game = DesktopProcess.Run(["--scene", "gallery", "--data-dir", folder], new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(2, game.ExitCode);
        var line = Assert.Single(game.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"Cannot use the data folder '{folder}': ", line);
        // Nothing may reach standard output, not even a log line.
        Assert.Equal("", game.Output);
        Canvas.AssertNoCrash(game);
    }

    [Fact]
    public void ScreenshotThatRaylibCannotExportEndsWithAnError()
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder("ib-window-data-");
        // The folder is writable, so the check at the start passes and only the export, chosen by
        // the extension, fails: hence code 5 and not 2.
        var file = data.File("shot.webp");
        using var game = DesktopProcess.Run(["--scene", "gallery", "--screenshot", file, "--after", "1", "--data-dir", data.Path], display.Environment);

        Assert.Equal(5, game.ExitCode);
        Assert.Contains($"Idle Brevolta could not write the screenshot {file}.", game.Errors);
        // The early check for writing must not leave an empty file behind either.
        Assert.False(File.Exists(file));
        Canvas.AssertNoCrash(game);
    }
}
