using IdleBrevolta.Game.Formatting;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Kitchen.Screen;

/// <summary>
/// A text showing a duration in clock notation, refreshed every frame while a dish cooks. The notation shows whole
/// seconds from one second up, so the text is formatted again only when the second it shows changes; below one second
/// it shows milliseconds and changes every frame. An empty duration clears the text.
/// </summary>
public sealed class ClockText(ITextDisplay target)
{
    private const double msPerSecond = 1000;

    /// <summary>Exactly one day has a fixed text of its own.</summary>
    private const double exactDay = 86400;

    private bool showing;
    private bool subSecond;
    private double shownUnit = double.NaN;

    /// <summary>Shows <paramref name="seconds"/> in clock notation.</summary>
    public void Show(double seconds)
    {
        // The same rounding as the clock notation: to the millisecond, then whole seconds from one second up.
        double ms = Math.Round(seconds * msPerSecond, MidpointRounding.AwayFromZero);
        bool below = !(seconds >= 1);
        double unit = below ? (seconds >= 0 ? ms : -1) : seconds == exactDay ? -2 : Math.Floor(ms / msPerSecond);
        if (showing && below == subSecond && unit == shownUnit) return;
        showing = true;
        subSecond = below;
        shownUnit = unit;
        target.SetText(IdleUtils.FormatDoubleToTime(seconds));
    }

    public void Clear()
    {
        showing = false;
        target.SetText([]);
    }
}
