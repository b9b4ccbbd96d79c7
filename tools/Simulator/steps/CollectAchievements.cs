using IdleBrevolta.Game.Achievements;
using IdleBrevolta.Game.Achievements.Screen;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Platform.UI;
using IdleBrevolta.Simulator.Policy;
using IdleBrevolta.Simulator.Recording;

namespace IdleBrevolta.Simulator.Steps;

/// <summary>
/// The achievements' diamonds: every few minutes of play the player checks whether an achievement waits for its
/// bonus, and if one does it opens the options, the achievements sub-window and presses "Collect All!"; the way back
/// is <see cref="ReturnToRecipes"/>.
/// </summary>
[PlayerStep(13)]
public sealed class CollectAchievements : IPlayerAction
{
    /// <summary>How often the player looks for bonuses to collect: the notices tell of them, a person collects a few at once.</summary>
    public const double LookEvery = 300;

    private double nextLook;
    private bool collecting;

    public void Offer(PlayerView view, List<Offer> offers)
    {
        if (AchievementsScreenController.Instance is not { } achievements || ScreenController.Instance is not { } screens) return;
        if (collecting && Screens.Shows(EScreens.OPTIONS))
        {
            var window = screens.achievementsScreen;
            if (window is { ActiveInHierarchy: true } && window.GetComponentInChildren<AchievementsWindow>()?.collectAllButton is
                { IsActiveAndEnabled: true, Interactable: true } collectAll)
                offers.Add(new Offer("collect the achievements", 0, 0, () => Collect(view, collectAll)));
            else if (Screens.Find(screens.screens[(int)EScreens.OPTIONS], "Achievements button")?.GetComponent<Button>() is { } open)
                offers.Add(new Offer("open the achievements", 0, 0, () => collecting = PlayerView.Press(open)));
            return;
        }
        collecting = false;
        if (view.Now < nextLook || !Screens.Shows(EScreens.RECIPES) || !Screens.CanOpen(EScreens.OPTIONS)) return;
        if (!achievements.displays.Exists(d => d.achievement.unlocked && !d.achievement.bonusCollected))
        {
            nextLook = view.Now + LookEvery;
            return;
        }
        offers.Add(new Offer("open the options for the achievements", 0, 0, () =>
        {
            nextLook = view.Now + LookEvery;
            collecting = Screens.Open(EScreens.OPTIONS);
        }));
    }

    public double NextDue(PlayerView view) => double.PositiveInfinity;

    private void Collect(PlayerView view, Button collectAll)
    {
        collecting = false;
        double diamonds = view.Diamonds;
        if (PlayerView.Press(collectAll) && view.Diamonds > diamonds) view.Record.Reached(PacingEvents.FirstAchievement);
    }
}
