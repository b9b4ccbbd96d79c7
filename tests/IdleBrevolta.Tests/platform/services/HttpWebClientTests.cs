using System.Diagnostics;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Platform.Services;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Platform.Services;

/// <summary>The real HTTP client against servers on loopback that break below the HTTP layer.</summary>
public sealed class HttpWebClientTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(0.5);
    private readonly HeadlessHost host = new();
    private readonly HttpWebClient client;

    public HttpWebClientTests() => client = host.CreateHttpClient(Timeout);

    public void Dispose()
    {
        client.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// Many requests in a row where each fails fast, since a reset meets the client at different moments (while
    /// connecting, sending or reading) and each moment fails in its own way.
    /// </summary>
    [Theory]
    [InlineData(EServerFault.Reset, 0)]
    [InlineData(EServerFault.Silent, 0)]
    [InlineData(EServerFault.StalledBody, 0)]
    [InlineData(EServerFault.Garbage, 0)]
    [InlineData(EServerFault.ServerError, 500)]
    public void Every_request_to_a_broken_server_ends_within_its_timeout(EServerFault fault, int status)
    {
        using var server = new LoopbackFaultServer(fault);
        int requests = fault is EServerFault.Silent or EServerFault.StalledBody ? 1 : 40;

        for (int i = 0; i < requests; i++)
        {
            var clock = Stopwatch.StartNew();
            var request = client.Get(server.BaseUrl + "/docs/gettime.php");
            bool ended = host.RunUntilRealTime(() => request.IsDone, Timeout * 4);

            Assert.True(ended, $"request {i} still pending after {clock.Elapsed.TotalSeconds:0.0} s");
            Assert.InRange(clock.Elapsed, TimeSpan.Zero, Timeout + TimeSpan.FromSeconds(0.5));
            Assert.Equal(status, request.StatusCode);
            Assert.NotNull(request.Error);
            Assert.Null(request.Text);
            Assert.Equal(status == 0, request.IsTransportError);
        }
    }

    [Fact]
    public void A_healthy_answer_gives_its_body()
    {
        using var server = new LoopbackFaultServer(EServerFault.None, path => "answer for " + path);

        var request = client.Get(server.BaseUrl + "/json/live/chefs.php");

        Assert.True(host.RunUntilRealTime(() => request.IsDone, Timeout * 4));
        Assert.Equal((200, "answer for /json/live/chefs.php", null), (request.StatusCode, request.Text, request.Error));
    }
}
