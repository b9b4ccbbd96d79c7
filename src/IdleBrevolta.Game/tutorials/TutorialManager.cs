using IdleBrevolta.Game.Analytics;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Offline;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Research;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.Upgrades;
using IdleBrevolta.Game.Visitors;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Tutorials;

/// <summary>
/// The guided lessons. Each starts when the game first reaches its state (ordered rules checked every frame, and four
/// events), steps through its texts, and at its tapping steps points at one button that the player must tap. A flag
/// per lesson, saved with the game, records that it was shown; the flags also unlock the chefs, upgrades and research
/// menu buttons, the franchise button and the free chest. One lesson runs at a time: a start that comes while one
/// runs is held and tried again after it ends.
/// </summary>
public sealed class TutorialManager : SingleInstance<TutorialManager>, IActiveTutorial
{
    /// <summary>A tapping step whose button is not seen for this long ends its lesson, so the veil never stays with nothing to tap.</summary>
    public const float MissingTargetSeconds = 1f;

    /// <summary>How many chefs the player owns; the chefs module provides it.</summary>
    public static readonly Seam<IOwnedChefs> Chefs = new(IOwnedChefs.None);

    /// <summary>The achievements unlocked and their unlock event; the achievements module provides it.</summary>
    public static readonly Seam<IAchievementProgress> Achievements = new(IAchievementProgress.None);

    /// <summary>The screen shown and the windows that wait for the player; the screens provide it.</summary>
    public static readonly Seam<ITutorialScreens> Screens = new(ITutorialScreens.None);

    /// <summary>A flag was set, or the flags were brought up to date with the game state.</summary>
    public static readonly GameEvent TutorialsClearedUpdated = GameEvent.PerWorld();

    public static readonly GameEvent OnTutorialStart = GameEvent.PerWorld();

    /// <summary>Raised by <see cref="CallNextStep"/>, the popup's continue control.</summary>
    public static readonly GameEvent NextStep = GameEvent.PerWorld();

    public readonly List<bool> tutorialsCleared = [.. new bool[Enum.GetValues<ETutorial>().Length]];

    public readonly Tutorial[] tutorials = Tutorial.CreateAll();

    public readonly TutorialClickableSpot clickableSpot = new();

    /// <summary>The lessons are shown; otherwise each passes unseen the moment it would start (see <see cref="GameOptions.ShowTutorials"/>).</summary>
    public bool showLessons;

    public ETutorial currentTutorial;
    public bool thereIsAnActiveTutorial;

    /// <summary>The flags were re-evaluated from the game state once the saved game was applied; no lesson starts before.</summary>
    public bool tutorialsClearedUpdated;

    /// <summary>The popup's texts for the current step.</summary>
    public string title = "", message = "";

    /// <summary>The event starts that came while a lesson ran or a window waited, tried again when nothing runs.</summary>
    private readonly bool[] held = new bool[Enum.GetValues<ETutorial>().Length];

    private float targetMissingFor;

    protected override bool SurvivesSceneChange => true;

    public bool ThereIsAnActiveTutorial => thereIsAnActiveTutorial;

    public Tutorial Current => tutorials[(int)currentTutorial];

    /// <summary>The running lesson is at a step where the player taps the button pointed at.</summary>
    public bool AtTappingStep => thereIsAnActiveTutorial && Current.IsInteractive(Current.step);

    protected override void OnEnable()
    {
        Listen(SaveGameManager.PopulatedObjects, UpdateTutorialsCleared);
        Listen(MainCharacter.DiamondUpdated, ChefsTutorial);
        Listen(ClickableRewardsSpawner.SpawnedClickableObject, visitor => ClickableDisastersTutorial(visitor.cart, visitor.roach));
    }

    protected override void Start()
    {
        // The achievements provide their seam as they are installed, after this manager.
        Listen(Achievements.Current.AchievementUnlocked, AchievementTutorial);
        if (!tutorialsClearedUpdated && SaveGameManager.Instance is { objectsPopulated: true }) UpdateTutorialsCleared();
    }

    protected override void Update()
    {
        if (!tutorialsClearedUpdated) return;
        if (thereIsAnActiveTutorial) FollowTarget();
        else TutorialsTracking();
    }

    public bool CheckIfTutorialWasPassed(ETutorial tutorial) => tutorialsCleared[(int)tutorial];

    public void SetCleared(ETutorial tutorial)
    {
        if (tutorialsCleared[(int)tutorial]) return;
        tutorialsCleared[(int)tutorial] = true;
        TutorialsClearedUpdated.Raise();
    }

    /// <summary>For a returning player: every lesson counts as shown, and the menus open as they would have.</summary>
    public void SkipTutorials()
    {
        if (thereIsAnActiveTutorial) EndTutorial();
        for (int i = 0; i < tutorialsCleared.Count; i++) tutorialsCleared[i] = true;
        Array.Clear(held);
        TutorialsClearedUpdated.Raise();
    }

    // ---- Flags from the game state

    /// <summary>Sets each flag whose lesson's ground the player has already covered; flags are never cleared here.</summary>
    public void UpdateTutorialsCleared()
    {
        var first = FirstRecipe;
        double level = first?.recipe.level ?? 0;
        int chefs = Chefs.Current.OwnedChefCount;
        var wallet = MainCharacter.Instance;
        Raise(ETutorial.BUY_RECIPE, level > 0);
        Raise(ETutorial.LEVELUP_RECIPE, level > 1);
        Raise(ETutorial.START_RECIPE, level > 2);
        // An achievement already unlocked has been seen on the achievements screen.
        Raise(ETutorial.FIRST_ACHIEVEMENT, chefs > 0 || Achievements.Current.UnlockedCount > 0);
        Raise(ETutorial.HIRE_CHEF, chefs > 0);
        Raise(ETutorial.EQUIP_CHEF, chefs > 0 && (RestaurantsManager.Instance?.GetTotalMoneyPerSecond() ?? 0) > 0);
        Raise(ETutorial.UPGRADE_RECIPE, UpgradesScreenController.Instance is { upgradesOwned.Count: > 0 });
        Raise(ETutorial.RESEARCH, ResearchController.Instance is { researching: true }
            || first is { recipe.tier: > 0 } || (first != null && Money > first.recipe.GetNextResearchCost()));
        Raise(ETutorial.ROACH, (wallet?.diamonds ?? 0) > 50 && chefs > 1);
        Raise(ETutorial.FRANCHISE, (wallet?.reputation ?? 0) > 0);
        tutorialsClearedUpdated = true;
        TutorialsClearedUpdated.Raise();

        void Raise(ETutorial tutorial, bool condition)
        {
            if (condition) tutorialsCleared[(int)tutorial] = true;
        }
    }

    // ---- Starts

    private static RecipesController? FirstRecipe =>
        RestaurantsManager.Instance is { recipesControllers.Count: > 0 } kitchen ? kitchen.recipesControllers[0] : null;

    private static double Money => MainCharacter.Instance?.GetMoney() ?? 0;

    /// <summary>A lesson may start now: the saved game is applied, none runs and no window waits for the player.</summary>
    private bool CanStartNow =>
        tutorialsClearedUpdated && !thereIsAnActiveTutorial && SaveGameManager.Instance is { objectsPopulated: true }
        && !Screens.Current.PlayerWindowShown;

    /// <summary>
    /// Starts the first lesson whose state the game has reached: the held event starts, then the ordered rules. Unseen
    /// lessons pass at once, so the rules are run again until none applies.
    /// </summary>
    public void TutorialsTracking()
    {
        if (!CanStartNow) return;
        if (showLessons) StartNext();
        else for (int i = 0; i < tutorials.Length && StartNext(); i++) { }
    }

    /// <summary>True when a lesson started.</summary>
    private bool StartNext()
    {
        if (TryHeld(ETutorial.FIRST_ACHIEVEMENT, AchievementTutorial)) return true;
        if (TryHeld(ETutorial.HIRE_CHEF, ChefsTutorial)) return true;
        if (TryHeld(ETutorial.EQUIP_CHEF, LootboxTutorial)) return true;
        if (FirstRecipe is not { } first) return false;
        var recipe = first.recipe;
        double money = Money;
        if (Starts(ETutorial.BUY_RECIPE, recipe.level == 0))
        {
            TryStartFirstTutorial();
        }
        else if (Starts(ETutorial.LEVELUP_RECIPE, recipe.level == 1 && money >= 12))
        {
            AddRecipeMenuButtonToQueue(ETutorial.LEVELUP_RECIPE);
            Begin(ETutorial.LEVELUP_RECIPE, TutorialTargets.FirstRecipeBuy);
        }
        else if (Starts(ETutorial.START_RECIPE, recipe.level is 2 or 3 && !first.timerRunning))
        {
            AddRecipeMenuButtonToQueue(ETutorial.START_RECIPE);
            Begin(ETutorial.START_RECIPE, TutorialTargets.FirstRecipeStart);
        }
        else if (Starts(ETutorial.UPGRADE_RECIPE, UpgradesScreenController.Instance is { } upgrades && money >= upgrades.CheapestShownUpgradeCost()))
        {
            Begin(ETutorial.UPGRADE_RECIPE, TutorialTargets.UpgradesButton, TutorialTargets.FirstUpgradeBuy);
        }
        else if (Starts(ETutorial.RESEARCH, money >= recipe.GetNextResearchCost() && recipe.tier == 0))
        {
            Begin(ETutorial.RESEARCH, TutorialTargets.ResearchButton, TutorialTargets.FirstResearchBuy);
        }
        else if (Starts(ETutorial.FRANCHISE, money >= 1e12))
        {
            // Its flag, set as it starts, shows the franchise button.
            AddRecipeMenuButtonToQueue(ETutorial.FRANCHISE);
            Begin(ETutorial.FRANCHISE, TutorialTargets.FranchiseButton);
        }
        else if (Starts(ETutorial.SPECIALIZATION, (MainCharacter.Instance?.reputation ?? 0) > 0))
        {
            Begin(ETutorial.SPECIALIZATION, TutorialTargets.UpgradesButton);
        }
        else return false;
        return true;

        bool Starts(ETutorial tutorial, bool condition) => !tutorialsCleared[(int)tutorial] && condition;
    }

    private bool TryHeld(ETutorial tutorial, Action start)
    {
        if (!held[(int)tutorial]) return false;
        held[(int)tutorial] = false;
        start();
        return tutorialsCleared[(int)tutorial];
    }

    /// <summary>The first lesson, while the first recipe is not bought: point at its buy button.</summary>
    public void TryStartFirstTutorial()
    {
        if (FirstRecipe is not { recipe.level: 0 }) return;
        AddRecipeMenuButtonToQueue(ETutorial.BUY_RECIPE);
        Begin(ETutorial.BUY_RECIPE, TutorialTargets.FirstRecipeBuy);
        if (showLessons) AnalyticsController.Instance?.LogTutorialStarted();
    }

    /// <summary>Away from the recipes screen a lesson on a recipe begins by pointing at the recipes menu button.</summary>
    public void AddRecipeMenuButtonToQueue(ETutorial tutorial)
    {
        if (!showLessons || Screens.Current.CurrentScreen == EScreens.RECIPES) return;
        clickableSpot.buttonsQueue.Enqueue(TutorialTargets.RecipesMenuButton);
        var lesson = tutorials[(int)tutorial];
        lesson.interactiveSteps.Insert(0, lesson.step - 1);
        lesson.step--;
    }

    /// <summary>The first achievement, before any chef: to the achievements through the options screen, and collect it.</summary>
    public void AchievementTutorial()
    {
        if (!EventStartAllowed(ETutorial.FIRST_ACHIEVEMENT)) return;
        if (Chefs.Current.OwnedChefCount > 0 || (MainCharacter.Instance?.diamonds ?? 0) >= 100) return;
        Achievements.Current.SortAchievements();
        Begin(ETutorial.FIRST_ACHIEVEMENT, TutorialTargets.OptionsButton, TutorialTargets.AchievementsButton, TutorialTargets.CollectAllButton);
    }

    /// <summary>A hundred diamonds and no chef: to the shop, where the diamonds buy a box.</summary>
    public void ChefsTutorial()
    {
        if (!EventStartAllowed(ETutorial.HIRE_CHEF)) return;
        if (Chefs.Current.OwnedChefCount > 0 || (MainCharacter.Instance?.diamonds ?? 0) < 100) return;
        Begin(ETutorial.HIRE_CHEF, TutorialTargets.ShopButton);
    }

    /// <summary>The first chef drawn, on closing the loot-box view: place it on the first recipe and come back.</summary>
    public void LootboxTutorial()
    {
        if (!EventStartAllowed(ETutorial.EQUIP_CHEF)) return;
        if (Chefs.Current.OwnedChefCount != 1) return;
        Begin(ETutorial.EQUIP_CHEF, TutorialTargets.ChefsButton, TutorialTargets.FirstChefSlot, TutorialTargets.FirstChefInList,
            TutorialTargets.CloseChefsPopupButton, TutorialTargets.RecipesMenuButton);
    }

    /// <summary>A roach on the floor: tap it for diamonds. A roach that comes while a lesson runs is let go.</summary>
    public void ClickableDisastersTutorial(CartBehavior? cart, RoachBehavior? roach)
    {
        if (roach == null || tutorialsCleared[(int)ETutorial.ROACH] || !CanStartNow) return;
        Begin(ETutorial.ROACH);
    }

    /// <summary>
    /// True when the event's lesson may start now; when only a running lesson or a waiting window is in the way, the
    /// start is held and tried again once nothing runs.
    /// </summary>
    private bool EventStartAllowed(ETutorial tutorial)
    {
        if (!tutorialsClearedUpdated || tutorialsCleared[(int)tutorial]) return false;
        if (CanStartNow) return true;
        held[(int)tutorial] = true;
        return false;
    }

    /// <summary>Starts a lesson pointing at <paramref name="targets"/> in turn; unseen, it passes at once.</summary>
    private void Begin(ETutorial tutorial, params string[] targets)
    {
        if (!showLessons)
        {
            OpenMenusOf(tutorial);
            SetCleared(tutorial);
            return;
        }
        foreach (var target in targets) clickableSpot.buttonsQueue.Enqueue(target);
        StartTutorial(tutorial);
    }

    /// <summary>
    /// The menu buttons a lesson points at open with it: the chefs with placing the first chef (a chef drawn from
    /// the free chest skips the hiring lesson), the upgrades with the specializations (after a franchise the first
    /// upgrade may cost more than the money).
    /// </summary>
    private void OpenMenusOf(ETutorial tutorial)
    {
        if (tutorial == ETutorial.EQUIP_CHEF) tutorialsCleared[(int)ETutorial.HIRE_CHEF] = true;
        if (tutorial == ETutorial.SPECIALIZATION) tutorialsCleared[(int)ETutorial.UPGRADE_RECIPE] = true;
    }

    // ---- Steps

    /// <summary>Starts <paramref name="tutorial"/> at its current step; its flag is set at once, so it is not offered again.</summary>
    public void StartTutorial(ETutorial tutorial)
    {
        thereIsAnActiveTutorial = true;
        currentTutorial = tutorial;
        OpenMenusOf(tutorial);
        tutorialsCleared[(int)tutorial] = true;
        TutorialsClearedUpdated.Raise();
        UpdatePopupText();
        OnTutorialStart.Raise();
        Current.step--;
        HandleNextStep();
    }

    /// <summary>One step on; past the last step the lesson ends. At a tapping step the hand points at the next queued button.</summary>
    public void HandleNextStep()
    {
        if (!thereIsAnActiveTutorial) return;
        var lesson = Current;
        lesson.step++;
        UpdatePopupText();
        targetMissingFor = 0;
        if (lesson.step >= lesson.numberOfSteps) EndTutorial();
        else if (lesson.IsInteractive(lesson.step)) clickableSpot.SetupSpotPosition(World.Addresses);
    }

    /// <summary>The popup's continue control.</summary>
    public void CallNextStep()
    {
        if (AtTappingStep) return;
        HandleNextStep();
        NextStep.Raise();
    }

    /// <summary>
    /// A tap on the highlight: the lesson moves on first, so what the button opens (a screen, a popup, another lesson)
    /// finds it advanced, then the button's own action runs, once. A tap on a button that takes no presses does nothing.
    /// </summary>
    public void HandleSpotClicked()
    {
        if (!AtTappingStep || clickableSpot.Target is not { } target || !clickableSpot.TargetTakesPresses) return;
        HandleNextStep();
        TutorialClickableSpot.PressButton(target);
    }

    public void EndTutorial()
    {
        clickableSpot.Clear();
        if (!thereIsAnActiveTutorial) return;
        thereIsAnActiveTutorial = false;
        SetCleared(currentTutorial);
        int part = currentTutorial switch
        {
            ETutorial.EQUIP_CHEF => 1,
            ETutorial.UPGRADE_RECIPE => 2,
            ETutorial.RESEARCH => 3,
            _ => 0,
        };
        if (part > 0) AnalyticsController.Instance?.LogTutorialCompleted(part);
    }

    /// <summary>The popup's title and the message of the current step, from the localisation table.</summary>
    public void UpdatePopupText()
    {
        title = LocalizationManager.Lookup(TitleKey(currentTutorial));
        message = LocalizationManager.Lookup(MessageKey(currentTutorial, Current.step));
    }

    /// <summary>The key of a lesson's title: its number after "TutorialTitle_".</summary>
    public static string TitleKey(ETutorial tutorial) => string.Concat("TutorialTitle_", Number((int)tutorial));

    /// <summary>The key of a step's message: the lesson's number and the step's (−1 for the extra recipes-menu step).</summary>
    public static string MessageKey(ETutorial tutorial, int step) => string.Concat("TutorialMessage_", Number((int)tutorial), "_", Number(step));

    private static string Number(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Keeps the highlight on its button as it moves; a button hidden or gone for a moment ends the lesson.</summary>
    private void FollowTarget()
    {
        if (!AtTappingStep) return;
        if (clickableSpot.SetPositionToButtonReference(World.Addresses))
        {
            targetMissingFor = 0;
            return;
        }
        targetMissingFor += Time.DeltaTime;
        if (targetMissingFor >= MissingTargetSeconds) EndTutorial();
    }
}
