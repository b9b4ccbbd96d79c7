using static IdleBrevolta.Game.Style.SceneKit;

namespace IdleBrevolta.Game.Startup;

/// <summary>
/// The pictures the first screen and the loading screen may draw: their own, the wall, the dish and the interface
/// pictures of their popups. A host makes these ready before the first frame; the others can wait.
/// </summary>
public static class StartupArt
{
    /// <summary>The dish on the loading screen's card.</summary>
    public const string DishSet = "recipes";
    public const string Dish = "burger_4";

    public static bool IsNeeded(string set, string name) =>
        set is FirstScreen.StartupSet or UiSet or IconSet ||
        (set == KitchenSet && name == "background") ||
        (set == DishSet && name == Dish);

    /// <summary>
    /// The pictures the game screen draws as it opens, whatever the kitchen, that take long to make: the interface
    /// panels, the floor and counter, the first recipes' cooks and the first dishes (the icons are quick). A host can make
    /// them ready while the start-up screens show, so that the game screen's first frame is short (a long frame there
    /// would swallow a player's first click).
    /// </summary>
    public static bool IsNeededByTheGameScreen(string set, string name) =>
        set == UiSet ||
        (set == KitchenSet && (name is "floor" or "counter" || name.StartsWith("cook_0_", StringComparison.Ordinal) || name.StartsWith("cook_1_", StringComparison.Ordinal))) ||
        (set == DishSet && name.EndsWith("_1", StringComparison.Ordinal));
}
