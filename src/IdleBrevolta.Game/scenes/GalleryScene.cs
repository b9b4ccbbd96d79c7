using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Scenes;

/// <summary>The widget gallery: every widget in each of its states, the developers' visual test bench.</summary>
public static class GalleryScene
{
    public static void Build(Node root)
    {
    }
}
