namespace IdleBrevolta.Game.Data;

/// <summary>An item of the shop.</summary>
public sealed class ShopItem
{
    /// <summary>Also the key by which the shop recognises its special items.</summary>
    public string itemName = "";
    public string itemDescription = "";
    public string itemIconName = "";
    public ECurrency currency;
    public double price;
    /// <summary>Names the item behaviour that carries out the purchase.</summary>
    public string itemPrefabName = "";
    public EShopCategory category;
}
