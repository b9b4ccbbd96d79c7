using IdleBrevolta.Game.Data;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Shop.Items;

/// <summary>The effect of a shop item; the shop creates the class its record names and calls <see cref="UseItem"/> on purchase.</summary>
public class ShopItemBehaviour : Behaviour
{
    /// <summary>The reason a shop row shows while <see cref="CanUse"/> is false, unless the effect says better.</summary>
    public const string NotAvailableNow = "Not available now";

    /// <summary>The reason of a permanent boost bought up to its limit.</summary>
    public const string MaxLevelReason = "Maximum level reached";

    public ShopItem itemData = new();

    /// <summary>True when the effect can be delivered now; the shop checks it before it charges anything.</summary>
    public virtual bool CanUse() => true;

    /// <summary>The localisation key of the short reason a shop row shows while <see cref="CanUse"/> is false.</summary>
    public virtual string CannotUseReason => NotAvailableNow;

    /// <summary>The live value the item's description puts in place of "|", written in short notation; null for none.</summary>
    public virtual double? DescriptionValue() => null;

    /// <summary>Carries out the purchase; an item without an effect of its own only says so in the log.</summary>
    public virtual void UseItem() => World.Services.Log.Write("Uninmplemented UseItem() on " + itemData.itemName);
}
