using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Game.Chefs;

/// <summary>The rarity a box's roll gives, from the cumulative weights of its row of the pull-rate table.</summary>
public static class PullRates
{
    /// <summary>The row's weights from COMMON up to and including <paramref name="rarity"/>; 0 for a negative rarity or a type without a row.</summary>
    public static int GetSummedRatesForRarity(EBoxType boxType, ERarity rarity)
    {
        if ((int)boxType < 0 || (int)boxType >= Constants.pullRates.Length) return 0;
        var row = Constants.pullRates[(int)boxType];
        int sum = 0;
        for (int r = 0; r <= (int)rarity && r < row.Length; r++) sum += row[r];
        return sum;
    }

    /// <summary>The sum of the whole row: the roll runs from 1 to it.</summary>
    public static int Total(EBoxType boxType) => GetSummedRatesForRarity(boxType, ERarity.LEGENDARY);

    /// <summary>The first rarity whose cumulative weight reaches <paramref name="roll"/>; COMMON when none does.</summary>
    public static ERarity RarityForRoll(EBoxType boxType, int roll)
    {
        foreach (var rarity in Enum.GetValues<ERarity>())
            if (roll <= GetSummedRatesForRarity(boxType, rarity)) return rarity;
        return ERarity.COMMON;
    }

    /// <summary>True for the box types drawn from the table (SILVER to LEGENDARY); BRONZE has no weights and HALLOWEEN no row.</summary>
    public static bool IsDrawn(EBoxType boxType) => Total(boxType) > 0;
}
