using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Missions;
using IdleBrevolta.Game.Research;
using IdleBrevolta.Game.Shop;
using IdleBrevolta.Game.Tutorials;
using IdleBrevolta.Game.Upgrades;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Navigation;

/// <summary>
/// Shows one full screen at a time and keeps the bottom menu's looks in step; opens and closes the windows over the
/// screens (the chef list, the loot-box view, the franchise screen, the options screen's sub-windows). With no
/// popup open, the back key walks back one screen. It belongs to the game screen it is built with.
/// </summary>
public sealed class ScreenController : SingleInstance<ScreenController>
{
    /// <summary>Raised whenever the loot-box view is closed, shown or not.</summary>
    public static readonly GameEvent ClosedLootboxScreen = GameEvent.PerWorld();

    /// <summary>The menu buttons that stay locked until a tutorial's flag is set, and what a press on each says meanwhile.</summary>
    private static readonly (EScreens Screen, ETutorial Flag, string Notice)[] lockedUntil =
    [
        (EScreens.UPGRADES, ETutorial.UPGRADE_RECIPE, "Opens when you can afford your first upgrade"),
        (EScreens.CHEFS, ETutorial.HIRE_CHEF, "Opens with 100 diamonds or your first chef"),
        (EScreens.RESEARCH, ETutorial.RESEARCH, "Opens when you can afford your first research"),
    ];

    /// <summary>The seven screens in <see cref="EScreens"/> order; the last is the franchise screen.</summary>
    public readonly List<Node> screens = new();

    /// <summary>The six menu buttons, one per screen from recipes to options.</summary>
    public readonly List<MenuButton> menuButtons = new();

    /// <summary>The options screen's four sub-windows (settings, achievements, boost milestones, login calendar), set by their builders.</summary>
    public Node? optionsPopup;
    public Node? achievementsScreen;
    public Node? boostsScreen;
    public Node? calendarScreen;

    public EScreens currentScreen;
    public PopupWindow? chefListPopup;
    public PopupWindow? lootBoxOpeningPopup;

    /// <summary>Where closing the franchise screen returns to.</summary>
    private EScreens screenBeforeFranchise;

    public Node? franchisePopup => screens.Count > (int)EScreens.FRANCHISE ? screens[(int)EScreens.FRANCHISE] : null;

    protected override void OnEnable()
    {
        if (IsDuplicate) return;
        BackStack.Fallback = BackFromScreen;
        Listen(TutorialManager.TutorialsClearedUpdated, RefreshLocks);
    }

    protected override void OnDisable()
    {
        if (BackStack.Fallback == BackFromScreen) BackStack.Fallback = null;
    }

    protected override void Start()
    {
        // The view closes by its button, the back key or code; each way says so once.
        if (lootBoxOpeningPopup != null) Listen(lootBoxOpeningPopup.Closing, RaiseClosedLootboxScreen);
        HideLootBoxScreen();
        foreach (var (screen, _, notice) in lockedUntil)
            if ((int)screen < menuButtons.Count) menuButtons[(int)screen].lockedNoticeKey = notice;
        RefreshLocks();
        SetActiveScreen(EScreens.RECIPES);
    }

    public void SetActiveScreen(EScreens s)
    {
        for (int i = 0; i < screens.Count; i++)
        {
            bool shown = i == (int)s;
            screens[i].SetActive(shown);
            if (i >= menuButtons.Count) continue;
            if (shown) menuButtons[i].SetAsSelected();
            else menuButtons[i].SetAsUnselected();
        }
        currentScreen = s;
        World.Services.Analytics.SetScreen(ScreenNames[(int)s], ScreenNames[(int)s]);
        chefListPopup?.Hide();
    }

    public void SetActiveScreen_Recipes() => SetActiveScreen(EScreens.RECIPES);
    /// <summary>
    /// The upgrades screen at the top of the list, even when it was open already: on its upgrades tab, or on the
    /// specializations while their lesson runs.
    /// </summary>
    public void SetActiveScreen_Upgrades()
    {
        SetActiveScreen(EScreens.UPGRADES);
        UpgradesScreenController.Instance?.BringToFront();
        // The specializations lesson opens the screen on its specializations tab.
        if (TutorialManager.Instance is { thereIsAnActiveTutorial: true, currentTutorial: ETutorial.SPECIALIZATION }) UpgradesScreenController.Instance?.SelectReset();
    }
    public void SetActiveScreen_Chefs() => SetActiveScreen(EScreens.CHEFS);
    public void SetActiveScreen_Research()
    {
        SetActiveScreen(EScreens.RESEARCH);
        ResearchController.Instance?.SelectResearch();
        MissionController.Instance?.UpdateMissionsAvailableText();
    }

    /// <summary>The shop screen, always opening on its shop tab.</summary>
    public void SetActiveScreen_Shop()
    {
        SetActiveScreen(EScreens.SHOP);
        ShopScreenController.Instance?.SelectShop();
    }

    public void SetActiveScreen_Options()
    {
        SetActiveScreen(EScreens.OPTIONS);
        DeactivateAllOptionsSubmenus();
    }

    public void SetOptionsActive() => ShowOptionsSubmenu(optionsPopup);
    public void SetAchievementsActive() => ShowOptionsSubmenu(achievementsScreen);
    public void SetBoostsActive() => ShowOptionsSubmenu(boostsScreen);
    public void SetCalendarActive() => ShowOptionsSubmenu(calendarScreen);

    public void DeactivateAllOptionsSubmenus() => ShowOptionsSubmenu(null);

    /// <summary>Shows <paramref name="shown"/> and hides the other sub-windows of the options screen.</summary>
    private void ShowOptionsSubmenu(Node? shown)
    {
        optionsPopup?.SetActive(optionsPopup == shown);
        achievementsScreen?.SetActive(achievementsScreen == shown);
        ShowPopup(boostsScreen, boostsScreen == shown);
        calendarScreen?.SetActive(calendarScreen == shown);
    }

    /// <summary>The boosts window is a popup: it opens and closes with its animation and holds the back key while open.</summary>
    private static void ShowPopup(Node? window, bool shown)
    {
        if (window?.GetComponent<PopupWindow>() is not { } popup) return;
        if (!shown) popup.Hide();
        else if (!popup.IsOpen) popup.Show();
    }

    /// <summary>
    /// Does what a click on menu button <paramref name="index"/> (0 to 5) does; false for a locked one, which says
    /// when it opens, or an unknown one.
    /// </summary>
    public bool SelectMenuButton(int index)
    {
        if (index < 0 || index >= menuButtons.Count) return false;
        var menu = menuButtons[index];
        if (menu.IsLocked)
        {
            menu.TellWhenItOpens();
            return false;
        }
        if (menu.button == null) return false;
        menu.button.Click();
        return true;
    }

    public void ShowFranchiseScreen()
    {
        if (currentScreen != EScreens.FRANCHISE) screenBeforeFranchise = currentScreen;
        SetActiveScreen(EScreens.FRANCHISE);
    }

    /// <summary>Closes the franchise screen onto the screen shown before it, so the view is never left empty.</summary>
    public void HideFranchiseScreen()
    {
        if (currentScreen == EScreens.FRANCHISE) SetActiveScreen(screenBeforeFranchise);
    }

    /// <summary>Opens the chef list through the list itself, which scrolls to the top and culls its rows.</summary>
    public void ShowChefsPopup()
    {
        if (chefListPopup?.Node.GetComponent<IChefListWindow>() is { } list) list.Show();
        else chefListPopup?.Show();
    }

    public void HideChefsPopup() => chefListPopup?.Hide();

    public void ShowLootBoxScreen() => lootBoxOpeningPopup?.Show();

    public void HideLootBoxScreen()
    {
        if (lootBoxOpeningPopup is { IsOpen: true } view) view.Hide();
        else RaiseClosedLootboxScreen();
    }

    private static void RaiseClosedLootboxScreen() => ClosedLootboxScreen.Raise();

    /// <summary>From upgrades, research, the shop or the options back to the recipes; elsewhere nothing.</summary>
    public void BackOneScreen()
    {
        if (currentScreen is EScreens.UPGRADES or EScreens.RESEARCH or EScreens.SHOP or EScreens.OPTIONS) SetActiveScreen(EScreens.RECIPES);
    }

    /// <summary>
    /// The back key with no popup or sub-window open: every screen goes back, the franchise screen as its own back
    /// button does (to the screen it was opened from), the others to the recipes; on the recipes nothing.
    /// </summary>
    public void BackFromScreen()
    {
        if (currentScreen == EScreens.FRANCHISE) HideFranchiseScreen();
        else if (currentScreen != EScreens.RECIPES) SetActiveScreen(EScreens.RECIPES);
    }

    /// <summary>
    /// Locks each tutorial-gated menu button whose flag is not set and unlocks those whose flag is. Without the
    /// tutorials' store nothing could ever unlock them, so they stay open.
    /// </summary>
    public void RefreshLocks()
    {
        var tutorials = TutorialManager.Instance;
        foreach (var (screen, flag, _) in lockedUntil)
        {
            if ((int)screen >= menuButtons.Count) continue;
            var menu = menuButtons[(int)screen];
            if (tutorials != null && !tutorials.CheckIfTutorialWasPassed(flag)) menu.SetAsLocked();
            else if (menu.IsLocked)
            {
                menu.SetAsSelected();
                if (currentScreen != screen) menu.SetAsUnselected();
            }
        }
    }

    private static readonly string[] ScreenNames = Enum.GetNames<EScreens>();
}
