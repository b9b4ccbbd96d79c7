namespace IdleBrevolta.Game.Wallet;

/// <summary>Where diamonds come from or go to, for the statistics; the saved game keeps a total per value, in this order.</summary>
public enum EDiamondSource
{
    Other,
    Visitors,
    DailyLogin,
    Missions,
    Achievements,
    Research,
    Shop,
}

/// <summary>Diamonds earned or spent: how many and through what.</summary>
public readonly record struct DiamondChange(double Amount, EDiamondSource Source);
