namespace IdleBrevolta.Game.Data;

/// <summary>An item of the shop.</summary>
[MaxRows(100)]
public sealed class ShopItem
{
    /// <summary>Also the key by which the shop recognises its special items.</summary>
    [RequiredColumn, TableIdentity] public string itemName = "";
    [RequiredColumn] public string itemDescription = "";
    [RequiredColumn] public string itemIconName = "";
    [RequiredColumn] public ECurrency currency;
    [RequiredColumn, NotNegative] public double price;
    /// <summary>Names the item behaviour that carries out the purchase.</summary>
    [RequiredColumn] public string itemPrefabName = "";
    [RequiredColumn] public EShopCategory category;
}
