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
        // The checks below rely on the order of these children: the first cell has to be a common
        // chef and the last a legendary one.
        var (cells, _) = Layout(ChefScenes.ChefPortraits, () =>
            [.. World.Current!.SceneRoot.FindChild("Portraits")!.Children.Select(c => c.WorldRect)]);

        // Besides checking the grid's size, this keeps the first, middle and last index below
        // valid if the scene came up empty.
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
        // The scene has to keep a chef in slot 0 of the first row and a locked slot 2 in the third
        // row, because LayoutOfChefsScreen picks those two by index.
        var image = Canvas.SceneScreenshot(ChefScenes.Chefs);
        var (placed, locked, effects) = LayoutOfChefsScreen();

        Assert.True(Region(image, placed).DistinctColours() > 150, "the occupied slot shows no portrait");
        Assert.True(Region(image, locked).Share(p => Math.Abs(p.R - p.G) < 20 && Math.Abs(p.G - p.B) < 25) > 0.5f, "the locked slot is not grey");
        // Text is recognised by its dark pixels: more than 3% of the rectangle must have a luma
        // under 130, whatever the words say.
        Assert.True(Region(image, effects).Share(p => PixelRegion.Luma(p) < 130) > 0.03f, "the effects text is missing");
    }

    [Fact]
    public void The_chef_list_shows_its_rows_over_the_dimmed_game()
    {
        var image = Canvas.SceneScreenshot(ChefScenes.ChefList);
        // Take(5) caps the result, so the count of 5 asserted below means that the list has at
        // least five rows, not exactly five.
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
        using var game = GameSession.OpenScene(display, ChefScenes.Chefs500, data);
        game.ClickUntil("menu/recipes", r => r.Screen == nameof(EScreens.RECIPES) && r.Settled, "the recipes screen");
        var before = game.Shot();
        var money = game.Last!.Money;
        // A second and a half of game time in which no chef works yet.
        game.RunFrames(90);
        Assert.True(game.Last!.Money == money, "the money moved before any chef worked");

        // The shop's bronze box, opened with a tap, its card turned over with another, closed once its stars are lit.
        game.ClickUntil("menu/shop", r => r.Screen == nameof(EScreens.SHOP), "the shop");
        game.ClickUntil("shop/row/bronze-box/buy", r => r.Shows("loot-box/box"), "the bronze box bought");
        Assert.True(game.Last!.Diamonds < 500, "the box was not paid for");
        game.ClickUntil("loot-box/box", r => r.Shows("loot-box/card"), "the box opened");
        game.ClickUntil("loot-box/card", r => r.Has("loot-box/star/0"), "the chef's card turned");
        game.WaitForAddress("loot-box/back");
        game.ClickUntil("loot-box/back", r => !r.Has("loot-box/panel"), "the box closed");

        game.ClickUntil("menu/chefs", r => r.Screen == nameof(EScreens.CHEFS), "the chefs screen");
        game.ClickUntil("chefs/row/0/slot/0", r => r.Shows("chefs/list/row/0"), "the chef list of lemonade's first slot");
        game.ClickUntil("chefs/list/row/0", r => r.ChefsPlaced == 1, "the first chef of the list placed");
        game.ClickUntil("chefs/list/back", r => !r.Has("chefs/list/row/0"), "the list closed");
        game.ClickUntil("menu/recipes", r => r.Screen == nameof(EScreens.RECIPES) && r.Settled, "the recipes screen");
        var placed = game.Shot();
        money = game.Last!.Money;
        // Three seconds of game time in which the chef's recipe cooks by itself.
        game.RunFrames(180);
        game.WaitFor(r => r.Money > money, "the money risen by itself");
        game.Quit();

        Assert.True(Canvas.Difference(before, placed, layout.Level) > 0.02f, "the row's level did not change");
        Assert.True(Canvas.Difference(before, placed, layout.Price) > 0.02f, "the row's price did not change");
        Assert.True(Canvas.Difference(before, placed, layout.CookHead) > 0.05f, "the cook does not wear the chef's head");
    }

    private static (RectF Placed, RectF Locked, RectF Effects) LayoutOfChefsScreen()
    {
        var (rects, _) = Layout(ChefScenes.Chefs, () =>
        {
            var rows = ChefMenuController.Instance!.displays;
            return [Slot(rows[0], 0).WorldRect, Slot(rows[2], 2).WorldRect, rows[0].effectsDescription!.Node.WorldRect];
        });
        // The slots are trimmed so that their borders do not count towards the colours; the
        // effects text is measured whole.
        return (Inset(rects[0]), Inset(rects[1]), rects[2]);
    }

    /// <summary>
    /// Finds the slot by its own slotIndex, not its position in the list. Single throws when no
    /// slot or more than one has that index.
    /// </summary>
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

    /// <summary>Where the lemonade row's level and price and its cook are drawn, read from the scene on the headless host.</summary>
    private sealed record PlacementLayout(RectF Level, RectF Price, RectF CookHead)
    {
        public static PlacementLayout Read()
        {
            using var game = KitchenGame.FromFolder(startScene: ChefScenes.Chefs500);
            Assert.True(game.Host.RunUntil(() => game.World.Scenes.CurrentName == ChefScenes.Chefs500 && SaveGameManager.Instance?.objectsPopulated == true, 900));
            game.Host.RunFrames(10);
            var row = (RecipeDisplay)RestaurantsManager.Instance!.recipesControllers[0].display!;
            var cook = RestaurantsManager.Instance.chefsRoot!.Children[0].WorldRect;
            return new PlacementLayout(row.level!.Node.WorldRect, row.sellingPrice!.Node.WorldRect, new RectF(cook.X + 50, cook.Y, 60, 90));
        }
    }

    /// <summary>
    /// Low blue separates gold from white and light grey: (255, 200, 40) passes, (210, 210, 210)
    /// does not.
    /// </summary>
    private static bool Gold((byte R, byte G, byte B) p) => p.R > 200 && p.G > 150 && p.B < 120;

    /// <summary>
    /// Takes 20 off three sides and 40 off the far end in Y, so a 160 x 200 slot leaves 120 x 140.
    /// The rectangle must be larger than 40 x 60 for anything to remain.
    /// </summary>
    private static RectF Inset(RectF r) => new(r.X + 20, r.Y + 20, r.Width - 40, r.Height - 60);

    /// <summary>A strip along the left edge of a portrait cell, where its frame is.</summary>
    private static RectF Edge(RectF cell) => new(cell.X + 2, cell.Y + cell.Height * 0.35f, cell.Width * 0.06f, cell.Height * 0.3f);

    /// <summary>
    /// Scales by the picture's own size, so one canvas rectangle fits any window size. At 540 x
    /// 960, half the canvas, a 10 x 80 strip covers about 5 x 40 pixels.
    /// </summary>
    private static PixelRegion Region(PngImage image, RectF canvas)
    {
        var r = Canvas.InWindow(canvas, image.Width, image.Height);
        return PixelRegion.Of(image, r.X, r.Y, r.Width, r.Height);
    }
}
