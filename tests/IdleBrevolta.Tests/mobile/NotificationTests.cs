using System.Globalization;
using IdleBrevolta.Game.Mobile;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Platform.Services;
using IdleBrevolta.Tests.Offline;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Mobile;

/// <summary>
/// The local notifications the game plans: the daily one at the next server midnight once the game is loaded, and
/// the exit pair that every trip to the background replaces and every return cancels. The device's clock is set far
/// from the server's, so a delay counted from the device's calendar would show.
/// </summary>
public sealed class NotificationTests : IDisposable
{
    private static readonly DateTime Device = new(2031, 5, 5, 3, 17, 0);
    private static readonly DateTime ServerDay = new(2020, 3, 7);

    private readonly OfflineRig rig = new();
    private readonly CultureScope culture = new("en-US");

    public NotificationTests() => Notifications.DeviceClock = () => Device;

    public void Dispose()
    {
        rig.Dispose();
        culture.Dispose();
    }

    private RecordingNotifications Notifications => rig.Host.Fakes.Notifications;

    /// <summary>Each pending notification as "category delay daily|once", soonest first.</summary>
    private string[] Pending() => [.. Notifications.Pending().OrderBy(n => n.FireAt).Select(n =>
        string.Create(CultureInfo.InvariantCulture,
            $"{n.Category.Replace("notification.category.", "")} {n.FireAt - Device:c} {(n.Daily ? "daily" : "once")}"))];

    [Theory]
    [InlineData("21:30:00", "02:30:00")]
    [InlineData("12:00:00", "12:00:00")]
    [InlineData("06:15:30", "17:44:30")]
    [InlineData("23:59:59", "00:00:01")]
    [InlineData("00:00:00", "1.00:00:00")]
    public void The_daily_notification_is_due_at_the_next_server_midnight_and_repeats(string serverTime, string due)
    {
        rig.Load(ServerDay + TimeSpan.Parse(serverTime, CultureInfo.InvariantCulture));
        rig.Host.Step(OfflineRig.Frame);

        var daily = Assert.Single(Notifications.Pending());
        Assert.Equal(["test " + due + " daily"], Pending());
        Assert.Equal("A new daily reward is available!", daily.Title);
        Assert.Equal("Claim now your precious rewards!", daily.Body);
    }

    [Fact]
    public void The_daily_notification_waits_for_the_notification_service_and_for_the_clock()
    {
        Notifications.IsInitialised = false;
        rig.Saves.LoadDataFromCache();
        rig.RunSeconds(2);
        Assert.Contains("[Notifications] Notifications service not initialized.", rig.Log);

        Notifications.IsInitialised = true;
        rig.RunSeconds(2);
        // The clock still reads year 1: a day from now would be a day from the device's calendar.
        Assert.Empty(Notifications.Pending());

        rig.Clock.dateTime = ServerDay.AddHours(21.5);
        rig.Host.Step(OfflineRig.Frame);
        Assert.Equal(["test 02:30:00 daily"], Pending());
    }

    private const string Daily = "test 02:30:00 daily";
    private const string Accumulated = "exiting 02:00:00 once";
    private const string MissedYou = "exiting 3.00:00:00 daily";

    [Theory]
    [InlineData("exit", true, new[] { Accumulated, Daily, MissedYou })]
    // The second exit cancels the first pair before planning its own.
    [InlineData("exit exit", true, new[] { Accumulated, Daily, MissedYou })]
    [InlineData("exit exit exit", true, new[] { Accumulated, Daily, MissedYou })]
    // Coming back cancels the exit pair; the daily notification stays.
    [InlineData("exit return", true, new[] { Daily })]
    [InlineData("exit return exit", true, new[] { Accumulated, Daily, MissedYou })]
    // With no recipe cooking by itself there is nothing to announce but the reminder.
    [InlineData("exit", false, new[] { Daily, MissedYou })]
    [InlineData("exit exit", false, new[] { Daily, MissedYou })]
    public void Every_exit_replaces_the_exit_pair_and_a_return_cancels_it(string steps, bool producing, string[] expected)
    {
        if (producing) rig.PlaceChefsOn(0);
        rig.UseRecipes(prices: [100]);
        rig.Store(OfflineRig.SaveWithLevels(1));
        rig.Load(ServerDay.AddHours(21.5));
        rig.OpenGameScreen();

        foreach (var step in steps.Split(' '))
            rig.Host.World.NotifyApplicationPause(step == "exit");

        Assert.Equal(expected, Pending());
    }

    [Fact]
    public void The_accumulated_rewards_notification_tells_what_the_kitchen_makes_in_two_hours()
    {
        rig.PlaceChefsOn(0);
        rig.UseRecipes(prices: [100]);
        rig.Store(OfflineRig.SaveWithLevels(1));
        rig.Load(ServerDay.AddHours(21.5));
        rig.OpenGameScreen();

        rig.Host.World.NotifyApplicationPause(true);

        var accumulated = Notifications.Pending().Single(n => n.Title == "Hey! Your crew has worked hard!");
        Assert.Equal("They made 72 k so far. Don't leave your money with no movement!", accumulated.Body);
        var missed = Notifications.Pending().Single(n => n.Title == "Your crew misses you!");
        Assert.Equal("It's been a while since you checked how everything is going on the restaurant.", missed.Body);
        Assert.Contains("[Notifications] scheduled accumulated rewards: 72 k", rig.Log);
    }

    [Fact]
    public void Leaving_before_the_game_screen_plans_no_exit_notification()
    {
        rig.PlaceChefsOn(0);
        rig.Load(ServerDay.AddHours(21.5));
        rig.Host.Step(OfflineRig.Frame);

        rig.Host.World.NotifyApplicationPause(true);

        Assert.Equal([Daily], Pending());
        Assert.Contains("[Notifications] Setting up new notifications", rig.Log);
    }

    [Fact]
    public void The_planner_cancels_only_the_exit_category()
    {
        var notifications = new RecordingNotifications(() => Device);
        var other = notifications.Schedule("Mission complete!", "", "", TimeSpan.FromMinutes(5), daily: false);
        notifications.Schedule("old", "", NotificationPlanner.ExitingCategory, TimeSpan.FromHours(1), daily: false);
        var log = new MemoryLog();

        new NotificationPlanner(notifications, log).CancelExitNotifications();

        Assert.Equal([other], notifications.Pending().Select(n => n.Id));
        Assert.Single(log.Lines, "[Notifications] Cancelling notification");
    }
}
