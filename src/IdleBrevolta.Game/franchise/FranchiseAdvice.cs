using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Wallet;

namespace IdleBrevolta.Game.Franchise;

/// <summary>
/// What a franchise would do now, from the game's own rules: the reputation it gives, the kitchen's income per second
/// today and with that reputation added (the same levels bought back), and the next round reputation figure with
/// the money and the wait at today's income it takes.
/// </summary>
public readonly record struct FranchiseAdvice(double ReputationToReceive, double IncomeToday, double IncomeAfter,
    double NextReputation, double SecondsToNextReputation)
{
    /// <summary>A franchise pays off clearly once it at least doubles the income.</summary>
    public bool Doubles => ReputationToReceive > 0 && IncomeAfter >= 2 * IncomeToday && IncomeToday > 0;

    /// <summary>The advice for the wallet and kitchen as they are now.</summary>
    public static FranchiseAdvice Now(MainCharacter wallet, RestaurantsManager? kitchen)
    {
        double received = wallet.GetReputationDifference();
        double today = 0, after = 0;
        foreach (var controller in kitchen?.recipesControllers ?? [])
        {
            if (controller.recipe.level <= 0) continue;
            float seconds = RecipeUtils.GetRecipePreparationTime(controller.recipe, controller);
            var inputs = RecipeUtils.GetPriceInputs(controller.recipe, controller);
            today += DishRules.Price(inputs) / seconds;
            after += DishRules.Price(inputs with { reputation = inputs.reputation + received }) / seconds;
        }
        double next = NextRoundFigure(received);
        double bonus = FranchiseOperations.Bonuses.Current.GetTotalReputationBonus();
        double missing = Math.Max(0, FranchiseRules.MoneyForReputation(next, bonus) - wallet.currentFranchiseTotalMoney);
        double wait = today > 0 ? missing / today : double.PositiveInfinity;
        return new FranchiseAdvice(received, today, after, next, wait);
    }

    /// <summary>The next figure past <paramref name="reputation"/> in steps of its leading power of ten: 192 gives 200, 7 gives 8, 0 gives 1.</summary>
    public static double NextRoundFigure(double reputation)
    {
        double step = reputation < 10 ? 1 : Math.Pow(10, Math.Floor(Math.Log10(reputation)));
        return (Math.Floor(reputation / step) + 1) * step;
    }
}
