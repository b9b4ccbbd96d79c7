using IdleBrevolta.Platform.Input;
using IdleBrevolta.Platform.Rendering;

namespace IdleBrevolta.Platform.UI;

/// <summary>
/// The dimming veil behind a popup: a translucent colour over the whole canvas that catches every press, so the
/// screens below cannot be used while the popup is open. It keeps its node stretched over the canvas. With
/// listeners on <see cref="Tapped"/>, a tap on it (outside the popup's panel) tells them.
/// </summary>
public sealed class Veil : Graphic, IPointerHandler
{
    public Color Color = new(30, 18, 10, 150);

    /// <summary>A tap on the veil; without listeners the veil only swallows presses.</summary>
    public readonly GameEvent Tapped = new();

    public bool AcceptsPointer => Tapped.ListenerCount > 0;

    public void OnPointerDown(in PointerEvent e) { }

    public void OnPointerUp(in PointerEvent e, bool inside)
    {
        if (inside) Tapped.Raise();
    }

    public void OnPointerCancel() { }

    protected override void Awake() => BlocksPointer = true;

    protected override void OnEnable() => CoverCanvas(Node);

    protected internal override void Update() => CoverCanvas(Node);

    public override void Draw(IDrawContext context, in RectF rect, float alpha) =>
        context.FillRect(new RectF(0, 0, World.CanvasWidth, World.CanvasHeight), Color.WithAlpha(alpha));

    /// <summary>Places <paramref name="node"/>, in its parent's units, over the whole canvas.</summary>
    internal static void CoverCanvas(Node node)
    {
        var parent = node.Parent;
        if (parent == null) return;
        float scale = parent.WorldScale > 0 ? parent.WorldScale : 1f;
        var origin = parent.WorldRect;
        node.Rect = new RectF(-origin.X / scale, -origin.Y / scale, World.CanvasWidth / scale, World.CanvasHeight / scale);
        node.Offset = default;
    }
}
