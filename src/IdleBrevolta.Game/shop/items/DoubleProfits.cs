using IdleBrevolta.Game.Kitchen;

namespace IdleBrevolta.Game.Shop.Items;

/// <summary>The permanent profit boost: each level bought doubles every dish price, up to ten levels.</summary>
public sealed class DoubleProfits : ShopItemBehaviour
{
    public const int limit = 10;

    /// <summary>Levels bought; 0 while the levels are not kept yet.</summary>
    public static int profitBoostLevel => BoostItemLevels.Instance?.profitBoostLevel ?? 0;

    /// <summary>2 to the power of the level: 1 to 1024.</summary>
    public static float GetProfitBonusMultiplier() => BoostItemLevels.Instance?.ProfitMultiplier ?? 1;

    public static bool GetIsAtMaxLevel() => profitBoostLevel >= limit;

    /// <summary>Sold only below the limit, and only while the levels are kept.</summary>
    public override bool CanUse() => BoostItemLevels.Instance != null && !GetIsAtMaxLevel();

    public override string CannotUseReason => BoostItemLevels.Instance == null ? NotAvailableNow : MaxLevelReason;

    /// <summary>One more level; the shop offers the item only below the limit.</summary>
    public override void UseItem()
    {
        if (BoostItemLevels.Instance is not { } levels) return;
        levels.profitBoostLevel++;
        RestaurantsManager.Instance?.UpdateAllPrices();
    }
}
