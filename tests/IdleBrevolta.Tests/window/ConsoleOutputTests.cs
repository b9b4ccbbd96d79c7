using System.Globalization;
using System.Text.RegularExpressions;

namespace IdleBrevolta.Tests.Window;

/// <summary>A normal start prints the game's own log lines and nothing else: no sound library's or raylib's chatter.</summary>
public sealed partial class ConsoleOutputTests
{
    [GeneratedRegex(@"^\[[A-Z][A-Za-z]*\] \S")]
    private static partial Regex TaggedLine();

    [Fact]
    public void ANormalStartPrintsOnlyTaggedGameLines()
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder("ib-window-data-");
        using var game = DesktopProcess.Run(
            ["--data-dir", data.Path, "--screenshot", data.File("start.png"), "--after", 6.ToString(CultureInfo.InvariantCulture)],
            display.Environment, timeoutSeconds: 60);

        Assert.Equal(0, game.ExitCode);
        Assert.Equal("", game.Errors);
        Assert.DoesNotContain("ALSA", game.Output);
        // The clock started ticking, so its lines are among those checked.
        Assert.Contains("[Clock] ", game.Output);
        var untagged = game.Output.Split('\n').Where(line => !TaggedLine().IsMatch(line)).ToList();
        Assert.True(untagged.Count == 0, "lines without a \"[Topic] \" tag:\n" + string.Join('\n', untagged));
    }
}
