using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Game.Shop.Items;

/// <summary>A diamond draw: epic, mythic or legendary chefs.</summary>
public sealed class GoldBox : ChefBox
{
    public override EBoxType BoxType => EBoxType.DIAMOND;

    public override EBoxType Look => EBoxType.GOLD;
}
