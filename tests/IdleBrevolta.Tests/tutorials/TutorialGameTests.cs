/*
 * Plays the lessons in a whole game, on a host that the test steps frame by frame, by tapping
 * where a player would. Each test opens a KitchenGame into the shared game field, which Dispose
 * closes, and reads the running lesson through the static TutorialManager.Instance. Screen parts
 * are found by address: Seen asserts that a part is shown and gives its rectangle, and TapAt taps
 * its centre. FollowLessons and PlayLessons build on these to walk through lessons without knowing
 * their steps, which takes the last test from a new game to a chef at work.
 */
using System.Numerics;
using IdleBrevolta.Game.Chefs;
using IdleBrevolta.Game.Chefs.Screen;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Scenes;
using IdleBrevolta.Game.Shop;
using IdleBrevolta.Game.Tutorials;
using IdleBrevolta.Game.Upgrades.Screen;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Input;
using IdleBrevolta.Platform.UI;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Tutorials;

/// <summary>
/// The lessons in the real game, played by taps on the canvas: the hand on the real button and nothing else taking a
/// tap, the tap advancing before the button acts, a button that goes away, the back key, the floor and the wheel
/// under the veil, the specializations tab, their texts, and a new game followed up to its first chef at work.
/// </summary>
public sealed class TutorialGameTests : IDisposable
{
    /// <summary>
    /// A little inside the kitchen's top edge, so the first point probed on the floor does not lie
    /// on the border itself.
    /// </summary>
    private const float GameScreenTop = IdleBrevolta.Game.Setup.GameScreen.KitchenTop + 20;

    /// <summary>
    /// Null until the test opens a game, which is why Dispose checks for null: a test that fails
    /// while opening must show its own error.
    /// </summary>
    private KitchenGame game = null!;

    private TutorialManager Tutorials => TutorialManager.Instance!;

    /// <summary>
    /// Opens a game with the lessons switched on. Without a scene it enters the kitchen as a new
    /// game does; with one it starts there and waits until the scene is current and its ten recipes
    /// exist, since the tests index into them.
    /// </summary>
    private KitchenGame Open(string? scene = null)
    {
        game = KitchenGame.FromFolder(startScene: scene, tutorials: true);
        if (scene == null) game.EnterKitchen();
        else Assert.True(game.Host.RunUntil(() => game.World.Scenes.CurrentName == scene && RestaurantsManager.Instance?.recipesControllers.Count == 10));
        // Tests read the running lesson and tap its parts right after opening, so it gets a few
        // frames to start and be laid out.
        game.Host.RunFrames(3);
        return game;
    }

    public void Dispose() => game?.Dispose();

    /// <summary>
    /// Fails with the address in the message when the part is not shown. Addresses.Find, used
    /// elsewhere in these tests, also returns a hidden part, so it suits checks on a part that
    /// should be inactive.
    /// </summary>
    private RectF Seen(string address)
    {
        Assert.True(game.World.Addresses.TryResolve(address, out _, out var rect), address + " is not shown");
        return rect;
    }

    private bool Shown(string address) => game.World.Addresses.TryResolve(address, out _, out _);

    private void TapAt(string address) => TapAt(Seen(address).Center);

    /// <summary>
    /// The two frames after the tap let the lesson and the screen react before the caller looks at
    /// them.
    /// </summary>
    private void TapAt(Vector2 point)
    {
        game.Host.Tap(point);
        game.Host.RunFrames(2);
    }

    private void Continue() => TapAt("tutorial/continue");

    private void TapHighlight() => TapAt("tutorial/highlight");

    /// <summary>Taps only what the lesson asks for (its continue button, or where the highlight stands) until none runs.</summary>
    private void FollowLessons(int taps = 40)
    {
        // The limit on rounds turns a lesson that is stuck into a failure with its name and step,
        // instead of a test that does not end.
        for (int i = 0; i < taps && Tutorials.thereIsAnActiveTutorial; i++)
        {
            // A text step has a continue button and a tapping step has a highlight. At a tapping
            // step whose highlight is not up yet, for instance while a screen opens, there is
            // nothing to tap, so frames pass and the round counts against the limit.
            if (!Tutorials.AtTappingStep) Continue();
            else if (Shown("tutorial/highlight")) TapHighlight();
            else game.Host.RunFrames(10);
        }
        Assert.False(Tutorials.thereIsAnActiveTutorial, $"lesson {Tutorials.currentTutorial} still runs at step {Tutorials.Current.step}");
    }

    /// <summary>Follows every lesson that comes, until a few frames pass with none.</summary>
    private void PlayLessons()
    {
        // One lesson can set off the next, so three frames pass after each before deciding that
        // none follows. The bound of twelve stops lessons that keep starting each other.
        for (int i = 0; i < 12; i++)
        {
            game.Host.RunFrames(3);
            if (!Tutorials.thereIsAnActiveTutorial) return;
            FollowLessons();
        }
    }

    [Fact]
    public void A_new_game_points_at_the_lemonade_buy_button_which_alone_takes_a_tap_and_buys_once_after_the_step_moved_on()
    {
        Open();
        var lemonade = game.Recipe(0);
        Assert.Equal(ETutorial.BUY_RECIPE, Tutorials.currentTutorial);
        Assert.True(Tutorials.thereIsAnActiveTutorial);
        Assert.Equal(LocalizationManager.Lookup("TutorialTitle_0"), game.World.Addresses.Find("tutorial/title")!.GetComponent<Text>()!.Value);
        // The check above would also hold if both sides showed the bare key, so the title must
        // differ from it.
        Assert.NotEqual("TutorialTitle_0", Tutorials.title);

        Continue();
        Assert.True(Tutorials.AtTappingStep);
        var buy = Seen(TutorialTargets.FirstRecipeBuy);
        var highlight = Seen("tutorial/highlight");
        Assert.True(buy.Contains(highlight.Center) && highlight.Width < buy.Width);
        // Unturned here; the lesson that points down at the menu bar has the hand turned by 180.
        Assert.Equal(0, game.World.Addresses.Find("tutorial/hand")!.Rotation);
        Assert.False(Shown("tutorial/continue"));

        // Elsewhere nothing takes the tap: not the shop's menu button, not the kitchen floor.
        TapAt(TutorialTargets.ShopButton);
        TapAt(new Vector2(540, 500));
        Assert.Equal(EScreens.RECIPES, ScreenController.Instance!.currentScreen);
        Assert.Equal(0, lemonade.recipe.level);
        // Still on the tapping step: the stray taps neither acted on what lies beneath nor moved
        // the lesson on.
        Assert.Equal(1, Tutorials.Current.step);

        int stepWhenBought = int.MinValue;
        // Inserted ahead of the button's own handlers, so it records the step as it stands before
        // the purchase runs. Reading 2 there shows that the lesson left step 1 before the button
        // acted; int.MinValue would mean that the click did not arrive.
        game.Row(0).upgradeButton!.OnClick.Insert(0, () => stepWhenBought = Tutorials.Current.step);
        TapHighlight();
        // Level 1 and not 2: the tap reached the button once, though both the highlight and the
        // button lie under it.
        Assert.Equal(1, lemonade.recipe.level);
        Assert.Equal(2, stepWhenBought);
        Assert.False(Tutorials.AtTappingStep);
        Assert.True(Shown("tutorial/continue"));

        Continue();
        Assert.False(Tutorials.thereIsAnActiveTutorial);
        Assert.False(Shown("tutorial/highlight") || Shown("tutorial/continue"));
    }

    [Fact]
    public void A_tapping_step_whose_button_goes_away_ends_the_lesson_and_frees_the_screen()
    {
        Open();
        Continue();
        Assert.True(Tutorials.AtTappingStep);
        // The recipes screen closes under the lesson, as code may close it.
        ScreenController.Instance!.SetActiveScreen(EScreens.SHOP);
        // The lesson waits MissingTargetSeconds for its button before giving up; the extra 0.2
        // seconds take the run past that limit.
        game.Host.RunSeconds(TutorialManager.MissingTargetSeconds + 0.2f);
        Assert.False(Tutorials.thereIsAnActiveTutorial);
        Assert.False(game.World.Addresses.Find("tutorial/highlight")!.ActiveInHierarchy);
        // A tap on a menu button gets through again, which shows that the veil no longer takes it.
        TapAt(TutorialTargets.RecipesMenuButton);
        Assert.Equal(EScreens.RECIPES, ScreenController.Instance.currentScreen);
    }

    [Fact]
    public void The_back_key_continues_a_text_step_and_never_leaves_a_tapping_step()
    {
        Open();
        Assert.Equal(0, Tutorials.Current.step);
        game.Host.PressKey(EKey.Escape);
        Assert.Equal(1, Tutorials.Current.step);
        // The first press moved the lesson from step 0 to step 1, where a real tap is asked for.
        // Several more presses show that the key does not get past it later either.
        for (int i = 0; i < 3; i++) game.Host.PressKey(EKey.Escape);
        Assert.True(Tutorials.AtTappingStep);
        Assert.Equal(1, Tutorials.Current.step);
        Assert.True(Shown("tutorial/highlight"));
    }

    [Fact]
    public void Enter_continues_a_text_step_once_and_does_nothing_at_a_tapping_step()
    {
        Open();
        Assert.Equal(0, Tutorials.Current.step);
        game.Host.PressKey(EKey.Enter);
        Assert.Equal(1, Tutorials.Current.step);
        // Repeated presses must not buy the recipe or skip the step, which waits for the
        // highlighted button.
        for (int i = 0; i < 3; i++) game.Host.PressKey(EKey.Enter);
        Assert.True(Tutorials.AtTappingStep);
        Assert.Equal(1, Tutorials.Current.step);
        Assert.True(Shown("tutorial/highlight"));
    }

    [Fact]
    public void The_veil_keeps_presses_off_the_floor_and_its_wheel_scrolls_the_list_that_holds_the_button()
    {
        Open(SceneCatalog.FullKitchen);
        // A lesson pointing into the long list of ten recipes, whatever the scene's state would start.
        Tutorials.SkipTutorials();
        // Skipping set every flag, so no rule starts a lesson of its own. The queue is filled by
        // hand because StartTutorial is called directly here, and it must hold the button before
        // the tapping step takes it.
        Tutorials.clickableSpot.buttonsQueue.Enqueue(TutorialTargets.FirstRecipeBuy);
        Tutorials.StartTutorial(ETutorial.LEVELUP_RECIPE);
        Continue();
        Assert.True(Tutorials.AtTappingStep);
        // The floor under the veil, where the cooks stand and the visitors walk, takes no press.
        for (float y = GameScreenTop; y < 700; y += 100) Assert.True(game.World.IsOverInterface(new Vector2(540, y)), $"the floor at y {y} is open");

        var rows = RestaurantsManager.Instance!.recipesScrollContainer!;
        var list = rows.Parent!.GetComponent<ScrollView>()!;
        // A list that fits its view has no room to move, and the wheel check below would then fail
        // for the wrong reason.
        Assert.True(list.MaxOffset > 0, "the recipe list is too short to scroll");
        float before = list.Offset;
        // The wheel goes to what lies under the pointer, so the pointer is put over the fourth
        // row, unpressed, before the wheel turns.
        game.World.Input.SetPointer(rows.Children[3].WorldRect.Center, false);
        game.World.Input.AddWheel(-1);
        game.Host.Step();
        Assert.NotEqual(before, list.Offset);
        // The highlight stays on its button as the list moves.
        game.Host.RunFrames(2);
        Assert.True(Seen(TutorialTargets.FirstRecipeBuy).Contains(Seen("tutorial/highlight").Center));
    }

    [Fact]
    public void The_specializations_lesson_points_down_at_the_upgrades_menu_button_and_opens_the_specializations_tab()
    {
        Open();
        // With the other flags set, the specializations rule is the one left that can start a
        // lesson.
        foreach (var tutorial in Enum.GetValues<ETutorial>().Where(t => t != ETutorial.SPECIALIZATION)) Tutorials.SetCleared(tutorial);
        // The new game's first lesson is already running and one lesson runs at a time, so it has
        // to end before the reputation can call the next.
        Tutorials.EndTutorial();
        game.Wallet.AddReputation(5);
        game.Host.RunFrames(3);
        Assert.Equal(ETutorial.SPECIALIZATION, Tutorials.currentTutorial);
        Continue();
        Assert.True(Seen(TutorialTargets.UpgradesButton).Contains(Seen("tutorial/highlight").Center));
        Assert.Equal(180, game.World.Addresses.Find("tutorial/hand")!.Rotation);
        TapHighlight();
        Assert.Equal(EScreens.UPGRADES, ScreenController.Instance!.currentScreen);
        Assert.True(game.World.SceneRoot.GetComponentInChildren<UpgradesScreen>()!.ShowsSpecializations);
    }

    [Fact]
    public void Skipping_the_tutorials_on_the_options_screen_opens_every_menu_and_greys_the_button()
    {
        game = KitchenGame.FromFolder().EnterKitchen();
        var menus = ScreenController.Instance!.menuButtons;
        // The lessons are not switched on in this game, yet the three menus are locked: the locks
        // do not depend on lessons being shown.
        Assert.True(menus[(int)EScreens.CHEFS].IsLocked && menus[(int)EScreens.UPGRADES].IsLocked && menus[(int)EScreens.RESEARCH].IsLocked);
        TapAt(TutorialTargets.OptionsButton);
        TapAt("options/skip-tutorials");
        Assert.All(menus, menu => Assert.False(menu.IsLocked));
        // Filtering the whole enum by its flags and comparing it with the enum names any flag left
        // unset when this fails.
        Assert.Equal(Enum.GetValues<ETutorial>(), Enum.GetValues<ETutorial>().Where(Tutorials.CheckIfTutorialWasPassed));
        Assert.False(game.World.Addresses.Find("options/skip-tutorials")!.GetComponent<Button>()!.Interactable);
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("pt-BR")]
    public void Every_lesson_has_its_title_and_a_text_for_each_step_in_both_languages(string language)
    {
        game = KitchenGame.FromFolder(language).EnterKitchen();
        var texts = LocalizationManager.Instance!;
        foreach (var lesson in Tutorial.CreateAll())
        {
            // Steps count from 0, so a lesson of three steps needs the messages 0, 1 and 2 besides
            // its title. Step -1 is the extra step in front, which sends the player back to the
            // recipes screen.
            var keys = Enumerable.Range(0, lesson.numberOfSteps).Select(step => TutorialManager.MessageKey(lesson.tutorialType, step))
                .Prepend(TutorialManager.TitleKey(lesson.tutorialType));
            // The lessons on a recipe or the franchise button may begin with the way back to the recipes.
            if (lesson.tutorialType is ETutorial.BUY_RECIPE or ETutorial.LEVELUP_RECIPE or ETutorial.START_RECIPE or ETutorial.FRANCHISE)
                keys = keys.Append(TutorialManager.MessageKey(lesson.tutorialType, -1));
            // A text counts as missing when the lookup gives back the key itself.
            foreach (var key in keys) Assert.NotEqual(key, texts.GetLocalizedText(key));
        }
    }

    [Fact]
    public void A_new_game_followed_by_its_lessons_reaches_its_first_chef_at_work_on_the_lemonade()
    {
        Open();
        var lemonade = game.Recipe(0);
        FollowLessons();
        Assert.Equal(1, lemonade.recipe.level);
        Assert.True(Tutorials.CheckIfTutorialWasPassed(ETutorial.BUY_RECIPE));

        // Twelve coins call the level-up lesson, and what follows from it (cooking, the first upgrade).
        game.Wallet.AddMoney(20);
        PlayLessons();
        Assert.Equal(2, lemonade.recipe.level);
        Assert.True(Tutorials.CheckIfTutorialWasPassed(ETutorial.LEVELUP_RECIPE));

        // A hundred diamonds: the shop.
        game.Wallet.AddDiamonds(100, false);
        // The 100 diamonds are just enough to call the hiring lesson while no chef is owned; the
        // second gives it time to start before PlayLessons looks for one.
        game.Host.RunSeconds(1);
        PlayLessons();
        Assert.True(Tutorials.CheckIfTutorialWasPassed(ETutorial.HIRE_CHEF));
        Assert.False(ScreenController.Instance!.menuButtons[(int)EScreens.CHEFS].IsLocked);
        // A lesson on cooking may have come after it and led back to the kitchen.
        if (ScreenController.Instance.currentScreen != EScreens.SHOP) TapAt(TutorialTargets.ShopButton);

        // The player buys and opens a box, where no lesson points.
        var bronze = ShopScreenController.Instance!.shopDisplays.Single(d => d.item!.itemPrefabName == "BronzeBox");
        // Tapped directly, since the hiring lesson has ended and no highlight marks this button.
        game.Tap(bronze.purchaseButton!);
        game.Host.RunFrames(20);
        var chef = Assert.Single(ChefRoster.Instance!.ownedChefs);
        // The box is gone through in the player's order: open it, reveal the portrait, let its
        // stars run out, then close. Closing with exactly one chef owned is what calls the chef
        // placing lesson checked below.
        var view = (LootBoxView)LootBoxController.Instance!.view!;
        game.Tap(view.box!);
        game.Host.RunFrames(30);
        game.Tap(view.portraitLayer!.GetComponentInChildren<ChefPortrait>()!.revealButton!);
        game.Host.RunSeconds(ChefPortrait.StarInterval * 6 + 0.5);
        game.Tap(view.closeButton!.GetComponent<Button>()!);
        game.Host.RunFrames(40);

        Assert.Equal(ETutorial.EQUIP_CHEF, Tutorials.currentTutorial);
        PlayLessons();
        // The lesson's own taps put the chef on the first recipe; the test did not choose the
        // place.
        Assert.Same(lemonade, chef.restaurantAllocated!.Controller);
        Assert.Equal(EScreens.RECIPES, ScreenController.Instance.currentScreen);
        Assert.True(Tutorials.CheckIfTutorialWasPassed(ETutorial.EQUIP_CHEF));
        Assert.Contains(game.Host.Fakes.Analytics.Events, e => e.Name == "tutorial_completed_1");
    }
}
