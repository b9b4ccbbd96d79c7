using IdleBrevolta.Game.Scenes;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Headless;

namespace IdleBrevolta.Tests.Window;

/// <summary>
/// Where the gallery's widgets are on the canvas, read from the real scene built on the headless host, so the
/// window tests follow the gallery's layout instead of copying its numbers.
/// </summary>
internal static class GalleryLayout
{
    /// <summary>The canvas rectangle of the node at the path of names below the scene root (at rest: no tween offset or scale).</summary>
    public static RectF CanvasRect(params string[] path)
    {
        return ReadRect(path);
    }

    private static RectF ReadRect(string[] path)
    {
        using var host = new HeadlessHost();
        SceneCatalog.RegisterAll(host.World);
        host.World.Scenes.Load(SceneCatalog.Gallery);
        host.Step();
        var node = host.World.SceneRoot;
        foreach (var name in path)
            node = node.FindChild(name) ?? throw new InvalidOperationException($"The gallery has no node '{name}' under '{node.Name}'.");
        float x = 0, y = 0;
        for (var n = node; n != null; n = n.Parent)
        {
            x += n.Rect.X;
            y += n.Rect.Y;
        }
        return new RectF(x, y, node.Rect.Width, node.Rect.Height);
    }
}
