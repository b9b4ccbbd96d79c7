using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Setup;

namespace IdleBrevolta.Game.Shop.Items;

/// <summary>A box of chefs from the shop: it opens the loot box of <see cref="BoxType"/> through the chef roster.</summary>
public abstract class ChefBox : ShopItemBehaviour
{
    /// <summary>The chef boxes; the chefs module provides them.</summary>
    public static readonly Seam<ILootBoxes> LootBoxes = new(ILootBoxes.None);

    /// <summary>The loot box this purchase opens now.</summary>
    public abstract EBoxType BoxType { get; }

    /// <summary>The box the player sees opening: the one bought, whatever its draw.</summary>
    public abstract EBoxType Look { get; }

    /// <summary>False while the roster cannot draw and show that box, so the shop charges nothing.</summary>
    public override bool CanUse() => LootBoxes.Current.CanOpen(BoxType);

    public override void UseItem() => LootBoxes.Current.OpenLootBox(BoxType, Look);
}
