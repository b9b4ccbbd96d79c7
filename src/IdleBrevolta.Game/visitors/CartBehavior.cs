using System.Numerics;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Platform.Animation;

namespace IdleBrevolta.Game.Visitors;

/// <summary>The food cart: it drives between its two points over 20 seconds, one way or the other, and is gone at 18.</summary>
public sealed class CartBehavior : FloorVisitor
{
    /// <summary>The cart drawn driving right, and the same cart mirrored, driving left.</summary>
    public const int rightSequence = 0, leftSequence = 1;

    /// <summary>The two ends of its road.</summary>
    public Vector2[] waypoints = [];

    /// <summary>True when this appearance drives the road backwards, the cart mirrored.</summary>
    public bool mirrored;

    private readonly Vector2[] route = new Vector2[2];

    protected override float GoneAfter => VisitorTimings.cartGoneAfter;

    protected override void Start() => SetupClickable();

    public override void SetupClickable()
    {
        mirrored = World.Services.Random.Range(0, 2) == 1;
        route[0] = mirrored ? waypoints[1] : waypoints[0];
        route[1] = mirrored ? waypoints[0] : waypoints[1];
        bool drivesRight = route[1].X >= route[0].X;
        Walk(route, VisitorTimings.cartRouteSeconds, EEase.Linear, drivesRight ? rightSequence : leftSequence);
    }

    protected override void Count(SaveGame save) => save.cartsStopped++;
}
