using IdleBrevolta.Game.Chefs;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Missions;
using IdleBrevolta.Game.Missions.Screen;
using IdleBrevolta.Game.Research;
using IdleBrevolta.Simulator.Policy;
using IdleBrevolta.Simulator.Recording;

namespace IdleBrevolta.Simulator.Steps;

/// <summary>
/// The missions, once their tab opens: the player collects every completed mission (and closes the reward), and sends
/// free chefs (on no recipe, on no mission) on each mission not started whose slots they can fill, taking the first
/// free chef listed for each slot. It goes there through the research menu button and the missions tab, and presses
/// the rows, the slots, the portraits, the start button and the reward's OK as a player does.
/// </summary>
[PlayerStep(55)]
public sealed class PlayMissions : IPlayerAction
{
    public void Offer(PlayerView view, List<Offer> offers)
    {
        if (MissionController.Instance is not { popups: MissionsPanel panel } board || ResearchController.Instance is not { } research) return;
        if (panel.rewardPopup?.popup is { Window.IsOpen: true } reward)
        {
            offers.Add(new Offer("close the mission's reward", 0, 0, () => PlayerView.Press(reward.confirmButton)));
            return;
        }
        if (panel.missionPopup is { Window.IsOpen: true } popup)
        {
            offers.Add(new Offer("send chefs on the mission", 0, 0, () => FillOrStart(view, board, popup)));
            return;
        }
        int collect = Enumerable.Range(0, board.missions.Count).FirstOrDefault(i => board.StateOf(i) == MissionState.Completed, -1);
        int send = collect >= 0 ? -1 : Enumerable.Range(0, board.missions.Count).FirstOrDefault(i => CanFill(board, i), -1);
        if (collect < 0 && send < 0) return;
        if (!Screens.Shows(EScreens.RESEARCH))
        {
            if (Screens.Shows(EScreens.RECIPES) && Screens.CanOpen(EScreens.RESEARCH) && research.missionsTabButton is { Interactable: true })
                offers.Add(new Offer("go to the missions", 0, 0, () => Screens.Open(EScreens.RESEARCH)));
            return;
        }
        if (research.missionsPanel is not { ActiveSelf: true })
        {
            offers.Add(new Offer("open the missions tab", 0, 0, () => PlayerView.Press(research.missionsTabButton)));
            return;
        }
        if (collect >= 0)
            offers.Add(new Offer("collect a mission", 0, 0, () =>
            {
                if (!PlayerView.Press(panel.displays[collect].button)) return;
                view.Record.MissionCollected();
                view.Record.Reached(PacingEvents.FirstMissionCollected);
            }));
        else offers.Add(new Offer("open a mission", 0, 0, () => PlayerView.Press(panel.displays[send].button)));
    }

    public double NextDue(PlayerView view) => double.PositiveInfinity;

    /// <summary>True for a mission not started whose every slot a free chef of its category can take.</summary>
    private static bool CanFill(MissionController board, int index)
    {
        if (board.StateOf(index) != MissionState.NotStarted || ChefRoster.Instance is not { } roster) return false;
        var needed = MissionRules.GetCategoriesAsList(board.missions[index]).Where(c => c != ERecipes.None);
        return needed.GroupBy(c => c).All(group =>
            roster.ownedChefs.Count(c => c.chefData?.bonusCategory == group.Key && c.onMission < 0 && c.restaurantAllocated == null) >= group.Count());
    }

    /// <summary>One press: the next empty slot, a free chef for the slot being filled, or the start button once all are filled.</summary>
    private static void FillOrStart(PlayerView view, MissionController board, MissionPopup popup)
    {
        if (popup.startButton is { Interactable: true } start)
        {
            if (PlayerView.Press(start)) view.Record.Reached(PacingEvents.FirstMissionStarted);
            return;
        }
        var slots = board.equippedChefs[board.selectedMission];
        int empty = Array.FindIndex(slots, s => MissionController.IsPlaceholder(s));
        if (empty < 0 || empty >= MissionRules.GetChefsNeeded(board.missions[board.selectedMission]))
        {
            popup.OnBackButton();
            return;
        }
        if (popup.selectedSlot != empty)
        {
            popup.slots[empty]?.SelectSlot();
            return;
        }
        if (popup.availableChefs.FirstOrDefault(p => p.button is { Interactable: true }) is { } free) PlayerView.Press(free.button);
        else popup.OnBackButton();
    }
}
