using System.Collections;
using IdleBrevolta.Game.Formatting;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Routines;
using IdleBrevolta.Platform.UI;

using ESpecializationType = IdleBrevolta.Game.Data.ESpecializationType;

namespace IdleBrevolta.Game.Franchise.Screen;

/// <summary>
/// The franchise screen's content: the reputation held, the reputation the next franchise gives (following the
/// money while it is shown, once a frame however many sales the frame had), the profit per point of reputation, and "Start!", which opens the confirmation. A
/// confirmed franchise resets the kitchen at once under its two-second transition; a confirm while the transition
/// still plays is ignored. It times the confirmation's closing: the veil goes at once, the panel plays its closing
/// animation and is hidden <see cref="closingTime"/> seconds later.
/// </summary>
public sealed class FranchisePopup : Behaviour
{
    /// <summary>Seconds from the start of the confirmation's closing animation to its hiding.</summary>
    public const float closingTime = 1.5f;

    public Text? title;
    public Text? currentReputationLabel;
    public Text? currentReputation;
    public Text? reputationToReceive;
    public Text? reputationToReceiveMessage;
    public Text? youGet;
    public Text? bonusPerReputation;
    public Text? bonusProfitText;
    public Text? disclaimer;
    public Text? buttonText;
    public ConfirmResetPopup? confirmPopup;
    public FranchiseTransition? transition;
    /// <summary>The veil behind the confirmation: shown with it, gone as soon as it starts closing.</summary>
    public Node? fade;
    /// <summary>Seconds of the confirmation's closing elapsed; 0 while it is not closing.</summary>
    public float lifeTime;

    private readonly ChangedFlag walletChanged = new();
    private RoutineHandle closingRoutine;
    private double shownReputation = double.NaN;
    private double shownToReceive = double.NaN;

    /// <summary>How many times the money or the reputation has made the popup check its amounts: once per frame in which they changed.</summary>
    public int Refreshes => walletChanged.Redraws;

    protected override void OnEnable()
    {
        Listen(MainCharacter.MoneyUpdated, walletChanged.Mark);
        Listen(MainCharacter.ReputationUpdated, walletChanged.Mark);
        Listen(LocalizationManager.TextsChanged, UpdatePopup);
        UpdatePopup();
        // A closing cut short when the screen was left ends on the next frame.
        if (lifeTime > 0)
        {
            lifeTime += closingTime;
            closingRoutine = StartRoutine(CloseConfirmation());
        }
    }

    /// <summary>
    /// Leaving the franchise screen leaves no confirmation behind: it is drawn over the screens rather than inside
    /// this one, so it goes at once instead of with the screen. Its closing time stays as it was.
    /// </summary>
    protected override void OnDisable()
    {
        if (ConfirmWindow is not { } window) return;
        window.Hide();
        window.Node.SetActive(false);
    }

    protected override void LateUpdate()
    {
        if (walletChanged.Take()) UpdateReputationToReceiveText();
    }

    public void UpdatePopup()
    {
        shownReputation = double.NaN;
        shownToReceive = double.NaN;
        title?.Value = LocalizedLabel.Bold(Lookup("Franchise"));
        currentReputationLabel?.Value = Lookup("Current reputation");
        reputationToReceiveMessage?.Value = Lookup("Reputation with your next franchise!");
        youGet?.Value = Lookup("You get");
        bonusProfitText?.Value = Lookup("bonus profit per reputation");
        disclaimer?.Value = Lookup("When starting a new franchise, your recipe levels, tools and money will be reset!");
        buttonText?.Value = LocalizedLabel.Bold(Lookup("Start!"));
        double b = FranchiseRules.BonusPerReputation(FranchiseOperations.Bonuses.Current.GetSpecializationBonus(ESpecializationType.REP_BONUS));
        bonusPerReputation?.Value = LocalizedLabel.Bold(IdleUtils.FormatDoubleToString(b * 100) + "%");
        UpdateReputationToReceiveText();
    }

    /// <summary>
    /// The reputation held and the reputation to receive, each with the reputation icon. A text is written only when
    /// its amount changed, which for a whole number that grows with a square root is seldom.
    /// </summary>
    public void UpdateReputationToReceiveText()
    {
        if (MainCharacter.Instance is not { } wallet) return;
        Show(currentReputation, wallet.reputation, ref shownReputation);
        Show(reputationToReceive, wallet.GetReputationDifference(), ref shownToReceive);
    }

    /// <summary>"Start!": opens the confirmation with its amounts.</summary>
    public void ShowConfirmationPopup()
    {
        if (confirmPopup == null || ConfirmWindow == null || transition is { IsPlaying: true }) return;
        if (closingRoutine.IsRunning) StopRoutine(closingRoutine);
        lifeTime = 0;
        fade?.SetActive(true);
        confirmPopup.ShowPopup();
        confirmPopup.UpdatePopup();
    }

    /// <summary>Closes the confirmation; <see cref="ConfirmationClosing"/> follows, as for every other way it closes.</summary>
    public void HidePopup() => ConfirmWindow?.Hide();

    /// <summary>The confirmation started closing, whichever way: the veil goes at once, the panel after the closing time.</summary>
    public void ConfirmationClosing()
    {
        fade?.SetActive(false);
        if (closingRoutine.IsRunning) StopRoutine(closingRoutine);
        if (IsActiveAndEnabled) closingRoutine = StartRoutine(CloseConfirmation());
        else ConfirmWindow?.Node.SetActive(false);
    }

    /// <summary>"New Franchise!": closes the confirmation, starts the transition and resets the kitchen beneath it, once.</summary>
    public void ConfirmFranchise()
    {
        if (transition is { IsPlaying: true } || MainCharacter.Instance is not { } wallet) return;
        HidePopup();
        transition?.Play();
        wallet.StartFranchise();
    }

    private IEnumerator CloseConfirmation()
    {
        do
        {
            yield return null;
            lifeTime += Time.DeltaTime;
        } while (lifeTime < closingTime);
        lifeTime = 0;
        ConfirmWindow?.Node.SetActive(false);
    }

    private PopupWindow? ConfirmWindow => confirmPopup is { IsDestroyed: false } confirm ? confirm.Node.GetComponent<PopupWindow>() : null;

    private static void Show(Text? text, double amount, ref double shown)
    {
        if (amount == shown) return;
        shown = amount;
        text?.Value = LocalizedLabel.Bold(InlineIcons.reputation + IdleUtils.FormatDoubleToString(amount));
    }

    private static string Lookup(string key) => LocalizationManager.Lookup(key);
}
