using IdleBrevolta.Game.Gallery;
using IdleBrevolta.Game.Kitchen.Screen;
using IdleBrevolta.Game.Startup;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Scenes;

/// <summary>Every scene the game can open by name, each built by code.</summary>
public static class SceneCatalog
{
    public const string Gallery = "gallery";
    public const string Loading = "LoadingScene";
    public const string IdleDev = "IdleDev";

    /// <summary>The game screen with every recipe bought, staffed and selling every frame.</summary>
    public const string FullKitchen = "FullKitchen";

    /// <summary>The boosts popup over a kitchen with some milestones reached, scrolled to the end of its grid.</summary>
    public const string Boosts = "Boosts";

    /// <summary>The recipe rows in each of their states.</summary>
    public const string RecipeRows = "RecipeRows";

    /// <summary>The scene a plain start opens.</summary>
    public static string Default => Loading;

    /// <summary>
    /// True for the scenes a player plays in, which read and write the player's saved game; the others are
    /// developers' scenes and keep their state elsewhere.
    /// </summary>
    public static bool UsesPlayerSave(string scene) => scene is Loading or IdleDev;

    /// <summary>
    /// Registers every scene. Without <paramref name="options"/> the game has no content address, and the loading
    /// screen says so.
    /// </summary>
    public static void RegisterAll(World world, GameOptions? options = null)
    {
        var game = options ?? new GameOptions();
        world.Scenes.Register(Gallery, GalleryScene.Build);
        world.Scenes.Register(Loading, root => LoadingScene.Build(root, game));
        world.Scenes.Register(IdleDev, IdleDevScene.Build);
        world.Scenes.Register(FullKitchen, FullKitchenScene.Build);
        world.Scenes.Register(Boosts, BoostsScene.Build);
        world.Scenes.Register(RecipeRows, RecipeRowsScene.Build);
    }
}
