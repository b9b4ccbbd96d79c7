namespace IdleBrevolta.Game.Chefs;

/// <summary>What the chefs placed on one recipe add, summed over its occupied slots.</summary>
public readonly record struct ChefEffects(int Level, int Production, int Extra);
