/*
 * Builds the opening screen's node tree and hands the parts that change to one InternetCheck,
 * which does the work once its Start runs. That routine probes the network, asks for the published
 * version, waits for the texts, and then either loads the next scene or shows the update popup.
 * Build only wires: it sets the check's fields and binds each popup's button to the method that
 * answers it.
 */
using IdleBrevolta.Game.Composition;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.Sound;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;
using static IdleBrevolta.Game.Style.SceneKit;

namespace IdleBrevolta.Game.Startup;

/// <summary>
/// The screen a plain start opens: the game's logo and name over the restaurant wall, and the checks of
/// <see cref="InternetCheck"/> with their two popups. It opens <c>loadingScene</c> when the checks pass.
/// </summary>
public static class FirstScreen
{
    /// <summary>
    /// LoadingScene takes its icon pairs from this picture set too, under names such as
    /// "loading_clock" and "ready_clock".
    /// </summary>
    public const string StartupSet = "startup";

    public static InternetCheck Build(Node root, GameOptions options, string loadingScene)
    {
        // The localisation table is asked for at once: the loading screen opens only once it is built.
        GameModules.EnsureCreated(root, options, GameModules.FirstScreen);
        SoundManager.Instance?.SetBGMAsMenu();
        var background = root.AddChild("Background", new RectF(0, 0, World.CanvasWidth, World.CanvasHeight)).AddComponent<Image>();
        background.Tint = Cream;
        var wall = root.AddChild("Wall", new RectF(0, 0, World.CanvasWidth, World.CanvasHeight)).AddComponent<AnimateTiles>();
        wall.picture = root.World.Pictures.Get(KitchenSet, "background");
        wall.scrollSpeed = 0.02f;

        ImageNode(root, "Logo", new RectF(140, 380, 800, 600), root.World.Pictures.Get(StartupSet, "logo"), keepAspect: true);
        var name = ImageNode(root, "Name", new RectF(140, 1020, 800, 180), Ui(root, "top_bar"));
        LocalizedLabel.Attach("Idle Brevolta", Label(name.Node, "Title", new RectF(30, 0, 740, 180), 110, ETextAlign.Center, Color.White), LocalizedLabel.Bold);

        var check = root.AddChild("InternetCheck").AddComponent<InternetCheck>();
        // Stays empty until the version request has been answered; after that it shows why the
        // texts are late, and is cleared once they are ready.
        check.status = Label(root, "Status", new RectF(90, 1240, 900, 160), 40, ETextAlign.Center, SoftInk, "");
        check.status.Wrap = true;
        // One address serves both requests: the probe gets its root, the version check appends
        // VersionPath, and both trim a trailing slash first.
        check.studioHost = options.ContentBaseUrl;
        check.contentHost = options.ContentBaseUrl;
        check.storeUrl = options.StoreUrl;
        check.loadingScene = loadingScene;

        var offline = StartupPopup.Build(root, "NoConnection", "button_green", "close");
        check.popup = offline.Window;
        check.title = offline.Title;
        check.message = offline.Message;
        check.tryAgain = offline.Caption;
        // During a pause TryAgain only sets a flag that ends the wait, so a second probing routine
        // is not started beside the first.
        offline.Window.Bind(offline.Button, check.TryAgain);

        var update = StartupPopup.Build(root, "Update", "button_blue", "arrow_up");
        check.updatePopup = update.Window;
        check.updateTitle = update.Title;
        check.updateMsg = update.Message;
        check.updateButton = update.Caption;
        // GoToStore opens the page without hiding the popup, so the player stays here after
        // returning from the store.
        update.Window.Bind(update.Button, check.GoToStore);
        root.AddChild("Keys").AddComponent<LayerKeys>();

        var still = root.AddComponent<WallBehindPopups>();
        still.wall = wall;
        still.popups.Add(offline.Window);
        still.popups.Add(update.Window);
        // Start reads checkOnStart, so a caller that shows a popup itself must clear it on the
        // returned check before then.
        return check;
    }
}
