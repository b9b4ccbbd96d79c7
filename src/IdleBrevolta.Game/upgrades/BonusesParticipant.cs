using IdleBrevolta.Game.Persistence;

namespace IdleBrevolta.Game.Upgrades;

/// <summary>The bonus table, recomputed once every saved value is in, right before the prices are refreshed.</summary>
public sealed class BonusesParticipant : ISaveParticipant
{
    public bool IsPresent => UpgradesScreenController.Instance != null;

    public void Apply(SaveGame save) => UpgradesScreenController.Instance!.UpdateBonus();
}
