using IdleBrevolta.Platform.Input;

namespace IdleBrevolta.Platform.UI;

/// <summary>
/// A pressable widget. A click (press and release over the button) runs <see cref="OnClick"/> in order. Its state
/// shows as a tint on its target image: normal, pressed while held, disabled when not interactable. A button that
/// is not interactable lets presses through to what lies below it.
/// </summary>
public sealed class Button : Behaviour, IPointerHandler
{
    private bool interactable = true;
    private bool forcePressed;

    /// <summary>The image tinted by the button's state; the node's own image when left unset.</summary>
    public Image? Target;

    public Color NormalColor = Color.White;
    public Color PressedColor = new(205, 195, 185);
    public Color DisabledColor = new(190, 190, 190, 140);

    public readonly List<Action> OnClick = new();

    public bool IsHeld { get; private set; }

    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value) return;
            interactable = value;
            if (!value) IsHeld = false;
            ApplyTint();
        }
    }

    /// <summary>Keeps the pressed look without a press, to show that state on a test bench.</summary>
    public bool ForcePressed
    {
        get => forcePressed;
        set
        {
            forcePressed = value;
            ApplyTint();
        }
    }

    public bool AcceptsPointer => interactable;

    /// <summary>Runs the click actions, as a click does.</summary>
    public void Click()
    {
        int count = OnClick.Count;
        for (int i = 0; i < count && i < OnClick.Count; i++) OnClick[i]();
    }

    public void OnPointerDown(in PointerEvent e)
    {
        IsHeld = true;
        ApplyTint();
    }

    public void OnPointerUp(in PointerEvent e, bool inside)
    {
        IsHeld = false;
        ApplyTint();
        if (inside && interactable) Click();
    }

    public void OnPointerCancel()
    {
        IsHeld = false;
        ApplyTint();
    }

    protected override void OnEnable() => ApplyTint();

    protected override void OnDisable() => IsHeld = false;

    private void ApplyTint()
    {
        Target ??= Node.GetComponent<Image>();
        if (Target == null) return;
        Target.StateTint = !interactable ? DisabledColor : IsHeld || forcePressed ? PressedColor : NormalColor;
    }
}
