/*
 * Turns pointer input into a number in a range and draws the bar, filled part and handle that show
 * it. Presses and drags go through FollowPointer to Normalized, then to Value, which stores the
 * result through SetValueWithoutNotify and calls the listeners if it changed. Draw reads
 * Normalized back and shares HandleRadius with FollowPointer, so the handle appears where the
 * pointer put it.
 */
using System.Numerics;
using IdleBrevolta.Platform.Input;
using IdleBrevolta.Platform.Rendering;

namespace IdleBrevolta.Platform.UI;

/// <summary>
/// A horizontal slider between <see cref="MinValue"/> and <see cref="MaxValue"/>: a press jumps the handle to the
/// pointer and dragging moves it. <see cref="OnValueChanged"/> runs whenever the value changes.
/// </summary>
public sealed class Slider : Graphic, IPointerHandler, IDragHandler
{
    private float minValue, maxValue = 1f, value;

    /// <summary>
    /// Gates pointer input only; code can still set the value while this is off.
    /// </summary>
    public bool Interactable = true;

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers;

    public Color TrackColor = new(92, 60, 44, 70);
    public Color FillColor = new(242, 140, 60);
    public Color HandleColor = Color.White;
    public Color HandleEdgeColor = new(200, 100, 40);

    /// <summary>Pictures for the track, its filled part and the handle; colours are drawn where they are unset.</summary>
    public Picture? TrackPicture;
    public Picture? FillPicture;
    public Picture? HandlePicture;

    public readonly List<Action<float>> OnValueChanged = new();

    public float MinValue
    {
        get => minValue;
        set
        {
            // Moving a bound pulls the stored value into the new range without telling listeners:
            // with 5 in 0..10, a MaxValue of 3 leaves 3 silently.
            minValue = value;
            SetValueWithoutNotify(this.value);
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            SetValueWithoutNotify(this.value);
        }
    }

    public float Value
    {
        get => value;
        set
        {
            float before = this.value;
            SetValueWithoutNotify(value);
            // Compared after clamping and rounding, so with WholeNumbers a drag from 2 to 2.3
            // lands on 2 again and calls nobody.
            if (this.value == before) return;
            int count = OnValueChanged.Count;
            for (int i = 0; i < count; i++) OnValueChanged[i](this.value);
        }
    }

    /// <summary>The value as a fraction of the range, 0 at the minimum.</summary>
    public float Normalized
    {
        // An empty or reversed range reads as 0, which also avoids dividing by zero.
        get => maxValue > minValue ? (value - minValue) / (maxValue - minValue) : 0f;
        set => Value = minValue + Math.Clamp(value, 0f, 1f) * (maxValue - minValue);
    }

    public void SetValueWithoutNotify(float v)
    {
        // The bounds are set one at a time and may be briefly reversed; Math.Clamp throws when its
        // minimum exceeds its maximum, so they are sorted first.
        float low = MathF.Min(minValue, maxValue), high = MathF.Max(minValue, maxValue);
        v = float.IsNaN(v) ? low : Math.Clamp(v, low, high);
        // Halves round to the even number: 2.5 gives 2, 3.5 gives 4.
        if (WholeNumbers) v = MathF.Round(v);
        value = v;
    }

    public bool AcceptsPointer => Interactable;
    public bool AcceptsDrag => Interactable;

    public void OnPointerDown(in PointerEvent e) => FollowPointer(e.Position);
    public void OnPointerUp(in PointerEvent e, bool inside) { }
    public void OnPointerCancel() { }
    public void OnBeginDrag(in PointerEvent e) => FollowPointer(e.Position);
    public void OnDrag(in PointerEvent e) => FollowPointer(e.Position);
    public void OnEndDrag(in PointerEvent e) => FollowPointer(e.Position);

    private void FollowPointer(Vector2 position)
    {
        var rect = Node.WorldRect;
        float radius = HandleRadius(rect);
        // The handle's centre travels between points one radius inside each end. A 200 by 40
        // rectangle has radius 20 and travel 160, so a pointer 100 from the left gives 80 / 160 =
        // 0.5.
        float track = rect.Width - 2 * radius;
        if (track <= 0) return;
        Normalized = (position.X - rect.X - radius) / track;
    }

    private static float HandleRadius(in RectF rect) => MathF.Min(rect.Height * 0.5f, rect.Width * 0.25f);

    public override void Draw(IDrawContext context, in RectF rect, float alpha)
    {
        float radius = HandleRadius(rect);
        float barHeight = rect.Height * 0.36f;
        // The bar starts half a radius in, so its ends stay under the handle at both extremes.
        var bar = new RectF(rect.X + radius * 0.5f, rect.Center.Y - barHeight * 0.5f, rect.Width - radius, barHeight);
        float handleX = rect.X + radius + Normalized * (rect.Width - 2 * radius);
        var fill = bar with { Width = handleX - bar.X };
        var tint = Color.White.WithAlpha(alpha);
        if (TrackPicture != null) PictureDrawing.Draw(context, TrackPicture, bar, tint);
        else context.FillRect(bar, TrackColor.WithAlpha(alpha), barHeight * 0.5f);
        if (FillPicture != null) PictureDrawing.Draw(context, FillPicture, fill, tint);
        else context.FillRect(fill, FillColor.WithAlpha(alpha), barHeight * 0.5f);
        var centre = new Vector2(handleX, rect.Center.Y);
        if (HandlePicture != null)
        {
            PictureDrawing.Draw(context, HandlePicture, new RectF(centre.X - radius, centre.Y - radius, 2 * radius, 2 * radius), tint);
            return;
        }
        // The smaller circle drawn on top leaves this one visible as a ring.
        context.FillCircle(centre, radius, HandleEdgeColor.WithAlpha(alpha));
        context.FillCircle(centre, radius * 0.78f, HandleColor.WithAlpha(alpha));
    }
}
