namespace IdleBrevolta.Platform.UI;

/// <summary>
/// The two-button popup, whatever it asks: its <see cref="PopupWindow"/>, a title, a message, a cancel and a
/// confirm button with their texts (each text may be absent). The buttons are bound once, when the popup is built.
/// Each question is asked with <see cref="Ask"/>: its action waits for the confirm button (or Enter); every other
/// way the popup closes (cancel, the back key, a tap outside, code, another question) drops the action and raises
/// <see cref="Dropped"/>. Before it acts, a confirm asks the question's condition again, and a condition no longer
/// met drops the action too, so no answer can act twice, late, or on a question asked before.
/// </summary>
public sealed class TwoButtonPopup : Behaviour
{
    public Text? titleText;
    public Text? messageText;
    public Text? cancelText;
    public Text? confirmText;
    public Button? cancelButton;
    public Button? confirmButton;

    /// <summary>Run by the cancel button before the popup closes.</summary>
    public Action? CancelAction;

    /// <summary>Raised when a question ends without its action: closed unanswered, replaced, or its condition gone.</summary>
    public readonly GameEvent Dropped = new();

    private PopupWindow? window;
    private Action? pending;
    private Func<bool>? condition;

    public PopupWindow Window => window ??= Node.GetComponent<PopupWindow>()!;

    public bool IsOpen => Window.IsOpen;

    /// <summary>True while a question waits for its answer.</summary>
    public bool IsAsking => pending != null;

    protected override void Awake() => Listen(Window.Closing, Drop);

    /// <summary>Makes <paramref name="cancel"/> and <paramref name="confirm"/> the popup's buttons; the builder calls it once.</summary>
    public void Bind(Button cancel, Button confirm)
    {
        cancelButton = cancel;
        confirmButton = confirm;
        Window.ConfirmButton = confirm;
        Window.Bind(cancel, Cancel);
        Window.Bind(confirm, Confirm);
    }

    /// <summary>Each text that exists shows its value.</summary>
    public void SetTexts(string title, string message, string cancel, string confirm)
    {
        Set(titleText, title);
        Set(messageText, message);
        Set(cancelText, cancel);
        Set(confirmText, confirm);
    }

    /// <summary>
    /// Opens the popup on a question, in place of any question still open: a confirm runs <paramref name="action"/>
    /// once, if <paramref name="stillPossible"/> (when given) still holds then.
    /// </summary>
    public void Ask(Action action, Func<bool>? stillPossible = null)
    {
        Drop();
        pending = action;
        condition = stillPossible;
        Window.Show();
        Node.SetAsLastSibling();
    }

    /// <summary>The confirm button: runs the waiting action, then closes unless the action asked something new.</summary>
    public void Confirm()
    {
        if (!IsOpen || pending is not { } action) return;
        if (condition?.Invoke() == false)
        {
            Window.Hide();
            return;
        }
        pending = null;
        condition = null;
        action();
        if (pending == null) Window.Hide();
    }

    /// <summary>The cancel button: closes the popup, dropping the question.</summary>
    public void Cancel()
    {
        CancelAction?.Invoke();
        Window.Hide();
    }

    private void Drop()
    {
        if (pending == null) return;
        pending = null;
        condition = null;
        Dropped.Raise();
    }

    private static void Set(Text? text, string value)
    {
        if (text != null) text.Value = value;
    }
}
