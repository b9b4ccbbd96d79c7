using System.Globalization;
using IdleBrevolta.Game.Formatting;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Kitchen.Screen;

/// <summary>
/// A recipe row's text that shows one amount in one notation. The amount is composed only when it, its writer, the
/// number notation or the culture differs from what the text shows, so a row refreshed on every sale formats only the amounts that
/// changed. A writer is compared by reference: pass cached delegates (static lambdas or static method groups).
/// </summary>
public sealed class AmountText(SpanText target)
{
    /// <summary>Composes <paramref name="amount"/> into <paramref name="destination"/> and returns its length.</summary>
    public delegate int Writer(Span<char> destination, double amount);

    private double shown;
    private Writer? shownWriter;
    private CultureInfo? shownCulture;
    private ENumberNotation shownNotation;

    /// <summary>Shows <paramref name="amount"/> as <paramref name="writer"/> writes it, composed in <paramref name="buffer"/>.</summary>
    public void Show(double amount, Writer writer, char[] buffer)
    {
        var culture = CultureInfo.CurrentCulture;
        var notation = NumberNotation.Current;
        if (ReferenceEquals(writer, shownWriter) && ReferenceEquals(culture, shownCulture) && notation == shownNotation && amount.Equals(shown)) return;
        shown = amount;
        shownNotation = notation;
        shownWriter = writer;
        shownCulture = culture;
        target.SetText(buffer.AsSpan(0, writer(buffer, amount)));
    }

    /// <summary>Composes the text again at the next <see cref="Show"/>, whatever it shows (the texts changed).</summary>
    public void Forget() => shownWriter = null;
}
