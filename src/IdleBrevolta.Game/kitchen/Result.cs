namespace IdleBrevolta.Game.Kitchen;

/// <summary>The price of a level purchase and the number of levels it buys.</summary>
public readonly record struct Result(double upgradeCost, double levelsAmount);
