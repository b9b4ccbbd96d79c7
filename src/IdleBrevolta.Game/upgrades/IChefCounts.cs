using IdleBrevolta.Game.Data;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Upgrades;

/// <summary>The chef counts the specialization table reads; the chef roster provides them.</summary>
public interface IChefCounts
{
    /// <summary>The sum of the levels of the owned chefs of <paramref name="rarity"/>.</summary>
    double GetNumberOfChefs(ERarity rarity);

    /// <summary>How many owned chefs work on recipe <paramref name="recipeIndex"/> and have their synergy there.</summary>
    double GetNumberOfChefsWithSynergy(int recipeIndex);

    /// <summary>The counts are about to be read again: a chef was placed, or a new chef joined.</summary>
    GameEvent CountsChanged { get; }

    /// <summary>No chef is owned.</summary>
    static IChefCounts None { get; } = new NoChefs();

    private sealed class NoChefs : IChefCounts
    {
        public double GetNumberOfChefs(ERarity rarity) => 0;
        public double GetNumberOfChefsWithSynergy(int recipeIndex) => 0;
        public GameEvent CountsChanged { get; } = GameEvent.PerWorld();
    }
}
