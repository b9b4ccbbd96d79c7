using IdleBrevolta.Game.Formatting;
using static IdleBrevolta.Game.Data.ESpecializationType;

namespace IdleBrevolta.Game.Specializations;

/// <summary>The description of a specialization with its placeholders filled: "#" what it gives now, "|" its step, "@" the levels per step.</summary>
public static class SpecializationTexts
{
    /// <summary>
    /// Fills <paramref name="localized"/> for <paramref name="s"/>, whose table entry is <paramref name="entry"/>; the
    /// numbers are in short notation.
    /// </summary>
    public static string Description(string localized, SpecializationState s, double entry)
    {
        var row = s.definition;
        string levels = BonusTable.levelsPerMultiplier.ToString(System.Globalization.CultureInfo.InvariantCulture);
        switch (row.specType)
        {
            case ALL_PROFIT or INDIVIDUAL_PROFIT or INDIVIDUAL_SPEED or BONUS_REP:
                return localized
                    .Replace("#", Short(SpecializationPrices.GetBonus(s) * 100), StringComparison.Ordinal)
                    .Replace("|", Short(row.baseEffect * 100) + "%", StringComparison.Ordinal)
                    .Replace("@", levels, StringComparison.Ordinal);
            case INITIAL_PRICE:
                return localized
                    .Replace("#", Short(entry), StringComparison.Ordinal)
                    .Replace("|", Short(row.baseEffect * s.level), StringComparison.Ordinal);
            default:
                return localized
                    .Replace("#", Short(entry * 100), StringComparison.Ordinal)
                    .Replace("|", Short(row.baseEffect * 100 * s.level), StringComparison.Ordinal)
                    .Replace("@", levels, StringComparison.Ordinal);
        }
    }

    private static string Short(double value) => IdleUtils.FormatDoubleToString(value);
}
