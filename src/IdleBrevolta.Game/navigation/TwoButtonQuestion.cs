using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Navigation;

/// <summary>
/// The game's two-button popup as the upgrades screen asks its question in it: the popup's window, how to show it,
/// its four texts (title, message, cancel, confirm) and the actions of its two buttons.
/// </summary>
public sealed record TwoButtonQuestion(
    PopupWindow Window,
    Action Show,
    Action<string, string, string, string> SetTexts,
    Action<Action> BindCancel,
    Action<Action> BindConfirm);
