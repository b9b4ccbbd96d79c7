using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Milestones;
using IdleBrevolta.Game.Sound;

namespace IdleBrevolta.Game.Kitchen;

/// <summary>
/// The level milestones of one recipe: each one reached doubles the recipe's speed or multiplies its price by the
/// amount of the recipe's bonus row; past the last row every further milestone doubles the price.
/// </summary>
internal static class MilestoneBoosts
{
    /// <summary>Every speed milestone doubles the speed, whatever its row's amount.</summary>
    private const float speedMilestoneFactor = 2f;

    /// <summary>Every milestone past the bonus rows doubles the price.</summary>
    private const double extraMilestoneFactor = 2;

    /// <summary>The bonus rows of the owner's recipe; none before the tables are read.</summary>
    private static IReadOnlyList<RecipeBonus> Rows(RecipesController owner)
    {
        var rows = DAO.Instance?.bonusesByRecipe;
        return rows != null && owner.recipeIndex < rows.Count ? rows[owner.recipeIndex] : [];
    }

    /// <summary>N: the number of bonus rows of recipe 0, which every recipe has.</summary>
    private static int MilestonesPerRecipe
    {
        get
        {
            var rows = DAO.Instance?.bonusesByRecipe;
            return rows is { Count: > 0 } ? rows[0].Count : 0;
        }
    }

    /// <summary>The level of the next milestone: one per bonus row, then every hundred levels.</summary>
    public static double GetNextMilestone(RecipesController owner) =>
        MilestoneLevels.GetNextMilestone(owner.currentMilestoneReached, Rows(owner).Count);

    /// <summary>The level of the last milestone reached, 0 before the first.</summary>
    public static double GetCurrentMilestone(RecipesController owner) =>
        MilestoneLevels.GetCurrentMilestone(owner.currentMilestoneReached, Rows(owner).Count);

    /// <summary>
    /// Applies every milestone the level has passed; one purchase can pass several. A recipe without bonus rows (none
    /// before the tables are read) gets none: its next milestone would stay at level 10 for ever.
    /// </summary>
    public static void CheckMilestones(RecipesController owner)
    {
        if (Rows(owner).Count == 0) return;
        while (owner.actualLevel >= GetNextMilestone(owner))
        {
            if (IsSpeedMilestone(owner, owner.currentMilestoneReached)) ApplyNewSpeedBonus(owner);
            else ApplyNewProductionBonus(owner);
        }
    }

    /// <summary>
    /// The profit and speed boosts the recipe would have at <paramref name="level"/> (chef levels included): its boosts
    /// now times those of every further milestone that level reaches, in the order a purchase applies them. Changes nothing.
    /// </summary>
    public static (double production, float speed) BoostsAtLevel(RecipesController owner, double level)
    {
        double production = owner.currentProductionBoost;
        float speed = owner.currentSpeedBoost;
        int rows = Rows(owner).Count;
        if (rows == 0) return (production, speed);
        for (int m = owner.currentMilestoneReached; level >= MilestoneLevels.GetNextMilestone(m, rows); m++)
        {
            if (IsSpeedMilestone(owner, m)) speed *= speedMilestoneFactor;
            else production *= ProductionFactor(m, owner);
        }
        return (production, speed);
    }

    /// <summary>Milestone <paramref name="m"/> is a speed one when its bonus row says so; past the rows all are profit.</summary>
    private static bool IsSpeedMilestone(RecipesController owner, int m)
    {
        var rows = Rows(owner);
        return m < rows.Count && rows[m].isSpeedBoost;
    }

    /// <summary>The price factor of profit milestone <paramref name="m"/>: its row's amount, past the rows a doubling.</summary>
    private static double ProductionFactor(int m, RecipesController owner) =>
        m < MilestonesPerRecipe ? Rows(owner)[m].boostAmount : extraMilestoneFactor;

    public static void ApplyNewSpeedBonus(RecipesController owner)
    {
        owner.currentMilestoneReached++;
        PlaySound(owner);
        owner.speedBonusMultipliers.Add(speedMilestoneFactor);
        FlagReached(owner);
        PlayParticles(owner);
    }

    public static void ApplyNewProductionBonus(RecipesController owner)
    {
        int m = owner.currentMilestoneReached;
        owner.productionBonusMultipliers.Add(ProductionFactor(m, owner));
        owner.currentMilestoneReached++;
        PlaySound(owner);
        // Only the milestones of the bonus rows have a flag on the boosts screen.
        if (m < MilestonesPerRecipe) FlagReached(owner);
        PlayParticles(owner);
    }

    /// <summary>Sets the kitchen's flag of every milestone of this recipe from the milestones reached.</summary>
    public static void UpdateBoostsUnlocked(RecipesController owner)
    {
        int n = MilestonesPerRecipe;
        for (int k = 0; k < n; k++)
            RestaurantsManager.Instance?.SetBoostUnlocked(owner.recipeIndex * n + k, owner.currentMilestoneReached >= k + 1);
    }

    private static void FlagReached(RecipesController owner) =>
        RestaurantsManager.Instance?.SetBoostUnlocked(
            owner.currentMilestoneReached + owner.recipeIndex * MilestonesPerRecipe - 1, true);

    private static void PlaySound(RecipesController owner) => SoundManager.Instance?.PlaySingle(owner.boostUnlockedSFX);

    private static void PlayParticles(RecipesController owner)
    {
        if (owner.particlesEnabled) owner.display?.RestartMilestoneParticles();
    }
}
