using IdleBrevolta.Game.AdOffers;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Halloween.Screen;

/// <summary>
/// The ghost king's reward: its candy at once, or twice as much after a sponsored break. Each offer waits for one
/// break of its own: closing the popup any way drops the wait, so a break pays one doubled reward at most.
/// </summary>
public sealed class DoubleCandyPopup : Behaviour, ICandyRewardPopup
{
    public const string titleKey = "The Ghost King was beat!";
    public const string messageKey = "You are rewarded with 50 candies!";
    public const string videoMessageKey = "If you wish, you can watch a video to get 100 instead!";
    public const string claimKey = "Just give me 50!";
    public const string videoKey = "Give me 100!";
    public const string noVideoKey = "No videos available :(";

    /// <summary>Seconds from the closing animation to the popup being hidden.</summary>
    public const float lifeTime = 1.5f;

    public PopupWindow? popup;
    public Button? claimButton;
    public Button? videoButton;
    public Text? titleText, messageText, videoMessageText, claimText, videoText;

    public double rewardAmount { get; set; } = 50;

    private readonly VideoRequest video = new();

    public bool IsOpen => popup?.IsOpen == true;

    protected override void Awake()
    {
        if (popup == null) return;
        popup.HideDelay = lifeTime;
        if (claimButton != null) popup.Bind(claimButton, ClaimReward);
        if (videoButton != null) popup.Bind(videoButton, WatchAd);
        Listen(popup.Closing, video.Drop);
        Listen(LocalizationManager.TextsChanged, UpdateTexts);
    }

    public void ShowPopup()
    {
        UpdatePopup();
        popup?.Show();
    }

    /// <summary>The texts, the claim button on and the video button on only while a video is ready.</summary>
    public void UpdatePopup() => UpdatePopup(World.Services.RewardedVideo.IsReady);

    /// <summary>The popup as it is with a video ready or without one.</summary>
    public void UpdatePopup(bool videoReady)
    {
        UpdateTexts(videoReady);
        if (claimButton != null) claimButton.Interactable = true;
        if (videoButton != null) videoButton.Interactable = videoReady;
    }

    private void UpdateTexts() => UpdateTexts(World.Services.RewardedVideo.IsReady);

    private void UpdateTexts(bool videoReady)
    {
        Set(titleText, "<b>" + LocalizationManager.Lookup(titleKey) + "</b>");
        Set(messageText, "<b>" + LocalizationManager.Lookup(messageKey) + "</b>");
        Set(videoMessageText, LocalizationManager.Lookup(videoMessageKey));
        Set(claimText, "<b>" + LocalizationManager.Lookup(claimKey) + "</b>");
        Set(videoText, "<b>" + LocalizationManager.Lookup(videoReady ? videoKey : noVideoKey) + "</b>");
    }

    /// <summary>"Just give me 50!": the reward at once.</summary>
    public void ClaimReward()
    {
        video.Drop();
        Pay(rewardAmount);
    }

    /// <summary>"Give me 100!": a sponsored break; a skip leaves the popup as it is.</summary>
    public void WatchAd()
    {
        if (video.Pending) return;
        video.Ask(World.Services.RewardedVideo, ClaimMoreRewards);
        if (videoButton != null) videoButton.Interactable = World.Services.RewardedVideo.IsReady;
    }

    /// <summary>The break was watched to the end while the offer waited for it: twice the reward.</summary>
    public void ClaimMoreRewards()
    {
        if (!IsOpen) return;
        Pay(2 * rewardAmount);
    }

    /// <summary>Closes the popup, after its closing animation.</summary>
    public void HidePopup() => popup?.Hide();

    private void Pay(double amount)
    {
        MainCharacter.Instance?.AddHalloweenCandy(amount);
        if (claimButton != null) claimButton.Interactable = false;
        if (videoButton != null) videoButton.Interactable = false;
        HidePopup();
    }

    private static void Set(Text? text, string value)
    {
        if (text != null) text.Value = value;
    }
}
