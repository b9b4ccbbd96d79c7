using static IdleBrevolta.Game.Style.SceneKit;

namespace IdleBrevolta.Game.Startup;

/// <summary>
/// The large pictures the first screen and the loading screen draw: the first screen's own, the wall and the dish. A
/// host makes these ready before the first frame; the small interface pictures and the rest can wait until they are
/// first drawn.
/// </summary>
public static class StartupArt
{
    /// <summary>The dish on the loading screen's card.</summary>
    public const string DishSet = "recipes";
    public const string Dish = "burger_4";

    public static bool IsNeeded(string set, string name) =>
        set == FirstScreen.StartupSet ||
        (set == KitchenSet && name == "background") ||
        (set == DishSet && name == Dish);
}
