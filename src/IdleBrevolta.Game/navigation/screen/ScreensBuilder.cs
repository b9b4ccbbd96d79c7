/*
 * Builds the navigation layer of the game screen in a single pass and returns the controller that
 * runs it. Build creates the controller first, because the buttons and frames made after it hold
 * callbacks into its methods. It then fills the controller's two lists by position, where an index
 * stands for an EScreens value, so the order of the additions is part of the contract. Each
 * frame's content comes from that feature's own builder, and the windows over the screens follow
 * once the frames exist. After that, a press runs from a button through Open, or a bound action,
 * to the controller, which shows and hides the nodes.
 */
using IdleBrevolta.Game.Achievements.Screen;
using IdleBrevolta.Game.Chefs.Screen;
using IdleBrevolta.Game.DailyLogin.Screen;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Franchise.Screen;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Options.Screen;
using IdleBrevolta.Game.Persistence.Screen;
using IdleBrevolta.Game.Research.Screen;
using IdleBrevolta.Game.Shop.Screen;
using IdleBrevolta.Game.Statistics.Screen;
using IdleBrevolta.Game.Upgrades.Screen;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Addresses;
using IdleBrevolta.Platform.UI;
using static IdleBrevolta.Game.Style.SceneKit;

namespace IdleBrevolta.Game.Navigation.Screen;

/// <summary>
/// Puts the screens together on the game screen: the six menu buttons in the menu bar, the frames of the screens
/// after the recipes, the franchise button and screen, the chef list, the loot-box view and the help popup, all
/// handed to a new <see cref="ScreenController"/>.
/// </summary>
public static class ScreensBuilder
{
    /// <summary>
    /// The step leaves a gap of 8 units between buttons. With the 12 unit margin added in Build,
    /// the sixth button ends at 12 + 5 × 176 + 168 = 1060.
    /// </summary>
    private const float buttonWidth = 168, buttonHeight = 140, buttonStep = 176;

    /// <summary>Each menu button's caption key, icon and help subject, in <see cref="EScreens"/> order.</summary>
    private static readonly (string Key, string Icon, EHelpScreen? Help)[] menu =
    [
        ("Recipes", "recipes", null),
        ("Upgrades", "upgrades", EHelpScreen.UPGRADES),
        ("Chefs", "chef_hat", EHelpScreen.CHEFS),
        ("Research", "research", EHelpScreen.RESEARCH),
        ("Shop", "shop", EHelpScreen.ITEMS_SHOP),
        ("Options", "gear", null),
    ];

    /// <param name="root">the game screen's root</param>
    /// <param name="recipesScreen">the recipes screen, already built</param>
    /// <param name="menuBar">the bar the buttons go in; its left edge sits <paramref name="barInset"/> units left of the canvas</param>
    /// <param name="area">the canvas area the screens cover</param>
    /// <param name="franchiseButtonParent">where the franchise button goes, at <paramref name="franchiseButtonRect"/></param>
    public static ScreenController Build(Node root, Node recipesScreen, Node menuBar, float barInset, RectF area,
        Node franchiseButtonParent, RectF franchiseButtonRect)
    {
        // The controller's Start writes the locked notices into the menu buttons and listens to
        // the loot-box window, so both must be in place before it runs.
        var controller = root.AddChild("Screens").AddComponent<ScreenController>();
        controller.Node.AddComponent<ScreenKeys>();
        // The recipes take index 0. SetActiveScreen compares list positions with the EScreens
        // value, so a screen added out of order would open under another one's button.
        controller.screens.Add(recipesScreen);
        for (int i = 0; i < menu.Length; i++)
        {
            var (key, icon, help) = menu[i];
            // The click lambda captures this variable, which is new on each pass. Capturing i
            // instead would make every button see its final value, 6, when pressed.
            var screen = (EScreens)i;
            // Adding barInset undoes the bar's offset to the left of the canvas: the button at
            // index 2 lands at canvas x 12 + 2 × 176 = 364.
            controller.menuButtons.Add(MenuButton(menuBar, barInset + 12 + i * buttonStep, key, icon, () => Open(controller, screen)));
            // The recipes screen came in ready built, so it gets a menu button but no frame.
            if (i == 0) continue;
            bool options = screen == EScreens.OPTIONS;
            // The key names the node, gives the title and, through AddressBook.Segment, the
            // address prefix, so changing a key moves the addresses too.
            var frame = ScreenFrames.Screen(root, key + " screen", area, key, help, controller.SetActiveScreen_Recipes,
                options ? ScreenFrames.OptionsContentName : ScreenFrames.ContentName);
            ScreenFrames.Address(frame, AddressBook.Segment(key));
            controller.screens.Add(frame);
            if (options) BuildOptionsContent(root, frame.FindChild(ScreenFrames.OptionsContentName)!, controller);
            // The shop's builder receives a callback that changes the subject of the frame's "?"
            // button. The button is looked up when the callback runs, so the shop's row in the
            // menu table must keep a help subject.
            if (screen == EScreens.SHOP) ShopScreenBuilder.Build(frame.FindChild(ScreenFrames.ContentName)!, subject => frame.GetComponentInChildren<HelpButton>()!.helpContext = subject);
            if (screen == EScreens.UPGRADES) UpgradesScreenBuilder.Build(frame.FindChild(ScreenFrames.ContentName)!, ScreenFrames.TwoButtonPopup(root, "Specialization warning"));
            // The menu button was added earlier in this pass, so index i is valid. The factory
            // lets the builder make questions by name, and each name also becomes that popup's
            // address prefix.
            if (screen == EScreens.RESEARCH)
                ResearchScreenBuilder.Build(frame.FindChild(ScreenFrames.ContentName)!, controller.menuButtons[i].Node,
                    name => ScreenFrames.TwoButtonPopup(root, name));
        }
        // The franchise frame must come seventh, at the index franchisePopup reads. It has no menu
        // button, so while it is shown all six buttons are unselected or locked.
        controller.screens.Add(ScreenFrames.Screen(root, "Franchise screen", area, "Franchise", EHelpScreen.FRANCHISE,
            controller.HideFranchiseScreen));
        ScreenFrames.Address(controller.screens[^1], "franchise");
        var franchise = FranchiseScreenBuilder.Build(controller.screens[^1].FindChild(ScreenFrames.ContentName)!, root, controller.SetActiveScreen_Recipes);
        BuildFranchiseButton(franchiseButtonParent, franchiseButtonRect, controller, franchise);

        // The close actions are bound to the controller and read its window fields only when
        // pressed, so they can be passed before the fields are assigned.
        controller.chefListPopup = ScreenFrames.Window(root, "Chef list", "Chefs", controller.HideChefsPopup);
        // The empty title key makes the title bar skip its label.
        controller.lootBoxOpeningPopup = ScreenFrames.Window(root, "Loot box", "", controller.HideLootBoxScreen);
        ScreenFrames.Address(controller.chefListPopup, "chefs/list");
        ScreenFrames.Address(controller.lootBoxOpeningPopup, "loot-box");
        // This needs the chefs frame and both windows, so it can't move above them.
        ChefScreensBuilder.Build(root, controller.screens[(int)EScreens.CHEFS].FindChild(ScreenFrames.ContentName)!, controller.chefListPopup, controller.lootBoxOpeningPopup);
        // The result isn't kept: help buttons find the popup through HelpPopup.Instance when
        // pressed, which is why frames built earlier can already refer to it.
        ScreenFrames.Help(root);
        BuildLockedNotice(root, menuBar.Rect.Y);
        return controller;
    }

    /// <summary>The notice that says when a locked button opens, just above the menu bar, hidden until a press.</summary>
    private static void BuildLockedNotice(Node root, float menuTop)
    {
        // The component sits on the holder and only the panel inside is hidden, so the holder
        // stays active between notices.
        var holder = root.AddChild("Locked notice");
        holder.Layer = LayerBands.Notices;
        var notice = holder.AddComponent<LockedNotice>();
        // The panel ends 20 units above the bar: it starts 150 above and is 130 high.
        var panel = ImageNode(holder, "Panel", new RectF(90, menuTop - 150, World.CanvasWidth - 180, 130), Ui(root, "panel_dark"));
        panel.Node.Address = "menu/locked-notice";
        notice.panel = panel.Node;
        notice.message = Label(panel.Node, "Message", new RectF(30, 0, World.CanvasWidth - 240, 130), 40, ETextAlign.Center, Color.White);
        notice.message.Wrap = true;
        panel.Node.SetActive(false);
    }

    /// <summary>What the menu button of <paramref name="screen"/> does.</summary>
    private static void Open(ScreenController controller, EScreens screen)
    {
        // These methods do more than SetActiveScreen: the shop also returns to its shop tab, and
        // the options close their sub-windows. The recipes have no case of their own and use the
        // default.
        switch (screen)
        {
            case EScreens.UPGRADES: controller.SetActiveScreen_Upgrades(); break;
            case EScreens.CHEFS: controller.SetActiveScreen_Chefs(); break;
            case EScreens.RESEARCH: controller.SetActiveScreen_Research(); break;
            case EScreens.SHOP: controller.SetActiveScreen_Shop(); break;
            case EScreens.OPTIONS: controller.SetActiveScreen_Options(); break;
            default: controller.SetActiveScreen_Recipes(); break;
        }
    }

    private static MenuButton MenuButton(Node bar, float x, string key, string icon, Action click)
    {
        var button = PictureButton(bar, key + " button", new RectF(x, 12, buttonWidth, buttonHeight), "button_blue");
        button.Node.Address = "menu/" + AddressBook.Segment(key);
        var menu = button.Node.AddComponent<MenuButton>();
        menu.button = button;
        // A locked button is not interactable, so its press arrives through this component instead
        // of OnClick. ScreenKeys looks for it on the button's own node to give the number keys the
        // same answer.
        button.Node.AddComponent<DisabledPress>().Pressed.Subscribe(menu.TellWhenItOpens);
        menu.background = button.Node.GetComponent<Image>();
        menu.inactiveSprite = Ui(bar, "button_blue");
        menu.activeSprite = Ui(bar, "button_orange");
        menu.lockedSprite = Ui(bar, "button_gray");
        var icons = bar.World.Pictures;
        // Icon and padlock share one rectangle, so either fills the same place. It is centred at x
        // = (168 - 70) / 2 = 49 and ends at y 80, just above the caption at 84.
        var iconRect = new RectF((buttonWidth - 70) / 2, 10, 70, 70);
        menu.icon = ImageNode(button.Node, "Icon", iconRect, icons.Get(IconSet, icon), keepAspect: true).Node;
        menu.lockIcon = ImageNode(button.Node, "Lock", iconRect, icons.Get(IconSet, "lock"), keepAspect: true).Node;
        // The button starts out unlocked; the controller's RefreshLocks locks it later if its
        // tutorial flag is not set.
        menu.lockIcon.SetActive(false);
        // The caption may use the gap between the buttons: the longer language's words stay at their size.
        LocalizedLabel.Attach(key, Label(button.Node, "Caption", new RectF(-4, 84, buttonWidth + 8, 50), 34, ETextAlign.Center, Color.White), LocalizedLabel.Bold);
        button.OnClick.Add(click);
        return menu;
    }

    private static void BuildFranchiseButton(Node parent, RectF rect, ScreenController controller, FranchisePopup popup)
    {
        var button = PictureButton(parent, "Franchise button", rect, "button_green");
        button.Node.Address = "recipes/franchise";
        ImageNode(button.Node, "Icon", new RectF(12, (rect.Height - 64) / 2, 64, 64), parent.World.Pictures.Get(IconSet, "franchise"), keepAspect: true);
        LocalizedLabel.Attach("Franchise", Label(button.Node, "Caption", new RectF(80, 0, rect.Width - 92, rect.Height), 40, ETextAlign.Center, Color.White), LocalizedLabel.Bold);
        // The component goes on the parent, not on the button it is given. Its fields are filled
        // before EnableOrDisableButton is called at the end.
        var franchise = parent.AddComponent<FranchiseButton>();
        franchise.button = button.Node;
        franchise.franchisePopup = popup;
        franchise.showFranchiseScreen = controller.ShowFranchiseScreen;
        franchise.hideFranchiseScreen = controller.HideFranchiseScreen;
        button.OnClick.Add(franchise.ShowFranchisePopup);
        franchise.EnableOrDisableButton();
    }

    /// <summary>
    /// The options screen's content, its settings window and its four sub-window buttons handed to the controller, and
    /// the statistics and saved-game windows its buttons open.
    /// </summary>
    private static void BuildOptionsContent(Node root, Node content, ScreenController controller)
    {
        var options = OptionsScreenBuilder.Build(content);
        // The close lambda refers to the window being created, so the variable needs a value
        // before the call. The lambda reads it on a press, when the window is assigned.
        PopupWindow? statisticsWindow = null;
        statisticsWindow = ScreenFrames.Window(root, "Statistics", "Statistics", () => statisticsWindow!.Hide());
        ScreenFrames.Address(statisticsWindow, "statistics");
        var statistics = StatisticsScreenBuilder.Build(statisticsWindow, statisticsWindow.Node.FindChild("Panel")!.FindChild(ScreenFrames.ContentName)!);
        Rebind(options.StatisticsButton, statistics.Show);
        PopupWindow? savedGameWindow = null;
        savedGameWindow = ScreenFrames.Window(root, "Saved game", "Saved game", () => savedGameWindow!.Hide());
        ScreenFrames.Address(savedGameWindow, "saved-game");
        // The import question is passed as the inner TwoButtonPopup, so the confirm action held by
        // the Popup around it plays no part.
        var transfer = SaveTransferWindowBuilder.Build(savedGameWindow, savedGameWindow.Node.FindChild("Panel")!.FindChild(ScreenFrames.ContentName)!,
            ScreenFrames.TwoButtonPopup(root, "Import question").Question);
        Rebind(options.ExportButton, transfer.Export);
        Rebind(options.ImportButton, transfer.Import);
        controller.optionsPopup = options.SettingsWindow;
        // The achievements and the calendar take their position and width from the settings
        // window, since the sub-windows replace one another in the same place.
        var settings = options.SettingsWindow.Rect;
        // The achievements' list wants the height down to the screen's bottom.
        controller.achievementsScreen = AchievementsWindowBuilder.Build(content,
            new RectF(settings.X, settings.Y, settings.Width, content.Rect.Height - settings.Y - 20));
        // In the first callback the order matters: SetActiveScreen_Options hides all sub-windows,
        // so the calendar must be shown after it.
        controller.calendarScreen = CalendarWindowBuilder.Build(content, settings.X, settings.Y, settings.Width,
            () => { controller.SetActiveScreen_Options(); controller.SetCalendarActive(); }, controller.SetActiveScreen_Recipes, controller.SetOptionsActive);
        // Each sub-window is a layer of the back stack while shown, so the back key closes it before the screen.
        foreach (var subWindow in new[] { controller.optionsPopup, controller.achievementsScreen, controller.calendarScreen })
            subWindow.AddComponent<BackLayer>();
        // The boosts window is left out of the loop above because it is driven as a PopupWindow,
        // which holds the back key itself. It may be null.
        controller.boostsScreen = options.BoostsWindow;
        // The buttons are matched by position: achievements, settings, boosts, calendar. Without a
        // boosts window the third keeps the action its builder gave it.
        var buttons = options.SubWindowButtons;
        Rebind(buttons[0], controller.SetAchievementsActive);
        Rebind(buttons[1], controller.SetOptionsActive);
        if (controller.boostsScreen != null) Rebind(buttons[2], controller.SetBoostsActive);
        Rebind(buttons[3], controller.SetCalendarActive);
    }

    private static void Rebind(Button button, Action action)
    {
        // Clearing first makes the new action the only one; otherwise a press would also run
        // whatever the builder had bound.
        button.OnClick.Clear();
        button.OnClick.Add(action);
    }
}
