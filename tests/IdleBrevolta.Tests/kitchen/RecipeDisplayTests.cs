/*
 * Follows a recipe's row from creation to hiding, mostly on the light EconomyHost with fakes that
 * record what the controller tells them. UnlockRecipe makes the row from a template and puts it in
 * the list, StartRecipeTimer and the frames after it move the progress bar, and Activate and
 * Deactivate show or remove the row and start or stop the dish. The last test opens the full
 * kitchen scene with the real RecipeDisplay instead.
 */
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Kitchen.Scenes;
using IdleBrevolta.Game.Kitchen.Screen;
using IdleBrevolta.Game.Scenes;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Platform.Services;
using IdleBrevolta.Tests.Offline;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Kitchen;

/// <summary>How a recipe controller creates, shows and hides its row and drives it while cooking.</summary>
public class RecipeDisplayTests
{
    /// <summary>
    /// Gives a recipe the two nodes it needs to make a row: an inactive template holding a
    /// FakeRecipeRow, and an empty list as the parent of shown rows. Both are set before the caller
    /// unlocks the recipe, since that is when the row is made. The list is returned so that tests
    /// can tell by its children whether a row is on show.
    /// </summary>
    private static (RecipesController Recipe, Node List) AddRecipeWithRowTemplate(EconomyHost game, int index,
        double level = 0, FakeChefSlots? chefs = null)
    {
        var world = game.host.World;
        var template = world.SceneRoot.AddChild("Row template");
        template.AddComponent<FakeRecipeRow>();
        template.SetActive(false);
        var list = world.SceneRoot.AddChild("Recipes list");
        var recipe = game.AddRecipe(index: index, level: level, chefs: chefs);
        recipe.displayTemplate = template;
        recipe.RecipesScrollContainer = list;
        return (recipe, list);
    }

    /// <summary>Before the first franchise a recipe is shown only when the kitchen shows that many; afterwards always.</summary>
    [Theory]
    [InlineData(0, 1, 0, true)]
    [InlineData(2, 2, 0, false)]
    [InlineData(2, 3, 0, true)]
    [InlineData(2, 1, 10, true)]
    public void Unlocking_creates_the_row_and_shows_it_only_when_the_kitchen_shows_the_recipe(
        int index, int shownRecipes, double reputation, bool shown)
    {
        // The rule behind the cases is index < shownRecipes or a reputation above zero: recipe 2
        // stays hidden with 2 shown, appears with 3, and appears with 1 once the reputation is 10.
        // The row exists in the hidden case too, but inactive and outside the list.
        using var game = new EconomyHost();
        game.UseKitchen().currentUnlockedRecipes = shownRecipes;
        game.player.reputation = reputation;
        var (recipe, list) = AddRecipeWithRowTemplate(game, index);

        recipe.UnlockRecipe(recipe.recipe);

        var row = Assert.IsType<FakeRecipeRow>(recipe.display);
        Assert.Same(recipe, row.controller);
        Assert.Equal(0, row.index);
        Assert.Equal(shown, row.Node.ActiveSelf);
        Assert.Equal(shown, row.Node.Parent == list);
    }

    /// <summary>
    /// With the kitchen showing one recipe, the first unlock leaves the row of recipe 1 hidden.
    /// Raising the count to 2 and unlocking again must reuse that row; a second one would show up
    /// as another child of the list.
    /// </summary>
    [Fact]
    public void The_row_is_created_once_and_shown_again_when_the_recipe_is_activated()
    {
        using var game = new EconomyHost();
        var kitchen = game.UseKitchen();
        var (recipe, list) = AddRecipeWithRowTemplate(game, 1);
        recipe.UnlockRecipe(recipe.recipe);
        var row = recipe.display!;

        kitchen.currentUnlockedRecipes = 2;
        recipe.UnlockRecipe(recipe.recipe);

        Assert.Same(row, recipe.display);
        Assert.Equal(1, recipe.currentHighestUnlocked);
        Assert.True(row.Node.ActiveSelf);
        Assert.Same(list, row.Node.Parent);
        Assert.Single(list.Children);
    }

    [Fact]
    public void The_row_refreshes_on_every_change_of_its_recipe_after_the_price_is_recomputed()
    {
        using var game = new EconomyHost();
        var (recipe, _) = AddRecipeWithRowTemplate(game, 0);
        recipe.recipe.sellingPrice = 4;
        game.host.Step();
        recipe.UnlockRecipe(recipe.recipe);
        var row = (FakeRecipeRow)recipe.display!;
        var pricesSeen = new List<double>();
        recipe.SingleRecipeUpdated.Subscribe(() => pricesSeen.Add(recipe.currentPrice));

        // SetLevel notifies before any price is computed, so the listener still reads 0.
        // RecalculateBonuses then computes 4 * 2 = 8 and notifies again, which gives the two
        // refreshes and the prices 0 and 8.
        recipe.SetLevel(2);
        recipe.RecalculateBonuses();

        Assert.Equal(2, row.textRefreshes);
        Assert.Equal([0, 8], pricesSeen);
    }

    [Fact]
    public void Cooking_moves_the_progress_bar_and_a_sale_empties_it()
    {
        using var game = new EconomyHost();
        var (recipe, _) = AddRecipeWithRowTemplate(game, 0, level: 1);
        game.host.Step();
        recipe.UpdateRecipePrice();
        recipe.UnlockRecipe(recipe.recipe);
        var row = (FakeRecipeRow)recipe.display!;
        // Drops whatever the bar was given while the row was set up, so the list holds just the
        // cooking that follows.
        row.progress.Clear();

        recipe.StartRecipeTimer(recipe.recipe);
        // Half-second frames make 21 steps. The dish is sold near the end of them, so the last
        // entry is the 0 of the emptied bar and the entries before it must rise without a drop.
        // Having no chef, the recipe does not begin a second dish that would move the bar again.
        game.host.RunSeconds(10.5, 0.5f);

        Assert.Equal(0, row.progress[^1]);
        var cooking = row.progress.Take(row.progress.Count - 1).ToList();
        Assert.True(cooking.Count >= 20);
        Assert.Equal(cooking.OrderBy(t => t), cooking);
        Assert.Equal(1, game.player.money);
    }

    [Fact]
    public void Deactivating_stops_the_dish_and_keeps_the_timer_flag()
    {
        using var game = new EconomyHost();
        game.player.reputation = 0;
        var (recipe, list) = AddRecipeWithRowTemplate(game, 0, level: 1);
        game.host.Step();
        recipe.UnlockRecipe(recipe.recipe);
        recipe.StartRecipeTimer(recipe.recipe);
        game.host.RunSeconds(3, 0.5f);

        recipe.Deactivate();
        // The same kind of recipe sells its dish within 10.5 s in the cooking test, so 20 s would
        // be enough for a sale if the dish were still going.
        game.host.RunSeconds(20, 0.5f);

        // The flag outlives the dish: it stays true while both times are 0 and nothing is earned.
        // Code that reads timerRunning can't take it as proof that a dish is cooking.
        Assert.True(recipe.timerRunning);
        Assert.Equal((0f, 0f), (recipe.time, recipe.loadedTime));
        Assert.Equal(0, game.player.money);
        Assert.False(recipe.display!.Node.ActiveSelf);
        Assert.Empty(list.Children);
    }

    [Fact]
    public void Activating_a_recipe_with_a_chef_starts_its_timer()
    {
        using var game = new EconomyHost();
        var recipe = game.AddBoughtRecipe(sellingPrice: 5, preparationTime: 1, chefs: new FakeChefSlots { hasChef = true });
        game.host.Step();

        // The test never starts the timer itself, so Activate has to do it because of the chef. At
        // 1 s a dish and 5 a sale, 3.05 s bring three sales, 15 in all.
        recipe.Activate();
        game.host.RunSeconds(3.05, 0.05f);

        Assert.True(recipe.timerRunning);
        Assert.Equal(15, game.player.money);
    }

    [Fact]
    public void When_enabled_the_slots_are_set_up_and_the_particles_wait_for_the_saved_game()
    {
        using var game = new EconomyHost();
        var slots = new FakeChefSlots();
        var recipe = game.AddRecipe(chefs: slots);
        Assert.Same(slots, recipe.chefSlots);

        // While its node is inactive the recipe doesn't react to the saved game being applied, so
        // the particles stay off. Enabling it again sets up the slots, and the next time the saved
        // game is applied the particles are switched on.
        recipe.Node.SetActive(false);
        game.ApplySavedGame();
        Assert.False(recipe.particlesEnabled);

        recipe.Node.SetActive(true);
        Assert.Equal(1, slots.initializations);
        game.ApplySavedGame();
        Assert.True(recipe.particlesEnabled);
    }

    [Fact]
    public void The_cook_works_while_a_dish_cooks_and_is_shown_only_with_its_recipe()
    {
        using var game = new EconomyHost();
        var clip = new FakeClip();
        var recipe = game.AddBoughtRecipe(index: 4, preparationTime: 1);
        recipe.chefAnimation = clip;
        game.host.Step();

        recipe.StartRecipeTimer(recipe.recipe);
        game.host.RunSeconds(1.5, 0.1f);
        recipe.Deactivate();
        recipe.Activate();

        // Recipe 4 plays sequence 9 when its dish starts and 8 once cooking is over. Activating it
        // without a chef adds no third entry, as no new dish begins; Deactivate and Activate
        // account for the false and the true.
        Assert.Equal([9, 8], clip.sequences);
        Assert.Equal([false, true], clip.visibility);
    }

    [Fact]
    public void Updating_the_recipe_takes_the_name_and_picture_of_its_tier()
    {
        using var game = new EconomyHost();
        game.Data.recipes = Enumerable.Range(0, 20).Select(i => new Recipe { name = "Row " + i }).ToArray();
        var recipe = game.AddRecipe(index: 1, tier: 2);
        recipe.recipe.recipeId = "burger";

        recipe.UpdateRecipe();

        // Recipe 1 at tier 2 takes row 12 of the data, 1 * 10 + 2, while the picture's number
        // counts tiers from one and so ends in 3.
        Assert.Equal("Row 12", recipe.recipe.name);
        Assert.Equal((RecipesController.recipeIconSet, "burger_3"), (recipe.recipe.icon!.Set, recipe.recipe.icon.Name));
    }

    /// <summary>
    /// The full kitchen opened twice on the same data folder: the second run starts from a new game too, not from
    /// the levels the first one saved, so every recipe cooks again and, faster than the frame, shows a full bar.
    /// </summary>
    [Fact]
    public void Every_recipe_of_the_full_kitchen_shows_a_full_cooking_bar_on_every_run()
    {
        // The store is created outside the loop, so the second run finds what the first one left
        // there. The clock of the second run is five minutes later.
        var files = new MemoryFileStore();
        for (int run = 0; run < 2; run++)
        {
            using var host = new HeadlessHost(new HeadlessServices
            {
                Files = files,
                Web = new ClockedWebClient(new FolderWebClient(KitchenGame.LiveFolder, KitchenGame.FileOf), ClockedWebClient.DefaultNow.AddMinutes(5 * run)),
            }, KitchenGame.ArtFolder);
            SceneCatalog.RegisterAll(host.World, new GameOptions { ContentBaseUrl = "http://127.0.0.1:9", PackagedTextFolder = KitchenGame.PackagedFolder });
            host.World.Scenes.Load(SceneCatalog.FullKitchen);
            Assert.True(host.RunUntil(() => host.World.Scenes.CurrentName == SceneCatalog.FullKitchen && RestaurantsManager.Instance?.recipesControllers.Count == 10));
            host.RunFrames(30);

            Assert.All(RestaurantsManager.Instance!.recipesControllers, recipe =>
            {
                Assert.Equal(FullKitchenSetup.levels, recipe.recipe.level);
                Assert.True(recipe.timerRunning, $"run {run}: recipe {recipe.recipeIndex} does not cook");
                // A dish shorter than one frame finishes within each frame, so the time left over
                // would make the bar jump about; the row is expected to hold it at 1.
                Assert.True(RecipeUtils.GetRecipePreparationTime(recipe.recipe, recipe) < HeadlessHost.DefaultFrame);
                Assert.Equal(1f, Assert.IsType<RecipeDisplay>(recipe.display).progressSlider!.Value);
            });
            // Quitting before the host is disposed gives the game its chance to save, which is
            // what puts the next run to the test.
            host.World.NotifyApplicationQuit();
        }
    }

    /// <summary>
    /// Records the calls in order, sequences and visibility in separate lists, so a test can't tell
    /// from it how the two kinds of call were interleaved.
    /// </summary>
    private sealed class FakeClip : IKitchenClip
    {
        public readonly List<int> sequences = new();
        public readonly List<bool> visibility = new();
        public void SwitchToSequence(int sequence) => sequences.Add(sequence);
        public void SetVisible(bool visible) => visibility.Add(visible);
    }

}
