using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.DailyLogin;

/// <summary>Runs the calendar's bring-to-front routine once per game screen, on a node that stays active.</summary>
public sealed class CalendarStarter : Behaviour
{
    protected override void Start()
    {
        if (DailyLoginController.Instance is { } login) StartRoutine(login.BringCalendarToFront());
    }
}
