using IdleBrevolta.Game.Clock;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Franchise;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Offline;
using IdleBrevolta.Game.Options;
using IdleBrevolta.Game.Specializations;
using IdleBrevolta.Game.Visitors;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Upgrades;

/// <summary>
/// The upgrades and specializations, for the whole run: the upgrades bought in this franchise and what they multiply,
/// the specializations' levels, their tiers and the bonus table recomputed from them. The price, time and
/// reputation formulas read it through the seams its module provides; the upgrades screen shows it, and buys through
/// <see cref="UpgradeOperations"/> and <see cref="SpecializationOperations"/>. The screen's rows, tabs and warning
/// are reached through its <see cref="view"/>.
/// </summary>
public sealed class UpgradesScreenController : OptionsMenuScreen<UpgradesScreenController>,
    IRecipeBonuses, IFranchiseBonuses, IOfflineBonuses, ISpecializationTiers
{
    /// <summary>The upgrades bought, or the franchise emptied them, or a saved game restored them.</summary>
    public static readonly GameEvent UpgradesChanged = GameEvent.PerWorld();

    /// <summary>A specialization level was bought or restored.</summary>
    public static readonly GameEvent SpecializationsChanged = GameEvent.PerWorld();

    /// <summary>Confirm was pressed in the specializations' warning, for this specialization.</summary>
    public static readonly GameEvent<Specialization> ConfirmSpecializationPurchase = GameEvent<Specialization>.PerWorld();

    /// <summary>The specializations' warning closed without a confirmed purchase.</summary>
    public static readonly GameEvent CancelSpecialization = GameEvent.PerWorld();

    /// <summary>The tier thresholds were built (<see cref="SpecializationTiers.SpecializationMilestonesCreated"/>, where the wallet listens).</summary>
    public static GameEvent SpecializationMilestonesCreated => SpecializationTiers.SpecializationMilestonesCreated;

    /// <summary>The recipe levels per step of the recipe-level profit specialization.</summary>
    public const int levelsPerMultiplier = BonusTable.levelsPerMultiplier;

    /// <summary>The upgrades screen of the current game screen; null before it is built and once it is destroyed.</summary>
    public IUpgradesView? view
    {
        get => screen is Behaviour { IsDestroyed: true } ? null : screen;
        set => screen = value;
    }

    private IUpgradesView? screen;

    /// <summary>Upgrades bought in the current franchise, in order of purchase, none twice.</summary>
    public IReadOnlyList<Upgrade> upgradesOwned => owned;

    private readonly List<Upgrade> owned = new();
    /// <summary>The same upgrades as a set: the upgrade list asks whether each of its rows is owned as it sorts them.</summary>
    private readonly HashSet<Upgrade> ownedSet = new(ReferenceEqualityComparer.Instance);

    /// <summary>The specializations' levels, one per row of the table in table order.</summary>
    public readonly SpecializationsState specializationsState = new();

    public readonly BonusTable bonuses = new();

    /// <summary>The tiers of <see cref="specializationsState"/> and their thresholds.</summary>
    public SpecializationTiers tiers = SpecializationTiers.None;

    private GameBonusInputs? inputs;

    /// <summary>Profit factor per recipe (<see cref="BonusTable.individualProfitBonus"/>).</summary>
    public double[] individualProfitBonus => bonuses.individualProfitBonus;

    /// <summary>Speed factor per recipe (<see cref="BonusTable.individualSpeedBonus"/>).</summary>
    public float[] individualSpeedBonus => bonuses.individualSpeedBonus;

    /// <summary>One entry per specialization type (<see cref="BonusTable.specializationBonuses"/>).</summary>
    public double[] specializationBonuses => bonuses.specializationBonuses;

    protected override bool SurvivesSceneChange => true;

    protected override void OnEnable()
    {
        if (IsDuplicate) return;
        Listen(DAO.DataRead, SetupSpecializations);
        Listen(RecipesController.RecipeUpdated, UpdateBonus);
        Listen(GameBonusInputs.Chefs.Current.CountsChanged, UpdateBonus);
        Listen(MainCharacter.Achievements.Current.Unlocked, UpdateBonus);
        Listen(GameBonusInputs.Missions.Current.CountsChanged, UpdateBonus);
        Listen(TimeManager.TimeSynced, UpdateBonus);
        Listen(TimeManager.OnMinutePassed, UpdateBonus);
        Listen(ClickableRewardsSpawner.ObjectClicked, UpdateBonus);
    }

    protected override void Start() => SetupSpecializations();

    // ---- The screen, through its view ----

    /// <summary>Every upgrade row, in the order on screen; empty without a screen.</summary>
    public IReadOnlyList<Behaviour> displays => view?.Displays ?? [];

    /// <summary>The upgrade rows shown, in the same order; empty without a screen.</summary>
    public IReadOnlyList<Behaviour> activeDisplays => view?.ActiveDisplays ?? [];

    public void CreateDisplays() => view?.CreateDisplays();

    public void RecreateDisplays() => view?.RecreateDisplays();

    public void SortUpgradeDisplays() => view?.SortUpgradeDisplays();

    public void HideAndShowDisplays() => view?.HideAndShowDisplays();

    public void SelectUpgrades() => view?.SelectUpgrades();

    public void SelectReset() => view?.SelectReset();

    public void ResetScrollPosition() => view?.ResetScrollPosition();

    /// <summary>Draws the upgrades screen above its siblings, then shows it fresh: the upgrades tab, up to date, from the top.</summary>
    public override void BringToFront()
    {
        base.BringToFront();
        view?.Refresh();
    }

    protected override Node ScreenNode => view?.ScreenNode ?? Node;

    public void UpdateSpecializationDescription(Specialization s) => view?.UpdateSpecializationDescription(s);

    public void ShowConfirmationPopup(Specialization s) => view?.ShowConfirmationPopup(s);

    public void HideConfirmationPopup() => view?.HideConfirmationPopup();

    public void ConfirmSpecPurchaseClicked() => view?.ConfirmSpecPurchaseClicked();

    public void CancelSpecPurchaseClicked() => view?.CancelSpecPurchaseClicked();

    // ---- Upgrades ----

    /// <summary>The upgrades table, empty until it is read.</summary>
    public static IReadOnlyList<Upgrade> Table => DAO.Instance?.upgrades ?? [];

    public bool IsOwned(Upgrade upgrade) => ownedSet.Contains(upgrade);

    /// <summary>Adds the record unless it is owned already.</summary>
    public void AddUpgrade(Upgrade upgrade)
    {
        if (ownedSet.Add(upgrade)) owned.Add(upgrade);
    }

    /// <summary>Owns no upgrade any more, without telling anyone: a saved game's upgrades are restored next.</summary>
    public void ClearUpgrades()
    {
        owned.Clear();
        ownedSet.Clear();
    }

    public double GetTotalUpgradesPurchased() => upgradesOwned.Count;

    /// <summary>The cost of the first row of the upgrade list: the cheapest upgrade shown and not bought; infinity when there is none.</summary>
    public double CheapestShownUpgradeCost()
    {
        int unlocked = RestaurantsManager.Instance?.currentUnlockedRecipes ?? 0;
        double reputation = Reputation, cheapest = double.PositiveInfinity;
        foreach (var upgrade in Table)
            if (upgrade.cost < cheapest && UpgradeRules.HasTarget(upgrade) && !IsOwned(upgrade) && UpgradeRules.IsShown(upgrade, unlocked, reputation))
                cheapest = upgrade.cost;
        return cheapest;
    }

    /// <summary>Every recipe's upgrades bonus becomes the product of the owned upgrades that apply to it.</summary>
    public void UpdateUpgradesBonus()
    {
        foreach (var controller in RestaurantsManager.Instance?.recipesControllers ?? [])
            controller.upgradesBonus = UpgradeRules.UpgradesBonus(upgradesOwned, controller.recipeIndex);
    }

    /// <summary>True when the upgrade can be bought now: an upgrade the game can apply, not owned, and paid for by the money.</summary>
    public bool CanPurchase(Upgrade upgrade) => UpgradeOperations.CanPurchase(upgrade);

    /// <summary>Buys the upgrade at <paramref name="index"/> of the table (<see cref="UpgradeOperations.Purchase"/>).</summary>
    public bool PurchaseUpgrade(Upgrade upgrade, int index) => UpgradeOperations.Purchase(upgrade, index);

    /// <summary>Tries every upgrade not bought, cheapest first (<see cref="UpgradeOperations.PurchaseAll"/>).</summary>
    public void PurchaseAllUpgrades() => UpgradeOperations.PurchaseAll();

    /// <summary>
    /// After <paramref name="upgrade"/> was added: the recipes' upgrades bonuses, the prices of the recipes it
    /// multiplies, and the rows follow.
    /// </summary>
    public void Bought(Upgrade upgrade)
    {
        UpdateUpgradesBonus();
        foreach (var controller in RestaurantsManager.Instance?.recipesControllers ?? [])
            if (UpgradeRules.Applies(upgrade, controller.recipeIndex)) controller.UpdateRecipePrice();
        UpgradesChanged.Raise();
    }

    /// <summary>Marks bought every upgrade of the table named <paramref name="name"/> (a saved game knows upgrades by name).</summary>
    public void RestoreUpgrade(string name)
    {
        foreach (var upgrade in Table)
            if (upgrade.name == name && UpgradeRules.HasTarget(upgrade)) AddUpgrade(upgrade);
    }

    /// <summary>After a saved game's upgrades are restored: the recipes' bonuses and the rows follow.</summary>
    public void RestoredUpgrades()
    {
        UpdateUpgradesBonus();
        UpgradesChanged.Raise();
    }

    /// <summary>A franchise: no upgrade bought, every recipe's upgrades bonus back to 1, every row not bought.</summary>
    public void ResetUpgrades()
    {
        ClearUpgrades();
        RestoredUpgrades();
    }

    // ---- Specializations ----

    /// <summary>Takes the specialization records of the table the first time they are there, and builds their tiers.</summary>
    public void SetupSpecializations()
    {
        if (DAO.Instance is { } data && specializationsState.Setup(data.specializations)) SetupSpecializationMilestones();
    }

    /// <summary>Builds the tier thresholds and tells the wallet, which catches its unlocked tier up with them.</summary>
    public void SetupSpecializationMilestones()
    {
        tiers = SpecializationTiers.Build(specializationsState.Select(s => s.definition));
        SpecializationTiers.SpecializationMilestonesCreated.Raise();
    }

    /// <summary>Recomputes the bonus table and the per-recipe factors, then every recipe's price.</summary>
    public void UpdateBonus()
    {
        bonuses.Recompute(specializationsState, inputs ??= new GameBonusInputs(this));
        RestaurantsManager.Instance?.UpdateAllPrices();
    }

    public static double Reputation => MainCharacter.Instance?.reputation ?? 0;

    /// <summary>True before the first franchise: no reputation held or spent yet.</summary>
    public bool SpecializationsLocked => !(Reputation > 0) && !(ReputationInvested() > 0);

    public bool CanBePurchased(SpecializationState s) => SpecializationPrices.CanBePurchased(s, Reputation);

    /// <summary>True when buying the next level leaves at least 70 % of the reputation the franchise began with; else the player is warned.</summary>
    public bool BuysWithoutWarning(SpecializationState s) =>
        SpecializationPrices.KeepsEnoughReputation(Reputation, SpecializationPrices.GetPrice(s),
            MainCharacter.Instance?.originalReputationThisFranchise ?? 0);

    /// <summary>Buys the next level of <paramref name="s"/> (<see cref="SpecializationOperations.Buy"/>).</summary>
    public bool BuySpecialization(SpecializationState s) => SpecializationOperations.Buy(s);

    /// <summary>After a level was bought or a saved game's levels were restored: the table and the tab follow.</summary>
    public void SpecializationLevelsChanged()
    {
        UpdateBonus();
        SpecializationsChanged.Raise();
    }

    // ---- The bonus state the formulas read ----

    public double GetSpecializationBonus(ESpecializationType type) => bonuses[type];

    /// <summary>Every bonus entry 0 and every per-recipe factor 1 (<see cref="BonusTable.Reset"/>).</summary>
    public void ResetBonuses() => bonuses.Reset();

    /// <summary>The reputation that opens <paramref name="tier"/> (1 to 5); 0 before the thresholds are built.</summary>
    public double GetTierUnlockPrice(int tier) => tiers.Thresholds.Count == 0 ? 0 : tiers.ThresholdOf(tier);

    public double GetIndividualProfitBonus(int recipeIndex) =>
        recipeIndex >= 0 && recipeIndex < bonuses.individualProfitBonus.Length ? bonuses.individualProfitBonus[recipeIndex] : 1;

    public float GetIndividualSpeedBonus(int recipeIndex) =>
        recipeIndex >= 0 && recipeIndex < bonuses.individualSpeedBonus.Length ? bonuses.individualSpeedBonus[recipeIndex] : 1f;

    public double GetTotalGlobalProfitBonus() => bonuses.GlobalProfitBonus();

    public double GetTotalReputationBonus() => bonuses.ReputationBonus();

    public double ReputationInvested() => specializationsState.ReputationInvested();

    /// <summary>The reputation that opens each specialization tier, tiers 1 to 5 (<see cref="SpecializationTiers.Thresholds"/>).</summary>
    public IReadOnlyList<double> tierUnlockMilestones => tiers.Thresholds;

    IReadOnlyList<double> ISpecializationTiers.TierUnlockMilestones => tierUnlockMilestones;
}
