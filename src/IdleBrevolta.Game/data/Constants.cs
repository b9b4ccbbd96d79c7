using System.Collections.Immutable;

namespace IdleBrevolta.Game.Data;

/// <summary>The game's fixed tuning values.</summary>
public static class Constants
{
    /// <summary>Level purchases stop at this level.</summary>
    public const double maxRecipeLevel = 9999;

    /// <summary>Growth of level and research prices: 1.1 taken in single precision (1.100000023841858).</summary>
    public const double recipeCostMultiplier = (double)1.1f;

    /// <summary>The first three level milestones of a recipe; the later ones come every hundred levels.</summary>
    public static readonly ImmutableArray<double> boostMilestones = [10, 25, 50];

    /// <summary>Dish price factor per researched tier.</summary>
    public const double tierProductionBonusMultiplier = 3;

    /// <summary>Number of tiers of a recipe, 0 to 9.</summary>
    public const double maxRecipeTier = 10;

    /// <summary>Bonus factor of a chef working on its own recipe.</summary>
    public const double synergyBonus = 1.5;

    public const double chefRequiredExpToLeveLUp = 1;

    /// <summary>Growth of a chef's bonus per level.</summary>
    public const double chefBonusPerLevel = 1;

    /// <summary>Exponent of the research price, by the tier being researched from.</summary>
    public static readonly ImmutableArray<double> researchLevelReq = [200, 500, 750, 1000, 1500, 2000, 2500, 3000, 3500, 4000];

    /// <summary>Factor of the research price.</summary>
    public const double researchExtraCostMultiplier = 100;

    public const int NumberOfRecipes = 10;

    /// <summary>Loot-box rarity weights: row = box type BRONZE to LEGENDARY, column = rarity COMMON to LEGENDARY.</summary>
    public static readonly ImmutableArray<ImmutableArray<int>> pullRates =
    [
        [0, 0, 0, 0, 0, 0],
        [500, 300, 120, 50, 20, 10],
        [0, 0, 500, 300, 160, 40],
        [0, 0, 0, 0, 1000, 0],
        [0, 0, 0, 350, 400, 250],
        [0, 0, 0, 0, 0, 100],
    ];

    /// <summary>Recipe levels a chef adds, by rarity.</summary>
    public static readonly ImmutableArray<int> chefBaseLevelBonusPerRarity = [5, 10, 15, 25, 50, 100];

    /// <summary>Profit bonus a chef adds, by rarity.</summary>
    public static readonly ImmutableArray<int> chefBaseProductionBonusPerRarity = [2, 3, 5, 10, 15, 25];

    /// <summary>Mission rarity weights.</summary>
    public static readonly ImmutableArray<int> missionRates = [650, 250, 90, 200];

    /// <summary>Diamonds granted per login day of the seven-day calendar.</summary>
    public static readonly ImmutableArray<double> dailyRewards = [50, 75, 100, 150, 200, 250, 300];

    /// <summary>Total reputation that opens the missions tab.</summary>
    public const double reputationToUnlockMissions = 1e9;

    public const double missionRefreshPrice = 50;

    public const double legendaryMissionCD = 10;

    /// <summary>Diamonds per second of time skipped.</summary>
    public const double priceOfASecondInDiamonds = 0.02;

    public const double bonusDailyRewardStreak = 500;

    /// <summary>Profit added to every dish per point of reputation.</summary>
    public const double bonusPerReputation = 0.03;
}
