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
        foreach (var (name, build) in Builders(options ?? new GameOptions())) world.Scenes.Register(name, build);
    }

    /// <summary>The names <see cref="RegisterAll"/> registers, in registration order.</summary>
    public static IReadOnlyList<string> Names { get; } = Builders(new GameOptions()).Select(scene => scene.Name).ToArray();

    private static (string Name, Action<Node> Build)[] Builders(GameOptions game) =>
    [
        (Gallery, GalleryScene.Build),
        (Loading, root => LoadingScene.Build(root, game)),
        (IdleDev, IdleDevScene.Build),
        (FullKitchen, FullKitchenScene.Build),
    ];
}
