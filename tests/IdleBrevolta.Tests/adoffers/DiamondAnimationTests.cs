/*
 * Checks the quadratic curve first as a plain function and then through the component that flies a
 * diamond along it. The flight is stepped by hand with fixed frame times on a headless host, so
 * its times and places are exact and do not depend on the real clock.
 */
using System.Numerics;
using IdleBrevolta.Game.AdOffers;
using IdleBrevolta.Game.AdOffers.Screen;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Headless;

namespace IdleBrevolta.Tests.AdOffers;

/// <summary>The flying diamond's curve and its flight.</summary>
public sealed class DiamondAnimationTests
{
    private static readonly Vector3 P0 = new(0, 0, 0), P1 = new(40, 100, 0), P2 = new(200, 20, 4);

    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(1f, 200f, 20f, 4f)]
    // p0/4 + p1/2 + p2/4
    [InlineData(0.5f, 70f, 55f, 1f)]
    // (0.75)² p0 + 2 · 0.75 · 0.25 p1 + 0.25² p2
    [InlineData(0.25f, 27.5f, 38.75f, 0.25f)]
    public void The_curve_runs_from_the_start_towards_the_anchor_to_the_target(float t, float x, float y, float z)
    {
        var point = BezierQuadraticCurve.GetBQCPoint(t, P0, P1, P2);
        Assert.Equal(x, point.X, 3);
        Assert.Equal(y, point.Y, 3);
        Assert.Equal(z, point.Z, 3);
    }

    [Fact]
    public void The_diamond_follows_the_curve_ever_faster_and_removes_itself_on_arrival()
    {
        using var host = new HeadlessHost();
        var node = host.World.CreateNode("Diamond", new RectF(0, 0, 20, 20));
        var flyIn = node.AddComponent<DiamondAnimation>();
        // Setup takes anchor, start, target, whereas GetBQCPoint takes start, anchor, target;
        // swapping the first two would bend the flight from the wrong place.
        flyIn.Setup(new Vector2(0, 500), new Vector2(100, 100), new Vector2(300, 100));
        flyIn.Animate();
        Assert.Equal(new Vector2(100, 100), flyIn.start);

        var times = new List<float>();
        for (int frame = 0; frame < 4; frame++)
        {
            host.Step(0.1f);
            times.Add(flyIn.time);
        }
        // Each frame adds the frame time times (1 + 0.1 per frame before it).
        Assert.Equal([0.1f, 0.21f, 0.33f, 0.46f], times.Select(t => MathF.Round(t, 3)));
        // The place drawn in the last frame is the curve's point at the time before it.
        var expected = BezierQuadraticCurve.GetBQCPoint(0.33f, new(100, 100, 0), new(0, 500, 0), new(300, 100, 0));
        // At 0.33 the curve is at about (77.56, 276.88), while time itself already reads 0.46.
        Assert.Equal(expected.X, flyIn.Position.X, 2);
        Assert.Equal(expected.Y, flyIn.Position.Y, 2);

        // The steps keep growing, so time goes 0.6, 0.75, 0.91, 1.08 and passes 1 well within
        // these ten frames.
        host.RunFrames(10, 0.1f);
        Assert.True(node.IsDestroyed);
    }

    [Fact]
    public void A_diamond_that_was_never_started_removes_itself()
    {
        using var host = new HeadlessHost();
        var node = host.World.CreateNode("Diamond", new RectF(0, 0, 20, 20));
        // Neither Setup nor Animate is called and one step removes the node, so a caller must
        // start the flight before the next frame.
        node.AddComponent<DiamondAnimation>();
        host.Step(0.1f);
        Assert.True(node.IsDestroyed);
    }
}
