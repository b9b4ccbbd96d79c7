namespace IdleBrevolta.Game.Shop.Items;

/// <summary>Seven days of earnings.</summary>
public sealed class TimeWarp7D : TimeWarp
{
    public override double Seconds => 604800;
}
