using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Game.Franchise;

/// <summary>The franchise's numbers: the reputation the money of a franchise gives, and how much a franchise raises the dish prices.</summary>
public static class FranchiseRules
{
    /// <summary>The money total a franchise counts at most; beyond it (up to an infinite total) the reputation stops growing.</summary>
    public const double maxCountedMoney = 1e308;

    /// <summary>The money that gives 100 reputation.</summary>
    private const double moneyPerUnit = 1e12;

    private const double reputationPerUnit = 100;

    /// <summary>
    /// floor(sqrt(M / 1e12) × 100 × bonus), at least 0, multiplied left to right as written (with a bonus of 1.15 and
    /// 1e12 that is 114). A total past 1e308, infinite or not a number counts as 1e308 or 0, so the result is always
    /// a finite number.
    /// </summary>
    public static double ReputationToReceive(double franchiseMoney, double reputationBonus)
    {
        double money = double.IsNaN(franchiseMoney) ? 0 : Math.Min(franchiseMoney, maxCountedMoney);
        double received = Math.Floor(Math.Sqrt(Math.Max(0, money) / moneyPerUnit) * reputationPerUnit * reputationBonus);
        return Finite(Math.Max(0, received));
    }

    /// <summary>
    /// The least franchise money whose reputation reaches <paramref name="reputation"/>: the square root turned round,
    /// then checked against <see cref="ReputationToReceive"/> itself so that rounding never leaves it a point short.
    /// Infinite for a bonus of 0 or less.
    /// </summary>
    public static double MoneyForReputation(double reputation, double reputationBonus)
    {
        if (reputationBonus <= 0) return double.PositiveInfinity;
        double money = Math.Pow(reputation / (reputationPerUnit * reputationBonus), 2) * moneyPerUnit;
        for (int i = 0; i < 8 && ReputationToReceive(money, reputationBonus) < reputation; i++) money = Math.BitIncrement(money * (1 + 1e-15));
        return money;
    }

    /// <summary>Profit each point of reputation adds to every dish: the base 3 % plus the REP_BONUS specialization.</summary>
    public static double BonusPerReputation(double repBonusSpecialization) => repBonusSpecialization + Constants.bonusPerReputation;

    /// <summary>
    /// The percentage by which every dish price rises with <paramref name="toReceive"/> more reputation on top of
    /// <paramref name="reputation"/>: ((b(G + R) + 1) × 100 / (bR + 1)) − 100, to one decimal, halves to even.
    /// </summary>
    public static double PriceRise(double bonusPerReputation, double reputation, double toReceive)
    {
        double b = bonusPerReputation;
        double rise = (b * (toReceive + reputation) + 1) * 100 / (b * reputation + 1) - 100;
        return Finite(Math.Round(rise, 1, MidpointRounding.ToEven));
    }

    /// <summary>Not a number becomes 0 and anything beyond ±1e308 is held there, so a text never shows either.</summary>
    private static double Finite(double value) =>
        double.IsNaN(value) ? 0 : Math.Clamp(value, -maxCountedMoney, maxCountedMoney);
}
