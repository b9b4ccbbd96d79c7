using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Franchise;
using IdleBrevolta.Game.Franchise.Screen;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Platform.UI;
using IdleBrevolta.Simulator.Policy;
using IdleBrevolta.Simulator.Recording;

namespace IdleBrevolta.Simulator.Steps;

/// <summary>
/// The franchise, once the reputation it gives would at least double the dish prices: with reputation R held and G
/// to receive, prices go x (1 + b(R + G)) / (1 + bR), b the profit per point of reputation. The player presses the
/// franchise button, "Start!" on the franchise screen, then "New Franchise!" on the confirmation.
/// </summary>
[PlayerStep(60)]
public sealed class OpenFranchise : IPlayerAction
{
    /// <summary>The rise of the dish prices worth a franchise.</summary>
    public const double WorthwhileFactor = 2;

    private Button? franchiseButton;

    /// <summary>The factor by which a franchise now would multiply every dish price.</summary>
    public static double PriceFactor(double reputation, double toReceive, double bonusPerReputation) =>
        (1 + bonusPerReputation * (reputation + toReceive)) / (1 + bonusPerReputation * reputation);

    public void Offer(PlayerView view, List<Offer> offers)
    {
        var wallet = view.Session.Wallet;
        double b = FranchiseRules.BonusPerReputation(FranchiseOperations.Bonuses.Current.GetSpecializationBonus(ESpecializationType.REP_BONUS));
        if (PriceFactor(wallet.reputation, wallet.GetReputationDifference(), b) < WorthwhileFactor) return;
        if (ScreenController.Instance?.franchisePopup?.GetComponentInChildren<FranchisePopup>() is not { } popup) return;
        if (popup.transition is { IsPlaying: true }) return;
        if (popup.confirmPopup is { } confirm && confirm.Node.GetComponent<PopupWindow>() is { IsOpen: true })
        {
            var go = confirm.Node.FindChild("Panel")?.FindChild("New Franchise")?.GetComponent<Button>();
            offers.Add(new Offer("New Franchise!", 0, 0, () => Confirm(view, go)));
            return;
        }
        if (Screens.Shows(EScreens.FRANCHISE))
        {
            offers.Add(new Offer("Start!", 0, 0, () => PlayerView.Press(popup.Node.FindChild("Start")?.GetComponent<Button>())));
            return;
        }
        if (!Screens.Shows(EScreens.RECIPES)) return;
        if (franchiseButton is not { IsDestroyed: false })
            franchiseButton = Screens.Find(view.Session.World.SceneRoot, "Franchise button")?.GetComponent<Button>();
        if (franchiseButton is { IsActiveAndEnabled: true } button)
            offers.Add(new Offer("open the franchise screen", 0, 0, () => PlayerView.Press(button)));
    }

    public double NextDue(PlayerView view) => double.PositiveInfinity;

    private static void Confirm(PlayerView view, Button? go)
    {
        int before = view.Session.Wallet.resetCounter;
        if (!PlayerView.Press(go) || view.Session.Wallet.resetCounter == before) return;
        view.Record.Reached(PacingEvents.Franchise(view.Session.Wallet.resetCounter));
    }
}
