/*
 * Builds the node tree of the research screen and hands its widgets to the ResearchController
 * instance, which must exist first. Build lays out two tabs, then under them two panels that share
 * one rectangle: research, with the running research's panel above a scrolling list, and missions.
 * The list starts without rows; the controller gets a hidden template whose copies run
 * BuildRowWidgets when they wake. The controller's own methods are called last, once the sprites,
 * tabs, panels and template they may need are assigned. Positions are worked out from the
 * content's width and height as they are when Build runs.
 */
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Formatting;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Missions.Screen;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;
using static IdleBrevolta.Game.Style.SceneKit;

namespace IdleBrevolta.Game.Research.Screen;

/// <summary>
/// The research screen's content: the research and missions tabs, the panel of the running research above the list
/// of research rows, and the missions tab's frame. Hands its widgets and the row template to the controller.
/// </summary>
public static class ResearchScreenBuilder
{
    public const float TabHeight = 110;
    public const float PanelTop = TabHeight + 20;
    public const float PanelHeight = 300;
    /// <summary>
    /// Measured from the top of the content, like PanelTop: 110 + 20 puts the panel at 130, and 130
    /// + 300 + 20 puts the list at 450.
    /// </summary>
    public const float ListTop = PanelTop + PanelHeight + 20;
    public const float RowHeight = 190;

    private const float rowSpacing = 14;

    /// <param name="content">the screen frame's empty content node</param>
    /// <param name="menuButton">the research button of the bottom menu</param>
    /// <param name="popups">makes the screens' two-button popups, for the missions tab; without it the tab stays an empty frame</param>
    public static void Build(Node content, Node menuButton, Func<string, Popup>? popups = null)
    {
        // Without a controller there is nothing to hand the widgets to, so the content node stays
        // empty.
        if (ResearchController.Instance is not { } research) return;
        research.menuActivationButton = menuButton;
        float width = content.Rect.Width, height = content.Rect.Height;

        research.selectedTabSprite = Ui(content, "button_orange");
        research.unselectedTabSprite = Ui(content, "button_blue");
        // Each tab is half the width less 10, which leaves a gap of 20: at a width of 1000 they
        // span 0 to 490 and 510 to 1000.
        research.researchTabButton = Tab(content, "Research tab", new RectF(0, 0, width / 2 - 10, TabHeight), research.SelectResearch);
        LocalizedLabel.Attach("Research", research.researchTabButton.Node.FindChild("Caption")!.GetComponent<Text>()!, LocalizedLabel.Bold);
        research.missionsTabButton = Tab(content, "Missions tab", new RectF(width / 2 + 10, 0, width / 2 - 10, TabHeight), research.SelectMissions);
        // The controller gets this caption itself, with no localized label attached here as on the
        // research tab, because the title depends on the reputation
        // (ResearchRules.MissionsTitled).
        research.missionsTabTitle = research.missionsTabButton.Node.FindChild("Caption")!.GetComponent<Text>();
        research.researchTabButton.Node.Address = "research/tab/research";
        research.missionsTabButton.Node.Address = "research/tab/missions";
        // The missions tab, while closed, says at what reputation it opens.
        research.missionsTabButton.Node.AddComponent<DisabledPress>().Pressed.Subscribe(() =>
            LockedNotice.Instance?.Show("Opens at a total reputation of @", IdleUtils.FormatDoubleToString(Constants.reputationToUnlockMissions)));

        var researchPanel = content.AddChild("Research panel", new RectF(0, PanelTop, width, height - PanelTop));
        research.researchPanel = researchPanel;
        research.activeDisplay = BuildActiveDisplay(researchPanel, width);
        // The rectangle is relative to the research panel, hence ListTop - PanelTop = 320. With
        // the height cut by ListTop, the list ends exactly at the bottom of the content.
        var viewport = researchPanel.AddChild("Research list", new RectF(0, ListTop - PanelTop, width, height - ListTop));
        var scroll = viewport.AddComponent<ScrollView>();
        scroll.Content.AddComponent<VerticalLayout>().Spacing = rowSpacing;
        research.researchContainer = scroll.Content;
        scroll.Content.AddComponent<PaybackBoard>();
        // The template hangs under the content and not under the scroll content, so it is not one
        // of the list's own rows.
        research.researchDisplayTemplate = BuildRowTemplate(content, width);

        research.missionsPanel = BuildMissionsPanel(content, new RectF(0, PanelTop, width, height - PanelTop));
        if (popups != null) MissionsScreenBuilder.Build(research.missionsPanel, popups, research.missionsTabButton);
        // Runs the same method as a press on the research tab, so the screen starts there. Both
        // panels have to be assigned by now.
        research.SelectResearch();
        research.CheckMenuActivation();
        // A screen rebuilt on a reload finds the kitchen's controllers made already: its rows are made now.
        if (RestaurantsManager.Instance is { recipesControllers.Count: > 0 }) research.CreateDisplays();
    }

    private static Button Tab(Node parent, string name, RectF rect, Action select)
    {
        // The text is a single space; Build then looks up the Caption child by name and passes it
        // on to get its real text.
        var tab = PictureButton(parent, name, rect, "button_blue", " ", 48);
        tab.OnClick.Add(select);
        return tab;
    }

    private static ResearchActiveDisplay BuildActiveDisplay(Node parent, float width)
    {
        var panel = ImageNode(parent, "Active research", new RectF(0, 0, width, PanelHeight), Ui(parent, "panel"));
        var display = panel.Node.AddComponent<ResearchActiveDisplay>();

        var idle = panel.Node.AddChild("Idle", new RectF(0, 0, width, PanelHeight));
        ImageNode(idle, "Icon", new RectF(40, (PanelHeight - 160) / 2, 160, 160), parent.World.Pictures.Get(IconSet, "research"), keepAspect: true);
        var hint = Label(idle, "Hint", new RectF(230, 30, width - 270, PanelHeight - 60), 46, ETextAlign.Left, SoftInk);
        hint.Wrap = true;
        LocalizedLabel.Attach("Choose a recipe to research its next version.", hint);
        display.idleGroup = idle;

        var running = panel.Node.AddChild("Running", new RectF(0, 0, width, PanelHeight));
        // Idle and Running cover the same rectangle, so one of them has to be hidden; a new panel
        // starts with the hint. The display holds both groups.
        running.SetActive(false);
        display.researchGroup = running;
        display.icon = ImageNode(running, "Icon", new RectF(30, 40, 220, 220), null, keepAspect: true);
        var bar = running.AddChild("Bar", new RectF(280, 50, 400, 80)).AddComponent<ProgressBar>();
        bar.BackgroundPicture = Ui(parent, "progress_bg");
        bar.FillPicture = Ui(parent, "progress_fill");
        display.progressBar = bar;
        ImageNode(running, "Clock", new RectF(290, 165, 70, 70), parent.World.Pictures.Get(IconSet, "clock"), keepAspect: true);
        display.timeLeft = Label(running, "Time left", new RectF(370, 160, 310, 80), 52, ETextAlign.Left, Ink);
        // Placed from the right edge while the bar has a fixed place ending at 680, so the two
        // overlap when the width is below 1010.
        var complete = PictureButton(running, "Complete now", new RectF(width - 330, 40, 300, 220), "button_orange");
        display.completeNowButton = complete;
        complete.Node.Address = "research/active/complete";
        bar.Node.Address = "research/active/bar";
        display.completeCost = Label(complete.Node, "Cost", new RectF(14, 10, 272, 200), 44, ETextAlign.Center, Color.White);
        display.completeCost.Wrap = true;
        return display;
    }

    /// <summary>The hidden row every recipe's research row is copied from; each copy builds its own widgets.</summary>
    private static Node BuildRowTemplate(Node parent, float width)
    {
        var row = parent.AddChild("Research row", new RectF(0, 0, width, RowHeight));
        // Hidden before ResearchDisplay is added: its Awake, which calls buildWidgets, then does
        // not run on the template, and the template stays free of widgets for its copies.
        row.SetActive(false);
        row.AddComponent<Image>().Picture = Ui(row, "row");
        // The lambda works on the display passed to it and captures only the width, so each copy
        // fills its own fields, not the template's.
        row.AddComponent<ResearchDisplay>().buildWidgets = display => BuildRowWidgets(display, width);
        return row;
    }

    private static void BuildRowWidgets(ResearchDisplay display, float width)
    {
        var row = display.Node;
        var icons = row.World.Pictures;
        display.icon = ImageNode(row, "Icon", new RectF(20, 15, 160, 160), null, keepAspect: true);
        // Ends at width - 330, which is 20 short of the button at width - 310. The time below ends
        // at width - 334.
        display.researchName = Label(row, "Name", new RectF(200, 20, width - 530, 76), 48, ETextAlign.Left, Ink);
        ImageNode(row, "Clock", new RectF(200, 108, 56, 56), icons.Get(IconSet, "clock"), keepAspect: true);
        display.time = Label(row, "Time", new RectF(266, 100, width - 600, 72), 42, ETextAlign.Left, SoftInk);

        var button = PictureButton(row, "Research", new RectF(width - 310, 22, 290, 146), "button_green");
        // ResearchDisplay swaps the enabled and disabled pictures on the button's Target, so this
        // must be the image that shows the button. The white DisabledColor leaves the grey
        // picture's own colours as they are.
        button.Target = button.Node.GetComponent<Image>();
        button.DisabledColor = Color.White;
        display.researchButton = button;
        display.enabledPicture = Ui(row, "button_green");
        display.disabledPicture = Ui(row, "button_gray");
        LocalizedLabel.Attach("Research", Label(button.Node, "Caption", new RectF(12, 8, 266, 60), 40, ETextAlign.Center, Color.White), LocalizedLabel.Bold);
        ImageNode(button.Node, "Coin", new RectF(20, 80, 52, 52), icons.Get(IconSet, "CoinAsset"), keepAspect: true);
        display.cost = Label(button.Node, "Cost", new RectF(78, 72, 196, 66), 44, ETextAlign.Center, Color.White);
        // The first rectangle ends at width - 330, level with the name. The second is centred on
        // the button, both having their middle at width - 165, and overlaps its top edge by 4.
        display.payback = PaybackLabels.Build(row, new RectF(440, 112, width - 770, 48), 28, Color.White,
            row, new RectF(width - 286, 0, 242, 26));
    }

    /// <summary>The missions tab: its titled frame, which the missions board fills.</summary>
    private static Node BuildMissionsPanel(Node parent, RectF rect)
    {
        var panel = ImageNode(parent, "Missions panel", rect, Ui(parent, "panel"));
        LocalizedLabel.Attach("Missions", Label(panel.Node, "Title", new RectF(40, 30, rect.Width - 80, 90), 60, ETextAlign.Center, Ink), LocalizedLabel.Bold);
        // Starts hidden because it covers the same rectangle as the research panel; the missions
        // board is built into it while it is hidden.
        panel.Node.SetActive(false);
        return panel.Node;
    }
}
