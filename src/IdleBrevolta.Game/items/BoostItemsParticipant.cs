using IdleBrevolta.Game.Persistence;

namespace IdleBrevolta.Game.Items;

/// <summary>The levels bought of the two permanent shop boosts, which live as long as the game does.</summary>
public sealed class BoostItemsParticipant : ISaveParticipant
{
    public bool IsPresent => true;

    public void Apply(SaveGame save)
    {
        SpeedBoost.speedBoostLevel = save.speedBoostItemLevel;
        DoubleProfits.profitBoostLevel = save.productionBoostItemLevel;
    }

    public void Collect(SaveGame save)
    {
        save.speedBoostItemLevel = SpeedBoost.speedBoostLevel;
        save.productionBoostItemLevel = DoubleProfits.profitBoostLevel;
    }
}
