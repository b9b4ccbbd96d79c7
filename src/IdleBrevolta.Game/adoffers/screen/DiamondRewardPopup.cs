using System.Collections;
using IdleBrevolta.Game.Analytics;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Visitors;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Routines;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.AdOffers.Screen;

/// <summary>
/// The reward for a tapped visitor: 5 diamonds at once, or 25 after a sponsored break. Each way pays once and closes
/// the popup; a break that is skipped, or that ends after the popup has closed, pays nothing. It times its own
/// closing: the veil goes at once, the panel plays its closing animation and is hidden <see cref="hideTime"/> seconds
/// later; a closing cut short by hiding the popup's holder ends on the next frame it is shown.
/// </summary>
public sealed class DiamondRewardPopup : Behaviour, IRewardPopup
{
    public const string source = "clickable_object";

    /// <summary>Seconds from the closing animation to the popup being hidden.</summary>
    public const float hideTime = 1.5f;

    public PopupWindow? popup;
    public Button? claimButton;
    public Button? videoButton;
    public Text? videoText;
    public double rewardAmount = 5;
    /// <summary>Seconds of the closing elapsed; 0 while the popup is not closing.</summary>
    public float lifeTime;

    private readonly VideoRequest video = new();
    private RoutineHandle hideRoutine;

    public bool IsOpen => popup?.IsOpen == true;

    protected override void Awake()
    {
        if (popup == null) return;
        popup.HidesItself = false;
        if (claimButton != null) popup.Bind(claimButton, ClaimReward);
        if (videoButton != null) popup.Bind(videoButton, WatchAd);
        // Enter and the back key both take the plain reward, so no key throws the diamonds away.
        popup.ConfirmButton = claimButton;
        popup.BackAction = ClaimReward;
        Listen(popup.Closing, video.Drop);
        Listen(popup.Closing, HidePopup);
    }

    protected override void OnEnable()
    {
        if (lifeTime <= 0) return;
        lifeTime += hideTime;
        hideRoutine = StartRoutine(HideLater());
    }

    /// <summary>Sets the offer's buttons (the video one only while a video is ready) and shows the popup.</summary>
    public void UpdatePopup()
    {
        bool ready = World.Services.RewardedVideo.IsReady;
        if (claimButton != null) claimButton.Interactable = true;
        if (videoButton != null) videoButton.Interactable = ready;
        if (videoText != null) videoText.Value = "<b>" + LocalizationManager.Lookup(ready ? "Give me 25!" : "No videos available :(") + "</b>";
        if (hideRoutine.IsRunning) StopRoutine(hideRoutine);
        lifeTime = 0;
        popup?.Veil?.Node.SetActive(true);
        popup?.Show();
    }

    /// <summary>The popup started closing, whichever way: the veil goes at once, the panel after <see cref="hideTime"/>.</summary>
    public void HidePopup()
    {
        popup?.Veil?.Node.SetActive(false);
        if (hideRoutine.IsRunning) StopRoutine(hideRoutine);
        if (IsActiveAndEnabled) hideRoutine = StartRoutine(HideLater());
        else popup?.Node.SetActive(false);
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

    private IEnumerator HideLater()
    {
        do
        {
            yield return null;
            lifeTime += Time.DeltaTime;
        } while (lifeTime < hideTime);
        lifeTime = 0;
        popup?.Node.SetActive(false);
    }

    private void Pay(double amount, Button? from, string ad)
    {
        if (MainCharacter.Instance is { } wallet)
        {
            if (from != null) wallet.initialPosition = from.Node.WorldRect.Center;
            wallet.AddDiamonds(amount, true, EDiamondSource.Visitors);
        }
        AnalyticsController.Instance?.LogDiamondsObtained(source, amount);
        if (claimButton != null) claimButton.Interactable = false;
        if (videoButton != null) videoButton.Interactable = false;
        popup?.Hide();
        World.Services.SocialEvents.LogAppEvent("Cockroach Claimed", 1, [new("ad", ad)]);
    }
}
