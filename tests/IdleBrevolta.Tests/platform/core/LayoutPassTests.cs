/*
 * Lets a parent and child settle, changes one property of the parent, runs a single frame and
 * compares the world values with figures worked out by hand. The child is never touched itself, so
 * its new values show that a change travels down the tree. One test covers rectangle, offset,
 * scale and opacity through a table; the other covers clipping.
 */
using System.Numerics;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Headless;

namespace IdleBrevolta.Tests.Platform.Core;

/// <summary>
/// The layout pass runs only in frames in which a node moved or the tree changed: each change of a node's placement
/// shows in its own and its children's world values at the end of the next frame.
/// </summary>
public sealed class LayoutPassTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Scale works about the centre: the parent's centre (300, 400) stays put, so half of 400 gives
    /// a corner at (200, 300), and the child's 10 and 50 shrink to 5 and 25, placing it at (205,
    /// 305). An offset of (-50, 30) simply shifts both nodes.
    /// </summary>
    public static TheoryData<string, Action<Node>, RectF, RectF, float> Changes => new()
    {
        { "rectangle", n => n.Rect = n.Rect with { X = 300 }, new RectF(300, 200, 400, 400), new RectF(310, 210, 50, 50), 1f },
        { "offset", n => n.Offset = new Vector2(-50, 30), new RectF(50, 230, 400, 400), new RectF(60, 240, 50, 50), 1f },
        { "scale", n => n.Scale = 0.5f, new RectF(200, 300, 200, 200), new RectF(205, 305, 25, 25), 1f },
        { "opacity", n => n.Alpha = 0.25f, new RectF(100, 200, 400, 400), new RectF(110, 210, 50, 50), 0.25f },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_placement_change_after_a_still_frame_shows_after_the_next_frame(string change, Action<Node> apply, RectF parentRect, RectF childRect, float childAlpha)
    {
        var parent = host.World.CreateNode("parent", new RectF(100, 200, 400, 400));
        var child = parent.AddChild("child", new RectF(10, 10, 50, 50));
        // The layout of the new nodes is done in these frames. Without them, the pass caused by
        // creating the nodes would also pick up the change and hide a missing trigger.
        host.RunFrames(2);

        apply(parent);
        host.Step();

        Assert.True(parentRect == parent.WorldRect, $"{change}: parent at {parent.WorldRect}");
        Assert.True(childRect == child.WorldRect, $"{change}: child at {child.WorldRect}");
        Assert.Equal(childAlpha, child.WorldAlpha);
    }

    [Fact]
    public void Clipping_switched_on_after_a_still_frame_clips_the_children_after_the_next_frame()
    {
        var parent = host.World.CreateNode("parent", new RectF(100, 200, 400, 400));
        var child = parent.AddChild("child", new RectF(10, 10, 50, 50));
        host.RunFrames(2);
        // An unclipped node has the whole canvas as its clip, so the parent's rectangle found
        // later must come from the switch.
        Assert.True(new RectF(0, 0, World.CanvasWidth, World.CanvasHeight) == child.WorldClip);

        parent.ClipChildren = true;
        host.Step();

        Assert.True(new RectF(100, 200, 400, 400) == child.WorldClip);
    }
}
