using IdleBrevolta.Game.Persistence;

namespace IdleBrevolta.Game.DailyLogin;

/// <summary>The streak and the days ever claimed in the saved game; a streak below zero is read as none.</summary>
public sealed class DailyLoginParticipant : ISaveParticipant
{
    public bool IsPresent => DailyLoginController.Instance != null;

    public void Apply(SaveGame save)
    {
        var login = DailyLoginController.Instance!;
        login.loginStreak = Math.Max(0, save.dailyLoginStreak);
        login.totalDaysLoggedIn = Math.Max(login.loginStreak, Math.Max(0, save.totalDaysLoggedIn));
    }

    public void Collect(SaveGame save)
    {
        var login = DailyLoginController.Instance!;
        save.dailyLoginStreak = login.loginStreak;
        save.totalDaysLoggedIn = login.totalDaysLoggedIn;
    }
}
