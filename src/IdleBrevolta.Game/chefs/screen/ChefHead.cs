using System.Collections;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.StandIns;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Chefs.Screen;

/// <summary>
/// The head a kitchen cook wears: the head of the chef in the lowest occupied slot of its recipe, over the cook's
/// own head. A recipe without a chef keeps the cook as drawn. It looks once the saved game is in, and again
/// whenever a chef is placed or a recipe changes (a removal).
/// </summary>
public sealed class ChefHead : Behaviour
{
    public int restaurantIndex;
    public Image? head;

    protected override void OnEnable()
    {
        StandIn.ChefAllocated += UpdateHead;
        RecipesController.RecipeUpdated += UpdateHead;
        StartRoutine(WaitForSavedGame());
    }

    protected override void OnDisable()
    {
        StandIn.ChefAllocated -= UpdateHead;
        RecipesController.RecipeUpdated -= UpdateHead;
    }

    private IEnumerator WaitForSavedGame()
    {
        while (SaveGameManager.Instance is not { objectsPopulated: true }) yield return null;
        UpdateHead();
    }

    public void UpdateHead()
    {
        if (head == null) return;
        var chef = ChefRoster.Instance?.SlotsOf(restaurantIndex)?.GetFirstAllocatedChef()?.chefData;
        head.Node.SetActive(chef != null);
        if (chef != null) head.Picture = ChefPictures.Head(chef);
    }
}
