using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Tutorials;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Franchise.Screen;

/// <summary>
/// Shows the franchise button once a franchise makes sense: with reputation, with more than a trillion in money, or
/// once the franchise tutorial's flag is set. Three comparisons a frame, no allocation.
/// </summary>
public sealed class FranchiseButtonGate : Behaviour
{
    public const double moneyToShow = 1e12;

    public Node? button;

    public static bool FranchiseAvailable() =>
        MainCharacter.Instance is { } wallet && (wallet.reputation > 0 || wallet.GetMoney() > moneyToShow
            || TutorialManager.Instance?.CheckIfTutorialWasPassed(ETutorial.FRANCHISE) == true);

    protected override void Update()
    {
        bool available = FranchiseAvailable();
        if (button != null && button.ActiveSelf != available) button.SetActive(available);
    }
}
