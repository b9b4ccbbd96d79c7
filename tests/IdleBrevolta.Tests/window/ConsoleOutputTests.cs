using System.Globalization;
using System.Text.RegularExpressions;

namespace IdleBrevolta.Tests.Window;

/// <summary>A normal start prints the game's own log lines and nothing else: no sound library's or raylib's chatter.</summary>
public sealed partial class ConsoleOutputTests
{
    /// <summary>A tagged line, or one of the clock's lines, which carry no topic.</summary>
    [GeneratedRegex(@"^(\[[A-Z][A-Za-z]*\] ?\S|Time was synced$|time(BeforePause|AfterPause|SpentConnecting): |DAORead: (True|False) $| (dictionariesBuilt|loadCompleted|timeSet): (True|False) $| gate: (True|False)$)")]
    private static partial Regex GameLine();

    [Fact]
    public void ANormalStartPrintsOnlyTheGamesOwnLines()
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder("ib-window-data-");
        using var session = GameSession.Start(display, ["--data-dir", data.Path]);
        session.WaitFor(r => r.ReadyOn(Game.Scenes.SceneCatalog.IdleDev), "the game screen");
        session.Shot();
        session.Quit();
        var game = session.Game;

        Assert.Equal("", game.Errors);
        Assert.DoesNotContain("ALSA", game.Output);
        // The clock started ticking, so its lines are among those checked.
        Assert.Contains("Time was synced", game.Output);
        var foreign = game.Output.Split('\n').Where(line => line.Length > 0 && !GameLine().IsMatch(line)).ToList();
        Assert.True(foreign.Count == 0, "lines that are not the game's:\n" + string.Join('\n', foreign));
    }

    [Fact]
    public void StandardOutputOnAFullDiskDoesNotEndTheGame()
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder("ib-window-data-");
        var shot = data.File("shot.png");
        using var game = DesktopProcess.Run(["--scene", "gallery", "--screenshot", shot, "--after", "1", "--data-dir", data.Path], display.Environment,
            wrapper: ["sh", "-c", "exec \"$@\" > /dev/full", "sh"]);

        Assert.Equal("", game.Errors);
        Assert.Equal(0, game.ExitCode);
        Assert.True(File.Exists(shot));
        // The log file is still written.
        Assert.Contains("[Desktop] Quit", File.ReadAllText(Path.Combine(data.Path, "developer-scenes", "log.txt")));
    }
}
