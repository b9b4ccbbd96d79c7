namespace IdleBrevolta.Game.Shop.Items;

/// <summary>Fourteen days of earnings.</summary>
public sealed class TimeWarp14D : TimeWarp
{
    public override double Seconds => 1209600;
}
