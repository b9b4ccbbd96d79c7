using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.DailyLogin;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Offline;

namespace IdleBrevolta.Game.Tutorials.Screen;

/// <summary>The tutorials' view of the game screen: the screen navigation's current screen, and the offline-earnings window and login calendar.</summary>
public sealed class TutorialScreens : ITutorialScreens
{
    public EScreens CurrentScreen => ScreenController.Instance?.currentScreen ?? EScreens.RECIPES;

    public bool PlayerWindowShown =>
        IdleRewardsController.Instance?.idleRewardsCanvas is { IsOpen: true }
        || DailyLoginController.Instance?.calendarWindowRect is { ActiveInHierarchy: true, Interactable: true };
}
