using System.Numerics;

namespace IdleBrevolta.Platform.Input;

/// <summary>Keys the game reads. Escape is the back button.</summary>
public enum EKey
{
    None, Escape, Enter, Space, Backspace, Tab, Up, Down, Left, Right,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}

public enum ETouchPhase { Began, Moved, Stationary, Ended }

/// <summary>One touch point in canvas units.</summary>
public readonly record struct Touch(int Id, Vector2 Position, ETouchPhase Phase);

/// <summary>
/// The input of the current frame, written by the host before the frame runs: the primary pointer in canvas
/// units, touches, the wheel and the keys that went down.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<EKey> keysDown = new();
    private readonly List<Touch> touches = new();
    private bool pointerHeld;
    private bool pointerHeldLastFrame;

    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld => pointerHeld;
    public bool PointerPressedThisFrame => pointerHeld && !pointerHeldLastFrame;
    public bool PointerReleasedThisFrame => !pointerHeld && pointerHeldLastFrame;

    /// <summary>Wheel movement this frame, positive away from the user (scrolls content down).</summary>
    public float WheelDelta { get; private set; }

    public IReadOnlyList<Touch> Touches => touches;
    public int TouchCount => touches.Count;

    public void SetPointer(Vector2 position, bool held)
    {
        PointerPosition = position;
        pointerHeld = held;
    }

    public void AddWheel(float delta) => WheelDelta += delta;

    public void PressKey(EKey key) => keysDown.Add(key);

    public bool KeyPressedThisFrame(EKey key) => keysDown.Contains(key);

    public void AddTouch(Touch touch) => touches.Add(touch);

    internal void EndFrame()
    {
        pointerHeldLastFrame = pointerHeld;
        WheelDelta = 0;
        keysDown.Clear();
        touches.Clear();
    }
}
