using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Kitchen;

/// <summary>
/// The payback of a price against the kitchen itself: the figure is the moment the running kitchen's sales have earned
/// the price, whatever the mix of recipes with chefs, dishes already half cooked and a recipe cooking its last dish.
/// The frame is 1/64 s and the preparation times are whole frames, so the cooking timers are exact and the kitchen may
/// only be up to one frame late on the figure.
/// </summary>
public sealed class PaybackTests
{
    private const float frame = 1f / 64;

    [Theory]
    [InlineData(1)]          // the first sale of any recipe
    [InlineData(6)]          // the half-cooked pizza's first dish alone is not enough
    [InlineData(40)]         // the one-off dish of the recipe without chefs counts
    [InlineData(250)]        // several rounds of every recipe
    [InlineData(12_345.5)]   // long after the one-off dish
    public void The_figure_is_when_the_running_kitchen_has_earned_the_price(double price)
    {
        using var game = new EconomyHost();
        var kitchen = game.UseKitchen();
        var lemonade = game.AddBoughtRecipe(0, sellingPrice: 2, preparationTime: 0.5f, chefs: new FakeChefSlots { hasChef = true });
        var pizza = game.AddBoughtRecipe(1, sellingPrice: 5, preparationTime: 2.25f, chefs: new FakeChefSlots { hasChef = true });
        var cake = game.AddBoughtRecipe(2, sellingPrice: 30, preparationTime: 3f);
        kitchen.recipesControllers.AddRange([lemonade, pizza, cake]);
        game.host.Step(frame);
        foreach (var recipe in kitchen.recipesControllers) recipe.StartRecipeTimer(recipe.recipe);
        // Part-way into the dishes, so the figure must count the seconds already cooked.
        game.host.RunFrames(37, frame);

        double figure = Payback.SecondsToEarn(kitchen.recipesControllers, price);
        double start = game.player.money, elapsed = 0;
        while (game.player.money - start < price)
        {
            game.host.Step(frame);
            elapsed += frame;
            Assert.True(elapsed <= figure + frame, $"the kitchen has not earned {price} by {elapsed} s, the figure said {figure} s");
        }
        Assert.InRange(elapsed, figure, figure + frame);
    }

    [Fact]
    public void A_price_the_kitchen_never_earns_is_never_paid_back_and_nothing_to_pay_is_paid_back_at_once()
    {
        using var game = new EconomyHost();
        var kitchen = game.UseKitchen();
        var cake = game.AddBoughtRecipe(0, sellingPrice: 30, preparationTime: 3f);
        var idle = game.AddBoughtRecipe(1, sellingPrice: 99, preparationTime: 1f);
        kitchen.recipesControllers.AddRange([cake, idle]);
        game.host.Step(frame);
        cake.StartRecipeTimer(cake.recipe);
        game.host.RunFrames(64, frame);

        Assert.InRange(cake.time, 0.9f, 1.1f);
        Assert.Equal(3 - cake.time, Payback.SecondsToEarn(kitchen.recipesControllers, 30), 6);
        Assert.Equal(double.PositiveInfinity, Payback.SecondsToEarn(kitchen.recipesControllers, 31));
        Assert.Equal(0, Payback.SecondsToEarn(kitchen.recipesControllers, 0));
        Assert.Equal(double.PositiveInfinity, Payback.SecondsToEarn([], 5));
    }
}
