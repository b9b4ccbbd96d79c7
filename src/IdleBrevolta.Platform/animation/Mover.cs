using System.Numerics;

namespace IdleBrevolta.Platform.Animation;

/// <summary>
/// Moves its node's centre along waypoints (in the parent's units) over a total time, at a speed that follows the
/// easing curve along the whole path. Can turn the node to face its direction of travel, pause and resume, and
/// runs <see cref="OnArrived"/> when it reaches the last waypoint.
/// </summary>
public sealed class Mover : Behaviour
{
    private readonly List<Vector2> points = new();
    private readonly List<float> distances = new();
    private float totalTime;
    private float elapsed;
    private EEase ease;

    /// <summary>Turn the node (its <see cref="Node.Rotation"/>) towards the direction of travel.</summary>
    public bool FaceDirection;

    /// <summary>Added to the facing angle, for art drawn facing another way than to the right.</summary>
    public float FacingOffsetDegrees;

    /// <summary>Actions run, in order, when the node arrives.</summary>
    public readonly List<Action> OnArrived = new();

    public bool IsMoving { get; private set; }
    public bool IsPaused { get; private set; }

    /// <summary>Starts a move from the first waypoint to the last over <paramref name="seconds"/>.</summary>
    public void Move(IReadOnlyList<Vector2> waypoints, float seconds, EEase easing = EEase.Linear)
    {
        if (waypoints.Count == 0) throw new ArgumentException("A move needs at least one waypoint.", nameof(waypoints));
        points.Clear();
        distances.Clear();
        float sum = 0;
        for (int i = 0; i < waypoints.Count; i++)
        {
            if (i > 0) sum += Vector2.Distance(waypoints[i - 1], waypoints[i]);
            points.Add(waypoints[i]);
            distances.Add(sum);
        }
        totalTime = seconds;
        elapsed = 0;
        ease = easing;
        IsMoving = true;
        IsPaused = false;
        Place(0f);
    }

    public void Pause()
    {
        if (IsMoving) IsPaused = true;
    }

    public void Resume() => IsPaused = false;

    protected internal override void Update()
    {
        if (!IsMoving || IsPaused) return;
        elapsed += Time.DeltaTime;
        bool arrived = totalTime <= 0 || elapsed >= totalTime;
        Place(arrived ? 1f : Easing.Apply(ease, elapsed / totalTime));
        if (!arrived) return;
        IsMoving = false;
        int count = OnArrived.Count;
        for (int i = 0; i < count; i++) OnArrived[i]();
    }

    /// <summary>Puts the node at fraction <paramref name="k"/> of the path length.</summary>
    private void Place(float k)
    {
        float length = distances[^1];
        float target = Math.Clamp(k, 0f, 1f) * length;
        int segment = 1;
        while (segment < points.Count - 1 && distances[segment] < target) segment++;
        Vector2 position;
        if (points.Count == 1)
        {
            position = points[0];
        }
        else
        {
            var from = points[segment - 1];
            var to = points[segment];
            float span = distances[segment] - distances[segment - 1];
            float t = span > 0 ? (target - distances[segment - 1]) / span : 1f;
            position = Vector2.Lerp(from, to, t);
            if (FaceDirection && to != from)
                Node.Rotation = MathF.Atan2(to.Y - from.Y, to.X - from.X) * (180f / MathF.PI) + FacingOffsetDegrees;
        }
        Node.Rect = Node.Rect with { X = position.X - Node.Rect.Width * 0.5f, Y = position.Y - Node.Rect.Height * 0.5f };
    }
}
