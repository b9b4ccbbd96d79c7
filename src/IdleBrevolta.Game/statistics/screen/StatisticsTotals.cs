using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Formatting;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Wallet;

namespace IdleBrevolta.Game.Statistics.Screen;

/// <summary>The totals the statistics screen lists, each with its label key, in the order shown.</summary>
public static class StatisticsTotals
{
    public static readonly string[] Keys =
    [
        "Money earned, all time",
        "Money earned, this franchise",
        "Dishes sold",
        "Franchises opened",
        "Visitors tapped",
        "Time played",
        "Time away",
        "Diamonds earned",
        "Diamonds spent",
    ];

    /// <summary>The label keys of the diamond sources, in <see cref="EDiamondSource"/> order.</summary>
    public static readonly string[] SourceKeys = ["Other", "Visitors", "Daily Rewards", "Missions", "Achievements", "Research", "Shop"];

    /// <summary>The rarity label keys, in <see cref="ERarity"/> order.</summary>
    public static readonly string[] RarityKeys = ["Common", "Uncommon", "Rare", "Epic", "Mythic", "Legendary"];

    /// <summary>The value of total <paramref name="index"/> of <see cref="Keys"/>, in the game's short notation.</summary>
    public static string Value(int index, MainCharacter? wallet, StatisticsRecorder? recorder) => index switch
    {
        0 => IdleUtils.FormatDoubleToString(wallet?.alltimeMoney ?? 0),
        1 => IdleUtils.FormatDoubleToString(wallet?.currentFranchiseTotalMoney ?? 0),
        2 => IdleUtils.FormatDoubleToString(recorder?.dishesSold ?? 0, 0),
        3 => IdleUtils.FormatDoubleToString(wallet?.resetCounter ?? 0, 0),
        4 => IdleUtils.FormatDoubleToString(VisitorsTapped, 0),
        5 => IdleUtils.FormatTime(recorder?.secondsPlayedOnline ?? 0),
        6 => IdleUtils.FormatTime(recorder?.secondsAway ?? 0),
        7 => IdleUtils.FormatDoubleToString(Sum(recorder?.diamondsEarned), 0),
        _ => IdleUtils.FormatDoubleToString(Sum(recorder?.diamondsSpent), 0),
    };

    /// <summary>The sources with diamonds in <paramref name="totals"/>, each with its amount: "Visitors 250 · Shop 600".</summary>
    public static string BySource(double[]? totals)
    {
        if (totals == null) return "";
        var parts = new List<string>();
        for (int i = 0; i < totals.Length && i < SourceKeys.Length; i++)
            if (totals[i] > 0) parts.Add(LocalizationManager.Lookup(SourceKeys[i]) + " " + IdleUtils.FormatDoubleToString(totals[i], 0));
        return string.Join("  ·  ", parts);
    }

    private static double Sum(double[]? totals) => totals?.Sum() ?? 0;

    /// <summary>The chefs owned of <paramref name="rarity"/>.</summary>
    public static double ChefsOf(ERarity rarity) => MainCharacter.Chefs.Current.GetNumberOfChefs(rarity);

    private static double VisitorsTapped => SaveGameManager.Instance?.savedGame is { } save ? (double)save.roachesKilled + save.cartsStopped : 0;
}
