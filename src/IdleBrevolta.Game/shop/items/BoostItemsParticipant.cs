/*
 * Copies the two boost levels between a SaveGame and the live BoostItemLevels, one direction per
 * method.
 */
using IdleBrevolta.Game.Persistence;

namespace IdleBrevolta.Game.Shop.Items;

/// <summary>The levels bought of the two permanent shop boosts.</summary>
public sealed class BoostItemsParticipant : ISaveParticipant
{
    /// <summary>
    /// Must be true before Apply or Collect runs: both dereference the instance, and "!" adds no
    /// runtime check.
    /// </summary>
    public bool IsPresent => BoostItemLevels.Instance != null;

    public void Apply(SaveGame save)
    {
        var levels = BoostItemLevels.Instance!;
        levels.speedBoostLevel = save.speedBoostItemLevel;
        // The save's "production" level is the profit level here; Collect mirrors this pairing.
        levels.profitBoostLevel = save.productionBoostItemLevel;
    }

    public void Collect(SaveGame save)
    {
        var levels = BoostItemLevels.Instance!;
        save.speedBoostItemLevel = levels.speedBoostLevel;
        save.productionBoostItemLevel = levels.profitBoostLevel;
    }
}
