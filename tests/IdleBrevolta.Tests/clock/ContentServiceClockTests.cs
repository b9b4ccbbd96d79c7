/*
 * Runs the clock against the real content server, started for each test on a temporary folder and
 * a manual time source. Service time stands at two seconds before midnight until a test advances
 * it, while the rig's frames move only the game's clock. Tests set the saved dates first, wait for
 * the first sync, and then compare the clock and its events with the service's own time.
 */
using IdleBrevolta.ContentService;
using IdleBrevolta.Platform.Services;

namespace IdleBrevolta.Tests.Clock;

/// <summary>The clock against the real content service on loopback, whose own clock the test moves.</summary>
public sealed class ContentServiceClockTests : IAsyncLifetime
{
    private static readonly DateTime ServiceStart = new(2020, 3, 7, 23, 59, 58);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly ManualTime time = new();
    private readonly string contentFolder = Directory.CreateTempSubdirectory("ib-content-").FullName;
    private ContentServer server = null!;
    private HttpWebClient http = null!;
    private ClockRig rig = null!;

    /// <summary>
    /// xUnit awaits this before each test, so the null! fields are filled by the time a test body
    /// runs.
    /// </summary>
    public async Task InitializeAsync()
    {
        server = await ContentServer.StartAsync(new ContentServerOptions { ContentFolder = contentFolder, Now = ServiceStart, TimeProvider = time });
        ClockRig? created = null;
        http = new HttpWebClient(work => created!.Host.World.Post(work));
        created = rig = new ClockRig(http, server.BaseUrl);
    }

    public async Task DisposeAsync()
    {
        rig.Dispose();
        http.Dispose();
        await server.DisposeAsync();
        Directory.Delete(contentFolder, recursive: true);
    }

    /// <summary>Real time for the service: it moves only when the test says so.</summary>
    private sealed class ManualTime : TimeProvider
    {
        private long ticks;
        /// <summary>
        /// One timestamp unit equals one TimeSpan tick, so Advance can add by.Ticks without
        /// converting.
        /// </summary>
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;
        /// <summary>
        /// The server may read the time on another thread while the test advances it, hence the
        /// interlocked access.
        /// </summary>
        public override long GetTimestamp() => Interlocked.Read(ref ticks);
        public void Advance(TimeSpan by) => Interlocked.Add(ref ticks, by.Ticks);
    }

    private void WaitFor(Func<bool> condition, float frame = ClockRig.Frame) =>
        Assert.True(rig.Host.RunUntilRealTime(condition, Patience, frame), "no answer from the content service");

    [Fact]
    public void The_service_sets_the_clock_which_then_ticks_into_the_next_day()
    {
        WaitFor(() => rig.Count("TimeSynced") > 0);

        // The first tick comes together with the answer: 23:59:58 already reads 23:59:59, and one
        // more second reaches midnight.
        Assert.Equal(ServiceStart.AddSeconds(1), rig.Clock.dateTime);
        rig.RunSeconds(1);
        Assert.Equal(new DateTime(2020, 3, 8), rig.Clock.dateTime);
    }

    [Theory]
    [InlineData(-1, 1, 0)]
    [InlineData(-3, 0, 1)]
    [InlineData(0, 0, 0)]
    public void The_services_date_against_the_last_claim_decides_the_day_event(int claimDaysFromService, int oneDay, int missedDays)
    {
        rig.Clock.lastLoginBonusDate = ServiceStart.Date.AddDays(claimDaysFromService).AddHours(9);
        // A last access must exist, because an answer without one raises no day event. Both dates
        // are set before the sync that judges them.
        rig.Clock.lastAccess = ServiceStart.AddHours(-1);

        WaitFor(() => rig.Count("TimeSynced") > 0);

        Assert.Equal(oneDay, rig.Count("OneDayPassed"));
        // Missed days are announced repeatedly, so the count is reduced to 0 or 1; OneDayPassed is
        // compared exactly.
        Assert.Equal(missedDays, Math.Sign(rig.Count("MultipleDaysPassed")));
    }

    [Theory]
    [InlineData(600, true)]
    [InlineData(100, false)]
    public void After_time_away_the_service_measures_it_and_the_window_rule_applies(int secondsAway, bool window)
    {
        // A claim on the service's own date keeps the first sync free of day events.
        rig.Clock.lastLoginBonusDate = ServiceStart;
        WaitFor(() => rig.Count("TimeSynced") > 0);
        // Going to the background saves the service's time as the last access.
        rig.Clock.lastAccess = server.Clock.Now;

        // Only the service moves on: 600 seconds take it to 00:09:58 the next day, a gap the game
        // can learn of only by asking.
        time.Advance(TimeSpan.FromSeconds(secondsAway));
        rig.Clock.TryToConnectOnUnpause();
        WaitFor(() => rig.CatchUp.Idle != null);

        Assert.Equal(secondsAway - rig.Clock.timeSpentConnecting, rig.CatchUp.Idle);
        Assert.Equal(window, rig.CatchUp.OpenWindow);
        Assert.Equal(server.Clock.Now, rig.Clock.dateTime);
    }
}
