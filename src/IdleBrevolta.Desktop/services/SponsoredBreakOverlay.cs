/*
 * Runs the countdown of one sponsored break and reports its outcome once. SponsoredBreak adds this
 * component to a new node and calls Begin, which must come before the first Update: with no time
 * set, that Update would end the break with no owner to tell. Two paths then lead to End: Update
 * when the time runs out, and the Skip button when a press is released over it. End hands the
 * result to SponsoredBreak.Finish, which destroys the node and calls back whoever asked for the
 * break.
 */
using System.Globalization;
using System.Numerics;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Input;
using IdleBrevolta.Platform.Rendering;

namespace IdleBrevolta.Desktop.Services;

/// <summary>The overlay of a sponsored break: a veil that catches every press, a card with the countdown, and a Skip button.</summary>
internal sealed class SponsoredBreakOverlay : Graphic
{
    private static readonly Color Veil = new(20, 16, 28, 235);
    private static readonly Color Card = new(255, 246, 228);
    private static readonly Color Ink = new(70, 42, 30);
    private static readonly Color Accent = new(236, 120, 48);
    private static readonly RectF CardRect = new(140, 640, 800, 640);

    private SponsoredBreak? owner;
    private float duration;
    private float remaining;
    private bool finished;

    internal void Begin(SponsoredBreak service, float seconds)
    {
        owner = service;
        duration = seconds;
        remaining = seconds;
        BlocksPointer = true;
        // Centred on the card: 250 on either side of a width of 300 fills the card's 800.
        var button = Node.AddChild("Skip", new RectF(CardRect.X + 250, CardRect.Bottom - 170, 300, 110));
        button.Address = "break/skip";
        button.AddComponent<SkipButton>().Overlay = this;
    }

    protected override void Update()
    {
        if (finished) return;
        remaining -= Time.DeltaTime;
        if (remaining <= 0) End(watched: true);
    }

    internal void End(bool watched)
    {
        if (finished) return;
        // Set before Finish, which runs the caller's callbacks: a skip and a timeout in the same
        // frame report only the first.
        finished = true;
        owner?.Finish(watched);
    }

    public override void Draw(IDrawContext context, in RectF rect, float alpha)
    {
        context.FillRect(rect, Veil.WithAlpha(alpha));
        var card = Place(rect, CardRect);
        context.FillRect(card, Card.WithAlpha(alpha), 36);
        // The texts are looked up as they are drawn, so a change of language shows at once.
        DrawCentred(context, LocalizationManager.Lookup("Sponsored break"), card.Y + 70, 64, Ink.WithAlpha(alpha), card);
        DrawCentred(context, LocalizationManager.Lookup("Your reward is on its way"), card.Y + 170, 40, Ink.WithAlpha(alpha), card);

        // Rounded up, so 4.2 seconds left reads 5 and 0 appears only once the time is up; the
        // floor at 0 keeps the last frame's overshoot from showing.
        int whole = (int)MathF.Ceiling(MathF.Max(0, remaining));
        // Twelve characters hold any int, sign included, so the number is formatted without
        // allocating a string on each draw.
        Span<char> number = stackalloc char[12];
        whole.TryFormat(number, out int written, default, CultureInfo.InvariantCulture);
        DrawCentred(context, number[..written], card.Y + 250, 120, Accent.WithAlpha(alpha), card);

        // The part already elapsed: with 2 of 5 seconds left the bar is 0.6 full. A zero duration
        // counts as full instead of dividing by zero.
        float share = duration > 0 ? Math.Clamp(1f - remaining / duration, 0f, 1f) : 1f;
        var track = new RectF(card.X + 80, card.Y + 400, card.Width - 160, 24);
        context.FillRect(track, Ink.WithAlpha(alpha * 0.15f), 12);
        context.FillRect(track with { Width = track.Width * share }, Accent.WithAlpha(alpha), 12);
    }

    /// <summary>The card's rectangle in canvas units, moved with the overlay.</summary>
    private static RectF Place(in RectF overlay, in RectF local) => new(overlay.X + local.X, overlay.Y + local.Y, local.Width, local.Height);

    internal static void DrawCentred(IDrawContext context, ReadOnlySpan<char> text, float y, float size, Color color, in RectF within)
    {
        float width = context.Text.MeasureWidth(text, size);
        context.DrawText(text, new Vector2(within.X + (within.Width - width) * 0.5f, y), size, color);
    }

    /// <summary>The Skip button: darkens while held, skips when released over it.</summary>
    private sealed class SkipButton : Graphic, IPointerHandler
    {
        private static readonly Color Face = new(90, 70, 120);
        private bool held;

        public SponsoredBreakOverlay? Overlay;

        public bool AcceptsPointer => true;

        public void OnPointerDown(in PointerEvent e) => held = true;

        public void OnPointerUp(in PointerEvent e, bool inside)
        {
            held = false;
            // Sliding off before the release cancels the skip, and the countdown, which ran on
            // during the press, continues.
            if (inside) Overlay?.End(watched: false);
        }

        public void OnPointerCancel() => held = false;

        public override void Draw(IDrawContext context, in RectF rect, float alpha)
        {
            context.FillRect(rect, (held ? Face.Darken(0.75f) : Face).WithAlpha(alpha), 28);
            float size = 48;
            DrawCentred(context, LocalizationManager.Lookup("Skip"), rect.Y + (rect.Height - context.Text.LineHeight(size)) * 0.5f + size * 0.1f, size, Color.White.WithAlpha(alpha), rect);
        }
    }
}
