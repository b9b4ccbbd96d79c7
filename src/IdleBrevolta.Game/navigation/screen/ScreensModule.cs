using IdleBrevolta.Game.Setup;
using IdleBrevolta.Platform;
using static IdleBrevolta.Game.Style.SceneKit;

namespace IdleBrevolta.Game.Navigation.Screen;

/// <summary>
/// The screens on the game screen: the menu bar at the bottom with the six buttons, and the screens after the recipes
/// with their popups (<see cref="ScreensBuilder"/>). The module sits with the screens because it places them.
/// </summary>
public sealed class ScreensModule : IGameModule
{
    /// <summary>How far the menu bar reaches past each side of the canvas.</summary>
    private const float barInset = 20;

    public void Install(GameSetup setup)
    {
        if (PostProcessedUI.Instance == null) setup.Root.AddChild("Interface layers").AddComponent<PostProcessedUI>();
    }

    public void BuildOnGameScreen(GameScreen screen) => screen.Place(GameScreenPart.MenuBar, BuildMenuBar);

    private static void BuildMenuBar(GameScreen screen)
    {
        var root = screen.Root;
        var bar = ImageNode(root, "Menu bar", new RectF(-barInset, GameScreen.MenuBarTop, World.CanvasWidth + 2 * barInset,
            World.CanvasHeight - GameScreen.MenuBarTop + 30), Ui(root, "menu_bar"));
        bar.Node.Layer = GameScreen.BarLayer;
        ScreensBuilder.Build(root, screen.RecipesScreen, bar.Node, barInset,
            new RectF(0, GameScreen.TopBarHeight, World.CanvasWidth, GameScreen.MenuBarTop - GameScreen.TopBarHeight),
            root, new RectF(20, GameScreen.KitchenTop + 30, 320, 90));
    }
}
