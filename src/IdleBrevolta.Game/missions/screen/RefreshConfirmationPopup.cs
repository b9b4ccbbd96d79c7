using System.Globalization;
using IdleBrevolta.Game.Formatting;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Missions.Screen;

/// <summary>
/// Asks before a paid renewal: "Renew # missions for |?" with the count and the price of now. Its confirm is bound
/// once and renews once per press; every other way of closing drops it, and the renewal reads the price and the
/// diamonds again when it runs.
/// </summary>
public sealed class RefreshConfirmationPopup : Behaviour
{
    public Popup? popup;

    /// <summary>Makes <paramref name="question"/> this popup, its confirm the renewal; the builder calls it once.</summary>
    public void Bind(Popup question)
    {
        popup = question;
        question.BindButton2Action(() => MissionController.Instance?.RefreshMissions());
    }

    public void UpdatePopup()
    {
        if (popup == null || MissionController.Instance is not { } board) return;
        popup.UpdatePopup("Renew Missions", "", "Cancel", "Confirm");
        string message = LocalizationManager.Lookup("Renew # missions for |?")
            .Replace("#", board.GetNumberOfMissions().ToString(CultureInfo.InvariantCulture))
            .Replace("|", InlineIcons.diamond + board.GetRefreshPrice().ToString(CultureInfo.InvariantCulture));
        popup.messageText?.Value = "<b>" + message + "</b>";
    }

    public void Show()
    {
        UpdatePopup();
        popup?.Show();
    }
}
