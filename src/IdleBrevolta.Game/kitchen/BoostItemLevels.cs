using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Kitchen;

/// <summary>
/// The levels bought of the two permanent shop boosts, kept by the saved game and through franchises, and the
/// factors the dish prices and cooking times read from them: 2 to the power of each level.
/// </summary>
public sealed class BoostItemLevels : SingleInstance<BoostItemLevels>
{
    public int speedBoostLevel;
    public int profitBoostLevel;

    protected override bool SurvivesSceneChange => true;

    /// <summary>The cooking speed factor: 1, 2, 4, 8; 1 while no levels are kept.</summary>
    public static float SpeedMultiplier => MathF.ScaleB(1f, Instance?.speedBoostLevel ?? 0);

    /// <summary>The dish price factor: 1 to 1024; 1 while no levels are kept.</summary>
    public static float ProfitMultiplier => MathF.ScaleB(1f, Instance?.profitBoostLevel ?? 0);
}
