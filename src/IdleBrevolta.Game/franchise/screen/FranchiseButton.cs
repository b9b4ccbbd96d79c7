using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Tutorials;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Franchise.Screen;

/// <summary>
/// The franchise button above the recipes: shown once a franchise makes sense (with reputation, with more than a
/// trillion in money, or once the franchise tutorial's flag is set), and opening the franchise screen when pressed.
/// The check is three comparisons a frame, without allocation.
/// </summary>
public sealed class FranchiseButton : Behaviour
{
    public const double moneyToShow = 1e12;

    public Node? button;
    /// <summary>The franchise screen's content, refreshed each time the button opens it.</summary>
    public FranchisePopup? franchisePopup;
    /// <summary>The screen navigation's opening and closing of the franchise screen, given by the screens' builder.</summary>
    public Action? showFranchiseScreen;
    public Action? hideFranchiseScreen;

    /// <summary>True when the franchise button is to be shown.</summary>
    public bool CheckResetConditions() =>
        MainCharacter.Instance is { } wallet && (wallet.reputation > 0 || wallet.GetMoney() > moneyToShow
            || TutorialManager.Instance?.CheckIfTutorialWasPassed(ETutorial.FRANCHISE) == true);

    /// <summary>Shows the button while <see cref="CheckResetConditions"/> holds and hides it otherwise.</summary>
    public void EnableOrDisableButton()
    {
        bool available = CheckResetConditions();
        if (button != null && button.ActiveSelf != available) button.SetActive(available);
    }

    /// <summary>The button's press: the franchise screen with its amounts as they are now.</summary>
    public void ShowFranchisePopup()
    {
        showFranchiseScreen?.Invoke();
        franchisePopup?.UpdatePopup();
    }

    public void HideFranchisePopup() => hideFranchiseScreen?.Invoke();

    protected override void Update() => EnableOrDisableButton();
}
