using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.StandIns;

namespace IdleBrevolta.Game.Navigation;

/// <summary>The device's back button (Escape): closes the innermost open layer, else returns to the recipes screen.</summary>
public static class BackButton
{
    public static void Handle(IBackButtonScreens screens)
    {
        if (screens.IsHelpPopupOpen)
        {
            screens.HideHelpPopup();
            return;
        }
        switch (screens.CurrentScreen)
        {
            case EScreens.CHEFS:
                if (screens.IsChefListPopupOpen) screens.HideChefListPopup();
                else screens.GoToRecipes();
                break;
            case EScreens.SHOP:
                HandleShop(screens);
                break;
            case EScreens.OPTIONS:
                if (screens.IsOptionsSubmenuOpen) screens.ReturnToOptionsMenu();
                else screens.GoToRecipes();
                break;
            case EScreens.FRANCHISE:
                if (screens.IsFranchiseConfirmationOpen) screens.HideFranchiseConfirmation();
                else screens.GoToRecipes();
                break;
            case EScreens.UPGRADES:
            case EScreens.RESEARCH:
                screens.GoToRecipes();
                break;
        }
    }

    private static void HandleShop(IBackButtonScreens screens)
    {
        if (screens.IsLootBoxViewOpen)
        {
            // A box that is still opening hides its close button; the back button waits for it.
            if (screens.IsLootBoxCloseButtonShowing) screens.HideLootBoxView();
        }
        else if (screens.IsPurchaseConfirmationOpen) screens.HidePurchaseConfirmation();
        else if (screens.IsGetDiamondsPopupOpen) screens.HideGetDiamondsPopup();
        else screens.GoToRecipes();
    }
}
