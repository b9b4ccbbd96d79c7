using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Navigation;

/// <summary>
/// The two-button popup: a title, a message, a cancel and a confirm button, on a <see cref="PopupWindow"/> (so a
/// pending hide is cancelled by showing again and a closing popup takes no presses). Binding a button's action
/// replaces the one bound before, so a popup reused for another question never runs the old answer.
/// </summary>
public sealed class Popup : Behaviour
{
    public Text? titleText;
    public Text? messageText;
    public Text? cancelText;
    public Text? confirmText;
    public Button? confirmButton;
    public Button? cancelButton;

    public PopupWindow Window => Node.GetComponent<PopupWindow>()!;

    /// <summary>Each text that exists gets the localised value of its key; button1 is the cancel button, button2 the confirm.</summary>
    public void UpdatePopup(string title, string message, string button1, string button2)
    {
        Set(titleText, title);
        Set(messageText, message);
        Set(cancelText, button1);
        Set(confirmText, button2);
    }

    public void Show()
    {
        Window.Show();
        Node.SetAsLastSibling();
    }

    public void Hide() => Window.Hide();

    public void BindButton1Action(Action action)
    {
        if (cancelButton != null) Window.Bind(cancelButton, action);
    }

    public void BindButton2Action(Action action)
    {
        if (confirmButton != null) Window.Bind(confirmButton, action);
    }

    private static void Set(Text? text, string key)
    {
        if (text != null) text.Value = "<b>" + LocalizationManager.Lookup(key) + "</b>";
    }
}
