using System.Collections;
using IdleBrevolta.Game.Chefs;
using IdleBrevolta.Game.Composition;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Kitchen.Scenes;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Research;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Missions.Scenes;

/// <summary>
/// Developers' scenes of the missions tab, with the missions open, every ordinary chef owned and one of them cooking:
/// the board with a mission not started, one running and one to collect; the mission popup with its slots empty and
/// filled; the reward popup of each reward type; and the renewal's confirmation.
/// </summary>
public static class MissionScenes
{
    public const string Missions = "Missions";
    public const string MissionPopup = "MissionPopup";
    public const string MissionPopupFilled = "MissionPopupFilled";
    public const string MissionRenewal = "MissionRenewal";

    /// <summary>The reputation of the scenes: the missions open, and 10 % of it reads well.</summary>
    public const double reputation = 2e9;
    public const double diamonds = 500;

    /// <summary>The running mission's share done.</summary>
    public const double runningShare = 0.4;

    public static string RewardOf(EMissionRewardType type) => "MissionReward" + type;

    public static IReadOnlyList<(string Name, Action<Node> Build)> All { get; } =
    [
        (Missions, Builder(_ => { })),
        (MissionPopup, Builder(setup => setup.popup = MissionSceneSetup.PopupState.Empty)),
        (MissionPopupFilled, Builder(setup => setup.popup = MissionSceneSetup.PopupState.Filled)),
        (MissionRenewal, Builder(setup => setup.renewal = true)),
        .. Enum.GetValues<EMissionRewardType>().Select(type => (RewardOf(type), Builder(setup => setup.reward = type))),
    ];

    private static Action<Node> Builder(Action<MissionSceneSetup> configure) => root =>
    {
        IdleDevScene.Build(root);
        configure(root.AddChild("Missions setup").AddComponent<MissionSceneSetup>());
    };
}

/// <summary>Puts the board into the scene's state once the new game is in, then opens the missions tab.</summary>
public sealed class MissionSceneSetup : DeveloperKitchenSetup
{
    public enum PopupState { None, Empty, Filled }

    public PopupState popup;
    public EMissionRewardType? reward;
    public bool renewal;

    private static MissionController Board => MissionController.Instance!;
    private static RestaurantsManager Kitchen => RestaurantsManager.Instance!;

    protected override void SetUp()
    {
        var wallet = Kitchen.playerRef!;
        wallet.SetMoney(1e9);
        for (int i = 0; i < 3; i++)
        {
            Kitchen.recipesControllers[i].UpgradeRecipe(0, 10);
            Staff(Kitchen.recipesControllers[i]);
        }
        wallet.SetDiamonds(MissionScenes.diamonds);
        var roster = ChefRoster.Instance!;
        foreach (var chef in DAO.Instance!.chefs)
            if ((int)chef.bonusCategory < Constants.NumberOfRecipes && !roster.AlreadyHasChef(chef.name)) roster.AddNewChef(chef);
        // One Lemonade chef cooks: it is listed in the popup but cannot be chosen.
        roster.SlotsOf(0)?.AllocateChef(roster.ownedChefs.First(c => c.chefData!.bonusCategory == ERecipes.Lemonade), 0);
        wallet.reputation = MissionScenes.reputation;
        MainCharacter.RaiseReputationUpdated();
        StageBoard();
        StartRoutine(OpenTheTab());
    }

    /// <summary>Known missions of the table at each position: not started, running, to collect, then two not started.</summary>
    private void StageBoard()
    {
        var table = DAO.Instance!.missions;
        Mission First(ERarity rarity, Func<Mission, bool>? also = null) => table.First(m => m.rarity == rarity && (also?.Invoke(m) ?? true));
        Place(0, reward is { } type ? table.First(m => m.rewardType == type && (type != EMissionRewardType.Chef || m.rewardAmount.Length > 0)) : First(ERarity.COMMON));
        Place(1, First(ERarity.UNCOMMON, m => MissionRules.GetChefsNeeded(m) == 3));
        Place(2, First(ERarity.RARE));
        Place(3, First(ERarity.LEGENDARY));
        Place(4, First(ERarity.COMMON, m => MissionRules.GetChefsNeeded(m) == 2));
        Send(1);
        Board.elapsedTimes[1] = Board.missions[1].duration * MissionScenes.runningShare;
        Send(2);
        Board.elapsedTimes[2] = Board.missions[2].duration + 1;
        Board.CompleteMission(Board.missions[2]);
        if (reward != null)
        {
            Send(0);
            Board.CompleteMission(Board.missions[0]);
        }
    }

    private static void Place(int index, Mission template)
    {
        if (Board.missions.Count <= index) return;
        Board.missions[index] = MissionDraw.Fresh(template);
        Board.elapsedTimes[index] = 0;
    }

    /// <summary>Fills every slot with a free chef of its category and starts the mission.</summary>
    private static void Send(int index)
    {
        Fill(index);
        Board.StartMission(index);
    }

    private static void Fill(int index)
    {
        Board.selectedMission = index;
        var mission = Board.missions[index];
        for (int slot = 0; slot < MissionRules.GetChefsNeeded(mission); slot++)
        {
            var category = MissionRules.GetCategoryFromIndex(mission, slot);
            var chef = ChefRoster.Instance!.ownedChefs.First(c => c.chefData!.bonusCategory == category && Board.CanChoose(c, slot));
            Board.SelectChef(chef, slot);
        }
    }

    private IEnumerator OpenTheTab()
    {
        yield return null;
        ScreenController.Instance?.SetActiveScreen_Research();
        yield return null;
        ResearchController.Instance?.missionsTabButton?.Click();
        yield return null;
        if (popup != PopupState.None)
        {
            Board.selectedMission = 3;
            Board.OpenPopup();
            if (popup == PopupState.Filled)
            {
                Fill(3);
                Board.popups?.OpenMissionPopup();
            }
        }
        if (reward != null) Board.CollectReward(0);
        if (renewal) Board.OnRefreshClicked();
    }
}
