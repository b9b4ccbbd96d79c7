using IdleBrevolta.Game.AdOffers.Screen;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;
using static IdleBrevolta.Game.Style.SceneKit;

namespace IdleBrevolta.Game.Shop.Screen;

/// <summary>
/// Fills the shop screen's content: the two tabs, the shop tab (the free chest's place above the chef boxes) and the
/// items tab, each a scrolling list of rows, and the two popups, all handed to a new <see cref="ShopScreenController"/>.
/// </summary>
public static class ShopScreenBuilder
{
    public const string FreeChestName = "Free chest";
    public const float FreeChestHeight = 180;

    /// <summary>The popups draw over the screens and their bars, as the game's other popups do.</summary>
    private const int popupLayer = LayerBands.Popups;

    private const float tabHeight = 112;
    private const float tabGap = 20;
    private const float rowSpacing = 14;

    /// <param name="content">the shop screen's empty content node</param>
    /// <param name="helpSubject">sets what the screen's help button explains; each tab has its own subject</param>
    public static ShopScreenController Build(Node content, Action<EHelpScreen>? helpSubject = null)
    {
        float width = content.Rect.Width, height = content.Rect.Height;
        var node = content.AddChild("Shop", new RectF(0, 0, width, height));
        // The controller's node wakes once the screen is filled in, so that it builds its rows with everything in place.
        var holder = node.AddChild("Shop controller");
        holder.SetActive(false);
        var shop = holder.AddComponent<ShopScreenController>();
        // The screen and its help button are built together: the listening ends with them.
        if (helpSubject != null) shop.helpSubject.Subscribe(helpSubject);
        shop.selectedTab = Ui(node, "tab_on");
        shop.unselectedTab = Ui(node, "tab_off");

        float tabWidth = (width - tabGap) / 2;
        shop.shopTab = Tab(node, "Shop tab", new RectF(0, 0, tabWidth, tabHeight), "Chefs", "chef_hat", shop.SelectShop);
        shop.itemsTab = Tab(node, "Items tab", new RectF(tabWidth + tabGap, 0, tabWidth, tabHeight), "Items", "cart", shop.SelectItemShop);
        shop.shopTab.Node.Address = "shop/tab/chefs";
        shop.itemsTab.Node.Address = "shop/tab/items";

        var panelRect = new RectF(0, tabHeight, width, height - tabHeight);
        shop.shopPanel = ImageNode(node, "Shop panel", panelRect, Ui(node, "panel")).Node;
        FreeChestBuilder.Build(shop.shopPanel.AddChild(FreeChestName, new RectF(10, 20, width - 20, FreeChestHeight)));
        float listTop = 20 + FreeChestHeight;
        shop.shopList = List(shop.shopPanel, new RectF(0, listTop, width, panelRect.Height - listTop - 10));
        shop.itemsPanel = ImageNode(node, "Items panel", panelRect, Ui(node, "panel")).Node;
        shop.itemsList = List(shop.itemsPanel, new RectF(0, 10, width, panelRect.Height - 20));
        shop.createRow = ShopRowTemplate.Build;

        shop.confirmPurchasePopup = BuildConfirmation(content);
        shop.getDiamondsPopup = BuildNotice(content);
        holder.SetActive(true);
        return shop;
    }

    private static Image Tab(Node parent, string name, RectF rect, string key, string icon, Action select)
    {
        var button = PictureButton(parent, name, rect, "tab_off");
        ImageNode(button.Node, "Icon", new RectF(rect.Width / 2 - 170, (rect.Height - 72) / 2, 72, 72), parent.World.Pictures.Get(IconSet, icon), keepAspect: true);
        LocalizedLabel.Attach(key, Label(button.Node, "Caption", new RectF(rect.Width / 2 - 86, 0, 260, rect.Height), 52, ETextAlign.Left, Ink), LocalizedLabel.Bold);
        button.OnClick.Add(select);
        return button.Node.GetComponent<Image>()!;
    }

    /// <summary>A scrolling list whose rows stack top to bottom.</summary>
    private static Node List(Node panel, RectF rect)
    {
        var scroll = panel.AddChild("List", rect).AddComponent<ScrollView>();
        var layout = scroll.Content.AddComponent<VerticalLayout>();
        layout.Padding = 16;
        layout.Spacing = rowSpacing;
        return scroll.Content;
    }

    private static ConfirmPurchasePopup BuildConfirmation(Node content)
    {
        const float width = 860, height = 620;
        var (window, panel) = Window(content, "Confirm purchase popup", width, height);
        var question = window.Node.AddComponent<TwoButtonPopup>();
        question.titleText = Label(panel, "Title", new RectF(40, 30, width - 80, 110), 60, ETextAlign.Center, Ink);
        question.messageText = Label(panel, "Message", new RectF(60, 150, width - 120, 260), 44, ETextAlign.Center, SoftInk);
        question.messageText.Wrap = true;
        var cancel = PictureButton(panel, "Cancel", new RectF(60, height - 170, 340, 120), "button_red", " ", 48);
        var confirm = PictureButton(panel, "Confirm", new RectF(width - 400, height - 170, 340, 120), "button_green", " ", 48);
        Caption(cancel, "Cancel");
        Caption(confirm, "Confirm");
        question.Bind(cancel, confirm);
        var popup = window.Node.AddComponent<ConfirmPurchasePopup>();
        panel.Address = "shop/confirm/panel";
        cancel.Node.Address = "shop/confirm/cancel";
        confirm.Node.Address = "shop/confirm/confirm";
        window.Node.SetActive(false);
        return popup;
    }

    private static GetDiamondsPopup BuildNotice(Node content)
    {
        const float width = 760, height = 560;
        var (window, panel) = Window(content, "Not enough diamonds popup", width, height);
        var notice = window.Node.AddComponent<GetDiamondsPopup>();
        LocalizedLabel.Attach("Not enough diamonds!", Label(panel, "Title", new RectF(40, 30, width - 80, 110), 60, ETextAlign.Center, Ink), LocalizedLabel.Bold);
        ImageNode(panel, "Diamond", new RectF((width - 170) / 2, 150, 170, 170), panel.World.Pictures.Get(IconSet, "DiamondAsset"), keepAspect: true);
        var cancel = PictureButton(panel, "Cancel", new RectF((width - 340) / 2, height - 170, 340, 120), "button_red", " ", 48);
        Caption(cancel, "Cancel");
        window.Bind(cancel, notice.Hide);
        panel.Address = "shop/no-diamonds/panel";
        cancel.Node.Address = "shop/no-diamonds/cancel";
        window.Node.SetActive(false);
        return notice;
    }

    /// <summary>
    /// A closed popup over the whole canvas under <paramref name="content"/>, which a tap outside its panel closes; the
    /// panel is centred on the canvas.
    /// </summary>
    private static (PopupWindow Window, Node Panel) Window(Node content, string name, float width, float height)
    {
        var window = PopupWindow.Create(content, name, popupLayer);
        var origin = CanvasOrigin(content);
        window.Node.Rect = new RectF(-origin.X, -origin.Y, World.CanvasWidth, World.CanvasHeight);
        var panel = ImageNode(window.Node, "Panel", new RectF((World.CanvasWidth - width) / 2, (World.CanvasHeight - height) / 2, width, height), Ui(content, "popup"));
        panel.BlocksPointer = true;
        window.ClosesOnVeilTap = true;
        return (window, panel.Node);
    }

    /// <summary>Where <paramref name="node"/>'s top left corner lies on the canvas, from the rectangles of it and its parents.</summary>
    private static System.Numerics.Vector2 CanvasOrigin(Node node)
    {
        var origin = System.Numerics.Vector2.Zero;
        for (var n = node; n != null; n = n.Parent) origin += new System.Numerics.Vector2(n.Rect.X, n.Rect.Y);
        return origin;
    }

    private static void Caption(Button button, string key) =>
        LocalizedLabel.Attach(key, button.Node.FindChild("Caption")!.GetComponent<Text>()!, LocalizedLabel.Bold);
}
