using IdleBrevolta.Game.StandIns;

namespace IdleBrevolta.Game.Items;

/// <summary>The prices and cooking times read the two permanent boosts through this.</summary>
public sealed class BoostItemMultipliers : IItemMultipliers
{
    public static BoostItemMultipliers Instance { get; } = new();

    public float GetProfitBonusMultiplier() => DoubleProfits.GetProfitBonusMultiplier();

    public float GetBonusSpeedMultiplier() => SpeedBoost.GetBonusSpeedMultiplier();
}
