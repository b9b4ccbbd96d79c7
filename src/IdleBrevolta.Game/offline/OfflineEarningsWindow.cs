using System.Collections;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Rendering;
using IdleBrevolta.Platform.Routines;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Offline;

/// <summary>
/// The offline-earnings popup of the game screen: a veil and a panel with the amount earned, a collect button and
/// the x2 video offer. It opens with "Animate" and closes with "Reverse", hidden 0.5 s later. It sits on a node that
/// stays active, so that its popup can be hidden while it still hears the controller.
/// </summary>
public sealed class OfflineEarningsWindow : Behaviour
{
    /// <summary>Seconds between the closing animation's start and the popup being hidden.</summary>
    public const float HideDelay = 0.5f;

    /// <summary>The veil and panel, shown while the window is open.</summary>
    public Node? popup;
    public Animator? animator;
    public Text? rewardsText;
    public Button? collectButton;
    public Button? doubleRewardButton;
    public Text? doubleText;
    /// <summary>The x2 button's picture while a video is ready, and while none is.</summary>
    public Image? doubleRewardImage;
    public Picture? doubleReadyPicture;
    public Picture? doubleUnavailablePicture;

    private RoutineHandle hideRoutine;
    private IdleRewardsController? controller;

    /// <summary>True from opening until the closing animation has started.</summary>
    public bool IsOpen { get; private set; }

    protected override void Awake()
    {
        controller = IdleRewardsController.Instance;
        if (controller != null) controller.idleRewardsCanvas = this;
        collectButton?.OnClick.Add(() => controller?.ClaimIdleReward());
        doubleRewardButton?.OnClick.Add(() => controller?.ClaimDoubleReward());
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

    /// <summary>Enables the x2 button with its label, or disables it with the reason.</summary>
    public void ShowDoubleOffer(bool available, string label)
    {
        if (doubleRewardButton != null) doubleRewardButton.Interactable = available;
        if (doubleText != null) doubleText.Value = "<b>" + label + "</b>";
        if (doubleRewardImage != null) doubleRewardImage.Picture = available ? doubleReadyPicture : doubleUnavailablePicture;
    }

    public void Open()
    {
        if (hideRoutine.IsRunning) StopRoutine(hideRoutine);
        bool wasShown = popup?.ActiveSelf == true && IsOpen;
        IsOpen = true;
        if (popup == null || wasShown) return;
        popup.SetActive(true);
        animator?.SetTrigger(Animator.Animate);
    }

    public void Close()
    {
        if (!IsOpen) return;
        IsOpen = false;
        if (popup == null) return;
        animator?.SetTrigger(Animator.Reverse);
        hideRoutine = StartRoutine(HideLater());
    }

    private IEnumerator HideLater()
    {
        yield return new WaitForSeconds(HideDelay);
        popup?.SetActive(false);
    }
}
