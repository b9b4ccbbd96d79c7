using IdleBrevolta.Game.Formatting;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Kitchen.Scenes;
using IdleBrevolta.Game.Kitchen.Screen;
using IdleBrevolta.Game.Milestones.Screen;
using IdleBrevolta.Game.Scenes;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform.UI;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Kitchen;

/// <summary>
/// The texts and buttons of a recipe row in every buy mode. The recipe of the rig sells at 1 per level, cooks in
/// 2 s and its levels cost ceil(4 × 1.1^level): 4, 5, 5, 6, 6, 7, 8, 8, 9, 10, …
/// </summary>
public class RecipeRowTests : IDisposable
{
    private const string coin = "<sprite=\"CoinAsset\" index=0>";
    private readonly CultureScope culture = new("en-US");

    /// <summary>The price of <paramref name="count"/> levels from level 0 of the rig's first recipe, summed level by level.</summary>
    private static double PriceOfLevels(int count) =>
        Enumerable.Range(0, count).Sum(level => Math.Ceiling(Math.Pow((double)1.1f, level) * 4));

    [Theory]
    [InlineData(1, 100, true, "x1", 1)]
    [InlineData(1, 3, false, "x1", 1)]
    [InlineData(10, 100, true, "x10", 10)]
    [InlineData(10, 45, false, "x10", 10)]
    [InlineData(25, 1e4, true, "x25", 25)]
    [InlineData(100, 1e6, true, "x100", 100)]
    [InlineData(100, 1e4, false, "x100", 100)]
    [InlineData(-1, 45, true, "x7", 7)]
    [InlineData(-1, 50, true, "x8", 8)]
    [InlineData(-1, 3, false, "x1", 1)]
    public void The_buy_button_offers_the_levels_of_the_buy_mode(double mode, double money, bool enabled, string levels, int pricedLevels)
    {
        using var rig = new KitchenRig(money: money, rowTemplate: RecipeRowTemplate.Build);
        var amount = AmountButton(rig).Node.GetComponent<MultipleLevelButton>()!;
        rig.Start();
        amount.currentMultiplier = mode;
        var row = Row(rig, 0);

        row.UpdateDisplayTexts();

        Assert.Equal(enabled, row.upgradeButton!.Interactable);
        Assert.Equal(levels, row.levelsToBuy!.Value);
        Assert.Equal(coin + IdleUtils.FormatDoubleToString(PriceOfLevels(pricedLevels)), row.upgradeCost!.Value);
        Assert.Same(enabled ? row.upgradeEnabledPicture : row.upgradeDisabledPicture, row.upgradeButton.Target!.Picture);
    }

    /// <summary>A dish of a second or more shows its price and time; a faster one shows money per second and no time.</summary>
    [Theory]
    [InlineData(2f, 3, coin + "3", "00:00:02")]
    [InlineData(90f, 3, coin + "3", "00:01:30")]
    [InlineData(0.5f, 3, coin + "6/s", "")]
    [InlineData(0.25f, 1500, coin + "6 k/s", "")]
    public void The_price_and_time_texts(float preparationTime, double level, string price, string time)
    {
        using var rig = new KitchenRig(rowTemplate: RecipeRowTemplate.Build);
        rig.Start();
        var recipe = Bought(rig, 0, level, preparationTime);
        var row = Row(rig, 0);

        row.UpdateDisplayTexts();

        Assert.Equal(level.ToString(), row.level!.Value);
        Assert.Equal("Dish 0 tier 0", row.recipeName!.Value);
        Assert.Equal(price, row.sellingPrice!.Value);
        Assert.Equal(time, row.preparationTime!.Value);
        Assert.Equal(recipe.actualLevel > 0, row.recipeStartButton!.Interactable);
    }

    /// <summary>While a dish cooks the bar fills and the time counts down; a fast dish that cooks by itself keeps a full bar.</summary>
    [Theory]
    [InlineData(2f, false, 0.5f, 0.25f, "00:00:01")]
    [InlineData(10f, false, 2.5f, 0.25f, "00:00:07")]
    [InlineData(0.8f, false, 0.2f, 0.25f, "600ms")]
    [InlineData(0.8f, true, 0.2f, 1f, "")]
    public void The_cooking_bar_and_countdown(float preparationTime, bool chef, float cooked, float bar, string time)
    {
        using var rig = new KitchenRig(rowTemplate: RecipeRowTemplate.Build);
        rig.Start();
        Bought(rig, 0, 1, preparationTime).chefSlots = new FakeChefSlots { hasChef = chef };
        var row = Row(rig, 0);

        row.SetProgressBarValue(cooked);

        Assert.Equal(bar, row.progressSlider!.Value, 5);
        Assert.Equal(time, row.preparationTime!.Value);
    }

    /// <summary>The milestone bar runs from the last milestone reached to the next; the row shows a purchase at the end of the frame.</summary>
    [Theory]
    [InlineData(5, 0.5f)]
    [InlineData(15, 1f / 3)]
    [InlineData(40, 0.6f)]
    public void The_milestone_bar(double level, float expected)
    {
        using var rig = new KitchenRig(money: 1e9, rowTemplate: RecipeRowTemplate.Build);
        BoostsPanel.Build(rig.host.World.SceneRoot);
        rig.Start();
        var recipe = rig.Recipe(0);
        recipe.UpgradeRecipe(0, level);
        rig.host.Step();

        Assert.Equal(expected, Row(rig, 0).upgradeSlider!.Value, 5);
    }

    /// <summary>A sale that changes nothing a row shows leaves every text as it was: no new string is made.</summary>
    [Fact]
    public void A_refresh_that_changes_nothing_keeps_the_texts()
    {
        using var rig = new KitchenRig(money: 1000, rowTemplate: RecipeRowTemplate.Build);
        var amount = AmountButton(rig).Node.GetComponent<MultipleLevelButton>()!;
        rig.Start();
        amount.currentMultiplier = 10;
        Bought(rig, 0, 3, 2f);
        var row = Row(rig, 0);
        row.UpdateDisplayTexts();
        Text[] texts = [row.level!, row.recipeName!, row.sellingPrice!, row.preparationTime!, row.upgradeCost!, row.levelsToBuy!];
        var before = texts.Select(t => t.Value).ToArray();

        rig.wallet.AddMoney(7);
        rig.host.Step();

        Assert.All(texts.Zip(before), pair => Assert.Same(pair.Second, pair.First.Value));
    }

    /// <summary>
    /// Ten staffed recipes faster than the frame sell ten dishes a frame, each a change of money; every row still
    /// refreshes in that frame, at its end (a stale name is written over with the recipe's name).
    /// </summary>
    [Fact]
    public void A_frame_of_ten_sales_refreshes_each_row_once()
    {
        using var rig = new KitchenRig(money: 1e9, rowTemplate: RecipeRowTemplate.Build);
        rig.Start();
        for (int i = 0; i < 10; i++)
        {
            var recipe = rig.Recipe(i);
            recipe.chefSlots = new FakeChefSlots { hasChef = true };
            recipe.recipe.preparationTime = 1f / 240;
            recipe.UpgradeRecipe(0, 1);
        }
        rig.host.RunFrames(3);
        for (int i = 0; i < 10; i++) Row(rig, i).recipeName!.Value = "stale";
        var refreshes = Enumerable.Range(0, 10).Select(i => Row(rig, i).Refreshes).ToArray();
        double before = rig.wallet.money;

        rig.host.Step();

        Assert.Equal(Enumerable.Range(0, 10).Sum(i => rig.Recipe(i).currentPrice), rig.wallet.money - before);
        Assert.All(Enumerable.Range(0, 10), i =>
        {
            Assert.Equal(refreshes[i] + 1, Row(rig, i).Refreshes);
            Assert.Equal(rig.Recipe(i).recipe.name, Row(rig, i).recipeName!.Value);
        });
    }

    /// <summary>
    /// A tap on the buy button with money for exactly one level: when the frame of the tap ends, the row shows the new
    /// level and the next level's price, and its button is already off, so the old price is never shown enabled.
    /// </summary>
    [Fact]
    public void A_purchase_shows_its_new_values_at_the_end_of_its_frame()
    {
        using var rig = new KitchenRig(money: PriceOfLevels(1), rowTemplate: RecipeRowTemplate.Build);
        rig.Start();
        rig.host.Step();
        var row = Row(rig, 0);
        Assert.True(row.upgradeButton!.Interactable);

        rig.host.Tap(row.upgradeButton.Node.WorldRect.Center);

        Assert.Equal(1, rig.Recipe(0).recipe.level);
        Assert.Equal(0, rig.wallet.money);
        Assert.Equal("1", row.level!.Value);
        Assert.Equal(coin + IdleUtils.FormatDoubleToString(PriceOfLevels(2) - PriceOfLevels(1)), row.upgradeCost!.Value);
        Assert.False(row.upgradeButton.Interactable);
    }

    /// <summary>The developers' scene of the rows: each row in its state, in the MAX buy mode.</summary>
    [Fact]
    public void The_recipe_rows_scene_shows_each_state()
    {
        using var game = KitchenGame.FromFolder();
        game.World.Scenes.Load(SceneCatalog.RecipeRows);
        Assert.True(game.Host.RunUntil(() => game.World.Scenes.CurrentName == SceneCatalog.RecipeRows && RestaurantsManager.Instance?.recipesControllers.Count == 10));
        game.Host.RunFrames(60);

        var withChef = game.Row(RecipeRowsScene.withChef);
        var withoutChef = game.Row(RecipeRowsScene.withoutChef);
        var shortOfMoney = game.Row(RecipeRowsScene.shortOfMoney);
        var notBought = game.Row(RecipeRowsScene.notBought);
        Assert.Equal("MAX", MultipleLevelButton.Instance!.label!.Value);
        Assert.Equal((1f, "", true), (withChef.progressSlider!.Value, withChef.preparationTime!.Value, withChef.upgradeButton!.Interactable));
        Assert.Equal((0f, "", true), (withoutChef.progressSlider!.Value, withoutChef.preparationTime!.Value, withoutChef.upgradeButton!.Interactable));
        Assert.All([withChef, withoutChef], row => Assert.EndsWith("/s", row.sellingPrice!.Value));
        Assert.NotEqual("x1", withoutChef.levelsToBuy!.Value);
        Assert.Equal((false, "x1"), (shortOfMoney.upgradeButton!.Interactable, shortOfMoney.levelsToBuy!.Value));
        Assert.Equal(("0", coin + "0"), (notBought.level!.Value, notBought.sellingPrice!.Value));
        Assert.True(notBought.Node.ActiveInHierarchy);
        Assert.False(game.Row(RecipeRowsScene.notBought + 1).Node.ActiveInHierarchy);
    }

    /// <summary>The buy-amount button runs through x1, x10, x25, x100 and MAX and back, refreshing every row.</summary>
    [Theory]
    [InlineData(0, "x1", 1)]
    [InlineData(1, "x10", 10)]
    [InlineData(2, "x25", 25)]
    [InlineData(3, "x100", 100)]
    [InlineData(4, "MAX", -1)]
    [InlineData(5, "x1", 1)]
    public void The_buy_amount_button_cycles_its_counts(int presses, string label, double multiplier)
    {
        using var rig = new KitchenRig(money: 1e9, rowTemplate: RecipeRowTemplate.Build);
        var button = AmountButton(rig);
        rig.Start();

        for (int i = 0; i < presses; i++) button.Click();

        var amount = button.Node.GetComponent<MultipleLevelButton>()!;
        Assert.Equal(label, amount.label!.Value);
        Assert.Equal(multiplier, amount.currentMultiplier);
        var offered = multiplier == -1 ? "x" + AffordableFromZero(1e9) : label;
        Assert.Equal(offered, Row(rig, 0).levelsToBuy!.Value);
    }

    [Fact]
    public void A_franchise_sets_the_buy_amount_back_to_x1()
    {
        using var rig = new KitchenRig(rowTemplate: RecipeRowTemplate.Build);
        var button = AmountButton(rig);
        rig.Start();
        button.Click();
        button.Click();

        MainCharacter.RaiseFranchiseOpened();

        var amount = button.Node.GetComponent<MultipleLevelButton>()!;
        Assert.Equal("x1", amount.label!.Value);
        Assert.Equal(1, amount.currentMultiplier);
        Assert.Equal("x1", Row(rig, 0).levelsToBuy!.Value);
    }

    private static int AffordableFromZero(double money)
    {
        int levels = 0;
        while (PriceOfLevels(levels + 1) <= money) levels++;
        return levels;
    }

    private static Button AmountButton(KitchenRig rig)
    {
        var node = rig.host.World.SceneRoot.AddChild("Amount");
        var button = node.AddComponent<Button>();
        var amount = node.AddComponent<MultipleLevelButton>();
        amount.button = button;
        amount.label = node.AddChild("Label").AddComponent<Text>();
        return button;
    }

    private static RecipeDisplay Row(KitchenRig rig, int index) => Assert.IsType<RecipeDisplay>(rig.Recipe(index).display);

    private static RecipesController Bought(KitchenRig rig, int index, double level, float preparationTime)
    {
        var recipe = rig.Recipe(index);
        recipe.recipe.level = level;
        recipe.recipe.preparationTime = preparationTime;
        recipe.actualLevel = level;
        recipe.UpdateRecipePrice();
        return recipe;
    }

    public void Dispose() => culture.Dispose();
}
