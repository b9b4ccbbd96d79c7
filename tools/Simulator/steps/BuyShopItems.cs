using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Shop;
using IdleBrevolta.Game.Shop.Items;
using IdleBrevolta.Platform.UI;
using IdleBrevolta.Simulator.Policy;
using IdleBrevolta.Simulator.Recording;
using IdleBrevolta.Simulator.Session;

namespace IdleBrevolta.Simulator.Steps;

/// <summary>
/// The shop's items, paid in diamonds: "Work it Harder" and "Do it Faster" whenever the diamonds pay for them (they
/// double the income for good), a time warp only when it pays more than ten minutes of the kitchen's income. The
/// player looks into the items tab whenever its diamonds have grown to the price of the cheapest item it would buy,
/// presses the row's purchase button, then "Confirm".
/// </summary>
[PlayerStep(70)]
public sealed class BuyShopItems : IPlayerAction
{
    /// <summary>A time warp is worth its diamonds when it pays more than this many seconds of income.</summary>
    public const double WarpWorthSeconds = 10 * 60;

    private bool looking;
    /// <summary>The diamonds at which the player looks again, from the last look.</summary>
    private double cheapestWorth;
    private double diamondsAtLook = double.NaN;
    private ShopDisplay? confirming;

    public void Offer(PlayerView view, List<Offer> offers)
    {
        if (ShopScreenController.Instance is not { } shop) return;
        if (Screens.Shows(EScreens.SHOP) && looking)
        {
            if (shop.confirmPurchasePopup is { IsOpen: true } popup)
            {
                if (popup.shopDisplayRef == confirming && confirming != null)
                    offers.Add(new Offer("Confirm", 0, 0, () => Confirm(view, popup)));
                return;
            }
            if (shop.itemsPanel is { ActiveSelf: false })
            {
                offers.Add(new Offer("the items tab", 0, 0, () => looking = PlayerView.Press(shop.itemsTab?.Node.GetComponent<Button>())));
                return;
            }
            var row = WorthBuying(view, shop).FirstOrDefault(display => display.item!.GetPrice() <= view.Diamonds);
            if (row != null) offers.Add(new Offer("buy " + row.item!.itemName, 0, 0, () => Press(view, row)));
            else offers.Add(new Offer("done with the shop", 0, 0, () => Done(view, shop)));
            return;
        }
        looking = false;
        if (!Screens.Shows(EScreens.RECIPES) || !Screens.CanOpen(EScreens.SHOP) || view.Diamonds == diamondsAtLook) return;
        if (!double.IsNaN(diamondsAtLook) && view.Diamonds < cheapestWorth) return;
        offers.Add(new Offer("look into the shop", 0, 0, () => looking = Screens.Open(EScreens.SHOP)));
    }

    public double NextDue(PlayerView view) => double.PositiveInfinity;

    /// <summary>The rows of the items the player buys, whose buttons take presses, cheapest first.</summary>
    private static IEnumerable<ShopDisplay> WorthBuying(PlayerView view, ShopScreenController shop) =>
        shop.shopDisplays
            .Where(d => d.item is { currency: ECurrency.DIAMOND } item && d.purchaseButton is { Interactable: true, IsActiveAndEnabled: true } && Worth(view, item))
            .OrderBy(d => d.item!.GetPrice());

    private static bool Worth(PlayerView view, ShopItem item)
    {
        if (item.itemName is ShopItemPrice.profitBoostName or ShopItemPrice.speedBoostName) return true;
        return ShopItemEffects.Create(item.itemPrefabName) is TimeWarp warp &&
               view.Session.Kitchen.GetTotalIdleRewards(warp.Seconds) > WarpWorthSeconds * RecipeIncome.OfKitchen(view.Session.Kitchen);
    }

    private void Press(PlayerView view, ShopDisplay row)
    {
        confirming = PlayerView.Press(row.purchaseButton) ? row : null;
        if (confirming == null) Done(view, ShopScreenController.Instance!);
    }

    private void Confirm(PlayerView view, ConfirmPurchasePopup popup)
    {
        double diamonds = view.Diamonds;
        confirming = null;
        if (!PlayerView.Press(popup.confirmButton) || view.Diamonds == diamonds) return;
        view.Record.Purchased(0, diamonds: diamonds - view.Diamonds);
        view.Record.Reached(PacingEvents.FirstShopItem);
    }

    /// <summary>
    /// Nothing more to buy: the step remembers the diamonds and what the cheapest item worth buying costs; with none
    /// worth buying now (the boosts at their limits, no warp worth it), it looks again once the diamonds have doubled.
    /// </summary>
    private void Done(PlayerView view, ShopScreenController shop)
    {
        looking = false;
        diamondsAtLook = view.Diamonds;
        cheapestWorth = WorthBuying(view, shop).Select(d => d.item!.GetPrice()).DefaultIfEmpty(2 * view.Diamonds + 1).Min();
    }
}
