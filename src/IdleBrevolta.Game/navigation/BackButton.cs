using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Navigation;

/// <summary>
/// The device's back button (Escape): closes the innermost open layer, else walks back one screen. Each
/// window that the back button closes is a layer of the back stack while it is open (the boosts screen; the help
/// popup, the chef list, the loot-box view and the confirmations as they come), and refuses while it must stay (a
/// loot box still opening). With no layer open, the stack's fallback, set by the screen controller, walks back one
/// screen.
/// </summary>
public static class BackButton
{
    public static void Handle() => BackStack.Back();
}
