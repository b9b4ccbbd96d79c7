/*
 * Plays the real game headless and watches the one notice panel that a press on something locked
 * brings up. The tests enter the kitchen first and only then read the controllers through their
 * static Instance, which belong to the game just started. They press a menu button or a tab, then
 * compare the panel's visibility, its bold message and the screen or tab still showing, so a press
 * that both explained itself and opened the place would fail.
 */
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Research;
using IdleBrevolta.Game.Tutorials;
using IdleBrevolta.Game.Upgrades;
using IdleBrevolta.Game.Upgrades.Screen;
using IdleBrevolta.Platform.Input;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Navigation;

/// <summary>
/// A press on a locked menu button, by click or by its number key, on the research screen's closed missions tab or on
/// the upgrades screen's locked specializations tab, shows a short notice in the player's language of when it opens; an open button shows none, and the notice goes
/// away by itself.
/// </summary>
public sealed class LockedNoticeTests
{
    /// <summary>
    /// The digit of each row is the button's place in the menu counted from one, so UPGRADES goes
    /// with Digit2 and CHEFS with Digit3. The expected text is the bare sentence; the bold tags are
    /// added in the check.
    /// </summary>
    [Theory]
    [InlineData(EScreens.UPGRADES, EKey.Digit2, "en-US", "Opens when you can afford your first upgrade")]
    [InlineData(EScreens.CHEFS, EKey.Digit3, "en-US", "Opens with 100 diamonds or your first chef")]
    [InlineData(EScreens.RESEARCH, EKey.Digit4, "pt-BR", "Abre quando você puder pagar a primeira pesquisa")]
    public void A_locked_menu_button_says_when_it_opens(EScreens screen, EKey key, string language, string said)
    {
        using var game = KitchenGame.FromFolder(systemLanguage: language).EnterKitchen();
        var screens = ScreenController.Instance!;
        var notice = LockedNotice.Instance!;
        var menu = screens.menuButtons[(int)screen];
        Assert.True(menu.IsLocked);

        game.Tap(menu.button!);
        Assert.True(notice.panel!.ActiveSelf);
        Assert.Equal("<b>" + said + "</b>", notice.message!.Value);
        Assert.Equal(EScreens.RECIPES, screens.currentScreen);

        // The extra 0.1 seconds takes the clock past the end of the showing time. The panel has to
        // be gone before the key is pressed, or the check after the key would pass on the notice
        // left over from the tap.
        game.Host.RunSeconds(LockedNotice.ShowSeconds + 0.1);
        Assert.False(notice.panel.ActiveSelf);

        game.Host.PressKey(key);
        Assert.True(notice.panel.ActiveSelf);
        Assert.Equal(EScreens.RECIPES, screens.currentScreen);
    }

    [Fact]
    public void An_open_button_shows_no_notice_and_the_closed_missions_tab_says_at_what_reputation_it_opens()
    {
        using var game = KitchenGame.FromFolder().EnterKitchen();
        var screens = ScreenController.Instance!;
        var notice = LockedNotice.Instance!;
        // Clearing this flag opens the research menu button only. The missions tab inside the
        // screen goes by total reputation, which a new game has not reached, so one game shows
        // both the open and the closed case.
        TutorialManager.Instance!.SetCleared(ETutorial.RESEARCH);
        game.Host.Step();

        game.Tap(screens.menuButtons[(int)EScreens.RESEARCH].button!);
        game.Host.RunFrames(3);
        Assert.Equal(EScreens.RESEARCH, screens.currentScreen);
        Assert.False(notice.panel!.ActiveSelf);

        game.Tap(ResearchController.Instance!.missionsTabButton!);
        Assert.True(notice.panel.ActiveSelf);
        Assert.Equal("<b>Opens at a total reputation of 1 B</b>", notice.message!.Value);
    }

    [Theory]
    [InlineData("en-US", "Opens with your first franchise")]
    [InlineData("pt-BR", "Abre com a sua primeira franquia")]
    public void The_locked_specializations_tab_says_it_opens_with_the_first_franchise(string language, string said)
    {
        using var game = KitchenGame.FromFolder(systemLanguage: language).EnterKitchen();
        var notice = LockedNotice.Instance!;
        game.Wallet.SetMoney(1e13);
        ScreenController.Instance!.SetActiveScreen_Upgrades();
        game.Host.RunFrames(3);
        var screen = Assert.IsType<UpgradesScreen>(UpgradesScreenController.Instance!.view);
        // The screen was set directly, without its menu button, and the panel is checked here so
        // that the notice seen next can only come from the tap on the tab.
        Assert.False(notice.panel!.ActiveSelf);

        game.Tap(screen.specializationsTab!);
        Assert.True(notice.panel.ActiveSelf);
        Assert.Equal("<b>" + said + "</b>", notice.message!.Value);
        // The tap is answered with the notice in place of a switch of tabs.
        Assert.False(screen.ShowsSpecializations);
    }
}
