using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Addresses;
using IdleBrevolta.Platform.UI;
using static IdleBrevolta.Game.Style.SceneKit;

namespace IdleBrevolta.Game.Navigation.Screen;

/// <summary>
/// The frames of the screens and windows in the house style: a panel with its title, a back (or close) button and,
/// where the screen has one, its help button, around an empty "Content" node that the screen's own builder fills.
/// </summary>
public static class ScreenFrames
{
    public const string ContentName = "Content";
    public const string OptionsContentName = "Options content";
    public const int ScreenLayer = LayerBands.Screens + 1;
    public const int PopupLayer = LayerBands.Popups;
    public const int HelpLayer = LayerBands.Popups + 20;

    private const float barHeight = 130;

    /// <summary>A full screen over <paramref name="area"/>; its panel takes every press, so nothing beneath it is tapped.</summary>
    public static Node Screen(Node parent, string name, RectF area, string titleKey, EHelpScreen? help, Action back,
        string contentName = ContentName)
    {
        var frame = ImageNode(parent, name, area, Ui(parent, "popup"));
        frame.BlocksPointer = true;
        frame.Node.Layer = ScreenLayer;
        TitleBar(frame.Node, area.Width, titleKey, help, back);
        frame.Node.AddChild(contentName, new RectF(20, barHeight + 20, area.Width - 40, area.Height - barHeight - 40));
        return frame.Node;
    }

    /// <summary>Gives a screen's title bar buttons their addresses: "<paramref name="prefix"/>/back" and ".../help".</summary>
    public static void Address(Node screen, string prefix)
    {
        var bar = screen.FindChild("Title bar")!;
        bar.FindChild("Back")!.Address = prefix + "/back";
        if (bar.FindChild("Help") is { } help) help.Address = prefix + "/help";
    }

    /// <summary>Gives a window's panel and title bar buttons their addresses under <paramref name="prefix"/>.</summary>
    public static void Address(PopupWindow window, string prefix)
    {
        var panel = window.Node.FindChild("Panel")!;
        panel.Address = prefix + "/panel";
        Address(panel, prefix);
    }

    /// <summary>A closed popup with a panel over most of the canvas, a title, a close button and an empty content node.</summary>
    public static PopupWindow Window(Node parent, string name, string titleKey, Action close)
    {
        var window = PopupWindow.Create(parent, name, PopupLayer);
        const float width = 1000, height = 1560;
        var panel = ImageNode(window.Node, "Panel", new RectF(40, 170, width, height), Ui(parent, "popup"));
        panel.BlocksPointer = true;
        TitleBar(panel.Node, width, titleKey, null, close);
        panel.Node.AddChild(ContentName, new RectF(20, barHeight + 20, width - 40, height - barHeight - 40));
        window.Node.SetActive(false);
        return window;
    }

    /// <summary>The two-button popup, closed, with "Cancel" and "OK" until it is given its own texts.</summary>
    public static Popup TwoButtonPopup(Node parent, string name)
    {
        var window = PopupWindow.Create(parent, name, PopupLayer);
        const float width = 840, height = 640;
        var panel = ImageNode(window.Node, "Panel", new RectF((World.CanvasWidth - width) / 2, 640, width, height), Ui(parent, "popup"));
        panel.BlocksPointer = true;
        var question = window.Node.AddComponent<TwoButtonPopup>();
        question.titleText = Label(panel.Node, "Title", new RectF(40, 30, width - 80, 110), 60, ETextAlign.Center, Ink);
        question.messageText = Label(panel.Node, "Message", new RectF(50, 150, width - 100, 280), 44, ETextAlign.Center, SoftInk);
        question.messageText.Wrap = true;
        var cancel = PictureButton(panel.Node, "Cancel", new RectF(60, height - 170, 340, 120), "button_red", " ", 48);
        var confirm = PictureButton(panel.Node, "Confirm", new RectF(width - 400, height - 170, 340, 120), "button_green", " ", 48);
        question.cancelText = cancel.Node.FindChild("Caption")!.GetComponent<Text>();
        question.confirmText = confirm.Node.FindChild("Caption")!.GetComponent<Text>();
        question.Bind(cancel, confirm);
        var popup = window.Node.AddComponent<Popup>();
        var prefix = AddressBook.Segment(name);
        panel.Node.Address = prefix + "/panel";
        question.messageText.Node.Address = prefix + "/message";
        cancel.Node.Address = prefix + "/cancel";
        confirm.Node.Address = prefix + "/confirm";
        popup.UpdatePopup("", "", "Cancel", "OK");
        window.Node.SetActive(false);
        return popup;
    }

    /// <summary>The help popup, closed; its panel's height is set each time it opens.</summary>
    public static HelpPopup Help(Node parent)
    {
        var window = PopupWindow.Create(parent, "Help popup", HelpLayer);
        const float width = 920;
        var panel = ImageNode(window.Node, "BG", new RectF((World.CanvasWidth - width) / 2, 460, width, HelpPopup.MaxPanelHeight), Ui(parent, "popup"));
        panel.BlocksPointer = true;
        var help = window.Node.AddComponent<HelpPopup>();
        help.BG = panel;
        help.title = Label(panel.Node, "Title", new RectF(130, 20, width - 260, 110), 56, ETextAlign.Center, Ink);
        var viewport = panel.Node.AddChild("Scroll", new RectF(40, 140, width - 80, HelpPopup.MaxPanelHeight - 180));
        help.scroll = viewport.AddComponent<ScrollView>();
        help.scroll.Content.Rect = new RectF(0, 0, width - 80, HelpPopup.MaxPanelHeight - 180);
        help.text = help.scroll.Content.AddComponent<Text>();
        help.text.Color = SoftInk;
        help.text.FontSize = 40;
        help.text.Wrap = true;
        help.text.AutoShrink = true;
        help.text.MinFontSize = 26;
        var close = IconButton(panel.Node, "Close", new RectF(width - 120, 20, 100, 100), "button_red", "close");
        window.Bind(close, help.HidePopup);
        panel.Node.Address = "help/panel";
        close.Node.Address = "help/close";
        window.ClosesOnVeilTap = true;
        window.Node.SetActive(false);
        return help;
    }

    private static void TitleBar(Node panel, float width, string titleKey, EHelpScreen? help, Action back)
    {
        var bar = ImageNode(panel, "Title bar", new RectF(0, 0, width, barHeight), Ui(panel, "tab"));
        if (titleKey.Length > 0)
            LocalizedLabel.Attach(titleKey, Label(bar.Node, "Title", new RectF(140, 0, width - 280, barHeight), 60, ETextAlign.Center, Ink), LocalizedLabel.Bold);
        IconButton(bar.Node, "Back", new RectF(20, 15, 100, 100), "button_red", "close").OnClick.Add(back);
        if (help is { } subject) HelpButton(bar.Node, new RectF(width - 120, 15, 100, 100), subject);
    }

    /// <summary>A green "?" button that opens the help popup on <paramref name="subject"/>.</summary>
    public static Button HelpButton(Node parent, RectF rect, EHelpScreen subject)
    {
        var button = PictureButton(parent, "Help", rect, "button_green", "?", rect.Height * 0.6f);
        var helpButton = button.Node.AddComponent<HelpButton>();
        helpButton.helpContext = subject;
        button.OnClick.Add(helpButton.OpenHelpScreen);
        return button;
    }

    private static Button IconButton(Node parent, string name, RectF rect, string picture, string icon)
    {
        var button = PictureButton(parent, name, rect, picture);
        ImageNode(button.Node, "Icon", new RectF(18, 18, rect.Width - 36, rect.Height - 36), parent.World.Pictures.Get(IconSet, icon), keepAspect: true);
        return button;
    }
}
