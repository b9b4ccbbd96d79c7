using IdleBrevolta.Game.Clock;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Platform.Services;

namespace IdleBrevolta.Tests.Clock;

/// <summary>A headless world with the saved game and the clock, recording the clock's events and what it hands over on a return.</summary>
internal sealed class ClockRig : IDisposable
{
    public const string StudioHost = "http://studio.test";
    public const string TimeUrl = StudioHost + TimeManager.TimePath;

    /// <summary>A quarter second is exact in binary, so tick counts are exact too.</summary>
    public const float Frame = 0.25f;

    public ClockRig(IWebClient web, string studioHost = StudioHost)
    {
        Host = new HeadlessHost(new HeadlessServices { Web = web });
        Save = Host.World.CreateNode("save").AddComponent<SaveGameManager>();
        // The clock as the game installs it: its manager and its saved-game step.
        new ClockModule().Install(new GameSetup(Host.World.SceneRoot, new GameOptions { ContentBaseUrl = studioHost }, Save.steps));
        Clock = TimeManager.Instance!;
        TimeManager.TimeSynced.Subscribe(() => Events.Add("TimeSynced"));
        TimeManager.TimeUpdated.Subscribe(() => TimeUpdates++);
        TimeManager.OneDayPassed.Subscribe(() => Events.Add("OneDayPassed"));
        TimeManager.MultipleDaysPassed.Subscribe(() => Events.Add("MultipleDaysPassed"));
        TimeManager.OnMinutePassed.Subscribe(() => Events.Add("OnMinutePassed"));
        CatchUp.Events = Events;
        CatchUp.ListenToReturns();
    }

    public HeadlessHost Host { get; }
    public SaveGameManager Save { get; }
    public TimeManager Clock { get; }
    public List<string> Events { get; } = new();
    public int TimeUpdates { get; private set; }
    public RecordingCatchUp CatchUp { get; } = new();
    public List<string> Log => Host.Fakes.Log.Lines;

    public int Count(string name) => Events.Count(e => e == name);

    public void RunSeconds(double seconds) => Host.RunSeconds(seconds, Frame);

    public bool RunUntil(Func<bool> condition, int maxFrames = 400) => Host.RunUntil(condition, maxFrames, Frame);

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// Records, in order with the clock's events, what the clock hands over on a return: four owners, so the order of
    /// the listeners shows too.
    /// </summary>
    internal sealed class RecordingCatchUp
    {
        public List<string> Events { get; set; } = new();
        public double? Idle { get; private set; }
        public bool? OpenWindow { get; private set; }

        public void ListenToReturns()
        {
            TimeManager.AbsenceMeasured.Subscribe(seconds =>
            {
                Idle = seconds;
                Events.Add("idle " + seconds);
            });
            TimeManager.CatchUpAfterAbsence.Subscribe(seconds =>
            {
                OpenWindow = seconds > TimeManager.OfflineWindowSeconds;
                Events.Add("credit window=" + OpenWindow);
            });
            TimeManager.CatchUpAfterAbsence.Subscribe(seconds => Events.Add("research " + seconds));
            TimeManager.CatchUpAfterAbsence.Subscribe(seconds => Events.Add("missions " + seconds));
        }
    }
}
