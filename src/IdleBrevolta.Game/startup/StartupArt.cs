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
}
