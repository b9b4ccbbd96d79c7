/*
 * Assembles the event's nodes on the game screen and wires them by setting fields; the attached
 * components do the work afterwards. The spawner is handed its visitor templates and the popup for
 * the larger reward, while the event button opens the event window, where candy is spent. Candy
 * and countdown appear in both the button and the window, each through its own HalloweenTexts,
 * which registers with HalloweenController while enabled. Setup order matters where a component
 * reads its fields on waking or starting, as the popup and the shop rows do.
 */
using System.Numerics;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Navigation.Screen;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.Shop.Screen;
using IdleBrevolta.Game.Visitors;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Addresses;
using IdleBrevolta.Platform.Animation;
using IdleBrevolta.Platform.Input;
using IdleBrevolta.Platform.UI;
using static IdleBrevolta.Game.Style.SceneKit;

namespace IdleBrevolta.Game.Halloween.Screen;

/// <summary>
/// Puts the event on the game screen: the visitors' layer over the kitchen with the bat, ghost and ghost king
/// templates and their spawner, the ghost king's popup, the event button on the kitchen wall and the event window
/// with the candy, the countdown, the Halloween box and the event shop. Everything but the popup follows the event
/// window (<see cref="AutoDestroy"/>); the popup, once open, stays until the player has chosen.
/// </summary>
public static class HalloweenScreenBuilder
{
    /// <summary>Over the screens and their bars, under the loot-box reveal the box opens.</summary>
    public const int WindowLayer = LayerBands.Popups - 1;

    /// <summary>Over the screens, like the visitors' reward popup.</summary>
    public const int PopupLayer = LayerBands.Notices + 10;

    /// <summary>
    /// Drawn sizes, which also set how wide a visitor can be caught: Template takes half the longer
    /// side as collider radius, so 75 for the bat and the ghost and 105 for the king.
    /// </summary>
    public static readonly Vector2 BatSize = new(150, 110), GhostSize = new(130, 150), KingSize = new(190, 210);

    /// <summary>Three flights over the kitchen, each a start and an end point, in the kitchen's units.</summary>
    public static readonly Vector2[] Paths =
        [new(-140, 130), new(1220, 210), new(1220, 90), new(-140, 250), new(-140, 300), new(1220, 120)];

    /// <summary>
    /// In the kitchen's units, since the button is the kitchen's child. The two captions are laid
    /// out for this 400 by 150 size and need moving if it changes.
    /// </summary>
    public static readonly RectF ButtonRect = new(20, 20, 400, 150);

    /// <summary>
    /// Popup and window hang from the screen's root, visitors and event button from the kitchen, so
    /// the latter two are placed in kitchen coordinates.
    /// </summary>
    public static void Build(GameScreen screen)
    {
        // Popup and window are each built before the part that refers to them: the spawner keeps
        // the popup, and the event button's click is bound to the window's Show.
        var popup = BuildPopup(screen.Root);
        BuildVisitors(screen.Kitchen, popup);
        var window = BuildWindow(screen.Root);
        BuildEventButton(screen.Kitchen, window);
    }

    /// <summary>
    /// Gives the spawner a layer as large as the kitchen to work in. The templates are the
    /// kitchen's children, not the layer's.
    /// </summary>
    private static void BuildVisitors(Node kitchen, DoubleCandyPopup popup)
    {
        var layer = kitchen.AddChild("Halloween visitors", new RectF(0, 0, kitchen.Rect.Width, kitchen.Rect.Height));
        layer.Layer = VisitorsBuilder.VisitorLayer;
        layer.AddComponent<AutoDestroy>();
        var spawner = layer.AddComponent<HalloweenSpawner>();
        spawner.floorTransform = layer;
        spawner.doubleCandyPopup = popup;
        // A multiplier above 1 pays through the ghost king's popup, whose texts speak of 50 and 100 candies.
        spawner.bat = Template(kitchen, "Bat", BatSize, "bat", 1);
        spawner.ghost = Template(kitchen, "Ghost", GhostSize, "ghost", 1);
        spawner.kingGhost = Template(kitchen, "Ghost king", KingSize, "ghostking", 10);
    }

    /// <summary>
    /// Makes an inactive pattern of one visitor; being switched off, it neither flies nor shows in
    /// the kitchen itself.
    /// </summary>
    private static Node Template(Node kitchen, string name, Vector2 size, string frames, double multiplier)
    {
        var node = kitchen.AddChild(name + " template", new RectF(0, 0, size.X, size.Y));
        node.SetActive(false);
        node.Tag = ClickableObject.clickableTag;
        var player = node.AddComponent<SequencePlayer>();
        player.Set = KitchenSet;
        // The braces stay in the string for the player to fill in: "ghostking" gives
        // "ghostking_{0}_{1}", which matches the still picture "ghostking_0_0" used in the popup.
        player.NamePattern = frames + "_{0}_{1}";
        player.FramesPerSecond = 8;
        var visitor = node.AddComponent<HalloweenClickable>();
        visitor.frames = player;
        visitor.mover = node.AddComponent<Mover>();
        // A circle around the longer side reaches past the shorter one: the bat is 110 high, but
        // its circle is 150 across, 20 more above and below.
        node.AddComponent<Collider2D>().Radius = Math.Max(size.X, size.Y) / 2;
        // The templates share this one array, so changing an element at run time would change the
        // flights of them all.
        visitor.waypoints = Paths;
        visitor.multiplier = multiplier;
        return node;
    }

    private static DoubleCandyPopup BuildPopup(Node parent)
    {
        var holder = parent.AddChild("Ghost king reward");
        // Held inactive while its parts are made, because DoubleCandyPopup.Awake binds the buttons
        // and the closing handler just once and gives up if its popup field is still null.
        holder.SetActive(false);
        var window = PopupWindow.Create(holder, "Popup", PopupLayer);
        // The reward waits for a choice: the back key passes it by instead of throwing the candy away.
        window.ClosesOnBack = false;
        var rect = new RectF(90, 470, 900, 980);
        var panel = ImageNode(window.Node, "Panel", rect, Ui(parent, "popup"));
        panel.BlocksPointer = true;
        float width = rect.Width;
        var popup = holder.AddComponent<DoubleCandyPopup>();
        popup.popup = window;

        // The negative top lifts the ribbon 56 units above the panel's edge. It is 780 wide, and
        // the title's 732 leaves 24 free on both sides.
        var ribbon = ImageNode(panel.Node, "Ribbon", new RectF(60, -56, width - 120, 130), Ui(parent, "button_orange")).Node;
        popup.titleText = Label(ribbon, "Title", new RectF(24, 0, width - 168, 130), 54, ETextAlign.Center, Color.White);
        ImageNode(panel.Node, "Ghost king", new RectF((width - 220) / 2, 100, 220, 200), parent.World.Pictures.Get(KitchenSet, "ghostking_0_0"), keepAspect: true);
        popup.messageText = Label(panel.Node, "Message", new RectF(50, 310, width - 100, 110), 48, ETextAlign.Center, Ink);
        popup.messageText.Wrap = true;
        popup.videoMessageText = Label(panel.Node, "Video message", new RectF(50, 430, width - 100, 120), 40, ETextAlign.Center, SoftInk);
        popup.videoMessageText.Wrap = true;

        var video = PictureButton(panel.Node, "Video", new RectF(100, 590, width - 200, 140), "button_blue");
        ImageNode(video.Node, "Candy", new RectF(26, 30, 80, 80), parent.World.Pictures.Get(IconSet, "CandyAsset"), keepAspect: true);
        // Starts at 110 to clear the candy picture, which ends at 106, and ends 30 short of the
        // button's right edge.
        popup.videoText = Label(video.Node, "Caption", new RectF(110, 0, width - 340, 140), 52, ETextAlign.Center, Color.White);
        var claim = PictureButton(panel.Node, "Claim", new RectF(180, 780, width - 360, 124), "button_green");
        popup.claimText = Label(claim.Node, "Caption", new RectF(16, 0, width - 392, 124), 50, ETextAlign.Center, Color.White);
        popup.claimButton = claim;
        popup.videoButton = video;
        claim.Node.Address = "ghost-king/claim";
        video.Node.Address = "ghost-king/video";
        // The window goes off before the holder comes on, so the popup component wakes with its
        // fields set while the panel stays hidden until Show.
        window.Node.SetActive(false);
        holder.SetActive(true);
        return popup;
    }

    private static PopupWindow BuildWindow(Node root)
    {
        // Declared before it is assigned because the close action captures the variable; by the
        // time a click runs it, the window is there.
        PopupWindow? window = null;
        window = ScreenFrames.Window(root, "Halloween", "Halloween", () => window!.Hide());
        window.Node.Layer = WindowLayer;
        ScreenFrames.Address(window, "halloween");
        var panel = window.Node.FindChild("Panel")!;
        ScreenFrames.HelpButton(panel.FindChild("Title bar")!, new RectF(880, 15, 100, 100), EHelpScreen.EVENT).Node.Address = "halloween/help";
        var content = panel.FindChild(ScreenFrames.ContentName)!;
        // AutoDestroy sits on the content, not on the window's frame, which is why CloseWithEvent
        // is needed beside it to hide an open frame.
        content.AddComponent<AutoDestroy>();
        content.AddComponent<CloseWithEvent>().window = window;
        float width = content.Rect.Width;

        var balance = ImageNode(content, "Balance", new RectF(0, 0, width, 170), Ui(root, "panel_dark")).Node;
        var texts = balance.AddComponent<HalloweenTexts>();
        texts.candyAmount = Label(balance, "Candy", new RectF(30, 0, 400, 170), 70, ETextAlign.Left, Color.White);
        texts.timeLeftText = Label(balance, "Time left", new RectF(440, 10, width - 470, 150), 42, ETextAlign.Right, Gold);
        texts.timeLeftText.Wrap = true;
        texts.candyAmount.Node.Address = "halloween/candy";

        BuildBox(content, new RectF(0, 190, width, 300));

        LocalizedLabel.Attach("Event Shop", Label(content, "Shop title", new RectF(20, 510, width - 40, 90), 56, ETextAlign.Left, Ink), LocalizedLabel.Bold);
        var list = content.AddChild("Event shop", new RectF((width - ShopRowTemplate.Width) / 2, 610, ShopRowTemplate.Width, 700));
        var layout = list.AddComponent<VerticalLayout>();
        layout.Spacing = 14;
        // Rows follow the order of EventShopItems. An item missing from the loaded shop data gets
        // no row, and without a DAO the list stays empty, as nothing here fills it later.
        foreach (var (prefab, price) in EventShopItems.All)
        {
            if (Array.Find(DAO.Instance?.shopItems ?? [], i => i.itemPrefabName == prefab) is not { } item) continue;
            var row = ShopRowTemplate.BuildRow(list);
            var display = row.Node.AddComponent<EventItemShopDisplay>();
            // Set right after the component is added: its Start hooks the purchase to this row's
            // button, and without a row or an item it writes nothing.
            display.row = row;
            display.shopItem = item;
            display.price = price;
            row.Node.Address = "halloween/shop/" + AddressBook.Segment(prefab);
            row.Purchase.Node.Address = row.Node.Address + "/buy";
        }
        return window;
    }

    /// <summary>
    /// The description ends 20 units before the buy button, which itself keeps 20 from the card's
    /// right edge.
    /// </summary>
    private static void BuildBox(Node content, RectF rect)
    {
        var card = ImageNode(content, "Halloween box", rect, Ui(content, "row")).Node;
        ImageNode(card, "Box", new RectF(20, 20, 260, 260), DAO.Instance?.shopItemsAtlas.Get("shop_halloween_box"), keepAspect: true);
        LocalizedLabel.Attach("Halloween Box", Label(card, "Name", new RectF(300, 20, rect.Width - 320, 70), 52, ETextAlign.Left, Ink), LocalizedLabel.Bold);
        var description = Label(card, "Description", new RectF(300, 90, rect.Width - 620, 180), 34, ETextAlign.Left, SoftInk);
        description.Wrap = true;
        LocalizedLabel.Attach("Hire one of the spooky Halloween chefs.", description);
        var buy = PictureButton(card, "Buy", new RectF(rect.Width - 300, 150, 280, 120), "button_green");
        // HalloweenLootboxDisplay swaps the picture on Target and skips that when Target is null.
        // White as the disabled colour leaves the grey picture untinted.
        buy.Target = buy.Node.GetComponent<Image>();
        buy.DisabledColor = Color.White;
        buy.Node.Address = "halloween/box/buy";
        Label(buy.Node, "Price", new RectF(12, 0, 256, 120), 52, ETextAlign.Center, Color.White,
            "<b>" + HalloweenTexts.candyIcon + HalloweenController.lootBoxPrice + "</b>");
        var display = card.AddComponent<HalloweenLootboxDisplay>();
        display.button = buy;
        display.enabledPicture = Ui(card, "button_green");
        display.disabledPicture = Ui(card, "button_gray");
        // The click goes through PurchaseLootBox, which checks the candy and the delivery again,
        // so a button left on too long charges nothing.
        buy.OnClick.Add(display.PurchaseLootBox);
    }

    /// <summary>
    /// Shares the visitors' layer number, and shows the balance and countdown without the window
    /// being opened.
    /// </summary>
    private static void BuildEventButton(Node kitchen, PopupWindow window)
    {
        var button = PictureButton(kitchen, "Halloween event", ButtonRect, "button_orange");
        button.Node.Layer = VisitorsBuilder.VisitorLayer;
        button.Node.Address = "halloween/open";
        button.Node.AddComponent<EventButton>();
        var texts = button.Node.AddComponent<HalloweenTexts>();
        texts.candyAmount = Label(button.Node, "Candy", new RectF(18, 12, 364, 80), 50, ETextAlign.Left, Color.White);
        texts.timeLeftText = Label(button.Node, "Time left", new RectF(18, 86, 364, 56), 26, ETextAlign.Left, Color.White);
        button.OnClick.Add(window.Show);
    }
}
