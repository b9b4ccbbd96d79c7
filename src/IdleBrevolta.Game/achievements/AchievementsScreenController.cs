using System.Collections;
using IdleBrevolta.Game.Chefs;
using IdleBrevolta.Game.DailyLogin;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Options;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Research;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.Sound;
using IdleBrevolta.Game.Visitors;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Rendering;
using IdleBrevolta.Platform.Routines;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Achievements;

/// <summary>
/// The achievements: one <see cref="AchievementDisplay"/> per achievement of the table, made once per run when the
/// saved game is pushed, the tracking that unlocks them as the game's events come, the queue of unlock notices, and
/// the achievements screen's list with its two filters. The manager lives for the whole run, so an achievement
/// reached while its screen is hidden unlocks all the same.
/// </summary>
public sealed class AchievementsScreenController : SingleInstance<AchievementsScreenController>, IAchievementList
{
    /// <summary>An achievement unlocked; raised once per unlock.</summary>
    public static readonly GameEvent AchievementUnlocked = GameEvent.PerWorld();

    /// <summary>The rows exist.</summary>
    public static readonly GameEvent DisplaysCreated = GameEvent.PerWorld();

    /// <summary>The missions completed per rarity; the missions provide them.</summary>
    public static readonly Seam<IMissionsByRarity> Missions = new(IMissionsByRarity.None);

    /// <summary>How long a notice stays on screen.</summary>
    public const float noticeSeconds = 5f;

    private static readonly int TypeCount = Enum.GetValues<EAchievementType>().Length;

    /// <summary>Every row, in the list's order.</summary>
    public readonly List<AchievementDisplay> displays = new();
    /// <summary>The rows the filters show, in the same order.</summary>
    public readonly List<AchievementDisplay> activeDisplays = new();
    /// <summary>The rows of each <see cref="EAchievementType"/>, by its value.</summary>
    public readonly List<List<AchievementDisplay>> achievementDisplaysList = new();
    /// <summary>Unlocks waiting for their notice, in unlock order.</summary>
    public readonly List<AchievementDisplay> queue = new();
    public bool thereIsAnActivePopup;
    public Node? activePopup;
    /// <summary>The filters: [0] shows the locked rows, [1] the unlocked and collected ones.</summary>
    public readonly bool[] activeState = [true, true];

    // Presentation, set by the achievements screen's builder.
    public readonly List<Button> achievementStateToggles = new();
    public Color inactiveColor = new(128, 128, 128, 255);
    public Color activeColor = Color.White;
    public Picture? lockedIcon;
    public Picture? normalAchievementDisplay;
    public Picture? collectedAchievementDisplay;
    public ScrollView? scroll;
    /// <summary>Builds a row's controls under the list's content.</summary>
    public Action<AchievementDisplay, Node>? rowBuilder;
    /// <summary>Makes the notice of an unlock on the notice layer.</summary>
    public Func<AchievementDisplay, Node?>? noticeBuilder;
    public string achievementSFX = Clips.achievement;

    private int unlockedCount;
    private int firstDrawn = -1;
    /// <summary>The lowest milestone among the locked money achievements: a sale under it has nothing to check.</summary>
    private double nextMoneyMilestone = double.PositiveInfinity;
    /// <summary>The game-services keys reported this run; a key is sent once.</summary>
    private readonly HashSet<string> reportedKeys = new(StringComparer.Ordinal);

    protected override bool SurvivesSceneChange => true;

    /// <summary>The achievements table, empty until it is read.</summary>
    public static IReadOnlyList<Achievement> Table => DAO.Instance?.achievements ?? [];

    protected override void OnEnable()
    {
        if (IsDuplicate) return;
        // The rows are made as soon as both the saved game and the table are read, before the saved values are pushed,
        // so the bonuses pushed then count the unlocked achievements; a developer scene without a saved game makes
        // them when its values are pushed.
        Listen(SaveGameManager.LoadCompleted, CreateDisplaysOnceRead);
        Listen(DAO.DataRead, CreateDisplaysOnceRead);
        Listen(SaveGameManager.PopulatedObjects, CreateDisplays);
        Listen(RecipesController.RecipeUpdated, TrackLevelAchievement);
        Listen(RecipesController.RecipeUnlocked, TrackUnlockedRecipeAchievement);
        Listen(ResearchController.ResearchComplete, TrackRecipeTierAchievements);
        Listen(MainCharacter.MoneyUpdated, TrackMoneyAchievements);
        // After the saved game is pushed: the days played are the saved ones, and the rows hold their saved states.
        Listen(SaveGameManager.PopulatedObjects, TrackLoginAchievements);
        Listen(LootBoxController.PulledChef, TrackChefsAmountAchievements);
        Listen(LootBoxController.PulledChef, TrackUniqueChefsAchievements);
        Listen(LootBoxController.PulledSpecificChef, TrackSpecialChefAchievements);
        Listen(OptionsController.FacebookClicked, TrackFacebookAchievement);
        Listen(OptionsController.TwitterClicked, TrackTwitterAchievement);
        Listen(OptionsController.DiscordClicked, TrackDiscordAchievement);
        Listen(OptionsController.InstagramClicked, TrackInstagramAchievement);
        Listen(ClickableRewardsSpawner.ObjectClicked, TrackObjectsClickedAchievement);
        Listen(MainCharacter.FranchiseOpened, TrackFranchisesAchievement);
        Listen(Missions.Current.MissionCompleted, TrackMissionAchievements);
        Listen(LocalizationManager.TextsChanged, UpdateDisplays);
    }

    protected override void Update()
    {
        if (scroll is { IsDestroyed: false } list && AchievementRules.FirstDrawnRow(list.Offset, activeDisplays.Count) != firstDrawn)
            HideAndShowDisplays();
    }

    GameEvent IAchievementList.Unlocked => AchievementUnlocked;

    // ---- Rows and the saved game ----

    private void CreateDisplaysOnceRead()
    {
        if (SaveGameManager.Instance?.loginProcess.WentThroughLoginProcess == true) CreateDisplays();
    }

    /// <summary>
    /// Makes the rows from the table with the saved game's states, once per run: a later reading of the saved game
    /// (the loading screen visited again) keeps the rows and their states, which are newer than the record's.
    /// </summary>
    public void CreateDisplays()
    {
        if (displays.Count > 0 || Table.Count == 0) return;
        var saved = SaveGameManager.Instance?.savedGame.achievements ?? [];
        foreach (var dropped in AchievementRules.Merge(Table, saved))
            World.Services.Log.Write("[Achievements] saved achievement '" + dropped + "' is no longer in the table; dropped");
        foreach (var achievement in Table) displays.Add(new AchievementDisplay(this, achievement));
        LoadAchievementsState([.. Table]);
        CreateAchievementsListPerType();
        BuildRows();
        DisplaysCreated.Raise();
        SortAchievementDisplays();
    }

    /// <summary>Gives row i the record i of <paramref name="list"/>, for the rows the list reaches.</summary>
    public void LoadAchievementsState(List<Achievement> list)
    {
        for (int i = 0; i < list.Count && i < displays.Count; i++) displays[i].achievement = list[i];
        unlockedCount = 0;
        foreach (var display in displays)
            if (display.achievement.unlocked) unlockedCount++;
        UpdateNextMoneyMilestone();
        UpdateDisplays();
    }

    /// <summary>The rows' records in the list's order, as the saved game keeps them.</summary>
    public List<Achievement> GetAchievementsState() => displays.ConvertAll(display => display.achievement);

    public static bool AchievementListContains(List<Achievement> list, Achievement achievement) =>
        list.Exists(record => record.name == achievement.name);

    public double GetAmountUnlocked() => unlockedCount;

    public void CreateAchievementsListPerType()
    {
        achievementDisplaysList.Clear();
        for (int i = 0; i < TypeCount; i++) achievementDisplaysList.Add(new List<AchievementDisplay>());
        foreach (var display in displays)
            if ((int)display.achievement.achievementType is var type && type >= 0 && type < TypeCount)
                achievementDisplaysList[type].Add(display);
    }

    /// <summary>Shows the rows in <paramref name="list"/>: the screen's builder gives its list and how a row is made.</summary>
    public void ShowIn(ScrollView list, Action<AchievementDisplay, Node> buildRow)
    {
        scroll = list;
        rowBuilder = buildRow;
        BuildRows();
        SortAchievementDisplays();
    }

    /// <summary>Builds the controls of every row that has none on the current screen.</summary>
    private void BuildRows()
    {
        if (scroll is not { IsDestroyed: false } list || rowBuilder == null) return;
        foreach (var display in displays)
        {
            if (display.root is { IsDestroyed: false }) continue;
            rowBuilder(display, list.Content);
            display.UpdateDisplay();
        }
    }

    public void UpdateDisplays()
    {
        foreach (var display in displays) display.UpdateDisplay();
    }

    // ---- Order, filters and culling ----

    /// <summary>
    /// Waiting to be collected first, then locked, then collected, each group in its former order; the rows the
    /// filters pass are laid out one under the other.
    /// </summary>
    public void SortAchievementDisplays()
    {
        var ordered = new List<AchievementDisplay>(displays.Count);
        for (int group = 0; group < 3; group++)
            foreach (var display in displays)
                if (AchievementRules.SortGroup(display.achievement) == group) ordered.Add(display);
        displays.Clear();
        displays.AddRange(ordered);
        activeDisplays.Clear();
        foreach (var display in displays)
        {
            bool shown = AchievementRules.PassesFilter(display.achievement, activeState);
            display.listPosition = shown ? activeDisplays.Count : -1;
            if (shown) activeDisplays.Add(display);
        }
        CreateAchievementsListPerType();
        Layout();
        HideAndShowDisplays();
    }

    /// <summary>Draws the shown rows around the scroll offset and leaves out every other row.</summary>
    public void HideAndShowDisplays()
    {
        firstDrawn = AchievementRules.FirstDrawnRow(scroll is { IsDestroyed: false } list ? list.Offset : 0, activeDisplays.Count);
        foreach (var display in displays)
            display.HideOrShowDisplay(display.listPosition >= 0 && AchievementRules.IsDrawn(display.listPosition, firstDrawn));
    }

    /// <summary>Flips filter <paramref name="stateIndex"/> (0 locked, 1 unlocked), tints its toggle and sorts again.</summary>
    public void ToggleState(int stateIndex)
    {
        if (stateIndex < 0 || stateIndex >= activeState.Length) return;
        activeState[stateIndex] = !activeState[stateIndex];
        TintToggles();
        SortAchievementDisplays();
    }

    /// <summary>The screen comes to the front: the list from the top, in its current order.</summary>
    public void BringToFront()
    {
        scroll?.ScrollToTop();
        TintToggles();
        SortAchievementDisplays();
    }

    public void TintToggles()
    {
        for (int i = 0; i < achievementStateToggles.Count && i < activeState.Length; i++)
        {
            var toggle = achievementStateToggles[i];
            toggle.NormalColor = activeState[i] ? activeColor : inactiveColor;
            if ((toggle.Target ?? toggle.Node.GetComponent<Image>()) is { } image) image.Tint = toggle.NormalColor;
        }
    }

    /// <summary>"achievements/row/N" and its collect button's, made once per position.</summary>
    private static readonly List<(string Row, string Collect)> rowAddresses = new();

    private static (string Row, string Collect) RowAddress(int position)
    {
        while (rowAddresses.Count <= position)
        {
            string row = "achievements/row/" + rowAddresses.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
            rowAddresses.Add((row, row + "/collect"));
        }
        return rowAddresses[position];
    }

    private void Layout()
    {
        if (scroll is not { IsDestroyed: false } list) return;
        float width = list.Content.Rect.Width;
        foreach (var display in displays)
        {
            if (display.root is not { IsDestroyed: false } row) continue;
            var address = display.listPosition >= 0 ? RowAddress(display.listPosition) : default;
            row.Address = address.Row;
            if (display.collectButton != null) display.collectButton.Node.Address = address.Collect;
            if (display.listPosition >= 0)
                row.Rect = new RectF((width - row.Rect.Width) / 2, display.listPosition * AchievementRules.rowHeight, row.Rect.Width, row.Rect.Height);
        }
        list.Content.Rect = list.Content.Rect with { Height = activeDisplays.Count * AchievementRules.rowHeight };
        if (list.Offset > list.MaxOffset) list.ScrollTo(list.MaxOffset);
    }

    // ---- Collection ----

    /// <summary>The collect-all button: one claim logged, then every bonus not collected yet is paid.</summary>
    public void CollectAllBonuses()
    {
        World.Services.SocialEvents.LogAppEvent("Achievement Rewards Claimed", 1, [new("claim type", "All")]);
        foreach (var display in displays) display.CollectBonus();
    }

    // ---- Unlocks and notices ----

    /// <summary>Unlocks a row and shows its notice, or queues it behind the notice on screen.</summary>
    public void UnlockAchievement(AchievementDisplay display)
    {
        if (!display.UnlockAchievement()) return;
        if (thereIsAnActivePopup) queue.Add(display);
        else ShowNotice(display);
    }

    /// <summary>Shows the notice of the first queued unlock.</summary>
    public void NextAchievement()
    {
        if (queue.Count == 0) return;
        var next = queue[0];
        queue.RemoveAt(0);
        ShowNotice(next);
    }

    /// <summary>Called by a row as it unlocks.</summary>
    internal void CountUnlock()
    {
        unlockedCount++;
        UpdateNextMoneyMilestone();
    }

    private void ShowNotice(AchievementDisplay display)
    {
        thereIsAnActivePopup = true;
        activePopup = noticeBuilder?.Invoke(display);
        SoundManager.Instance?.PlaySingleOnSecondary(achievementSFX);
        StartRoutine(CloseNoticeAfterItsTime());
    }

    private IEnumerator CloseNoticeAfterItsTime()
    {
        yield return new WaitForSeconds(noticeSeconds);
        thereIsAnActivePopup = false;
        if (activePopup is { IsDestroyed: false } notice) notice.Destroy();
        activePopup = null;
        NextAchievement();
    }

    // ---- Tracking ----

    private List<AchievementDisplay> Rows(EAchievementType type) =>
        (int)type < achievementDisplaysList.Count ? achievementDisplaysList[(int)type] : [];

    /// <summary>Unlocks every locked row of <paramref name="type"/> that passes <paramref name="reached"/>.</summary>
    private void Track(EAchievementType type, Func<Achievement, bool> reached)
    {
        var rows = Rows(type);
        // Unlocking sorts the rows and rebuilds these lists: walk a copy.
        AchievementDisplay[]? copy = null;
        for (int i = 0; i < rows.Count; i++)
        {
            var a = rows[i].achievement;
            if (a.unlocked || !reached(a)) continue;
            copy ??= [.. rows];
            break;
        }
        if (copy == null) return;
        foreach (var row in copy)
            if (!row.achievement.unlocked && reached(row.achievement)) UnlockAchievement(row);
    }

    private static RecipesController? Recipe(int index) =>
        RestaurantsManager.Instance is { } kitchen && index >= 0 && index < kitchen.recipesControllers.Count ? kitchen.recipesControllers[index] : null;

    /// <summary>The level achievements follow the first recipe, whatever recipe their row names.</summary>
    public void TrackLevelAchievement()
    {
        double level = Recipe(0)?.actualLevel ?? 0;
        Track(EAchievementType.Level, a => level >= a.milestone);
    }

    /// <summary>A recipe bought: its tier-0 achievement.</summary>
    public void TrackUnlockedRecipeAchievement(int index) =>
        Track(EAchievementType.Tier, a => a.recipeIndex == index && a.milestone == 0);

    /// <summary>A research ended: every tier reached by its recipe.</summary>
    public void TrackRecipeTierAchievements()
    {
        Track(EAchievementType.Tier, a => Recipe(a.recipeIndex)?.recipe.tier is int tier && tier > 0 && a.milestone <= tier);
        if (!GameServicesSignedIn) return;
        for (int r = 0; r < GameServicesKeys.topTierRecipe.Length; r++)
        {
            int tier = Recipe(r)?.recipe.tier ?? 0;
            if (tier >= GameServicesKeys.skilledTier) Report(GameServicesKeys.skilledRecipe[r]);
            if (tier >= GameServicesKeys.topTier) Report(GameServicesKeys.topTierRecipe[r]);
        }
    }

    public void TrackMoneyAchievements()
    {
        double money = MainCharacter.Instance?.GetMoney() ?? 0;
        // Ten sales a frame: most find nothing to check, and pay nothing for it.
        if (money >= nextMoneyMilestone) TrackMoney(money);
    }

    private void TrackMoney(double money) => Track(EAchievementType.Money, a => money >= a.milestone);

    /// <summary>The days played, today included.</summary>
    public void TrackLoginAchievements()
    {
        double days = (DailyLoginController.Instance?.totalDaysLoggedIn ?? 0) + 1;
        Track(EAchievementType.Daily, a => a.milestone <= days);
        ReportReached(GameServicesKeys.daysPlayed, days);
    }

    /// <summary>Chef levels owned, each chef counting its level plus one.</summary>
    public void TrackChefsAmountAchievements()
    {
        double owned = ChefRoster.Instance?.GetTotalChefsAmount() ?? 0;
        Track(EAchievementType.ChefsAmount, a => a.milestone <= owned);
        ReportReached(GameServicesKeys.chefsOwned, owned);
    }

    public void TrackUniqueChefsAchievements()
    {
        double unique = ChefRoster.Instance?.GetTotalUniqueChefs() ?? 0;
        Track(EAchievementType.UniqueChefs, a => unique >= a.milestone);
        ReportReached(GameServicesKeys.uniqueChefs, unique);
    }

    /// <summary>A special chef pulled: the achievement that bears its exact name.</summary>
    public void TrackSpecialChefAchievements(Chef chef)
    {
        Track(EAchievementType.SpecialChef, a => a.name == chef.name);
        if (GameServicesSignedIn && GameServicesKeys.specialChefs.TryGetValue(chef.name, out var key)
            && Rows(EAchievementType.SpecialChef).Exists(row => row.achievement.name == chef.name))
            Report(key);
    }

    public void TrackFacebookAchievement() => TrackSocial(EAchievementType.Facebook);
    public void TrackTwitterAchievement() => TrackSocial(EAchievementType.Twitter);
    public void TrackDiscordAchievement() => TrackSocial(EAchievementType.Discord);
    public void TrackInstagramAchievement() => TrackSocial(EAchievementType.Instagram);

    /// <summary>The visitors shooed away, as the saved game in memory counts them.</summary>
    public void TrackObjectsClickedAchievement()
    {
        var save = SaveGameManager.Instance?.savedGame;
        double shooed = save == null ? 0 : (double)save.roachesKilled + save.cartsStopped;
        Track(EAchievementType.Object, a => a.milestone <= shooed);
    }

    /// <summary>Franchises opened.</summary>
    public void TrackFranchisesAchievement()
    {
        double franchises = MainCharacter.Instance?.resetCounter ?? 0;
        Track(EAchievementType.Reset, a => a.milestone <= franchises);
    }

    /// <summary>A mission completed: the missions of its rarity completed so far, the completed one included.</summary>
    public void TrackMissionAchievements(Mission mission)
    {
        double completed = Missions.Current.CompletedMissions(mission.rarity);
        Track(EAchievementType.Mission, a => a.milestone <= completed);
    }

    private void TrackSocial(EAchievementType type)
    {
        Track(type, _ => true);
        if (GameServicesSignedIn && GameServicesKeys.social.TryGetValue(type, out var key)) Report(key);
    }

    private void UpdateNextMoneyMilestone()
    {
        nextMoneyMilestone = double.PositiveInfinity;
        foreach (var row in displays)
            if (row.achievement is { achievementType: EAchievementType.Money, unlocked: false } a)
                nextMoneyMilestone = Math.Min(nextMoneyMilestone, a.milestone);
    }

    // ---- Game services ----

    private bool GameServicesSignedIn => World.Services.GameServicesPlatform.IsSignedIn;

    /// <summary>Reports the key of every threshold <paramref name="value"/> reaches.</summary>
    private void ReportReached((double Threshold, string Key)[] keys, double value)
    {
        if (!GameServicesSignedIn) return;
        foreach (var (threshold, key) in keys)
            if (value >= threshold) Report(key);
    }

    private void Report(string key)
    {
        if (reportedKeys.Add(key)) World.Services.GameServicesPlatform.ReportAchievement(key);
    }
}
