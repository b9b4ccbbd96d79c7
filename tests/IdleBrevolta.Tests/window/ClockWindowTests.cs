using System.Globalization;
using System.Text.RegularExpressions;
using IdleBrevolta.Game.Scenes;

namespace IdleBrevolta.Tests.Window;

/// <summary>
/// The real desktop build started again and again on one data folder with its clock moved between starts, as a player
/// moves the machine's clock or its time zone: an absence is credited once, whatever the clock does afterwards.
/// </summary>
public sealed partial class ClockWindowTests
{
    [GeneratedRegex(@"\[Offline\] credited \S+ for (?<seconds>[0-9.]+) s")]
    private static partial Regex Credited();

    /// <summary>The seconds of absence each start credits, started with the given clock offsets and time zones.</summary>
    private static double[] CreditedSeconds(params (string Offset, string TimeZone)[] starts)
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder("ib-window-data-");
        var credited = new double[starts.Length];
        for (int i = 0; i < starts.Length; i++)
        {
            var environment = display.Environment;
            environment["TZ"] = starts[i].TimeZone;
            using var game = GameSession.Start(display, ["--data-dir", data.Path, "--clock-offset", starts[i].Offset], environment);
            game.WaitFor(r => r.ReadyOn(SceneCatalog.IdleDev), "the game screen");
            game.Quit();
            var match = Credited().Match(game.Game.Output);
            credited[i] = match.Success ? double.Parse(match.Groups["seconds"].Value, CultureInfo.InvariantCulture) : 0;
        }
        return credited;
    }

    [Fact]
    public void A_day_ahead_then_back_then_a_day_ahead_again_credits_the_day_once()
    {
        var credited = CreditedSeconds(("0s", "UTC"), ("1d", "UTC"), ("0s", "UTC"), ("1d", "UTC"));

        Assert.InRange(credited[1], 86400, 86400 + 120);
        Assert.InRange(credited[3], 0, 120);
    }

    [Fact]
    public void Moving_the_time_zone_from_twelve_hours_behind_to_fourteen_ahead_credits_only_the_real_absence()
    {
        var credited = CreditedSeconds(("0s", "Etc/GMT+12"), ("0s", "Pacific/Kiritimati"), ("0s", "Etc/GMT+12"), ("0s", "Pacific/Kiritimati"));

        Assert.All(credited, seconds => Assert.InRange(seconds, 0, 120));
    }
}
