using IdleBrevolta.Game.Clock;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.Specializations;
using IdleBrevolta.Game.Wallet;

namespace IdleBrevolta.Game.Upgrades;

/// <summary>
/// The counts the specialization table reads, gathered from the kitchen, the wallet, the clock, the chefs and the
/// saved game in memory.
/// </summary>
public sealed class GameBonusInputs(UpgradesScreenController upgrades) : IBonusInputs
{
    /// <summary>The chef counts; the chefs module provides them.</summary>
    public static readonly Seam<IChefCounts> Chefs = new(IChefCounts.None);

    /// <summary>The collected missions; the missions module provides them.</summary>
    public static readonly Seam<IMissionCounts> Missions = new(IMissionCounts.None);

    private static List<RecipesController> Controllers => RestaurantsManager.Instance?.recipesControllers ?? [];

    private static SaveGame? Saved => SaveGameManager.Instance?.savedGame;

    public double TotalRecipeLevels => RestaurantsManager.Instance?.GetTotalRecipeLevels() ?? 0;

    public double TotalResearches => RestaurantsManager.Instance?.GetTotalResearchesMade() ?? 0;

    /// <summary>0 until both the clock and the franchise's start are known, and while the clock reads earlier than that start.</summary>
    public double HoursThisFranchise
    {
        get
        {
            if (TimeManager.Instance is not { } clock || MainCharacter.Instance is not { } wallet) return 0;
            if (!ServerDate.IsSet(clock.dateTime) || !ServerDate.IsSet(wallet.lastFranchiseStartedAt)) return 0;
            return Math.Max(0, (clock.dateTime - wallet.lastFranchiseStartedAt).TotalHours);
        }
    }

    public double AchievementsUnlocked => MainCharacter.Achievements.Current.GetAmountUnlocked();

    public double VisitorsShooed => Saved is { } save ? (double)save.roachesKilled + save.cartsStopped : 0;

    public double DaysLoggedIn => Saved?.totalDaysLoggedIn ?? 0;

    public double MissionsCompleted => Missions.Current.GetTotalMissionsCompleted();

    public double BoostMilestones
    {
        get
        {
            double reached = 0;
            foreach (var controller in Controllers) reached += controller.currentMilestoneReached;
            return reached;
        }
    }

    public double UpgradesBought => upgrades.GetTotalUpgradesPurchased();

    public double ChefLevels(ERarity rarity) => Chefs.Current.GetNumberOfChefs(rarity);

    public double SynergyChefs(int recipe) => Chefs.Current.GetNumberOfChefsWithSynergy(recipe);

    public double RecipeLevel(int recipe) => recipe < Controllers.Count ? Controllers[recipe].actualLevel : 0;

    public int RecipeTier(int recipe) => recipe < Controllers.Count ? Controllers[recipe].recipe.tier : 0;
}
