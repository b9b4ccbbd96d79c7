using System.Numerics;
using IdleBrevolta.Game.Visitors;
using IdleBrevolta.Platform.Services;

namespace IdleBrevolta.Tests.Visitors;

/// <summary>When visitors come, which kind comes, and the roach's route.</summary>
public sealed class VisitorTimingsTests
{
    /// <summary>Answers the scripted values in turn and records the bounds it was asked for.</summary>
    private sealed class ScriptedRandom(params int[] answers) : IRandomSource
    {
        private int next;
        public readonly List<(double Min, double Max)> asked = new();
        public float floatAnswer;

        public int Range(int minInclusive, int maxExclusive)
        {
            asked.Add((minInclusive, maxExclusive));
            return answers[next++ % answers.Length];
        }

        public float Range(float minInclusive, float maxInclusive)
        {
            asked.Add((minInclusive, maxInclusive));
            return floatAnswer;
        }
    }

    [Fact]
    public void The_wait_is_drawn_between_two_and_five_minutes_both_included()
    {
        var random = new ScriptedRandom { floatAnswer = 300 };
        Assert.Equal(300, VisitorTimings.NextWait(random));
        Assert.Equal([(120.0, 300.0)], random.asked);
    }

    /// <summary>An integer draw's upper bound is excluded, so 0 to 1 inclusive is asked as 0 up to 2.</summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_kind_is_a_whole_number_from_0_to_1_and_1_is_the_roach(int drawn, bool roach)
    {
        var random = new ScriptedRandom(drawn);
        Assert.Equal(roach, VisitorTimings.NextIsRoach(random));
        Assert.Equal([(0.0, 2.0)], random.asked);
    }

    private static readonly Vector2[] Out = [new(-100, 0), new(1200, 0)];

    [Fact]
    public void Each_floor_point_of_the_route_differs_from_the_one_before()
    {
        Vector2[] floor = [new(1, 1), new(2, 2), new(3, 3)];
        // off screen 0, then floor 0, 0 (drawn again) 1, 1 (drawn again) 0, and off screen 1.
        var random = new ScriptedRandom(0, 0, 0, 1, 1, 0, 1);
        var route = VisitorTimings.RoachRoute(random, Out, floor);
        Assert.Equal([Out[0], floor[0], floor[1], floor[0], Out[1]], route);
    }

    /// <summary>With one distinct floor point a repeat cannot be avoided; the draw still ends.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public async Task A_floor_without_two_distinct_points_still_gives_a_route(int copies)
    {
        var floor = Enumerable.Repeat(new Vector2(5, 5), copies).ToArray();
        // A draw that insisted on a different point would never end.
        var draw = Task.Run(() => VisitorTimings.RoachRoute(new ScriptedRandom(0), Out, floor));
        var route = await draw.WaitAsync(TimeSpan.FromSeconds(5));
        Assert.Equal(new Vector2(5, 5), route[2]);
        Assert.Equal(5, route.Length);
    }
}
