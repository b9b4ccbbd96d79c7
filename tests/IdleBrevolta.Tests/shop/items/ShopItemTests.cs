/*
 * Uses shop items against a kitchen built by KitchenRig and checks what reaches the boost levels,
 * recipe prices, cooking times and the wallet. Each test makes its own rig, adds item components
 * to its scene through the Item helper and calls UseItem directly, so no cost is charged on the
 * way. The boost levels are read through static members of SpeedBoost and DoubleProfits, so the
 * expected figures hold only when a test begins with both at level zero.
 */
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Shop.Items;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Shop.Items;

/// <summary>The five item effects the shop runs: two permanent boosts and three time warps.</summary>
public class ShopItemTests
{
    /// <summary>Each speed level doubles the speed, up to three; each profit level doubles the price, up to ten.</summary>
    [Theory]
    [InlineData(0, 1f, false, 1f, false)]
    [InlineData(1, 2f, false, 2f, false)]
    [InlineData(3, 8f, true, 8f, false)]
    [InlineData(10, 8f, true, 1024f, true)]
    public void The_boost_multipliers_and_limits(int purchases, float speed, bool speedAtMax, float profit, bool profitAtMax)
    {
        using var rig = new KitchenRig();
        rig.Start();
        var speedItem = Item<SpeedBoost>(rig);
        var profitItem = Item<DoubleProfits>(rig);

        for (int i = 0; i < purchases; i++)
        {
            // Speed stops at level 3 while the loop goes on for profit: ten rounds give 2^3 = 8
            // and 2^10 = 1024.
            if (!SpeedBoost.GetIsAtMaxLevel()) speedItem.UseItem();
            profitItem.UseItem();
        }

        Assert.Equal(speed, SpeedBoost.GetBonusSpeedMultiplier());
        Assert.Equal(speedAtMax, SpeedBoost.GetIsAtMaxLevel());
        Assert.Equal(profit, DoubleProfits.GetProfitBonusMultiplier());
        Assert.Equal(profitAtMax, DoubleProfits.GetIsAtMaxLevel());
    }

    /// <summary>The boosts reach the formulas: prices double at once, cooking times halve from the next frame.</summary>
    [Fact]
    public void Buying_the_boosts_doubles_every_price_and_halves_every_cooking_time()
    {
        using var rig = new KitchenRig();
        rig.Start();
        var recipe = rig.Recipe(2);
        recipe.recipe.level = 4;
        recipe.actualLevel = 4;
        // The level was written straight into the fields, so the price is recomputed before it
        // serves as the baseline.
        recipe.UpdateRecipePrice();
        double price = recipe.currentPrice;
        float time = RecipeUtils.GetRecipePreparationTime(recipe.recipe, recipe);

        Item<DoubleProfits>(rig).UseItem();
        Item<SpeedBoost>(rig).UseItem();

        // No UpdateRecipePrice call comes between, so using the item must itself refresh the
        // price.
        Assert.Equal(2 * price, recipe.currentPrice);
        Assert.Equal(time / 2, RecipeUtils.GetRecipePreparationTime(recipe.recipe, recipe));
    }

    /// <summary>A warp pays the span's dishes of every recipe that cooks by itself, at its current price.</summary>
    [Theory]
    [InlineData(nameof(TimeWarp1D), true, 10f, 50.0, 8640 * 50.0)]
    [InlineData(nameof(TimeWarp7D), true, 10f, 50.0, 60480 * 50.0)]
    [InlineData(nameof(TimeWarp14D), true, 7f, 3.0, 172800 * 3.0)]
    [InlineData(nameof(TimeWarp1D), false, 10f, 50.0, 0)]
    public void A_time_warp_pays_the_dishes_of_the_span(string warp, bool chef, float preparationTime, double price, double paid)
    {
        // One day is 86,400 s, so a 10 s dish is paid 8,640 times; fourteen days of a 7 s dish
        // make 172,800. Without a chef nothing is added to the starting 100.
        using var rig = new KitchenRig(money: 100);
        rig.Start();
        var recipe = rig.Recipe(0);
        recipe.chefSlots = new FakeChefSlots { hasChef = chef };
        recipe.recipe.preparationTime = preparationTime;
        recipe.recipe.sellingPrice = price;
        recipe.recipe.level = 1;
        recipe.actualLevel = 1;
        recipe.UpdateRecipePrice();
        // A dish three seconds in: the warp must pay without moving this progress or starting the
        // timer.
        recipe.loadedTime = 3;

        ShopItemBehaviour item = warp switch
        {
            nameof(TimeWarp1D) => Item<TimeWarp1D>(rig),
            nameof(TimeWarp7D) => Item<TimeWarp7D>(rig),
            _ => Item<TimeWarp14D>(rig),
        };
        item.UseItem();

        Assert.Equal(100 + paid, rig.wallet.money);
        Assert.Equal(3, recipe.loadedTime);
        Assert.False(recipe.timerRunning);
    }

    [Fact]
    public void A_franchise_leaves_the_boost_levels_as_they_are()
    {
        using var rig = new KitchenRig();
        rig.Start();
        Item<SpeedBoost>(rig).UseItem();
        Item<DoubleProfits>(rig).UseItem();

        // The event and the display reset together stand for a franchise; both levels must still
        // be 1 afterwards.
        MainCharacter.RaiseFranchiseOpened();
        rig.kitchen.ResetDisplays();

        Assert.Equal(1, SpeedBoost.speedBoostLevel);
        Assert.Equal(1, DoubleProfits.profitBoostLevel);
    }

    [Fact]
    public void An_item_without_an_effect_of_its_own_says_so_in_the_log()
    {
        using var rig = new KitchenRig();
        // The base class itself is added, so its own UseItem runs and takes the name from
        // itemData.
        var item = Item<ShopItemBehaviour>(rig);
        item.itemData = new ShopItem { itemName = "Mystery" };

        item.UseItem();

        Assert.Contains("Uninmplemented UseItem() on Mystery", rig.host.Fakes.Log.Lines);
    }

    /// <summary>
    /// Each call adds a new child node, so tests that use an item repeatedly keep the returned
    /// component.
    /// </summary>
    private static T Item<T>(KitchenRig rig) where T : ShopItemBehaviour, new() =>
        rig.host.World.SceneRoot.AddChild(typeof(T).Name).AddComponent<T>();
}
