using System.Diagnostics;
using System.Globalization;
using IdleBrevolta.Game.Chefs;
using IdleBrevolta.Game.Chefs.Scenes;
using IdleBrevolta.Game.Chefs.Screen;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Kitchen.Screen;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Navigation.Scenes;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Shop.Items;
using IdleBrevolta.Platform;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Window;

/// <summary>
/// The chef scenes in the real desktop build, and a player with 500 diamonds buying a box in the shop, revealing its
/// chef and placing it on Lemonade through the chefs screen with clicks: the row's level and price rise, the cook
/// wears the chef's head, and the money keeps rising by itself.
/// Where the widgets are comes from the same scenes built on the headless host.
/// </summary>
public sealed class ChefWindowTests
{
    [Fact]
    public void The_portrait_grid_shows_every_chef_each_framed_in_its_rarity()
    {
        var image = Canvas.SceneScreenshot(ChefScenes.ChefPortraits);
        var (cells, _) = Layout(ChefScenes.ChefPortraits, () =>
            [.. World.Current!.SceneRoot.FindChild("Portraits")!.Children.Select(c => c.WorldRect)]);

        Assert.True(cells.Length >= 100, $"only {cells.Length} portraits");
        // Every portrait is drawn (no placeholder): many colours in each of the first, the middle and the last cell.
        foreach (var cell in new[] { cells[0], cells[cells.Length / 2], cells[^1] })
            Assert.True(Region(image, cell).DistinctColours() > 150, $"a portrait at {cell} looks empty");
        // The frames of the commons are grey, of the legendaries red.
        Assert.True(Region(image, Edge(cells[0])).Share(p => Math.Abs(p.R - p.B) < 30 && p.R > 120) > 0.4f, "the first common frame is not grey");
        Assert.True(Region(image, Edge(cells[^1])).Share(p => p.R > p.B + 60) > 0.3f, "the last legendary frame is not red");
    }

    [Fact]
    public void The_chefs_screen_shows_placed_chefs_empty_and_locked_slots_and_the_effects()
    {
        var image = Canvas.SceneScreenshot(ChefScenes.Chefs);
        var (placed, locked, effects) = LayoutOfChefsScreen();

        Assert.True(Region(image, placed).DistinctColours() > 150, "the occupied slot shows no portrait");
        Assert.True(Region(image, locked).Share(p => Math.Abs(p.R - p.G) < 20 && Math.Abs(p.G - p.B) < 25) > 0.5f, "the locked slot is not grey");
        Assert.True(Region(image, effects).Share(p => PixelRegion.Luma(p) < 130) > 0.03f, "the effects text is missing");
    }

    [Fact]
    public void The_chef_list_shows_its_rows_over_the_dimmed_game()
    {
        var image = Canvas.SceneScreenshot(ChefScenes.ChefList);
        var rows = Layout(ChefScenes.ChefList, () => [.. ChefListPopup.Instance!.activeDisplays.Take(5).Select(r => r.portrait!.Node.WorldRect)]).Rects;

        Assert.Equal(5, rows.Length);
        foreach (var portrait in rows) Assert.True(Region(image, portrait).DistinctColours() > 100, $"the row portrait at {portrait} is empty");
    }

    /// <summary>Screenshot once every star has come and settled; one star per rarity step is lit, no more, and the close button is back.</summary>
    [Theory]
    [InlineData(ERarity.LEGENDARY)]
    [InlineData(ERarity.EPIC)]
    [InlineData(ERarity.COMMON)]
    public void The_reveal_lights_one_star_per_rarity_step_and_brings_the_close_button_back(ERarity rarity)
    {
        string scene = ChefScenes.RevealOf(rarity);
        int lit = (int)rarity + 1;
        PngImage image;
        using (var display = VirtualDisplay.Start())
        using (var data = new TempFolder("ib-window-data-"))
        using (var game = GameSession.Start(display, ["--scene", scene, "--data-dir", data.Path]))
        {
            string last = "loot-box/star/" + (lit - 1).ToString(CultureInfo.InvariantCulture);
            image = game.ShotWhen(r => r.ReadyOn(scene) && r.Has(last) && r.Shows("loot-box/back"), $"the {lit} stars of {rarity} and the close button");
            game.Quit();
        }
        var (rects, _) = Layout(scene, () =>
        {
            var view = (LootBoxView)LootBoxController.Instance!.view!;
            var portrait = view.portraitLayer!.GetComponentInChildren<ChefPortrait>()!;
            return [.. portrait.stars.Select(s => s.Node.WorldRect), view.closeButton!.WorldRect];
        }, frames: 180);

        for (int i = 0; i < lit; i++)
            Assert.True(Region(image, rects[i]).Share(Gold) > 0.08f, $"star {i} at {rects[i]} is not lit");
        if (lit < 6)
        {
            var next = rects[lit - 1];
            var beyond = new RectF(next.X + ChefPortrait.StarStep, next.Y, next.Width, next.Height);
            Assert.True(Region(image, beyond).Share(Gold) < 0.01f, $"a star beyond the {lit} of {rarity} is lit");
        }
        Assert.True(Region(image, rects[6]).Share(p => p.R > p.G + 60) > 0.3f, "the close button did not come back");
    }

    /// <summary>
    /// A shop box just bought shows as that box: the bronze box brown (not the grey of the silver art it used to take),
    /// the silver one grey, the gold one gold, each with its name written in the header bar.
    /// </summary>
    [Theory]
    [InlineData(ChefScenes.LootBoxBronze, "bronze")]
    [InlineData(ChefScenes.LootBoxSilver, "silver")]
    [InlineData(ChefScenes.LootBoxGold, "gold")]
    [InlineData(ScreenScenes.LootBoxView, "bronze")]
    public void A_bought_box_shows_in_its_own_colour_under_its_name(string scene, string metal)
    {
        var image = Canvas.SceneScreenshot(scene, frames: 30);
        var (rects, _) = Layout(scene, () =>
        {
            var view = (LootBoxView)LootBoxController.Instance!.view!;
            return [view.boxImage!.Node.WorldRect, view.title!.text!.Node.WorldRect];
        }, frames: 30);
        // The chest's front, below its lid and beside its lock.
        var box = rects[0];
        var front = new RectF(box.X + box.Width * 0.2f, box.Y + box.Height * 0.5f, box.Width * 0.2f, box.Height * 0.3f);
        Func<(byte R, byte G, byte B), bool> colour = metal switch
        {
            "bronze" => p => p.R > p.G + 30 && p.G > p.B + 20 && p.R < 240,
            "silver" => p => Math.Abs(p.R - p.B) < 40 && p.G > 150 && p.B >= p.R - 10,
            _ => p => p.R > 200 && p.G > 150 && p.B < 130,
        };
        Assert.True(Region(image, front).Share(colour) > 0.5f, $"the box of {scene} is not {metal}");
        Assert.True(Region(image, rects[1]).Share(p => PixelRegion.Luma(p) < 110) > 0.02f, $"the header of {scene} is empty");
    }

    /// <summary>The new game of the shop scene holds 500 diamonds, which the counter shows where a plain new game shows 0.</summary>
    [Fact]
    public void The_500_diamonds_scene_opens_the_shop_with_the_diamonds_counted()
    {
        var rich = Canvas.SceneScreenshot(ChefScenes.Chefs500);
        var plain = Canvas.SceneScreenshot(Game.Navigation.Scenes.ScreenScenes.ShopScreen);
        var (rects, _) = Layout(ChefScenes.Chefs500, () =>
        [
            World.Current!.SceneRoot.FindChild("Top bar")!.FindChild("Diamonds pill")!.WorldRect,
            ScreenController.Instance!.menuButtons[(int)EScreens.SHOP].Node.WorldRect,
        ]);

        Assert.True(Canvas.Difference(rich, plain, rects[0]) > 0.01f, "the diamond counter does not show the 500 diamonds");
        var shop = new RectF(rects[1].X + 6, rects[1].Y + 30, 10, 80);
        Assert.True(Region(rich, shop).Share(p => p.R > 150 && p.R > p.B + 70) > 0.6f, "the shop is not the screen shown");
    }

    [Fact]
    public void A_box_bought_in_the_shop_gives_a_chef_that_placed_on_lemonade_raises_it_dresses_the_cook_and_earns_by_itself()
    {
        var layout = PlacementLayout.Read();
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder("ib-window-data-");
        using var game = DesktopProcess.Start(["--scene", ChefScenes.Chefs500, "--screenshot", data.File("end.png"), "--after", "60", "--data-dir", data.Path],
            display.Environment);
        var window = display.FindWindow(Canvas.WindowTitle, game);
        game.WaitForLine("[Loading] Game data read; entering " + ChefScenes.Chefs500, 40);
        Thread.Sleep(2000);
        var look = data.File("look.png");
        ClickUntil(display, window, layout.RecipesButton, look, image => Region(image, Margin(layout.RecipesButton)).Share(Orange) > 0.6f, "the recipes button");
        var before = Capture(display, window, data.File("before.png"));
        Thread.Sleep(1500);
        var stillBefore = Capture(display, window, data.File("still.png"));

        // The shop's bronze box, opened with a tap, its card turned over with another, closed once its stars are lit.
        ClickUntil(display, window, layout.ShopButton, look, image => Region(image, Margin(layout.ShopButton)).Share(Orange) > 0.6f, "the shop button");
        ClickUntil(display, window, layout.BronzeBox, look, image => Region(image, Margin(layout.OptionsButton)).MeanLuma() < 95, "the bronze box's purchase button");
        var closed = Capture(display, window, data.File("closed.png"));
        ClickUntil(display, window, layout.Box, look, image => Canvas.Difference(closed, image, layout.Card) > 0.2f, "the box");
        var card = Capture(display, window, data.File("card.png"));
        ClickUntil(display, window, layout.Card, look, image => Canvas.Difference(card, image, layout.Card) > 0.1f, "the chef's card");
        Thread.Sleep((int)(ChefPortrait.StarInterval * 6 * 1000) + 1500);
        ClickUntil(display, window, layout.CloseBox, look, image => Region(image, Margin(layout.OptionsButton)).MeanLuma() > 95, "the box's close button");

        ClickUntil(display, window, layout.ChefsButton, look, image => Region(image, Margin(layout.ChefsButton)).Share(Orange) > 0.6f, "the chefs button");
        ClickUntil(display, window, layout.Slot, look, image => Region(image, layout.FirstChefPortrait).DistinctColours() > 100, "Lemonade's first slot");
        ClickUntil(display, window, layout.FirstChef, look, image => Region(image, layout.SlotButtonIcon).DistinctColours() > 150, "the first chef of the list");
        ClickUntil(display, window, layout.CloseList, look, image => Region(image, Margin(layout.OptionsButton)).MeanLuma() > 95, "the list's close button");
        ClickUntil(display, window, layout.RecipesButton, look, image => Region(image, Margin(layout.RecipesButton)).Share(Orange) > 0.6f, "the recipes button");
        Thread.Sleep(500);
        var placed = Capture(display, window, data.File("placed.png"));
        Thread.Sleep(3000);
        var later = Capture(display, window, data.File("later.png"));

        Assert.True(Canvas.Difference(before, stillBefore, layout.Money) < 0.002f, "the money moved before any chef worked");
        Assert.True(Canvas.Difference(before, placed, layout.Diamonds) > 0.005f, "the box was not paid for");
        Assert.True(Canvas.Difference(before, placed, layout.Level) > 0.02f, "the row's level did not change");
        Assert.True(Canvas.Difference(before, placed, layout.Price) > 0.02f, "the row's price did not change");
        Assert.True(Canvas.Difference(before, placed, layout.CookHead) > 0.05f, "the cook does not wear the chef's head");
        Assert.True(Canvas.Difference(placed, later, layout.Money) > 0.005f, "the money did not rise by itself");
        game.WaitForExit(60);
        Canvas.AssertNoCrash(game);
    }

    private static (RectF Placed, RectF Locked, RectF Effects) LayoutOfChefsScreen()
    {
        var (rects, _) = Layout(ChefScenes.Chefs, () =>
        {
            var rows = ChefMenuController.Instance!.displays;
            return [Slot(rows[0], 0).WorldRect, Slot(rows[2], 2).WorldRect, rows[0].effectsDescription!.Node.WorldRect];
        });
        return (Inset(rects[0]), Inset(rects[1]), rects[2]);
    }

    private static Node Slot(RecipeChefDisplay row, int index) => row.slots.Cast<ChefSlot>().Single(s => s.slotIndex == index).Node;

    /// <summary>Builds the scene on the headless host and reads canvas rectangles from it.</summary>
    private static (RectF[] Rects, int Unused) Layout(string scene, Func<RectF[]> read, int frames = 10)
    {
        using var game = KitchenGame.FromFolder(startScene: scene);
        Assert.True(game.Host.RunUntil(() => game.World.Scenes.CurrentName == scene && (DAO.Instance != null), 900));
        game.Host.RunUntil(() => SaveGameManager.Instance?.objectsPopulated == true || scene == ChefScenes.ChefPortraits, 300);
        game.Host.RunFrames(frames);
        return (read(), 0);
    }

    private sealed record PlacementLayout(RectF ChefsButton, RectF ShopButton, RectF BronzeBox, RectF Box, RectF Card, RectF CloseBox,
        RectF Slot, RectF FirstChef, RectF FirstChefPortrait, RectF SlotButtonIcon, RectF CloseList, RectF RecipesButton, RectF OptionsButton,
        RectF Level, RectF Price, RectF CookHead, RectF Money, RectF Diamonds)
    {
        /// <summary>Plays the same steps on the headless host, through the same buttons, reading where each one is.</summary>
        public static PlacementLayout Read()
        {
            using var game = KitchenGame.FromFolder(startScene: ChefScenes.Chefs500);
            Assert.True(game.Host.RunUntil(() => game.World.Scenes.CurrentName == ChefScenes.Chefs500 && SaveGameManager.Instance?.objectsPopulated == true, 900));
            game.Host.RunFrames(10);
            var screens = ScreenController.Instance!;
            var row = (RecipeDisplay)RestaurantsManager.Instance!.recipesControllers[0].display!;
            var level = row.level!.Node.WorldRect;
            var price = row.sellingPrice!.Node.WorldRect;
            var cook = RestaurantsManager.Instance.chefsRoot!.Children[0].WorldRect;
            var bar = game.World.SceneRoot.FindChild("Top bar")!;
            RectF Menu(EScreens screen) => screens.menuButtons[(int)screen].Node.WorldRect;

            var bronze = Game.Shop.ShopScreenController.Instance!.shopDisplays.Single(d => d.item!.itemPrefabName == "BronzeBox").purchaseButton!;
            var bronzeRect = bronze.Node.WorldRect;
            game.Tap(bronze);
            game.Host.RunFrames(30);
            var view = (LootBoxView)LootBoxController.Instance!.view!;
            var box = view.box!.Node.WorldRect;
            game.Tap(view.box);
            game.Host.RunFrames(30);
            var portrait = view.portraitLayer!.GetComponentInChildren<ChefPortrait>()!;
            var card = portrait.revealButton!.Node.WorldRect;
            game.Tap(portrait.revealButton);
            game.Host.RunSeconds(ChefPortrait.StarInterval * 6 + 0.5);
            var close = view.closeButton!.WorldRect;
            game.Tap(view.closeButton.GetComponent<IdleBrevolta.Platform.UI.Button>()!);
            game.Host.RunFrames(40);

            screens.SetActiveScreen_Chefs();
            game.Host.RunFrames(5);
            var slot = ChefWindowTests.Slot(ChefMenuController.Instance!.displays[0], 0).WorldRect;
            ChefListPopup.Instance!.ShowFor(RestaurantsManager.Instance.recipesControllers[0], 0);
            game.Host.RunFrames(30);
            var first = ChefListPopup.Instance.activeDisplays[0].Node.WorldRect;
            var firstPortrait = ChefListPopup.Instance.activeDisplays[0].portrait!.Node.WorldRect;
            var slotIcon = ChefListPopup.Instance.slotButtons[0].icon!.Node.WorldRect;
            var closeList = screens.chefListPopup!.Node.FindChild("Panel")!.FindChild("Title bar")!.FindChild("Back")!.WorldRect;
            return new PlacementLayout(Menu(EScreens.CHEFS), Menu(EScreens.SHOP), bronzeRect, box, card, close, slot, first, firstPortrait,
                slotIcon, closeList, Menu(EScreens.RECIPES), Menu(EScreens.OPTIONS), level, price, new RectF(cook.X + 50, cook.Y, 60, 90),
                bar.FindChild("Money pill")!.WorldRect, bar.FindChild("Diamonds pill")!.WorldRect);
        }
    }

    /// <summary>Clicks the target until a grab of the window shows what the click does (a busy machine may drop a click).</summary>
    private static void ClickUntil(VirtualDisplay display, string window, RectF target, string file, Func<PngImage, bool> done, string what)
    {
        var point = Canvas.InWindow(target, Canvas.DefaultWindowWidth, Canvas.DefaultWindowHeight).Center;
        for (int attempt = 0; attempt < 3; attempt++)
        {
            display.Click(window, (int)point.X, (int)point.Y);
            for (int look = 0; look < 10; look++)
            {
                Thread.Sleep(400);
                if (done(Capture(display, window, file))) return;
            }
        }
        Assert.Fail($"clicking {what} did not do what it does");
    }

    private static RectF Margin(RectF button) => new(button.X + 6, button.Y + 30, 10, 80);

    private static bool Orange((byte R, byte G, byte B) p) => p.R > 150 && p.R > p.B + 70;

    /// <summary>The window as it is now: a grab of the virtual screen cut to the window.</summary>
    private static PngImage Capture(VirtualDisplay display, string window, string file)
    {
        var info = new ProcessStartInfo("scrot") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        info.Environment["DISPLAY"] = display.Name;
        info.ArgumentList.Add("-o");
        info.ArgumentList.Add(file);
        using (var process = Process.Start(info) ?? throw new InvalidOperationException("scrot did not start."))
            Assert.True(process.WaitForExit(TimeSpan.FromSeconds(10)) && process.ExitCode == 0, "scrot failed: " + process.StandardError.ReadToEnd());
        var geometry = display.Run("getwindowgeometry", "--shell", window).Split('\n', StringSplitOptions.TrimEntries)
            .Select(line => line.Split('=')).Where(pair => pair.Length == 2).ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));
        return PngImage.Load(file).Crop(geometry["X"], geometry["Y"], geometry["WIDTH"], geometry["HEIGHT"]);
    }

    private static bool Gold((byte R, byte G, byte B) p) => p.R > 200 && p.G > 150 && p.B < 120;

    private static RectF Inset(RectF r) => new(r.X + 20, r.Y + 20, r.Width - 40, r.Height - 60);

    /// <summary>A strip along the left edge of a portrait cell, where its frame is.</summary>
    private static RectF Edge(RectF cell) => new(cell.X + 2, cell.Y + cell.Height * 0.35f, cell.Width * 0.06f, cell.Height * 0.3f);

    private static PixelRegion Region(PngImage image, RectF canvas)
    {
        var r = Canvas.InWindow(canvas, image.Width, image.Height);
        return PixelRegion.Of(image, r.X, r.Y, r.Width, r.Height);
    }
}
