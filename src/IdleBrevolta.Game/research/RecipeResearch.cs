using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Game.Research;

/// <summary>The price of researching a recipe's next tier.</summary>
public static class RecipeResearch
{
    /// <summary>The exponent used at the last tier, which cannot be researched further.</summary>
    private const double lastTierExponent = 666;

    /// <summary>unlockCost × 1.1^e × 100, with e the research level requirement of the recipe's tier.</summary>
    public static double GetNextResearchCost(this Recipe recipe)
    {
        double exponent = recipe.tier <= 8 ? Constants.researchLevelReq[recipe.tier] : lastTierExponent;
        return Math.Pow(Constants.recipeCostMultiplier, exponent) * recipe.unlockCost * Constants.researchExtraCostMultiplier;
    }
}
