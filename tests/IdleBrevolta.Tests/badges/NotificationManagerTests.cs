/*
 * Checks the menu badges on a complete game by calling the manager's handlers, raising the game's
 * events or playing the actions behind them. The constructor clears the badges left by starting
 * the game, so each test counts from zero. Counts turns the six buttons into one string, and its
 * column order is the order of Buttons, on which the expected strings depend. Presses go through
 * the real buttons, followed by a few frames before the badges are counted again.
 */
using IdleBrevolta.Game.Missions;
using IdleBrevolta.Game.Achievements;
using IdleBrevolta.Game.Badges;
using IdleBrevolta.Game.Badges.Screen;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Research;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Game.Tutorials;
using IdleBrevolta.Platform.Addresses;
using IdleBrevolta.Platform.UI;
using IdleBrevolta.Tests.Composition;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Badges;

/// <summary>The menu badges on the real game screen: which buttons each event badges, and what a press removes.</summary>
public sealed class NotificationManagerTests : IDisposable
{
    private readonly KitchenGame game = KitchenGame.FromFolder().EnterKitchen();

    public NotificationManagerTests()
    {
        // The menu buttons of the upgrades and the research take presses, as they do once their turn has come.
        TutorialManager.Instance!.SetCleared(ETutorial.UPGRADE_RECIPE);
        TutorialManager.Instance.SetCleared(ETutorial.RESEARCH);
        // The achievements stop counting, and the badges of those unlocked by the new game go, so each test starts
        // with no badge and sees only the badges its own events place.
        AchievementsScreenController.Instance!.Node.SetActive(false);
        // Runs after the achievements screen is switched off, so the sweep is not undone by a new
        // unlock. ToList takes a copy of the children, so destroying badges cannot disturb the
        // loop, and a button that is null counts as having none.
        foreach (var button in Buttons)
            foreach (var child in button?.Node.Children.ToList() ?? [])
                child.GetComponent<Notification>()?.DestroyNotification();
        game.Host.RunFrames(1);
    }

    public void Dispose() => game.Dispose();

    private static NotificationManager Badges => NotificationManager.Instance!;

    /// <summary>The six buttons in a fixed order, for tables of badge counts.</summary>
    private static Button?[] Buttons =>
    [
        Badges.researchButton, Badges.achievementButton, Badges.menuButton,
        Badges.missionsTabButton, Badges.upgradesButton, Badges.specializationsTab,
    ];

    /// <summary>Badges on research, achievement, menu, missions tab, upgrades, specializations tab, as "r a m t u s" counts.</summary>
    private static string Counts() => string.Join(' ', Buttons.Select(NotificationManager.BadgesOn));

    /// <summary>
    /// Attribute arguments must be constants, so the theory passes a handler's name and this switch
    /// turns it into the call. A handler without a case throws.
    /// </summary>
    private static void Call(string handler)
    {
        switch (handler)
        {
            case nameof(NotificationManager.SetResearchNotification): Badges.SetResearchNotification(); break;
            case nameof(NotificationManager.SetAchievementsNotification): Badges.SetAchievementsNotification(); break;
            case nameof(NotificationManager.SetMissionCompleteNotification): Badges.SetMissionCompleteNotification(); break;
            case nameof(NotificationManager.SetSpecializationsNotification): Badges.SetSpecializationsNotification(); break;
            default: throw new ArgumentException(handler);
        }
    }

    [Fact]
    public void The_six_buttons_are_the_game_screens_own_at_their_addresses()
    {
        // Must list the addresses in the same order as Buttons, because the two sequences are
        // compared position by position.
        string[] addresses =
        [
            NotificationManager.ResearchButtonAddress, NotificationManager.AchievementButtonAddress, NotificationManager.MenuButtonAddress,
            NotificationManager.MissionsTabButtonAddress, NotificationManager.UpgradesButtonAddress, NotificationManager.SpecializationsTabAddress,
        ];
        var screens = ScreenController.Instance!;
        Assert.Equal(addresses, Buttons.Select(b => b?.Node.Address));
        // The menu buttons are indexed by the value of EScreens. Comparing references proves that
        // the manager holds the screen's own button and not another one with the same address.
        Assert.Same(screens.menuButtons[(int)EScreens.RESEARCH].button, Badges.researchButton);
        Assert.Same(screens.menuButtons[(int)EScreens.OPTIONS].button, Badges.menuButton);
        Assert.Same(screens.menuButtons[(int)EScreens.UPGRADES].button, Badges.upgradesButton);
        Assert.Same(ResearchController.Instance!.missionsTabButton, Badges.missionsTabButton);
    }

    /// <summary>
    /// Each row gives the handler and the counts it must leave. The mission handler, for example,
    /// gives "1 0 0 1 0 0": one badge on the research button and one on the missions tab.
    /// </summary>
    [Theory]
    [InlineData(nameof(NotificationManager.SetResearchNotification), "1 0 0 0 0 0")]
    [InlineData(nameof(NotificationManager.SetAchievementsNotification), "0 1 1 0 0 0")]
    [InlineData(nameof(NotificationManager.SetMissionCompleteNotification), "1 0 0 1 0 0")]
    [InlineData(nameof(NotificationManager.SetSpecializationsNotification), "0 0 0 0 1 1")]
    public void Each_handler_places_one_badge_on_each_of_its_buttons_at_the_top_right_corner(string handler, string counts)
    {
        Call(handler);
        Assert.Equal(counts, Counts());

        // Looks only at the badged buttons. The counts compared above ensure that there are some,
        // so the loop cannot pass by being empty.
        foreach (var button in Buttons.Where(b => NotificationManager.BadgesOn(b) > 0))
        {
            var badge = Assert.Single(button!.Node.Children, c => c.GetComponent<Notification>() != null);
            Assert.Same(button, badge.GetComponent<Notification>()!.buttonToAttachTo);
            Assert.Equal(button.Node.Address + NotificationManager.BadgeAddressSuffix, badge.Address);
            Assert.Equal(1f, badge.Scale);
            // The badge's rectangle is relative to its button, so its right edge lies one margin
            // short of the button's width. Three decimals leave room for float rounding.
            Assert.Equal(button.Node.Rect.Width - BadgesModule.BadgeMargin, badge.Rect.Right, 3);
            Assert.Equal(BadgesModule.BadgeMargin, badge.Rect.Y, 3);
            Assert.True(badge.ActiveSelf);
        }
    }

    [Fact]
    public void Two_achievements_leave_two_badges_on_the_menu_button_and_one_press_removes_both()
    {
        Badges.SetAchievementsNotification();
        Badges.SetAchievementsNotification();
        Assert.Equal("0 2 2 0 0 0", Counts());
        // Taken after the badges are placed, so it includes the removal action that each of them
        // registered. The press must take away exactly those two.
        int actions = Badges.menuButton!.OnClick.Count;

        game.Tap(Badges.menuButton);
        game.Host.RunFrames(1);

        // The press still opens the options screen, and the achievements button keeps its badges until pressed.
        Assert.Equal(EScreens.OPTIONS, ScreenController.Instance!.currentScreen);
        Assert.Equal("0 2 0 0 0 0", Counts());
        Assert.DoesNotContain(Badges.menuButton.Node.Children, c => c.GetComponent<Notification>() != null);
        Assert.Equal(actions - 2, Badges.menuButton.OnClick.Count);

        game.Tap(Badges.achievementButton!);
        game.Host.RunFrames(1);
        Assert.Equal("0 0 0 0 0 0", Counts());
    }

    [Fact]
    public void A_research_and_a_mission_badge_the_research_button_twice_and_its_press_leaves_the_missions_tab_badged()
    {
        Badges.SetResearchNotification();
        Badges.SetMissionCompleteNotification();
        // The research button gets a badge from each handler and the missions tab only from the
        // second.
        Assert.Equal("2 0 0 1 0 0", Counts());

        game.Tap(Badges.researchButton!);
        game.Host.RunFrames(2);
        Assert.Equal(EScreens.RESEARCH, ScreenController.Instance!.currentScreen);
        // Pressing the research button clears its own two badges. The tab's badge has its own
        // button to wait for, although the same press brings it into view.
        Assert.Equal("0 0 0 1 0 0", Counts());
        Assert.True(AddressBook.TrySeen(Badges.missionsTabButton!.Node.Children.Single(c => c.GetComponent<Notification>() != null), out _));

        Badges.missionsTabButton.Click();
        game.Host.RunFrames(1);
        Assert.Equal("0 0 0 0 0 0", Counts());
    }

    [Fact]
    public void A_badge_placed_while_its_button_is_hidden_shows_when_the_button_appears_and_stays_after_a_language_change()
    {
        var tab = Badges.specializationsTab!;
        // The tab starts out hidden, which is what the rest of this test depends on.
        Assert.False(tab.Node.ActiveInHierarchy);
        Badges.SetSpecializationsNotification();
        string address = tab.Node.Address + NotificationManager.BadgeAddressSuffix;
        game.Host.RunFrames(1);
        // The badge exists, but its address does not resolve while its button is hidden.
        Assert.False(game.World.Addresses.TryResolve(address, out _, out _));

        game.Tap(Badges.upgradesButton!);
        game.Host.RunFrames(2);
        // The handler had badged the upgrades button as well. Opening the screen was a press on
        // that button, so only the tab's badge is left.
        Assert.Equal("0 0 0 0 0 1", Counts());
        Assert.True(game.World.Addresses.TryResolve(address, out var badge, out var seen));
        Assert.True(tab.Node.WorldRect.Contains(seen.Center));

        LocalizationManager.Instance!.SetLanguage("pt_br");
        game.Host.RunFrames(2);
        Assert.Equal("0 0 0 0 0 1", Counts());
        Assert.True(game.World.Addresses.TryResolve(address, out var after, out _));
        // The same node as before the language change, so the badge was kept and not replaced by a
        // new one.
        Assert.Same(badge, after);
    }

    [Fact]
    public void The_events_place_the_badges_a_finished_research_and_a_new_specialization_tier()
    {
        var wallet = game.Wallet;
        wallet.SetMoney(1e13);
        game.Recipe(0).UpgradeRecipe(0, 1);
        var research = ResearchController.Instance!;
        research.StartResearch(game.Recipe(0));
        Assert.Equal("0 0 0 0 0 0", Counts());
        // Moves the research to 0.05 short of its duration, so that the ten frames finish it
        // through the game's own update and raise the real event.
        research.timeSpentResearching = research.Duration - 0.05;
        game.Host.RunFrames(10);
        Assert.False(research.researching);
        Assert.Equal("1 0 0 0 0 0", Counts());

        // Reaching the first tier's milestone badges the upgrades button and the tab, while the
        // research badge stays where it was.
        wallet.AddReputation(MainCharacter.SpecializationTiers.Current.TierUnlockMilestones[0]);
        Assert.Equal("1 0 0 0 1 1", Counts());
        // Reputation that opens no new tier places nothing.
        wallet.AddReputation(1);
        Assert.Equal("1 0 0 0 1 1", Counts());
    }

    [Fact]
    public void An_unlocked_achievement_and_a_mission_ready_to_complete_place_their_badges()
    {
        // Raises the events directly, without earning an achievement or finishing a mission. The
        // badges add up, so the second count still contains those of the first event.
        AchievementsScreenController.AchievementUnlocked.Raise();
        Assert.Equal("0 1 1 0 0 0", Counts());
        MissionController.MissionReadyToComplete.Raise();
        Assert.Equal("1 1 1 1 0 0", Counts());
    }

    [Fact]
    public void A_disabled_manager_places_no_badges()
    {
        // An event raised while the manager's node is inactive is lost, not stored: after
        // reactivation one more event gives one badge, not two.
        Badges.Node.SetActive(false);
        ResearchController.ResearchComplete.Raise();
        Assert.Equal("0 0 0 0 0 0", Counts());

        Badges.Node.SetActive(true);
        ResearchController.ResearchComplete.Raise();
        Assert.Equal("1 0 0 0 0 0", Counts());
    }

    [Fact]
    public void A_button_not_on_the_screen_is_left_out_and_badged_once_it_is()
    {
        var tab = ResearchController.Instance!.missionsTabButton!;
        // Both the address and the manager's reference are cleared. With either one left, the
        // manager could still reach the tab.
        tab.Node.Address = null;
        Badges.missionsTabButton = null;
        // The handler skips the missing tab but still badges the research button, which explains
        // the 2 in the final counts.
        Badges.SetMissionCompleteNotification();
        Assert.Null(Badges.missionsTabButton);
        Assert.Equal(0, NotificationManager.BadgesOn(tab));
        Assert.Null(Badges.AttachNotificationToButton(null));

        // With the address back, the next handler call finds the tab again, stores it and badges
        // it.
        tab.Node.Address = NotificationManager.MissionsTabButtonAddress;
        Badges.SetMissionCompleteNotification();
        Assert.Same(tab, Badges.missionsTabButton);
        Assert.Equal("2 0 0 1 0 0", Counts());
    }

    [Fact]
    public void Removing_a_badge_twice_drops_its_registration_once_and_leaves_the_buttons_other_actions()
    {
        var button = Badges.researchButton!;
        int actions = button.OnClick.Count;
        var first = Badges.AttachNotificationToButton(button)!;
        Badges.AttachNotificationToButton(button);
        // Each badge adds one click action to its button. After the first badge is destroyed twice
        // the count is one above the start, so the second badge's action and the button's own ones
        // are untouched.
        Assert.Equal(actions + 2, button.OnClick.Count);

        first.DestroyNotification();
        first.DestroyNotification();
        game.Host.RunFrames(1);
        Assert.Equal(actions + 1, button.OnClick.Count);
        Assert.Equal(1, NotificationManager.BadgesOn(button));
        Assert.True(first.Node.IsDestroyed);
    }

    /// <summary>
    /// The names are plain strings, so renaming a member does not update them: the row must be
    /// changed along with it or Missing reports the old name.
    /// </summary>
    [Theory]
    [InlineData("NotificationManager", "notificationTemplate", "researchButton", "achievementButton", "menuButton",
        "missionsTabButton", "upgradesButton", "specializationsTab", "SetResearchNotification", "SetAchievementsNotification",
        "SetMissionCompleteNotification", "SetSpecializationsNotification", "AttachNotificationToButton")]
    [InlineData("Notification", "buttonToAttachTo", "DestroyNotification")]
    public void The_named_members_are_where_the_design_puts_them(string type, params string[] members) =>
        Assert.Empty(NamedMembers.Missing(type, members));
}
