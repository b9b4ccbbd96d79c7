using IdleBrevolta.Game.Data;
using static IdleBrevolta.Game.Data.ESpecializationType;

namespace IdleBrevolta.Game.Specializations;

/// <summary>
/// The specialization table (one entry per <see cref="ESpecializationType"/>) and the per-recipe profit and speed
/// factors, recomputed whole from the specializations' levels and the game's counts. It works in place, so a
/// recomputation on every recipe purchase makes no garbage.
/// </summary>
public sealed class BonusTable
{
    /// <summary>The recipe levels per step of the recipe-level profit specialization.</summary>
    public const int levelsPerMultiplier = 25;

    private static readonly int typeCount = Enum.GetValues<ESpecializationType>().Length;

    /// <summary>Entry i belongs to the type of value i.</summary>
    public readonly double[] specializationBonuses = new double[typeCount];

    /// <summary>The profit factor of each recipe, 1 without a specialization.</summary>
    public readonly double[] individualProfitBonus = new double[Constants.NumberOfRecipes];

    /// <summary>The speed factor of each recipe, in single precision as the cooking time is.</summary>
    public readonly float[] individualSpeedBonus = new float[Constants.NumberOfRecipes];

    public BonusTable() => Reset();

    public double this[ESpecializationType type] => specializationBonuses[(int)type];

    /// <summary>Every entry 0, every factor 1.</summary>
    public void Reset()
    {
        Array.Clear(specializationBonuses);
        Array.Fill(individualProfitBonus, 1.0);
        Array.Fill(individualSpeedBonus, 1f);
    }

    /// <summary>Resets, then applies each specialization in list order; the order matters where factors are added and multiplied.</summary>
    public void Recompute(IReadOnlyList<SpecializationState> specializations, IBonusInputs inputs)
    {
        Reset();
        for (int i = 0; i < specializations.Count; i++) Apply(specializations[i], inputs);
    }

    /// <summary>The product of the profit entries, each as 1 + entry: what every dish price is multiplied by.</summary>
    public double GlobalProfitBonus() =>
        (1 + this[ALL_PROFIT]) * (1 + this[PROFIT_TIME]) * (1 + this[PROFIT_BOOST]) * (1 + this[PROFIT_DAYS])
        * (1 + this[PROFIT_MISSIONS]) * (1 + this[ACHIEVEMENT]) * (1 + this[CHEF_COMMON]) * (1 + this[CHEF_UNCOMMON])
        * (1 + this[CHEF_RARE]) * (1 + this[CHEF_EPIC]) * (1 + this[CHEF_MYTHIC]) * (1 + this[CHEF_LEGENDARY])
        * (1 + this[ROACHES_CARTS]);

    /// <summary>The product of the reputation entries, each as 1 + entry: what a franchise's reputation is multiplied by.</summary>
    public double ReputationBonus() =>
        (1 + this[BONUS_REP]) * (1 + this[REPUTATION_TIME]) * (1 + this[REP_BONUS]) * (1 + this[REP_RECIPE_LEVELS])
        * (1 + this[REP_RESEARCH]) * (1 + this[REP_UPGRADES]);

    private void Apply(SpecializationState s, IBonusInputs inputs)
    {
        double bonus = SpecializationPrices.GetBonus(s);
        var type = s.definition.specType;
        int recipe = s.definition.recipeIndex;
        // Without a bonus a summed or multiplied entry stays as it is (its counts are finite), so its counts are not
        // even asked for; an entry that is set still takes the value, since it overrides an earlier row of its type.
        if (bonus == 0 && !IsSet(type)) return;
        switch (type)
        {
            case ALL_PROFIT or BONUS_REP or INITIAL_PRICE or REP_BONUS or BASE_UPGRADE_COST:
                Add(type, bonus);
                break;
            case INDIVIDUAL_PROFIT:
                if (IsRecipe(recipe)) individualProfitBonus[recipe] += bonus;
                break;
            case INDIVIDUAL_SPEED:
                if (IsRecipe(recipe)) individualSpeedBonus[recipe] += (float)bonus;
                break;
            case BUY_ALL:
                Set(type, s.level);
                break;
            case OFFLINE:
                Set(type, bonus);
                break;
            case REP_RECIPE_LEVELS:
                Set(type, bonus * inputs.TotalRecipeLevels);
                break;
            case ACHIEVEMENT:
                Set(type, bonus * inputs.AchievementsUnlocked);
                break;
            case PROFIT_TIME or REPUTATION_TIME:
                Add(type, bonus * inputs.HoursThisFranchise);
                break;
            case CHEF_COMMON or CHEF_UNCOMMON or CHEF_RARE or CHEF_EPIC or CHEF_MYTHIC or CHEF_LEGENDARY:
                Add(type, bonus * inputs.ChefLevels(RarityOf(type)));
                break;
            case ROACHES_CARTS:
                Add(type, bonus * inputs.VisitorsShooed);
                break;
            case REP_RESEARCH:
                Add(type, bonus * inputs.TotalResearches);
                break;
            case PROFIT_BOOST:
                Add(type, bonus * inputs.BoostMilestones);
                break;
            case REP_UPGRADES:
                Add(type, bonus * inputs.UpgradesBought);
                break;
            case PROFIT_DAYS:
                Add(type, bonus * inputs.DaysLoggedIn);
                break;
            case PROFIT_MISSIONS:
                Add(type, bonus * inputs.MissionsCompleted);
                break;
            case SYNERGY:
                for (int r = 0; r < individualProfitBonus.Length; r++)
                    individualProfitBonus[r] *= Math.Pow(1 + bonus, inputs.SynergyChefs(r) + 1);
                break;
            case PROFIT_RECIPE_LEVEL:
                for (int r = 0; r < individualProfitBonus.Length; r++)
                    individualProfitBonus[r] *= Math.Pow(1 + bonus, (long)inputs.RecipeLevel(r) / levelsPerMultiplier);
                break;
            case PROFIT_RESEARCH:
                for (int r = 0; r < individualProfitBonus.Length; r++)
                    individualProfitBonus[r] *= Math.Pow(1 + bonus, inputs.RecipeTier(r));
                break;
        }
    }

    private void Add(ESpecializationType type, double amount) => specializationBonuses[(int)type] += amount;

    private void Set(ESpecializationType type, double amount) => specializationBonuses[(int)type] = amount;

    private static bool IsSet(ESpecializationType type) => type is BUY_ALL or OFFLINE or REP_RECIPE_LEVELS or ACHIEVEMENT;

    private bool IsRecipe(int recipe) => recipe >= 0 && recipe < individualProfitBonus.Length;

    private static ERarity RarityOf(ESpecializationType type) => type switch
    {
        CHEF_COMMON => ERarity.COMMON,
        CHEF_UNCOMMON => ERarity.UNCOMMON,
        CHEF_RARE => ERarity.RARE,
        CHEF_EPIC => ERarity.EPIC,
        CHEF_MYTHIC => ERarity.MYTHIC,
        _ => ERarity.LEGENDARY,
    };
}
