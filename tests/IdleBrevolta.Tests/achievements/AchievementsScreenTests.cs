/*
 * Runs the achievements window inside a headless game and checks its rows, its filters, its
 * scrolling list and the readers of the unlocked count. The window tests open it through Shown,
 * cause unlocks by setting the player's money, and read the result from the controller's lists and
 * the rows' widgets. Everything is reached through static Instance objects, so a test creates its
 * own game first and keeps it in a using until its last assert. The final theory only checks
 * member names by reflection.
 */
using IdleBrevolta.Game.Achievements;
using IdleBrevolta.Game.Achievements.Screen;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Upgrades;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform.UI;
using IdleBrevolta.Tests.Composition;

namespace IdleBrevolta.Tests.Achievements;

/// <summary>The achievements window: its rows, the two filters, the culling of a long list, and what the count feeds.</summary>
public sealed class AchievementsScreenTests
{
    /// <summary>
    /// Clears the waiting bonuses before the window opens, so the one unlocked row is the first
    /// day's, already collected. The frames run at the end let the window settle before a test
    /// reads which rows are drawn.
    /// </summary>
    private static AchievementsGame Shown()
    {
        var game = new AchievementsGame().WithNothingWaiting();
        ScreenController.Instance!.SetActiveScreen_Options();
        ScreenController.Instance.SetAchievementsActive();
        game.Host.RunFrames(2);
        return game;
    }

    /// <summary>
    /// Goes by each row's own active flag and keeps the order of displays, which need not be the
    /// order on screen; a caller that cares about order sorts by listPosition.
    /// </summary>
    private static List<AchievementDisplay> Drawn(AchievementsScreenController a) => a.displays.Where(d => d.root!.ActiveSelf).ToList();

    [Fact]
    public void A_locked_row_hides_its_title_and_a_collected_row_its_button()
    {
        using var game = Shown();
        var locked = game.Row("Millionaire");
        Assert.Equal("<b>???</b>", locked.achievementName!.Value);
        Assert.Equal("Have 1 million coins.", locked.descriptionText!.Value);
        Assert.Same(game.Achievements.lockedIcon, locked.icon!.Picture);
        Assert.True(locked.lockedFade!.ActiveSelf);
        Assert.False(locked.collectButton!.Interactable);

        // No frame runs between this call and the asserts below, so the unlock and the row's new
        // texts, icon and button state must all happen inside SetMoney.
        MainCharacter.Instance!.SetMoney(1e6);
        Assert.Equal("<b>Millionaire</b>", locked.achievementName.Value);
        Assert.Equal("You had 1 million coins!", locked.descriptionText.Value);
        Assert.Equal("achievement_money", locked.icon.Picture!.Name);
        Assert.True(locked.collectButton.Interactable);
        Assert.False(locked.lockedFade.ActiveSelf);

        // Collecting hides the button's node instead of merely disabling it, and swaps the row's
        // background for the collected picture.
        locked.collectButton.Click();
        Assert.False(locked.collectButton.Node.ActiveSelf);
        Assert.Same(game.Achievements.collectedAchievementDisplay, locked.displaySprite!.Picture);
    }

    [Fact]
    public void The_filters_hide_and_show_their_rows_and_the_culling_counts_only_the_rows_shown()
    {
        using var game = Shown();
        var a = game.Achievements;
        // Ten thousand coins unlock three money achievements, which with the first day's makes
        // four unlocked rows.
        MainCharacter.Instance!.SetMoney(1e4);
        int total = a.displays.Count;
        // With both filters on, activeDisplays holds every row while the culling draws only the
        // first drawnRows of them.
        Assert.Equal(total, a.activeDisplays.Count);
        Assert.Equal(AchievementRules.drawnRows, Drawn(a).Count);

        // Toggle 0 governs the locked rows and toggle 1 the unlocked ones; both start on, and each
        // call flips one.
        a.ToggleState(0);
        // Three waiting and the first day collected: the four unlocked rows, at the top, all drawn.
        Assert.Equal(4, a.activeDisplays.Count);
        Assert.Equal(a.activeDisplays, Drawn(a).OrderBy(d => d.listPosition));
        // Positions are numbered among the shown rows only, from 0 without gaps. The content
        // height below follows the same count, so hidden rows leave no empty space to scroll
        // through.
        Assert.Equal([0, 1, 2, 3], a.activeDisplays.Select(d => d.listPosition));
        Assert.Equal(4 * AchievementRules.rowHeight, a.scroll!.Content.Rect.Height);
        Assert.Equal(a.inactiveColor, a.achievementStateToggles[0].Target!.Tint);
        Assert.Equal(a.activeColor, a.achievementStateToggles[1].Target!.Tint);

        // With both filters off the list is empty, and the culling must cope with zero rows.
        a.ToggleState(1);
        Assert.Empty(a.activeDisplays);
        Assert.Empty(Drawn(a));

        // Only the locked rows come back, so the count is the total less the four unlocked.
        a.ToggleState(0);
        Assert.Equal(total - 4, a.activeDisplays.Count);
        Assert.All(a.activeDisplays, d => Assert.False(d.achievement.unlocked));
        a.ToggleState(1);
        Assert.Equal(total, a.activeDisplays.Count);
        Assert.Equal(a.activeColor, a.achievementStateToggles[0].Target!.Tint);
    }

    [Fact]
    public void Scrolled_to_its_end_the_list_draws_its_last_rows_and_none_of_the_first()
    {
        using var game = Shown();
        var a = game.Achievements;
        a.scroll!.ScrollTo(a.scroll.MaxOffset);
        // The drawn rows are read only after a frame has followed the new offset.
        game.Host.RunFrames(1);
        var drawn = Drawn(a);
        Assert.Contains(a.activeDisplays[^1], drawn);
        Assert.DoesNotContain(a.activeDisplays[0], drawn);
        Assert.InRange(drawn.Count, 1, AchievementRules.drawnRows);
        // FirstDrawnRow gives the lowest position allowed at this offset, so a row left active
        // from above the visible part fails here.
        Assert.All(drawn, d => Assert.True(d.listPosition >= AchievementRules.FirstDrawnRow(a.scroll.Offset, a.activeDisplays.Count)));

        // Shown again: back at the top.
        ScreenController.Instance!.SetOptionsActive();
        // No frame runs before the asserts, so showing the window must itself reset the offset and
        // cull again.
        ScreenController.Instance.SetAchievementsActive();
        Assert.Equal(0, a.scroll.Offset);
        Assert.Contains(a.activeDisplays[0], Drawn(a));
    }

    [Fact]
    public void The_achievement_specialization_and_the_tutorials_read_the_unlocked_count_again_after_each_unlock()
    {
        using var game = new AchievementsGame().WithNothingWaiting();
        var upgrades = UpgradesScreenController.Instance!;
        var trophyWall = upgrades.specializationsState.First(s => s.definition.specType == ESpecializationType.ACHIEVEMENT);
        // The level is written straight into the state, so UpdateBonus has to run before the bonus
        // is read as the starting value.
        trophyWall.level = 2;
        upgrades.UpdateBonus();
        double before = upgrades.GetSpecializationBonus(ESpecializationType.ACHIEVEMENT);
        double count = MainCharacter.Achievements.Current.GetAmountUnlocked();
        Assert.Equal(game.Achievements.displays.Count(d => d.achievement.unlocked), count);

        // UpdateBonus is not called again after this line: the unlocks themselves must refresh the
        // specialization.
        MainCharacter.Instance!.SetMoney(1e4);
        Assert.Equal(count + 3, MainCharacter.Achievements.Current.GetAmountUnlocked());
        // The bonus is proportional to the count. Here the count goes from 1 to 4, so the bonus
        // must be four times the earlier one, compared to 12 decimals to allow for rounding.
        Assert.Equal(before / count * (count + 3), upgrades.GetSpecializationBonus(ESpecializationType.ACHIEVEMENT), 12);
    }

    /// <summary>
    /// The names are plain strings, so a renamed or moved member still compiles and fails only
    /// here; change the list together with the member.
    /// </summary>
    [Theory]
    [InlineData("AchievementsScreenController", new[]
    {
        "displays", "activeDisplays", "achievementDisplaysList", "queue", "thereIsAnActivePopup", "activePopup", "activeState",
        "achievementStateToggles", "inactiveColor", "activeColor", "lockedIcon", "normalAchievementDisplay", "collectedAchievementDisplay",
        "CreateDisplays", "UnlockAchievement", "NextAchievement", "GetAmountUnlocked", "GetAchievementsState", "LoadAchievementsState",
        "AchievementListContains", "CreateAchievementsListPerType", "SortAchievementDisplays", "HideAndShowDisplays", "ToggleState",
        "CollectAllBonuses", "BringToFront", "AchievementUnlocked", "DisplaysCreated",
        "TrackLevelAchievement", "TrackUnlockedRecipeAchievement", "TrackRecipeTierAchievements", "TrackMoneyAchievements",
        "TrackLoginAchievements", "TrackChefsAmountAchievements", "TrackUniqueChefsAchievements", "TrackSpecialChefAchievements",
        "TrackFacebookAchievement", "TrackTwitterAchievement", "TrackDiscordAchievement", "TrackInstagramAchievement",
        "TrackObjectsClickedAchievement", "TrackFranchisesAchievement", "TrackMissionAchievements",
    })]
    [InlineData("AchievementDisplay", new[]
    {
        "achievement", "icon", "displaySprite", "collectButton", "collectText", "achievementName", "descriptionText",
        "diamondBonusText", "lockedFade", "UpdateDisplay", "UnlockAchievement", "OnCollectClicked", "CollectBonus", "HideOrShowDisplay",
    })]
    [InlineData("AnalyticsController", new[] { "LogAchievementUnlocked" })]
    public void The_named_members_are_where_the_design_puts_them(string type, string[] members) =>
        Assert.Empty(NamedMembers.Missing(type, members));
}
