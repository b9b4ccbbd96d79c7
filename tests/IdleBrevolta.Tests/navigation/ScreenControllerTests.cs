/*
 * Runs a full game per test and steers it through ScreenController, by menu taps, keys and direct
 * calls, then reads which screen nodes are active and how the menu buttons look. NewGame hands out
 * the game with its controller, and Shown and Look turn their state into values that compare in
 * one line. Direct calls such as SetActiveScreen reach screens whose buttons are still locked, so
 * a test clears tutorial flags only when the lock itself matters. Popups, sub-windows and open
 * lists take the back key before the screen does, which is why the order of opening matters in
 * many tests.
 */
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen.Screen;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Navigation.Screen;
using IdleBrevolta.Game.Options;
using IdleBrevolta.Game.Research;
using IdleBrevolta.Game.Tutorials;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Input;
using IdleBrevolta.Platform.UI;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Navigation;

/// <summary>The screens of the game screen: which one shows, the menu's looks and locks, the back key and the franchise screen.</summary>
public class ScreenControllerTests
{
    /// <summary>
    /// Instance is read after EnterKitchen because the controller belongs to the game being
    /// started. The caller must dispose the game; a tuple cannot be deconstructed into a using
    /// declaration, so the tests do it with a second line.
    /// </summary>
    private static (KitchenGame Game, ScreenController Screens) NewGame()
    {
        var game = KitchenGame.FromFolder().EnterKitchen();
        return (game, ScreenController.Instance!);
    }

    private enum ELook { Selected, Unselected, Locked }

    /// <summary>
    /// Locked is asked first, so it wins over the selected look whatever IsSelected says.
    /// </summary>
    private static ELook Look(MenuButton button) =>
        button.IsLocked ? ELook.Locked : button.IsSelected ? ELook.Selected : ELook.Unselected;

    /// <summary>
    /// Uses the enum value as the index into the screens and returns them all, not the first found,
    /// so comparing with a one-element array also proves that no second screen was left active.
    /// </summary>
    private static EScreens[] Shown(ScreenController screens) =>
        Enum.GetValues<EScreens>().Where(s => screens.screens[(int)s].ActiveSelf).ToArray();

    [Fact]
    public void A_new_game_opens_on_the_recipes_with_chefs_upgrades_and_research_locked_by_padlock_and_colour()
    {
        var (game, screens) = NewGame();
        using var _ = game;
        Assert.Equal([EScreens.RECIPES], Shown(screens));
        // The order is that of the menu: recipes, upgrades, chefs, research, shop, options.
        Assert.Equal([ELook.Selected, ELook.Locked, ELook.Locked, ELook.Locked, ELook.Unselected, ELook.Unselected],
            screens.menuButtons.Select(Look));
        var chefs = screens.menuButtons[(int)EScreens.CHEFS];
        Assert.True(chefs.lockIcon!.ActiveSelf);
        Assert.False(chefs.icon!.ActiveSelf);
        Assert.Same(chefs.lockedSprite, chefs.background!.Picture);
    }

    [Fact]
    public void Choosing_the_shop_while_chefs_is_locked_leaves_chefs_locked_and_a_locked_button_refuses()
    {
        var (game, screens) = NewGame();
        using var _ = game;
        game.Tap(screens.menuButtons[(int)EScreens.SHOP]);
        Assert.Equal([EScreens.SHOP], Shown(screens));
        Assert.Equal([ELook.Unselected, ELook.Locked, ELook.Locked, ELook.Locked, ELook.Selected, ELook.Unselected],
            screens.menuButtons.Select(Look));

        // The refusal is tested twice, by the direct call, which reports it as false, and by a
        // real tap, which must leave the shop showing.
        Assert.False(screens.SelectMenuButton((int)EScreens.CHEFS));
        game.Tap(screens.menuButtons[(int)EScreens.CHEFS]);
        Assert.Equal(EScreens.SHOP, screens.currentScreen);
        // The six buttons have indexes 0 to 5, so 6 is one past the end and must be refused with
        // false, not an exception.
        Assert.False(screens.SelectMenuButton(6));
    }

    [Theory]
    [InlineData(EScreens.RECIPES)]
    [InlineData(EScreens.UPGRADES)]
    [InlineData(EScreens.CHEFS)]
    [InlineData(EScreens.RESEARCH)]
    [InlineData(EScreens.SHOP)]
    [InlineData(EScreens.OPTIONS)]
    public void Each_unlocked_menu_button_shows_its_screen_alone_and_only_it_looks_selected(EScreens screen)
    {
        var (game, screens) = NewGame();
        using var _ = game;
        foreach (var tutorial in Enum.GetValues<ETutorial>()) TutorialManager.Instance!.SetCleared(tutorial);
        // No frame runs between clearing the flags and this check, so IsLocked has to follow the
        // flags at once.
        Assert.All(screens.menuButtons, button => Assert.False(button.IsLocked));

        Assert.True(screens.SelectMenuButton((int)screen));
        game.Host.Step();

        Assert.Equal([screen], Shown(screens));
        // Keeps the indexes of the selected buttons, so a failure names the button that was
        // wrongly selected or missed.
        Assert.Equal([(int)screen], screens.menuButtons.Select((b, i) => (b, i)).Where(p => p.b.IsSelected).Select(p => p.i));
        Assert.Equal(screen.ToString(), game.Host.Fakes.Analytics.Screen);
    }

    /// <summary>
    /// The recipes row maps to itself, as there is no screen behind the recipes to go back to.
    /// </summary>
    [Theory]
    [InlineData(EScreens.RECIPES, EScreens.RECIPES)]
    [InlineData(EScreens.UPGRADES, EScreens.RECIPES)]
    [InlineData(EScreens.CHEFS, EScreens.RECIPES)]
    [InlineData(EScreens.RESEARCH, EScreens.RECIPES)]
    [InlineData(EScreens.SHOP, EScreens.RECIPES)]
    [InlineData(EScreens.OPTIONS, EScreens.RECIPES)]
    [InlineData(EScreens.FRANCHISE, EScreens.RECIPES)]
    public void The_back_key_with_no_popup_open_walks_back_one_screen(EScreens from, EScreens after)
    {
        var (game, screens) = NewGame();
        using var _ = game;
        // Goes past the menu, whose buttons for upgrades, chefs and research are locked in a new
        // game.
        screens.SetActiveScreen(from);
        // An open options sub-window would take the Escape for itself and leave the screen where
        // it was, so none may be open here.
        screens.DeactivateAllOptionsSubmenus();
        // A key given to the world's input is handled in the step that follows, so the checks must
        // come after that step.
        game.World.Input.PressKey(EKey.Escape);
        game.Host.Step();
        Assert.Equal(after, screens.currentScreen);
        Assert.Equal([after], Shown(screens));
    }

    [Fact]
    public void The_back_key_closes_an_open_popup_before_it_leaves_a_screen()
    {
        var (game, screens) = NewGame();
        using var _ = game;
        screens.SetActiveScreen_Shop();
        HelpPopup.Instance!.ShowHelpPopup(EHelpScreen.ITEMS_SHOP);
        game.World.Input.PressKey(EKey.Escape);
        game.Host.Step();
        // One key press does one thing: it closes the help popup, and the shop beneath it stays.
        Assert.False(HelpPopup.Instance.Window.IsOpen);
        Assert.Equal(EScreens.SHOP, screens.currentScreen);
    }

    /// <summary>The options screen's sub-windows that are not popups: settings, achievements and the login calendar.</summary>
    public static TheoryData<string> SubWindows => ["settings", "achievements", "calendar"];

    /// <summary>
    /// Shows the options screen first, because the sub-windows sit inside it and would not be
    /// visible without it. Any name other than the first two falls to the calendar, so a new entry
    /// in SubWindows needs its own case here.
    /// </summary>
    private static Node ShowSubWindow(ScreenController screens, string name)
    {
        screens.SetActiveScreen_Options();
        switch (name)
        {
            case "settings": screens.SetOptionsActive(); return screens.optionsPopup!;
            case "achievements": screens.SetAchievementsActive(); return screens.achievementsScreen!;
            default: screens.SetCalendarActive(); return screens.calendarScreen!;
        }
    }

    [Theory]
    [MemberData(nameof(SubWindows))]
    public void The_back_key_closes_an_open_options_sub_window_then_walks_back_the_screen(string name)
    {
        var (game, screens) = NewGame();
        using var _ = game;
        var window = ShowSubWindow(screens, name);
        game.Host.Step();

        game.Host.PressKey(EKey.Escape);
        Assert.False(window.ActiveSelf);
        Assert.Equal(EScreens.OPTIONS, screens.currentScreen);

        game.Host.PressKey(EKey.Escape);
        Assert.Equal(EScreens.RECIPES, screens.currentScreen);
    }

    [Fact]
    public void The_back_key_closes_the_open_language_list_before_the_settings_window_under_it()
    {
        var (game, screens) = NewGame();
        using var _ = game;
        var settings = ShowSubWindow(screens, "settings");
        game.Host.Step();
        var languages = OptionsController.Instance!.languageDropdown!;
        languages.Open();
        Assert.True(languages.IsOpen);

        // Three layers take three presses, from the inside out: the list, then the settings
        // window, then the options screen. The tuples check that each press closes one layer and
        // leaves the next alone.
        game.Host.PressKey(EKey.Escape);
        Assert.Equal((false, true), (languages.IsOpen, settings.ActiveSelf));
        game.Host.PressKey(EKey.Escape);
        Assert.Equal((false, EScreens.OPTIONS), (settings.ActiveSelf, screens.currentScreen));
        game.Host.PressKey(EKey.Escape);
        Assert.Equal(EScreens.RECIPES, screens.currentScreen);
    }

    [Fact]
    public void The_number_keys_work_beside_an_open_sub_window_and_wait_while_its_list_covers_the_menu()
    {
        var (game, screens) = NewGame();
        using var _ = game;
        ShowSubWindow(screens, "settings");
        game.Host.Step();
        var languages = OptionsController.Instance!.languageDropdown!;
        languages.Open();
        game.Host.Step();

        // Digit1 stands for the recipes button. The same key is pressed again once the list is
        // closed, which shows that the list held it back and not the settings window, still open
        // both times.
        game.Host.PressKey(EKey.Digit1);
        Assert.Equal(EScreens.OPTIONS, screens.currentScreen);
        languages.Close();
        game.Host.Step();
        game.Host.PressKey(EKey.Digit1);
        Assert.Equal(EScreens.RECIPES, screens.currentScreen);

        // A tutorial's modal layer lets only the key of the button in its hole through.
        ModalLayer.Create(game.World.SceneRoot, screens.menuButtons[(int)EScreens.SHOP].Node);
        game.Host.Step();
        // Digit6 is the options button, outside the hole, while Digit5 is the shop button that the
        // layer was given.
        game.Host.PressKey(EKey.Digit6);
        Assert.Equal(EScreens.RECIPES, screens.currentScreen);
        game.Host.PressKey(EKey.Digit5);
        Assert.Equal(EScreens.SHOP, screens.currentScreen);
    }

    [Fact]
    public void A_sub_window_closed_by_its_button_or_with_its_screen_leaves_the_back_stack()
    {
        var (game, screens) = NewGame();
        using var _ = game;
        var calendar = ShowSubWindow(screens, "calendar");
        game.Host.Step();

        // The calendar's close button goes back to the settings window, which the back key then closes.
        game.Tap(calendar.FindChild("Close")!.GetComponent<Button>()!);
        Assert.Equal((false, true), (calendar.ActiveSelf, screens.optionsPopup!.ActiveSelf));
        // Compared by reference, so the back stack must now hold the settings window's own layer
        // and not the calendar's old one.
        Assert.Same(screens.optionsPopup.GetComponent<BackLayer>(), BackStack.Innermost);

        // Leaves the options screen with the settings window still open. If its layer stayed on
        // the stack, the next Escape would be spent on a window nobody can see.
        screens.SetActiveScreen_Shop();
        Assert.Equal(0, BackStack.Count);
    }

    [Fact]
    public void The_back_key_closes_the_loot_box_view_over_the_shop_and_says_the_view_closed_once()
    {
        var (game, screens) = NewGame();
        using var _ = game;
        int closed = 0;
        // Subscribed before the view is opened, so a signal sent on opening, or a second one on
        // closing, would also raise the count above 1.
        ScreenController.ClosedLootboxScreen.Subscribe(() => closed++);
        screens.SetActiveScreen_Shop();
        screens.ShowLootBoxScreen();
        game.World.Input.PressKey(EKey.Escape);
        game.Host.Step();
        Assert.False(screens.lootBoxOpeningPopup!.IsOpen);
        Assert.Equal(EScreens.SHOP, screens.currentScreen);
        Assert.Equal(1, closed);
    }

    [Theory]
    [InlineData(EScreens.RECIPES, false)]
    [InlineData(EScreens.SHOP, false)]
    [InlineData(EScreens.SHOP, true)]
    public void Closing_the_franchise_screen_returns_to_the_screen_shown_before_it(EScreens before, bool byBackKey)
    {
        var (game, screens) = NewGame();
        using var _ = game;
        // Sets the screen to return to. The shop rows show that closing goes back to what was
        // there before and not simply to the recipes.
        screens.SetActiveScreen(before);
        screens.ShowFranchiseScreen();
        Assert.Equal([EScreens.FRANCHISE], Shown(screens));
        game.Host.Step();
        // The two ways out, the back key and the button in the title bar, must end on the same
        // screen.
        if (byBackKey) game.Host.PressKey(EKey.Escape);
        else game.Tap(screens.franchisePopup!.FindChild("Title bar")!.FindChild("Back")!.GetComponent<Button>()!);
        Assert.Equal([before], Shown(screens));
        Assert.Equal(before, screens.currentScreen);
    }

    [Fact]
    public void A_flag_set_during_play_unlocks_its_button_in_the_unselected_look_and_the_franchise_button_appears()
    {
        var (game, screens) = NewGame();
        using var _ = game;
        var franchiseButton = game.World.SceneRoot.FindChild("Franchise button")!;
        Assert.False(franchiseButton.ActiveSelf);

        // Only the chefs and franchise flags are cleared, so the upgrades button must stay locked;
        // that shows a flag opens its own button and not the whole menu.
        TutorialManager.Instance!.SetCleared(ETutorial.HIRE_CHEF);
        TutorialManager.Instance.SetCleared(ETutorial.FRANCHISE);
        game.Host.Step();

        var chefs = screens.menuButtons[(int)EScreens.CHEFS];
        Assert.Equal(ELook.Unselected, Look(chefs));
        // The picture has to change from the padlocked sprite to the inactive one, since a button
        // can be unlocked without being chosen.
        Assert.Same(chefs.inactiveSprite, chefs.background!.Picture);
        Assert.Equal(ELook.Locked, Look(screens.menuButtons[(int)EScreens.UPGRADES]));
        Assert.True(franchiseButton.ActiveSelf);
        game.Tap(franchiseButton.GetComponent<Button>()!);
        Assert.Equal(EScreens.FRANCHISE, screens.currentScreen);
    }

    [Fact]
    public void Earning_past_the_first_research_cost_during_play_unlocks_the_research_button_the_next_frame()
    {
        var (game, screens) = NewGame();
        using var _ = game;
        var research = screens.menuButtons[(int)EScreens.RESEARCH];
        Assert.True(research.IsLocked);
        // One short of the price, the largest whole step below it, keeps the button locked. Adding
        // 1 brings the money to the price itself, so having exactly enough is enough.
        game.Wallet.SetMoney(game.Recipe(0).recipe.GetNextResearchCost() - 1);
        game.Host.Step();
        Assert.True(research.IsLocked);
        // The research lesson starts once the money pays for the research, which opens its button.
        game.Wallet.AddMoney(1);
        game.Host.Step();
        Assert.Equal(ELook.Unselected, Look(research));
        Assert.True(screens.SelectMenuButton((int)EScreens.RESEARCH));
    }

    [Fact]
    public void Closing_the_loot_box_view_with_no_box_shown_still_says_so_and_the_options_screen_shows_its_settings_on_demand()
    {
        using var game = KitchenGame.FromFolder().EnterKitchen();
        var screens = ScreenController.Instance!;
        int closed = 0;
        ScreenController.ClosedLootboxScreen.Subscribe(() => closed++);
        // Called with no view open. The signal is still sent once, so a listener cannot take it as
        // proof that a box was shown.
        screens.HideLootBoxScreen();
        Assert.Equal(1, closed);

        var content = screens.screens[(int)EScreens.OPTIONS].FindChild(ScreenFrames.OptionsContentName)!;
        var settings = screens.optionsPopup!;
        Assert.Same(content, settings.Parent);
        screens.SetActiveScreen_Options();
        // Choosing the options screen alone opens no settings window; only the call that follows
        // does.
        Assert.False(settings.ActiveSelf);
        screens.SetOptionsActive();
        Assert.True(settings.ActiveSelf);
        // Sub-windows replace each other: opening the calendar hides the settings, and opening the
        // achievements then hides the calendar.
        screens.SetCalendarActive();
        Assert.False(settings.ActiveSelf);
        Assert.True(screens.calendarScreen!.ActiveSelf);
        screens.SetAchievementsActive();
        Assert.Equal((false, true), (screens.calendarScreen.ActiveSelf, screens.achievementsScreen!.ActiveSelf));
    }

    [Fact]
    public void The_number_keys_press_the_menu_buttons_a_locked_one_refuses_and_a_popup_holds_them()
    {
        var (game, screens) = NewGame();
        using var _ = game;

        game.Host.PressKey(EKey.Digit5);
        Assert.Equal([EScreens.SHOP], Shown(screens));
        // Digit2 is the upgrades button, still locked in a new game, so the shop stays.
        game.Host.PressKey(EKey.Digit2);
        Assert.Equal([EScreens.SHOP], Shown(screens));

        var popup = ScreenFrames.TwoButtonPopup(game.World.SceneRoot, "Question");
        popup.Show();
        // Digit1 would lead to the recipes, which are open, so only the popup can be what holds
        // the key back.
        game.Host.PressKey(EKey.Digit1);
        Assert.Equal([EScreens.SHOP], Shown(screens));
    }

    /// <summary>
    /// Escape closes the popup without running either bound action, so its row expects zero for
    /// both counts. Enter runs the second button's action once.
    /// </summary>
    [Theory]
    [InlineData(EKey.Enter, 1, 0)]
    [InlineData(EKey.Escape, 0, 0)]
    public void Enter_confirms_the_open_two_button_popup_once_and_Escape_cancels_it(EKey key, int confirmed, int cancelled)
    {
        var (game, _) = NewGame();
        using var __ = game;
        var popup = ScreenFrames.TwoButtonPopup(game.World.SceneRoot, "Question");
        int confirms = 0, cancels = 0;
        // The actions hide the popup themselves, so the second of the two key presses below meets
        // one that is already closing and must not count again.
        popup.BindButton2Action(() => { confirms++; popup.Hide(); });
        popup.BindButton1Action(() => { cancels++; popup.Hide(); });
        popup.Show();
        game.Host.RunFrames(30);

        game.Host.PressKey(key);
        game.Host.PressKey(key);
        game.Host.RunFrames(40);

        Assert.Equal((confirmed, cancelled), (confirms, cancels));
        Assert.False(popup.Window.IsOpen);
    }

    /// <summary>The kitchen under a menu screen holds still, wall and cooks, and moves on once the recipes show again.</summary>
    [Fact]
    public void The_kitchen_holds_still_under_a_menu_screen()
    {
        var (game, screens) = NewGame();
        using var _ = game;
        var still = game.World.SceneRoot.GetComponentInChildren<KitchenBehindScreens>()!;
        var wall = still.wall!;
        // One cook per recipe is expected; the count also keeps the checks over all cooks from
        // passing on an empty list.
        Assert.Equal(Constants.NumberOfRecipes, still.cooks.Count);

        game.Tap(screens.menuButtons[(int)EScreens.SHOP]);
        // The step lets the cover take effect before the offset is read. After a further second
        // the offset must be exactly equal, as even a small drift would mean the wall still moves.
        game.Host.Step();
        float covered = wall.horizontalOffset;
        game.Host.RunSeconds(1);

        Assert.Equal(covered, wall.horizontalOffset);
        Assert.All(still.cooks, cook => Assert.True(cook.Paused));

        game.Tap(screens.menuButtons[(int)EScreens.RECIPES]);
        game.Host.RunSeconds(1);

        // With the recipes back, a second of play must move the wall on from the value it was held
        // at.
        Assert.NotEqual(covered, wall.horizontalOffset);
        Assert.All(still.cooks, cook => Assert.False(cook.Paused));
    }
}
