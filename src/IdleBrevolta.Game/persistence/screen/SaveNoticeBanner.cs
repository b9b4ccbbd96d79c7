using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;
using static IdleBrevolta.Game.Style.SceneKit;

namespace IdleBrevolta.Game.Persistence.Screen;

/// <summary>
/// A cream banner under the top bar with what the player must know about the saved game: that progress cannot be
/// saved (it stays until a save succeeds), or what loading had to do (with an OK button to close it). It follows the
/// save manager's notice and redraws only when that changes.
/// </summary>
public sealed class SaveNoticeBanner : Behaviour
{
    /// <summary>Above the kitchen and the recipe list, below popups.</summary>
    public const int BannerLayer = LayerBands.Notices;

    public const float Height = 170;

    public Node panel = null!;
    public Text message = null!;
    public Button close = null!;

    private int shownVersion = -1;

    /// <summary>Builds the banner, hidden until there is something to say, with its top edge at <paramref name="top"/>.</summary>
    public static SaveNoticeBanner Build(Node root, float top)
    {
        var holder = root.AddChild("Save notice");
        var banner = holder.AddComponent<SaveNoticeBanner>();
        var frame = ImageNode(holder, "Banner", new RectF(30, top, World.CanvasWidth - 60, Height), Ui(root, "panel"));
        frame.BlocksPointer = true;
        banner.panel = frame.Node;
        banner.panel.Layer = BannerLayer;
        banner.message = Label(banner.panel, "Message", new RectF(36, 12, World.CanvasWidth - 60 - 250, Height - 24), 36, ETextAlign.Left, Ink);
        banner.message.Wrap = true;
        banner.close = PictureButton(banner.panel, "OK", new RectF(World.CanvasWidth - 60 - 200, (Height - 96) / 2, 170, 96), "button_orange");
        LocalizedLabel.Attach("OK", Label(banner.close.Node, "Caption", new RectF(12, 0, 146, 96), 44, ETextAlign.Center, Color.White), LocalizedLabel.Bold);
        banner.close.OnClick.Add(() => SaveGameManager.Instance?.notice.Close());
        banner.panel.SetActive(false);
        return banner;
    }

    protected override void Update()
    {
        var notice = SaveGameManager.Instance?.notice;
        if (notice == null || notice.Version == shownVersion) return;
        shownVersion = notice.Version;
        panel.SetActive(notice.Shown != null);
        // The label looks the notice up again when the language changes.
        var label = LocalizedLabel.Of(message);
        if (notice.Shown is { } line) label.Show(line.Key, line.First, line.Second);
        else label.Show("");
        close.Node.SetActive(notice.CanClose);
    }
}
