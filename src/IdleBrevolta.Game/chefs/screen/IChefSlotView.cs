using IdleBrevolta.Game.Kitchen;

namespace IdleBrevolta.Game.Chefs.Screen;

/// <summary>One of the three chef slots shown on a recipe's chef panel.</summary>
public interface IChefSlotView
{
    /// <summary>Tells the slot which recipe it belongs to.</summary>
    void SetRecipe(RecipesController recipe);
}
