namespace IdleBrevolta.Game.Kitchen;

/// <summary>
/// How long the kitchen takes to earn an amount at today's prices and speeds, by its own cooking rules: a recipe that
/// starts its dishes by itself sells a dish every preparation time, the first once the dish in progress is done; one
/// without chefs sells only the dish it is cooking. Nothing is allocated.
/// </summary>
public static class Payback
{
    /// <summary>Halvings of the search span; enough to pin a sale time to the last bit of a double.</summary>
    private const int searchSteps = 80;

    /// <summary>
    /// The seconds after which the <paramref name="controllers"/> have earned <paramref name="price"/>: the time of the
    /// sale that brings the earnings to it. Infinity when they never will (nothing cooks by itself and the dishes in
    /// progress pay less); 0 for a price of 0 or less.
    /// </summary>
    public static double SecondsToEarn(IReadOnlyList<RecipesController> controllers, double price)
    {
        if (!(price > 0)) return 0;
        double rate = 0, batch = 0, lastSingle = 0;
        for (int i = 0; i < controllers.Count; i++)
        {
            var controller = controllers[i];
            if (!Cooks(controller)) continue;
            double preparation = RecipeUtils.GetRecipePreparationTime(controller.recipe, controller);
            if (controller.GetAutoStart())
            {
                rate += controller.currentPrice / preparation;
                batch += controller.currentPrice;
            }
            else lastSingle = Math.Max(lastSingle, preparation - Progress(controller));
        }
        // By then every recipe that cooks by itself has sold all but at most one dish of its share of the rate, and
        // every dish in progress is sold: the earnings are at least the price, or they never reach it.
        double upper = rate > 0 ? Math.Max(lastSingle, (price + batch) / rate) : lastSingle;
        if (EarnedBy(controllers, upper) < price) return double.PositiveInfinity;

        double lower = 0;
        for (int step = 0; step < searchSteps && upper - lower > 0; step++)
        {
            double middle = lower + (upper - lower) / 2;
            if (middle <= lower || middle >= upper) break;
            if (EarnedBy(controllers, middle) >= price) upper = middle;
            else lower = middle;
        }
        return upper;
    }

    /// <summary>The money the controllers' sales bring in <paramref name="seconds"/> from now.</summary>
    public static double EarnedBy(IReadOnlyList<RecipesController> controllers, double seconds)
    {
        double earned = 0;
        for (int i = 0; i < controllers.Count; i++)
        {
            var controller = controllers[i];
            if (!Cooks(controller)) continue;
            double preparation = RecipeUtils.GetRecipePreparationTime(controller.recipe, controller);
            double done = seconds + Progress(controller);
            double dishes = controller.GetAutoStart() ? Math.Floor(done / preparation) : done >= preparation ? 1 : 0;
            earned += dishes * controller.currentPrice;
        }
        return earned;
    }

    /// <summary>A bought recipe that sells: it starts its dishes by itself, or a dish of it is cooking.</summary>
    private static bool Cooks(RecipesController controller) =>
        controller.actualLevel > 0 && controller.currentPrice > 0 && (controller.GetAutoStart() || controller.timerRunning);

    /// <summary>The seconds cooked of the dish in progress; none between two dishes.</summary>
    private static double Progress(RecipesController controller) => controller.timerRunning ? controller.time : 0;
}
