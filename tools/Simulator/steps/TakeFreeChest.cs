using IdleBrevolta.Game.AdOffers.Screen;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Shop;
using IdleBrevolta.Simulator.Policy;
using IdleBrevolta.Simulator.Recording;

namespace IdleBrevolta.Simulator.Steps;

/// <summary>
/// The shop's free chest: once an hour of play the player looks at the top of the shop's chefs tab, and when the
/// chest's button takes presses ("FREE!") it presses it and watches the sponsored break to its end
/// (<see cref="WatchVideos"/>); a player who never watches breaks leaves it. The chest counts as taken when the break is over. A chest whose box cannot be
/// delivered keeps its button off, and the look finds nothing.
/// </summary>
[PlayerStep(72)]
public sealed class TakeFreeChest : IPlayerAction
{
    public const double LookEvery = 3600;

    private double nextLook;
    private bool looking, watching;

    public void Offer(PlayerView view, List<Offer> offers)
    {
        var video = view.Session.Video;
        if (watching)
        {
            if (video.Showing) return;
            watching = false;
            view.Record.Reached(PacingEvents.FirstFreeChest);
        }
        if (ShopScreenController.Instance is not { } shop) return;
        if (Screens.Shows(EScreens.SHOP) && looking)
        {
            var chest = shop.shopPanel?.GetComponentInChildren<AdTimedShopDisplay>();
            if (chest?.purchaseButton is { IsActiveAndEnabled: true, Interactable: true } button)
                offers.Add(new Offer("take the free chest", 0, 0, () =>
                {
                    looking = false;
                    watching = PlayerView.Press(button) && video.Showing;
                }));
            return;
        }
        looking = false;
        if (!view.WatchesBreaks || view.Now < nextLook || !Screens.Shows(EScreens.RECIPES) || !Screens.CanOpen(EScreens.SHOP)) return;
        offers.Add(new Offer("look at the free chest", 0, 0, () =>
        {
            nextLook = view.Now + LookEvery;
            looking = Screens.Open(EScreens.SHOP);
        }));
    }

    public double NextDue(PlayerView view) => double.PositiveInfinity;
}
