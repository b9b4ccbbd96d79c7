using System.Collections.Concurrent;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Kitchen.Screen;
using IdleBrevolta.Simulator.Policy;
using IdleBrevolta.Simulator.Recording;
using IdleBrevolta.Simulator.Session;

namespace IdleBrevolta.Simulator.Steps;

/// <summary>
/// Recipe levels, the first of which buys the recipe: for every recipe row on screen, each count of the buy-amount
/// button (x1, x10, x25, x100) at the price the row shows, with the income those levels add. Taking one presses the
/// buy-amount button until it shows that count, then the row's buy button. While the player saves for a pack of
/// levels it buys them one at a time (the same prices, earning sooner).
/// </summary>
[PlayerStep(30)]
public sealed class BuyRecipeLevels : IPlayerAction
{
    /// <summary>The offers of each recipe, kept while its level, price, time and the level-price bonus stay as they were.</summary>
    private readonly Dictionary<RecipesController, (Quoted state, Offer[] offers)> quoted = new();

    /// <summary>The level prices of each recipe, which the packs of its next quote mostly share with its last.</summary>
    private readonly Dictionary<RecipesController, LevelPriceCache> levelPrices = new();

    private readonly record struct Quoted(double Level, double Price, float Time, double CostBonus);

    public void Offer(PlayerView view, List<Offer> offers)
    {
        var amount = view.Session.BuyAmount;
        if (amount == null) return;
        double costBonus = RecipeUtils.Bonuses.Current.GetSpecializationBonus(ESpecializationType.BASE_UPGRADE_COST);
        foreach (var recipe in view.Session.Kitchen.recipesControllers)
        {
            if (view.Session.Row(recipe) is not { IsActiveAndEnabled: true }) continue;
            var now = new Quoted(recipe.recipe.level, recipe.currentPrice, RecipeUtils.GetRecipePreparationTime(recipe.recipe, recipe), costBonus);
            if (!quoted.TryGetValue(recipe, out var quote) || quote.state != now) quoted[recipe] = quote = (now, Quote(view, amount, recipe, LevelPricesOf(recipe), costBonus));
            offers.AddRange(quote.offers);
        }
    }

    public double NextDue(PlayerView view) => double.PositiveInfinity;

    private LevelPriceCache LevelPricesOf(RecipesController recipe)
    {
        if (!levelPrices.TryGetValue(recipe, out var prices)) levelPrices[recipe] = prices = new LevelPriceCache();
        return prices;
    }

    /// <summary>The offers of each count, priced as the row prices them (<see cref="RecipeUtils.GetRecipeUpgradeCostAndLevelsAmount"/>).</summary>
    private static Offer[] Quote(PlayerView view, MultipleLevelButton amount, RecipesController recipe, LevelPriceCache prices, double costBonus)
    {
        var offers = new List<Offer>();
        Offer? single = null;
        double income = RecipeIncome.Now(recipe);
        var priceNow = RecipeUtils.GetPriceInputs(recipe.recipe, recipe);
        for (int mode = 0; mode < amount.multipliers.Length; mode++)
        {
            double count = amount.multipliers[mode];
            if (count == MultipleLevelButton.affordableLevels) continue;
            var (cost, levels) = prices.FixedCount(recipe.recipe.unlockCost, recipe.recipe.level, count, costBonus);
            if (!double.IsFinite(cost)) continue;
            int chosen = mode;
            var offer = new Offer(recipe.recipe.name + CountLabel(count), cost, RecipeIncome.AfterLevels(recipe, levels, priceNow) - income,
                () => Buy(view, amount, recipe, chosen)) { Step = levels > 1 ? single : null, Opens = recipe.recipe.level == 0 };
            if (levels == 1) single = offer;
            offers.Add(offer);
        }
        return [.. offers];
    }

    /// <summary>" x" and the count, written once per count: a quote is made after every purchase.</summary>
    private static string CountLabel(double count) => countLabels.GetOrAdd(count, static c => $" x{c}");

    private static readonly ConcurrentDictionary<double, string> countLabels = new();

    private static void Buy(PlayerView view, MultipleLevelButton amount, RecipesController recipe, int mode)
    {
        var buy = view.Session.Row(recipe)?.upgradeButton;
        if (buy == null) return;
        if (!ScrolledList.Shows(buy.Node))
        {
            ScrolledList.Reach(buy.Node);
            return;
        }
        for (int presses = 0; amount.currentMultiplierIndex != mode && presses < amount.multipliers.Length; presses++)
            PlayerView.Press(amount.button);
        double level = recipe.recipe.level, money = view.Money;
        if (!PlayerView.Press(buy) || recipe.recipe.level == level) return;
        view.Record.Purchased(money - view.Money);
        if (level == 0) view.Record.Reached(PacingEvents.RecipeBought(recipe.recipeIndex));
    }
}
