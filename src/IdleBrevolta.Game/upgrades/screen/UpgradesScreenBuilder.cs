/*
 * Builds the nodes of the screen and hands them to an UpgradesScreen component, which does the
 * switching afterwards. Build makes the tabs, then two panels in the same rectangle, then the
 * specializations tab with its warning, and registers the screen with the controller last.
 * BuildList prepares the scroll area and gives the list Row as its factory, so no upgrade row is
 * made here: the list calls Row when it creates its displays.
 */
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Specializations.Screen;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;
using static IdleBrevolta.Game.Style.SceneKit;

namespace IdleBrevolta.Game.Upgrades.Screen;

/// <summary>
/// The upgrades screen's content in its parent's rectangle: the two tabs across the top, the upgrades list with its
/// buy-all button, and the specializations tab, which asks its "Warning!" in the popup it is given.
/// </summary>
public static class UpgradesScreenBuilder
{
    public const float tabHeight = 110;
    /// <summary>
    /// Leaves 20 units under the tabs, which are 110 high.
    /// </summary>
    public const float panelTop = 130;
    /// <summary>
    /// The list places a row every 150 units, so a card of 140 leaves a gap of 10.
    /// </summary>
    public const float rowWidth = 1000, rowCardHeight = 140;

    public const string globalUpgradeIcon = "upgrade_global";

    public static UpgradesScreen Build(Node content, Popup warningPopup)
    {
        float width = content.Rect.Width, height = content.Rect.Height;
        var screen = content.AddComponent<UpgradesScreen>();
        screen.selectedTab = Ui(content, "tab_selected");
        screen.unselectedTab = Ui(content, "tab_unselected");

        // Keeps 16 units between the tabs: a width of 1000 gives two tabs of 492, the second
        // starting at 508.
        float tabWidth = (width - 16) / 2;
        (screen.upgradesTab, screen.upgradesTabImage) = Tab(content, "Upgrades tab", new RectF(0, 0, tabWidth, tabHeight));
        LocalizedLabel.Attach("Upgrades", TabTitle(screen.upgradesTab.Node, tabWidth), LocalizedLabel.Bold);
        (screen.specializationsTab, screen.specializationsTabImage) = Tab(content, "Specializations tab", new RectF(width - tabWidth, 0, tabWidth, tabHeight));
        screen.specializationsTabTitle = TabTitle(screen.specializationsTab.Node, tabWidth);
        screen.upgradesTab.Node.Address = "upgrades/tab/upgrades";
        screen.specializationsTab.Node.Address = "upgrades/tab/specializations";
        // The specializations tab, while locked ("???"), says when it opens.
        screen.specializationsTab.Node.AddComponent<DisabledPress>().Pressed.Subscribe(screen.TellWhenSpecializationsOpen);

        var panelRect = new RectF(0, panelTop, width, height - panelTop);
        screen.upgradesPanel = content.AddChild("Upgrades panel", panelRect);
        screen.list = BuildList(screen.upgradesPanel);
        screen.specializationsPanel = content.AddChild("Specializations panel", panelRect);
        // Sits on the popup's window, not on this screen, and is bound before the specializations
        // tab receives it.
        var warning = warningPopup.Window.Node.AddComponent<SpecializationWarning>();
        warning.Bind(warningPopup);
        screen.warning = warning;
        screen.specializations = SpecializationsTabBuilder.Build(screen.specializationsPanel, warning);
        screen.specializationsPanel.SetActive(false);
        // Done last, so the controller gets a view whose fields are filled.
        if (UpgradesScreenController.Instance is { } controller) controller.view = screen;
        return screen;
    }

    private static (Button, Image) Tab(Node parent, string name, RectF rect)
    {
        var image = ImageNode(parent, name, rect, Ui(parent, "tab_unselected"));
        var button = image.Node.AddComponent<Button>();
        button.DisabledColor = Disabled;
        return (button, image);
    }

    private static Text TabTitle(Node tab, float width) => Label(tab, "Title", new RectF(20, 8, width - 40, tabHeight - 16), 54, ETextAlign.Center, Ink);

    private static UpgradeList BuildList(Node panel)
    {
        var viewport = panel.AddChild("Upgrades", new RectF(0, 0, panel.Rect.Width, panel.Rect.Height));
        var scroll = viewport.AddComponent<ScrollView>();
        // The height starts at zero and is set by the list's layout: ten rows without the buy-all
        // button give 1500.
        scroll.Content.Rect = new RectF(0, 0, panel.Rect.Width, 0);
        scroll.Content.AddComponent<PaybackBoard>();
        var buyAll = PictureButton(scroll.Content, "Buy all", new RectF((panel.Rect.Width - rowWidth) / 2, 5, rowWidth, rowCardHeight - 10), "button_orange", " ", 54);
        // Relies on the button having a child named "Caption" with a Text; renaming it would fail
        // here with a null reference.
        LocalizedLabel.Attach("Buy All", buyAll.Node.FindChild("Caption")!.GetComponent<Text>()!, LocalizedLabel.Bold);
        // Stays hidden until the list's layout finds the buy-all specialization bought.
        buyAll.Node.SetActive(false);
        var list = viewport.AddComponent<UpgradeList>();
        list.scroll = scroll;
        list.buyAllUpgradesButton = buyAll;
        list.globalIcon = panel.World.Pictures.Get(RecipesController.recipeIconSet, globalUpgradeIcon);
        list.rowFactory = Row;
        return list;
    }

    /// <summary>An upgrade row: picture, title and effect on the left, the cost on the buy button, the veil over all.</summary>
    private static UpgradeDisplay Row(Node content)
    {
        // The position is provisional: the list's layout centres the card and sets its height on
        // the list, but keeps this size.
        var card = ImageNode(content, "Upgrade row", new RectF(0, 0, rowWidth, rowCardHeight), Ui(content, "row"));
        var row = card.Node.AddComponent<UpgradeDisplay>();
        row.icon = ImageNode(card.Node, "Icon", new RectF(16, 12, 116, 116), null, keepAspect: true);
        row.upgradeName = Label(card.Node, "Name", new RectF(150, 14, 530, 62), 46, ETextAlign.Left, Ink);
        row.effectsDescription = Label(card.Node, "Effect", new RectF(150, 76, 530, 50), 38, ETextAlign.Left, SoftInk);
        row.purchaseButton = PictureButton(card.Node, "Purchase", new RectF(rowWidth - 300, 18, 280, 104), "button_green");
        row.enabledPicture = Ui(card.Node, "button_green");
        row.disabledPicture = Ui(card.Node, "button_gray");
        // White leaves the picture's colours as they are, so the gray picture alone marks a
        // disabled button.
        row.purchaseButton.DisabledColor = Color.White;
        row.costText = Label(row.purchaseButton.Node, "Cost", new RectF(12, 4, 256, 54), 42, ETextAlign.Center, Color.White);
        row.purchaseText = Label(row.purchaseButton.Node, "Caption", new RectF(12, 56, 256, 44), 36, ETextAlign.Center, Color.White);
        // The first rectangle ends at 690, ten units before the buy button. The second is centred
        // over that button, both having their middle at 840, and rises 8 units above the card,
        // within the gap of 10 between rows.
        row.payback = PaybackLabels.Build(card.Node, new RectF(400, 80, 290, 44), 28, Color.White,
            card.Node, new RectF(rowWidth - 276, -8, 232, 32));
        // Made after the other children and as large as the card, so it covers them all.
        row.fade = ImageNode(card.Node, "Veil", new RectF(0, 0, rowWidth, rowCardHeight), Ui(content, "upgrade_veil")).Node;
        row.fade.SetActive(false);
        return row;
    }
}
