using System.Numerics;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.AdOffers;

/// <summary>Something that travels on a quadratic Bézier curve: from a start, pulled towards an anchor, to a target.</summary>
public abstract class BezierQuadraticCurve : Behaviour
{
    /// <summary>The point at <paramref name="t"/> (0 to 1): (1 − t)² p0 + 2 (1 − t) t p1 + t² p2.</summary>
    public static Vector3 GetBQCPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        float u = 1f - t;
        return u * u * p0 + 2f * u * t * p1 + t * t * p2;
    }
}
