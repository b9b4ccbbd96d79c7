using System.Numerics;

namespace IdleBrevolta.Platform.Input;

/// <summary>Where the pointer is and where it went down, in canvas units.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta);

/// <summary>A widget that takes presses. The router picks the topmost node whose handler accepts the pointer.</summary>
public interface IPointerHandler
{
    /// <summary>False while the widget is disabled; presses then go to what lies below.</summary>
    bool AcceptsPointer { get; }
    void OnPointerDown(in PointerEvent e);

    /// <summary>The pointer went up; <paramref name="inside"/> tells whether it was over the widget (a click).</summary>
    void OnPointerUp(in PointerEvent e, bool inside);

    /// <summary>The press was taken over by a drag or the widget went away.</summary>
    void OnPointerCancel();
}

/// <summary>
/// A component that makes its node transparent to the pointer at some points inside its rectangle (a veil with a
/// hole): there the node neither takes the press nor blocks it, and the search goes on below.
/// </summary>
public interface IPointerFilter
{
    bool CatchesPointerAt(Vector2 point);
}

/// <summary>A widget that can be dragged (scroll views, sliders). A drag that starts on a button inside it moves it.</summary>
public interface IDragHandler
{
    bool AcceptsDrag { get; }
    void OnBeginDrag(in PointerEvent e);
    void OnDrag(in PointerEvent e);
    void OnEndDrag(in PointerEvent e);
}

/// <summary>A widget that takes the mouse wheel while the pointer is over it.</summary>
public interface IScrollHandler
{
    bool AcceptsScroll { get; }
    void OnScroll(float delta);
}
