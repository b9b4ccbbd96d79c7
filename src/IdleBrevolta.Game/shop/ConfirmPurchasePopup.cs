using IdleBrevolta.Game.Formatting;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Shop;

/// <summary>
/// "Confirm purchase", a question of the game's <see cref="TwoButtonPopup"/>: the item and its price, with cancel and
/// confirm. It remembers the one row that asked; every way it closes (cancel, the back key, a tap outside, a confirm)
/// forgets that row, so no answer can buy later.
/// </summary>
public sealed class ConfirmPurchasePopup : Behaviour
{
    public const string titleKey = "Confirm purchase";
    public const string messageKey = "Are you sure you want to purchase the | for #?";

    private TwoButtonPopup? question;

    /// <summary>The row whose purchase is waiting for the answer; none while the popup is closed.</summary>
    public ShopDisplay? shopDisplayRef;

    public TwoButtonPopup Question => question ??= Node.GetComponent<TwoButtonPopup>()!;

    public Text? titleText => Question.titleText;
    public Text? messageText => Question.messageText;

    /// <summary>The confirm button, which the desktop's Enter key presses too.</summary>
    public Button? confirmButton => Question.confirmButton;

    public PopupWindow Window => Question.Window;

    public bool IsOpen => Window.IsOpen;

    protected override void Awake() => Listen(Window.Closing, ForgetRequester);

    /// <summary>The title, and the message with the item's name and the diamond price.</summary>
    public void UpdatePopup(string item, string price)
    {
        if (titleText != null) titleText.Value = "<b>" + LocalizationManager.Lookup(titleKey) + "</b>";
        if (messageText != null)
            messageText.Value = LocalizationManager.Lookup(messageKey).Replace("|", item).Replace("#", InlineIcons.diamond + price);
    }

    /// <summary>Opens for <paramref name="requester"/>'s purchase, which the shop makes on a confirm.</summary>
    public void Show(ShopDisplay requester)
    {
        Question.Ask(ConfirmPurchase);
        if (shopDisplayRef != requester) ForgetRequester();
        shopDisplayRef = requester;
        requester.AwaitConfirmation();
    }

    /// <summary>The row that asked stops waiting for the answer.</summary>
    private void ForgetRequester()
    {
        shopDisplayRef?.StopAwaitingConfirmation();
        shopDisplayRef = null;
    }

    public void Hide() => Window.Hide();

    /// <summary>The cancel button.</summary>
    public void SkipPurchase() => Hide();

    private static void ConfirmPurchase() => ShopScreenController.Instance?.CallConfirmPurchase();
}
