namespace IdleBrevolta.Game.Shop.Items;

/// <summary>One day of earnings.</summary>
public sealed class TimeWarp1D : TimeWarp
{
    public override double Seconds => 86400;
}
