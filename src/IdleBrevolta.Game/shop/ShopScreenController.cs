using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Formatting;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Rendering;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Shop;

/// <summary>
/// The shop screen: one <see cref="ShopDisplay"/> per item of the shop table, the chef boxes in the shop tab and the
/// other items in the items tab, the two tabs, the purchase confirmation and the diamonds-short notice. It belongs to
/// the game screen it is built with.
/// </summary>
public sealed class ShopScreenController : SingleInstance<ShopScreenController>
{
    /// <summary>The player confirmed a purchase; the row that asked for the confirmation listens, once.</summary>
    public static readonly GameEvent ConfirmPurchase = GameEvent.PerWorld();

    public readonly List<ShopDisplay> shopDisplays = new();

    public Image? shopTab;
    public Image? itemsTab;
    public Node? shopPanel;
    public Node? itemsPanel;
    /// <summary>Where the rows of the two tabs go.</summary>
    public Node? shopList;
    public Node? itemsList;
    public Picture? selectedTab;
    public Picture? unselectedTab;
    public ConfirmPurchasePopup? confirmPurchasePopup;
    public GetDiamondsPopup? getDiamondsPopup;
    /// <summary>Makes one row under the given list.</summary>
    public Func<Node, ShopDisplay>? createRow;
    /// <summary>What the tab shown is about, for the screen's help button.</summary>
    public readonly GameEvent<EHelpScreen> helpSubject = new();

    protected override void Awake()
    {
        base.Awake();
        if (IsDuplicate) return;
        BuildDisplays();
        // Built with the game screen: the shop tab shows and both popups are closed from the start.
        SelectShop();
    }

    /// <summary>One row per item of the shop table, in table order: chef boxes in the shop tab, the rest in the items tab.</summary>
    private void BuildDisplays()
    {
        if (createRow == null || DAO.Instance is not { } data) return;
        foreach (var item in data.shopItems)
        {
            var list = item.category == EShopCategory.CHEFS ? shopList : itemsList;
            if (list == null) continue;
            var display = createRow(list);
            display.Setup(item, this);
            shopDisplays.Add(display);
        }
    }

    /// <summary>The shop tab; also what opening the shop screen shows. Any popup left open is closed with its purchase.</summary>
    public void SelectShop() => SelectTab(shop: true);

    public void SelectItemShop() => SelectTab(shop: false);

    private void SelectTab(bool shop)
    {
        HideConfirmationPopup();
        HidePopup();
        if (shopTab != null) shopTab.Picture = shop ? selectedTab : unselectedTab;
        if (itemsTab != null) itemsTab.Picture = shop ? unselectedTab : selectedTab;
        shopPanel?.SetActive(shop);
        itemsPanel?.SetActive(!shop);
        helpSubject.Raise(shop ? EHelpScreen.CHEF_SHOP : EHelpScreen.ITEMS_SHOP);
    }

    /// <summary>The diamonds-short notice.</summary>
    public void ShowPopup() => getDiamondsPopup?.Show();

    public void HidePopup() => getDiamondsPopup?.Hide();

    /// <summary>Asks to confirm the purchase of <paramref name="display"/>'s item at its price now; only that row can be bought by the answer.</summary>
    public void ShowConfirmationPopup(ShopDisplay display)
    {
        if (confirmPurchasePopup == null || display.item is not { } item) return;
        confirmPurchasePopup.UpdatePopup(LocalizationManager.Lookup(item.itemName), AmountWriter.Plain(item.GetPrice()));
        confirmPurchasePopup.Show(display);
    }

    /// <summary>Closes the confirmation; its pending purchase goes with it, however it closes.</summary>
    public void HideConfirmationPopup() => confirmPurchasePopup?.Hide();

    /// <summary>
    /// The confirmation's confirm button: raises <see cref="ConfirmPurchase"/>, which buys the row that asked, once.
    /// A second press finds the popup closing and no row listening.
    /// </summary>
    public void CallConfirmPurchase()
    {
        if (confirmPurchasePopup is not { IsOpen: true }) return;
        ConfirmPurchase.Raise();
    }

    /// <summary>Every row refreshes at the end of the frame (after a purchase: a box changes the roster, a boost its level).</summary>
    public void RefreshDisplays()
    {
        foreach (var display in shopDisplays) display.MarkChanged();
    }
}
