using IdleBrevolta.Game.Analytics;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Shop.Items;
using IdleBrevolta.Game.Wallet;

namespace IdleBrevolta.Game.Shop;

/// <summary>What a shop purchase came to.</summary>
public enum EShopPurchase
{
    /// <summary>Paid and delivered.</summary>
    Bought,
    /// <summary>The item has no effect the game knows, or its effect cannot be delivered now (a boost at its limit).</summary>
    Unavailable,
    NotEnoughMoney,
    NotEnoughDiamonds,
    /// <summary>A diamond item that is bought only once the player confirms.</summary>
    NeedsConfirmation,
}

/// <summary>
/// Buying shop items, for the shop rows and the balance simulator alike. Nothing is charged unless the item's effect
/// exists and can be delivered at that moment and the wallet pays the price at that moment, so a purchase charges
/// once and only for what it delivers.
/// </summary>
public static class ShopPurchases
{
    /// <summary>
    /// The purchase button: a money item is paid and delivered when the money pays for it; a chef box is paid in
    /// diamonds and opened at once; any other diamond item waits for <see cref="Confirm"/>.
    /// </summary>
    public static EShopPurchase Purchase(ShopItem item)
    {
        if (MainCharacter.Instance is not { } wallet || Deliverable(item) is not { } effect) return EShopPurchase.Unavailable;
        double price = item.GetPrice();
        if (item.currency == ECurrency.GOLD)
        {
            if (wallet.GetMoney() < price) return EShopPurchase.NotEnoughMoney;
            wallet.SubtractMoney(price);
            effect.UseItem();
            SaveGameManager.Instance?.RequestSoonSave();
            return EShopPurchase.Bought;
        }
        if (wallet.diamonds < price) return EShopPurchase.NotEnoughDiamonds;
        if (item.category != EShopCategory.CHEFS) return EShopPurchase.NeedsConfirmation;
        var bought = Confirm(item);
        if (bought == EShopPurchase.Bought) wallet.World.Services.SocialEvents.LogAppEvent("Chef Hired", 1, [new("price", price)]);
        return bought;
    }

    /// <summary>
    /// Pays the diamonds and delivers, checking again first that the effect can be delivered (a boost below its limit)
    /// and that the diamonds pay the price now.
    /// </summary>
    public static EShopPurchase Confirm(ShopItem item)
    {
        if (MainCharacter.Instance is not { } wallet || Deliverable(item) is not { } effect) return EShopPurchase.Unavailable;
        double price = item.GetPrice();
        if (!(price >= 0)) return EShopPurchase.Unavailable; // a negative or NaN price would pay the player
        if (wallet.diamonds < price) return EShopPurchase.NotEnoughDiamonds;
        wallet.SubtractDiamonds(price, EDiamondSource.Shop);
        effect.UseItem();
        AnalyticsController.Instance?.LogDiamondsSpent(item.itemName, price);
        return EShopPurchase.Bought;
    }

    /// <summary>A new effect object of the item's class, given the item; null when the game has no such effect.</summary>
    public static ShopItemBehaviour? CreateEffect(ShopItem item)
    {
        if (ShopItemEffects.Create(item.itemPrefabName) is not { } effect) return null;
        effect.itemData = item;
        return effect;
    }

    /// <summary>The item's effect when it can be delivered now; null otherwise.</summary>
    private static ShopItemBehaviour? Deliverable(ShopItem item) => CreateEffect(item) is { } effect && effect.CanUse() ? effect : null;
}
