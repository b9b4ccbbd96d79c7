using System.Globalization;
using IdleBrevolta.Game.Clock;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.DailyLogin;

/// <summary>
/// The calendar window while it is shown: it comes back over the options screen if it was put away, keeps its claim
/// button in step and counts down to the next server midnight, once a clock tick and whenever the texts change.
/// </summary>
public sealed class CalendarView : Behaviour
{
    public const string nextGiftKey = "Next Gift";

    /// <summary>The countdown, one text: "Next Gift" in the current language, then the time left on the line below (run
    /// together on one line the two read as one word).</summary>
    public Text? nextGiftTime;

    protected override void OnEnable()
    {
        Listen(TimeManager.TimeUpdated, UpdateNextGiftText);
        Listen(LocalizationManager.TextsChanged, UpdateNextGiftText);
        if (DailyLoginController.Instance is { } login)
        {
            if (Node.Layer == DailyLoginController.hiddenLayer) login.RaiseCalendar(DailyLoginController.runningLayer);
            login.RefreshClaimButton();
        }
        UpdateNextGiftText();
    }

    public void UpdateNextGiftText()
    {
        if (nextGiftTime == null || TimeManager.Instance is not { } clock) return;
        nextGiftTime.Value = "<b>" + LocalizationManager.Lookup(nextGiftKey) + "\n" + UntilMidnight(clock.dateTime) + "</b>";
    }

    /// <summary>The time to the next midnight as hh:mm:ss; a whole day reads 1.00:00:00.</summary>
    public static string UntilMidnight(DateTime now)
    {
        var left = now.Date.AddDays(1) - now;
        return left.TotalDays >= 1 ? "1.00:00:00" : left.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
    }
}
