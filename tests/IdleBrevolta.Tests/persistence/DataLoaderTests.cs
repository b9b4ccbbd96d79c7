using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Platform.Headless;

namespace IdleBrevolta.Tests.Persistence;

public sealed class DataLoaderTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Signals signals = new();
    private int populated;

    public DataLoaderTests()
    {
        host.World.CreateNode("save").AddComponent<SaveGameManager>();
        SaveGameManager.PopulatedObjects += () => populated++;
    }

    public void Dispose() => host.Dispose();

    private sealed class Signals : IPopulateSignals
    {
        public event Action? ControllersCreated;
        public event Action? UpgradesDisplaysCreated;
        public event Action? ResearchDisplaysCreated;

        public void Raise(char which)
        {
            var signal = which switch { 'C' => ControllersCreated, 'U' => UpgradesDisplaysCreated, _ => ResearchDisplaysCreated };
            signal?.Invoke();
        }
    }

    private DataLoader Gate() => host.World.CreateNode("gate").AddComponent<DataLoader>();

    [Theory]
    [InlineData("CUR")]
    [InlineData("CRU")]
    [InlineData("UCR")]
    [InlineData("URC")]
    [InlineData("RCU")]
    [InlineData("RUC")]
    [InlineData("CCUUR")]
    public void The_values_are_pushed_once_all_three_have_happened_in_any_order(string order)
    {
        var gate = Gate();
        gate.Signals = signals;

        for (int i = 0; i < order.Length; i++)
        {
            signals.Raise(order[i]);
            bool allSeen = order[..(i + 1)].Distinct().Count() == 3;
            Assert.Equal(allSeen ? 1 : 0, populated);
        }
        Assert.False(gate.gate);
    }

    [Fact]
    public void A_second_round_of_the_events_pushes_nothing_more()
    {
        Gate().Signals = signals;

        foreach (var which in "CURCUR") signals.Raise(which);

        Assert.Equal(1, populated);
    }

    [Fact]
    public void A_disabled_gate_hears_nothing_until_enabled_again()
    {
        var gate = Gate();
        gate.Signals = signals;
        gate.Enabled = false;
        foreach (var which in "CUR") signals.Raise(which);
        Assert.Equal(0, populated);

        gate.Enabled = true;
        foreach (var which in "CUR") signals.Raise(which);
        Assert.Equal(1, populated);
    }

    [Fact]
    public void Signals_given_before_the_gate_is_enabled_are_heard_once_it_is()
    {
        var node = host.World.CreateNode("gate");
        node.SetActive(false);
        var gate = node.AddComponent<DataLoader>();
        gate.Signals = signals;
        node.SetActive(true);

        foreach (var which in "CUR") signals.Raise(which);

        Assert.Equal(1, populated);
    }
}
