using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Input;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Navigation;

/// <summary>
/// The desktop's keys for the screens: 1 to 6 press the menu buttons while nothing covers them (a locked one
/// refuses, as a click does), and
/// Enter confirms a two-button popup (a question, the shop's purchase, the franchise) when it is the innermost layer. Escape, the back key, is the wallet's.
/// </summary>
public sealed class ScreenKeys : Behaviour
{
    private static readonly EKey[] menuKeys = [EKey.Digit1, EKey.Digit2, EKey.Digit3, EKey.Digit4, EKey.Digit5, EKey.Digit6];

    protected override void Update()
    {
        var input = World.Input;
        for (int i = 0; i < menuKeys.Length; i++)
            if (input.KeyPressedThisFrame(menuKeys[i]) && MenuButtonTakesPress(i)) ScreenController.Instance?.SelectMenuButton(i);
        if (input.KeyPressedThisFrame(EKey.Enter)) ConfirmInnermostPopup();
    }

    /// <summary>
    /// A menu key waits as a click would: while a popup, an open list or a tutorial's layer covers its button. A popup
    /// holds the keys from the moment it opens, before its veil is first laid out.
    /// </summary>
    private bool MenuButtonTakesPress(int index) =>
        BackStack.Innermost is not PopupWindow && ScreenController.Instance is { } screens && index < screens.menuButtons.Count &&
        screens.menuButtons[index].button is { } button && World.TakesPress(button);

    /// <summary>Presses the confirm button of the open two-button popup, only where a click on it would be taken.</summary>
    private static void ConfirmInnermostPopup()
    {
        if (BackStack.Innermost is not PopupWindow { IsOpen: true } window) return;
        var button = window.Node.GetComponent<TwoButtonPopup>()?.confirmButton;
        if (button is not { AcceptsPointer: true } confirm) return;
        if (!confirm.Node.ActiveInHierarchy || !confirm.Node.InteractableInHierarchy) return;
        confirm.Click();
    }
}
