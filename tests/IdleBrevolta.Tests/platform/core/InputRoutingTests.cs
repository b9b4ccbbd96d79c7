/*
 * Drives a headless host with simulated taps and pointer moves and checks which widget receives
 * them. Each test builds a small node tree, steps the host once so that the layout is in place,
 * sends input and then reads the counters kept by the private test behaviours. The cases cover
 * stacking order, layers, blocking graphics, clipping and the handover from press to drag. The
 * last test asks Physics2D directly instead of going through the pointer.
 */
using System.Numerics;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Platform.Input;
using IdleBrevolta.Platform.Rendering;

namespace IdleBrevolta.Tests.Platform.Core;

public sealed class InputRoutingTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Counts the pointer callbacks it gets. Interactable feeds AcceptsPointer, so a test can take
    /// the pad out of the routing without touching the tree.
    /// </summary>
    private sealed class Pad : Behaviour, IPointerHandler
    {
        public bool Interactable = true;
        public int Clicks, Downs, Cancels;
        public bool AcceptsPointer => Interactable;
        public void OnPointerDown(in PointerEvent e) => Downs++;
        /// <summary>
        /// A release arrives here wherever it happens, and counts as a click if it was inside the
        /// widget.
        /// </summary>
        public void OnPointerUp(in PointerEvent e, bool inside) { if (inside) Clicks++; }
        public void OnPointerCancel() => Cancels++;
    }

    /// <summary>
    /// Draws nothing and has no pointer handler; it exists to absorb presses through BlocksPointer.
    /// </summary>
    private sealed class Blocker : Graphic
    {
        public Blocker() => BlocksPointer = true;
        public override void Draw(IDrawContext context, in RectF rect, float alpha) { }
    }

    /// <summary>
    /// Sums the vertical movement handed to OnDrag, so a test can tell how much of a gesture
    /// arrived as dragging.
    /// </summary>
    private sealed class Dragger : Behaviour, IDragHandler
    {
        public float Moved;
        public bool AcceptsDrag => true;
        public void OnBeginDrag(in PointerEvent e) { }
        public void OnDrag(in PointerEvent e) => Moved += e.Delta.Y;
        public void OnEndDrag(in PointerEvent e) { }
    }

    private Pad AddPad(Node parent, string name, RectF rect) => parent.AddChild(name, rect).AddComponent<Pad>();

    [Fact]
    public void A_press_goes_to_the_topmost_enabled_widget()
    {
        var root = host.World.SceneRoot;
        var below = AddPad(root, "below", new RectF(0, 0, 200, 200));
        var above = AddPad(root, "above", new RectF(50, 50, 200, 200));
        host.Step();

        // The point (100, 100) lies in both pads, below covering 0 to 200 and above 50 to 250 on
        // each axis, so stacking order decides.
        host.Tap(new Vector2(100, 100));
        Assert.Equal((0, 1), (below.Clicks, above.Clicks));

        // With the upper pad refusing the pointer, the same tap falls through to the one below
        // instead of being lost.
        above.Interactable = false;
        host.Tap(new Vector2(100, 100));
        Assert.Equal((1, 1), (below.Clicks, above.Clicks));

        host.Tap(new Vector2(10, 10));
        Assert.Equal((2, 1), (below.Clicks, above.Clicks));
    }

    [Fact]
    public void A_higher_layer_wins_over_tree_order_and_a_blocking_graphic_stops_the_press()
    {
        var root = host.World.SceneRoot;
        var popup = root.AddChild("popup", new RectF(0, 0, 1080, 1920));
        popup.Layer = 10;
        var popupButton = AddPad(popup, "ok", new RectF(400, 400, 200, 100));
        var veil = popup.AddChild("veil", new RectF(0, 0, 1080, 1920));
        veil.AddComponent<Blocker>();
        // The veil was added after the button and would lie over it. Moving it to index 0 puts it
        // behind the button, yet still in front of everything outside the popup.
        veil.SetSiblingIndex(0);
        // Added to the root after the popup, this pad would win by tree order; the popup's layer
        // of 10 is what keeps it underneath.
        var underneath = AddPad(root, "underneath", new RectF(0, 0, 1080, 1920));
        host.Step();

        host.Tap(new Vector2(500, 450));
        // This point misses the button, which spans 400 to 600 by 400 to 500, and lands on the
        // veil, so neither pad may count it.
        host.Tap(new Vector2(50, 50));
        Assert.Equal(1, popupButton.Clicks);
        Assert.Equal(0, underneath.Clicks);

        popup.SetActive(false);
        host.Step();
        host.Tap(new Vector2(50, 50));
        Assert.Equal(1, underneath.Clicks);
    }

    [Fact]
    public void Releasing_outside_the_widget_is_not_a_click_and_a_drag_is_handed_to_the_draggable_ancestor()
    {
        var list = host.World.SceneRoot.AddChild("list", new RectF(0, 0, 500, 1000));
        var dragger = list.AddComponent<Dragger>();
        var pad = AddPad(list, "row", new RectF(0, 0, 500, 100));
        host.Step();

        var input = host.World.Input;
        // The pointer travels 90 in all, from y 50 to 90 to 140, but Moved ends at 50: the first
        // 40 are not reported through OnDrag, and the step from 90 to 140 is. Each position gets
        // its own frame so that it is seen as a separate move.
        input.SetPointer(new Vector2(100, 50), true);
        host.Step();
        input.SetPointer(new Vector2(100, 90), true);
        host.Step();
        input.SetPointer(new Vector2(100, 140), true);
        host.Step();
        // By now the pad has had its cancel, and y 140 is also below its lower edge at 100, so the
        // release gives no click.
        input.SetPointer(new Vector2(100, 140), false);
        host.Step();

        Assert.Equal(1, pad.Downs);
        Assert.Equal(1, pad.Cancels);
        Assert.Equal(0, pad.Clicks);
        Assert.Equal(50, dragger.Moved);
    }

    [Fact]
    public void Clipping_hides_widgets_outside_their_viewport_from_presses()
    {
        var viewport = host.World.SceneRoot.AddChild("viewport", new RectF(0, 0, 500, 300));
        viewport.ClipChildren = true;
        var inside = AddPad(viewport, "inside", new RectF(0, 0, 500, 100));
        // The pad spans y 400 to 500 while the viewport ends at 300, so the tap at y 450 is inside
        // the pad's own rectangle but outside the visible part.
        var clipped = AddPad(viewport, "clipped", new RectF(0, 400, 500, 100));
        host.Step();

        host.Tap(new Vector2(10, 10));
        host.Tap(new Vector2(10, 450));
        Assert.Equal((1, 0), (inside.Clicks, clipped.Clicks));
    }

    [Fact]
    public void The_hit_test_returns_the_topmost_collider_with_its_tag()
    {
        var root = host.World.SceneRoot;
        var floor = root.AddChild("floor", new RectF(0, 0, 1080, 1920));
        floor.AddComponent<Collider2D>();
        var roach = root.AddChild("roach", new RectF(100, 100, 80, 80));
        roach.Tag = "Clickable";
        // The circle is centred on (140, 140). The point (102, 102) is 38 away on each axis, about
        // 53.7 in a straight line, which exceeds 40, so the hit goes to the floor.
        roach.AddComponent<Collider2D>().Radius = 40;
        host.Step();

        var hit = Physics2D.HitTest(host.World, new Vector2(140, 140));
        Assert.Equal(("roach", "Clickable"), (hit?.Node.Name, hit?.Tag));

        var corner = Physics2D.HitTest(host.World, new Vector2(102, 102)); // inside the rectangle, outside the circle
        Assert.Equal(("floor", "Untagged"), (corner?.Node.Name, corner?.Tag));

        roach.SetActive(false);
        floor.SetActive(false);
        host.Step();
        Assert.Null(Physics2D.HitTest(host.World, new Vector2(140, 140)));
    }
}
