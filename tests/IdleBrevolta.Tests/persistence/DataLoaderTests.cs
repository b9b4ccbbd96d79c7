using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Platform;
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
        SaveGameManager.PopulatedObjects.Subscribe(() => populated++);
    }

    public void Dispose() => host.Dispose();

    /// <summary>Three screen parts that announce themselves: controllers, upgrade rows, research rows.</summary>
    private sealed class Signals
    {
        public readonly Dictionary<char, GameEvent> events = new() { ['C'] = new(), ['U'] = new(), ['R'] = new() };

        /// <summary>
        /// Sums over the three events, so a gate subscribed once to each gives 3.
        /// </summary>
        public int Listeners => events.Values.Sum(e => e.ListenerCount);

        public void Raise(char which) => events[which].Raise();

        /// <summary>
        /// Each letter serves as the signal's name and as the key of its event; a shorter string
        /// attaches only those letters.
        /// </summary>
        public void Attach(DataLoader gate, string which = "CUR")
        {
            foreach (char c in which)
                gate.WaitFor(c.ToString(), events[c]);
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
    public void The_values_are_pushed_once_every_signal_has_come_in_any_order(string order)
    {
        var gate = Gate();
        signals.Attach(gate);

        for (int i = 0; i < order.Length; i++)
        {
            signals.Raise(order[i]);
            // For CCUUR the prefixes C, CC, CCU and CCUU hold at most two distinct letters, so the
            // count stays 0; the final R makes three and the count becomes 1.
            bool allSeen = order[..(i + 1)].Distinct().Count() == 3;
            Assert.Equal(allSeen ? 1 : 0, populated);
            // One signal's readiness follows its own event and does not wait for the others.
            Assert.Equal(order[..(i + 1)].Contains('U'), gate.IsReady("U"));
        }
        Assert.False(gate.gate);
    }

    [Fact]
    public void A_second_round_of_the_events_pushes_nothing_more()
    {
        signals.Attach(Gate());

        foreach (var which in "CURCUR") signals.Raise(which);

        Assert.Equal(1, populated);
    }

    [Fact]
    public void A_disabled_gate_hears_nothing_until_enabled_again()
    {
        var gate = Gate();
        signals.Attach(gate);
        gate.Enabled = false;
        // Disabling must drop the subscriptions themselves, so signals raised meanwhile are lost
        // and not stored for later.
        Assert.Equal(0, signals.Listeners);
        foreach (var which in "CUR") signals.Raise(which);
        Assert.Equal(0, populated);

        gate.Enabled = true;
        // All three are raised again, since none of the earlier ones counted.
        foreach (var which in "CUR") signals.Raise(which);
        Assert.Equal(1, populated);
    }

    [Fact]
    public void Signals_named_before_the_gate_is_enabled_are_heard_once_it_is()
    {
        var node = host.World.CreateNode("gate");
        node.SetActive(false);
        var gate = node.AddComponent<DataLoader>();
        signals.Attach(gate);
        // WaitFor on an inactive node only notes the signals; subscribing waits for the activation
        // below.
        Assert.Equal(0, signals.Listeners);
        node.SetActive(true);

        foreach (var which in "CUR") signals.Raise(which);

        Assert.Equal(1, populated);
    }

    [Fact]
    public void Naming_a_signal_again_replaces_it_instead_of_listening_twice()
    {
        var gate = Gate();
        signals.Attach(gate);
        signals.Attach(gate, "C");
        // A second subscription to C would make this 4.
        Assert.Equal(3, signals.Listeners);

        foreach (var which in "CUR") signals.Raise(which);

        Assert.Equal(1, populated);
    }
}
