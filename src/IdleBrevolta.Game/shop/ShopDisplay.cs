using IdleBrevolta.Game.Chefs;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Formatting;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Shop.Items;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Addresses;
using IdleBrevolta.Platform.Rendering;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Shop;

/// <summary>
/// One item's row in the shop: icon, name, description, price and the purchase button. The item's effect is asked
/// before anything is charged: an item whose effect is unknown or cannot be delivered now shows a short reason, its
/// button is off, and a purchase charges nothing. Changes (money, reputation, chefs, a loaded game, the language) only
/// mark the row; it rewrites its texts once at the end of the frame, and only when what it shows differs.
/// </summary>
public sealed class ShopDisplay : Behaviour
{
    /// <summary>The reason of an item whose effect the game does not have.</summary>
    public const string comingSoonKey = "Coming soon";
    public const string purchaseKey = "Purchase";
    private const string noValue = "—";

    /// <summary>The colour of a diamond price the player cannot pay now.</summary>
    public static readonly Color unaffordableColour = new(204, 48, 36);

    public ShopItem? item;
    public ShopScreenController? owner;
    public Image? icon;
    public Text? nameText;
    public Text? descriptionText;
    public Text? priceText;
    /// <summary>The price's colour while the player can pay it; set from the price text when the row is set up.</summary>
    public Color affordableColour;
    public Text? reasonText;
    public Text? purchaseText;
    public Button? purchaseButton;
    /// <summary>The purchase button's picture while the item can be bought and while it cannot.</summary>
    public Picture? enabledPicture;
    public Picture? disabledPicture;

    /// <summary>The item's effect, kept to ask whether it can be delivered and for its live value; purchases make their own.</summary>
    private ShopItemBehaviour? probe;
    private bool probeStale = true;
    private bool changed;
    private bool textsStale = true;
    private Shown shown;
    /// <summary>Listening to <see cref="ShopScreenController.ConfirmPurchase"/> while the confirmation asks for this row.</summary>
    private IDisposable? awaitingConfirmation;

    /// <summary>What the texts were last written from.</summary>
    private readonly record struct Shown(double Price, int Level, bool Available, double? Value, bool Affordable);

    /// <summary>How many times the row has written its texts.</summary>
    public int Refreshes { get; private set; }

    /// <summary>Shows <paramref name="shownItem"/>; the row refreshes at the end of the frame.</summary>
    public void Setup(ShopItem shownItem, ShopScreenController controller)
    {
        item = shownItem;
        owner = controller;
        if (priceText != null) affordableColour = priceText.Color;
        Node.Address = "shop/row/" + AddressBook.Segment(shownItem.itemName);
        if (purchaseButton != null) purchaseButton.Node.Address = Node.Address + "/buy";
        if (icon != null) icon.Picture = DAO.Instance?.shopItemsAtlas.Get(shownItem.itemIconName);
        probeStale = true;
        MarkTextsStale();
    }

    protected override void OnEnable()
    {
        Listen(MainCharacter.MoneyUpdated, UpdateReputationText);
        Listen(MainCharacter.ReputationUpdated, MarkChanged);
        Listen(MainCharacter.DiamondUpdated, MarkChanged);
        Listen(LocalizationManager.TextsChanged, MarkTextsStale);
        Listen(SaveGameManager.PopulatedObjects, OnPopulated);
        Listen(ChefRoster.ChefAllocated, _ => MarkChanged());
        Listen(LootBoxController.ChefPulled, _ => MarkChanged());
        // An effect registered while the row was hidden is found when it shows again.
        probeStale = true;
        MarkChanged();
    }

    protected override void Start() => purchaseButton?.OnClick.Add(PurchaseItem);

    protected override void LateUpdate()
    {
        if (changed) UpdateDisplay();
    }

    /// <summary>Asks for one refresh at the end of the frame.</summary>
    public void MarkChanged() => changed = true;

    /// <summary>Money changes what a live description (the reputation on offer) and a time warp's earnings are.</summary>
    public void UpdateReputationText() => MarkChanged();

    private void MarkTextsStale()
    {
        textsStale = true;
        MarkChanged();
    }

    private void OnPopulated()
    {
        probeStale = true;
        MarkChanged();
    }

    /// <summary>Writes the row from the item, its effect and the boost levels now; a refresh that changes nothing writes nothing.</summary>
    public void UpdateDisplay()
    {
        changed = false;
        if (item == null) return;
        if (probeStale)
        {
            probe = ShopPurchases.CreateEffect(item);
            probeStale = false;
        }
        var boost = item.BoostLevel();
        bool available = probe != null && probe.CanUse();
        double? value = boost is { } b ? b.Multiplier : probe?.DescriptionValue();
        var state = new Shown(item.GetPrice(), boost?.Level ?? 0, available, value, CanPay());
        if (!textsStale && state == shown) return;
        shown = state;
        textsStale = false;
        Refreshes++;

        string name = LocalizationManager.Lookup(item.itemName);
        // The level follows the name directly, as "Work it Harder(2/10)".
        if (boost is { } level) name += "(" + AmountWriter.Plain(level.Level) + "/" + AmountWriter.Plain(level.Limit) + ")";
        Set(nameText, "<b>" + name + "</b>");
        string description = LocalizationManager.Lookup(item.itemDescription);
        // Without a live value (an effect the game does not have yet) the place of the value reads as a dash.
        description = description.Replace("|", value is not { } v ? noValue : boost != null ? AmountWriter.Plain(v) : IdleUtils.FormatDoubleToString(v));
        Set(descriptionText, description);
        bool atLimit = boost is { } limited && limited.Level >= limited.Limit;
        Set(priceText, available && !atLimit ? GetItemPriceString() : "");
        if (priceText != null) priceText.Color = state.Affordable ? affordableColour : unaffordableColour;
        Set(reasonText, available ? "" : LocalizationManager.Lookup(probe?.CannotUseReason ?? comingSoonKey));
        Set(purchaseText, "<b>" + LocalizationManager.Lookup(purchaseKey) + "</b>");
        if (purchaseButton == null) return;
        purchaseButton.Interactable = available;
        if (purchaseButton.Target != null) purchaseButton.Target.Picture = available ? enabledPicture : disabledPicture;
    }

    /// <summary>
    /// False for a diamond price above the diamonds the player has: the price shows in red, and a press still answers
    /// with the diamonds-short notice.
    /// </summary>
    public bool CanPay() =>
        item is not { currency: ECurrency.DIAMOND } || MainCharacter.Instance is not { } wallet || wallet.diamonds >= item.GetPrice();

    /// <summary>The currency's icon and the price: a boost's as a plain number, any other in short notation.</summary>
    public string GetItemPriceString()
    {
        if (item == null) return "";
        double price = item.GetPrice();
        string icon = item.currency == ECurrency.GOLD ? InlineIcons.coin : InlineIcons.diamond;
        return icon + (item.BoostLevel() != null ? AmountWriter.Plain(price) : IdleUtils.FormatDoubleToString(price));
    }

    /// <summary>
    /// The purchase button (<see cref="ShopPurchases.Purchase"/>): short diamonds show the notice, a diamond item
    /// other than a chef box asks for confirmation first.
    /// </summary>
    public void PurchaseItem()
    {
        if (item != null) Show(ShopPurchases.Purchase(item));
    }

    /// <summary>The confirmation's answer (<see cref="ShopPurchases.Confirm"/>), which checks limit and price again. True when it was bought.</summary>
    public bool ConfirmPurchase() => item != null && Show(ShopPurchases.Confirm(item)) == EShopPurchase.Bought;

    /// <summary>Listens, once, for the player's confirmation of this row's purchase.</summary>
    public void AwaitConfirmation()
    {
        awaitingConfirmation?.Dispose();
        awaitingConfirmation = ShopScreenController.ConfirmPurchase.Subscribe(OnPurchaseConfirmed);
    }

    public void StopAwaitingConfirmation()
    {
        awaitingConfirmation?.Dispose();
        awaitingConfirmation = null;
    }

    /// <summary>The confirmation closes and the purchase is made.</summary>
    private void OnPurchaseConfirmed()
    {
        StopAwaitingConfirmation();
        owner?.HideConfirmationPopup();
        ConfirmPurchase();
    }

    /// <summary>The confirmation's cancel: the purchase is dropped with the popup.</summary>
    public void SkipPurchase() => owner?.HideConfirmationPopup();

    /// <summary>What a purchase came to, on screen; the row refreshes at the end of the frame in any case.</summary>
    private EShopPurchase Show(EShopPurchase result)
    {
        switch (result)
        {
            case EShopPurchase.Bought:
                owner?.RefreshDisplays();
                break;
            case EShopPurchase.NotEnoughDiamonds:
                owner?.ShowPopup();
                break;
            case EShopPurchase.NeedsConfirmation:
                owner?.ShowConfirmationPopup(this);
                break;
        }
        MarkChanged();
        return result;
    }

    private static void Set(Text? text, string value)
    {
        if (text != null && text.Value != value) text.Value = value;
    }
}
