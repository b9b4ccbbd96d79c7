using IdleBrevolta.Game.AdOffers.Screen;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.AdOffers;

/// <summary>The visitor's reward popup on the real game screen: 5 diamonds, or 25 after a watched break, never both.</summary>
public sealed class VisitorRewardPopupTests : IDisposable
{
    private readonly DiamondGame rig = new();
    private readonly CultureScope culture = new("en-US");

    public void Dispose()
    {
        rig.Dispose();
        culture.Dispose();
    }

    private void Open()
    {
        rig.Popup.UpdatePopup();
        // Let the opening animation finish, so the buttons are where they are drawn.
        rig.RunSeconds(0.5);
    }

    private List<string> Claims => rig.Host.Fakes.SocialEvents.Events
        .Where(e => e.Name == "Cockroach Claimed").Select(e => (string)e.Parameters.Single(p => p.Key == "ad").Value).ToList();

    [Theory]
    [InlineData("claim", 5, false, "No ad")]
    [InlineData("video finish", 25, false, "Ad")]
    // A skip leaves the popup with both buttons, and a later video end pays nothing.
    [InlineData("video skip", 0, true, "")]
    [InlineData("video skip finish", 0, true, "")]
    [InlineData("video skip claim", 5, false, "No ad")]
    [InlineData("video skip video finish", 25, false, "Ad")]
    // Two presses wait for one video: it pays once.
    [InlineData("video video finish", 25, false, "Ad")]
    // Claiming while the video plays leaves the offer: the video's end pays nothing more.
    [InlineData("video claim finish", 5, false, "No ad")]
    // A video the chest asked for is not the popup's.
    [InlineData("video skip chest finish", 0, true, "")]
    public void The_reward_is_paid_once_by_the_way_the_player_chose(string steps, double diamonds, bool stillOpen, string claims)
    {
        Open();
        var popup = rig.Popup;
        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                case "claim": rig.Tap(popup.claimButton!); break;
                case "video": rig.Tap(popup.videoButton!); break;
                case "finish": rig.Video.Finish(); break;
                case "skip": rig.Video.Skip(); break;
                case "chest":
                    Game.Tutorials.TutorialManager.Instance!.SetCleared(Game.Data.ETutorial.HIRE_CHEF);
                    var chest = rig.AddChest();
                    rig.RunSeconds(1.1);
                    chest.WatchAd();
                    break;
            }
        }

        Assert.Equal(diamonds, rig.Diamonds);
        Assert.Equal(stillOpen, popup.IsOpen);
        Assert.Equal(claims, string.Join(',', Claims));
        if (!stillOpen) Assert.False(popup.claimButton!.Interactable || popup.videoButton!.Interactable);
    }

    [Fact]
    public void Without_a_video_the_video_button_is_disabled_and_says_so()
    {
        rig.Video.IsReady = false;
        Open();
        Assert.False(rig.Popup.videoButton!.Interactable);
        Assert.Contains("No videos available :(", rig.Popup.videoText!.Value);
        rig.Tap(rig.Popup.videoButton);
        Assert.Equal(0, rig.Video.ShowCount);
        Assert.True(rig.Popup.claimButton!.Interactable);
    }

    /// <summary>A popup shown again while its hide is pending stays open: its next reward is not lost.</summary>
    [Fact]
    public void Showing_the_popup_during_its_closing_keeps_it_open_with_fresh_buttons()
    {
        Open();
        rig.Tap(rig.Popup.claimButton!);
        rig.RunSeconds(0.5);
        Open();
        rig.RunSeconds(2);
        Assert.True(rig.Popup.IsOpen);
        Assert.True(rig.Popup.Node.GetComponentInChildren<IdleBrevolta.Platform.UI.Veil>()!.Node.ActiveInHierarchy);
        rig.Tap(rig.Popup.claimButton!);
        Assert.Equal(10, rig.Diamonds);
    }

    /// <summary>
    /// The popup times its own closing: the veil goes at once, the panel 1.5 s later; a closing cut short by hiding the
    /// popup's holder ends on the next frame the holder shows, however long it was hidden.
    /// </summary>
    [Fact]
    public void The_popup_hides_after_its_closing_time_and_a_closing_cut_short_ends_on_the_next_frame_it_shows()
    {
        var popup = rig.Popup;
        var window = popup.popup!;
        Open();
        rig.Tap(popup.claimButton!);
        Assert.False(window.Veil!.Node.ActiveSelf);
        rig.RunSeconds(1.3);
        Assert.True(window.Node.ActiveSelf);
        rig.RunSeconds(0.4);
        Assert.False(window.Node.ActiveSelf);
        Assert.Equal(0, popup.lifeTime);

        Open();
        Assert.True(window.Veil.Node.ActiveSelf);
        rig.Tap(popup.claimButton!);
        rig.RunSeconds(0.5);
        popup.Node.SetActive(false);
        rig.RunSeconds(3);
        popup.Node.SetActive(true);
        Assert.True(window.Node.ActiveInHierarchy);
        rig.Host.Step(DiamondGame.Frame);
        Assert.False(window.Node.ActiveSelf);
        Assert.Equal(0, popup.lifeTime);
        Assert.Equal(10, rig.Diamonds);
    }

    [Fact]
    public void The_diamonds_fly_from_the_button_with_their_sound_and_the_counter_changes_as_they_land()
    {
        Open();
        int updates = 0;
        Game.Wallet.MainCharacter.DiamondUpdated.Subscribe(() => updates++);
        var button = rig.Popup.claimButton!.Node.WorldRect.Center;
        rig.Host.Tap(button, DiamondGame.Frame);
        var flyIn = rig.World.SceneRoot.Children.Where(n => n.Name == "Diamond fly-in" && n.ActiveSelf)
            .Select(n => n.GetComponent<DiamondAnimation>()).Single()!;
        Assert.Equal(button, flyIn.start);
        Assert.Equal(5, rig.Diamonds);
        Assert.Equal(0, updates);

        rig.RunSeconds(1.2);
        Assert.Equal(1, updates);
        Assert.True(flyIn.Node.IsDestroyed);
        Assert.Contains(rig.Host.Fakes.Sound.Played, p => p.Clip == Game.Sound.Clips.diamonds);
    }
}
