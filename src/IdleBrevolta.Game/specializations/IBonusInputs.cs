using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Game.Specializations;

/// <summary>The counts of the game that the specialization table multiplies its bonuses by.</summary>
public interface IBonusInputs
{
    /// <summary>The sum of the recipes' levels, chef levels included.</summary>
    double TotalRecipeLevels { get; }

    /// <summary>The sum of the recipes' tiers.</summary>
    double TotalResearches { get; }

    /// <summary>Hours since the current franchise began, never below 0.</summary>
    double HoursThisFranchise { get; }

    double AchievementsUnlocked { get; }

    /// <summary>Roaches killed plus carts stopped.</summary>
    double VisitorsShooed { get; }

    double DaysLoggedIn { get; }

    double MissionsCompleted { get; }

    /// <summary>The level milestones reached over all recipes.</summary>
    double BoostMilestones { get; }

    /// <summary>Upgrades bought in the current franchise.</summary>
    double UpgradesBought { get; }

    /// <summary>The sum of the levels of the owned chefs of <paramref name="rarity"/>.</summary>
    double ChefLevels(ERarity rarity);

    /// <summary>Chefs on recipe <paramref name="recipe"/> whose specialty it is.</summary>
    double SynergyChefs(int recipe);

    /// <summary>The level of recipe <paramref name="recipe"/>, chef levels included.</summary>
    double RecipeLevel(int recipe);

    int RecipeTier(int recipe);
}
