using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Wallet;

namespace IdleBrevolta.Game.Kitchen.Screen;

/// <summary>
/// The price of the levels a recipe row offers, kept while nothing it depends on changes: the recipe, its bought
/// level, the count asked for and the upgrade-cost specialization, and for "as many as affordable" also the money.
/// A row refreshed on every sale then prices its levels again only after a purchase or, in that mode, a new balance,
/// from level prices it mostly priced before.
/// </summary>
public sealed class UpgradeQuote
{
    private Recipe? recipe;
    private double level = double.NaN, count, costBonus, money;
    private Result result;
    /// <summary>
    /// The row's level prices, which its counts and its next levels share: one set at the growth of the fixed counts,
    /// one at the list growth "as many as affordable" prices at.
    /// </summary>
    private readonly LevelPriceCache prices = new(), affordablePrices = new();

    /// <summary>Computes the price like <see cref="RecipeUtils.GetRecipeUpgradeCostAndLevelsAmount"/> and remembers it.</summary>
    public Result Get(Recipe quoted, double levelsToIncrease)
    {
        double bonus = RecipeUtils.Bonuses.Current.GetSpecializationBonus(ESpecializationType.BASE_UPGRADE_COST);
        double wallet = levelsToIncrease == -1 ? MainCharacter.Instance?.GetMoney() ?? 0 : 0;
        if (ReferenceEquals(quoted, recipe) && quoted.level.Equals(level) && levelsToIncrease.Equals(count) &&
            bonus.Equals(costBonus) && wallet.Equals(money))
            return result;
        recipe = quoted;
        level = quoted.level;
        count = levelsToIncrease;
        costBonus = bonus;
        money = wallet;
        result = levelsToIncrease == -1
            ? affordablePrices.Affordable(quoted.unlockCost, quoted.level, wallet)
            : prices.FixedCount(quoted.unlockCost, quoted.level, levelsToIncrease, bonus);
        return result;
    }
}
