using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Chefs.Screen;

/// <summary>
/// The chefs screen: one row per recipe with its three chef slots and the chefs' effects, made once the kitchen has
/// its controllers. Each time the screen shows, the rows of the levelled recipes show (by their level, so a
/// franchise that left a later recipe levelled still lists it) and the list is back at the top. It also gives the
/// kitchen cooks their chef heads.
/// </summary>
public sealed class ChefMenuController : SingleInstance<ChefMenuController>
{
    public readonly List<RecipeChefDisplay> displays = new();
    public ScrollView? scroll;
    /// <summary>Makes one recipe row under the list's content.</summary>
    public Func<Node, RecipeChefDisplay>? createRow;
    /// <summary>Gives a kitchen cook its chef head.</summary>
    public Action<Node, int>? dressCook;

    protected override void Awake()
    {
        base.Awake();
        if (IsDuplicate) return;
        Listen(RestaurantsManager.ControllersCreated, CreateDisplays);
    }

    protected override void Start()
    {
        if (RestaurantsManager.Instance is { recipesControllers.Count: > 0 }) CreateDisplays();
    }

    /// <summary>One row per recipe controller, in recipe order, and a head for each kitchen cook.</summary>
    public void CreateDisplays()
    {
        if (displays.Count > 0 || RestaurantsManager.Instance is not { } kitchen || scroll == null || createRow == null) return;
        foreach (var controller in kitchen.recipesControllers)
        {
            var row = createRow(scroll.Content);
            row.recipeController = controller;
            displays.Add(row);
        }
        if (kitchen.chefsRoot != null && dressCook != null)
            for (int i = 0; i < kitchen.chefsRoot.Children.Count; i++) dressCook(kitchen.chefsRoot.Children[i], i);
        ShowLevelledRows();
    }

    /// <summary>Shows the rows of the recipes with a level and scrolls back to the top.</summary>
    public void ShowLevelledRows()
    {
        foreach (var row in displays) row.Node.SetActive(row.recipeController is { recipe.level: > 0 });
        scroll?.ScrollToTop();
    }
}

/// <summary>On the chefs screen's content: each time the screen shows, the menu lists the levelled recipes again.</summary>
public sealed class ChefsScreenShown : Behaviour
{
    protected override void OnEnable() => ChefMenuController.Instance?.ShowLevelledRows();
}
