using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Game.StandIns;

/// <summary>What the chefs placed on one recipe add, summed over its occupied slots.</summary>
public readonly record struct ChefEffects(int Level, int Production, int Extra);

/// <summary>The chef roster as the recipe's chef panel reads it.</summary>
public interface IChefBonuses
{
    ChefEffects GetEffects(int recipeIndex);

    /// <summary>The sum of the levels of the owned chefs of <paramref name="rarity"/>.</summary>
    double GetNumberOfChefs(ERarity rarity);

    /// <summary>How many owned chefs work on recipe <paramref name="recipeIndex"/> and have their synergy there.</summary>
    double GetNumberOfChefsWithSynergy(int recipeIndex);

    /// <summary>No chef works anywhere.</summary>
    static IChefBonuses None { get; } = new NoChefBonuses();

    private sealed class NoChefBonuses : IChefBonuses
    {
        public ChefEffects GetEffects(int recipeIndex) => default;
        public double GetNumberOfChefs(ERarity rarity) => 0;
        public double GetNumberOfChefsWithSynergy(int recipeIndex) => 0;
    }
}
