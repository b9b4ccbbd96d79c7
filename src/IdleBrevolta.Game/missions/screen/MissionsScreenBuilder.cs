/*
 * Builds the missions tab by code and wires it to the MissionController instance, which has to
 * exist first. Build puts the header labels on the board, fills a MissionsPanel with rows and
 * popups, and sets that panel as the board's popups. After that the board opens popups through the
 * panel, and the panel's LateUpdate redraws the rows whenever the board's revision changes. The
 * private builders create nodes, set the fields of their components and hook up the clicks; they
 * show no mission data themselves. Rows and the mission popup start hidden.
 */
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;
using static IdleBrevolta.Game.Style.SceneKit;

namespace IdleBrevolta.Game.Missions.Screen;

/// <summary>
/// The missions tab inside its panel: the counter, the renewal countdown and the refresh button, the five rows, and
/// the mission, reward and renewal popups. Hands its widgets to the board.
/// </summary>
public static class MissionsScreenBuilder
{
    public const float HeaderTop = 120;
    /// <summary>
    /// The header's lowest edge is HeaderTop + 116 = 236 (the refresh button, and the countdown at
    /// 180 + 56), so the rows begin 14 units under it. Raise this along with HeaderTop.
    /// </summary>
    public const float RowsTop = 250;
    public const float RowSpacing = 12;
    public const float SlotSize = 160;
    public const float PortraitSize = 200;

    /// <param name="panel">the tab's panel, titled already</param>
    /// <param name="popups">makes a two-button popup of the screens by name</param>
    /// <param name="missionsTab">the tab's button: each opening renews the old missions for free</param>
    public static MissionsPanel? Build(Node panel, Func<string, Popup> popups, Button? missionsTab)
    {
        // Returns before anything is added to the panel, so a null result leaves no half-built tab
        // behind.
        if (MissionController.Instance is not { } board) return null;
        float width = panel.Rect.Width, height = panel.Rect.Height;
        var view = panel.AddComponent<MissionsPanel>();

        // The label starts at 40 and ends at width - 400, which is 20 units short of the refresh
        // button at width - 380.
        board.missionsAvailableText = Label(panel, "Missions available", new RectF(40, HeaderTop, width - 440, 60), 42, ETextAlign.Left, Ink);
        board.timeText = Label(panel, "New missions", new RectF(40, HeaderTop + 60, width - 440, 56), 36, ETextAlign.Left, SoftInk);
        var refresh = PictureButton(panel, "Refresh", new RectF(width - 380, HeaderTop, 340, 116), "button_blue", " ", 46);
        LocalizedLabel.Attach("Refresh", refresh.Node.FindChild("Caption")!.GetComponent<Text>()!, LocalizedLabel.Bold);
        refresh.OnClick.Add(board.OnRefreshClicked);
        refresh.Node.Address = "missions/refresh";

        // Shares the space under the header, less a bottom margin of 20, among the rows, and takes
        // each row's spacing off its share. With five rows, a panel 1300 high gives 1030 / 5 - 12
        // = 194; one 1500 high gives 234, which is capped at 210.
        float rowHeight = Math.Min(210, (height - RowsTop - 20) / MissionRules.numberOfMissions - RowSpacing);
        for (int i = 0; i < MissionRules.numberOfMissions; i++)
            view.displays.Add(BuildRow(panel, i, new RectF(20, RowsTop + i * (rowHeight + RowSpacing), width - 40, rowHeight)));

        var reward = popups("Mission reward");
        // The mission popup goes beside the reward popup, so that SetAsLastSibling in
        // MissionPopup.Open can bring it in front of that one. The tab's panel serves only when
        // the reward popup has no parent.
        var root = reward.Node.Parent ?? panel;
        view.rewardPopup = BuildRewardPopup(reward);
        var refreshQuestion = popups("Renew missions");
        view.refreshPopup = refreshQuestion.Node.AddComponent<RefreshConfirmationPopup>();
        view.refreshPopup.Bind(refreshQuestion);
        view.missionPopup = BuildMissionPopup(root);
        missionsTab?.OnClick.Add(board.FreeRefresh);

        // Set once the view holds its three popups: its methods skip a null popup silently, so a
        // request that came earlier would show nothing.
        board.popups = view;
        board.UpdateMissionsAvailableText();
        board.UpdateTimeText();
        return view;
    }

    /// <summary>
    /// Builds one row with fixed columns measured from its right edge: the bar ends at w - 550, the
    /// reward begins at w - 530 and the button at w - 350. The index ties the row to the board,
    /// since MissionsPanel passes it to MissionAt to decide whether the row is shown.
    /// </summary>
    private static MissionDisplay BuildRow(Node parent, int index, RectF rect)
    {
        float w = rect.Width, h = rect.Height;
        var node = ImageNode(parent, "Mission row " + index, rect, Ui(parent, "row")).Node;
        node.Address = "missions/row/" + index;
        var row = node.AddComponent<MissionDisplay>();
        row.index = index;
        var icons = node.World.Pictures;

        row.rarityStrip = ImageNode(node, "Rarity", new RectF(10, 10, 24, h - 20), Ui(node, "panel"));
        row.missionName = Label(node, "Name", new RectF(50, 8, w - 600, 62), 44, ETextAlign.Left, Ink);
        row.stars = ImageNode(node, "Stars", new RectF(50, 76, 96, 48), null, keepAspect: true);
        ImageNode(node, "Chefs", new RectF(150, 78, 44, 44), icons.Get(IconSet, "chef_hat"), keepAspect: true);
        row.chefsCountText = Label(node, "Chef count", new RectF(196, 70, 40, 58), 38, ETextAlign.Left, Ink);
        // Makes an icon for each possible slot, however many the mission needs. They are 46 wide
        // at steps of 50, so icon 2 spans 336 to 382.
        for (int k = 0; k < MissionRules.slotsPerMission; k++)
            row.categoryIcons[k] = ImageNode(node, "Category " + k, new RectF(236 + k * 50, 76, 46, 46), null, keepAspect: true);

        var bar = node.AddChild("Bar", new RectF(50, h - 62, w - 600, 46)).AddComponent<ProgressBar>();
        bar.BackgroundPicture = Ui(node, "progress_bg");
        bar.FillPicture = Ui(node, "progress_fill");
        row.slider = bar;
        // A child of the bar, so its rectangle is relative to the bar and covers it exactly.
        row.timeLeft = Label(bar.Node, "Time left", new RectF(0, 0, w - 600, 46), 32, ETextAlign.Center, Color.White);

        row.rewardIcon = ImageNode(node, "Reward", new RectF(w - 500, 14, 130, h - 84), null, keepAspect: true);
        row.rewardAmount = Label(node, "Reward amount", new RectF(w - 530, h - 66, 190, 54), 38, ETextAlign.Center, Ink);

        // Shared by the button and the "In progress" group, which occupy the same place and must
        // not be visible together. It is centred vertically: a row 210 high puts it at 30 to 180.
        var buttonRect = new RectF(w - 350, (h - 150) / 2, 320, 150);
        var button = PictureButton(node, "Button", buttonRect, "button_green", " ", 46);
        button.Target = button.Node.GetComponent<Image>();
        button.OnClick.Add(row.OnButtonClicked);
        button.Node.Address = node.Address + "/button";
        row.button = button;
        // The row's buttonImage and the button's Target are the same Image, so a picture set
        // through one shows on the other.
        row.buttonImage = button.Target;
        row.buttonText = button.Node.FindChild("Caption")!.GetComponent<Text>();
        row.startPicture = Ui(node, "button_green");
        row.completedPicture = Ui(node, "button_orange");

        var running = node.AddChild("Running", buttonRect);
        row.runningGroup = running;
        ImageNode(running, "Clock", new RectF(0, 35, 80, 80), icons.Get(IconSet, "clock"), keepAspect: true);
        row.runningText = Label(running, "In progress", new RectF(90, 20, 230, 110), 40, ETextAlign.Left, SoftInk);
        row.runningText.Wrap = true;
        running.SetActive(false);
        // Hidden until MissionsPanel.LateUpdate finds a mission at this index.
        node.SetActive(false);
        return row;
    }

    /// <summary>
    /// Turns a two-button popup into one with a single button: cancel is hidden, confirm moves to
    /// the middle, and the reward's icon and amount are added to its panel.
    /// </summary>
    private static MissionCompletePopup BuildRewardPopup(Popup popup)
    {
        var panel = popup.Node.FindChild("Panel")!;
        var complete = popup.Node.AddComponent<MissionCompletePopup>();
        complete.popup = popup;
        popup.cancelButton?.Node.SetActive(false);
        // Only X changes; the button keeps its height, width and Y. In a panel 900 wide, a button
        // 300 wide moves to 300.
        if (popup.confirmButton is { } confirm) confirm.Node.Rect = confirm.Node.Rect with { X = (panel.Rect.Width - confirm.Node.Rect.Width) / 2 };
        if (popup.messageText is { } message) message.Node.Rect = message.Node.Rect with { Height = 90 };
        complete.rewardIcon = ImageNode(panel, "Reward", new RectF(panel.Rect.Width / 2 - MissionCompletePopup.IconLeftOfMiddle, 250, 170, 170), null, keepAspect: true);
        complete.amountText = Label(panel, "Amount", new RectF(panel.Rect.Width / 2 - 40, 250, 300, 170), 64, ETextAlign.Left, Ink);
        return complete;
    }

    private static MissionPopup BuildMissionPopup(Node root)
    {
        var window = PopupWindow.Create(root, "Mission popup", LayerBands.Popups);
        const float width = 960, height = 1520;
        var panel = ImageNode(window.Node, "Panel", new RectF((World.CanvasWidth - width) / 2, 220, width, height), Ui(root, "popup"));
        // Keeps a tap on the panel's empty areas from counting as a tap outside, which would close
        // the popup and return the chosen chefs.
        panel.BlocksPointer = true;
        panel.Node.Address = "missions/popup/panel";
        // Must sit on the window's own node, after PopupWindow: MissionPopup finds its window with
        // GetComponent on that node, already in Awake.
        var popup = window.Node.AddComponent<MissionPopup>();
        var node = panel.Node;
        var icons = root.World.Pictures;

        popup.missionName = Label(node, "Name", new RectF(40, 30, width - 80, 90), 56, ETextAlign.Center, Ink);
        ImageNode(node, "Clock", new RectF(60, 140, 64, 64), icons.Get(IconSet, "clock"), keepAspect: true);
        popup.duration = Label(node, "Duration", new RectF(134, 136, 360, 72), 44, ETextAlign.Left, SoftInk);
        popup.rewardIcon = ImageNode(node, "Reward", new RectF(width - 420, 130, 90, 90), null, keepAspect: true);
        popup.rewardAmount = Label(node, "Reward amount", new RectF(width - 320, 136, 280, 72), 44, ETextAlign.Left, Ink);

        // Centres the full set of slots; the + 20 takes off the gap after the last one. Three
        // slots would span 3 * 180 - 20 = 520 and start at 220. Slots that UpdatePopup hides leave
        // the others where they are.
        float slotsLeft = (width - MissionRules.slotsPerMission * (SlotSize + 20) + 20) / 2;
        // The array position and slot.index must both be k, because SelectSlot compares slot.index
        // with the index it also uses to read the array.
        for (int k = 0; k < MissionRules.slotsPerMission; k++)
            popup.slots[k] = BuildSlot(node, popup, k, new RectF(slotsLeft + k * (SlotSize + 20), 240, SlotSize, SlotSize));

        var viewport = node.AddChild("Chefs", new RectF(40, 440, width - 80, height - 640));
        // Placed on the viewport rather than in the scrolled content, so the shade stays still
        // while the portraits move.
        ImageNode(viewport, "Shade", new RectF(0, 0, width - 80, height - 640), Ui(root, "panel_dark"));
        var scroll = viewport.AddComponent<ScrollView>();
        var grid = scroll.Content.AddComponent<GridLayout>();
        // Four columns just fit the viewport's 880 units: 4 * 200 + 3 * 16 + 2 * 12 = 872. A
        // larger portrait, spacing or padding needs a new count here.
        grid.Columns = 4;
        grid.CellWidth = PortraitSize;
        grid.CellHeight = PortraitSize;
        grid.Spacing = 16;
        grid.Padding = 12;
        // The portraits must go into the node that holds the grid, which places them. ListChefs
        // lists nothing while this or createPortrait is null.
        popup.portraitContainer = scroll.Content;
        popup.createPortrait = BuildPortrait;

        var back = PictureButton(node, "Back", new RectF(60, height - 170, 380, 130), "button_red", " ", 48);
        LocalizedLabel.Attach("Cancel", back.Node.FindChild("Caption")!.GetComponent<Text>()!, LocalizedLabel.Bold);
        back.Node.Address = "missions/popup/back";
        window.Bind(back, popup.OnBackButton);
        var start = PictureButton(node, "Start", new RectF(width - 440, height - 170, 380, 130), "button_green", " ", 48);
        LocalizedLabel.Attach("Start!", start.Node.FindChild("Caption")!.GetComponent<Text>()!, LocalizedLabel.Bold);
        start.Node.Address = "missions/popup/start";
        window.Bind(start, popup.OnStartClicked);
        popup.startButton = start;
        window.Node.SetActive(false);
        return popup;
    }

    /// <summary>
    /// Stacks the slot's layers, each centred in the border: at a size of 160 the rarity is 136
    /// wide, the chef 128 and the category 100. The border's first picture is the unselected one,
    /// and its node carries the button, so the whole slot can be pressed.
    /// </summary>
    private static MissionChefSlot BuildSlot(Node parent, MissionPopup popup, int index, RectF rect)
    {
        var border = ImageNode(parent, "Slot " + index, rect, Ui(parent, "panel_dark"));
        var slot = border.Node.AddComponent<MissionChefSlot>();
        slot.index = index;
        slot.popup = popup;
        slot.border = border;
        slot.selectedPicture = Ui(parent, "button_orange");
        slot.unselectedPicture = Ui(parent, "panel_dark");
        slot.chefBackground = ImageNode(border.Node, "Rarity", new RectF(12, 12, rect.Width - 24, rect.Height - 24), Ui(parent, "panel"));
        slot.chefIcon = ImageNode(border.Node, "Chef", new RectF(16, 16, rect.Width - 32, rect.Height - 32), null, keepAspect: true);
        slot.categoryIcon = ImageNode(border.Node, "Category", new RectF(30, 30, rect.Width - 60, rect.Height - 60), null, keepAspect: true);
        var button = border.Node.AddComponent<Button>();
        button.OnClick.Add(slot.SelectSlot);
        border.Node.Address = "missions/popup/slot/" + index;
        return slot;
    }

    /// <summary>
    /// Runs through createPortrait for each chef whenever ListChefs rebuilds the list. The portrait
    /// comes back without popup, chef or address, which ListChefs fills in straight afterwards. Its
    /// position is 0, 0 because the grid arranges it.
    /// </summary>
    private static AvailableChefPortrait BuildPortrait(Node container)
    {
        var background = ImageNode(container, "Chef", new RectF(0, 0, PortraitSize, PortraitSize), Ui(container, "panel"));
        var portrait = background.Node.AddComponent<AvailableChefPortrait>();
        portrait.background = background;
        portrait.icon = ImageNode(background.Node, "Portrait", new RectF(8, 8, PortraitSize - 16, PortraitSize - 16), null, keepAspect: true);
        var button = background.Node.AddComponent<Button>();
        // Makes the chef's icon the button's target instead of the background, so the disabled
        // colour applies to the icon.
        button.Target = portrait.icon;
        button.DisabledColor = AvailableChefPortrait.Busy;
        button.OnClick.Add(portrait.EquipChef);
        portrait.button = button;
        return portrait;
    }
}
