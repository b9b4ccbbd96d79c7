using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Input;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Navigation;

/// <summary>
/// The desktop's keys for the screens: 1 to 6 press the menu buttons while nothing covers them (a locked one
/// refuses, as a click does), and Enter presses the confirming button of the innermost popup (a question, the
/// shop's purchase, the franchise, a reward's collect). Escape, the back key, is the wallet's.
/// </summary>
public sealed class ScreenKeys : Behaviour
{
    private static readonly EKey[] menuKeys = [EKey.Digit1, EKey.Digit2, EKey.Digit3, EKey.Digit4, EKey.Digit5, EKey.Digit6];

    protected override void Update()
    {
        var input = World.Input;
        for (int i = 0; i < menuKeys.Length; i++)
            if (input.KeyPressedThisFrame(menuKeys[i]) && MenuButtonTakesPress(i)) ScreenController.Instance?.SelectMenuButton(i);
        if (input.KeyPressedThisFrame(EKey.Enter)) BackStack.Confirm();
    }

    /// <summary>
    /// A menu key waits as a click would: while a popup, an open list or a tutorial's layer covers its button. A popup
    /// holds the keys from the moment it opens, before its veil is first laid out. A locked button's key reaches it as
    /// its click does, to say when it opens.
    /// </summary>
    private bool MenuButtonTakesPress(int index) =>
        BackStack.Innermost is not PopupWindow && ScreenController.Instance is { } screens && index < screens.menuButtons.Count &&
        screens.menuButtons[index] is { button: { } button } menu &&
        World.TakesPress(menu.IsLocked && button.Node.GetComponent<DisabledPress>() is { } locked ? locked : button);
}
