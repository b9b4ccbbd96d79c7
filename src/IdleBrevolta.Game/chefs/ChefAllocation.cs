namespace IdleBrevolta.Game.Chefs;

/// <summary>A chef placed in <paramref name="Slot"/> of the recipe at <paramref name="RecipeIndex"/>.</summary>
public readonly record struct ChefAllocation(ChefBehaviour Chef, int RecipeIndex, int Slot);
