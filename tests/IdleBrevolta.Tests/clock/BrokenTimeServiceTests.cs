/*
 * Runs the clock through a real HttpWebClient against a local server whose fault can be switched
 * while the test runs. Each test waits for a number of failed requests, checks that nothing was
 * set or credited, clears the fault and expects recovery without another call to the clock. Frames
 * advance game time while the requests take real time, so waits are bounded by Patience and not by
 * a frame count.
 */
using IdleBrevolta.Platform.Services;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Clock;

/// <summary>The clock over real HTTP against a loopback studio host that breaks below the HTTP layer, then is mended.</summary>
[Trait(WindowTestsInParallel.LongTrait, "starts first")]
public sealed class BrokenTimeServiceTests : IDisposable
{
    private const string Answer = "03-07-2020/18:00:00";
    private static readonly DateTime Answered = new(2020, 3, 7, 18, 0, 0);
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(0.5);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    private readonly LoopbackFaultServer server = new(EServerFault.None, path => path == "/" ? "OK" : Answer);
    private readonly HttpWebClient http;
    private readonly ClockRig rig;

    public BrokenTimeServiceTests()
    {
        // The client needs the rig's world to post its work to, and the rig needs the client. The
        // lambda captures this variable and reads it when work is posted, so no request may be
        // made before the rig is assigned.
        ClockRig? created = null;
        http = new HttpWebClient(work => created!.Host.World.Post(work), Timeout);
        created = rig = new ClockRig(http, server.BaseUrl);
    }

    public void Dispose()
    {
        // The clock goes first, then the client it sends through, then the server that client
        // talks to.
        rig.Dispose();
        http.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// The number is how many requests must be seen before the mend. Silent and StalledBody can
    /// cost the full half-second Timeout per request, so 30 of them would use up the 15 seconds of
    /// Patience.
    /// </summary>
    public static TheoryData<EServerFault, int> Faults => new()
    {
        { EServerFault.Reset, 30 },
        { EServerFault.Garbage, 30 },
        { EServerFault.ServerError, 30 },
        { EServerFault.Silent, 2 },
        { EServerFault.StalledBody, 2 },
    };

    /// <summary>Whole-second frames, so that the pauses between asks pass quickly while the host works in real time.</summary>
    private bool Run(Func<bool> condition) => rig.Host.RunUntilRealTime(condition, Patience, 1f);

    [Theory]
    [MemberData(nameof(Faults))]
    public void At_start_the_clock_keeps_asking_a_broken_service_and_is_set_by_the_first_ask_after_it_is_mended(EServerFault fault, int attempts)
    {
        server.Fault = fault;

        Assert.True(Run(() => server.Paths.Length >= attempts), $"the clock stopped asking after {server.Paths.Length} requests");
        Assert.Empty(rig.Events);

        server.Fault = EServerFault.None;
        int before = server.Paths.Length;
        Assert.True(Run(() => rig.Count("TimeSynced") > 0), "the clock was not set after the service was mended");

        // One new request is enough to set the clock; the second leaves room for one sent before
        // the mend but counted after it.
        Assert.InRange(server.Paths.Length - before, 1, 2);
        Assert.True(rig.Clock.dateTime >= Answered);
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_return_keeps_probing_and_asking_a_broken_host_and_credits_the_time_away_once_it_is_mended(EServerFault fault, int attempts)
    {
        Assert.True(Run(() => rig.Count("TimeSynced") > 0));
        rig.Clock.lastAccess = Answered.AddHours(-6);
        server.Fault = fault;

        rig.Clock.TryToConnectOnUnpause();
        int start = server.Paths.Length;
        Assert.True(Run(() => server.Paths.Length - start >= attempts), $"the return stopped after {server.Paths.Length - start} requests");
        Assert.Null(rig.CatchUp.Idle);

        server.Fault = EServerFault.None;
        Assert.True(Run(() => rig.CatchUp.Idle != null), "nothing was credited after the host was mended");

        // The server gives the same time on every request, so the absence is exactly 21600 seconds
        // less the wait. With 40 seconds spent connecting, 21560 are credited.
        Assert.Equal(6 * 3600 - rig.Clock.timeSpentConnecting, rig.CatchUp.Idle);
        Assert.True(rig.Clock.dateTime >= Answered, "the clock stayed behind the service");
        Assert.Single(rig.Events, e => e.StartsWith("idle ", StringComparison.Ordinal));
    }
}
