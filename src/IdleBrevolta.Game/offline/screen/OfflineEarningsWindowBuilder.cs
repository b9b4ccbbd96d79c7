/*
 * Assembles the node tree of the offline-earnings popup once and hands back the component that
 * drives it. Build creates an inactive holder, hangs the popup, panel, labels and buttons under
 * it, stores in the window the parts that change later, and only then activates the holder. Fixed
 * sentences go through LocalizedLabel, while the amount, the time away and the double button's
 * label start empty and are written by the controller through the window. The private helpers give
 * buttons and labels one common look.
 */
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Rendering;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Offline.Screen;

/// <summary>Builds the offline-earnings window on the game screen: a ribbon title, the amount on a card, two buttons.</summary>
public static class OfflineEarningsWindowBuilder
{
    /// <summary>Drawing layer of the popup, above the kitchen and the recipe list.</summary>
    public const int PopupLayer = LayerBands.Notices + 20;

    /// <summary>The panel in canvas units, centred on the 1080 x 1920 canvas.</summary>
    public static readonly RectF PanelRect = new(80, 420, 920, 1080);

    /// <summary>Button rectangles inside the panel.</summary>
    public static readonly RectF DoubleButtonRect = new(110, 750, 700, 140);
    /// <summary>
    /// Both buttons are centred in the 920-wide panel (210 + 500 + 210). The double button ends at
    /// 750 + 140 = 890, so 30 units separate the two, and this one ends at 1044 of the panel's
    /// 1080.
    /// </summary>
    public static readonly RectF CollectButtonRect = new(210, 920, 500, 124);

    /// <summary>The amount's card inside the panel.</summary>
    public static readonly RectF AmountRect = new(110, 400, 700, 180);

    private static readonly Color Ink = new(92, 52, 30);
    private static readonly Color Gold = new(170, 92, 14);

    /// <summary>Creates the window under <paramref name="parent"/>, hidden, with its fixed texts in the current language, looked up again whenever the texts change.</summary>
    public static OfflineEarningsWindow Build(Node parent)
    {
        var holder = parent.AddChild("OfflineEarnings");
        // Filled in while inactive, so the window wakes up with every part in place.
        holder.SetActive(false);
        var window = holder.AddComponent<OfflineEarningsWindow>();
        var popupWindow = PopupWindow.Create(holder, "Popup", PopupLayer);
        var popup = popupWindow.Node;
        var panel = popup.AddChild("Panel", PanelRect);
        var frame = panel.AddComponent<Image>();
        frame.Picture = Ui(parent, "popup");
        frame.BlocksPointer = true;

        // The negative top lifts the ribbon 56 units above the panel's upper edge; 140 + 640 + 140
        // = 920 keeps it centred.
        var ribbon = panel.AddChild("Ribbon", new RectF(140, -56, 640, 130));
        ribbon.AddComponent<Image>().Picture = Ui(parent, "button_orange");
        LocalizedLabel.Attach("Welcome back!", Label(ribbon, "Title", "", new RectF(20, 0, 600, 130), 68, Color.White), LocalizedLabel.Bold);

        var hat = panel.AddChild("Hat", new RectF(400, 96, 120, 120)).AddComponent<Image>();
        hat.Picture = parent.World.Pictures.Get(RichText.IconSet, "chef_hat");
        hat.PreserveAspect = true;

        var timeAway = Label(panel, "Time away", "", new RectF(70, 218, 780, 56), 40, Gold);
        timeAway.Wrap = false;
        timeAway.AutoShrink = true;
        timeAway.MinFontSize = 28;
        timeAway.Node.Address = "offline/time-away";

        LocalizedLabel.Attach("While you took a rest, your employees produced",
            Label(panel, "Message", "", new RectF(70, 272, 780, 120), 44, Ink));

        var card = panel.AddChild("Amount", AmountRect);
        card.AddComponent<Image>().Picture = Ui(parent, "row");
        // The 30-unit margin on each side leaves 700 - 60 = 640 for the amount, which stays on one
        // line and shrinks from 104 to no less than 48 when the number is long.
        var amount = Label(card, "Value", "", new RectF(30, 0, AmountRect.Width - 60, AmountRect.Height), 104, Gold);
        amount.Wrap = false;
        amount.AutoShrink = true;
        amount.MinFontSize = 48;

        LocalizedLabel.Attach("You can double that amount by watching a video!",
            Label(panel, "AdMessage", "", new RectF(70, 610, 780, 120), 40, Ink));

        // Kept in a variable because it is both the button's first picture and the one
        // ShowDoubleOffer puts back when a video is ready.
        var ready = Ui(parent, "button_blue");
        // The double button's text gets no LocalizedLabel, since ShowDoubleOffer rewrites it with
        // either the offer or the reason there is none.
        var (doubleButton, doubleImage, doubleText) = MakeButton(panel, "Double", DoubleButtonRect, ready, 50);
        var (collectButton, _, collectText) = MakeButton(panel, "Collect", CollectButtonRect, Ui(parent, "button_green"), 52);
        LocalizedLabel.Attach("Collect", collectText, LocalizedLabel.Bold);
        doubleButton.Node.Address = "offline/double";
        collectButton.Node.Address = "offline/collect";
        amount.Node.Address = "offline/amount";

        // These must be set before the holder is activated: the window's Awake binds the buttons
        // and the closing handler only to parts it finds, and does not look again.
        window.popup = popupWindow;
        window.rewardsText = amount;
        window.timeAwayText = timeAway;
        window.collectButton = collectButton;
        window.doubleRewardButton = doubleButton;
        window.doubleText = doubleText;
        window.doubleRewardImage = doubleImage;
        window.doubleReadyPicture = ready;
        window.doubleUnavailablePicture = Ui(parent, "button_gray");

        // The popup is switched off before its holder is switched on, so waking the window does
        // not show it; the holder then stays active and the popup alone opens and closes.
        popup.SetActive(false);
        holder.SetActive(true);
        return window;
    }

    private static (Button, Image, Text) MakeButton(Node parent, string name, RectF rect, Picture picture, float size)
    {
        var node = parent.AddChild(name, rect);
        var image = node.AddComponent<Image>();
        image.Picture = picture;
        var button = node.AddComponent<Button>();
        // The label starts empty and is inset 24 units on each side, so a 700-wide button leaves
        // it 652.
        var label = Label(node, "Label", "", new RectF(24, 0, rect.Width - 48, rect.Height), size, Color.White);
        label.Wrap = false;
        label.AutoShrink = true;
        label.MinFontSize = 30;
        return (button, image, label);
    }

    private static Text Label(Node parent, string name, string value, RectF rect, float size, Color color)
    {
        var text = parent.AddChild(name, rect).AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Align = ETextAlign.Center;
        text.VerticalAlign = EVerticalAlign.Middle;
        return text;
    }


    private static Picture Ui(Node anywhere, string name) => anywhere.World.Pictures.Get("ui", name);
}
