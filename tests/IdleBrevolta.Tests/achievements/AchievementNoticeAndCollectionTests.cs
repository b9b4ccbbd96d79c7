/*
 * Plays whole headless games to check what follows an unlock: the queued notices with their
 * sounds, the order of the rows, and the diamonds paid on collecting. Each test builds its own
 * AchievementsGame first, because the wallet and the screens are then reached through static
 * Instance members. Money set on the wallet triggers the unlocks, and bonuses are claimed through
 * a row, its button or the collect-all call. Results are read from the wallet, the rows and the
 * fakes that record sounds and logged events.
 */
using IdleBrevolta.Game.Achievements;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Sound;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Tests.Achievements;

/// <summary>The unlock notices and their queue, and the diamonds of a collection, paid once whatever presses it.</summary>
public sealed class AchievementNoticeAndCollectionTests
{
    /// <summary>
    /// Null covers three cases: no notice, a destroyed one still referenced, and one without a
    /// title text.
    /// </summary>
    private static string? NoticeTitle(AchievementsGame game) =>
        game.Achievements.activePopup is { IsDestroyed: false } notice ? notice.FindChild("Title")?.GetComponent<Text>()?.Value : null;

    [Fact]
    public void Three_unlocks_in_one_frame_raise_three_events_at_once_and_show_three_notices_in_a_row_five_seconds_each()
    {
        using var game = new AchievementsGame().WithNothingWaiting();
        var sounds = game.Host.Fakes.Sound.Played;
        // Sounds played while the game was being built are counted here, so that the last
        // assertion can skip them.
        int soundsBefore = sounds.Count;
        // One sum of money crosses three milestones.
        MainCharacter.Instance!.SetMoney(1e4);
        Assert.Equal(3, game.Unlocks);
        // No frame has run since the money was set, so the unlocks are handled inside that call:
        // one notice is up and the other two of the three wait.
        Assert.Equal(2, game.Achievements.queue.Count);
        Assert.Equal("<b>Pocket Change</b>", NoticeTitle(game));

        // Notice k shows from 5 k seconds to 5 (k + 1): looked at 0.3 s inside each end.
        string[] titles = ["<b>Pocket Change</b>", "<b>First Thousand</b>", "<b>Piggy Bank</b>"];
        // RunSeconds takes a duration, so the time already played is subtracted. The looks fall at
        // 0.3, 4.7, 5.3, 9.7, 10.3 and 14.7 seconds.
        double now = 0;
        for (int k = 0; k < 3; k++)
        {
            foreach (double at in new[] { 5 * k + 0.3, 5 * k + 4.7 })
            {
                game.Host.RunSeconds(at - now);
                now = at;
                Assert.Equal(titles[k], NoticeTitle(game));
            }
        }
        // From 14.7 to 15.3 seconds: passes the end of the third notice at 15, with nothing left
        // in the queue.
        game.Host.RunSeconds(15.3 - now);
        Assert.Null(NoticeTitle(game));
        Assert.False(game.Achievements.thereIsAnActivePopup);
        Assert.Equal(3, sounds.Skip(soundsBefore).Count(s => s == (SoundManager.secondaryChannel, Clips.achievement)));
    }

    [Fact]
    public void An_unlocked_row_comes_first_and_a_collected_one_goes_under_the_locked_ones()
    {
        using var game = new AchievementsGame().WithNothingWaiting();
        var achievements = game.Achievements;
        MainCharacter.Instance!.SetMoney(100);
        Assert.Equal("Pocket Change", achievements.displays[0].achievement.name);
        Assert.Equal(0, achievements.displays[0].listPosition);
        achievements.displays[0].OnCollectClicked();
        // Sorted explicitly, so the order checked below does not rest on collecting having sorted
        // the rows.
        achievements.SortAchievementDisplays();
        // Under the locked rows, first of the collected ones (it was above "Grand Opening", collected before).
        int firstCollected = achievements.displays.FindIndex(d => d.achievement.bonusCollected);
        Assert.Equal("Pocket Change", achievements.displays[firstCollected].achievement.name);
        // The two slices meet at firstCollected and cover the whole list, so a waiting row left
        // anywhere would fail one of them.
        Assert.All(achievements.displays.Take(firstCollected), d => Assert.False(d.achievement.unlocked));
        Assert.All(achievements.displays.Skip(firstCollected), d => Assert.True(d.achievement.bonusCollected));
    }

    /// <summary>
    /// Three routes to the same bonus: the row's handler, the collect-all call and the button
    /// itself. The default branch takes "button", but also any misspelt word.
    /// </summary>
    private static void Press(AchievementsGame game, AchievementDisplay row, string press)
    {
        switch (press)
        {
            case "click": row.OnCollectClicked(); break;
            case "collect all": game.Achievements.CollectAllBonuses(); break;
            default: row.collectButton!.Click(); break;
        }
    }

    // "button" is the row's own button on screen.
    public static TheoryData<string> PressSequences =>
        ["click+click", "click+collect all", "collect all+click", "collect all+collect all", "button+button", "button+collect all"];

    [Theory]
    [MemberData(nameof(PressSequences))]
    public void A_bonus_is_paid_once_however_many_presses_reach_it_in_one_frame(string sequence)
    {
        using var game = new AchievementsGame().WithNothingWaiting();
        var wallet = MainCharacter.Instance!;
        wallet.SetMoney(100);
        var row = game.Row("Pocket Change");
        // Read after the unlock and before the first press, so the difference is only what the
        // presses pay.
        double before = wallet.diamonds;
        // Collect all pays every waiting row, so the sum expected below holds only if this row is
        // the single one waiting.
        Assert.Single(game.Achievements.displays, d => d.achievement is { unlocked: true, bonusCollected: false });
        ScreenController.Instance!.SetActiveScreen_Options();
        ScreenController.Instance.SetAchievementsActive();
        // The screen is shown and one frame run before the button is used, as Press dereferences
        // collectButton without a null check.
        game.Host.RunFrames(1);

        // No frame runs between the presses, so the second must be refused on state the first has
        // already changed.
        foreach (var press in sequence.Split('+')) Press(game, row, press);

        Assert.Equal(before + row.achievement.diamondBonus, wallet.diamonds);
        Assert.True(row.achievement.bonusCollected);
        var obtained = game.Host.Fakes.Analytics.Events.Where(e => e.Name == "diamonds_obtained").ToList();
        // Comparing the whole list also fixes the number of events at one. The parameters are read
        // by position: source first, amount second.
        Assert.Equal([("achievement", row.achievement.diamondBonus)], obtained.Select(e => ((string)e.Parameters[0].Value, (double)e.Parameters[1].Value)));
    }

    [Fact]
    public void Collect_all_with_nothing_to_collect_logs_one_claim_and_pays_nothing()
    {
        using var game = new AchievementsGame().WithNothingWaiting();
        double before = MainCharacter.Instance!.diamonds;
        game.Achievements.CollectAllBonuses();
        // Gives a delayed payment time to arrive before the balance is compared.
        game.Host.RunSeconds(2);
        Assert.Equal(before, MainCharacter.Instance.diamonds);
        var claims = game.Host.Fakes.SocialEvents.Events.Where(e => e.Name == "Achievement Rewards Claimed").ToList();
        Assert.Equal("All", (string)Assert.Single(claims).Parameters.Single(p => p.Key == "claim type").Value);
        Assert.DoesNotContain(game.Host.Fakes.Analytics.Events, e => e.Name == "diamonds_obtained");
    }

    [Fact]
    public void A_locked_row_s_button_claims_nothing_and_an_individual_claim_is_logged_as_such()
    {
        using var game = new AchievementsGame().WithNothingWaiting();
        var row = game.Row("Millionaire");
        // Calls the handler directly, so the refusal is tested in the handler and does not depend
        // on the button being disabled.
        row.OnCollectClicked();
        Assert.False(row.achievement.bonusCollected);
        Assert.DoesNotContain(game.Host.Fakes.SocialEvents.Events, e => e.Name == "Achievement Rewards Claimed");

        // A million unlocks the smaller money rows too. Only this row is collected, hence a single
        // claim event, while the unlock event is searched for among several.
        MainCharacter.Instance!.SetMoney(1e6);
        row.OnCollectClicked();
        var claim = Assert.Single(game.Host.Fakes.SocialEvents.Events, e => e.Name == "Achievement Rewards Claimed");
        Assert.Equal("Individual", (string)claim.Parameters.Single(p => p.Key == "claim type").Value);
        Assert.Contains(game.Host.Fakes.SocialEvents.Events, e => e.Name == "Achievement Unlocked" && (string)e.Parameters[0].Value == "Millionaire");
    }

    [Fact]
    public void The_diamonds_fly_from_the_row_s_button_when_it_is_drawn_and_from_the_wallet_when_it_is_not()
    {
        using var game = new AchievementsGame().WithNothingWaiting();
        var wallet = MainCharacter.Instance!;
        ScreenController.Instance!.SetActiveScreen_Options();
        ScreenController.Instance.SetAchievementsActive();
        game.Host.RunFrames(2);
        wallet.SetMoney(1e4);
        game.Host.RunFrames(1);
        var drawn = game.Row("Pocket Change");
        // Guards the next check: for a row that is not drawn, the flight would start at the wallet
        // instead.
        Assert.True(drawn.drawn);
        drawn.OnCollectClicked();
        Assert.Equal(drawn.collectButton!.Node.WorldRect.Center, wallet.initialPosition);

        // Scrolled away: the row is not drawn any more.
        var hidden = game.Row("Piggy Bank");
        // ToggleState(1) is what takes this unlocked row out of the drawn ones, confirmed before
        // the bonus is collected. The bonus can still be claimed, only with another starting
        // point.
        game.Achievements.ToggleState(1);
        Assert.False(hidden.drawn);
        hidden.OnCollectClicked();
        Assert.Equal(wallet.Node.WorldRect.Center, wallet.initialPosition);
    }
}
