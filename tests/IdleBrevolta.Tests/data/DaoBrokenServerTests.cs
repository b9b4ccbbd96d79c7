using IdleBrevolta.Game.Data;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Data;

/// <summary>The reading over real HTTP against a loopback server that breaks below the HTTP layer, then is mended.</summary>
public sealed class DaoBrokenServerTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(0.5);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    /// <summary>Long frames, so that the pauses between attempts pass quickly while the server works in real time.</summary>
    private const float Frame = 1f;

    [Theory]
    [InlineData(EServerFault.Reset, 30)]
    [InlineData(EServerFault.Garbage, 30)]
    [InlineData(EServerFault.ServerError, 30)]
    [InlineData(EServerFault.Silent, 2)]
    [InlineData(EServerFault.StalledBody, 2)]
    public void The_reading_keeps_trying_a_broken_server_and_gets_through_at_the_first_attempt_after_it_is_mended(EServerFault fault, int attempts)
    {
        using var server = new LoopbackFaultServer(fault, TableAt);
        using var game = new HttpDataHost(server.BaseUrl, DataFixtures.Packaged, Timeout);

        bool kept = game.Host.RunUntilRealTime(() => server.Paths.Length >= attempts, Patience, Frame);
        Assert.True(kept, $"the reading stopped after {server.Paths.Length} requests:\n" + string.Join('\n', game.Host.Fakes.Log.Lines));
        Assert.Equal(0, game.DataReadCount);

        server.Fault = EServerFault.None;
        int before = server.Paths.Length;
        Assert.True(game.Host.RunUntilRealTime(() => game.DataReadCount > 0, Patience, Frame), "nothing read after the server was mended");

        // At most the attempt still in flight fails; the next one reads all nine tables.
        var after = server.Paths[before..];
        Assert.InRange(after.Length, DataFixtures.Tables.Length, DataFixtures.Tables.Length + 1);
        Assert.Equal(DataFixtures.Tables.Select(t => DAO.TablePath(t)), after[^DataFixtures.Tables.Length..]);
        Assert.Equal(1, game.DataReadCount);
    }

    private static string TableAt(string path)
    {
        var table = path.Replace("/json/live/", "").Replace(".php", "");
        return DataFixtures.Tables.Contains(table) ? DataFixtures.TableText(DataFixtures.Live, table) : "";
    }
}
