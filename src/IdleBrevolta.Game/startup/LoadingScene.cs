using IdleBrevolta.Game.Composition;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.Sound;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;
using static IdleBrevolta.Game.Style.SceneKit;

namespace IdleBrevolta.Game.Startup;

/// <summary>
/// The loading screen: creates the managers that live for the whole run, shows the title, what start-up waits for
/// and how far it has come, and an icon for each part it waits for, and opens the game screen once everything is
/// there.
/// </summary>
public static class LoadingScene
{
    /// <summary>Builds the loading screen, which opens <paramref name="gameScene"/> once the data is read.</summary>
    public static void Build(Node root, GameOptions options, string gameScene)
    {
        GameModules.EnsureCreated(root, options);
        SoundManager.Instance?.SetBGMAsMenu();
        BuildView(root, gameScene);
    }

    /// <summary>The parts' names, in the order of the icon pairs, as their pictures are named.</summary>
    private static readonly string[] parts = ["clock", "save", "texts", "data"];

    public static readonly RectF CardRect = new(90, 560, 900, 860);

    /// <summary>Where the row of icon pairs sits on the card.</summary>
    public static readonly RectF IconsRect = new(120, 640, 660, 150);

    /// <summary>The screen and its controller without the managers it waits for (the developer scenes show it so).</summary>
    public static LoadingController BuildView(Node root, string gameScene)
    {
        var background = root.AddChild("Background", new RectF(0, 0, World.CanvasWidth, World.CanvasHeight)).AddComponent<Image>();
        background.Tint = Cream;
        var wall = root.AddChild("Wall", new RectF(0, 0, World.CanvasWidth, World.CanvasHeight)).AddComponent<AnimateTiles>();
        wall.picture = root.World.Pictures.Get(KitchenSet, "background");
        wall.scrollSpeed = 0.02f;

        var card = ImageNode(root, "Card", CardRect, Ui(root, "popup"));
        LocalizedLabel.Attach("Idle Brevolta", Label(card.Node, "Title", new RectF(40, 70, 820, 140), 96, ETextAlign.Center, Ink), LocalizedLabel.Bold);
        ImageNode(card.Node, "Icon", new RectF(370, 220, 160, 160), root.World.Pictures.Get(StartupArt.DishSet, StartupArt.Dish), keepAspect: true);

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

        var icons = card.Node.AddChild("Parts", IconsRect);
        for (int i = 0; i < parts.Length; i++)
        {
            var slot = IconSlot(i);
            controller.loadingIcons[i] = ImageNode(icons, "Loading " + parts[i], slot, root.World.Pictures.Get(FirstScreen.StartupSet, "loading_" + parts[i])).Node;
            controller.checkIcons[i] = ImageNode(icons, "Ready " + parts[i], slot, root.World.Pictures.Get(FirstScreen.StartupSet, "ready_" + parts[i])).Node;
            controller.checkIcons[i]!.SetActive(false);
        }
        return controller;
    }

    /// <summary>The place of icon pair <paramref name="part"/> in <see cref="IconsRect"/>: square, centred in its share of the row.</summary>
    public static RectF IconSlot(int part)
    {
        float step = IconsRect.Width / parts.Length;
        return new RectF(part * step + (step - IconsRect.Height) / 2, 0, IconsRect.Height, IconsRect.Height);
    }
}
