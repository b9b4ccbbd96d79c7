using IdleBrevolta.Game.Options;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;
using static IdleBrevolta.Game.Style.SceneKit;

namespace IdleBrevolta.Game.Kitchen.Screen;

/// <summary>A developer's scene: the game screen with the options screen's content over the kitchen and the recipe list.</summary>
public static class OptionsScene
{
    public static void Build(Node root)
    {
        IdleDevScene.Build(root);
        var screen = root.AddChild("Options screen", new RectF(0, IdleDevScene.TopBarHeight, World.CanvasWidth, IdleDevScene.MenuBarTop - IdleDevScene.TopBarHeight));
        screen.Layer = 1;
        screen.AddComponent<Image>().Tint = Cream;
        OptionsScreenBuilder.Build(screen);
    }
}
