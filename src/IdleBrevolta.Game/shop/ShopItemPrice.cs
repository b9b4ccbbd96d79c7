using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Shop.Items;

namespace IdleBrevolta.Game.Shop;

/// <summary>
/// The price rule of the shop and the two permanent boosts it knows by name: each level bought of a boost raises its
/// price by the table price once more.
/// </summary>
public static class ShopItemPrice
{
    public const string speedBoostName = "Do it Faster";
    public const string profitBoostName = "Work it Harder";

    /// <summary>The table price; for the boosts, the table price times (the level + 1).</summary>
    public static double GetPrice(this ShopItem item) => item.itemName switch
    {
        speedBoostName => item.price * (SpeedBoost.speedBoostLevel + 1),
        profitBoostName => item.price * (DoubleProfits.profitBoostLevel + 1),
        _ => item.price,
    };

    /// <summary>The level bought and the limit of a boost item; null for every other item.</summary>
    public static (int Level, int Limit, float Multiplier)? BoostLevel(this ShopItem item) => item.itemName switch
    {
        speedBoostName => (SpeedBoost.speedBoostLevel, SpeedBoost.limit, SpeedBoost.GetBonusSpeedMultiplier()),
        profitBoostName => (DoubleProfits.profitBoostLevel, DoubleProfits.limit, DoubleProfits.GetProfitBonusMultiplier()),
        _ => null,
    };
}
