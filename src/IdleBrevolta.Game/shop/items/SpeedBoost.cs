using IdleBrevolta.Game.Kitchen;

namespace IdleBrevolta.Game.Shop.Items;

/// <summary>The permanent speed boost: each level bought doubles every recipe's cooking speed, up to three levels.</summary>
public sealed class SpeedBoost : ShopItemBehaviour
{
    public const int limit = 3;

    /// <summary>Levels bought; 0 while the levels are not kept yet.</summary>
    public static int speedBoostLevel => BoostItemLevels.Instance?.speedBoostLevel ?? 0;

    /// <summary>2 to the power of the level: 1, 2, 4, 8.</summary>
    public static float GetBonusSpeedMultiplier() => BoostItemLevels.Instance?.SpeedMultiplier ?? 1;

    public static bool GetIsAtMaxLevel() => speedBoostLevel >= limit;

    /// <summary>Sold only below the limit, and only while the levels are kept.</summary>
    public override bool CanUse() => BoostItemLevels.Instance != null && !GetIsAtMaxLevel();

    public override string CannotUseReason => BoostItemLevels.Instance == null ? NotAvailableNow : MaxLevelReason;

    /// <summary>One more level; the shop offers the item only below the limit.</summary>
    public override void UseItem()
    {
        if (BoostItemLevels.Instance is not { } levels) return;
        levels.speedBoostLevel++;
        RestaurantsManager.Instance?.UpdateAllPrices();
    }
}
