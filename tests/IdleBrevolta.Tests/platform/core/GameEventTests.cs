/*
 * Checks how long a listener lasts, in what order listeners hear a raise, and which world a raise
 * reaches. Scored is static and made with PerWorld, so its listeners belong to the world of a
 * HeadlessHost; a new host per test keeps the tests apart although the field is shared.
 */
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Headless;

namespace IdleBrevolta.Tests.Platform.Core;

public sealed class GameEventTests : IDisposable
{
    private static readonly GameEvent<int> Scored = GameEvent<int>.PerWorld();

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>Listens in OnEnable, and in Awake when asked to, writing what it hears.</summary>
    private sealed class Listener : Behaviour
    {
        public static bool ListenInAwake;
        public readonly List<string> Heard = new();

        protected override void Awake()
        {
            if (ListenInAwake) Listen(Scored, v => Heard.Add("life " + v));
        }

        protected override void OnEnable() => Listen(Scored, v => Heard.Add("enabled " + v));
    }

    [Fact]
    public void Listening_started_while_enabled_ends_at_disable_and_listening_from_awake_at_destroy()
    {
        // Awake runs inside AddComponent and reads this static flag there, so it is set just
        // before the call and cleared right after it.
        Listener.ListenInAwake = true;
        var node = host.World.CreateNode("n");
        var listener = node.AddComponent<Listener>();
        Listener.ListenInAwake = false;

        Scored.Raise(1);
        node.SetActive(false);
        Scored.Raise(2);
        node.SetActive(true);
        Scored.Raise(3);
        node.DestroyNow();
        Scored.Raise(4);

        // Value 2 is raised while the node is inactive, so only the Awake listener hears it.
        // Enabling again subscribes anew, which gives both lines for 3, and destruction ends both
        // before 4.
        Assert.Equal(["life 1", "enabled 1", "life 2", "life 3", "enabled 3"], listener.Heard);
        Assert.Equal(0, Scored.ListenerCount);
    }

    [Fact]
    public void Listeners_hear_in_subscription_order_and_changes_during_a_raise_count_from_the_next()
    {
        var calls = new List<string>();
        var ping = new GameEvent();
        IDisposable? late = null;
        IDisposable? second = null;
        using var first = ping.Subscribe(() =>
        {
            calls.Add("first");
            second?.Dispose();
            // Both changes happen inside the first raise, yet second still hears it and late does
            // not. The ??= keeps the second raise from subscribing another.
            late ??= ping.Subscribe(() => calls.Add("late"));
        });
        second = ping.Subscribe(() => calls.Add("second"));

        ping.Raise();
        ping.Raise();

        Assert.Equal(["first", "second", "first", "late"], calls);
    }

    [Fact]
    public void A_static_event_keeps_the_listeners_of_each_world_apart()
    {
        var heard = new int[2];
        Parallel.For(0, 2, i =>
        {
            using var other = new HeadlessHost();
            using var subscription = Scored.Subscribe(v => heard[i] += v);
            for (int n = 0; n < 1000; n++) Scored.Raise(i + 1);
        });
        Scored.Raise(100);

        Assert.Equal([1000, 2000], heard);
    }
}
