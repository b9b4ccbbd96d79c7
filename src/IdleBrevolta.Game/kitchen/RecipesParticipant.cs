/*
 * Carries recipe state between a save and the kitchen, matching each controller to the save's
 * arrays by its position in the controller list.
 */
using IdleBrevolta.Game.Persistence;

namespace IdleBrevolta.Game.Kitchen;

/// <summary>Level, tier and dish progress of the ten recipe controllers, by recipe index.</summary>
public sealed class RecipesParticipant : ISaveParticipant
{
    /// <summary>
    /// Apply and Collect dereference the instance without a null check, so they need this to be
    /// true first.
    /// </summary>
    public bool IsPresent => RestaurantsManager.Instance != null;

    public void Apply(SaveGame save)
    {
        var controllers = RestaurantsManager.Instance!.recipesControllers;
        // The shorter side sets the bound; before the kitchen's Start has created controllers the
        // list is empty and nothing is applied.
        for (int i = 0; i < controllers.Count && i < SaveGame.RecipeCount; i++)
        {
            var controller = controllers[i];
            controller.UnlockRecipe(controller.recipe);
            controller.SetLevel(save.recipeLevels[i]);
            controller.RecalculateBonuses();
            controller.SetTier(save.recipeTiers[i]);
            controller.RestoreProgress(save.recipeTimes[i]);
            controller.UpdateRecipe();
        }
    }

    public void Collect(SaveGame save)
    {
        var controllers = RestaurantsManager.Instance!.recipesControllers;
        // Entries without a controller keep the value the save already held.
        for (int i = 0; i < controllers.Count && i < SaveGame.RecipeCount; i++)
        {
            var controller = controllers[i];
            // Level and tier are read from the controller's own recipe copy, not the shared table
            // row.
            save.recipeLevels[i] = controller.recipe.level;
            save.recipeTiers[i] = controller.recipe.tier;
            save.recipeTimes[i] = controller.GetProgressToSave();
        }
    }
}
