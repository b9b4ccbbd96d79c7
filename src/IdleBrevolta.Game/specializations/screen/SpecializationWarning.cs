using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Upgrades;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Specializations.Screen;

/// <summary>
/// The "Warning!" popup before a purchase that spends more than the franchise can spare, a question of the game's
/// two-button <see cref="Popup"/>. It holds one specialization at a time; every way of closing it (Cancel, the back
/// key, a tap outside) drops that specialization, and Confirm hands it on once
/// (<see cref="UpgradesScreenController.ConfirmSpecializationPurchase"/>), so no answer can buy twice or buy something
/// asked about before.
/// </summary>
public sealed class SpecializationWarning : Behaviour
{
    public const string title = "Warning!";
    public const string message =
        "Spending too much reputation at once can be detrimental, lowering your overall profits. Are you sure you want to proceed?";

    public Popup? question;

    /// <summary>The specialization waiting for the player's answer.</summary>
    public Specialization? specializationRef;

    private IDisposable? dropped;

    public bool IsOpen => question?.Window.IsOpen == true;

    /// <summary>Makes <paramref name="popup"/> the warning's popup, closed; a tap outside it closes it too.</summary>
    public void Bind(Popup popup)
    {
        question = popup;
        popup.Window.ClosesOnVeilTap = true;
        dropped?.Dispose();
        dropped = popup.Question.Dropped.Subscribe(DropPending);
    }

    /// <summary>Asks about <paramref name="s"/>, in place of anything asked before; Confirm buys it while it can still be bought.</summary>
    public void ShowConfirmationPopup(Specialization s)
    {
        if (question == null) return;
        question.UpdatePopup(title, message, "Cancel", "Confirm");
        question.Question.Ask(() => Confirmed(s), () => UpgradesScreenController.Instance is { } upgrades
            && upgrades.specializationsState.Of(s) is { } state && upgrades.CanBePurchased(state));
        specializationRef = s;
    }

    public void HideConfirmationPopup() => question?.Window.Hide();

    public void ConfirmSpecPurchaseClicked() => question?.Question.Confirm();

    public void CancelSpecPurchaseClicked() => question?.Question.Cancel();

    protected override void OnDestroy() => dropped?.Dispose();

    private void Confirmed(Specialization s)
    {
        specializationRef = null;
        UpgradesScreenController.ConfirmSpecializationPurchase.Raise(s);
    }

    private void DropPending()
    {
        specializationRef = null;
        UpgradesScreenController.CancelSpecialization.Raise();
    }
}
