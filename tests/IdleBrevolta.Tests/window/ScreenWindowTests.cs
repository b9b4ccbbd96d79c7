using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Navigation.Scenes;
using IdleBrevolta.Game.Navigation.Screen;
using IdleBrevolta.Game.Options.Screen;
using IdleBrevolta.Game.Scenes;
using IdleBrevolta.Platform;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Window;

/// <summary>
/// The developers' scenes of the screens and popups, screenshot in the real desktop build: a chosen screen covers
/// the recipe list and only its own menu button is orange; a popup's panel shows over the dimmed game.
/// </summary>
public sealed class ScreenWindowTests
{
    [Theory]
    [InlineData(ScreenScenes.UpgradesScreen, EScreens.UPGRADES)]
    [InlineData(ScreenScenes.ChefsScreen, EScreens.CHEFS)]
    [InlineData(ScreenScenes.ResearchScreen, EScreens.RESEARCH)]
    [InlineData(ScreenScenes.ShopScreen, EScreens.SHOP)]
    [InlineData(ScreenScenes.OptionsScreen, EScreens.OPTIONS)]
    [InlineData(ScreenScenes.FranchiseScreen, EScreens.FRANCHISE)]
    public void A_chosen_screen_covers_the_recipes_and_only_its_menu_button_looks_selected(string scene, EScreens screen)
    {
        var (buttons, content) = Layout(scene);
        var image = Canvas.SceneScreenshot(scene);

        for (int i = 0; i < buttons.Length; i++)
        {
            float orange = Region(image, Margin(buttons[i])).Share(Orange);
            if (i == (int)screen) Assert.True(orange > 0.6f, $"the button of {screen} is not orange ({orange:P0})");
            else Assert.True(orange < 0.1f, $"button {i} looks selected on {screen} ({orange:P0} orange)");
        }
        // Where the first recipe rows sit on the recipes screen, the chosen screen shows its own content instead.
        float changed = Canvas.Difference(RecipesScreen.Value, image, content);
        Assert.True(changed > 0.3f, $"the recipe list shows through {screen} ({changed:P0} of its area changed)");
    }

    /// <summary>The game screen with the recipes screen chosen, as a new game shows it.</summary>
    private static readonly Lazy<PngImage> RecipesScreen = new(() => Canvas.SceneScreenshot(SceneCatalog.IdleDev));

    [Theory]
    [InlineData(ScreenScenes.HelpPopup)]
    [InlineData(ScreenScenes.RecipesHelp)]
    [InlineData(ScreenScenes.ChefListPopup)]
    [InlineData(ScreenScenes.LootBoxView)]
    [InlineData(ScreenScenes.TwoButtonPopup)]
    public void A_popup_shows_its_light_panel_over_the_dimmed_menu(string scene)
    {
        var (buttons, _) = Layout(scene);
        var image = Canvas.SceneScreenshot(scene);
        var panel = new RectF(World.CanvasWidth / 2 - 150, World.CanvasHeight / 2 - 40, 300, 80);
        Assert.True(Region(image, panel).MeanLuma() > 200, $"no light panel in the middle of {scene}");
        // The options button is blue, and darker under the veil than it is on its own.
        var options = Region(image, Margin(buttons[(int)EScreens.OPTIONS]));
        Assert.True(options.MeanLuma() < 95, $"the menu is not dimmed under {scene} ({options.MeanLuma()})");
    }

    private static RectF Margin(RectF button) => new(button.X + 6, button.Y + 30, 10, 80);

    private static (RectF[] Buttons, RectF Content) Layout(string scene)
    {
        using var game = KitchenGame.FromFolder();
        game.World.Scenes.Load(scene);
        Assert.True(game.Host.RunUntil(() => game.World.Scenes.CurrentName == scene && RestaurantsManager.Instance?.recipesControllers.Count == 10));
        game.Host.RunFrames(10);
        var screens = ScreenController.Instance!;
        var recipes = screens.screens[(int)EScreens.RECIPES].FindChild("Recipes")!.WorldRect;
        return ([.. screens.menuButtons.Select(b => b.Node.WorldRect)], new RectF(recipes.X + 40, recipes.Y + 40, recipes.Width - 80, 400));
    }


    private static PixelRegion Region(PngImage image, RectF canvas)
    {
        var r = Canvas.InWindow(canvas, image.Width, image.Height);
        return PixelRegion.Of(image, r.X, r.Y, r.Width, r.Height);
    }

    private static bool Orange((byte R, byte G, byte B) p) => p.R > 150 && p.R > p.B + 70;
}
