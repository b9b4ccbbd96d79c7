using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Game.Chefs;

/// <summary>What one chef adds to the recipe it works on, from its level, rarity and synergy.</summary>
public static class ChefBonusRules
{
    /// <summary>Recipe levels added: ceil(level factor × base of the rarity × 1.5 with synergy).</summary>
    public static int LevelBonus(int level, ERarity rarity, bool synergy) =>
        Bonus(level, Constants.chefBaseLevelBonusPerRarity[(int)rarity], synergy);

    /// <summary>Profit added to the recipe's price multiplier, by the same rule with the production base.</summary>
    public static int ProductionBonus(int level, ERarity rarity, bool synergy) =>
        Bonus(level, Constants.chefBaseProductionBonusPerRarity[(int)rarity], synergy);

    /// <summary>The bonus grows by <see cref="Constants.chefBonusPerLevel"/> of the base per level above the first.</summary>
    public static int Bonus(int level, int basePerRarity, bool synergy)
    {
        double factor = (level - 1) * Constants.chefBonusPerLevel + 1;
        double value = factor * basePerRarity;
        if (synergy) value *= Constants.synergyBonus;
        return (int)Math.Ceiling(value);
    }

    /// <summary>True for the chefs that boost one of the ten recipes; the others never have synergy nor come from boxes.</summary>
    public static bool IsOrdinary(Chef chef) => (int)chef.bonusCategory < Constants.NumberOfRecipes;
}
