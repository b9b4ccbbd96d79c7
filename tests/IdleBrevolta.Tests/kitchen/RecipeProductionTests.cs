/*
 * Runs the cooking timer of a single recipe in a simulated economy and checks the dishes sold, the
 * money earned and the seconds kept. The timed tests add a bought recipe, usually step one frame,
 * start its timer and then advance the host in small frames, because the sale happens as frames
 * pass. The others hand a span of elapsed seconds straight to the recipe and check the dishes it
 * returns. Seconds live in two places: time for the cooking dish, and loadedTime for progress
 * waiting on an idle recipe.
 */
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Kitchen;

public class RecipeProductionTests
{
    [Fact]
    public void A_recipe_without_chefs_cooks_one_dish_per_tap_and_a_tap_while_it_cooks_changes_nothing()
    {
        using var game = new EconomyHost();
        var recipe = game.AddBoughtRecipe(sellingPrice: 7, preparationTime: 10);
        game.host.Step();

        recipe.StartRecipeTimer(recipe.recipe);
        game.host.RunSeconds(5, 0.1f);
        // The sale below needs both runs to count towards one dish: 5 + 4.8 + 0.4 = 10.2 s. Had
        // this tap restarted the dish, only 5.2 of its 10 s would have passed and the money would
        // still be 0.
        recipe.StartRecipeTimer(recipe.recipe);
        game.host.RunSeconds(4.8, 0.1f);
        Assert.Equal(0, game.player.money);
        game.host.RunSeconds(0.4, 0.1f);
        Assert.Equal(7, game.player.money);
        Assert.False(recipe.timerRunning);

        game.host.RunSeconds(30, 0.1f);
        Assert.Equal(7, game.player.money);
    }

    /// <summary>
    /// After a sale the dish's seconds stay in <c>time</c> until the next dish starts, while the row's bar goes back to
    /// empty; a save takes none of them, even once the recipe has slowed down below them, so the sold dish is never
    /// owed again. The next tap starts from 0.
    /// </summary>
    [Fact]
    public void A_sold_dish_keeps_its_seconds_until_the_next_dish_starts_and_a_save_takes_none_of_them()
    {
        using var game = new EconomyHost();
        var recipe = game.AddBoughtRecipe(sellingPrice: 7, preparationTime: 1);
        var row = game.host.World.SceneRoot.AddChild("Row").AddComponent<FakeRecipeRow>();
        recipe.display = row;
        game.host.Step();

        recipe.StartRecipeTimer(recipe.recipe);
        game.host.RunSeconds(1.5, 0.1f);
        Assert.Equal(7, game.player.money);
        Assert.False(recipe.timerRunning);
        // Time moves in 0.1 s frames, so a dish of 1 s can finish up to one frame late.
        Assert.InRange(recipe.time, 1f, 1.1f);
        Assert.Equal(0f, row.progress[^1]);
        game.host.RunSeconds(1, 0.1f);
        Assert.InRange(recipe.time, 1f, 1.1f);
        Assert.Equal(0f, recipe.GetProgressToSave());

        // A lost speed milestone lifts the preparation time above the seconds kept: still nothing to save.
        recipe.currentSpeedBoost = 0.25f;
        // At a boost of 0.25 the dish takes 1 / 0.25 = 4 s, so the kept second alone would look
        // like a dish a quarter done. The answer must therefore depend on more than comparing time
        // with the preparation time.
        Assert.Equal(0f, recipe.GetProgressToSave());
        recipe.currentSpeedBoost = 1f;

        recipe.StartRecipeTimer(recipe.recipe);
        game.host.RunSeconds(0.5, 0.1f);
        // Five frames of 0.1 s give about 0.5, with room for a frame either way. Counting on from
        // the kept second would land far above this range.
        Assert.InRange(recipe.time, 0.45f, 0.65f);
        Assert.InRange(recipe.GetProgressToSave(), 0.45f, 0.65f);
    }

    /// <summary>However short the preparation time, a recipe with a chef sells exactly one dish per frame.</summary>
    [Theory]
    [InlineData(0.001f)]
    [InlineData(1f / 120)]
    [InlineData(0f)]
    public void A_recipe_with_a_chef_faster_than_the_frame_sells_one_dish_per_frame(float preparationTime)
    {
        using var game = new EconomyHost();
        var recipe = game.AddBoughtRecipe(sellingPrice: 3, preparationTime: preparationTime, chefs: new FakeChefSlots { hasChef = true });
        game.host.Step();
        recipe.StartRecipeTimer(recipe.recipe);
        game.host.RunFrames(2);

        // Each frame lasts 1/60 s, in which two dishes of 1/120 s would fit, yet the money must
        // rise by one price of 3. The zero case also shows that an instant dish neither stalls the
        // timer nor sells without end.
        for (int frame = 0; frame < 120; frame++)
        {
            double before = game.player.money;
            game.host.Step(1f / 60);
            Assert.Equal(3, game.player.money - before);
        }
        Assert.True(recipe.timerRunning);
    }

    [Fact]
    public void A_recipe_with_a_chef_restarts_by_itself_and_stops_after_the_dish_in_progress_when_the_chef_leaves()
    {
        using var game = new EconomyHost();
        var chefs = new FakeChefSlots { hasChef = true };
        var recipe = game.AddBoughtRecipe(sellingPrice: 2, preparationTime: 1, chefs: chefs);
        game.host.Step();
        recipe.StartRecipeTimer(recipe.recipe);

        game.host.RunSeconds(5.05, 0.05f);
        Assert.Equal(10, game.player.money);

        // Five dishes of 1 s at 2 each made the 10 above, and the sixth is already cooking. It
        // still sells, giving 12, but the remaining seconds start no other.
        chefs.hasChef = false;
        game.host.RunSeconds(5, 0.05f);
        Assert.Equal(12, game.player.money);
        Assert.False(recipe.timerRunning);
    }

    [Fact]
    public void The_dish_sells_at_the_price_current_when_it_completes()
    {
        using var game = new EconomyHost();
        var recipe = game.AddBoughtRecipe(sellingPrice: 5, preparationTime: 1);
        game.host.Step();
        recipe.StartRecipeTimer(recipe.recipe);
        game.host.RunSeconds(0.5, 0.05f);
        // The level changes halfway through the dish, and the price only follows once
        // UpdateRecipePrice runs. The sale then brings 5 × 3 = 15 instead of the 5 in force at the
        // start.
        recipe.actualLevel = 3;
        recipe.UpdateRecipePrice();
        game.host.RunSeconds(1, 0.05f);
        Assert.Equal(15, game.player.money);
    }

    /// <summary>
    /// With 10 s per dish, 25 s give 2 dishes and leave 5 s. With 6 s loaded, the same 25 s give 3
    /// dishes and leave loadedTime at 0. A span too short for a dish only adds up: 9 + 0.5 = 9.5.
    /// Without a chef the loaded dish is finished once, however long the span.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 25, 2, 5f, 5f)]
    [InlineData(true, 6f, 25, 3, 0f, 0f)]
    [InlineData(true, 9f, 0.5, 0, 9.5f, 9.5f)]
    [InlineData(false, 3f, 50, 1, 0f, 0f)]
    public void Elapsed_time_on_an_idle_recipe_gives_whole_dishes_and_keeps_the_rest(
        bool withChef, float loaded, double elapsed, double dishes, float loadedAfter, float timeAdded)
    {
        using var game = new EconomyHost();
        var recipe = game.AddBoughtRecipe(preparationTime: 10, chefs: new FakeChefSlots { hasChef = withChef });
        recipe.loadedTime = loaded;
        // Starting from 1 rather than 0 shows that the rest is added to time and does not replace
        // it.
        recipe.time = 1;

        Assert.Equal(dishes, recipe.GetSoldUnitsAndAddTimeToRecipe(elapsed));
        Assert.Equal(loadedAfter, recipe.loadedTime);
        Assert.Equal(1 + timeAdded, recipe.time);
        Assert.False(recipe.timerRunning);
    }

    [Fact]
    public void A_manual_recipe_with_a_dish_in_progress_continues_it_after_an_absence()
    {
        using var game = new EconomyHost();
        var recipe = game.AddBoughtRecipe(sellingPrice: 4, preparationTime: 10);
        recipe.loadedTime = 3;

        // The 3 s loaded and 5 s away make 8 of 10 s, so nothing is sold yet and the timer resumes
        // without a tap. The dish then needs 2 s more: 1.9 s are too few, 2.2 s are enough.
        Assert.Equal(0, recipe.GetSoldUnitsAndAddTimeToRecipe(5));
        Assert.True(recipe.timerRunning);
        Assert.Equal(8, recipe.time);

        game.host.RunSeconds(1.9, 0.1f);
        Assert.Equal(0, game.player.money);
        game.host.RunSeconds(0.3, 0.1f);
        Assert.Equal(4, game.player.money);
    }

    [Fact]
    public void Elapsed_time_on_a_cooking_recipe_goes_to_the_running_timer()
    {
        using var game = new EconomyHost();
        var recipe = game.AddBoughtRecipe(preparationTime: 10, chefs: new FakeChefSlots { hasChef = true });
        game.host.Step();
        recipe.StartRecipeTimer(recipe.recipe);
        // Read after the start so that the check measures only what the elapsed time adds: 24 s
        // are 2 dishes of 10 s and 4 s over.
        float cooked = recipe.time;

        Assert.Equal(2, recipe.GetSoldUnitsAndAddTimeToRecipe(24));
        Assert.Equal(cooked + 4, recipe.time);
        Assert.Equal(0, recipe.loadedTime);
    }

    /// <summary>
    /// The 6 s loaded are left out of the count: 25 s give 2 dishes, although 31 s would give 3,
    /// and 9.9 s give none.
    /// </summary>
    [Theory]
    [InlineData(true, 25, 2)]
    [InlineData(true, 9.9, 0)]
    [InlineData(false, 1000, 0)]
    public void Time_warps_count_only_the_dishes_of_recipes_with_chefs_and_change_nothing(bool withChef, double elapsed, double dishes)
    {
        using var game = new EconomyHost();
        var recipe = game.AddBoughtRecipe(preparationTime: 10, chefs: new FakeChefSlots { hasChef = withChef });
        recipe.loadedTime = 6;

        Assert.Equal(dishes, recipe.GetSoldUnits(elapsed));
        Assert.Equal(6, recipe.loadedTime);
        Assert.False(recipe.timerRunning);
    }

    [Theory]
    [InlineData(true, 1, true)]
    [InlineData(true, 0, false)]
    [InlineData(false, 5, false)]
    public void A_recipe_starts_by_itself_when_a_chef_works_on_it_and_it_is_bought(bool withChef, double level, bool automatic)
    {
        using var game = new EconomyHost();
        var recipe = game.AddRecipe(level: level, chefs: new FakeChefSlots { hasChef = withChef });
        Assert.Equal(automatic, recipe.GetAutoStart());
    }

    [Fact]
    public void Money_per_second_is_the_price_over_the_preparation_time()
    {
        using var game = new EconomyHost();
        var recipe = game.AddBoughtRecipe(sellingPrice: 6, preparationTime: 0.5f, level: 2);
        // Price 6 × level 2 = 12 per dish, and two dishes a second make 24.
        Assert.Equal(24, recipe.GetTotalMoneyPerSecond());
    }
}
