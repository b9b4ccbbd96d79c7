using IdleBrevolta.Game.Data;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Items;

/// <summary>The effect of a shop item; the shop creates the class its record names and calls <see cref="UseItem"/> on purchase.</summary>
public class ShopItemBehaviour : Behaviour
{
    public ShopItem itemData = new();

    /// <summary>True when the effect can be delivered now; the shop checks it before it charges anything.</summary>
    public virtual bool CanUse() => true;

    /// <summary>Carries out the purchase; an item without an effect of its own only says so in the log.</summary>
    public virtual void UseItem() => World.Services.Log.Write("Uninmplemented UseItem() on " + itemData.itemName);
}
