using System.Collections;
using IdleBrevolta.Game.Clock;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Routines;
using IdleBrevolta.Platform.Services;

namespace IdleBrevolta.Game.Mobile;

/// <summary>
/// Starts the phone's services for the game (advertising consent, game-services sign-in, attribution), reads the
/// saved game from the device on its first frame and keeps the flag that says it has been read, and plans the local
/// notifications: the daily one once the game is loaded and the clock is set, the exit pair on every trip to the
/// background, cancelled again on the return.
/// </summary>
public sealed class MobileServicesController : SingleInstance<MobileServicesController>, ILoginProcess
{
    /// <summary>The attribution service's developer key and the app's identifier, from the game's options.</summary>
    public string attributionDeveloperKey = "";
    public string appIdentifier = "";

    private NotificationPlanner? planner;
    private RoutineHandle? dailyRoutine;

    /// <summary>Set when the saved game has been read; the game saves on going to the background only after that.</summary>
    public bool wentThroughLoginProcess;

    public bool WentThroughLoginProcess
    {
        get => wentThroughLoginProcess;
        set => wentThroughLoginProcess = value;
    }

    protected override bool SurvivesSceneChange => true;

    private NotificationPlanner Planner => planner ??= new NotificationPlanner(World.Services.Notifications, World.Services.Log);

    protected override void Awake()
    {
        base.Awake();
        if (IsDuplicate) return;
        // The player is not asked: consent is part of accepting the game's terms.
        World.Services.RewardedVideo.GrantConsent(true);
    }

    protected override void OnEnable()
    {
        Listen(World.Services.RewardedVideo.AnySkipped, OnVideoSkipped);
        Listen(SaveGameManager.LoadCompleted, OnLoadCompleted);
    }

    /// <summary>
    /// The first frame, after the loading screen listens for the saved game: signs in and reads the save, unless it
    /// has been read already.
    /// </summary>
    protected override void Start()
    {
        var services = World.Services;
        services.GameServicesPlatform.SignIn(signedIn => Log(signedIn ? "[Services] Signed in" : "[Services] Sign-in failed"));
        services.Attribution.Start(attributionDeveloperKey, appIdentifier);
        if (!WentThroughLoginProcess) SaveGameManager.Instance?.LoadDataFromCache();
    }

    /// <summary>Shows a rewarded video when one is ready; otherwise nothing. Whoever pays for a video shows its own.</summary>
    public void WatchVideoAd()
    {
        var videos = World.Services.RewardedVideo;
        if (videos.IsReady) videos.Show(static () => { }, static () => { });
    }

    /// <summary>Leaving replaces the exit pair in one step, so quick exits leave one pair; coming back cancels it.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        Planner.CancelExitNotifications();
        if (!paused) return;
        Log("[Notifications] Setting up new notifications");
        if (RestaurantsManager.Instance is not { } kitchen || TimeManager.Instance == null) return;
        Planner.ScheduleExitNotifications(kitchen.GetTotalIdleRewards(NotificationPlanner.AccumulatedSeconds));
    }

    /// <summary>Announces the end of a mission that starts now, <c>duration</c> seconds from now, in the name of its first chef.</summary>
    public void SetupMissionNotification(Mission mission) => Planner.ScheduleMission(mission);

    private void OnLoadCompleted()
    {
        if (dailyRoutine is { } running) StopRoutine(running);
        dailyRoutine = StartRoutine(ScheduleDailyNotification());
    }

    /// <summary>
    /// Waits for the notification service, then for the clock: a clock not yet set reads year 1, whose "next
    /// midnight" would be a day from whenever the device happens to be.
    /// </summary>
    private IEnumerator ScheduleDailyNotification()
    {
        var notifications = World.Services.Notifications;
        while (!notifications.IsInitialised)
        {
            Log("[Notifications] Notifications service not initialized.");
            yield return null;
        }
        yield return new WaitUntil(ClockIsSet);
        Planner.ScheduleDaily(TimeManager.Instance!.dateTime);
        dailyRoutine = null;
    }

    private static bool ClockIsSet() => TimeManager.Instance is { } clock && ServerDate.IsSet(clock.dateTime);

    private void OnVideoSkipped() => Log("Ad skipped. Do nothing.");

    private void Log(string line) => World.Services.Log.Write(line);
}
