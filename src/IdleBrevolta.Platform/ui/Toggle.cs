/*
 * Keeps one boolean that a press released inside the node flips through IsOn, whose setter runs
 * the listeners in list order. Draw reads that boolean each time, so a change needs no further
 * call to show. SetIsOnWithoutNotify writes the field directly and so bypasses the listeners.
 */
using System.Numerics;
using IdleBrevolta.Platform.Input;
using IdleBrevolta.Platform.Rendering;

namespace IdleBrevolta.Platform.UI;

/// <summary>
/// An on/off switch flipped by a click. Shows its on or off picture when set, otherwise draws a rounded switch.
/// <see cref="OnValueChanged"/> runs whenever the state changes.
/// </summary>
public sealed class Toggle : Graphic, IPointerHandler
{
    private bool isOn;

    public bool Interactable = true;
    public Picture? OnPicture;
    public Picture? OffPicture;
    public Color OnColor = new(120, 190, 90);
    public Color OffColor = new(190, 176, 164);
    public Color KnobColor = Color.White;

    public readonly List<Action<bool>> OnValueChanged = new();

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            isOn = value;
            // The count is read once before the calls, so a listener appended by another one first
            // runs at the next change.
            int count = OnValueChanged.Count;
            for (int i = 0; i < count; i++) OnValueChanged[i](value);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => isOn = value;

    public bool AcceptsPointer => Interactable;
    public void OnPointerDown(in PointerEvent e) { }
    public void OnPointerCancel() { }

    public void OnPointerUp(in PointerEvent e, bool inside)
    {
        if (inside && Interactable) IsOn = !IsOn;
    }

    public override void Draw(IDrawContext context, in RectF rect, float alpha)
    {
        var picture = isOn ? OnPicture : OffPicture;
        if (picture != null)
        {
            PictureDrawing.Draw(context, picture, PictureDrawing.Fit(picture, rect), Color.White.WithAlpha(alpha));
            return;
        }
        float radius = rect.Height * 0.5f;
        context.FillRect(rect, (isOn ? OnColor : OffColor).WithAlpha(alpha), radius);
        // The knob's centre stays one radius from the end: a 100 by 40 switch at X 0 puts it at 20
        // when off and 80 when on.
        float knobX = isOn ? rect.Right - radius : rect.X + radius;
        context.FillCircle(new Vector2(knobX, rect.Center.Y), radius * 0.8f, KnobColor.WithAlpha(alpha));
    }
}
