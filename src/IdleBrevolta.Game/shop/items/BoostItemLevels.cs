using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Shop.Items;

/// <summary>
/// The levels bought of the two permanent shop boosts, kept by the saved game and through franchises, and the
/// factors the dish prices and cooking times read from them: 2 to the power of each level.
/// </summary>
public sealed class BoostItemLevels : SingleInstance<BoostItemLevels>, IPermanentBoosts
{
    public int speedBoostLevel;
    public int profitBoostLevel;

    protected override bool SurvivesSceneChange => true;

    /// <summary>The cooking speed factor: 1, 2, 4, 8.</summary>
    public float SpeedMultiplier => MathF.ScaleB(1f, speedBoostLevel);

    /// <summary>The dish price factor: 1 to 1024.</summary>
    public float ProfitMultiplier => MathF.ScaleB(1f, profitBoostLevel);
}
