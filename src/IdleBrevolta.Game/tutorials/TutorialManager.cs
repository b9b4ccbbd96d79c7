using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Offline;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Research;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.Upgrades;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Tutorials;

/// <summary>
/// The tutorials' flags, one per <see cref="ETutorial"/>, saved with the game. Besides recording what was shown they
/// unlock the chefs, upgrades and research menu buttons and the franchise button. Once the saved game has been
/// pushed, every flag whose tutorial's starting state the player has already passed is set, so an old save never
/// meets a locked menu that no tutorial can open any more; after that the same check runs again in the frame after
/// the money, diamonds, reputation or a recipe change, so a flag is set as soon as its state is passed.
/// </summary>
public sealed class TutorialManager : SingleInstance<TutorialManager>, IActiveTutorial
{
    /// <summary>How many chefs the player owns; the chefs module provides it.</summary>
    public static readonly Seam<IOwnedChefs> Chefs = new(IOwnedChefs.None);

    /// <summary>The flags were brought up to date with the game state; no tutorial starts before.</summary>
    public static readonly GameEvent TutorialsClearedUpdated = GameEvent.PerWorld();

    public readonly List<bool> tutorialsCleared = [.. new bool[Enum.GetValues<ETutorial>().Length]];

    public bool tutorialsClearedUpdated;

    /// <summary>The tutorial being played, or null between tutorials.</summary>
    public ETutorial? runningTutorial { get; private set; }

    /// <summary>Something the flags depend on changed since the last check.</summary>
    private bool stateChanged;

    protected override bool SurvivesSceneChange => true;

    protected override void OnEnable()
    {
        Listen(SaveGameManager.PopulatedObjects, UpdateTutorialsCleared);
        Listen(MainCharacter.MoneyUpdated, MarkStateChanged);
        Listen(MainCharacter.DiamondUpdated, MarkStateChanged);
        Listen(MainCharacter.ReputationUpdated, MarkStateChanged);
        Listen(RecipesController.RecipeUpdated, MarkStateChanged);
    }

    protected override void Update()
    {
        if (!stateChanged || !tutorialsClearedUpdated) return;
        stateChanged = false;
        if (RaiseFlags()) TutorialsClearedUpdated.Raise();
    }

    private void MarkStateChanged() => stateChanged = true;

    public bool ThereIsAnActiveTutorial => runningTutorial != null;

    /// <summary>Starts <paramref name="tutorial"/>: its flag is set, so it is not offered again, and it runs until <see cref="EndTutorial"/>.</summary>
    public void StartTutorial(ETutorial tutorial)
    {
        runningTutorial = tutorial;
        SetCleared(tutorial);
    }

    public void EndTutorial() => runningTutorial = null;

    public bool CheckIfTutorialWasPassed(ETutorial tutorial) => tutorialsCleared[(int)tutorial];

    public void SetCleared(ETutorial tutorial)
    {
        if (tutorialsCleared[(int)tutorial]) return;
        tutorialsCleared[(int)tutorial] = true;
        TutorialsClearedUpdated.Raise();
    }

    /// <summary>Sets each flag whose condition the game state meets; flags are never cleared here.</summary>
    public void UpdateTutorialsCleared()
    {
        RaiseFlags();
        tutorialsClearedUpdated = true;
        TutorialsClearedUpdated.Raise();
    }

    /// <summary>True when a flag was set.</summary>
    private bool RaiseFlags()
    {
        bool raised = false;
        var wallet = MainCharacter.Instance;
        var first = RestaurantsManager.Instance is { recipesControllers.Count: > 0 } kitchen ? kitchen.recipesControllers[0].recipe : null;
        int chefsOwned = Chefs.Current.OwnedChefCount;
        var upgrades = UpgradesScreenController.Instance;
        bool upgradeOwned = upgrades is { upgradesOwned.Count: > 0 };
        double level = first?.level ?? 0;
        double money = wallet?.GetMoney() ?? 0;
        double diamonds = wallet?.diamonds ?? 0;
        double reputation = wallet?.reputation ?? 0;
        Raise(ETutorial.BUY_RECIPE, level > 0);
        Raise(ETutorial.LEVELUP_RECIPE, level > 1);
        Raise(ETutorial.START_RECIPE, level > 2);
        Raise(ETutorial.FIRST_ACHIEVEMENT, chefsOwned > 0);
        // The tutorials that unlock a menu also count as passed once their own starting state is reached, since
        // starting a tutorial sets its flag: the first box affordable, the first upgrade affordable, 1e12 money.
        Raise(ETutorial.HIRE_CHEF, chefsOwned > 0 || diamonds >= 100);
        Raise(ETutorial.EQUIP_CHEF, chefsOwned > 0 && (RestaurantsManager.Instance?.GetTotalMoneyPerSecond() ?? 0) > 0);
        Raise(ETutorial.UPGRADE_RECIPE, upgradeOwned || (upgrades != null && money >= upgrades.CheapestShownUpgradeCost()));
        // The research screen's first row is the first recipe.
        Raise(ETutorial.RESEARCH, first != null && (first.tier > 0 || money > first.GetNextResearchCost()));
        Raise(ETutorial.ROACH, diamonds > 50 && chefsOwned > 1);
        Raise(ETutorial.FRANCHISE, reputation > 0 || money >= 1e12);
        Raise(ETutorial.SPECIALIZATION, reputation > 0);
        return raised;

        void Raise(ETutorial tutorial, bool condition)
        {
            if (!condition || tutorialsCleared[(int)tutorial]) return;
            tutorialsCleared[(int)tutorial] = true;
            raised = true;
        }
    }
}
