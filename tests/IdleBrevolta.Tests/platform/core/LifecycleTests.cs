/*
 * Pins down when behaviours get their callbacks and what outlives a disable, a scene load or a new
 * world. Most tests build nodes in the host's world, advance it with Step or RunFrames, and
 * compare the list of calls a small recording behaviour kept. Awake and OnEnable come at once on
 * an active node, while Start and the updates need a frame, so where a step stands between two
 * actions is part of what is tested. Cloning of nodes with references between them is covered at
 * the end.
 */
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Headless;

namespace IdleBrevolta.Tests.Platform.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Writes each callback's name as it arrives, so a test can compare the exact order and also
    /// notice a callback that came twice or not at all.
    /// </summary>
    private sealed class Recorder : Behaviour
    {
        public readonly List<string> Calls = new();
        protected override void Awake() => Calls.Add("Awake");
        protected override void OnEnable() => Calls.Add("OnEnable");
        protected override void Start() => Calls.Add("Start");
        protected internal override void Update() => Calls.Add("Update");
        protected override void OnDisable() => Calls.Add("OnDisable");
        protected override void OnDestroy() => Calls.Add("OnDestroy");
    }

    [Fact]
    public void Callbacks_run_in_lifecycle_order()
    {
        var node = host.World.CreateNode("n");
        var r = node.AddComponent<Recorder>();
        Assert.Equal(["Awake", "OnEnable"], r.Calls);

        // Start waits for the first frame and comes just before that frame's Update, so two frames
        // give one Start and two Updates.
        host.RunFrames(2);
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "Update"], r.Calls);

        // Switching off and on gives OnDisable and OnEnable but no second Awake or Start; the step
        // after it adds only an Update.
        node.SetActive(false);
        node.SetActive(true);
        host.Step();
        node.Destroy();
        Assert.Equal("Update", r.Calls[^1]); // destruction waits for the end of the frame
        host.Step();

        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "Update", "OnDisable", "OnEnable", "Update",
            "Update", "OnDisable", "OnDestroy"], r.Calls);
        Assert.True(node.IsDestroyed);
    }

    private sealed class LateRecorder : Behaviour
    {
        public readonly List<string> Calls = new();
        protected override void Start() => StartRoutine(Tick());
        protected internal override void Update() => Calls.Add("Update");
        protected internal override void LateUpdate() => Calls.Add("LateUpdate");

        private System.Collections.IEnumerator Tick()
        {
            // The routine begins in Start and stops at its first yield, so frame one records no
            // "Routine". It resumes in frame two, after Update and before LateUpdate.
            while (true)
            {
                yield return null;
                Calls.Add("Routine");
            }
        }
    }

    /// <summary>The late update comes after the frame's updates and timed routines, and stops with the behaviour.</summary>
    [Fact]
    public void The_late_update_runs_last_in_the_frame()
    {
        var node = host.World.CreateNode("n");
        var r = node.AddComponent<LateRecorder>();

        host.RunFrames(2);
        // An inactive node gets no more updates and its routine does not resume, so the step that
        // follows adds nothing to the list.
        node.SetActive(false);
        host.Step();

        Assert.Equal(["Update", "LateUpdate", "Update", "Routine", "LateUpdate"], r.Calls);
    }

    [Fact]
    public void A_component_under_an_inactive_parent_wakes_only_when_the_parent_activates()
    {
        var parent = host.World.CreateNode("parent");
        parent.SetActive(false);
        var child = parent.AddChild("child");
        var r = child.AddComponent<Recorder>();
        // Frames pass with the parent inactive to show that even Awake is held back, not only
        // Start and Update.
        host.RunFrames(2);
        Assert.Empty(r.Calls);

        parent.SetActive(true);
        host.Step();
        Assert.Equal(["Awake", "OnEnable", "Start", "Update"], r.Calls);
    }

    private sealed class Waker : Behaviour
    {
        public Node? sleeper;
        protected override void Start() => sleeper?.SetActive(true);
    }

    /// <summary>
    /// A component shown by another's Start starts in that frame when it was added after the other (its turn comes
    /// later), else in the next frame; either way before its first update, however long it was hidden before.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void A_component_shown_by_another_starts_when_its_turn_comes(bool addedAfterTheWaker, int frameOfStart)
    {
        var parent = host.World.CreateNode("parent");
        parent.SetActive(false);
        // The order of adding decides the case: here the sleeper is added before the waker,
        // otherwise further down, after it. The sleeper's parent is inactive both times, so
        // nothing wakes yet.
        Recorder? sleeping = addedAfterTheWaker ? null : parent.AddChild("sleeper").AddComponent<Recorder>();
        host.RunFrames(3);
        var waker = host.World.CreateNode("waker").AddComponent<Waker>();
        waker.sleeper = parent;
        sleeping ??= parent.AddChild("sleeper").AddComponent<Recorder>();

        var starts = new List<int>();
        for (int frame = 1; frame <= 3; frame++)
        {
            host.Step();
            // Only the first frame in which "Start" has appeared is noted, so the list holds one
            // number, or none if Start never came.
            if (sleeping.Calls.Contains("Start") && starts.Count == 0) starts.Add(frame);
        }

        Assert.Equal([frameOfStart], starts);
        Assert.Equal(["Awake", "OnEnable", "Start"], sleeping.Calls.Take(3));
        // Updates begin in the frame of the start itself: a start in frame 1 gives 3 of them by
        // frame 3, a start in frame 2 gives 2.
        Assert.Equal(3 - frameOfStart + 1, sleeping.Calls.Count(c => c == "Update"));
    }

    [Fact]
    public void Disabling_the_component_stops_updates_but_keeps_it_alive()
    {
        var r = host.World.CreateNode("n").AddComponent<Recorder>();
        host.Step();
        r.Enabled = false;
        host.RunFrames(3);
        // No frame runs after this, so the expected list ends with OnEnable. The single Update
        // comes from the step before disabling; the three frames while disabled add none.
        r.Enabled = true;
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "OnDisable", "OnEnable"], r.Calls);
    }

    private static readonly GameEvent Ping = GameEvent.PerWorld();

    private sealed class Subscriber : Behaviour
    {
        public int Heard;
        private void OnPing() => Heard++;
        /// <summary>
        /// Subscribing in OnEnable ties the listener to activation: it ends at each disable and is
        /// made again at each enable, with no code here to remove it.
        /// </summary>
        protected override void OnEnable() => Listen(Ping, OnPing);
    }

    [Fact]
    public void Subscriptions_follow_activation_of_an_ancestor()
    {
        var grandParent = host.World.CreateNode("gp");
        var parent = grandParent.AddChild("p");
        var s = parent.AddChild("c").AddComponent<Subscriber>();

        Ping.Raise();
        grandParent.SetActive(false);
        Ping.Raise();
        parent.SetActive(false);
        grandParent.SetActive(true); // the parent itself is still inactive
        Ping.Raise();
        parent.SetActive(true);
        Ping.Raise();

        // Only the first and last raises are heard. At the second the grandparent is inactive, at
        // the third the parent still is. A listener count of 1 shows that waking again did not
        // pile up subscriptions.
        Assert.Equal(2, s.Heard);
        Assert.Equal(1, Ping.ListenerCount);
    }

    [Fact]
    public void A_new_world_starts_without_the_listeners_and_single_instances_of_another()
    {
        var subscriber = host.World.CreateNode("s").AddComponent<Subscriber>();
        host.World.CreateNode("m").AddComponent<Manager>();
        Assert.Equal(1, Ping.ListenerCount);
        Assert.NotNull(Manager.Instance);

        // From here on the static Ping and Manager.Instance answer for this newer world. The
        // subscriber still lives in the first one, so the raise below must not reach it.
        using var fresh = new HeadlessHost();

        Assert.Equal(0, Ping.ListenerCount);
        Assert.Null(Manager.Instance);
        Ping.Raise();
        Assert.Equal(0, subscriber.Heard);
    }

    private sealed class Manager : SingleInstance<Manager>
    {
        public bool Woke;
        protected override bool SurvivesSceneChange => true;
        protected override void Awake()
        {
            // The base call has to come first, because IsDuplicate is read right after it.
            // Returning early keeps a duplicate from doing the set-up that belongs to the one
            // instance, here setting Woke.
            base.Awake();
            if (IsDuplicate) return;
            Woke = true;
        }
    }

    [Fact]
    public void A_second_single_instance_destroys_itself_and_the_first_survives_scene_loads()
    {
        host.World.Scenes.Register("a", root => root.AddChild("scene-a-object"));
        host.World.Scenes.Register("b", root => root.AddChild("scene-b-object"));
        host.World.Scenes.Load("a");
        host.Step();
        var first = host.World.CreateNode("m1").AddComponent<Manager>();
        var second = host.World.CreateNode("m2").AddComponent<Manager>();
        // Destruction waits for the end of the frame, so the duplicate's node is checked only
        // after a step.
        host.Step();

        Assert.Same(first, Manager.Instance);
        Assert.True(second.Node.IsDestroyed);
        Assert.False(second.Woke);
        Assert.True(first.Node.IsPersistent);

        host.World.Scenes.Load("b");
        host.Step();
        Assert.False(first.Node.IsDestroyed);
        Assert.Equal("b", host.World.Scenes.CurrentName);
        // Comparing the whole list also shows that the object of scene "a" is gone and that the
        // surviving manager's node is not a child of the scene root.
        Assert.Equal(["scene-b-object"], host.World.SceneRoot.Children.Select(c => c.Name));
    }

    [Fact]
    public void A_scene_load_tells_the_leaving_scene_first_and_takes_the_behaviours_it_put_on_the_scene_root()
    {
        Recorder? onRoot = null;
        var order = new List<string>();
        host.World.Scenes.Register("a", root =>
        {
            onRoot = root.AddComponent<Recorder>();
            root.AddChild("scene-a-object");
        });
        // This builder runs while "b" is loading and notes whether the child left by "a" is
        // already gone, whereas the unloading listener below must still find it. Together they fix
        // the order: tell, destroy, build.
        host.World.Scenes.Register("b", root => order.Add("build b, a's object destroyed: " + (host.World.SceneRoot.Children.Count == 0)));
        using var unloading = host.World.Scenes.SceneUnloading.Subscribe(name =>
            order.Add($"unloading {name}, its object still there: {host.World.SceneRoot.Children.Count == 1}"));
        host.World.Scenes.Load("a");
        host.Step();
        host.World.Scenes.Load("b");
        host.Step();

        // The listener was in place before "a" was loaded, so the single unloading line also shows
        // that the first load announces no leaving scene.
        Assert.Equal(["unloading a, its object still there: True", "build b, a's object destroyed: True"], order);
        // A behaviour put on the root itself is not among its children, so removing those would
        // not be enough: it must get OnDestroy and leave the root's components.
        Assert.Equal("OnDestroy", onRoot!.Calls[^1]);
        Assert.Empty(host.World.SceneRoot.Components);
    }

    /// <summary>
    /// One field for each kind of reference a clone has to deal with: a node, a component, a list
    /// of nodes, and a node outside the template.
    /// </summary>
    private sealed class Holder : Behaviour
    {
        public Node? Target;
        public Holder? Peer;
        public List<Node> Items = new();
        public Node? Outside;
    }

    [Fact]
    public void Cloning_redirects_references_inside_the_template_and_keeps_outside_ones()
    {
        var outside = host.World.CreateNode("outside");
        var template = host.World.CreateNode("template");
        var inner = template.AddChild("inner");
        var holder = template.AddComponent<Holder>();
        var innerHolder = inner.AddComponent<Holder>();
        holder.Target = inner;
        holder.Peer = innerHolder;
        holder.Items.Add(inner);
        holder.Outside = outside;

        // The outside node is also the parent of the copy. That does not make it part of the
        // template, so the reference to it must stay as it is.
        var copy = Node.Instantiate(template, outside);
        var copyHolder = copy.GetComponent<Holder>()!;

        Assert.NotSame(inner, copyHolder.Target);
        Assert.Same(copy.FindChild("inner"), copyHolder.Target);
        Assert.Same(copy.FindChild("inner")!.GetComponent<Holder>(), copyHolder.Peer);
        // The list must be a new one holding the copied child. If the copy shared it, adding an
        // item to one holder would change the other.
        Assert.NotSame(holder.Items, copyHolder.Items);
        Assert.Same(copyHolder.Target, copyHolder.Items.Single());
        Assert.Same(outside, copyHolder.Outside);
    }
}
