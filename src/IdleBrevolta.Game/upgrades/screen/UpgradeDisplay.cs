using System.Globalization;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Formatting;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Rendering;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Upgrades.Screen;

/// <summary>
/// One upgrade's row: its recipe's picture (a Global one has its own), title, "x1.5 Profit", the cost and the buy button, and the veil over it
/// once bought. While it is drawn it follows the money, once a frame however many sales the frame had, so its button
/// is enabled while the upgrade can be bought. With payback shown, the list's <see cref="PaybackBoard"/> writes how
/// long the cost takes to earn back.
/// </summary>
public sealed class UpgradeDisplay : Behaviour, IPaybackRow
{
    /// <summary>The upgrade's position in the upgrades table.</summary>
    public int index;
    public Upgrade upgrade = new();
    /// <summary>The controller of the upgrade's recipe; null for a Global upgrade.</summary>
    public RecipesController? recipesControllerRef;
    /// <summary>The row's place among the rows shown; -1 while the row is not shown.</summary>
    public int listPosition = -1;

    public Text? upgradeName;
    public Text? effectsDescription;
    public Text? costText;
    public Text? purchaseText;
    public Button? purchaseButton;
    /// <summary>The purchase button's looks while the upgrade can be bought and while it cannot.</summary>
    public Picture? enabledPicture;
    public Picture? disabledPicture;
    public Image? icon;
    public Node? fade;
    /// <summary>The payback text and best-buy mark; null on a row built without them.</summary>
    public PaybackLabels? payback;

    public bool purchased => UpgradesScreenController.Instance?.IsOwned(upgrade) == true;

    // A row comes and goes as the list scrolls: its handlers are made once, and its texts are written again only
    // when the language changed while it was hidden.
    private readonly ChangedFlag moneyChanged = new();
    private Action? updateTexts;
    private string? textsLanguage;

    /// <summary>How many times the money has made the row check its button: once per frame in which it changed.</summary>
    public int Refreshes => moneyChanged.Redraws;

    protected override void OnEnable()
    {
        Listen(MainCharacter.MoneyUpdated, moneyChanged.Mark);
        Listen(LocalizationManager.TextsChanged, updateTexts ??= UpdateTexts);
        if (textsLanguage != LocalizationManager.Instance?.currentLanguage) UpdateTexts();
        CheckIfPurchasable();
    }

    protected override void Start() => purchaseButton?.OnClick.Add(PurchaseUpgrade);

    protected override void LateUpdate()
    {
        if (moneyChanged.Take()) CheckIfPurchasable();
    }

    /// <summary>Gives the row its upgrade, its recipe's controller and picture, and its cost text.</summary>
    public void Setup(int tableIndex, Upgrade shown, RecipesController? recipe, Picture? picture)
    {
        index = tableIndex;
        upgrade = shown;
        recipesControllerRef = recipe;
        if (icon != null) icon.Picture = picture;
        UpdateTexts();
        CheckIfPurchasable();
    }

    public void CheckIfPurchasable()
    {
        bool owned = purchased;
        bool purchasable = !owned && UpgradeOperations.CanPurchase(upgrade);
        if (purchaseButton != null)
        {
            purchaseButton.Interactable = purchasable;
            if ((purchasable ? enabledPicture : disabledPicture) is { } picture && purchaseButton.Target is { } image) image.Picture = picture;
        }
        if (owned) SetAsPurchased();
        else ShowPurchaseButton();
    }

    /// <summary>The bought look: the veil with its check mark, and no buy button with its caption and cost under it.</summary>
    public void SetAsPurchased()
    {
        fade?.SetActive(true);
        purchaseButton?.Node.SetActive(false);
    }

    private void ShowPurchaseButton()
    {
        fade?.SetActive(false);
        purchaseButton?.Node.SetActive(true);
    }

    /// <summary>The buy button (<see cref="UpgradeOperations.Purchase"/>); the rows follow the purchase's change event.</summary>
    public void PurchaseUpgrade() => UpgradeOperations.Purchase(upgrade, index);

    public void UpdateTexts()
    {
        textsLanguage = LocalizationManager.Instance?.currentLanguage;
        if (upgradeName != null) upgradeName.Value = "<b>" + LocalizationManager.Lookup(upgrade.name) + "</b>";
        if (effectsDescription != null)
            effectsDescription.Value = "x" + upgrade.upgradeBonus.ToString("G15", CultureInfo.CurrentCulture) + " " + LocalizationManager.Lookup("Profit");
        if (purchaseText != null) purchaseText.Value = LocalizationManager.Lookup("Purchase");
        // Written with the texts, so that a notation picked in the options shows here too.
        if (costText != null) costText.Value = "<b>" + InlineIcons.coin + IdleUtils.FormatDoubleToString(upgrade.cost) + "</b>";
    }

    public bool IsOffered => payback != null && listPosition >= 0 && !purchased;

    public double OfferedPrice => upgrade.cost;

    public void ShowPayback(double seconds, bool bestBuy) => payback?.Show(seconds, bestBuy);

    public void HidePayback() => payback?.Hide();

    /// <summary>Drawn or not: a row out of the visible window draws nothing.</summary>
    public void HideOrShowDisplay(bool show)
    {
        if (Node.ActiveSelf != show) Node.SetActive(show);
    }
}
