namespace IdleBrevolta.Platform.Rendering;

/// <summary>
/// The active nodes in drawing order (layer, then tree order), with their world rectangles, clips and opacity.
/// Rebuilt at the end of every frame in which a node moved or the tree changed; the host draws it front to back and
/// the pointer router walks it back to front.
/// </summary>
public sealed class DrawList
{
    private readonly World world;
    private readonly List<Node> nodes = new();
    private readonly SortedDictionary<int, List<Node>> byLayer = new();
    private bool dirty = true;
    private bool moved;

    internal DrawList(World world) => this.world = world;

    /// <summary>Counts the rebuilds that placed the nodes anew: while it stands still, no node moved.</summary>
    public int Version { get; private set; }

    /// <summary>Nodes in drawing order: the last one is on top.</summary>
    public IReadOnlyList<Node> Nodes => nodes;

    internal void MarkDirty() => dirty = true;

    /// <summary>A node's rectangle, offset, scale, opacity or clipping changed: the world rectangles are stale.</summary>
    internal void MarkMoved() => moved = true;

    /// <summary>
    /// Recomputes world rectangles when a node moved, and the order as well when the tree changed since the last
    /// rebuild; with neither, the last rebuild still holds.
    /// </summary>
    internal void Rebuild()
    {
        if (!dirty && !moved) return;
        moved = false;
        Version++;
        var canvas = new RectF(0, 0, World.CanvasWidth, World.CanvasHeight);
        bool reorder = dirty;
        if (reorder)
        {
            foreach (var list in byLayer.Values) list.Clear();
        }
        Visit(world.SceneRoot, 0, 0, 1f, 1f, canvas, 0, reorder);
        Visit(world.PersistentRoot, 0, 0, 1f, 1f, canvas, 0, reorder);
        if (!reorder) return;
        nodes.Clear();
        foreach (var list in byLayer.Values) nodes.AddRange(list);
        dirty = false;
    }

    private void Visit(Node node, float originX, float originY, float scale, float alpha, RectF clip, int layer, bool reorder)
    {
        if (!node.ActiveInHierarchy) return;
        if (node.Layer != Node.InheritLayer) layer = node.Layer;
        // The node's own scale applies around its centre, to itself and its subtree.
        float x = originX + (node.Rect.X + node.Offset.X) * scale;
        float y = originY + (node.Rect.Y + node.Offset.Y) * scale;
        float w = node.Rect.Width * scale, h = node.Rect.Height * scale;
        float s = scale * node.Scale;
        if (node.Scale != 1f)
        {
            float cx = x + w * 0.5f, cy = y + h * 0.5f;
            w *= node.Scale; h *= node.Scale;
            x = cx - w * 0.5f; y = cy - h * 0.5f;
        }
        var rect = new RectF(x, y, w, h);
        float a = alpha * node.Alpha;
        node.WorldRect = rect;
        node.WorldClip = clip;
        node.WorldAlpha = a;
        node.WorldScale = s;
        node.EffectiveLayer = layer;
        if (reorder) LayerList(layer).Add(node);
        var childClip = node.ClipChildren ? clip.Intersect(rect) : clip;
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], x, y, s, a, childClip, layer, reorder);
    }

    private List<Node> LayerList(int layer)
    {
        if (!byLayer.TryGetValue(layer, out var list))
        {
            list = new List<Node>();
            byLayer[layer] = list;
        }
        return list;
    }

    /// <summary>Draws every visible graphic in order, clipping each to its node's clip rectangle.</summary>
    public void Draw(IDrawContext context)
    {
        RectF currentClip = default;
        bool clipping = false;
        var full = new RectF(0, 0, World.CanvasWidth, World.CanvasHeight);
        foreach (var node in nodes)
        {
            var graphics = node.Graphics;
            if (graphics.Count == 0 || node.WorldAlpha <= 0f) continue;
            var clip = node.WorldClip;
            if (!clip.Overlaps(node.WorldRect) && node.WorldRect.Width > 0 && node.WorldRect.Height > 0) continue;
            bool needClip = clip != full;
            if (needClip != clipping || (needClip && clip != currentClip))
            {
                if (clipping) context.PopClip();
                if (needClip) context.PushClip(clip);
                clipping = needClip;
                currentClip = clip;
            }
            for (int i = 0; i < graphics.Count; i++)
            {
                var g = graphics[i];
                if (g.IsActiveAndEnabled) g.Draw(context, node.WorldRect, node.WorldAlpha);
            }
        }
        if (clipping) context.PopClip();
    }
}
