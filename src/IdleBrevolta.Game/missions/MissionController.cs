using System.Collections;
using System.Globalization;
using System.Numerics;
using IdleBrevolta.Game.Analytics;
using IdleBrevolta.Game.Chefs;
using IdleBrevolta.Game.Clock;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Franchise;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Mobile;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Routines;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Missions;

/// <summary>
/// The mission board: five missions drawn from the table, each sent off with owned chefs of the categories it asks
/// for, running its duration (on while the screen is hidden, the game in the background or closed) and then paying
/// its reward when collected. A collected mission is replaced at once; untouched ones renew for free on a later
/// server day, or at any time for diamonds. Board positions are the keys: a chef's <c>onMission</c> names one.
/// </summary>
public sealed class MissionController : SingleInstance<MissionController>
{
    /// <summary>A running mission's time is over; it waits to be collected.</summary>
    public static readonly GameEvent MissionReadyToComplete = GameEvent.PerWorld();

    /// <summary>A mission's reward has been paid.</summary>
    public static readonly GameEvent<Mission> OnMissionCompleted = GameEvent<Mission>.PerWorld();

    /// <summary>Raised right after <see cref="OnMissionCompleted"/>.</summary>
    public static readonly GameEvent OnAnyMissionCompleted = GameEvent.PerWorld();

    public int numberOfMissions = MissionRules.numberOfMissions;
    /// <summary>The board, index = position; fewer than five only when the table cannot fill it.</summary>
    public List<Mission> missions = new();
    /// <summary>Seconds elapsed per position.</summary>
    public List<double> elapsedTimes = new();
    /// <summary>The server day each position's mission was generated.</summary>
    public List<DateTime> missionGenerationTimestamps = new();
    /// <summary>The day the last LEGENDARY mission was started.</summary>
    public DateTime lastLegendaryTimestamp;
    /// <summary>Collected missions per rarity.</summary>
    public int[] missionCompleteCount = new int[Enum.GetValues<ERarity>().Length];
    /// <summary>The position the player works with in the mission popup.</summary>
    public int selectedMission;
    /// <summary>Per position, the chef chosen for each of its five slots; <see cref="IsPlaceholder"/> when none.</summary>
    public readonly ChefBehaviour[][] equippedChefs = new ChefBehaviour[MissionRules.numberOfMissions][];

    // Presentation, set by the missions tab's builder.
    public IMissionPopups? popups;
    public Text? missionsAvailableText;
    public Text? timeText;

    /// <summary>Grows with every change the rows show (a state, a tick of a running mission); rows redraw when it moves.</summary>
    public int Revision { get; private set; }

    private RoutineHandle elapsedRoutine;

    protected override bool SurvivesSceneChange => true;

    protected override void Awake()
    {
        base.Awake();
        for (int i = 0; i < equippedChefs.Length; i++) equippedChefs[i] = Placeholders();
    }

    protected override void OnEnable()
    {
        if (IsDuplicate) return;
        Listen(SaveGameManager.PopulatedObjects, GenerateMissions);
        Listen(MainCharacter.ReputationUpdated, GenerateOnUnlock);
        Listen(TimeManager.TimeUpdated, UpdateTimeText);
        Listen(TimeManager.CatchUpAfterAbsence, AddIdleTime);
        Listen(LocalizationManager.TextsChanged, UpdateTexts);
    }

    /// <summary>The server clock's day; year 1 before the clock is set.</summary>
    public static DateTime Today => (TimeManager.Instance?.dateTime ?? default).Date;

    public Mission? MissionAt(int index) => index >= 0 && index < missions.Count ? missions[index] : null;

    public MissionState StateOf(int index) => MissionAt(index) is { } m ? MissionRules.State(m) : MissionState.Collected;

    public double ElapsedAt(int index) => index >= 0 && index < elapsedTimes.Count ? elapsedTimes[index] : 0;

    /// <summary>True once the total reputation opens the missions.</summary>
    public static bool Unlocked => MainCharacter.Instance?.GetTotalReputation() >= Constants.reputationToUnlockMissions;

    /// <summary>
    /// Builds the board once the saved game is in: cuts what a bad save holds past the five positions, replaces the
    /// collected missions, fills the missing positions, frees the chefs of positions that are not running, and starts
    /// the elapsed-time routine. New missions are drawn only once the missions are open: a board nobody can see
    /// takes nothing from the game's random draws.
    /// </summary>
    public void GenerateMissions()
    {
        if (missions.Count > numberOfMissions) missions.RemoveRange(numberOfMissions, missions.Count - numberOfMissions);
        Fit(elapsedTimes, numberOfMissions, 0);
        Fit(missionGenerationTimestamps, numberOfMissions, default);
        for (int i = 0; i < numberOfMissions; i++)
        {
            if (i < missions.Count)
            {
                if (MissionRules.State(missions[i]) == MissionState.Collected) ReplaceMission(i, false);
                continue;
            }
            if (!Unlocked || Draw(missions) is not { } mission) break;
            missions.Add(mission);
            missionGenerationTimestamps[i] = Today;
            elapsedTimes[i] = 0;
        }
        UnequipAllChefsNotOnMissions();
        Changed();
        if (!elapsedRoutine.IsRunning) elapsedRoutine = StartRoutine(CountElapsedTime());
    }

    /// <summary>
    /// Puts a new mission at <paramref name="index"/> (the old one's name may come back). Its day is today, or the
    /// later day already there when the clock went back, so a clock set back earns no free renewal later.
    /// </summary>
    public void ReplaceMission(int index, bool isRefresh)
    {
        if (index < 0 || index >= missions.Count) return;
        var others = missions.Where((_, i) => i != index);
        if (Draw(others) is not { } mission) return;
        UnequipChefsOnMission(index);
        missions[index] = mission;
        elapsedTimes[index] = 0;
        var today = Today;
        missionGenerationTimestamps[index] = isRefresh || missionGenerationTimestamps[index] < today ? today : missionGenerationTimestamps[index];
        equippedChefs[index] = Placeholders();
        Changed();
    }

    /// <summary>Renews, for free, every not-started mission generated before today. The missions tab calls it on each opening.</summary>
    public void FreeRefresh()
    {
        var today = Today;
        for (int i = 0; i < missions.Count; i++)
            if (StateOf(i) == MissionState.NotStarted && missionGenerationTimestamps[i] < today) ReplaceMission(i, true);
    }

    /// <summary>Asks before a paid renewal.</summary>
    public void OnRefreshClicked() => popups?.ShowRefreshPopup();

    /// <summary>
    /// The paid renewal: when the diamonds cover the price (read now, not when the popup opened), takes them once and
    /// renews every not-started mission; otherwise nothing happens.
    /// </summary>
    public void RefreshMissions()
    {
        if (MainCharacter.Instance is not { } wallet) return;
        int count = GetNumberOfMissions();
        double price = GetRefreshPrice();
        if (count == 0 || wallet.diamonds < price) return;
        wallet.SubtractDiamonds(price, EDiamondSource.Missions);
        AnalyticsController.Instance?.LogDiamondsSpent("refresh_missions", price);
        for (int i = 0; i < missions.Count; i++)
            if (StateOf(i) == MissionState.NotStarted) ReplaceMission(i, true);
        SaveGameManager.Instance?.RequestSoonSave();
    }

    /// <summary>The number of not-started missions.</summary>
    public int GetNumberOfMissions() => missions.Count(m => MissionRules.State(m) == MissionState.NotStarted);

    public double GetRefreshPrice() => MissionRules.RefreshPrice(GetNumberOfMissions());

    public double GetTotalMissionsCompleted() => missionCompleteCount.Sum();

    public List<ERecipes> GetCategoriesAsList(int index) => MissionAt(index) is { } m ? [.. MissionRules.GetCategoriesAsList(m)] : [];

    public ERecipes GetCategoryFromIndex(int index, int slot) =>
        MissionAt(index) is { } m ? MissionRules.GetCategoryFromIndex(m, slot) : ERecipes.None;

    // ---- Chefs for the mission popup ----

    /// <summary>Opens the popup on <see cref="selectedMission"/>: chefs left equipped elsewhere are freed, its slots emptied.</summary>
    public void OpenPopup()
    {
        if (StateOf(selectedMission) != MissionState.NotStarted) return;
        UnequipAllChefsNotOnMissions();
        equippedChefs[selectedMission] = Placeholders();
        popups?.OpenMissionPopup();
    }

    /// <summary>The popup closed without starting: the chefs chosen for the selected mission go back.</summary>
    public void ClosePopup()
    {
        if (StateOf(selectedMission) != MissionState.NotStarted) return;
        UnequipChefsOnMission(selectedMission);
        equippedChefs[selectedMission] = Placeholders();
    }

    /// <summary>The owned chefs of slot <paramref name="slot"/>'s category, in roster order, busy ones included.</summary>
    public List<ChefBehaviour> ChefsForSlot(int slot)
    {
        var category = GetCategoryFromIndex(selectedMission, slot);
        return category == ERecipes.None ? [] : Roster.Where(c => c.chefData?.bonusCategory == category).ToList();
    }

    /// <summary>True when the chef may go into a slot: owned, of the slot's category, free of recipes and missions.</summary>
    public bool CanChoose(ChefBehaviour chef, int slot) =>
        chef.chefData is { } data && chef.restaurantAllocated == null && chef.onMission < 0 &&
        slot >= 0 && slot < MissionRules.slotsPerMission && data.bonusCategory == GetCategoryFromIndex(selectedMission, slot) &&
        data.bonusCategory != ERecipes.None;

    /// <summary>Puts the chef in <paramref name="slot"/> of the selected mission, freeing the one there before.</summary>
    public bool SelectChef(ChefBehaviour chef, int slot)
    {
        if (StateOf(selectedMission) != MissionState.NotStarted || !CanChoose(chef, slot)) return false;
        var slots = equippedChefs[selectedMission];
        if (!IsPlaceholder(slots[slot])) slots[slot].onMission = -1;
        slots[slot] = chef;
        chef.onMission = selectedMission;
        Changed();
        return true;
    }

    /// <summary>Every slot the mission needs holds a chef of its category, equipped for this mission.</summary>
    public bool CheckMissionRequirement(int index)
    {
        if (MissionAt(index) is not { } mission || index >= equippedChefs.Length) return false;
        int needed = MissionRules.GetChefsNeeded(mission);
        for (int i = 0; i < needed; i++)
        {
            var chef = equippedChefs[index][i];
            if (chef.chefData?.bonusCategory != MissionRules.GetCategoryFromIndex(mission, i) || chef.onMission != index) return false;
        }
        return true;
    }

    /// <summary>Frees every owned chef whose mission is position <paramref name="index"/>.</summary>
    public void UnequipChefsOnMission(int index)
    {
        foreach (var chef in Roster)
            if (chef.onMission == index) chef.onMission = -1;
    }

    /// <summary>Frees the chefs of every position that is neither running nor completed, and of positions the board does not have.</summary>
    public void UnequipAllChefsNotOnMissions()
    {
        foreach (var chef in Roster)
            if (chef.onMission >= 0 && StateOf(chef.onMission) is not (MissionState.Running or MissionState.Completed))
                chef.onMission = -1;
    }

    // ---- Running and collecting ----

    /// <summary>Sends the chosen chefs off on the mission at <paramref name="index"/>; refused unless its slots are filled.</summary>
    public bool StartMission(int index)
    {
        if (StateOf(index) != MissionState.NotStarted || !CheckMissionRequirement(index)) return false;
        var mission = missions[index];
        if (mission.rarity == ERarity.LEGENDARY) lastLegendaryTimestamp = Today;
        mission.chefsOnMission = equippedChefs[index].Where(c => !IsPlaceholder(c)).Select(c => c.chefData!).ToList();
        mission.isRunning = true;
        elapsedTimes[index] = 0;
        Log($"started \"{mission.name}\" at position {index} for {mission.duration} s");
        MobileServicesController.Instance?.SetupMissionNotification(mission);
        Changed();
        SaveGameManager.Instance?.RequestSoonSave();
        return true;
    }

    /// <summary>The time is over: the mission waits to be collected.</summary>
    public void CompleteMission(Mission mission)
    {
        mission.isRunning = false;
        mission.isCompleted = true;
        MissionReadyToComplete.Raise();
        Changed();
    }

    /// <summary>
    /// The row's button on a completed mission: pays the reward once (the popup shows it first), frees the chefs and
    /// puts a new mission in its place. False for any other state, so a second press collects nothing.
    /// </summary>
    /// <param name="from">where the diamonds of a diamond reward fly from</param>
    public bool CollectReward(int index, Vector2? from = null)
    {
        if (StateOf(index) != MissionState.Completed) return false;
        selectedMission = index;
        GiveReward(missions[index], from);
        UnequipChefsOnMission(index);
        elapsedTimes[index] = 0;
        ReplaceMission(index, false);
        SaveGameManager.Instance?.RequestSoonSave();
        return true;
    }

    /// <summary>Counts the mission, shows its reward, pays it and tells the listeners.</summary>
    public void GiveReward(Mission mission, Vector2? from = null)
    {
        missionCompleteCount[(int)mission.rarity]++;
        var wallet = MainCharacter.Instance;
        var reward = MissionReward.For(mission, RestaurantsManager.Instance?.GetTotalMoneyPerSecond() ?? 0, wallet?.reputation ?? 0);
        popups?.ShowReward(mission, reward);
        if (wallet != null) Pay(wallet, reward, from);
        mission.rewardCollected = true;
        Log(string.Create(CultureInfo.InvariantCulture, $"collected \"{mission.name}\": {reward.Type} {reward.Amount:R} {reward.ChefName}"));
        Changed();
        OnMissionCompleted.Raise(mission);
        OnAnyMissionCompleted.Raise();
    }

    /// <summary>Time spent away counts for every running mission; completion follows on the next tick.</summary>
    public void AddIdleTime(double seconds)
    {
        if (seconds <= 0) return;
        for (int i = 0; i < missions.Count; i++)
            if (StateOf(i) == MissionState.Running) elapsedTimes[i] += seconds;
    }

    // ---- Texts ----

    public void UpdateMissionsAvailableText()
    {
        if (missionsAvailableText is { IsDestroyed: false } text)
            text.Value = LocalizationManager.Lookup("Missions available") + ": " + GetNumberOfMissions() + "/" + numberOfMissions;
    }

    public void UpdateTimeText()
    {
        if (timeText is { IsDestroyed: false } text && TimeManager.Instance is { } clock && ServerDate.IsSet(clock.dateTime))
            text.Value = LocalizationManager.Lookup("New missions in ") + MissionRules.UntilNextMidnight(clock.dateTime);
    }

    public static bool IsPlaceholder(ChefBehaviour chef) => chef.chefData is not { name.Length: > 0 };

    private static ChefBehaviour[] Placeholders()
    {
        var slots = new ChefBehaviour[MissionRules.slotsPerMission];
        for (int i = 0; i < slots.Length; i++) slots[i] = new ChefBehaviour(new Chef { name = "", bonusCategory = ERecipes.None });
        return slots;
    }

    /// <summary>The first time the reputation opens the missions, the board is drawn.</summary>
    private void GenerateOnUnlock()
    {
        if (missions.Count < numberOfMissions && Unlocked && SaveGameManager.Instance is not { objectsPopulated: false }) GenerateMissions();
    }

    private static IReadOnlyList<ChefBehaviour> Roster => ChefRoster.Instance?.ownedChefs ?? [];

    private Mission? Draw(IEnumerable<Mission> board)
    {
        var list = board.ToList();
        bool legendary = MissionRules.CanGenerateLegendaryMission(TimeManager.Instance?.dateTime ?? default, lastLegendaryTimestamp,
            list.Any(m => m.rarity == ERarity.LEGENDARY));
        var mission = MissionDraw.GenerateUniqueMission(World.Services.Random, DAO.Instance?.missionsByRarity ?? [], list, legendary, out var why);
        if (why != null) Log(why);
        return mission;
    }

    private static void Pay(MainCharacter wallet, MissionReward reward, Vector2? from)
    {
        switch (reward.Type)
        {
            case EMissionRewardType.TimeWarp:
                wallet.AddMoney(reward.Amount);
                break;
            case EMissionRewardType.Diamonds:
                if (from is { } start) wallet.initialPosition = start;
                wallet.AddDiamonds(reward.Amount, true, EDiamondSource.Missions);
                AnalyticsController.Instance?.LogDiamondsObtained("missions", reward.Amount);
                break;
            case EMissionRewardType.Chef:
                LootBoxController.Instance?.OpenLegendaryBox(reward.ChefName);
                break;
            case EMissionRewardType.Reputation:
                wallet.AddReputation(reward.Amount);
                break;
        }
    }

    /// <summary>Every second, each running mission counts one more second and completes once past its duration.</summary>
    private IEnumerator CountElapsedTime()
    {
        while (true)
        {
            yield return new WaitForSeconds(1);
            bool ticked = false;
            for (int i = 0; i < missions.Count; i++)
            {
                if (StateOf(i) != MissionState.Running) continue;
                ticked = true;
                elapsedTimes[i] += 1;
                if (MissionRules.IsOver(elapsedTimes[i], missions[i].duration)) CompleteMission(missions[i]);
            }
            if (ticked) Revision++;
        }
    }

    private void UpdateTexts()
    {
        UpdateMissionsAvailableText();
        UpdateTimeText();
    }

    private void Changed()
    {
        Revision++;
        UpdateMissionsAvailableText();
    }

    private static void Fit<T>(List<T> list, int count, T pad)
    {
        if (list.Count > count) list.RemoveRange(count, list.Count - count);
        while (list.Count < count) list.Add(pad);
    }

    private void Log(string line) => World.Services.Log.Write("[Missions] " + line);
}
