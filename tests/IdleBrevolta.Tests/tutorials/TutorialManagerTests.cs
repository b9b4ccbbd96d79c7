using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Tutorials;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Tutorials;

/// <summary>The tutorial flags: saved and restored, and caught up with the game state once the save is pushed.</summary>
public class TutorialManagerTests
{
    private static (EconomyHost Game, TutorialManager Tutorials) Build(double level, int tier = 0, double money = 0)
    {
        var game = new EconomyHost(money);
        new TutorialsModule().Install(new Game.Setup.GameSetup(game.host.World.SceneRoot, new Game.Setup.GameOptions(),
            Game.Persistence.SaveGameManager.Instance!.steps));
        var kitchen = game.UseKitchen();
        var recipe = game.AddRecipe(level: level, tier: tier, unlockCost: 4);
        kitchen.recipesControllers.Add(recipe);
        game.host.Step();
        return (game, TutorialManager.Instance!);
    }

    private static ETutorial[] Cleared(TutorialManager tutorials) =>
        Enum.GetValues<ETutorial>().Where(tutorials.CheckIfTutorialWasPassed).ToArray();

    [Theory]
    [InlineData(0, 0, 0, new ETutorial[0])]
    [InlineData(1, 0, 0, new[] { ETutorial.BUY_RECIPE })]
    [InlineData(3, 0, 0, new[] { ETutorial.BUY_RECIPE, ETutorial.LEVELUP_RECIPE, ETutorial.START_RECIPE })]
    // Money past the first research's cost (4 × 1.1^e × 100) or a researched tier clears the research tutorial.
    [InlineData(3, 1, 0, new[] { ETutorial.BUY_RECIPE, ETutorial.LEVELUP_RECIPE, ETutorial.START_RECIPE, ETutorial.RESEARCH })]
    // 1e12 money is where the franchise tutorial would start.
    [InlineData(1, 0, 1e12, new[] { ETutorial.BUY_RECIPE, ETutorial.RESEARCH, ETutorial.FRANCHISE })]
    public void An_old_save_gets_the_flags_of_the_states_it_has_passed(double level, int tier, double money, ETutorial[] expected)
    {
        var (game, tutorials) = Build(level, tier, money);
        using var _ = game;
        Assert.False(tutorials.tutorialsClearedUpdated);
        game.ApplySavedGame(save => save.money = money);
        Assert.True(tutorials.tutorialsClearedUpdated);
        Assert.Equal(expected, Cleared(tutorials));
    }

    [Fact]
    public void Reputation_clears_the_franchise_flag_and_saved_flags_stay_set()
    {
        var (game, tutorials) = Build(level: 0);
        using var _ = game;
        game.ApplySavedGame(save =>
        {
            save.reputation = 5;
            save.tutorialsCleared = [false, false, false, false, false, false, false, true];
        });
        Assert.Equal([ETutorial.UPGRADE_RECIPE, ETutorial.FRANCHISE, ETutorial.SPECIALIZATION], Cleared(tutorials));

        var collected = new Game.Persistence.SaveGame();
        new TutorialsParticipant().Collect(collected);
        Assert.Equal(12, collected.tutorialsCleared.Count);
        Assert.True(collected.tutorialsCleared[(int)ETutorial.FRANCHISE]);
    }

    [Fact]
    public void A_hundred_diamonds_clear_the_chef_hiring_flag_where_its_tutorial_would_start()
    {
        var (game, tutorials) = Build(level: 1);
        using var _ = game;
        game.ApplySavedGame(save => save.diamonds = 99);
        Assert.False(tutorials.CheckIfTutorialWasPassed(ETutorial.HIRE_CHEF));
        game.player.AddDiamonds(1, false);
        game.host.Step();
        Assert.True(tutorials.CheckIfTutorialWasPassed(ETutorial.HIRE_CHEF));
    }

    [Fact]
    public void The_upgrades_menu_opens_in_the_real_game_once_the_first_upgrade_is_affordable()
    {
        using var game = KitchenGame.FromFolder().EnterKitchen();
        var upgrades = Game.Upgrades.UpgradesScreenController.Instance!;
        var button = Game.Navigation.ScreenController.Instance!.menuButtons[(int)EScreens.UPGRADES];
        double cost = upgrades.CheapestShownUpgradeCost();
        Assert.True(double.IsFinite(cost) && cost > 5, $"the first upgrade costs {cost}");
        Assert.True(button.IsLocked);

        game.Wallet.AddMoney(cost - 6);
        game.Host.RunFrames(2);
        Assert.True(button.IsLocked);
        game.Wallet.AddMoney(1);
        game.Host.RunFrames(2);
        Assert.False(button.IsLocked);
    }
}
