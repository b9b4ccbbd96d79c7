using IdleBrevolta.Platform.Services;

namespace IdleBrevolta.Desktop.Services;

/// <summary>
/// Local notifications kept in the running game: each one waits on a timer, then is logged and shown on the
/// desktop with notify-send where that exists. Daily ones come back a day later. Nothing survives quitting the game.
/// </summary>
public sealed class DesktopNotifications : ILocalNotifications, IDisposable
{
    private readonly object gate = new();
    private readonly Dictionary<int, (ScheduledNotification Notification, Timer Timer)> pending = new();
    private readonly ILog log;
    private readonly string? notifySend;
    private int nextId = 1;

    public DesktopNotifications(ILog log)
    {
        this.log = log;
        notifySend = ExternalProcess.FindOnPath("notify-send");
    }

    public int Schedule(string title, string body, string category, TimeSpan delay, bool daily)
    {
        if (delay < TimeSpan.Zero) delay = TimeSpan.Zero;
        lock (gate)
        {
            int id = nextId++;
            var notification = new ScheduledNotification(id, title, body, category, DateTime.UtcNow + delay, daily);
            var timer = new Timer(_ => Fire(id), null, Timeout.Infinite, Timeout.Infinite);
            pending[id] = (notification, timer);
            Arm(timer, delay);
            log.Write($"[Notifications] Scheduled #{id} \"{title}\" ({category}) in {delay:g}{(daily ? ", daily" : "")}");
            return id;
        }
    }

    public IReadOnlyList<ScheduledNotification> Pending()
    {
        lock (gate) return pending.Values.Select(p => p.Notification).OrderBy(n => n.FireAt).ToArray();
    }

    public void Cancel(int id)
    {
        lock (gate)
        {
            if (!pending.Remove(id, out var entry)) return;
            entry.Timer.Dispose();
        }
        log.Write($"[Notifications] Cancelled #{id}");
    }

    public void CancelAll()
    {
        int count;
        lock (gate)
        {
            count = pending.Count;
            foreach (var entry in pending.Values) entry.Timer.Dispose();
            pending.Clear();
        }
        if (count > 0) log.Write($"[Notifications] Cancelled all ({count})");
    }

    private void Fire(int id)
    {
        ScheduledNotification notification;
        lock (gate)
        {
            if (!pending.TryGetValue(id, out var entry)) return;
            notification = entry.Notification;
            var remaining = notification.FireAt - DateTime.UtcNow;
            if (remaining > TimeSpan.FromSeconds(1))
            {
                Arm(entry.Timer, remaining);
                return;
            }
            if (notification.Daily)
            {
                pending[id] = (notification with { FireAt = notification.FireAt.AddDays(1) }, entry.Timer);
                Arm(entry.Timer, TimeSpan.FromDays(1));
            }
            else
            {
                pending.Remove(id);
                entry.Timer.Dispose();
            }
        }
        log.Write($"[Notifications] Shown #{id} \"{notification.Title}\": {notification.Body}");
        // "--" ends the options, so a title starting with a dash is shown as text.
        if (notifySend != null)
            ExternalProcess.TryStart(notifySend, ["--app-name=Idle Brevolta", $"--category={notification.Category}", "--", notification.Title, notification.Body], log);
    }

    /// <summary>Timers take at most about 49 days; a longer wait wakes early and is armed again for the rest.</summary>
    private static void Arm(Timer timer, TimeSpan delay) =>
        timer.Change(delay > MaxTimerDelay ? MaxTimerDelay : delay, Timeout.InfiniteTimeSpan);

    private static readonly TimeSpan MaxTimerDelay = TimeSpan.FromDays(40);

    public void Dispose() => CancelAll();
}
