using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Scenes;

/// <summary>Every scene the game can open by name, each built by code.</summary>
public static class SceneCatalog
{
    public const string Gallery = "gallery";

    /// <summary>The scene a plain start opens.</summary>
    public static string Default => Gallery;

    public static void RegisterAll(World world)
    {
        world.Scenes.Register(Gallery, GalleryScene.Build);
    }
}
