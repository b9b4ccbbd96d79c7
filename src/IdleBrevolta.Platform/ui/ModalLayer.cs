using System.Numerics;
using IdleBrevolta.Platform.Input;
using IdleBrevolta.Platform.Rendering;

namespace IdleBrevolta.Platform.UI;

/// <summary>
/// A dimmed veil over the whole canvas, in the <see cref="LayerBands.Tutorial"/> band, with one clear hole over
/// <see cref="Target"/>: a press inside the hole reaches whatever lies under it, a press anywhere else reaches
/// nothing and is told through <see cref="PressedOutside"/> (so a tutorial can point the player back). The hole is the
/// target's on-screen rectangle as last laid out, cut to the target's clip, so it follows the target as it moves or
/// scrolls; with no target shown there is no hole and every press is caught.
/// </summary>
public sealed class ModalLayer : Graphic, IPointerHandler, IPointerFilter
{
    public Color Color = new(20, 12, 6, 170);

    /// <summary>The node the hole opens over.</summary>
    public Node? Target;

    /// <summary>Canvas units the hole extends past the target on every side.</summary>
    public float Padding;

    /// <summary>Raised with the canvas point of each press the veil caught.</summary>
    public readonly GameEvent<Vector2> PressedOutside = new();

    /// <summary>The clear rectangle on the canvas; empty when there is no target shown.</summary>
    public RectF Hole
    {
        get
        {
            if (Target is not { ActiveInHierarchy: true, IsDestroyed: false } target) return default;
            var canvas = new RectF(0, 0, World.CanvasWidth, World.CanvasHeight);
            return target.WorldRect.Inset(-Padding).Intersect(target.WorldClip).Intersect(canvas);
        }
    }

    /// <summary>A modal layer over the canvas under <paramref name="parent"/>, with its hole over <paramref name="target"/>.</summary>
    public static ModalLayer Create(Node parent, Node? target, string name = "Modal layer")
    {
        var node = parent.AddChild(name);
        node.Layer = LayerBands.Tutorial;
        var layer = node.AddComponent<ModalLayer>();
        layer.Target = target;
        return layer;
    }

    public bool AcceptsPointer => true;

    public bool CatchesPointerAt(Vector2 point) => !Hole.Contains(point);

    public void OnPointerDown(in PointerEvent e) => PressedOutside.Raise(e.Position);

    public void OnPointerUp(in PointerEvent e, bool inside) { }

    public void OnPointerCancel() { }

    protected override void Awake() => BlocksPointer = true;

    protected override void OnEnable() => Veil.CoverCanvas(Node);

    protected internal override void Update() => Veil.CoverCanvas(Node);

    /// <summary>The veil as four bands around the hole, so the hole stays clear.</summary>
    public override void Draw(IDrawContext context, in RectF rect, float alpha)
    {
        var color = Color.WithAlpha(alpha);
        var hole = Hole;
        float w = World.CanvasWidth, h = World.CanvasHeight;
        if (hole.Width <= 0 || hole.Height <= 0)
        {
            context.FillRect(new RectF(0, 0, w, h), color);
            return;
        }
        context.FillRect(new RectF(0, 0, w, hole.Y), color);
        context.FillRect(new RectF(0, hole.Bottom, w, h - hole.Bottom), color);
        context.FillRect(new RectF(0, hole.Y, hole.X, hole.Height), color);
        context.FillRect(new RectF(hole.Right, hole.Y, w - hole.Right, hole.Height), color);
    }
}
