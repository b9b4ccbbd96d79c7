using IdleBrevolta.Game.Analytics;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Visitors;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.AdOffers.Screen;

/// <summary>
/// The reward for a tapped visitor: 5 diamonds at once, or 25 after a sponsored break. Each way pays once and closes
/// the popup; a break that is skipped, or that ends after the popup has closed, pays nothing.
/// </summary>
public sealed class DiamondRewardPopup : Behaviour, IRewardPopup
{
    public const string source = "clickable_object";

    /// <summary>Seconds from the closing animation to the popup being hidden.</summary>
    public const float lifeTime = 1.5f;

    public PopupWindow? popup;
    public Button? claimButton;
    public Button? videoButton;
    public Text? videoText;
    public double rewardAmount = 5;

    private readonly VideoRequest video = new();

    public bool IsOpen => popup?.IsOpen == true;

    protected override void Awake()
    {
        if (popup == null) return;
        popup.HideDelay = lifeTime;
        if (claimButton != null) popup.Bind(claimButton, ClaimReward);
        if (videoButton != null) popup.Bind(videoButton, WatchAd);
        // Enter and the back key both take the plain reward, so no key throws the diamonds away.
        popup.ConfirmButton = claimButton;
        popup.BackAction = ClaimReward;
        Listen(popup.Closing, video.Drop);
    }

    /// <summary>Sets the offer's buttons (the video one only while a video is ready) and shows the popup.</summary>
    public void UpdatePopup()
    {
        bool ready = World.Services.RewardedVideo.IsReady;
        if (claimButton != null) claimButton.Interactable = true;
        if (videoButton != null) videoButton.Interactable = ready;
        if (videoText != null) videoText.Value = "<b>" + LocalizationManager.Lookup(ready ? "Give me 25!" : "No videos available :(") + "</b>";
        popup?.Show();
    }

    /// <summary>"Just give me 5!": 5 diamonds fly from the button.</summary>
    public void ClaimReward()
    {
        video.Drop();
        Pay(rewardAmount, claimButton, "No ad");
    }

    /// <summary>"Give me 25!": a sponsored break; a skip leaves the popup as it is.</summary>
    public void WatchAd()
    {
        if (video.Pending) return;
        video.Ask(World.Services.RewardedVideo, ClaimMoreRewards);
    }

    /// <summary>The break was watched to the end: 25 diamonds fly from the video button.</summary>
    public void ClaimMoreRewards()
    {
        if (!IsOpen) return;
        World.Services.Analytics.LogEvent("ad_clickable_object", []);
        Pay(5 * rewardAmount, videoButton, "Ad");
    }

    private void Pay(double amount, Button? from, string ad)
    {
        if (MainCharacter.Instance is { } wallet)
        {
            if (from != null) wallet.initialPosition = from.Node.WorldRect.Center;
            wallet.AddDiamonds(amount, true);
        }
        AnalyticsController.Instance?.LogDiamondsObtained(source, amount);
        if (claimButton != null) claimButton.Interactable = false;
        if (videoButton != null) videoButton.Interactable = false;
        popup?.Hide();
        World.Services.SocialEvents.LogAppEvent("Cockroach Claimed", 1, [new("ad", ad)]);
    }
}
