/*
 * Checks when each lesson starts and what it points at, on a kitchen of one recipe with the screen
 * and the chef count replaced by stubs. The nested Lessons rig installs the modules; its Saved
 * method applies a save, which first sets the flags of states already passed, then runs a frame of
 * the rules. After that a test changes the state or raises an event and reads Running, Queue and
 * Analytics. The order matters: rules start no lesson before a save has been applied, and money
 * held at that moment can pass a lesson instead of starting it.
 */
using IdleBrevolta.Game.Analytics;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.Tutorials;
using IdleBrevolta.Game.Visitors;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Tutorials;

/// <summary>
/// The lessons' rules on a small kitchen of one recipe: the flags caught up with an old save, the ordered starts and
/// the event starts with what each points at, one lesson at a time, and what they report to analytics.
/// </summary>
public class TutorialManagerTests
{
    private const string Buy = TutorialTargets.FirstRecipeBuy;

    /// <summary>
    /// Lets a test set the number of owned chefs without a roster or real chefs.
    /// </summary>
    private sealed class Chefs : IOwnedChefs
    {
        public int OwnedChefCount { get; set; }
    }

    /// <summary>
    /// Reports one fixed screen, so a test decides whether a recipe lesson begins on the recipes
    /// screen or has to lead back to it.
    /// </summary>
    private sealed class OnScreen(EScreens screen) : ITutorialScreens
    {
        public EScreens CurrentScreen => screen;
        public bool PlayerWindowShown => false;
    }

    private sealed class Lessons : IDisposable
    {
        public readonly EconomyHost Game;
        public readonly TutorialManager Tutorials;
        public readonly Chefs Owned = new();

        /// <summary>
        /// The economy host comes first, as the setup takes its steps from
        /// SaveGameManager.Instance. The stubs are provided before the first frame, so the rules do
        /// not run without a screen or a chef count. TutorialManager.Instance is read last, after
        /// the modules are installed and a frame has run.
        /// </summary>
        public Lessons(double level, int tier = 0, double money = 0, EScreens screen = EScreens.RECIPES)
        {
            Game = new EconomyHost(money);
            var options = new GameOptions { ShowTutorials = true };
            var setup = new GameSetup(Game.host.World.SceneRoot, options, IdleBrevolta.Game.Persistence.SaveGameManager.Instance!.steps);
            new AnalyticsModule().Install(setup);
            new TutorialsModule().Install(setup);
            TutorialManager.Chefs.Provide(Game.host.World, Owned);
            TutorialManager.Screens.Provide(Game.host.World, new OnScreen(screen));
            var kitchen = Game.UseKitchen();
            // The unlock cost of 4 is why tests that want the buying lesson give 5 coins at level
            // 0.
            kitchen.recipesControllers.Add(Game.AddRecipe(level: level, tier: tier, unlockCost: 4));
            Game.host.Step();
            Tutorials = TutorialManager.Instance!;
        }

        /// <summary>Applies a save with these flags already set, then runs a frame of the rules.</summary>
        public Lessons Saved(Action<IdleBrevolta.Game.Persistence.SaveGame>? saved = null, params ETutorial[] cleared)
        {
            Game.ApplySavedGame(save =>
            {
                // Carries over the money given to the constructor, which the save's own amount
                // would replace. The test's own changes come last, so they win over this line and
                // the flags.
                save.money = Game.player.GetMoney();
                // One flag for each lesson in enum order, the form in which the save holds them.
                save.tutorialsCleared = [.. Enum.GetValues<ETutorial>().Select(cleared.Contains)];
                saved?.Invoke(save);
            });
            // Applying the save sets flags but starts nothing by itself; the ordered rules run in
            // this frame.
            Game.host.Step();
            return this;
        }

        /// <summary>
        /// Null when no lesson runs, so one comparison checks both that a lesson runs and which it
        /// is.
        /// </summary>
        public ETutorial? Running => Tutorials.thereIsAnActiveTutorial ? Tutorials.currentTutorial : null;

        /// <summary>The buttons the running lesson will point at, in order.</summary>
        public string[] Queue => [.. Tutorials.clickableSpot.buttonsQueue];

        /// <summary>
        /// Keeps the lessons' own events and drops others that the game may report, so the expected
        /// lists stay exact.
        /// </summary>
        public string[] Analytics => [.. Game.host.Fakes.Analytics.Events.Select(e => e.Name).Where(n => n.StartsWith("tutorial", StringComparison.Ordinal))];

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// The result follows the enum's order, and xUnit compares arrays in order, so expected lists
    /// must be written in that order too.
    /// </summary>
    private static ETutorial[] Cleared(TutorialManager tutorials) =>
        Enum.GetValues<ETutorial>().Where(tutorials.CheckIfTutorialWasPassed).ToArray();

    private static readonly ETutorial[] FirstThree = [ETutorial.BUY_RECIPE, ETutorial.LEVELUP_RECIPE, ETutorial.START_RECIPE];

    /// <summary>
    /// Columns are level, tier, money, diamonds, reputation, chefs and the flags expected. Level 1
    /// passes the buying lesson, and level 3 the level-up and starting lessons as well. The rows
    /// with 50 and 60 diamonds stand on either side of the roach limit.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0, 0, new ETutorial[0])]
    [InlineData(1, 0, 0, 0, 0, 0, new[] { ETutorial.BUY_RECIPE })]
    [InlineData(3, 0, 0, 0, 0, 0, new[] { ETutorial.BUY_RECIPE, ETutorial.LEVELUP_RECIPE, ETutorial.START_RECIPE })]
    // Money past the first research's cost (4 × 1.1^e × 100) or a researched tier clears the research lesson.
    [InlineData(3, 1, 0, 0, 0, 0, new[] { ETutorial.BUY_RECIPE, ETutorial.LEVELUP_RECIPE, ETutorial.START_RECIPE, ETutorial.RESEARCH })]
    // 1e12 money is where the franchise lesson starts: it is shown then, not passed here.
    [InlineData(1, 0, 1e12, 0, 0, 0, new[] { ETutorial.BUY_RECIPE, ETutorial.RESEARCH })]
    // A chef owned passes the achievement and hiring lessons; two and more than 50 diamonds the roach's.
    [InlineData(1, 0, 0, 60, 0, 1, new[] { ETutorial.BUY_RECIPE, ETutorial.FIRST_ACHIEVEMENT, ETutorial.HIRE_CHEF })]
    [InlineData(1, 0, 0, 60, 0, 2, new[] { ETutorial.BUY_RECIPE, ETutorial.FIRST_ACHIEVEMENT, ETutorial.HIRE_CHEF, ETutorial.ROACH })]
    [InlineData(1, 0, 0, 50, 0, 2, new[] { ETutorial.BUY_RECIPE, ETutorial.FIRST_ACHIEVEMENT, ETutorial.HIRE_CHEF })]
    // Reputation passes the franchise; the specializations are left to their lesson.
    [InlineData(1, 0, 0, 0, 5, 0, new[] { ETutorial.BUY_RECIPE, ETutorial.FRANCHISE })]
    public void An_old_save_gets_the_flags_of_the_states_it_has_passed(double level, int tier, double money, double diamonds,
        double reputation, int chefs, ETutorial[] expected)
    {
        using var lessons = new Lessons(level, tier, money);
        lessons.Owned.OwnedChefCount = chefs;
        Assert.False(lessons.Tutorials.tutorialsClearedUpdated);
        // The first frames came before the save: no lesson started on them.
        Assert.Null(lessons.Running);
        lessons.Game.ApplySavedGame(save =>
        {
            save.money = money;
            save.diamonds = diamonds;
            save.reputation = reputation;
        });
        // Read with no frame in between: catching up happens while the save is applied, before a
        // rule can start a lesson that the player is past.
        Assert.True(lessons.Tutorials.tutorialsClearedUpdated);
        Assert.Equal(expected, Cleared(lessons.Tutorials));
    }

    [Fact]
    public void Saved_flags_stay_set_and_are_saved_again_whole()
    {
        // Two sources of flags in one save: UPGRADE_RECIPE is set in the save itself, although
        // nothing in this state would earn it, and FRANCHISE follows from the reputation of 5.
        using var lessons = new Lessons(level: 0).Saved(save => save.reputation = 5, ETutorial.UPGRADE_RECIPE);
        Assert.Contains(ETutorial.UPGRADE_RECIPE, Cleared(lessons.Tutorials));
        Assert.Contains(ETutorial.FRANCHISE, Cleared(lessons.Tutorials));

        var collected = new IdleBrevolta.Game.Persistence.SaveGame();
        new TutorialsParticipant().Collect(collected);
        // The whole list is written, unset flags included, because a flag is found by its lesson's
        // enum value as the index.
        Assert.Equal(12, collected.tutorialsCleared.Count);
        Assert.True(collected.tutorialsCleared[(int)ETutorial.FRANCHISE]);
    }

    /// <summary>
    /// The rules in their order: the first whose state holds and whose flag is not set starts, pointing at its
    /// buttons. Each row: the first recipe's level and tier, the money earned, the reputation, the flags set.
    /// </summary>
    public static TheoryData<double, int, double, double, ETutorial[], ETutorial?, string[]> Rules => new()
    {
        { 0, 0, 5, 0, [], ETutorial.BUY_RECIPE, [Buy] },
        { 1, 0, 11, 0, [ETutorial.BUY_RECIPE], null, [] },
        { 1, 0, 12, 0, [ETutorial.BUY_RECIPE], ETutorial.LEVELUP_RECIPE, [Buy] },
        { 2, 0, 0, 0, [ETutorial.BUY_RECIPE, ETutorial.LEVELUP_RECIPE], ETutorial.START_RECIPE, [TutorialTargets.FirstRecipeStart] },
        { 4, 0, 1e12, 0, FirstThree, ETutorial.RESEARCH, [TutorialTargets.ResearchButton, TutorialTargets.FirstResearchBuy] },
        // A researched first recipe has no research lesson.
        { 4, 1, 1e12, 0, FirstThree, ETutorial.FRANCHISE, [TutorialTargets.FranchiseButton] },
        { 4, 0, 1e12, 0, [.. FirstThree, ETutorial.RESEARCH], ETutorial.FRANCHISE, [TutorialTargets.FranchiseButton] },
        { 4, 1, 0, 5, [.. FirstThree, ETutorial.FRANCHISE], ETutorial.SPECIALIZATION, [TutorialTargets.UpgradesButton] },
        { 4, 1, 0, 5, [.. FirstThree, ETutorial.FRANCHISE, ETutorial.SPECIALIZATION], null, [] },
    };

    /// <summary>
    /// The money is added after the save on purpose. Saved with 1e12 coins, the research flag would
    /// be set by the catch-up, as a row of the old save test shows, and the research row here would
    /// start the franchise lesson instead.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rules))]
    public void The_first_rule_whose_state_holds_starts_its_lesson(double level, int tier, double money, double reputation,
        ETutorial[] cleared, ETutorial? expected, string[] targets)
    {
        using var lessons = new Lessons(level, tier).Saved(save => save.reputation = reputation, cleared);
        // Earned in play, after the flags caught up with the save.
        lessons.Game.player.AddMoney(money);
        lessons.Game.host.Step();
        Assert.Equal(expected, lessons.Running);
        Assert.Equal(targets, lessons.Queue);
        // The flag is set when the lesson starts, not when it ends, so a lesson broken off halfway
        // does not come back.
        if (expected is { } started) Assert.True(lessons.Tutorials.CheckIfTutorialWasPassed(started));
    }

    [Fact]
    public void Away_from_the_recipes_screen_a_recipe_lesson_first_points_at_the_recipes_menu_button()
    {
        using var lessons = new Lessons(level: 0, money: 5, screen: EScreens.SHOP).Saved();
        var tutorials = lessons.Tutorials;
        Assert.Equal(ETutorial.BUY_RECIPE, lessons.Running);
        // The button that the lesson points at now has already left the queue and stands in
        // buttonReference. Putting it back in front gives the full order: first the recipes menu
        // button, then the buy button.
        Assert.Equal([TutorialTargets.RecipesMenuButton, Buy], lessons.Queue.Prepend(tutorials.clickableSpot.buttonReference!).ToArray());
        // The way back comes before the lesson's first text, so it is step -1 and asks for a tap
        // at once. The numbers of the ordinary steps stay the same with or without it.
        Assert.Equal(-1, tutorials.Current.step);
        Assert.True(tutorials.AtTappingStep);
        Assert.Equal("TutorialMessage_0_-1", TutorialManager.MessageKey(ETutorial.BUY_RECIPE, -1));
    }

    public enum EStart { Achievement, Diamonds, LootBoxClosed, Roach, Cart }

    /// <summary>
    /// Columns are the event, the chefs owned, the diamonds, the lesson expected and its buttons.
    /// With no chef, 80 diamonds start the achievement lesson and 100 do not, while hiring needs
    /// 100 and refuses 99. Placing a chef needs exactly one owned, and a cart starts nothing.
    /// </summary>
    public static TheoryData<EStart, int, double, ETutorial?, string[]> EventStarts => new()
    {
        { EStart.Achievement, 0, 80, ETutorial.FIRST_ACHIEVEMENT,
            [TutorialTargets.OptionsButton, TutorialTargets.AchievementsButton, TutorialTargets.CollectAllButton] },
        { EStart.Achievement, 0, 100, null, [] },
        { EStart.Achievement, 1, 80, null, [] },
        { EStart.Diamonds, 0, 100, ETutorial.HIRE_CHEF, [TutorialTargets.ShopButton] },
        { EStart.Diamonds, 0, 99, null, [] },
        { EStart.Diamonds, 1, 100, null, [] },
        { EStart.LootBoxClosed, 1, 0, ETutorial.EQUIP_CHEF,
            [TutorialTargets.ChefsButton, TutorialTargets.FirstChefSlot, TutorialTargets.FirstChefInList, TutorialTargets.CloseChefsPopupButton, TutorialTargets.RecipesMenuButton] },
        { EStart.LootBoxClosed, 2, 0, null, [] },
        { EStart.Roach, 0, 0, ETutorial.ROACH, [] },
        { EStart.Cart, 0, 0, null, [] },
    };

    /// <summary>
    /// Sends each start the way it comes in the game: three kinds through a signal, the closed loot
    /// box through a direct call. The spawn signal carries a pair with the cart first and the roach
    /// second, and the one that did not appear is null.
    /// </summary>
    private static void Raise(Lessons lessons, EStart start)
    {
        switch (start)
        {
            case EStart.Achievement: TutorialManager.Achievements.Current.AchievementUnlocked.Raise(); break;
            case EStart.Diamonds: MainCharacter.DiamondUpdated.Raise(); break;
            case EStart.LootBoxClosed: lessons.Tutorials.LootboxTutorial(); break;
            case EStart.Roach: ClickableRewardsSpawner.SpawnedClickableObject.Raise((null, lessons.Game.host.World.SceneRoot.AddChild("Roach").AddComponent<RoachBehavior>())); break;
            case EStart.Cart: ClickableRewardsSpawner.SpawnedClickableObject.Raise((lessons.Game.host.World.SceneRoot.AddChild("Cart").AddComponent<CartBehavior>(), null)); break;
        }
    }

    [Theory]
    [MemberData(nameof(EventStarts))]
    public void An_event_starts_its_lesson_when_the_state_calls_for_it(EStart start, int chefs, double diamonds, ETutorial? expected, string[] targets)
    {
        // Level 1 with the buying flag set and no money leaves every ordered rule unmet, so a
        // lesson seen after the event was started by it.
        using var lessons = new Lessons(level: 1).Saved(save => save.diamonds = diamonds, ETutorial.BUY_RECIPE);
        lessons.Owned.OwnedChefCount = chefs;
        Assert.Null(lessons.Running);
        Raise(lessons, start);
        // No frame is run after the event: the lesson starts while the event is being handled.
        Assert.Equal(expected, lessons.Running);
        Assert.Equal(targets, lessons.Queue);
    }

    /// <summary>
    /// A roach is not kept waiting as the achievement and hiring lessons are.
    /// </summary>
    [Fact]
    public void A_roach_during_a_lesson_is_let_go_and_the_next_one_after_it_starts_the_roach_lesson()
    {
        using var lessons = new Lessons(level: 0, money: 5).Saved();
        Assert.Equal(ETutorial.BUY_RECIPE, lessons.Running);
        Raise(lessons, EStart.Roach);
        Assert.Equal(ETutorial.BUY_RECIPE, lessons.Running);
        lessons.Tutorials.EndTutorial();
        // Three frames after the end give a held start the time to show itself. The buying lesson
        // does not return either, though its state still holds, because its flag is set.
        lessons.Game.host.RunFrames(3);
        Assert.Null(lessons.Running);
        Raise(lessons, EStart.Roach);
        Assert.Equal(ETutorial.ROACH, lessons.Running);
    }

    [Theory]
    [InlineData(EStart.Achievement, 80, ETutorial.FIRST_ACHIEVEMENT)]
    [InlineData(EStart.Diamonds, 100, ETutorial.HIRE_CHEF)]
    public void An_event_start_during_a_lesson_is_held_and_starts_once_it_ends(EStart start, double diamonds, ETutorial expected)
    {
        using var lessons = new Lessons(level: 0, money: 5).Saved(save => save.diamonds = diamonds);
        Assert.Equal(ETutorial.BUY_RECIPE, lessons.Running);
        Raise(lessons, start);
        Assert.Equal(ETutorial.BUY_RECIPE, lessons.Running);
        // A held lesson has not started, so its flag must still be unset; setting it now would
        // lose the lesson if the game closed before its turn.
        Assert.False(lessons.Tutorials.CheckIfTutorialWasPassed(expected));
        lessons.Tutorials.EndTutorial();
        // Ending the running lesson does not start the held one in the same call; the next frame
        // does.
        lessons.Game.host.Step();
        Assert.Equal(expected, lessons.Running);
    }

    [Theory]
    [InlineData(EStart.Achievement, 0)]
    [InlineData(EStart.LootBoxClosed, 1)]
    public void The_achievement_and_chef_placing_lessons_start_once(EStart start, int chefs)
    {
        // 10 diamonds lie below the hiring lesson's 100, so with no chef the achievement event
        // calls for its own lesson.
        using var lessons = new Lessons(level: 1).Saved(save => save.diamonds = 10, ETutorial.BUY_RECIPE);
        lessons.Owned.OwnedChefCount = chefs;
        Raise(lessons, start);
        var first = Assert.NotNull(lessons.Running);
        lessons.Tutorials.EndTutorial();
        // The state is the same as at the first raise, so the flag is what stops the second start.
        Raise(lessons, start);
        Assert.Null(lessons.Running);
        Assert.True(lessons.Tutorials.CheckIfTutorialWasPassed(first));
    }

    /// <summary>
    /// The three numbered events mark the ends of chef placing, the first upgrade and research; the
    /// other rows report nothing. The buying lesson is started by hand here with its flag already
    /// set and sends no tutorial_started, which the next test sees when the rule starts it.
    /// </summary>
    [Theory]
    [InlineData(ETutorial.BUY_RECIPE, new string[0])]
    [InlineData(ETutorial.EQUIP_CHEF, new[] { "tutorial_completed_1" })]
    [InlineData(ETutorial.UPGRADE_RECIPE, new[] { "tutorial_completed_2" })]
    [InlineData(ETutorial.RESEARCH, new[] { "tutorial_completed_3" })]
    [InlineData(ETutorial.FRANCHISE, new string[0])]
    public void Ending_a_lesson_reports_its_part_of_the_guided_start(ETutorial tutorial, string[] reported)
    {
        using var lessons = new Lessons(level: 1).Saved(cleared: ETutorial.BUY_RECIPE);
        lessons.Tutorials.StartTutorial(tutorial);
        lessons.Tutorials.EndTutorial();
        Assert.Equal(reported, lessons.Analytics);
    }

    [Fact]
    public void The_first_lesson_is_reported_as_it_starts()
    {
        using var lessons = new Lessons(level: 0, money: 5).Saved();
        Assert.Equal(ETutorial.BUY_RECIPE, lessons.Running);
        Assert.Equal(["tutorial_started"], lessons.Analytics);
    }

    [Fact]
    public void Unseen_lessons_pass_as_they_would_start_and_open_what_they_open()
    {
        using var game = new EconomyHost(money: 1e12);
        // The options are left at their defaults, without ShowTutorials, so lessons are passed
        // instead of shown.
        var setup = new GameSetup(game.host.World.SceneRoot, new GameOptions(), IdleBrevolta.Game.Persistence.SaveGameManager.Instance!.steps);
        new TutorialsModule().Install(setup);
        var kitchen = game.UseKitchen();
        kitchen.recipesControllers.Add(game.AddRecipe(level: 4, unlockCost: 4));
        game.host.Step();
        game.ApplySavedGame(save => save.money = 1e12);
        // Applying the save sets the flags that its level and money have earned, but leaves the
        // franchise to its rule, as the 1e12 row of the old save test shows. This frame is needed
        // for that rule to pass.
        game.host.Step();
        var tutorials = TutorialManager.Instance!;
        Assert.False(tutorials.thereIsAnActiveTutorial);
        // Every rule that holds has passed in the one frame: research, then the franchise behind it.
        Assert.Equal([.. FirstThree, ETutorial.RESEARCH, ETutorial.FRANCHISE], Cleared(tutorials));
    }

    [Fact]
    public void Skipping_the_tutorials_sets_every_flag_and_ends_the_running_lesson()
    {
        using var lessons = new Lessons(level: 0, money: 5).Saved();
        Assert.Equal(ETutorial.BUY_RECIPE, lessons.Running);
        lessons.Tutorials.SkipTutorials();
        Assert.Null(lessons.Running);
        Assert.Equal(Enum.GetValues<ETutorial>(), Cleared(lessons.Tutorials));
        // Level 0 with 5 coins still meets the buying rule, so the frames show that the flags hold
        // it back and not a change of state.
        lessons.Game.host.RunFrames(2);
        Assert.Null(lessons.Running);
    }

    [Fact]
    public void The_upgrades_menu_opens_in_the_real_game_once_the_first_upgrade_is_affordable()
    {
        using var game = KitchenGame.FromFolder().EnterKitchen();
        var upgrades = IdleBrevolta.Game.Upgrades.UpgradesScreenController.Instance!;
        var button = ScreenController.Instance!.menuButtons[(int)EScreens.UPGRADES];
        double cost = upgrades.CheapestShownUpgradeCost();
        // An infinite cost would mean that no upgrade is on show, and the amounts computed below
        // would be meaningless.
        Assert.True(double.IsFinite(cost) && cost > 5, $"the first upgrade costs {cost}");
        Assert.True(button.IsLocked);

        // Steps up to the limit from one coin below it. With the 5 coins of a new game the wallet
        // stands at cost - 1 here, and the next coin makes it exactly the cost, so an exact match
        // must open the menu.
        game.Wallet.AddMoney(cost - 6);
        game.Host.RunFrames(2);
        Assert.True(button.IsLocked);
        game.Wallet.AddMoney(1);
        game.Host.RunFrames(2);
        Assert.False(button.IsLocked);
    }
}
