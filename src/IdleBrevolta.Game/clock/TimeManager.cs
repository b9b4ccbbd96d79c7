using System.Collections;
using System.Globalization;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Routines;

namespace IdleBrevolta.Game.Clock;

/// <summary>
/// The game's notion of now. It asks the time service for the date and time and then advances that value by
/// itself once a second; it never reads the machine's clock. It raises the day events of the daily login and,
/// when the game comes back from the background, measures the time spent away.
/// </summary>
public sealed class TimeManager : SingleInstance<TimeManager>
{
    public const string TimePath = "/docs/gettime.php";

    /// <summary>The login calendar, told each time the day has been checked; the daily login module provides it.</summary>
    public static readonly Seam<IDailyStreakMarker> DailyLogin = new(IDailyStreakMarker.None);

    /// <summary>An absence longer than this opens the offline-earnings window on return.</summary>
    public const double OfflineWindowSeconds = 120;

    /// <summary>Debug setting: every whole minute since the last claim counts as a day.</summary>
    public bool debugDaysInMinutes;

    /// <summary>Address of the time service; <see cref="SetStudioHost"/> points it at a host.</summary>
    public string _url = "http://127.0.0.1" + TimePath;

    /// <summary>The last answer rebuilt as year/month/day and time.</summary>
    public string _timeData = "";
    public string _currentTime = "";
    public string _currentDate = "";

    /// <summary>The current server time; year 1 until the first answer.</summary>
    public DateTime dateTime;

    /// <summary>Seconds added to the minute counter per tick.</summary>
    public int loopDeltaTime = 1;

    /// <summary>Set when a day change was detected; the daily login clears it.</summary>
    public bool atLeastADayPassed;

    /// <summary>Set when a tick raised a day event; cleared when the daily reward is claimed.</summary>
    public bool detectedDateChange;

    /// <summary>Seconds ticked since the last return from the background began probing the host and asking for the time.</summary>
    public int timeSpentConnecting;

    /// <summary>
    /// The last-seen time: when the game was last saved, as the saved game holds it; never set before a save is
    /// read. While the clock is behind it, each tick moves it on too, so the seconds played then count as seen.
    /// </summary>
    public DateTime lastAccess;

    /// <summary>When the daily reward was last claimed, as the saved game holds it.</summary>
    public DateTime lastLoginBonusDate;

    /// <summary>Why the last ask for the time gave no usable answer; null before the first ask fails and after an answer.</summary>
    public ReadingProblem? askProblem;


    private RoutineHandle returnRoutine;
    private readonly SecondTicker ticker = new();
    /// <summary>Listens for the first sync, which starts the ticking; the ticking then goes on by itself.</summary>
    private IDisposable? untilTicking;

    public static readonly GameEvent OneDayPassed = GameEvent.PerWorld();
    public static readonly GameEvent MultipleDaysPassed = GameEvent.PerWorld();
    public static readonly GameEvent TimeSynced = GameEvent.PerWorld();
    public static readonly GameEvent TimeUpdated = GameEvent.PerWorld();
    public static readonly GameEvent OnMinutePassed = GameEvent.PerWorld();

    /// <summary>A return from the background has measured the time away (seconds), before the new time is announced.</summary>
    public static readonly GameEvent<double> AbsenceMeasured = GameEvent<double>.PerWorld();

    /// <summary>After the new time is announced: the offline earnings, research and missions take the time away (seconds).</summary>
    public static readonly GameEvent<double> CatchUpAfterAbsence = GameEvent<double>.PerWorld();

    protected override bool SurvivesSceneChange => true;

    /// <summary>Points the clock at the studio host, given as its base address such as "http://127.0.0.1:5000".</summary>
    public void SetStudioHost(string baseUrl) => _url = baseUrl.TrimEnd('/') + TimePath;

    public DateTime GetCurrentDateTime() => dateTime;

    /// <summary>Now, or the last-seen time while the clock is behind it; what elapsed time is measured against.</summary>
    public DateTime LatestSeen => IdleTime.LatestSeen(lastAccess, dateTime);

    public string getCurrentDateNow() => _currentDate;

    public string getCurrentTimeNow() => _currentTime;

    /// <summary>Asks the time service once (until a first answer arrives, again with growing pauses).</summary>
    public void SyncClock() => StartRoutine(GetTime());

    /// <summary>Called on a return from the background: once the studio host answers, measures the time away.</summary>
    public void TryToConnectOnUnpause()
    {
        // One measurement at a time: a second return while the first still waits for the host replaces it, so the
        // same absence is never credited twice.
        StopRoutine(returnRoutine);
        returnRoutine = StartRoutine(ProbeThenUpdatePausedTime());
    }

    public void FakeADayHasPassed() => OneDayPassed.Raise();

    public void FakeMultipleDaysPassed() => MultipleDaysPassed.Raise();

    protected override void Start()
    {
        untilTicking = TimeSynced.Subscribe(StartTicking);
        SyncClock();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) SyncClock();
    }

    protected override void OnDestroy()
    {
        untilTicking?.Dispose();
        base.OnDestroy();
    }

    private IEnumerator GetTime()
    {
        // Before the first answer the game cannot start, so a failure asks again; afterwards the clock ticks on.
        var fetch = new TimeFetch(this, retryWhenSet: false);
        yield return fetch.Run();
        if (!fetch.Answered) yield break;
        CheckDaysAfterAnswer();
        TimeSynced.Raise();
        TimeUpdated.Raise();
        DailyLogin.Current.MarkCheckedStreak();
    }

    private void StartTicking() => StartRoutine(UpdateTimeLocallyEverySecond());

    private IEnumerator UpdateTimeLocallyEverySecond()
    {
        untilTicking?.Dispose();
        int minuteCounter = 0;
        Log("Time was synced");
        while (true)
        {
            dateTime = dateTime.AddSeconds(1);
            if (lastAccess > dateTime) lastAccess = lastAccess.AddSeconds(1);
            TimeUpdated.Raise();
            CheckDaysOnTick();
            minuteCounter += loopDeltaTime;
            if (minuteCounter >= 60)
            {
                OnMinutePassed.Raise();
                minuteCounter = 0;
            }
            DailyLogin.Current.MarkCheckedStreak();
            yield return ticker;
            // Counted once the second has passed: the tick the ticking starts with took no time.
            timeSpentConnecting++;
        }
    }

    private IEnumerator ProbeThenUpdatePausedTime()
    {
        // The whole wait, probing included, is time in the foreground and is taken off the time away. The ticks
        // count it from now: the part of a second run before leaving is not part of it.
        ticker.Restart();
        timeSpentConnecting = 0;
        var root = Uri.TryCreate(_url, UriKind.Absolute, out var uri) ? uri.GetLeftPart(UriPartial.Authority) + "/" : _url;
        var pause = new RetryPause();
        while (true)
        {
            var probe = World.Services.Web.Get(root);
            yield return probe;
            if (!probe.IsTransportError) break;
            var seconds = pause.Next();
            Log("[Clock] The studio host does not answer (" + probe.Error + "); probing again in " +
                seconds.ToString(CultureInfo.InvariantCulture) + " s");
            yield return new WaitForSeconds(seconds);
        }
        yield return UpdatePausedTime();
    }

    private IEnumerator UpdatePausedTime()
    {
        var timeBeforePause = lastAccess;
        Log("timeBeforePause: " + Format(timeBeforePause));
        // The time away is only known from an answer, so a return keeps asking until one comes.
        var fetch = new TimeFetch(this, retryWhenSet: true);
        yield return fetch.Run();
        CheckDaysAfterAnswer();
        Log("timeAfterPause: " + Format(dateTime));
        Log("timeSpentConnecting: " + timeSpentConnecting);
        double idle = IdleTime.Seconds(timeBeforePause, dateTime, timeSpentConnecting);
        AbsenceMeasured.Raise(idle);
        TimeSynced.Raise();
        TimeUpdated.Raise();
        CatchUpAfterAbsence.Raise(idle);
        DailyLogin.Current.MarkCheckedStreak();
    }

    private void CheckDaysAfterAnswer()
    {
        if (!ServerDate.IsSet(lastAccess)) return;
        int days = DayCounter.DaysSince(lastLoginBonusDate, dateTime, debugDaysInMinutes);
        if (days == 1)
        {
            OneDayPassed.Raise();
            // Seen once is enough: the tick that follows must not announce the same day again.
            detectedDateChange = true;
        }
        else if (days > 1) MultipleDaysPassed.Raise();
        else return;
        atLeastADayPassed = true;
        Log("[Daily]" + FormatDate(lastAccess) + " saved/current " + FormatDate(dateTime));
    }

    /// <summary>A day change seen while running raises OneDayPassed once; missed days raise MultipleDaysPassed every tick.</summary>
    private void CheckDaysOnTick()
    {
        if (!ServerDate.IsSet(lastAccess)) return;
        int days = DayCounter.DaysSince(lastLoginBonusDate, dateTime, debugDaysInMinutes);
        if (days == 1)
        {
            if (detectedDateChange) return;
            OneDayPassed.Raise();
        }
        else if (days > 1) MultipleDaysPassed.Raise();
        else return;
        detectedDateChange = true;
        atLeastADayPassed = true;
    }

    private void TakeAnswer(in ServerTimeAnswer answer)
    {
        _timeData = answer.TimeData;
        dateTime = answer.DateTime;
        _currentDate = answer.CurrentDate;
        _currentTime = answer.CurrentTime;
    }

    private void Log(string line) => World.Services.Log.Write(line);

    private static string Format(DateTime value) => value.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    private static string FormatDate(DateTime value) => value.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>One ask for the time, repeated with growing pauses while no usable answer comes and one is still wanted.</summary>
    private sealed class TimeFetch(TimeManager clock, bool retryWhenSet)
    {
        private readonly RetryPause pause = new();

        public bool Answered { get; private set; }

        public IEnumerator Run()
        {
            while (true)
            {
                var request = clock.World.Services.Web.Get(clock._url);
                yield return request;
                if (ServerTimeAnswer.TryRead(request.Text, out var answer))
                {
                    clock.TakeAnswer(answer);
                    clock.askProblem = null;
                    Answered = true;
                    yield break;
                }
                var problem = ReadingProblem.Of(request, "unexpected text");
                clock.askProblem = problem;
                if (!retryWhenSet && ServerDate.IsSet(clock.dateTime)) yield break;
                var seconds = pause.Next();
                clock.Log("[Clock] No usable answer from the time service (" + problem.Detail +
                          "); asking again in " + seconds.ToString(CultureInfo.InvariantCulture) + " s");
                yield return new WaitForSeconds(seconds);
            }
        }
    }
}
