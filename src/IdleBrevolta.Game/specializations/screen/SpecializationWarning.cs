using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Specializations.Screen;

/// <summary>
/// The "Warning!" popup before a purchase that spends more than the franchise can spare. It holds one specialization
/// at a time; every way of closing it (Cancel, the back key, a tap outside) drops that specialization, and Confirm
/// hands it on once, so no answer can buy twice or buy something asked about before.
/// </summary>
public sealed class SpecializationWarning : Behaviour
{
    public const string title = "Warning!";
    public const string message =
        "Spending too much reputation at once can be detrimental, lowering your overall profits. Are you sure you want to proceed?";

    /// <summary>Confirm was pressed for this specialization.</summary>
    public static readonly GameEvent<Specialization> ConfirmSpecializationPurchase = GameEvent<Specialization>.PerWorld();

    /// <summary>The popup closed without a confirmed purchase.</summary>
    public static readonly GameEvent CancelSpecialization = GameEvent.PerWorld();

    public TwoButtonQuestion? question;

    /// <summary>The specialization waiting for the player's answer.</summary>
    public Specialization? specializationRef;

    public bool IsOpen => question?.Window.IsOpen == true;

    /// <summary>Wires the popup's buttons and closing; the popup is closed.</summary>
    public void Bind(TwoButtonQuestion popup)
    {
        question = popup;
        popup.BindCancel(CancelSpecPurchaseClicked);
        popup.BindConfirm(ConfirmSpecPurchaseClicked);
        popup.Window.ClosesOnVeilTap = true;
        // The question and this warning are built together and go together: the listening ends with them.
        popup.Window.Closing.Subscribe(DropPending);
    }

    /// <summary>Asks about <paramref name="s"/>, in place of anything asked before.</summary>
    public void ShowConfirmationPopup(Specialization s)
    {
        if (question == null) return;
        DropPending();
        specializationRef = s;
        question.SetTexts(title, message, "Cancel", "Confirm");
        question.Show();
    }

    public void HideConfirmationPopup() => question?.Window.Hide();

    public void ConfirmSpecPurchaseClicked()
    {
        var confirmed = specializationRef;
        specializationRef = null;
        HideConfirmationPopup();
        if (confirmed != null) ConfirmSpecializationPurchase.Raise(confirmed);
    }

    public void CancelSpecPurchaseClicked() => HideConfirmationPopup();

    private void DropPending()
    {
        if (specializationRef == null) return;
        specializationRef = null;
        CancelSpecialization.Raise();
    }
}
