using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Game.Kitchen;

/// <summary>
/// The bonus state the dish price, cooking time and level price formulas read: the specialization table, the
/// per-recipe factors and the global profit factor. The upgrades and specializations provide it.
/// </summary>
public interface IRecipeBonuses
{
    /// <summary>The specialization table entry of <paramref name="type"/>.</summary>
    double GetSpecializationBonus(ESpecializationType type);

    double GetIndividualProfitBonus(int recipeIndex);

    float GetIndividualSpeedBonus(int recipeIndex);

    double GetTotalGlobalProfitBonus();

    /// <summary>No specialization and no upgrade: entries 0, factors 1.</summary>
    static IRecipeBonuses Neutral { get; } = new NeutralBonuses();

    private sealed class NeutralBonuses : IRecipeBonuses
    {
        public double GetSpecializationBonus(ESpecializationType type) => 0;
        public double GetIndividualProfitBonus(int recipeIndex) => 1;
        public float GetIndividualSpeedBonus(int recipeIndex) => 1;
        public double GetTotalGlobalProfitBonus() => 1;
    }
}
