using System.Globalization;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Formatting;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Upgrades;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Rendering;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Specializations.Screen;

/// <summary>
/// One specialization's button on the specializations tab: its icon and corner overlay, level and next price ("MAX"
/// at its limit), and the buy button. A tap on the picture shows it in the description panel. A purchase that would
/// spend too much asks first; the display listens for the answer only while it waits for one, and takes its handlers
/// off before it puts them on, so a second tap or a rebuilt tab never buys twice.
/// </summary>
public sealed class SpecializationDisplay : Behaviour
{
    /// <summary>The price picture's shade: none while the level can be bought, half black while it cannot.</summary>
    public static readonly Color EnabledShade = new(0, 0, 0, 0);
    public static readonly Color DisabledShade = new(0, 0, 0, 128);

    /// <summary>The price text at a limited specialization's highest level.</summary>
    public const string maxText = "MAX";

    public int specializationIndex = -1;
    public SpecializationsTab? tab;
    public SpecializationWarning? warning;

    public Text? level;
    public Text? price;
    public Image? icon;
    public Image? iconOverlay;
    public Button? purchaseButton;
    public Image? purchaseShade;
    public Node? highlight;
    /// <summary>The pictures of the tier-1 all-profit and reputation specializations.</summary>
    public Picture? allProfit;
    public Picture? repBonus;

    /// <summary>The listening for the warning's answer, from the question until the answer or the display's disabling.</summary>
    private IDisposable? confirmWaiting, cancelWaiting;

    /// <summary>The player's level of the specialization shown.</summary>
    public SpecializationState? State =>
        UpgradesScreenController.Instance is { } upgrades && specializationIndex >= 0 && specializationIndex < upgrades.specializationsState.Count
            ? upgrades.specializationsState[specializationIndex]
            : null;

    /// <summary>The table row of the specialization shown.</summary>
    public Specialization? Specialization => State?.definition;

    protected override void OnEnable()
    {
        Listen(MainCharacter.ReputationUpdated, UpdateDisplay);
        Listen(LocalizationManager.TextsChanged, UpdateDisplay);
        if (specializationIndex >= 0) UpdateDisplay();
    }

    protected override void OnDisable()
    {
        StopWaiting();
    }

    public void UpdateDisplay()
    {
        if (State is not { } s || UpgradesScreenController.Instance is not { } upgrades) return;
        if (icon != null) icon.Picture = tab?.IconOf(s.definition, allProfit, repBonus);
        if (level != null) level.Value = s.level.ToString(CultureInfo.InvariantCulture);
        if (price != null) price.Value = SpecializationPrices.IsMaxLevel(s) ? maxText : IdleUtils.FormatDoubleToString(SpecializationPrices.GetPrice(s));
        bool buyable = upgrades.CanBePurchased(s);
        if (purchaseButton != null) purchaseButton.Interactable = buyable;
        if (purchaseShade != null) purchaseShade.Tint = buyable ? EnabledShade : DisabledShade;
    }

    /// <summary>The corner overlay: profit or speed for a recipe's own specialization, none for the rest.</summary>
    public void SetOverlay(Picture? profit, Picture? speed)
    {
        if (iconOverlay == null || Specialization is not { } s) return;
        var picture = s.specType switch
        {
            ESpecializationType.INDIVIDUAL_PROFIT => profit,
            ESpecializationType.INDIVIDUAL_SPEED => speed,
            _ => null,
        };
        iconOverlay.Picture = picture;
        iconOverlay.Node.SetActive(picture != null);
    }

    /// <summary>The buy button: buys at once when enough reputation stays, else asks first.</summary>
    public void PurchaseSpecialization()
    {
        if (State is not { } s || UpgradesScreenController.Instance is not { } upgrades || !upgrades.CanBePurchased(s)) return;
        if (upgrades.BuysWithoutWarning(s) || warning == null)
        {
            ConfirmPurchaseSpecialization(s.definition);
            return;
        }
        // Asking first drops whatever was asked before (its display stops waiting); then this one waits, once.
        warning.ShowConfirmationPopup(s.definition);
        StopWaiting();
        confirmWaiting = UpgradesScreenController.ConfirmSpecializationPurchase.Subscribe(OnConfirmClicked);
        cancelWaiting = UpgradesScreenController.CancelSpecialization.Subscribe(OnCancelClicked);
    }

    /// <summary>Buys one level of <paramref name="s"/> (the operation checks price and limit again) and shows it in the description panel.</summary>
    public void ConfirmPurchaseSpecialization(Specialization s)
    {
        if (UpgradesScreenController.Instance?.specializationsState.Of(s) is not { } state || !SpecializationOperations.Buy(state)) return;
        UpdateDisplay();
        tab?.UpdateSpecializationDescription(s);
        ShowHighlight();
    }

    public void OnConfirmClicked(Specialization s)
    {
        StopWaiting();
        if (s == Specialization) ConfirmPurchaseSpecialization(s);
    }

    public void OnCancelClicked() => StopWaiting();

    /// <summary>A tap on the picture: the description panel shows this specialization, highlighted.</summary>
    public void UpdateDescription()
    {
        if (Specialization is not { } s) return;
        tab?.UpdateSpecializationDescription(s);
        ShowHighlight();
    }

    public void ShowHighlight() => highlight?.SetActive(true);

    public void HideHighlight() => highlight?.SetActive(false);

    private void StopWaiting()
    {
        confirmWaiting?.Dispose();
        cancelWaiting?.Dispose();
        confirmWaiting = cancelWaiting = null;
    }
}
