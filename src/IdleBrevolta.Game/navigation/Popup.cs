using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Navigation;

/// <summary>
/// The base two-button popup as the screens use it: a <see cref="TwoButtonPopup"/> on the same node whose confirm
/// runs the action bound to it. Binding a button's action replaces the one bound before, so a popup reused for
/// another question never runs the old answer.
/// </summary>
public sealed class Popup : Behaviour
{
    private TwoButtonPopup? question;
    private Action? confirmAction;
    private Action runConfirmAction = null!;

    public TwoButtonPopup Question => question ??= Node.GetComponent<TwoButtonPopup>()!;

    public Text? titleText => Question.titleText;
    public Text? messageText => Question.messageText;
    public Text? cancelText => Question.cancelText;
    public Text? confirmText => Question.confirmText;
    public Button? confirmButton => Question.confirmButton;
    public Button? cancelButton => Question.cancelButton;

    public PopupWindow Window => Question.Window;

    protected override void Awake() => runConfirmAction = () => confirmAction?.Invoke();

    /// <summary>Each text that exists gets the localised value of its key; button1 is the cancel button, button2 the confirm.</summary>
    public void UpdatePopup(string title, string message, string button1, string button2) =>
        Question.SetTexts(Bold(title), Bold(message), Bold(button1), Bold(button2));

    public void Show() => Question.Ask(runConfirmAction);

    public void Hide() => Window.Hide();

    public void BindButton1Action(Action action) => Question.CancelAction = action;

    public void BindButton2Action(Action action) => confirmAction = action;

    private static string Bold(string key) => "<b>" + LocalizationManager.Lookup(key) + "</b>";
}
