namespace IdleBrevolta.Tests.Window;

/// <summary>Window tests run several at once, each on a display of its own, started and ended side by side.</summary>
public sealed class VirtualDisplayTests
{
    /// <summary>Twenty displays eight at a time, so that numbers are given again while other servers start and end.</summary>
    [Fact]
    public void DisplaysStartedAndEndedAtOnceNeverShareAServerAndEachTakesClients()
    {
        var alive = new HashSet<string>(StringComparer.Ordinal);
        Parallel.For(0, 20, new ParallelOptions { MaxDegreeOfParallelism = 8 }, _ =>
        {
            using var display = VirtualDisplay.Start();
            lock (alive) Assert.True(alive.Add(display.Name), $"Two live displays are both {display.Name}.");
            Assert.Equal("1280 1024", display.Run("getdisplaygeometry").Trim());
            lock (alive) alive.Remove(display.Name);
        });
    }
}
