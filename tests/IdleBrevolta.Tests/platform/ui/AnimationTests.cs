/*
 * Drives the animator, the mover, the sequence player and the particle burst inside a headless
 * host, where time passes only when a test steps it. Each test adds a component to a new node,
 * starts it, runs a counted number of frames and compares the node or the component with values
 * worked out by hand. xUnit builds a new instance of the class for each test case, so no state
 * carries over from one host to the next. The frame counts matter: one frame more or less moves
 * the expected values.
 */
using System.Numerics;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Animation;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Tests.Platform.UI;

public sealed class AnimationTests : IDisposable
{
    // A power of two, so that summed frame durations are exact and the frame a move ends on is known.
    private const float Frame = 1f / 16f;
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private Node AddNode(RectF rect = default) => host.World.SceneRoot.AddChild("Animated", rect);

    [Theory]
    [InlineData(Animator.Animate, 0.8f, 0f, 1f, 1f)]
    [InlineData(Animator.Reverse, 1f, 1f, 0.8f, 0f)]
    [InlineData(Animator.ShowChef, 0.3f, 0.5f, 1f, 1f)]
    [InlineData(Animator.Claim, 1f, 1f, 1f, 1f)]
    public void A_trigger_plays_to_its_end_state_and_stops(string trigger, float scale, float alpha, float endScale, float endAlpha)
    {
        var node = AddNode();
        node.Scale = scale;
        node.Alpha = alpha;
        var animator = node.AddComponent<Animator>();

        animator.SetTrigger(trigger);
        host.Step(Frame);
        // The Claim row starts and ends with scale and alpha at 1, so for that row only the
        // playing flag shows that the trigger did anything.
        Assert.True(animator.IsPlaying);
        // With the step above this makes 21 frames, 21/16 = 1.3125 s, and each of the four
        // triggers has to finish within that time.
        host.RunFrames(20, Frame);

        Assert.False(animator.IsPlaying);
        Assert.Null(animator.Playing);
        Assert.Equal(endScale, node.Scale, 4);
        Assert.Equal(endAlpha, node.Alpha, 4);
    }

    [Fact]
    public void Opening_starts_small_and_transparent_and_a_registered_trigger_moves_the_offset()
    {
        var node = AddNode();
        var animator = node.AddComponent<Animator>();

        animator.SetTrigger(Animator.Animate);
        // No frame has run yet, so SetTrigger itself must apply the start values; otherwise the
        // node could be drawn once at full size before it begins to grow.
        Assert.Equal(0.8f, node.Scale);
        Assert.Equal(0f, node.Alpha);

        animator.Register("Slide", new TweenSettings { Duration = 1f, Ease = EEase.Linear, OffsetFrom = new Vector2(0, 100), OffsetTo = Vector2.Zero });
        animator.SetTrigger("Slide");
        host.RunFrames(8, Frame);
        // The linear slide from 100 to 0 lasts 16 frames, so after 8 of them half of the offset,
        // 50, is left.
        Assert.Equal(50f, node.Offset.Y, 3);
        host.RunFrames(8, Frame);
        Assert.Equal(Vector2.Zero, node.Offset);

        // An unknown name must neither throw nor start anything. The slide has already ended here,
        // so the flag can only be true if this call set it.
        animator.SetTrigger("NoSuchTrigger");
        Assert.False(animator.IsPlaying);
    }

    [Fact]
    public void A_ping_pong_tween_keeps_playing_between_its_two_ends()
    {
        var node = AddNode();
        var animator = node.AddComponent<Animator>();
        // Duration is the length of one leg, not of the round trip: 0.5 s is 8 frames up and
        // another 8 back down.
        animator.Register("Pulse", new TweenSettings { Duration = 0.5f, Ease = EEase.Linear, Loop = ETweenLoop.PingPong, ScaleFrom = 1f, ScaleTo = 2f });
        animator.SetTrigger("Pulse");

        host.RunFrames(8, Frame);
        Assert.Equal(2f, node.Scale, 3);
        host.RunFrames(4, Frame);
        Assert.Equal(1.5f, node.Scale, 3);
        // This brings the total to 96 frames, which is six full round trips of 16, so the scale is
        // back at 1 and the tween still runs.
        host.RunFrames(84, Frame);
        Assert.Equal(1f, node.Scale, 3);
        Assert.True(animator.IsPlaying);
    }

    [Fact]
    public void A_mover_follows_its_waypoints_by_length_faces_its_way_and_arrives_once()
    {
        var mover = AddNode(new RectF(0, 0, 20, 20)).AddComponent<Mover>();
        mover.FaceDirection = true;
        var arrivals = 0;
        mover.OnArrived.Add(() => arrivals++);

        // 100 units right then 300 down: after a quarter of the time the node turns the corner.
        mover.Move(new[] { new Vector2(0, 0), new Vector2(100, 0), new Vector2(100, 300) }, 2f);
        // The path is 400 units long and takes 2 s, so the node covers 12.5 units a frame and 100
        // units in 8 frames. Progress goes by length: shared equally between the two legs, the
        // corner would only be reached after 16 frames.
        host.RunFrames(8, Frame);
        Assert.Equal(new Vector2(100, 0), mover.Node.Rect.Center, Tolerance);
        // Exactly on the corner the node still faces along the leg it has just finished.
        Assert.Equal(0f, mover.Node.Rotation, 3);
        host.RunFrames(8, Frame);
        Assert.Equal(new Vector2(100, 100), mover.Node.Rect.Center, Tolerance);
        // Y grows downwards, so a quarter turn of +90 degrees faces down.
        Assert.Equal(90f, mover.Node.Rotation, 3);

        // After 31 frames the node has covered 387.5 of the 400 units, one frame short of
        // arriving.
        host.RunFrames(15, Frame);
        Assert.True(mover.IsMoving);
        Assert.Equal(0, arrivals);
        // The first of these five frames arrives; the other four would show a second arrival if
        // the mover raised one.
        host.RunFrames(5, Frame);
        Assert.Equal(new Vector2(100, 300), mover.Node.Rect.Center, Tolerance);
        Assert.False(mover.IsMoving);
        Assert.Equal(1, arrivals);
    }

    [Fact]
    public void A_paused_mover_stays_put_and_resumes_where_it_stopped()
    {
        var mover = AddNode(new RectF(0, 0, 10, 10)).AddComponent<Mover>();
        var arrivals = 0;
        mover.OnArrived.Add(() => arrivals++);
        mover.Move(new[] { new Vector2(0, 0), new Vector2(200, 0) }, 1f);
        host.RunFrames(4, Frame);

        mover.Pause();
        var held = mover.Node.Rect.Center;
        // 40 frames are 2.5 s, longer than the whole move, so a clock that kept running during the
        // pause would show up as an arrival here or right after Resume.
        host.RunFrames(40, Frame);
        Assert.Equal(held, mover.Node.Rect.Center);
        Assert.Equal(50f, held.X, 3);
        Assert.Equal(0, arrivals);

        mover.Resume();
        // The 4 frames before the pause and these 11 make 15 of the 16 that the move needs.
        host.RunFrames(11, Frame);
        Assert.Equal(0, arrivals);
        host.RunFrames(1, Frame);
        Assert.Equal(1, arrivals);
        Assert.Equal(new Vector2(200, 0), mover.Node.Rect.Center, Tolerance);
    }

    [Fact]
    public void A_sequence_plays_its_existing_frames_in_a_loop()
    {
        // Only frames 0 to 2 are marked as existing, and the player finds its frame count from
        // that flag.
        for (int frame = 0; frame < 3; frame++) host.World.Pictures.Get("kitchen", $"cook_2_{frame}").Exists = true;
        var player = AddNode(new RectF(0, 0, 100, 100)).AddComponent<SequencePlayer>();
        player.FramesPerSecond = 10;

        player.SetSequence(2);
        Assert.Equal(3, player.FrameCount);
        // 4 frames are 0.25 s, which at 10 pictures a second is 2.5, so frame 2 shows. Two more
        // frames give 3.75, and picture 3 wraps round to 0.
        host.RunFrames(4, Frame);
        Assert.Equal(2, player.Frame);
        host.RunFrames(2, Frame);
        Assert.Equal(0, player.Frame);

        player.SetSequence(7);
        // No picture exists for sequence 7, yet the count is 1 and not 0, and the frame starts
        // again from 0.
        Assert.Equal(1, player.FrameCount);
        Assert.Equal(0, player.Frame);
    }

    [Fact]
    public void A_particle_burst_ends_after_its_longest_life_and_can_restart()
    {
        var burst = AddNode(new RectF(0, 0, 10, 10)).AddComponent<ParticleBurst>();
        // Equal limits give the particles the same life, so the burst ends after exactly 8 frames
        // instead of at a random time.
        burst.MaxLife = 0.5f;
        burst.MinLife = 0.5f;

        burst.Play();
        host.RunFrames(7, Frame);
        Assert.True(burst.IsPlaying);
        host.RunFrames(1, Frame);
        Assert.False(burst.IsPlaying);

        burst.Restart();
        Assert.True(burst.IsPlaying);
    }

    /// <summary>
    /// The hash is the same for all vectors because two that count as equal here may differ in
    /// their bits, and equal values must have equal hashes.
    /// </summary>
    private static readonly IEqualityComparer<Vector2> Tolerance =
        EqualityComparer<Vector2>.Create((a, b) => Vector2.Distance(a, b) < 0.01f, v => 0);
}
