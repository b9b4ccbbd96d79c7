using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Formatting;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Shop;
using IdleBrevolta.Game.Shop.Items;
using IdleBrevolta.Game.Shop.Screen;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Halloween.Screen;

/// <summary>
/// One row of the event shop, on the shop's row widgets: a shop item sold for candy. The button is on while the
/// candy pays and the item's effect can be delivered; the free reputation stays off before the first franchise.
/// </summary>
public sealed class EventItemShopDisplay : Behaviour
{
    /// <summary>The effect class that is off while the player has no reputation.</summary>
    public const string reputationReset = "ReputationReset";

    public ShopItem? shopItem;

    /// <summary>The price in candy.</summary>
    public double price;

    public ShopRowTemplate.Row? row;

    private bool changed = true;

    protected override void Start()
    {
        row?.Purchase.OnClick.Add(PurchaseItem);
        ToggleInteractable();
    }

    protected override void OnEnable()
    {
        Listen(MainCharacter.CandyUpdated, MarkChanged);
        Listen(MainCharacter.ReputationUpdated, MarkChanged);
        Listen(SaveGameManager.PopulatedObjects, MarkChanged);
        Listen(LocalizationManager.TextsChanged, MarkChanged);
        MarkChanged();
    }

    protected override void LateUpdate()
    {
        if (changed) ToggleInteractable();
    }

    private void MarkChanged() => changed = true;

    /// <summary>True when the candy pays for the item and its effect can be delivered now.</summary>
    public bool CanBuy()
    {
        if (shopItem == null || MainCharacter.Instance is not { } wallet) return false;
        if (shopItem.itemPrefabName == reputationReset && wallet.reputation == 0) return false;
        return price <= wallet.halloweenCandy && ShopPurchases.CreateEffect(shopItem) is { } effect && effect.CanUse();
    }

    /// <summary>Writes the row and turns its button on or off.</summary>
    public void ToggleInteractable()
    {
        changed = false;
        if (row == null || shopItem == null) return;
        row.Icon.Picture = DAO.Instance?.shopItemsAtlas.Get(shopItem.itemIconName);
        // Written as the shop writes the same item: a boost with its level and multiplier, others with their live value.
        var boost = shopItem.BoostLevel();
        string name = LocalizationManager.Lookup(shopItem.itemName);
        if (boost is { } level) name += " (" + AmountWriter.Plain(level.Level) + "/" + AmountWriter.Plain(level.Limit) + ")";
        row.Name.Value = "<b>" + name + "</b>";
        var effect = ShopPurchases.CreateEffect(shopItem);
        double? value = boost is { } b ? b.Multiplier : effect?.DescriptionValue();
        string shown = value is not { } v ? "" : boost != null ? AmountWriter.Plain(v) : IdleUtils.FormatDoubleToString(v);
        row.Description.Value = LocalizationManager.Lookup(shopItem.itemDescription).Replace("|", shown);
        // An item that cannot be delivered now says why in the price's place; one the candy does not pay shows its price.
        bool deliverable = effect != null && effect.CanUse();
        row.Price.Value = deliverable ? HalloweenTexts.candyIcon + IdleUtils.FormatDoubleToString(price) : "";
        row.Reason.Value = deliverable ? "" : LocalizationManager.Lookup(effect?.CannotUseReason ?? ShopDisplay.comingSoonKey);
        row.PurchaseText.Value = "<b>" + LocalizationManager.Lookup(ShopDisplay.purchaseKey) + "</b>";
        bool on = CanBuy();
        row.Purchase.Interactable = on;
        if (row.Purchase.Target != null) row.Purchase.Target.Picture = on ? row.EnabledPicture : row.DisabledPicture;
    }

    /// <summary>Pays the candy and delivers the item; nothing happens when <see cref="CanBuy"/> is false.</summary>
    public void PurchaseItem()
    {
        if (!CanBuy() || ShopPurchases.CreateEffect(shopItem!) is not { } effect) return;
        MainCharacter.Instance!.AddHalloweenCandy(-price);
        effect.UseItem();
        MarkChanged();
    }
}
