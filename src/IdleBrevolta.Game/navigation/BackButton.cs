using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Navigation;

/// <summary>
/// The device's back button (Escape): closes the innermost open layer, else returns to the recipes screen. Each
/// window that the back button closes is a layer of the back stack while it is open (the boosts screen; the help
/// popup, the chef list, the loot-box view and the confirmations as they come), and refuses while it must stay (a
/// loot box still opening). Returning to the recipes screen is the stack's fallback, which the screen controller
/// sets; until it exists, the recipes screen is the only screen and the fallback does nothing.
/// </summary>
public static class BackButton
{
    public static void Handle() => BackStack.Back();
}
