using System.Numerics;

namespace IdleBrevolta.Platform.Input;

/// <summary>A tappable area on the node's world rectangle, or a circle around its centre when a radius is set.</summary>
public sealed class Collider2D : Behaviour
{
    /// <summary>Radius in canvas units; 0 uses the node's rectangle.</summary>
    public float Radius;

    public bool Contains(Vector2 point)
    {
        var rect = Node.WorldRect;
        if (Radius <= 0) return rect.Contains(point);
        return Vector2.DistanceSquared(point, rect.Center) <= Radius * Node.WorldScale * Radius * Node.WorldScale;
    }
}

/// <summary>What a 2D hit test found.</summary>
public readonly record struct HitResult(Node Node, Collider2D Collider)
{
    public string Tag => Node.Tag;
}

/// <summary>Point hit tests over the active colliders of the world.</summary>
public static class Physics2D
{
    /// <summary>The topmost collider (by drawing order) containing the world point, if any.</summary>
    public static HitResult? HitTest(World world, Vector2 point)
    {
        Collider2D? best = null;
        int bestLayer = int.MinValue;
        int bestIndex = -1;
        var order = world.DrawList.Nodes;
        foreach (var collider in world.Colliders)
        {
            if (!collider.IsActiveAndEnabled || !collider.Contains(point)) continue;
            var node = collider.Node;
            int index = IndexOf(order, node);
            if (best == null || node.EffectiveLayer > bestLayer || (node.EffectiveLayer == bestLayer && index > bestIndex))
            {
                best = collider;
                bestLayer = node.EffectiveLayer;
                bestIndex = index;
            }
        }
        return best == null ? null : new HitResult(best.Node, best);
    }

    private static int IndexOf(IReadOnlyList<Node> order, Node node)
    {
        for (int i = order.Count - 1; i >= 0; i--)
            if (order[i] == node) return i;
        return -1;
    }
}
