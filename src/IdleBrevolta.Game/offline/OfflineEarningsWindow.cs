using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Rendering;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Offline;

/// <summary>
/// The offline-earnings popup of the game screen: a veil and a panel with the amount earned, a collect button and
/// the x2 video offer. It sits on a node that stays active, so that its popup can be hidden while it still hears
/// the controller. Its buttons carry money: each is bound once, and however the popup closes, a video claim still
/// waiting for its video is dropped.
/// </summary>
public sealed class OfflineEarningsWindow : Behaviour
{
    /// <summary>The veil and panel, shown while the window is open.</summary>
    public PopupWindow? popup;
    public Text? rewardsText;
    /// <summary>How long the player was away.</summary>
    public Text? timeAwayText;
    public Button? collectButton;
    public Button? doubleRewardButton;
    public Text? doubleText;
    /// <summary>The x2 button's picture while a video is ready, and while none is.</summary>
    public Image? doubleRewardImage;
    public Picture? doubleReadyPicture;
    public Picture? doubleUnavailablePicture;

    private IdleRewardsController? controller;

    /// <summary>True from opening until the closing animation has started.</summary>
    public bool IsOpen => popup?.IsOpen == true;

    protected override void Awake()
    {
        controller = IdleRewardsController.Instance;
        if (controller != null) controller.idleRewardsCanvas = this;
        if (popup == null) return;
        if (collectButton != null) popup.Bind(collectButton, ClaimIdleReward);
        if (doubleRewardButton != null) popup.Bind(doubleRewardButton, ClaimDoubleReward);
        // The earnings are already in the wallet: Enter and the back key collect them, as the collect button does.
        popup.ConfirmButton = collectButton;
        popup.BackAction = CollectFromBack;
        Listen(popup.Closing, DropDoubleClaim);
    }

    protected override void OnDestroy()
    {
        if (controller != null && controller.idleRewardsCanvas == this) controller.idleRewardsCanvas = null;
    }

    /// <summary>Shows the amount text in bold.</summary>
    public void ShowAmount(string text)
    {
        if (rewardsText != null) rewardsText.Value = "<b>" + text + "</b>";
    }

    public void ShowTimeAway(string text)
    {
        if (timeAwayText != null) timeAwayText.Value = text;
    }

    /// <summary>Enables the x2 button with its label, or disables it with the reason.</summary>
    public void ShowDoubleOffer(bool available, string label)
    {
        if (doubleRewardButton != null) doubleRewardButton.Interactable = available;
        if (doubleText != null) doubleText.Value = "<b>" + label + "</b>";
        if (doubleRewardImage != null) doubleRewardImage.Picture = available ? doubleReadyPicture : doubleUnavailablePicture;
    }

    public void Open() => popup?.Show();

    public void Close() => popup?.Hide();

    private void ClaimIdleReward() => controller?.ClaimIdleReward();

    private void ClaimDoubleReward() => controller?.ClaimDoubleReward();

    /// <summary>The back key collects as the button does, and the window closes whether a controller is there or not.</summary>
    private void CollectFromBack()
    {
        ClaimIdleReward();
        Close();
    }

    /// <summary>A video still playing when the window closes no longer pays: the player left the offer.</summary>
    private void DropDoubleClaim() => controller?.RemoveDoubleRewardActions();
}
