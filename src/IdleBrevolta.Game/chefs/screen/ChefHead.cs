using System.Collections;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Chefs.Screen;

/// <summary>
/// The head a kitchen cook wears: the head of the chef in the lowest occupied slot of its recipe, over the cook's
/// own head, shown as the chef's cell of its rarity's head atlas through a window the size of one cell. A recipe
/// without a chef keeps the cook as drawn. It looks once the saved game is in, and again whenever a chef is placed
/// or a recipe changes (a removal); the picture is fitted again only when the chef changed.
/// </summary>
public sealed class ChefHead : Behaviour
{
    public int restaurantIndex;
    /// <summary>The window of one cell, which clips the atlas.</summary>
    public Node? window;
    /// <summary>The atlas inside the window, moved so the chef's cell shows.</summary>
    public Image? head;

    /// <summary>The chef whose head shows and the window it was fitted to, after the first look.</summary>
    private bool looked;
    private Chef? shownChef;
    private RectF shownWindow;

    protected override void OnEnable()
    {
        Listen(ChefRoster.ChefAllocated, _ => UpdateHead());
        Listen(RecipesController.RecipeUpdated, UpdateHead);
        StartRoutine(WaitForSavedGame());
    }

    private IEnumerator WaitForSavedGame()
    {
        while (SaveGameManager.Instance is not { objectsPopulated: true }) yield return null;
        UpdateHead();
    }

    public void UpdateHead()
    {
        if (head == null || window == null) return;
        var chef = ChefRoster.Instance?.SlotsOf(restaurantIndex)?.GetFirstAllocatedChef()?.chefData;
        // Every recipe purchase asks again; the head changes only with the chef.
        if (looked && ReferenceEquals(chef, shownChef) && window.Rect == shownWindow) return;
        looked = true;
        shownChef = chef;
        shownWindow = window.Rect;
        int index = chef == null ? -1 : ChefPictures.HeadIndex(chef);
        window.SetActive(index >= 0);
        if (index < 0) return;
        float scaleX = window.Rect.Width / ChefPictures.HeadWidth, scaleY = window.Rect.Height / ChefPictures.HeadHeight;
        int column = index % ChefPictures.HeadColumns, row = index / ChefPictures.HeadColumns;
        head.Picture = ChefPictures.HeadAtlas(chef!.rarity);
        head.Node.Rect = new RectF(-column * window.Rect.Width, -row * window.Rect.Height,
            ChefPictures.HeadColumns * ChefPictures.HeadWidth * scaleX, ChefPictures.HeadRows(chef.rarity) * ChefPictures.HeadHeight * scaleY);
    }
}
