using System.Numerics;
using IdleBrevolta.Platform.Services;

namespace IdleBrevolta.Game.Visitors;

/// <summary>When visitors come, how long they take to cross the floor, when they leave, and which kind comes.</summary>
public static class VisitorTimings
{
    public const float minWaitTime = 120f;
    public const float maxWaitTime = 300f;

    public const float roachRouteSeconds = 30f;
    public const float roachGoneAfter = 25f;
    public const float cartRouteSeconds = 20f;
    public const float cartGoneAfter = 18f;

    /// <summary>Seconds until the next visitor, from two to five minutes unless other bounds are given, both ends included.</summary>
    public static float NextWait(IRandomSource random, float min = minWaitTime, float max = maxWaitTime) => random.Range(min, max);

    /// <summary>A roach or a cart with equal chances: a whole number from 0 to 1, both included (1 is the roach).</summary>
    public static bool NextIsRoach(IRandomSource random) => random.Range(0, 2) == 1;

    /// <summary>
    /// The roach's route: off screen, three floor points with no point equal to the one before, off screen. With
    /// fewer than two distinct floor points a repeat cannot be avoided, so the draw takes what comes.
    /// </summary>
    public static Vector2[] RoachRoute(IRandomSource random, IReadOnlyList<Vector2> outScreen, IReadOnlyList<Vector2> floor)
    {
        bool canDiffer = HasTwoDistinct(floor);
        var route = new Vector2[5];
        route[0] = outScreen[random.Range(0, outScreen.Count)];
        for (int i = 1; i <= 3; i++)
        {
            var point = floor[random.Range(0, floor.Count)];
            while (canDiffer && point == route[i - 1]) point = floor[random.Range(0, floor.Count)];
            route[i] = point;
        }
        route[4] = outScreen[random.Range(0, outScreen.Count)];
        return route;
    }

    private static bool HasTwoDistinct(IReadOnlyList<Vector2> points)
    {
        for (int i = 1; i < points.Count; i++)
            if (points[i] != points[0]) return true;
        return false;
    }
}
