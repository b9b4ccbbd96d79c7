/*
 * Runs the game in a headless host, where tests tap buttons, step frames and read the widgets and
 * the wallet. Most tests get a KitchenGame from a content folder and let EnterKitchen take it
 * through the loading screen. The failure tests build a HeadlessHost themselves, so that they can
 * withhold content, and one test fetches content from a real ContentServer over HTTP. Singletons
 * such as DAO.Instance and RestaurantsManager.Instance are read only once the scene that needs
 * them has been loaded.
 */
using IdleBrevolta.ContentService;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Formatting;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Kitchen.Screen;
using IdleBrevolta.Game.Milestones.Screen;
using IdleBrevolta.Game.Scenes;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.Startup;
using IdleBrevolta.Platform.Animation;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Platform.Services;
using IdleBrevolta.Platform.UI;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Kitchen;

/// <summary>The game started from the loading screen on the real content and played through the widgets of "IdleDev".</summary>
public class IdleDevSceneTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the scope opens before every
    /// test and Dispose closes it afterwards. The expected texts contain formatted numbers, which
    /// could otherwise vary with the machine's culture.
    /// </summary>
    private readonly CultureScope culture = new("en-US");

    [Fact]
    public void The_loading_screen_enters_the_kitchen_half_a_second_after_the_data_is_read_and_the_latch_has_opened()
    {
        using var game = KitchenGame.FromFolder();
        // Filled in by the handlers below, which must be subscribed before EnterKitchen, since the
        // events are raised while it runs.
        double? loadingAt = null, readAt = null, enteredAt = null;
        DAO.DataRead.Subscribe(() => readAt = game.World.Clock.TimeSinceStart);
        game.World.Scenes.SceneLoaded.Subscribe(name =>
        {
            if (name == SceneCatalog.Loading) loadingAt = game.World.Clock.TimeSinceStart;
            if (name == SceneCatalog.IdleDev) enteredAt = game.World.Clock.TimeSinceStart;
        });

        game.EnterKitchen();

        Assert.NotNull(readAt);
        // Entry waits for both conditions, so the delay counts from the later one: the data being
        // read, or the forced wait that began when the loading scene came up.
        double ready = Math.Max(readAt.Value, loadingAt!.Value + LoadingController.forcedWait);
        // Time moves in whole frames, so entry may come slightly late. Three frames are allowed
        // for that, but entry before the delay has passed fails.
        Assert.InRange(enteredAt!.Value - ready, LoadingController.entryDelay, LoadingController.entryDelay + HeadlessHost.DefaultFrame * 3);
    }

    [Fact]
    public void The_wheel_over_a_recipe_row_scrolls_the_recipe_list()
    {
        // The fully staffed kitchen shows all ten rows, more than the screen holds.
        using var game = KitchenGame.FromFolder(startScene: SceneCatalog.FullKitchen);
        Assert.True(game.Host.RunUntil(() => game.World.Scenes.CurrentName == SceneCatalog.FullKitchen && RestaurantsManager.Instance?.recipesControllers.Count == 10));
        game.Host.RunFrames(2);
        var rows = RestaurantsManager.Instance!.recipesScrollContainer!;
        var list = rows.Parent!.GetComponent<ScrollView>()!;
        // Without this check the last assertion could pass for nothing: with a MaxOffset of 0 the
        // expected offset is 0 too, which is what an unmoved list gives.
        Assert.True(list.MaxOffset > 0, "the recipe list is too short to scroll");

        // The pointer rests on a row inside the list, not on the list itself, so the wheel has to
        // get from the row to the ScrollView around it.
        game.World.Input.SetPointer(rows.Children[1].WorldRect.Center, false);
        game.World.Input.AddWheel(-1);
        game.Host.Step();

        // One notch of -1 moves the list forward by WheelStep, or only to its end when less than a
        // step is left.
        Assert.Equal(Math.Min(list.WheelStep, list.MaxOffset), list.Offset);
    }

    [Fact]
    public void Content_that_cannot_be_read_is_shown_on_the_loading_screen_and_the_game_does_not_start()
    {
        // The packaged text folder is empty while the web client still points at the live folder,
        // so it is the packaged tables that are lacking.
        using var empty = new TempFolder("ib-no-tables-");
        using var host = new HeadlessHost(new HeadlessServices { Web = new FolderWebClient(KitchenGame.LiveFolder, KitchenGame.FileOf) });
        SceneCatalog.RegisterAll(host.World, new GameOptions { ContentBaseUrl = "http://127.0.0.1:9", PackagedTextFolder = empty.Path });
        host.World.Scenes.Load(SceneCatalog.Default);

        host.RunSeconds(2);

        Assert.Equal(SceneCatalog.Loading, host.World.Scenes.CurrentName);
        var status = host.World.SceneRoot.GetComponentInChildren<LoadingController>()!.status!;
        Assert.Equal(DAO.Instance!.FatalError, status.Value);
        Assert.Contains("recipes", status.Value);
    }

    [Fact]
    public void A_server_that_answers_with_errors_is_shown_while_the_reading_is_tried_again()
    {
        // The file lookup returns null for each request, which the game sees as HTTP 404. The
        // packaged folder is the normal one here.
        using var host = new HeadlessHost(new HeadlessServices { Web = new FolderWebClient(Path.GetTempPath(), _ => null) });
        SceneCatalog.RegisterAll(host.World, new GameOptions { ContentBaseUrl = "http://127.0.0.1:9", PackagedTextFolder = KitchenGame.PackagedFolder });
        host.World.Scenes.Load(SceneCatalog.FirstScreen);

        // The first screen waits for the texts, which the server does not give either, and says so.
        host.RunSeconds(2);
        Assert.Equal(SceneCatalog.FirstScreen, host.World.Scenes.CurrentName);
        Assert.Equal("Cannot load the game's texts (HTTP 404). Trying again…",
            host.World.SceneRoot.GetComponentInChildren<InternetCheck>()!.status!.Value);

        // Past the first screen, the loading screen says why the tables do not come.
        host.World.Scenes.Load(SceneCatalog.Loading);
        // The first screen does not move on without its texts, so the loading scene was loaded by
        // hand to reach its own message.
        host.RunSeconds(2);

        Assert.Equal(SceneCatalog.Loading, host.World.Scenes.CurrentName);
        var status = host.World.SceneRoot.GetComponentInChildren<LoadingController>()!.status!;
        Assert.Equal("The game server answered with error 404. Trying again…", status.Value);
        // A server error is kept as a RetryReason and leaves FatalError null, unlike unreadable
        // tables, which set FatalError and stop the start.
        Assert.Null(DAO.Instance!.FatalError);
        Assert.Contains("HTTP 404", DAO.Instance.RetryReason);
    }

    [Fact]
    public void A_new_game_starts_with_the_default_record_and_shows_the_first_recipe()
    {
        using var game = KitchenGame.FromFolder().EnterKitchen();

        Assert.Equal(5, game.Wallet.money);
        Assert.Equal(0, game.Wallet.diamonds);
        Assert.Equal(InlineIcons.coin + "5", Counter(game, "Money").Value);
        Assert.Equal(InlineIcons.diamond + "0", Counter(game, "Diamonds").Value);
        // Only the first row is active at the start; the second appears once the first recipe has
        // been bought.
        Assert.Equal([true, false, false], Enumerable.Range(0, 3).Select(i => game.Row(i).Node.ActiveInHierarchy));
        Assert.Equal("Lemonade", game.Row(0).recipeName!.Value);
    }

    /// <summary>Buying the first recipe starts its first dish; after the sale a tap on its picture cooks the next one.</summary>
    [Fact]
    public void A_player_buys_the_first_recipe_cooks_by_tapping_and_sells()
    {
        using var game = KitchenGame.FromFolder().EnterKitchen();
        var row = game.Row(0);
        var recipe = game.Recipe(0);
        var cook = game.Kitchen!.chefsRoot!.Children[0].GetComponent<SequencePlayer>()!;

        // The price depends on the level, so it is worked out before the tap raises it.
        double price = RecipeUtils.GetRecipeUpgradeCostAndLevelsAmount(recipe.recipe, 1).upgradeCost;
        game.Tap(row.upgradeButton!);

        Assert.Equal(1, recipe.recipe.level);
        Assert.Equal(5 - price, game.Wallet.money);
        Assert.True(recipe.timerRunning);
        // The cook's animation follows the dish: sequence 1 while it cooks, and 0 again after the
        // sale.
        Assert.Equal(1, cook.Sequence);
        Assert.True(game.Row(1).Node.ActiveInHierarchy);
        Assert.True(game.Host.RunUntil(() => !recipe.timerRunning, 200));
        double afterSale = game.Wallet.money;
        // The money is the starting 5, less the price, plus one sale. The timer then stays
        // stopped, because this recipe does not start its next dish by itself.
        Assert.Equal(5 - price + recipe.currentPrice, afterSale);
        Assert.Equal(0, cook.Sequence);

        game.Tap(row.recipeStartButton!);
        game.Host.RunSeconds(recipe.recipe.preparationTime / 2);

        Assert.True(recipe.timerRunning);
        // After half the preparation time the bar should be near 0.5. The wide range leaves room
        // for the frames spent on the tap and for rounding to whole frames.
        Assert.InRange(row.progressSlider!.Value, 0.3f, 0.8f);
        Assert.True(game.Host.RunUntil(() => !recipe.timerRunning, 200));
        Assert.Equal(afterSale + recipe.currentPrice, game.Wallet.money);
    }

    /// <summary>
    /// x10 passes the first milestone: the row's particles play, its milestone bar starts again and the boosts grid
    /// shows the milestone reached.
    /// </summary>
    [Fact]
    public void Buying_ten_levels_passes_a_milestone_that_the_row_and_the_boosts_grid_show()
    {
        using var game = KitchenGame.FromFolder().EnterKitchen();
        var row = game.Row(0);
        var amount = game.World.SceneRoot.GetComponentInChildren<MultipleLevelButton>()!;
        game.Wallet.SetMoney(1e6);

        game.Tap(amount.button!);
        Assert.Equal("x10", amount.label!.Value);
        Assert.Equal("x10", row.levelsToBuy!.Value);
        game.Tap(row.upgradeButton!);

        Assert.Equal(10, game.Recipe(0).actualLevel);
        Assert.Equal(1, game.Recipe(0).currentMilestoneReached);
        Assert.True(row.boostUnlockedParticles!.IsPlaying);
        // Level 10 lands exactly on the milestone, so progress towards the next one is 0.
        Assert.Equal(0, row.upgradeSlider!.Value);

        // The button is found by its path of node names, so renaming one of these nodes makes the
        // lookup return null and the test fail.
        game.Tap(game.World.SceneRoot.FindChild("Recipes screen")!.FindChild("Buy amount strip")!.FindChild("Boosts button")!.GetComponent<Button>()!);
        game.Host.Step();
        var grid = BoostScreenController.Instance!;
        Assert.True(grid.Node.ActiveInHierarchy);
        Assert.True(grid.boostDisplays[0].IsUnlocked);
        Assert.False(grid.boostDisplays[0].lockOverlay!.Node.ActiveSelf);
        Assert.True(grid.boostDisplays[1].lockOverlay!.Node.ActiveSelf);
    }

    /// <summary>Each buy mode buys its count through the row's button; MAX buys as many as the money pays for.</summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 10)]
    [InlineData(2, 25)]
    [InlineData(3, 100)]
    public void Every_buy_mode_buys_its_levels_through_the_buttons(int presses, double levels)
    {
        using var game = KitchenGame.FromFolder().EnterKitchen();
        var amount = game.World.SceneRoot.GetComponentInChildren<MultipleLevelButton>()!;
        // Enough money for a hundred levels, so the count bought depends on the chosen mode alone.
        game.Wallet.SetMoney(1e12);
        // The choices come in the order x1, x10, x25, x100, so the number of presses is the index
        // of the mode.
        for (int i = 0; i < presses; i++) game.Tap(amount.button!);

        game.Tap(game.Row(0).upgradeButton!);

        Assert.Equal(levels, game.Recipe(0).recipe.level);
    }

    [Fact]
    public void The_max_mode_spends_the_money_on_as_many_levels_as_it_pays_for()
    {
        using var game = KitchenGame.FromFolder().EnterKitchen();
        var amount = game.World.SceneRoot.GetComponentInChildren<MultipleLevelButton>()!;
        game.Wallet.SetMoney(1000);
        for (int i = 0; i < 4; i++) game.Tap(amount.button!);
        // A count of -1 asks for as many levels as the wallet can pay for. It is read before the
        // purchase, because the tap changes both the level and the money.
        var (cost, levels) = RecipeUtils.GetRecipeUpgradeCostAndLevelsAmount(game.Recipe(0).recipe, -1);
        Assert.Equal("MAX", amount.label!.Value);
        Assert.Equal("x" + levels, game.Row(0).levelsToBuy!.Value);

        game.Tap(game.Row(0).upgradeButton!);

        Assert.Equal(levels, game.Recipe(0).recipe.level);
        Assert.Equal(1000 - cost, game.Wallet.money, 6);
        // Keeps the test meaningful: had MAX bought a single level, it would look the same as x1.
        Assert.True(cost <= 1000 && levels > 1);
    }

    [Fact]
    public async Task The_kitchen_reads_its_content_from_the_content_service_over_loopback()
    {
        // Declared first and so disposed last: the game goes first, then the client, and the
        // server stops only when neither needs it.
        await using var server = await ContentServer.StartAsync(new ContentServerOptions { ContentFolder = KitchenGame.LiveFolder });
        var game = KitchenGame.OverHttp(server.BaseUrl, out var client);
        using (client)
        using (game)
        {
            // HTTP answers arrive in real time, not in simulated frames, so the wait is limited by
            // the wall clock. Kitchen may still be null while the game loads.
            Assert.True(game.Host.RunUntilRealTime(() => game.Kitchen?.recipesControllers.Count == 10, TimeSpan.FromSeconds(20)));
            Assert.Equal("Lemonade", game.Recipe(0).recipe.name);
            Assert.Equal(10, game.Kitchen!.recipesControllers.Count(c => c.id.Length > 0));
        }
    }

    /// <summary>
    /// Follows the node names of the top bar: "Money" leads to "Top bar", "Money pill", "Money". A
    /// missing node throws here.
    /// </summary>
    private static Text Counter(KitchenGame game, string name) =>
        game.World.SceneRoot.FindChild("Top bar")!.FindChild(name + " pill")!.FindChild(name)!.GetComponent<Text>()!;

    public void Dispose() => culture.Dispose();
}
