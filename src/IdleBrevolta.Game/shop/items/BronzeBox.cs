using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Game.Shop.Items;

/// <summary>The cheapest box: a silver draw, or a platinum one (always mythic) while the roster is empty.</summary>
public sealed class BronzeBox : ChefBox
{
    public override EBoxType BoxType => LootBoxes.Current.OwnedChefCount == 0 ? EBoxType.PLATINUM : EBoxType.SILVER;

    public override EBoxType Look => EBoxType.BRONZE;
}
