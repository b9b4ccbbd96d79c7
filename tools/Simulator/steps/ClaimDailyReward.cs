using IdleBrevolta.Game.DailyLogin;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Platform.UI;
using IdleBrevolta.Simulator.Policy;
using IdleBrevolta.Simulator.Recording;

namespace IdleBrevolta.Simulator.Steps;

/// <summary>
/// The login calendar: whenever the day's reward is due, the player claims it. When the game put the calendar in
/// front (a new day) the claim button is there; otherwise the player opens it through the options menu button and
/// the calendar button. After the claim it closes the calendar.
/// </summary>
[PlayerStep(12)]
public sealed class ClaimDailyReward : IPlayerAction
{
    /// <summary>After a look at the calendar that found nothing to claim, the player waits this long before the next.</summary>
    private const double retryDelay = 60;

    private bool claimed;
    private double retryAt;

    public void Offer(PlayerView view, List<Offer> offers)
    {
        if (DailyLoginController.Instance is not { } login || ScreenController.Instance is not { } screens) return;
        var calendar = login.calendarWindowRect;
        bool calendarShown = Screens.Shows(EScreens.OPTIONS) && calendar is { ActiveInHierarchy: true, InteractableInHierarchy: true };
        if (calendarShown && login.claimButton is { Interactable: true } claim)
        {
            offers.Add(new Offer("claim the daily reward", 0, 0, () => Claim(view, claim)));
            return;
        }
        if (calendarShown && claimed)
        {
            offers.Add(new Offer("close the calendar", 0, 0, () =>
            {
                claimed = false;
                PlayerView.Press(calendar!.FindChild("Close")?.GetComponent<Button>());
            }));
            return;
        }
        claimed = false;
        if (!login.ClaimEnabled || login.WasTodaysRewardClaimed() || view.Now < retryAt) return;
        if (Screens.Shows(EScreens.OPTIONS))
        {
            var open = Screens.Find(screens.screens[(int)EScreens.OPTIONS], "Calendar button")?.GetComponent<Button>();
            offers.Add(new Offer("open the calendar", 0, 0, () =>
            {
                retryAt = view.Now + retryDelay;
                PlayerView.Press(open);
            }));
        }
        else if (Screens.Shows(EScreens.RECIPES) && Screens.CanOpen(EScreens.OPTIONS))
            offers.Add(new Offer("open the options", 0, 0, () => Screens.Open(EScreens.OPTIONS)));
    }

    public double NextDue(PlayerView view) => double.PositiveInfinity;

    private void Claim(PlayerView view, Button claim)
    {
        double diamonds = view.Diamonds;
        if (!PlayerView.Press(claim) || view.Diamonds == diamonds) return;
        claimed = true;
        view.Record.Reached(PacingEvents.FirstDailyReward);
    }
}
