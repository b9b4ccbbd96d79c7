using System.Collections;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Rendering;
using IdleBrevolta.Platform.Routines;

namespace IdleBrevolta.Game.Kitchen;

/// <summary>
/// Runs one recipe of the kitchen: its live level, tier, price and milestone boosts, the cooking timer that sells a
/// dish each time it runs out, the sale of levels, and the recipe's row and kitchen clip. A recipe with a chef starts
/// its next dish by itself; one without waits for a tap.
/// </summary>
public sealed class RecipesController : Behaviour
{
    /// <summary>Animation sequences per recipe in the kitchen clip: idle, then working.</summary>
    public const int numberOfStates = 2;

    /// <summary>The picture set of the recipe icons.</summary>
    public const string recipeIconSet = "recipes";

    /// <summary>A recipe's level, tier or boosts changed.</summary>
    public static readonly GameEvent RecipeUpdated = GameEvent.PerWorld();

    /// <summary>The first level of a recipe was bought; the argument is its recipe index.</summary>
    public static readonly GameEvent<int> RecipeUnlocked = GameEvent<int>.PerWorld();

    /// <summary>A chef was placed in a slot of a recipe.</summary>
    public static readonly GameEvent ChefAllocated = GameEvent.PerWorld();

    /// <summary>A dish was sold while playing; the statistics count them.</summary>
    public static readonly GameEvent DishSold = GameEvent.PerWorld();

    /// <summary>A chef's place in the index of <see cref="FindIndexOfChef"/>: this many places per rarity.</summary>
    public const int chefIndexPerRarity = 64;

    /// <summary>This recipe changed; raised right after <see cref="RecipeUpdated"/>.</summary>
    public readonly GameEvent SingleRecipeUpdated = new();

    public int recipeIndex;
    /// <summary>The identifier of the recipe's restaurant record.</summary>
    public string id = "id";
    /// <summary>
    /// The recipe's live record: the controller's own copy of the tier 0 row, whose level, tier, name and icon change
    /// in play while the table row stays as it was read.
    /// </summary>
    public Recipe recipe = new();
    /// <summary>The bought level plus the chefs' level bonus; 0 while the recipe is not bought.</summary>
    public double actualLevel;
    /// <summary>The price of one dish as last computed.</summary>
    public double currentPrice;
    public int currentHighestUnlocked = -1;
    public IKitchenClip? chefAnimation;
    public MainCharacter? playerRef;
    public IRecipeRow? display;
    /// <summary>The recipe's three chef slots; the kitchen asks the chef roster for them when it creates the controller.</summary>
    public IChefSlots chefSlots = IChefSlots.Empty;
    public List<float> speedBonusMultipliers = new();
    public List<double> productionBonusMultipliers = new();
    public float currentSpeedBoost = 1f;
    public double currentProductionBoost = 1;
    /// <summary>The product of the money upgrades bought for this recipe.</summary>
    public double upgradesBonus = 1;
    public int currentMilestoneReached;
    public bool timerRunning;
    /// <summary>Seconds cooked of the current dish; after a sale it keeps its last value until the next dish starts.</summary>
    public float time;
    /// <summary>Seconds the next dish starts with: restored progress and offline remainders.</summary>
    public float loadedTime;
    /// <summary>Milestone particles may play; false until the saved game has been applied.</summary>
    public bool particlesEnabled;

    // Presentation, set by the kitchen.
    public Node? displayTemplate;
    public Node? RecipesScrollContainer;
    public string boostUnlockedSFX = "boostUnlocked";

    private RoutineHandle timerRoutine;
    private long lastSaleFrame = -1;

    protected override void Awake()
    {
        playerRef = MainCharacter.Instance;
    }

    protected override void OnEnable()
    {
        chefSlots.InitializeChefsList();
        Listen(SaveGameManager.PopulatedObjects, EnableParticles);
        Listen(SingleRecipeUpdated, UpdateRecipePrice);
    }

    protected override void Start() => RecomputeActualLevel();

    // ---- Production ----

    /// <summary>Starts cooking one dish, unless a dish is already cooking.</summary>
    public void StartRecipeTimer(Recipe dish)
    {
        if (timerRunning) return;
        timerRunning = true;
        if (timerRoutine.IsRunning) StopRoutine(timerRoutine);
        timerRoutine = StartRoutine(Cook(dish));
    }

    public void EnableTimers()
    {
        if (actualLevel > 0 && !timerRunning) StartRecipeTimer(recipe);
    }

    public void SellDish(Recipe dish)
    {
        playerRef?.AddMoney(currentPrice);
        DishSold.Raise();
    }

    /// <summary>True when a chef works on the bought recipe, which then starts every next dish by itself.</summary>
    public bool GetAutoStart() => chefSlots.HasAnyChef && recipe.level > 0;

    public double GetTotalMoneyPerSecond() => currentPrice / RecipeUtils.GetRecipePreparationTime(recipe, this);

    public double GetTotalLevelBonus() => chefSlots.GetTotalLevelBonus();

    public double GetTotalProductionBonus() => chefSlots.GetTotalProductionBonus();

    // ---- Chef slots: the chef roster does the work ----

    public void InitializeChefsList() => chefSlots.InitializeChefsList();

    /// <summary>Places the chef in its remembered slot, else the first free one of slots 0 and 1, else slot 2.</summary>
    public bool AllocateChef(ISlotChef chef) => chefSlots.AllocateChef(chef);

    /// <summary>Places the chef in the slot; a chef already there is freed.</summary>
    public bool AllocateChef(ISlotChef chef, int slotIndex) => chefSlots.AllocateChef(chef, slotIndex);

    public void DeallocateChef(ISlotChef chef) => chefSlots.DeallocateChef(chef);

    /// <summary>The record of the chef in the lowest occupied slot, or null.</summary>
    public Chef? GetFirstAllocatedChef() => chefSlots.GetFirstAllocatedChef();

    /// <summary>The chef's place among the chefs of its rarity plus 64 per rarity; -1 when the table lacks it.</summary>
    public int FindIndexOfChef(Chef chef) => IndexOfChef(chef);

    /// <summary><see cref="FindIndexOfChef"/> without a recipe: the index depends on the chef table alone.</summary>
    public static int IndexOfChef(Chef chef)
    {
        if (DAO.Instance?.chefsByRarity is not { } byRarity || (int)chef.rarity >= byRarity.Count) return -1;
        var sameRarity = byRarity[(int)chef.rarity];
        for (int p = 0; p < sameRarity.Count; p++)
            if (sameRarity[p].name == chef.name) return p + chefIndexPerRarity * (int)chef.rarity;
        return -1;
    }

    /// <summary><see cref="FindIndexOfChef"/> of the chef in the lowest occupied slot, -1 with no chef.</summary>
    public int GetFirstAllocatedChefIndex() => GetFirstAllocatedChef() is { } chef ? FindIndexOfChef(chef) : -1;

    /// <summary>The cook goes back to its idle sequence.</summary>
    public void StopChefAnimation() => chefAnimation?.SwitchToSequence(numberOfStates * recipeIndex);

    /// <summary>
    /// The dishes made in <paramref name="elapsed"/> seconds of absence, advancing the cooking progress. A recipe without
    /// chefs completes at most the dish in progress; a partly cooked dish of it goes on cooking.
    /// </summary>
    public double GetSoldUnitsAndAddTimeToRecipe(double elapsed)
    {
        bool wasCooking = timerRunning;
        var (units, carried) = IdleEarnings.Dishes(elapsed, RecipeUtils.GetRecipePreparationTime(recipe, this), GetAutoStart(), loadedTime);
        time += carried;
        loadedTime = carried;
        if (wasCooking) loadedTime = 0;
        else if (carried > 0 && !GetAutoStart() && actualLevel > 0) StartRecipeTimer(recipe);
        return units;
    }

    /// <summary>The dishes an automatic recipe makes in <paramref name="elapsed"/> seconds; changes nothing.</summary>
    public double GetSoldUnits(double elapsed) =>
        IdleEarnings.WholeDishes(elapsed, RecipeUtils.GetRecipePreparationTime(recipe, this), GetAutoStart());

    /// <summary>
    /// The seconds a save keeps: those of the dish cooking, or with none cooking those the next dish starts from. The
    /// seconds of a dish already sold are never among them, so the next start does not pay it again.
    /// </summary>
    public float GetProgressToSave() =>
        IdleEarnings.ProgressToResume(timerRunning ? time : loadedTime, RecipeUtils.GetRecipePreparationTime(recipe, this));

    /// <summary>A saved dish in progress becomes the seconds the next dish starts with.</summary>
    public void RestoreProgress(float savedTime) =>
        loadedTime = IdleEarnings.ProgressToResume(savedTime, RecipeUtils.GetRecipePreparationTime(recipe, this));

    /// <summary>
    /// The cooking timer. One routine cooks dish after dish while the recipe starts them by itself, which is the
    /// same as a new routine per dish without the garbage of one. A dish sells at most once per frame, even when
    /// it takes no time at all.
    /// </summary>
    private IEnumerator Cook(Recipe dish)
    {
        while (true)
        {
            time = loadedTime;
            loadedTime = 0;
            chefAnimation?.SwitchToSequence(dish.level > 0 ? numberOfStates * recipeIndex + 1 : numberOfStates * recipeIndex);
            while (time < RecipeUtils.GetRecipePreparationTime(dish, this) || lastSaleFrame == Time.FrameCount)
            {
                time += Time.DeltaTime;
                display?.SetProgressBarValue(time);
                yield return null;
            }
            // The dish is sold; its seconds stay in time until the next dish starts, and a save takes none of them.
            timerRunning = false;
            display?.SetProgressBarValue(0);
            lastSaleFrame = Time.FrameCount;
            SellDish(dish);
            if (!GetAutoStart())
            {
                StopChefAnimation();
                yield break;
            }
            // A listener of the sale may have started the next dish already.
            if (timerRunning) yield break;
            timerRunning = true;
        }
    }

    // ---- Levels and tiers ----

    /// <summary>
    /// Buys levels: 1, 10, 25, 100, or -1 for as many as the money pays for. Refuses quietly at the level cap, when
    /// the money is short, or when the count buys no level at all. <paramref name="index"/> is the row's index, which
    /// the rows give as 0; the events name the recipe by its own index.
    /// </summary>
    public void UpgradeRecipe(int index, double levelsToIncrease)
    {
        var (cost, levels) = RecipeUtils.GetRecipeUpgradeCostAndLevelsAmount(recipe, levelsToIncrease);
        if (playerRef == null || recipe.level >= Constants.maxRecipeLevel || cost > playerRef.GetMoney()) return;
        if (!(levels > 0)) return;

        if (recipe.level != 0)
        {
            recipe.level += levels;
            RecomputeActualLevel();
        }
        else
        {
            if (playerRef.reputation == 0)
                LogAppEvent("Recipe Unlocked", [new("number", recipeIndex), new("name", recipe.name)]);
            recipe.level += levels;
            RecomputeActualLevel();
            RestaurantsManager.Instance?.UnlockNextRecipe();
            if (actualLevel > 0 && !timerRunning) StartRecipeTimer(recipe);
            RecipeUnlocked.Raise(recipe.recipeIndex);
        }
        LogAppEvent("Recipe Upgraded",
            [new("name", recipe.name), new("amount_purchased", levels), new("new_level", actualLevel)]);
        playerRef.SubtractMoney(cost);
        CheckMilestones();
        UpdateBonus();
        RaiseUpdated();
    }

    /// <summary>Sets the bought level (applying a saved game); milestones are not recomputed.</summary>
    public void SetLevel(double newLevel)
    {
        recipe.level = newLevel;
        RaiseUpdated();
    }

    public void SetTier(int newTier)
    {
        recipe.tier = newTier;
        RaiseUpdated();
    }

    /// <summary>
    /// A finished research: the research row gives the recipe the next tier's name and picture, then the tier rises.
    /// The recipe's price and row follow at once.
    /// </summary>
    public void TierUp(IResearchRow researchDisplay)
    {
        researchDisplay.UpgradeRecipeDisplay();
        recipe.tier += 1;
        RaiseUpdated();
    }

    /// <summary>The recipe table's row of the current tier, the definition the name comes from.</summary>
    public Recipe GetRecipeByTier() => DAO.Instance!.GetRecipeDefinition(recipeIndex, recipe.tier);

    /// <summary>The picture of the current tier: recipeId, "_" and the tier counted from 1.</summary>
    public Picture GetIcon() => World.Pictures.Get(recipeIconSet, recipe.recipeId + "_" + (recipe.tier + 1));

    /// <summary>Takes the name and picture of the current tier.</summary>
    public void UpdateRecipe()
    {
        recipe.name = GetRecipeByTier().name;
        recipe.icon = GetIcon();
    }

    public void UpdateRecipePrice() => currentPrice = RecipeUtils.GetRecipePrice(recipe, this);

    // ---- Milestones and boosts ----

    public void CheckMilestones() => MilestoneBoosts.CheckMilestones(this);

    public void ApplyNewSpeedBonus() => MilestoneBoosts.ApplyNewSpeedBonus(this);

    public void ApplyNewProductionBonus() => MilestoneBoosts.ApplyNewProductionBonus(this);

    public double GetNextMilestone() => MilestoneBoosts.GetNextMilestone(this);

    public double GetCurrentMilestone() => MilestoneBoosts.GetCurrentMilestone(this);

    /// <summary>The profit and speed boosts the recipe would have at this level (chef levels included); changes nothing.</summary>
    public (double production, float speed) GetBoostsAtLevel(double level) => MilestoneBoosts.BoostsAtLevel(this, level);

    public void UpdateBoostsUnlocked() => MilestoneBoosts.UpdateBoostsUnlocked(this);

    /// <summary>Multiplies the milestone factors into the two boosts.</summary>
    public void UpdateBonus()
    {
        double production = 1;
        foreach (double factor in productionBonusMultipliers) production *= factor;
        float speed = 1f;
        foreach (float factor in speedBonusMultipliers) speed *= factor;
        currentProductionBoost = production;
        currentSpeedBoost = speed;
    }

    /// <summary>Applies every milestone again from none, after the level went down or the chefs changed.</summary>
    public void RecalculateBonuses()
    {
        currentMilestoneReached = 0;
        speedBonusMultipliers.Clear();
        productionBonusMultipliers.Clear();
        RecomputeActualLevel();
        CheckMilestones();
        UpdateBonus();
        UpdateBoostsUnlocked();
        RaiseUpdated();
    }

    public void EnableParticles() => particlesEnabled = true;

    // ---- Showing and hiding ----

    /// <summary>Creates the row on the first call and shows the recipe if the kitchen shows it.</summary>
    public void UnlockRecipe(Recipe unlocked)
    {
        currentHighestUnlocked++;
        CreateUpgradeDisplay(unlocked, currentHighestUnlocked);
        if (recipeIndex < (RestaurantsManager.Instance?.currentUnlockedRecipes ?? 1) || Reputation != 0) Activate();
        else Deactivate();
    }

    public void Activate()
    {
        if (display != null)
        {
            display.Node.SetActive(true);
            if (RecipesScrollContainer != null) display.Node.SetParent(RecipesScrollContainer);
        }
        time = 0;
        loadedTime = 0;
        if (GetAutoStart() && actualLevel > 0 && !timerRunning) StartRecipeTimer(recipe);
        chefAnimation?.SetVisible(true);
    }

    /// <summary>Hides the recipe and stops its timer; <see cref="timerRunning"/> is left as it is.</summary>
    public void Deactivate()
    {
        if (Reputation == 0 && display != null)
        {
            display.Node.SetParent(Node);
            display.Node.SetActive(false);
        }
        chefAnimation?.SetVisible(false);
        time = 0;
        loadedTime = 0;
        display?.SetProgressBarValue(0);
        if (timerRoutine.IsRunning) StopRoutine(timerRoutine);
    }

    public void CreateUpgradeDisplay(Recipe shown, int index)
    {
        if (display != null || displayTemplate == null) return;
        var row = Node.Instantiate(displayTemplate, RecipesScrollContainer ?? Node).GetComponent<IRecipeRow>();
        if (row == null) return;
        row.SetController(this);
        row.BindUpdateDisplayTexts();
        row.SetRecipe(shown, shown.icon, index);
        display = row;
    }

    /// <summary>A new row for the recipe in <paramref name="list"/>, from <paramref name="rowTemplate"/>, shown as the recipe is; the old row goes.</summary>
    public void ShowRowIn(Node list, Node? rowTemplate)
    {
        if (display is Behaviour { IsDestroyed: false } old) old.Node.Destroy();
        display = null;
        RecipesScrollContainer = list;
        displayTemplate = rowTemplate;
        CreateUpgradeDisplay(recipe, currentHighestUnlocked);
        if (recipeIndex < (RestaurantsManager.Instance?.currentUnlockedRecipes ?? 1) || Reputation != 0) Activate();
        else Deactivate();
        UpdateDisplays();
    }

    public void UpdateDisplays()
    {
        if (display == null) return;
        display.UpdateDisplayTexts();
        display.SetIcon(recipe.icon);
    }

    private double Reputation => playerRef?.reputation ?? 0;

    private void RecomputeActualLevel() =>
        actualLevel = recipe.level > 0 ? recipe.level + GetTotalLevelBonus() : 0;

    private void RaiseUpdated()
    {
        RecipeUpdated.Raise();
        SingleRecipeUpdated.Raise();
    }

    private void LogAppEvent(string name, KeyValuePair<string, object>[] parameters) =>
        World.Services.SocialEvents.LogAppEvent(name, 1, parameters);
}
