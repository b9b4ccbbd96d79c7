using System.Collections;
using System.Globalization;
using IdleBrevolta.Game.Clock;
using IdleBrevolta.Game.Franchise;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Sound;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Rendering;
using IdleBrevolta.Platform.Routines;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Research;

/// <summary>
/// Research: one recipe at a time is lifted to its next tier, for money and over the tier's duration, or at once for
/// diamonds. It keeps the row of every recipe and the panel of the running research, and the research screen's two
/// tabs. A research runs on while its screen is hidden, across franchises and, through the saved game and the
/// clock's returns, while the game is closed or in the background.
/// </summary>
public sealed class ResearchController : SingleInstance<ResearchController>
{
    /// <summary>The rows exist, one per recipe; the saved-game gate waits for it.</summary>
    public static readonly GameEvent DisplaysCreated = GameEvent.PerWorld();

    /// <summary>A research ended and its recipe has its new tier.</summary>
    public static readonly GameEvent ResearchComplete = GameEvent.PerWorld();

    /// <summary>Seconds of each research, by the tier the recipe starts from.</summary>
    public List<int> timeToCompleteList = [.. ResearchRules.timeToComplete];
    public readonly List<ResearchDisplay> displays = new();
    public bool researching;
    public RecipesController? currentResearchingRecipe;
    public ResearchDisplay? selectedResearchDisplay;
    /// <summary>Seconds of the running research done so far, in double precision so that long researches keep counting every frame.</summary>
    public double timeSpentResearching;
    public ResearchActiveDisplay? activeDisplay;
    /// <summary>The research button of the bottom menu; the screen navigation keeps its selected and locked looks.</summary>
    public Node? menuActivationButton;

    // Presentation, set by the research screen's builder.
    public Node? researchDisplayTemplate;
    public Node? researchContainer;
    public string researchCompleteSFX = Clips.milestone;
    public Picture? selectedTabSprite;
    public Picture? unselectedTabSprite;
    public Button? researchTabButton;
    public Button? missionsTabButton;
    public Text? missionsTabTitle;
    public Node? researchPanel;
    public Node? missionsPanel;

    private RoutineHandle timerRoutine;
    private double target;

    protected override bool SurvivesSceneChange => true;

    /// <summary>Seconds the running research takes in all.</summary>
    public double Duration => target;

    /// <summary>True while a research runs and its end has not been reached, so finishing it now still costs diamonds.</summary>
    public bool CanCompleteNow => researching && timeSpentResearching <= target;

    protected override void OnEnable()
    {
        if (IsDuplicate) return;
        Listen(World.Scenes.SceneUnloading, DropScreen);
        Listen(RestaurantsManager.ControllersCreated, CreateDisplays);
        Listen(SaveGameManager.PopulatedObjects, OnPopulated);
        Listen(MainCharacter.ReputationUpdated, CheckMenuActivation);
        Listen(LocalizationManager.TextsChanged, CheckMenuActivation);
        Listen(TimeManager.CatchUpAfterAbsence, AddIdleTime);
    }

    /// <summary>
    /// One row per recipe controller, in recipe order, built when the kitchen has its controllers (never before: the
    /// gate would wait for rows that never come). Rows of an earlier game screen are dropped first.
    /// </summary>
    public void CreateDisplays()
    {
        if (RestaurantsManager.Instance is not { } kitchen) return;
        foreach (var old in displays)
            if (!old.IsDestroyed) old.Node.Destroy();
        displays.Clear();
        foreach (var controller in kitchen.recipesControllers)
        {
            var row = CreateRow(controller.recipeIndex);
            row.UpdateDisplay(controller);
            displays.Add(row);
        }
        if (currentResearchingRecipe != null) selectedResearchDisplay = DisplayOf(currentResearchingRecipe);
        DisplaysCreated.Raise();
    }

    /// <summary>
    /// The rows and panels belong to the game screen; when it leaves they go with it, so the next screen's builder
    /// and rows start from nothing.
    /// </summary>
    private void DropScreen(string leaving)
    {
        displays.Clear();
        selectedResearchDisplay = null;
        activeDisplay = null;
        researchDisplayTemplate = null;
        researchContainer = null;
        researchTabButton = null;
        missionsTabButton = null;
        missionsTabTitle = null;
        researchPanel = null;
        missionsPanel = null;
        menuActivationButton = null;
    }

    public void UpdateDisplays()
    {
        foreach (var row in displays)
            if (row.recipeControllerRef != null) row.UpdateDisplay(row.recipeControllerRef);
    }

    /// <summary>The row of <paramref name="recipe"/>, or null before the rows exist.</summary>
    public ResearchDisplay? DisplayOf(RecipesController recipe) => displays.Find(row => row.recipeControllerRef == recipe);

    /// <summary>Pays for the next tier of <paramref name="recipeController"/> and starts it (<see cref="ResearchOperations.Purchase"/>).</summary>
    public void PurchaseResearch(RecipesController recipeController) => ResearchOperations.Purchase(recipeController);

    /// <summary>Starts the next tier of <paramref name="recipeController"/> without paying (<see cref="ResearchOperations.Start"/>).</summary>
    public void StartResearch(RecipesController recipeController) => ResearchOperations.Start(recipeController);

    /// <summary>Runs the research of <paramref name="recipeController"/>'s next tier from 0 s; the operations have checked that it may start.</summary>
    internal void Run(RecipesController recipeController)
    {
        selectedResearchDisplay = DisplayOf(recipeController);
        researching = true;
        currentResearchingRecipe = recipeController;
        timeSpentResearching = 0;
        int tier = recipeController.recipe.tier;
        target = tier < timeToCompleteList.Count ? timeToCompleteList[tier] : 0;
        var kitchen = RestaurantsManager.Instance;
        ActiveDisplay?.ShowResearch(kitchen?.GetNextTierSprite(recipeController.recipe));
        World.Services.Log.Write(string.Create(CultureInfo.InvariantCulture,
            $"[Research] researching {kitchen?.GetNextTierRecipe(recipeController.recipe).name} for {target} s"));
        // Every row follows: none may start a second research, and a resumed research's row shows the recipe's tier.
        UpdateDisplays();
        if (timerRoutine.IsRunning) StopRoutine(timerRoutine);
        timerRoutine = StartRoutine(RunResearch());
    }

    /// <summary>Time spent away (a return from the background) counts for the running research.</summary>
    public void AddIdleTime(double seconds)
    {
        if (researching && seconds > 0) timeSpentResearching += seconds;
    }

    /// <summary>The diamonds' skip: the next step passes the end. Callers have charged the diamonds.</summary>
    public void SkipToEnd() => timeSpentResearching += ResearchRules.completeNowSeconds;

    /// <summary>The missions tab opens at the total reputation that unlocks missions; its title shows once past it.</summary>
    public void CheckMenuActivation()
    {
        double total = MainCharacter.Instance?.GetTotalReputation() ?? 0;
        if (missionsTabButton is { IsDestroyed: false } tab) tab.Interactable = ResearchRules.MissionsUnlocked(total);
        if (missionsTabTitle is { IsDestroyed: false } title)
            title.Value = "<b>" + (ResearchRules.MissionsTitled(total) ? LocalizationManager.Lookup("Missions") : "???") + "</b>";
    }

    public void SelectResearch() => ShowTab(research: true);

    public void SelectMissions()
    {
        if (missionsTabButton is { Interactable: false }) return;
        ShowTab(research: false);
    }

    private ResearchActiveDisplay? ActiveDisplay => activeDisplay is { IsDestroyed: false } panel ? panel : null;

    private void ShowTab(bool research)
    {
        SetTab(researchTabButton, research);
        SetTab(missionsTabButton, !research);
        researchPanel?.SetActive(research);
        missionsPanel?.SetActive(!research);
    }

    private void SetTab(Button? tab, bool selected)
    {
        if (tab?.Node.GetComponent<Image>() is { } image) image.Picture = selected ? selectedTabSprite : unselectedTabSprite;
    }

    private void OnPopulated()
    {
        UpdateDisplays();
        CheckMenuActivation();
    }

    private ResearchDisplay CreateRow(int index)
    {
        var parent = researchContainer is { IsDestroyed: false } container ? container : Node;
        var node = researchDisplayTemplate is { IsDestroyed: false } template
            ? Node.Instantiate(template, parent)
            : parent.AddChild("Research row");
        node.Name = "Research row " + index;
        node.SetActive(true);
        return node.GetComponent<ResearchDisplay>() ?? node.AddComponent<ResearchDisplay>();
    }

    /// <summary>Counts the frames' time until the end is passed, then finishes on the next step.</summary>
    private IEnumerator RunResearch()
    {
        while (timeSpentResearching <= target)
        {
            timeSpentResearching += Time.DeltaTime;
            ActiveDisplay?.ShowProgress(timeSpentResearching, target);
            yield return null;
        }
        FinishResearch();
    }

    private void FinishResearch()
    {
        var recipe = currentResearchingRecipe;
        currentResearchingRecipe = null;
        selectedResearchDisplay = null;
        researching = false;
        if (recipe != null)
        {
            ResearchOperations.Complete(recipe);
            World.Services.Log.Write(string.Create(CultureInfo.InvariantCulture,
                $"[Research] {recipe.recipe.name} researched: tier {recipe.recipe.tier}, dish price {recipe.currentPrice:R}"));
        }
        ResearchComplete.Raise();
        ActiveDisplay?.CompleteResearchHandler();
        SoundManager.Instance?.PlaySingle(researchCompleteSFX);
        // After the research is over, so that every affordable row can start the next one.
        UpdateDisplays();
    }
}
