using IdleBrevolta.Game.Formatting;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;

using ESpecializationType = IdleBrevolta.Game.Data.ESpecializationType;

namespace IdleBrevolta.Game.Franchise.Screen;

/// <summary>
/// The confirmation of a franchise, a question of the game's <see cref="TwoButtonPopup"/>: the reputation it gives,
/// the % by which every dish price rises, what is kept and what is reset, and "New Franchise!". The amounts follow
/// the money while it is open. Its close button, the back key and a tap outside all close it, a closed popup's
/// buttons do nothing, and a confirm starts the franchise only while no franchise transition is playing.
/// </summary>
public sealed class ConfirmResetPopup : Behaviour
{
    public Text? youWillReceive;
    public Text? reputationToReceive;
    public Text? reputationMsg;
    public Text? multiplier;
    public Text? youKeep;
    public Text? keepList;
    public Text? youReset;
    public Text? resetList;
    public Text? newFranchiseButtonText;
    public FranchisePopup? franchisePopup;

    private TwoButtonPopup? question;
    private double shownAmount = double.NaN;
    private double shownReputation = double.NaN;
    private readonly ChangedFlag moneyChanged = new();

    /// <summary>How many times the reputation to receive was looked at again after money changed.</summary>
    public int Refreshes => moneyChanged.Redraws;

    /// <summary>However the popup closes, the franchise screen times the rest of its closing.</summary>
    protected override void Awake()
    {
        if (Node.GetComponent<PopupWindow>() is { } window) Listen(window.Closing, () => franchisePopup?.ConfirmationClosing());
    }

    protected override void OnEnable()
    {
        Listen(MainCharacter.MoneyUpdated, moneyChanged.Mark);
        Listen(LocalizationManager.TextsChanged, UpdatePopup);
    }

    /// <summary>Many sales in a frame look at the reputation to receive once, after them.</summary>
    protected override void LateUpdate()
    {
        if (moneyChanged.Take()) UpdateReputationToReceive();
    }

    public void UpdatePopup()
    {
        shownAmount = double.NaN;
        youWillReceive?.Value = Lookup("You will receive");
        reputationMsg?.Value = Lookup("reputation when starting a new franchise, increasing your current production in");
        youKeep?.Value = LocalizedLabel.Bold(Lookup("You keep"));
        keepList?.Value = Lookup("Diamonds|Chefs|Researches|Reputation").Replace("|", "\n");
        youReset?.Value = LocalizedLabel.Bold(Lookup("You reset"));
        resetList?.Value = Lookup("Recipe levels|Tools|Money").Replace("|", "\n");
        newFranchiseButtonText?.Value = LocalizedLabel.Bold(Lookup("New Franchise!"));
        UpdateReputationToReceive();
    }

    /// <summary>The reputation to receive and the price rise it brings, written again only when the amount changed.</summary>
    public void UpdateReputationToReceive()
    {
        if (MainCharacter.Instance is not { } wallet) return;
        double amount = wallet.GetReputationDifference();
        if (amount == shownAmount && wallet.reputation == shownReputation) return;
        shownAmount = amount;
        shownReputation = wallet.reputation;
        reputationToReceive?.Value = LocalizedLabel.Bold(IdleUtils.FormatDoubleToString(amount));
        multiplier?.Value = LocalizedLabel.Bold(MultiplierText(wallet));
    }

    /// <summary>The % by which every dish price rises after the franchise, as "600%".</summary>
    public static string MultiplierText(MainCharacter wallet)
    {
        double b = FranchiseRules.BonusPerReputation(FranchiseOperations.Bonuses.Current.GetSpecializationBonus(ESpecializationType.REP_BONUS));
        return IdleUtils.FormatDoubleToString(FranchiseRules.PriceRise(b, wallet.reputation, wallet.GetReputationToReceive())) + "%";
    }

    public TwoButtonPopup Question => question ??= Node.GetComponent<TwoButtonPopup>()!;

    /// <summary>Opens on the question of a new franchise, which "New Franchise!" answers.</summary>
    public void ShowPopup() =>
        Question.Ask(() => franchisePopup?.ConfirmFranchise(), () => franchisePopup?.transition is not { IsPlaying: true });

    public void HidePopup() => franchisePopup?.HidePopup();

    /// <summary>"New Franchise!" (and Enter): starts the franchise asked about.</summary>
    public void ConfirmFranchise() => Question.Confirm();

    private static string Lookup(string key) => LocalizationManager.Lookup(key);
}
