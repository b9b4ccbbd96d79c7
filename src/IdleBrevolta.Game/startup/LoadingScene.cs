using IdleBrevolta.Game.Composition;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;
using static IdleBrevolta.Game.Style.SceneKit;

namespace IdleBrevolta.Game.Startup;

/// <summary>
/// The loading screen: creates the managers that live for the whole run, shows the title, what start-up waits for
/// and how far it has come, and opens the game screen once the data is read, the clock set and the save loaded.
/// </summary>
public static class LoadingScene
{
    /// <summary>Builds the loading screen, which opens <paramref name="gameScene"/> once the data is read.</summary>
    public static void Build(Node root, GameOptions options, string gameScene)
    {
        GameModules.EnsureCreated(root, options);

        var background = root.AddChild("Background", new RectF(0, 0, World.CanvasWidth, World.CanvasHeight)).AddComponent<Image>();
        background.Tint = Cream;
        var wall = root.AddChild("Wall", new RectF(0, 0, World.CanvasWidth, World.CanvasHeight)).AddComponent<AnimateTiles>();
        wall.picture = root.World.Pictures.Get(KitchenSet, "background");
        wall.scrollSpeed = 0.02f;

        var card = ImageNode(root, "Card", new RectF(90, 620, 900, 640), Ui(root, "popup"));
        Label(card.Node, "Title", new RectF(40, 70, 820, 140), 96, ETextAlign.Center, Ink, "<b>Idle Brevolta</b>");
        ImageNode(card.Node, "Icon", new RectF(370, 220, 160, 160), root.World.Pictures.Get("recipes", "burger_4"), keepAspect: true);

        var controller = root.AddChild("Loading").AddComponent<LoadingController>();
        controller.gameScene = gameScene;
        var status = card.Node.AddChild("Status", new RectF(50, 400, 800, 100)).AddComponent<Text>();
        status.Color = SoftInk;
        status.FontSize = 48;
        status.Align = ETextAlign.Center;
        status.VerticalAlign = EVerticalAlign.Middle;
        status.AutoShrink = true;
        status.MinFontSize = 28;
        controller.status = status;

        var bar = card.Node.AddChild("Progress", new RectF(100, 520, 700, 64)).AddComponent<ProgressBar>();
        bar.BackgroundPicture = Ui(root, "progress_bg");
        bar.FillPicture = Ui(root, "progress_fill");
        controller.progress = bar;
    }
}
