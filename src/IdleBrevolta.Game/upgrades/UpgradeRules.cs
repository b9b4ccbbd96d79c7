using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Game.Upgrades;

/// <summary>The upgrade rules that need no game: which recipe an upgrade serves, its order in the list, and the rows drawn.</summary>
public static class UpgradeRules
{
    /// <summary>The height of one row of the list, in interface units.</summary>
    public const float rowHeight = 150;

    /// <summary>The rows drawn from the first one on.</summary>
    public const int drawnRows = 16;

    /// <summary>The highest first row drawn.</summary>
    public const int lastFirstRow = 170;

    /// <summary>True for an upgrade of one of the ten recipes or of all of them; any other value is no upgrade the game can apply.</summary>
    public static bool HasTarget(Upgrade upgrade) =>
        upgrade.recipeIndex is >= ERecipes.Lemonade and <= ERecipes.Sushi or ERecipes.Global;

    /// <summary>True when the upgrade multiplies recipe <paramref name="recipe"/>.</summary>
    public static bool Applies(Upgrade upgrade, int recipe) =>
        upgrade.recipeIndex == ERecipes.Global || (int)upgrade.recipeIndex == recipe;

    /// <summary>The product of the upgrades in <paramref name="owned"/> that apply to <paramref name="recipe"/>; 1 for none.</summary>
    public static double UpgradesBonus(IReadOnlyList<Upgrade> owned, int recipe)
    {
        double bonus = 1;
        for (int i = 0; i < owned.Count; i++)
            if (Applies(owned[i], recipe)) bonus *= owned[i].upgradeBonus;
        return bonus;
    }

    /// <summary>
    /// Before the first franchise a row shows once its recipe is on the kitchen's list (a Global one never); from the
    /// first franchise on every row shows.
    /// </summary>
    public static bool IsShown(Upgrade upgrade, int unlockedRecipes, double reputation) =>
        (int)upgrade.recipeIndex < unlockedRecipes || reputation > 0;

    /// <summary>The first row drawn at scroll <paramref name="offset"/>: a row above the window is kept, up to row 170.</summary>
    public static int FirstDrawnRow(float offset) => Math.Clamp((int)offset / (int)rowHeight - 1, 0, lastFirstRow);

    /// <summary>True for the rows drawn when the window starts at <paramref name="first"/>.</summary>
    public static bool IsDrawn(int position, int first) => position >= first && position <= first + drawnRows - 1;
}
