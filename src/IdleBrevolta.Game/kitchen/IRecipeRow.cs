using IdleBrevolta.Game.Data;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Rendering;

namespace IdleBrevolta.Game.Kitchen;

/// <summary>A recipe's row on the recipes screen, as its recipe controller drives it.</summary>
public interface IRecipeRow
{
    /// <summary>The row's object, shown, hidden and moved in and out of the recipes list.</summary>
    Node Node { get; }

    /// <summary>Gives the row the controller whose recipe it shows.</summary>
    void SetController(RecipesController controller);

    /// <summary>Gives the row its recipe record, the recipe's picture and its index.</summary>
    void SetRecipe(Recipe recipe, Picture? icon, int index);

    /// <summary>Refreshes the name, level, price, time and cost texts.</summary>
    void UpdateDisplayTexts();

    /// <summary>Makes the row listen to its controller's <see cref="RecipesController.SingleRecipeUpdated"/>.</summary>
    void BindUpdateDisplayTexts();

    /// <summary>Shows the dish being cooked at <paramref name="currentTime"/> seconds.</summary>
    void SetProgressBarValue(float currentTime);

    void SetIcon(Picture? icon);

    /// <summary>Plays the effect of a level milestone reached, from its start.</summary>
    void RestartMilestoneParticles();
}
