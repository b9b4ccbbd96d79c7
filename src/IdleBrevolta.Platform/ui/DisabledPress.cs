using IdleBrevolta.Platform.Input;

namespace IdleBrevolta.Platform.UI;

/// <summary>
/// Hears the presses on its node's <see cref="Button"/> while the button takes none (a locked menu button, a tab
/// not open yet), so the screen can say why; while the button is enabled it takes the presses itself as usual.
/// </summary>
public sealed class DisabledPress : Behaviour, IPointerHandler
{
    private Button? button;

    /// <summary>A click on the disabled button.</summary>
    public readonly GameEvent Pressed = new();

    public bool AcceptsPointer => (button ??= Node.GetComponent<Button>()) is { Interactable: false };

    public void OnPointerDown(in PointerEvent e) { }

    public void OnPointerUp(in PointerEvent e, bool inside)
    {
        if (inside) Pressed.Raise();
    }

    public void OnPointerCancel() { }
}
