/*
 * Presses the buttons of the offline-earnings window on the headless host and checks the wallet,
 * the window, the logged claims and the rewarded video. Each test starts the game ten minutes
 * after a stored save, so the earnings are already in the wallet and the window is open before
 * anything is pressed. A claim can therefore only close the window or add the same amount once
 * more. Bonuses and video readiness are set on the rig before that start, because the credit and
 * the offer come from it.
 */
using System.Numerics;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Offline;

/// <summary>The window's two buttons, pressed on the headless host, and the rewarded video behind the x2 offer.</summary>
public sealed class OfflineWindowClaimTests : IDisposable
{
    /// <summary>10 minutes of one automatic recipe that sells at 100 every 10 s.</summary>
    private const double Earned = 6000;

    private readonly OfflineRig rig = new();
    private readonly CultureScope culture = new("en-US");

    public void Dispose()
    {
        rig.Dispose();
        culture.Dispose();
    }

    /// <summary>
    /// The chef makes the recipe repeat: 600 s at 10 s a dish is 60 dishes, at 100 each 6000.
    /// Prices, chefs and the save must be in place before StartAfter, which opens the game screen
    /// and credits the absence at once.
    /// </summary>
    private void StartTenMinutesLater()
    {
        rig.UseRecipes(prices: [100]);
        rig.PlaceChefsOn(0);
        rig.Store(OfflineRig.SaveWithLevels(1));
        rig.StartAfter(600);
        // Let the opening animation finish, so the buttons are where they are drawn.
        rig.RunSeconds(0.5);
    }

    /// <summary>
    /// Taps the centre of the button as it is placed at this moment, through the host's own input,
    /// so a button that is covered or not interactable reacts as it would for a player.
    /// </summary>
    private void Tap(Button button)
    {
        var rect = button.Node.WorldRect;
        rig.Host.Tap(new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2), OfflineRig.Frame);
    }

    /// <summary>
    /// Gives each claim as its value and its "ad" parameter, such as "1 No ad". Single makes the
    /// test fail if an event has no such parameter or has it twice.
    /// </summary>
    private List<string> OfflineClaims => rig.Host.Fakes.SocialEvents.Events
        .Where(e => e.Name == "Offline Claimed")
        .Select(e => $"{e.Value} {e.Parameters.Single(p => p.Key == "ad").Value}")
        .ToList();

    /// <summary>
    /// The two video steps end the video whether or not a button started one, which is what
    /// "collect watched" relies on. An unknown step throws, so a misspelt case fails instead of
    /// passing unnoticed.
    /// </summary>
    private void Act(string step)
    {
        var window = rig.Window!;
        switch (step)
        {
            case "collect": Tap(window.collectButton!); break;
            case "x2": Tap(window.doubleRewardButton!); break;
            case "watched": rig.Video.Finish(); break;
            case "skipped": rig.Video.Skip(); break;
            default: throw new ArgumentException(step);
        }
    }

    /// <summary>
    /// The number counts how often the earnings are in the wallet at the end, the credit at
    /// start-up included. For "x2 skipped x2 watched" the wallet goes from 6005, unchanged by the
    /// skip, to 12005 after the second video, with two videos shown and one claim logged.
    /// </summary>
    [Theory]
    [InlineData("collect", 1, false, "1 No ad")]
    [InlineData("x2 watched", 2, false, "1 Ad")]
    [InlineData("x2 skipped", 1, true, "")]
    // A video that ends after a skip pays nothing: the skip removed both handlers.
    [InlineData("x2 skipped watched", 1, true, "")]
    [InlineData("x2 skipped x2 watched", 2, false, "1 Ad")]
    // Pressing x2 twice holds the handlers once, so the video pays once.
    [InlineData("x2 x2 watched", 2, false, "1 Ad")]
    [InlineData("x2 skipped collect", 1, false, "1 No ad")]
    // After collecting, a later video is no longer tied to the window.
    [InlineData("collect watched", 1, false, "1 No ad")]
    // Collecting while the video plays leaves the offer: the video's end then pays nothing.
    [InlineData("x2 collect watched", 1, false, "1 No ad")]
    public void The_earnings_are_paid_once_or_twice_as_the_player_claims_them(string steps, int times, bool stillOpen, string claims)
    {
        StartTenMinutesLater();
        // The start has paid already, so collecting must add nothing to this sum.
        Assert.Equal(5 + Earned, rig.Wallet.GetMoney());

        foreach (var step in steps.Split(' ')) Act(step);

        Assert.Equal(5 + times * Earned, rig.Wallet.GetMoney());
        Assert.Equal(stillOpen, rig.Window!.IsOpen);
        Assert.Equal(claims.Length == 0 ? [] : [claims], OfflineClaims);
        Assert.Equal(times == 2 ? 1 : 0, rig.Host.Fakes.Analytics.Events.Count(e => e.Name == "ad_doublecoins"));
        // Each press of x2 shows a video, even one that follows another press directly: "x2 x2
        // watched" shows two and is still paid once.
        Assert.Equal(steps.Split(' ').Count(s => s == "x2"), rig.Video.ShowCount);
    }

    [Fact]
    public void A_watched_video_pays_the_earnings_with_the_offline_bonus_a_second_time()
    {
        // The bonus must be provided before the start, which works out the credit: 6000 becomes
        // 9000. The video then pays those 9000 again, not the bare 6000, and the wallet ends at
        // 18005.
        var bonuses = new FakeBonusTables();
        bonuses.specializations[ESpecializationType.OFFLINE] = 0.5;
        bonuses.ProvideIn(rig.Host.World);
        StartTenMinutesLater();
        Assert.Equal(5 + 1.5 * Earned, rig.Wallet.GetMoney());

        Act("x2");
        Act("watched");

        Assert.Equal(5 + 2 * 1.5 * Earned, rig.Wallet.GetMoney());
    }

    [Theory]
    [InlineData(true, "<b>Collect x2</b>", "button_blue")]
    [InlineData(false, "<b>No videos available :(</b>", "button_gray")]
    public void The_x2_offer_says_whether_a_video_can_be_watched(bool videoReady, string label, string picture)
    {
        rig.Video.IsReady = videoReady;
        StartTenMinutesLater();
        var button = rig.Window!.doubleRewardButton!;

        Assert.Equal(label, rig.Window.doubleText!.Value);
        Assert.Equal(videoReady, button.Interactable);
        Assert.Equal(picture, rig.Window.doubleRewardImage!.Picture!.Name);

        // With no video ready the tap must do nothing. With one ready the window stays open too,
        // since the video has not ended yet.
        Tap(button);
        Assert.Equal(videoReady ? 1 : 0, rig.Video.ShowCount);
        Assert.True(rig.Window.IsOpen);
    }

    [Fact]
    public void Collecting_plays_the_closing_animation_and_hides_the_popup_half_a_second_later()
    {
        StartTenMinutesLater();
        var popup = rig.Window!.popup!.Node;
        Assert.True(popup.ActiveSelf);

        // Clicked directly, so no frame passes before the checks below: the window counts as
        // closed at once, while its popup stays active for the animation.
        rig.Window.collectButton!.Click();
        Assert.False(rig.Window.IsOpen);
        Assert.Equal(Animator.Reverse, rig.Window.popup!.Animator!.Playing);
        Assert.True(popup.ActiveSelf);

        rig.RunSeconds(0.25);
        Assert.True(popup.ActiveSelf);
        rig.RunSeconds(0.25);
        Assert.False(popup.ActiveSelf);
    }

    [Fact]
    public void The_veil_keeps_presses_from_reaching_the_screen_below()
    {
        int pressed = 0;
        // Covers the whole canvas and is created before the window, so the window lies above it
        // and a tap anywhere would reach it if nothing were in between.
        var below = rig.Host.World.CreateNode("Below", new RectF(0, 0, World.CanvasWidth, World.CanvasHeight));
        below.AddComponent<Image>();
        below.AddComponent<Button>().OnClick.Add(() => pressed++);
        StartTenMinutesLater();

        rig.Host.Tap(new Vector2(40, 40), OfflineRig.Frame);
        Assert.Equal(0, pressed);

        Tap(rig.Window!.collectButton!);
        // Once the popup is hidden the same tap must arrive, which shows that the point does hit
        // the button below and that only the window held the first tap back.
        rig.RunSeconds(0.5);
        rig.Host.Tap(new Vector2(40, 40), OfflineRig.Frame);
        Assert.Equal(1, pressed);
    }
}
