using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Game.StandIns;

/// <summary>The screens and popups that the back button closes, innermost first.</summary>
public interface IBackButtonScreens
{
    bool IsHelpPopupOpen { get; }
    void HideHelpPopup();

    /// <summary>The screen last made active; null outside the seven screens.</summary>
    EScreens? CurrentScreen { get; }

    /// <summary>Makes the recipes screen the active one.</summary>
    void GoToRecipes();

    bool IsChefListPopupOpen { get; }
    void HideChefListPopup();

    bool IsLootBoxViewOpen { get; }

    /// <summary>True once the box has opened and the view offers its close button.</summary>
    bool IsLootBoxCloseButtonShowing { get; }

    void HideLootBoxView();

    bool IsPurchaseConfirmationOpen { get; }
    void HidePurchaseConfirmation();

    bool IsGetDiamondsPopupOpen { get; }
    void HideGetDiamondsPopup();

    /// <summary>True while the achievements, settings, boosts or calendar window of the options screen is open.</summary>
    bool IsOptionsSubmenuOpen { get; }

    /// <summary>Closes the options screen's windows, back to its menu.</summary>
    void ReturnToOptionsMenu();

    bool IsFranchiseConfirmationOpen { get; }
    void HideFranchiseConfirmation();

    /// <summary>No screen, so the back button does nothing.</summary>
    static IBackButtonScreens None { get; } = new NoScreens();

    private sealed class NoScreens : IBackButtonScreens
    {
        public bool IsHelpPopupOpen => false;
        public void HideHelpPopup() { }
        public EScreens? CurrentScreen => null;
        public void GoToRecipes() { }
        public bool IsChefListPopupOpen => false;
        public void HideChefListPopup() { }
        public bool IsLootBoxViewOpen => false;
        public bool IsLootBoxCloseButtonShowing => false;
        public void HideLootBoxView() { }
        public bool IsPurchaseConfirmationOpen => false;
        public void HidePurchaseConfirmation() { }
        public bool IsGetDiamondsPopupOpen => false;
        public void HideGetDiamondsPopup() { }
        public bool IsOptionsSubmenuOpen => false;
        public void ReturnToOptionsMenu() { }
        public bool IsFranchiseConfirmationOpen => false;
        public void HideFranchiseConfirmation() { }
    }
}
