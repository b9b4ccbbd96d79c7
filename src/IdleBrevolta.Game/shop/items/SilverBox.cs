using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Game.Shop.Items;

/// <summary>A gold draw: rare chefs and better.</summary>
public sealed class SilverBox : ChefBox
{
    public override EBoxType BoxType => EBoxType.GOLD;

    public override EBoxType Look => EBoxType.SILVER;
}
