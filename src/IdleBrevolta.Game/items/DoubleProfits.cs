using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Items;

/// <summary>The permanent profit boost: each level bought doubles every dish price, up to ten levels.</summary>
public sealed class DoubleProfits : ShopItemBehaviour
{
    public const int limit = 10;

    /// <summary>Levels bought; kept by the saved game and through franchises.</summary>
    public static int profitBoostLevel;

    static DoubleProfits() => StaticState.OnReset(() => profitBoostLevel = 0);

    /// <summary>2 to the power of the level: 1 to 1024.</summary>
    public static float GetProfitBonusMultiplier() => MathF.Pow(2f, profitBoostLevel);

    public static bool GetIsAtMaxLevel() => profitBoostLevel >= limit;

    /// <summary>One more level; the shop offers the item only below the limit.</summary>
    public override void UseItem()
    {
        profitBoostLevel++;
        RestaurantsManager.Instance?.UpdateAllPrices();
    }
}
