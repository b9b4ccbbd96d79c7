using IdleBrevolta.Game.AdOffers.Screen;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Tutorials;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.AdOffers;

/// <summary>The free chest on the real game screen: its countdown, its button one clock tick behind, and what one break pays.</summary>
public sealed class FreeChestTests : IDisposable
{
    private readonly DiamondGame rig = new();
    private readonly CultureScope culture = new("en-US");

    public void Dispose()
    {
        rig.Dispose();
        culture.Dispose();
    }

    /// <summary>
    /// The tutorial flag and the timestamp are set before the chest is added, so it starts from
    /// them. A null ago leaves the timestamp of the fresh save, with which the chest is free.
    /// </summary>
    private AdTimedShopDisplay ChestTakenAgo(TimeSpan? ago, bool tutorialDone = true)
    {
        if (tutorialDone) TutorialManager.Instance!.SetCleared(ETutorial.HIRE_CHEF);
        // The timestamp is moved back and the clock left alone, so the elapsed time is exactly the
        // span.
        if (ago is { } span) rig.Save.lastAdChestCollectedTimestamp = rig.Clock.dateTime - span;
        return rig.AddChest();
    }

    private static string TimeText(AdTimedShopDisplay chest) => chest.timeText!.Value;

    private void NextTick() => rig.RunSeconds(1);

    [Fact]
    public void A_chest_time_at_the_end_of_the_calendar_counts_down_without_overflowing()
    {
        var chest = ChestTakenAgo(null);
        rig.Save.lastAdChestCollectedTimestamp = DateTime.MaxValue;

        NextTick();
        NextTick();

        Assert.False(chest.purchaseButton!.Interactable);
        Assert.DoesNotContain("FREE", TimeText(chest), StringComparison.Ordinal);
    }

    [Fact]
    public void Taken_5h59m_ago_it_shows_a_minute_then_FREE_and_opens_its_button_on_the_tick_after()
    {
        var chest = ChestTakenAgo(TimeSpan.FromHours(6) - TimeSpan.FromMinutes(1));
        // The run stays below one second, so the countdown still shows the full minute.
        rig.RunSeconds(0.2);
        Assert.Contains("00:01:00", TimeText(chest));
        Assert.False(chest.purchaseButton!.Interactable);

        Assert.True(rig.Host.RunUntil(() => TimeText(chest).Contains("FREE!"), 700, DiamondGame.Frame), "the chest never became free");
        // The due moment may lie at most one second behind the clock, so the text must turn to
        // FREE within a second of the six hours ending.
        Assert.InRange(rig.Save.lastAdChestCollectedTimestamp.AddHours(6), rig.Clock.dateTime.AddSeconds(-1), rig.Clock.dateTime);
        Assert.False(chest.purchaseButton.Interactable);
        NextTick();
        Assert.True(chest.purchaseButton.Interactable);
    }

    /// <summary>A chest that is due still waits for every other condition; a box that cannot be delivered takes no video.</summary>
    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(false, true, true, false)]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, false, false)]
    public void A_fresh_game_has_the_chest_free_and_its_button_follows_the_tutorial_the_video_and_the_boxes(
        bool tutorialDone, bool videoReady, bool boxesOpen, bool enabled)
    {
        rig.Video.IsReady = videoReady;
        rig.boxes.canOpen = boxesOpen;
        var chest = ChestTakenAgo(null, tutorialDone);
        NextTick();
        // Before the chef tutorial the chest shows its locked state instead (its own test below).
        if (tutorialDone) Assert.Contains("FREE!", TimeText(chest));
        Assert.Equal(enabled, chest.purchaseButton!.Interactable);

        chest.WatchAd();
        Assert.Equal(enabled ? 1 : 0, rig.Video.ShowCount);
        rig.Video.Finish();
        Assert.Equal(enabled ? 1 : 0, rig.boxes.opened.Count);
        Assert.Equal(enabled, rig.Save.lastAdChestCollectedTimestamp.Year >= 2019);
    }

    /// <summary>
    /// Before the chefs unlock the due chest does not read "FREE!" behind a button that does nothing: it is grey with a
    /// lock and says what opens it; the tutorial passed, it turns into the free chest at the next tick.
    /// </summary>
    [Fact]
    public void Before_the_chefs_unlock_the_chest_shows_its_lock_and_what_opens_it()
    {
        var chest = ChestTakenAgo(null, tutorialDone: false);
        NextTick();

        Assert.True(chest.Locked);
        Assert.True(chest.lockIcon!.ActiveSelf);
        Assert.Equal("", TimeText(chest));
        Assert.Equal(LocalizationManager.Lookup(AdTimedShopDisplay.lockedKey), chest.descriptionText!.Value);
        Assert.NotEqual(AdTimedShopDisplay.lockedKey, LocalizationManager.Lookup(chest.shopItem.itemDescription));
        Assert.Same(chest.lockedPicture, chest.purchaseButton!.Target!.Picture);
        Assert.False(chest.purchaseButton.Interactable);

        TutorialManager.Instance!.SetCleared(ETutorial.HIRE_CHEF);
        NextTick();

        Assert.False(chest.lockIcon.ActiveSelf);
        Assert.Contains("FREE!", TimeText(chest));
        Assert.Equal(LocalizationManager.Lookup(chest.shopItem.itemDescription), chest.descriptionText.Value);
        Assert.Same(chest.openPicture, chest.purchaseButton.Target.Picture);
        Assert.True(chest.purchaseButton.Interactable);
    }

    [Fact]
    public void A_break_that_ends_when_its_box_can_no_longer_be_delivered_takes_nothing()
    {
        var chest = ChestTakenAgo(null);
        NextTick();
        chest.WatchAd();
        // The boxes close only after the video has started, so the check made at the press has
        // passed and the one at the video's end must stop the claim.
        rig.boxes.canOpen = false;
        rig.Video.Finish();
        Assert.Empty(rig.boxes.opened);
        Assert.True(rig.Save.lastAdChestCollectedTimestamp.Year < 2019);
        Assert.Contains("FREE!", TimeText(chest));
    }

    [Theory]
    // Watched: one box, the timer restarts.
    [InlineData("watch finish", 1)]
    // Skipped: nothing, and the chest stays free.
    [InlineData("watch skip", 0)]
    [InlineData("watch skip finish", 0)]
    // Two presses wait for one video: one box.
    [InlineData("watch watch finish", 1)]
    [InlineData("watch skip watch finish", 1)]
    // A video the visitor popup asked for pays no box.
    [InlineData("watch skip popup finish", 0)]
    public void One_watched_break_opens_exactly_one_box(string steps, int boxes)
    {
        var chest = ChestTakenAgo(null);
        // The button opens on this tick; without it the first tap would meet a disabled button.
        NextTick();
        foreach (var step in steps.Split(' '))
        {
            // A step word without a case is passed over without an error, so a new word in the
            // test data needs a case here.
            switch (step)
            {
                case "watch": rig.Tap(chest.purchaseButton!); break;
                case "finish": rig.Video.Finish(); break;
                case "skip": rig.Video.Skip(); break;
                case "popup":
                    rig.Popup.UpdatePopup();
                    rig.Popup.WatchAd();
                    break;
            }
        }

        Assert.Equal(boxes, rig.boxes.opened.Count);
        // Time is left on the countdown only if a box was paid, so an unpaid break must not
        // restart it.
        Assert.Equal(boxes == 1, chest.timeLeft > 0);
        if (boxes == 0) Assert.Contains("FREE!", TimeText(chest));
    }

    [Fact]
    public void Taking_the_chest_restarts_six_hours_saves_and_disables_the_button_at_once()
    {
        var chest = ChestTakenAgo(null);
        NextTick();
        rig.Tap(chest.purchaseButton!);
        rig.Video.Finish();

        Assert.False(chest.purchaseButton!.Interactable);
        // Six hours are 21600 seconds; the range from 21599 allows for up to a second passing
        // since the claim.
        Assert.InRange(chest.timeLeft, 6 * 3600 - 1, 6 * 3600);
        Assert.Contains("06:00:00", TimeText(chest));
        Assert.Equal(rig.Clock.dateTime, rig.Save.lastAdChestCollectedTimestamp);
        // The stored save is compared as well as the one in memory, so a claim that is not written
        // out fails here.
        Assert.Equal(rig.Clock.dateTime, rig.Stored().lastAdChestCollectedTimestamp);
        Assert.Contains(rig.Host.Fakes.SocialEvents.Events, e => e.Name == "Chef Hired");

        // The tick evaluates the button again, which must stay closed while the new countdown
        // runs.
        NextTick();
        Assert.False(chest.purchaseButton.Interactable);
    }

    /// <summary>
    /// With the clock set a day behind the last-seen time, the chest counts from the last-seen time: the day set back
    /// neither holds it back nor, once the clock is right again, runs it on.
    /// </summary>
    [Fact]
    public void On_a_clock_set_back_the_chest_counts_from_the_last_seen_time()
    {
        rig.Clock.lastAccess = rig.Clock.dateTime.AddDays(1);
        var chest = ChestTakenAgo(null);
        NextTick();
        rig.Tap(chest.purchaseButton!);
        rig.Video.Finish();

        Assert.Equal(rig.Clock.lastAccess, rig.Save.lastAdChestCollectedTimestamp);
        Assert.InRange(chest.timeLeft, 6 * 3600 - 1, 6 * 3600);

        rig.Save.lastAdChestCollectedTimestamp = rig.Clock.lastAccess.AddHours(-1);
        NextTick();
        Assert.InRange(chest.timeLeft, 5 * 3600 - 2, 5 * 3600);
    }
}
