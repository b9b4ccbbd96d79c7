using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Research;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Research;

/// <summary>Research on the real game: the rows, a research bought and finished with diamonds, the refusals and the missions tab.</summary>
public sealed class ResearchGameTests : IDisposable
{
    /// <summary>
    /// Declared before the game because field initializers run in order: the game is then built
    /// under en-US, and Dispose undoes the two in reverse.
    /// </summary>
    private readonly CultureScope culture = new("en-US");
    private readonly KitchenGame game = KitchenGame.FromFolder().EnterKitchen();

    public void Dispose()
    {
        game.Dispose();
        culture.Dispose();
    }

    /// <summary>
    /// Looked up on each use, so it is valid only while the game that the fixture entered is alive.
    /// </summary>
    private static ResearchController Research => ResearchController.Instance!;
    private MainCharacter Wallet => game.Wallet;
    private ResearchDisplay Row(int index) => Research.displays[index];

    private void OpenResearchScreen()
    {
        ScreenController.Instance!.SetActiveScreen_Research();
        game.Host.RunFrames(3);
    }

    [Fact]
    public void The_rows_exist_one_per_recipe_before_the_saved_game_is_pushed()
    {
        Assert.True(SaveGameManager.Instance!.objectsPopulated);
        Assert.Equal(10, Research.displays.Count);
        for (int i = 0; i < 10; i++) Assert.Same(game.Recipe(i), Row(i).recipeControllerRef);
        // A new game shows only the first recipe, so only its row.
        Assert.True(Row(0).Node.ActiveSelf);
        Assert.All(Research.displays.Skip(1), row => Assert.False(row.Node.ActiveSelf));
    }

    [Fact]
    public void A_research_bought_and_finished_with_diamonds_renames_the_recipe_changes_its_icon_and_triples_its_price()
    {
        var lemonade = game.Recipe(0);
        Wallet.SetMoney(1e13);
        lemonade.UpgradeRecipe(0, 1);
        // Price and cost are read after the upgrade and before the research: the price so that
        // only the tier can change it, the cost because it belongs to the tier that follows the
        // current one.
        double price = lemonade.currentPrice;
        double cost = lemonade.recipe.GetNextResearchCost();
        Wallet.SetDiamonds(100);
        OpenResearchScreen();
        Assert.Equal("<b>Fresh Lemonade</b>", Row(0).researchName!.Value);

        double money = Wallet.GetMoney();
        game.Tap(Row(0).researchButton!);
        Assert.True(Research.researching);
        Assert.Equal(Math.Floor(money - cost), Wallet.GetMoney());
        // The rows follow the start at once: no second research while this one runs.
        var shown = Research.displays.Where(row => row.Node.ActiveSelf).ToList();
        // The upgrade has brought up a second row, where a new game shows one, so this also covers
        // a row whose recipe is not being researched.
        Assert.Equal(2, shown.Count);
        Assert.All(shown, row => Assert.False(row.researchButton!.Interactable));

        game.Host.RunFrames(2);
        var panel = Research.activeDisplay!;
        // Worked out before paying, since completing changes the time spent. The second
        // CompleteNow must find nothing left to charge, so the balance drops by this amount once.
        double diamonds = ResearchRules.DiamondCost(Research.Duration - Research.timeSpentResearching);
        panel.CompleteNow();
        panel.CompleteNow();
        Assert.False(panel.completeNowButton!.Interactable);
        Assert.Equal(100 - diamonds, Wallet.diamonds);
        game.Host.RunFrames(2);

        Assert.False(Research.researching);
        Assert.Equal(1, lemonade.recipe.tier);
        Assert.Equal("Fresh Lemonade", lemonade.recipe.name);
        // Icon numbers run one ahead of the tier, so tier 1 shows lemonade_2 and tier 4 shows
        // lemonade_5.
        Assert.Equal("lemonade_2", lemonade.recipe.icon!.Name);
        Assert.Equal(3 * price, lemonade.currentPrice, 9);
        // Idle again: the row offers the next tier, and the burger's research, which the money pays, can start.
        Assert.Equal("<b>Mint Lemonade</b>", Row(0).researchName!.Value);
        Assert.True(Row(1).researchButton!.Interactable);
        Assert.Contains(game.Host.Fakes.Log.Lines, line => line.StartsWith("[Research] Fresh Lemonade researched: tier 1", StringComparison.Ordinal));
    }

    /// <summary>
    /// A finished research's panel says "Complete!" beside its full bar, with no complete-now button left (an empty
    /// frame would offer nothing); the next research brings the button back.
    /// </summary>
    [Fact]
    public void A_finished_research_shows_Complete_without_a_button_until_the_next_research()
    {
        Wallet.SetMoney(1e13);
        game.Recipe(0).UpgradeRecipe(0, 1);
        OpenResearchScreen();
        game.Tap(Row(0).researchButton!);
        Research.SkipToEnd();
        game.Host.RunFrames(2);

        var panel = Research.activeDisplay!;
        Assert.False(Research.researching);
        Assert.Equal("<b>Complete!</b>", panel.timeLeft!.Value);
        Assert.Equal(1f, panel.progressBar!.Value);
        Assert.False(panel.completeNowButton!.Node.ActiveInHierarchy);

        game.Tap(Row(1).researchButton!);
        Assert.True(Research.researching);
        Assert.True(panel.completeNowButton.Node.ActiveInHierarchy);
        Assert.True(panel.completeNowButton.Interactable);
    }

    /// <summary>The rows are made while every recipe is at tier 0; a resumed research must still end on the tier after the recipe's own.</summary>
    [Fact]
    public void A_resumed_research_refreshes_its_row_and_ends_on_the_next_tier_of_the_recipe()
    {
        var lemonade = game.Recipe(0);
        // UpdateDisplays is deliberately not called after this, so the row still points at the
        // tier after 0 and StartResearch itself has to move it on to tier 4.
        lemonade.SetTier(3);
        Row(0).StartResearch();
        Assert.Equal(DAO.Instance!.GetRecipeDefinition(0, 4).name, Row(0).nextRecipeRef!.name);

        Research.SkipToEnd();
        game.Host.RunFrames(2);
        Assert.Equal(4, lemonade.recipe.tier);
        Assert.Equal(DAO.Instance!.GetRecipeDefinition(0, 4).name, lemonade.recipe.name);
        Assert.Equal("lemonade_5", lemonade.recipe.icon!.Name);
    }

    [Fact]
    public void Complete_now_charges_nothing_without_a_research_or_once_its_end_is_reached()
    {
        Wallet.SetDiamonds(1000);
        var panel = Research.activeDisplay!;
        panel.CompleteNow();
        Assert.Equal(1000, Wallet.diamonds);

        Research.StartResearch(game.Recipe(0));
        // One second past the end with no frame run yet: the research still counts as running, but
        // there is no time left to sell. The frames below then finish it in the ordinary way.
        Research.timeSpentResearching = Research.Duration + 1;
        panel.CompleteNow();
        Assert.Equal(1000, Wallet.diamonds);
        game.Host.RunFrames(2);
        Assert.Equal(1, game.Recipe(0).recipe.tier);
    }

    [Fact]
    public void A_recipe_at_the_last_tier_has_no_row_and_is_refused_by_the_controller()
    {
        var lemonade = game.Recipe(0);
        lemonade.SetTier(ResearchRules.lastTier);
        Research.UpdateDisplays();
        Assert.False(Row(0).Node.ActiveSelf);

        // With this much money, a refusal can only come from the tier. The controller's purchase,
        // its direct start and the row's own purchase are separate ways in, and each must refuse.
        Wallet.SetMoney(1e300);
        Research.PurchaseResearch(lemonade);
        Research.StartResearch(lemonade);
        Row(0).PurchaseResearch();
        Assert.False(Research.researching);
        Assert.Equal(1e300, Wallet.GetMoney());
        Assert.Equal(ResearchRules.lastTier, lemonade.recipe.tier);
    }

    [Fact]
    public void A_second_research_is_refused_and_costs_nothing()
    {
        Wallet.SetMoney(1e12);
        game.Recipe(0).UpgradeRecipe(0, 1);
        Research.PurchaseResearch(game.Recipe(0));
        // Read after the first purchase, so that its cost does not hide a charge for the second.
        double money = Wallet.GetMoney();
        Research.PurchaseResearch(game.Recipe(1));
        Assert.Same(game.Recipe(0), Research.currentResearchingRecipe);
        Assert.Equal(money, Wallet.GetMoney());
    }

    /// <summary>A research is the research subsystem's, not its row's: without the rows it is paid once, runs and ends on the next tier.</summary>
    [Fact]
    public void A_research_without_its_row_is_paid_once_and_ends_on_the_next_tier()
    {
        Wallet.SetMoney(1e12);
        var lemonade = game.Recipe(0);
        double price = lemonade.recipe.GetNextResearchCost();
        Research.displays.Clear();

        Assert.True(ResearchOperations.Purchase(lemonade));
        double paid = Wallet.GetMoney();
        Assert.False(ResearchOperations.Purchase(lemonade));
        Assert.True(Research.researching);
        Assert.Equal(paid, Wallet.GetMoney());
        Assert.Equal(price, 1e12 - paid, 0);   // the wallet keeps whole money

        Research.SkipToEnd();
        game.Host.RunFrames(2);
        Assert.Equal(1, lemonade.recipe.tier);
        Assert.Equal(DAO.Instance!.GetRecipeDefinition(0, 1).name, lemonade.recipe.name);
    }

    /// <summary>Past a day's research the seconds still count frame by frame; a single-precision count would lose a sixteenth of each.</summary>
    [Fact]
    public void Research_time_counts_every_frame_even_deep_into_a_long_research()
    {
        var lemonade = game.Recipe(0);
        // Tier 8 is the last that can be researched; its duration has to exceed 86001 seconds or
        // the run would end during the test.
        lemonade.SetTier(8);
        Research.UpdateDisplays();
        Research.StartResearch(lemonade);
        Research.timeSpentResearching = 86000;
        // Sixty frames make one second. Near 86000 a float moves in steps of 1/128, so each 1/60
        // would be stored as 2/128 = 0.015625 and the total would reach only 86000.9375, which
        // three decimals tell apart from 86001.
        game.Host.RunFrames(60);
        Assert.Equal(86001, Research.timeSpentResearching, 3);
    }

    [Fact]
    public void The_panel_holds_the_time_left_at_zero_and_its_price_at_nothing_past_the_end()
    {
        var panel = Research.activeDisplay!;
        // 700 seconds spent out of 600 would leave -100, so the time, the price and the bar must
        // all be clamped.
        panel.ShowProgress(700, 600);
        Assert.Equal(0, panel.diamondCost);
        Assert.Equal(1f, panel.progressBar!.Value);
        Assert.Equal("0ms", panel.timeLeft!.Value);
    }

    /// <summary>Reputation held and reputation spent on specializations both count towards the missions tab.</summary>
    [Theory]
    [InlineData(1e9 - 1, 0, false, "???")]
    [InlineData(1e9, 0, true, "???")]
    [InlineData(6e8, 4e8, true, "???")]
    [InlineData(2e9, 0, true, "Missions")]
    public void The_missions_tab_opens_with_the_total_reputation(double reputation, double invested, bool opens, string title)
    {
        new FakeBonusTables { reputationInvested = invested }.ProvideIn(game.World);
        Wallet.AddReputation(reputation);
        Assert.Equal(opens, Research.missionsTabButton!.Interactable);
        Assert.Equal("<b>" + title + "</b>", Research.missionsTabTitle!.Value);

        Research.SelectMissions();
        Assert.Equal(opens, Research.missionsPanel!.ActiveSelf);
        Assert.Equal(!opens, Research.researchPanel!.ActiveSelf);
    }
}
