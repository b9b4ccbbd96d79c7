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

    /// <summary>The game screen with the offline earnings shown, with a video ready to double them and with none.</summary>
    public const string OfflineEarnings = "OfflineEarnings";
    public const string OfflineEarningsNoVideo = "OfflineEarningsNoVideo";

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
        world.Scenes.Register(OfflineEarnings, root => OfflineEarningsScene.Build(root, OfflineEarnings, videoReady: true));
        world.Scenes.Register(OfflineEarningsNoVideo, root => OfflineEarningsScene.Build(root, OfflineEarningsNoVideo, videoReady: false));
    }
}
