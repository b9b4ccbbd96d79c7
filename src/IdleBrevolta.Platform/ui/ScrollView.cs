using IdleBrevolta.Platform.Input;

namespace IdleBrevolta.Platform.UI;

/// <summary>
/// A vertically scrolling viewport. Its node clips what it shows; <see cref="Content"/> is the child that holds the
/// rows and moves up by <see cref="Offset"/>. The wheel and dragging with the pointer scroll it, always clamped so
/// that the content's bottom never rises above the viewport's. The content's height comes from its rectangle (a
/// <see cref="VerticalLayout"/> on the content keeps it up to date).
/// </summary>
public sealed class ScrollView : Behaviour, IDragHandler, IScrollHandler
{
    private Node? content;
    private float offset;
    private float dragStartOffset, dragStartY;

    /// <summary>Canvas units scrolled per wheel notch.</summary>
    public float WheelStep = 120f;

    public Node Content => content!;

    /// <summary>How far the content is scrolled, 0 at the top.</summary>
    public float Offset => offset;

    public float MaxOffset => MathF.Max(0f, Content.Rect.Height - Node.Rect.Height);

    /// <summary>Scrolls to <paramref name="position"/> units from the top, clamped to the content.</summary>
    public void ScrollTo(float position)
    {
        offset = float.IsNaN(position) ? 0f : Math.Clamp(position, 0f, MaxOffset);
        Content.Rect = Content.Rect with { Y = -offset };
    }

    public void ScrollToTop() => ScrollTo(0f);

    protected override void Awake()
    {
        Node.ClipChildren = true;
        content ??= Node.AddChild("Content", new RectF(0, 0, Node.Rect.Width, 0));
    }

    protected internal override void Update()
    {
        // The viewport may be resized and the content may shrink; keep both in step.
        Content.Rect = Content.Rect with { X = 0, Width = Node.Rect.Width };
        if (offset > MaxOffset || Content.Rect.Y != -offset) ScrollTo(offset);
    }

    public bool AcceptsDrag => MaxOffset > 0f;
    public bool AcceptsScroll => MaxOffset > 0f;

    public void OnScroll(float delta) => ScrollTo(offset - delta * WheelStep);

    public void OnBeginDrag(in PointerEvent e)
    {
        dragStartOffset = offset;
        // Measured from the press, so the content stays under the finger from the first move.
        dragStartY = e.PressPosition.Y;
    }

    public void OnDrag(in PointerEvent e)
    {
        float scale = Node.WorldScale > 0 ? Node.WorldScale : 1f;
        ScrollTo(dragStartOffset - (e.Position.Y - dragStartY) / scale);
    }

    public void OnEndDrag(in PointerEvent e) => OnDrag(e);
}
