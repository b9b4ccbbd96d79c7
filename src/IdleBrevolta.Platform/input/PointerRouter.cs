using System.Numerics;

namespace IdleBrevolta.Platform.Input;

/// <summary>
/// Sends the pointer to widgets: a press goes to the topmost node under the pointer whose handler accepts it
/// (nodes with a pointer-blocking graphic stop the search; handlers in a subtree that is not interactable are passed
/// over; a node whose <see cref="IPointerFilter"/> lets the point through is passed over whole); moving past a small distance while pressed hands the
/// press to the nearest draggable widget; the wheel goes to the topmost scroll handler under the pointer.
/// </summary>
internal sealed class PointerRouter
{
    /// <summary>Distance in canvas units a press must move before it becomes a drag.</summary>
    public const float DragThreshold = 12f;

    private readonly World world;
    private IPointerHandler? pressed;
    private Behaviour? pressedBehaviour;
    private IDragHandler? dragging;
    private Node? pressNode;
    private Vector2 pressPosition;
    private Vector2 lastPosition;

    public PointerRouter(World world) => this.world = world;

    public void Route(InputState input)
    {
        var pos = input.PointerPosition;
        if (input.PointerPressedThisFrame) Press(pos);
        else if (input.PointerHeld) Move(pos);
        if (input.PointerReleasedThisFrame) Release(pos);
        if (input.WheelDelta != 0) Scroll(pos, input.WheelDelta);
        lastPosition = pos;
    }

    /// <summary>
    /// True when a press at the point belongs to the interface: a widget takes it, or a pointer-blocking graphic (a
    /// veil, a panel) lies over it. Such a press must not also reach the objects on the floor beneath.
    /// </summary>
    public bool IsOverInterface(Vector2 point) =>
        FindTopmost<IPointerHandler>(point, h => h.AcceptsPointer, out _, out bool blocked) != null || blocked;

    /// <summary>True when a press at the centre of <paramref name="widget"/>'s node would be routed to it.</summary>
    public bool TakesPress(IPointerHandler widget) =>
        widget is Behaviour { Node: var node } &&
        ReferenceEquals(FindTopmost<IPointerHandler>(node.WorldRect.Center, h => h.AcceptsPointer, out _), widget);

    /// <summary>
    /// The topmost node under the point whose own handler of type T accepts it, searching by drawing order;
    /// <paramref name="blocked"/> tells that a pointer-blocking graphic ended the search.
    /// </summary>
    public T? FindTopmost<T>(Vector2 point, Func<T, bool> accepts, out Node? node) where T : class =>
        FindTopmost(point, accepts, out node, out _);

    private T? FindTopmost<T>(Vector2 point, Func<T, bool> accepts, out Node? node, out bool blocked) where T : class
    {
        blocked = false;
        var nodes = world.DrawList.Nodes;
        for (int i = nodes.Count - 1; i >= 0; i--)
        {
            var n = nodes[i];
            if (!n.ActiveInHierarchy || n.IsDestroyed) continue;
            if (!n.WorldRect.Contains(point) || !n.WorldClip.Contains(point) || !CatchesAt(n, point)) continue;
            bool interactable = n.InteractableInHierarchy;
            foreach (var c in n.Components)
            {
                if (interactable && c is T handler && c.IsActiveAndEnabled && accepts(handler))
                {
                    node = n;
                    return handler;
                }
            }
            if (Blocks(n))
            {
                blocked = true;
                break;
            }
        }
        node = null;
        return null;
    }

    private static bool CatchesAt(Node n, Vector2 point)
    {
        var components = n.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IPointerFilter filter && components[i].IsActiveAndEnabled && !filter.CatchesPointerAt(point)) return false;
        return true;
    }

    private static bool Blocks(Node n)
    {
        foreach (var g in n.Graphics)
            if (g.BlocksPointer && g.IsActiveAndEnabled) return true;
        return false;
    }

    private void Press(Vector2 pos)
    {
        CancelPress();
        pressPosition = pos;
        lastPosition = pos;
        var handler = FindTopmost<IPointerHandler>(pos, h => h.AcceptsPointer, out var node);
        if (handler != null)
        {
            pressed = handler;
            pressedBehaviour = (Behaviour)handler;
            pressNode = node;
            handler.OnPointerDown(new PointerEvent(pos, pos, Vector2.Zero));
        }
        else
        {
            // A press on empty space may still start a drag (a scroll view's background).
            FindTopmost<IDragHandler>(pos, h => h.AcceptsDrag, out var dragNode);
            pressNode = dragNode;
        }
    }

    private void Move(Vector2 pos)
    {
        var delta = pos - lastPosition;
        if (dragging != null)
        {
            if (((Behaviour)dragging).IsActiveAndEnabled) dragging.OnDrag(new PointerEvent(pos, pressPosition, delta));
            else dragging = null;
            return;
        }
        if (pressNode == null || Vector2.Distance(pos, pressPosition) < DragThreshold) return;
        var drag = FindDragAncestor(pressNode);
        if (drag == null) return;
        if (pressed != null && !ReferenceEquals(pressed, drag))
        {
            pressed.OnPointerCancel();
            pressed = null;
            pressedBehaviour = null;
        }
        dragging = drag;
        drag.OnBeginDrag(new PointerEvent(pos, pressPosition, pos - pressPosition));
    }

    private static IDragHandler? FindDragAncestor(Node node)
    {
        if (!node.InteractableInHierarchy) return null;
        for (var n = node; n != null; n = n.Parent)
            foreach (var c in n.Components)
                if (c is IDragHandler d && c.IsActiveAndEnabled && d.AcceptsDrag) return d;
        return null;
    }

    private void Release(Vector2 pos)
    {
        var e = new PointerEvent(pos, pressPosition, pos - lastPosition);
        if (dragging != null)
        {
            var d = dragging;
            dragging = null;
            if (((Behaviour)d).IsActiveAndEnabled) d.OnEndDrag(e);
        }
        if (pressed != null && pressedBehaviour != null)
        {
            var handler = pressed;
            var behaviour = pressedBehaviour;
            pressed = null;
            pressedBehaviour = null;
            if (behaviour.IsActiveAndEnabled)
            {
                // A widget that stopped taking the pointer while held (its popup is closing) gets no click.
                var node = behaviour.Node;
                bool inside = node.WorldRect.Contains(pos) && node.WorldClip.Contains(pos) && node.InteractableInHierarchy;
                handler.OnPointerUp(e, inside && handler.AcceptsPointer);
            }
        }
        pressNode = null;
    }

    private void CancelPress()
    {
        pressed?.OnPointerCancel();
        pressed = null;
        pressedBehaviour = null;
        dragging = null;
        pressNode = null;
    }

    private void Scroll(Vector2 pos, float delta)
    {
        FindTopmost<IScrollHandler>(pos, h => h.AcceptsScroll, out _)?.OnScroll(delta);
    }
}
