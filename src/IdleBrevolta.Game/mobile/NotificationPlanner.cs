using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Formatting;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Platform.Services;

namespace IdleBrevolta.Game.Mobile;

/// <summary>
/// The game's local notifications: the daily reward at every server midnight, and the pair planned on leaving the
/// game (the earnings of the next two hours, and a reminder after three days) that replaces the previous pair.
/// Times are differences of server times; the device's calendar is never read.
/// </summary>
public sealed class NotificationPlanner(ILocalNotifications notifications, ILog log)
{
    /// <summary>The notifications about leaving the game, replaced on every exit.</summary>
    public const string ExitingCategory = "notification.category.exiting";

    /// <summary>The daily reward's notification, which survives exits.</summary>
    public const string DailyCategory = "notification.category.test";

    /// <summary>The span whose earnings the accumulated-rewards notification announces, and its delay.</summary>
    public const double AccumulatedSeconds = 7200;

    public static readonly TimeSpan MissedYouDelay = TimeSpan.FromDays(3);

    /// <summary>From <paramref name="now"/> to the next midnight; a full day at midnight itself.</summary>
    public static TimeSpan UntilNextMidnight(DateTime now) => now.Date.AddDays(1) - now;

    /// <summary>Clears every pending notification and plans the daily reward at the next midnight of <paramref name="serverNow"/>.</summary>
    public void ScheduleDaily(DateTime serverNow)
    {
        log.Write("[Notifications] Scheduling Notifications.");
        notifications.CancelAll();
        notifications.Schedule(Text("A new daily reward is available!"), Text("Claim now your precious rewards!"), DailyCategory,
            UntilNextMidnight(serverNow), daily: true);
    }

    /// <summary>Cancels the pending notifications of the last exit; the others stay.</summary>
    public void CancelExitNotifications()
    {
        log.Write("[Notifications] Getting pending local notifications");
        foreach (var pending in notifications.Pending())
        {
            if (pending.Category != ExitingCategory) continue;
            log.Write("[Notifications] Cancelling notification");
            notifications.Cancel(pending.Id);
        }
    }

    /// <summary>
    /// Plans the exit pair: the accumulated earnings after two hours when the kitchen earns anything by itself
    /// (<paramref name="accumulatedRewards"/> is what it makes in that time), and the daily reminder after three days.
    /// </summary>
    public void ScheduleExitNotifications(double accumulatedRewards)
    {
        if (accumulatedRewards > 0)
        {
            string amount = IdleUtils.FormatDoubleToString(accumulatedRewards);
            notifications.Schedule(Text("Hey! Your crew has worked hard!"),
                Text("They made | so far. Don't leave your money with no movement!").Replace("|", amount), ExitingCategory,
                TimeSpan.FromSeconds(AccumulatedSeconds), daily: false);
            log.Write("[Notifications] scheduled accumulated rewards: " + amount);
        }
        notifications.Schedule(Text("Your crew misses you!"),
            Text("It's been a while since you checked how everything is going on the restaurant."), ExitingCategory,
            MissedYouDelay, daily: true);
        log.Write("[Notifications] Notifications scheduled");
    }

    /// <summary>The mission's end, without a category and without repeat; the body is looked up whole once more.</summary>
    public void ScheduleMission(Mission mission)
    {
        string chef = mission.chefsOnMission.Count > 0 ? mission.chefsOnMission[0].name : "";
        notifications.Schedule(Text("Mission complete!"), Text(chef + Text(" returned from the mission! Claim your rewards now!")), "",
            TimeSpan.FromSeconds(Math.Max(0, mission.duration)), daily: false);
        log.Write("[Notifications] scheduled the end of the mission " + mission.name);
    }

    private static string Text(string key) => LocalizationManager.Lookup(key);
}
