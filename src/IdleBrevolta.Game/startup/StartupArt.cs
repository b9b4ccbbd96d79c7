using static IdleBrevolta.Game.Style.SceneKit;

namespace IdleBrevolta.Game.Startup;

/// <summary>
/// The pictures the first screen and the loading screen draw, with the interface pictures every screen draws. A host
/// makes these ready before the first frame; the others can wait until they are first drawn.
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
