using static IdleBrevolta.Game.Style.SceneKit;

namespace IdleBrevolta.Game.Startup;

/// <summary>
/// The start-up screens' art: the loading screen's dish, and the pictures the game screen draws as it opens, which a
/// host can make ready while the start-up screens show.
/// </summary>
public static class StartupArt
{
    /// <summary>The dish on the loading screen's card.</summary>
    public const string DishSet = "recipes";
    public const string Dish = "burger_4";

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
