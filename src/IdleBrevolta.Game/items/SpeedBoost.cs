using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Items;

/// <summary>The permanent speed boost: each level bought doubles every recipe's cooking speed, up to three levels.</summary>
public sealed class SpeedBoost : ShopItemBehaviour
{
    public const int limit = 3;

    /// <summary>Levels bought; kept by the saved game and through franchises.</summary>
    public static int speedBoostLevel;

    static SpeedBoost() => StaticState.OnReset(() => speedBoostLevel = 0);

    /// <summary>2 to the power of the level: 1, 2, 4, 8.</summary>
    public static float GetBonusSpeedMultiplier() => MathF.Pow(2f, speedBoostLevel);

    public static bool GetIsAtMaxLevel() => speedBoostLevel >= limit;

    /// <summary>One more level; the shop offers the item only below the limit.</summary>
    public override void UseItem()
    {
        speedBoostLevel++;
        RestaurantsManager.Instance?.UpdateAllPrices();
    }
}
