using System.Numerics;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Platform.Animation;

namespace IdleBrevolta.Game.Visitors;

/// <summary>The cockroach: it scuttles along its five points over 30 seconds, slowing towards the end, and is gone at 25.</summary>
public sealed class RoachBehavior : FloorVisitor
{
    public const int walkSequence = 0;

    /// <summary>The route, chosen at the first appearance and kept for the whole scene.</summary>
    public Vector2[] waypoints = [];

    protected override float GoneAfter => VisitorTimings.roachGoneAfter;

    protected override void Start() => SetupClickable();

    public override void SetupClickable() =>
        Walk(waypoints, VisitorTimings.roachRouteSeconds, EEase.OutSine, walkSequence);

    protected override void Count(SaveGame save) => save.roachesKilled++;
}
