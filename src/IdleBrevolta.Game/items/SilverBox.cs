using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Game.Items;

/// <summary>A gold draw: rare chefs and better.</summary>
public sealed class SilverBox : ChefBox
{
    public override EBoxType BoxType => EBoxType.GOLD;
}
