using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Kitchen.Scenes;
using IdleBrevolta.Game.Milestones.Screen;
using IdleBrevolta.Game.Scenes;
using IdleBrevolta.Platform;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Window;

/// <summary>
/// The developers' scenes of the recipe screen and the boosts popup, screenshot in the real desktop build. Where the
/// widgets are, and what state each shows, comes from the same scene built on the headless host.
/// </summary>
public sealed class DeveloperSceneWindowTests
{
    /// <summary>At the end of the grid every cell in view has its picture and level; reached ones are light, locked ones dark.</summary>
    [Fact]
    public void The_boosts_scene_shows_every_cell_in_view_with_its_state()
    {
        var cells = BoostCells();
        Assert.Contains(cells, cell => cell.Reached);
        Assert.Contains(cells, cell => !cell.Reached);
        var image = Canvas.SceneScreenshot(SceneCatalog.Boosts);

        foreach (var cell in cells)
        {
            int colours = Region(image, cell.Icon).DistinctColours();
            Assert.True(colours > 40, $"cell {cell.Id} has no picture ({colours} colours)");
            float ink = Region(image, cell.Level).Share(p => PixelRegion.Luma(p) < 110);
            Assert.True(ink > 0.02f, $"cell {cell.Id} has no level ({ink:P1} ink)");
            float light = Region(image, cell.Margin).MeanLuma();
            Assert.True(cell.Reached ? light > 170 : light < 120, $"cell {cell.Id} (reached: {cell.Reached}) has a background of luma {light}");
        }
    }

    /// <summary>
    /// The fast recipe with a chef shows a full cooking bar, the one without an empty one; both buy buttons are green,
    /// the button of the recipe short of money is grey.
    /// </summary>
    [Fact]
    public void The_recipe_rows_scene_shows_each_row_state()
    {
        var rows = RowRects();
        // The rows' states come with their first dishes: the fast recipes cook for a moment first.
        var image = Canvas.SceneScreenshot(SceneCatalog.RecipeRows, frames: 120);

        float full = Region(image, rows[RecipeRowsScene.withChef].Bar).Share(Green);
        Assert.True(full > 0.6f, $"the fast recipe with a chef has a bar of only {full:P0} green");
        float empty = Region(image, rows[RecipeRowsScene.withoutChef].Bar).Share(Green);
        Assert.True(empty < 0.05f, $"the fast recipe without a chef has a bar of {empty:P0} green");
        Assert.True(Region(image, rows[RecipeRowsScene.withChef].Buy).Share(Green) > 0.5f, "the first buy button is not green");
        Assert.True(Region(image, rows[RecipeRowsScene.withoutChef].Buy).Share(Green) > 0.5f, "the second buy button is not green");
        Assert.True(Region(image, rows[RecipeRowsScene.shortOfMoney].Buy).Share(Green) < 0.05f, "the buy button short of money is not grey");
    }


    private sealed record BoostCell(int Id, bool Reached, RectF Icon, RectF Level, RectF Margin);

    /// <summary>The cells wholly in the grid's view once the scene has scrolled it to its end.</summary>
    private static List<BoostCell> BoostCells()
    {
        using var game = Open(SceneCatalog.Boosts);
        var screen = BoostScreenController.Instance!;
        var grid = screen.gridContainer!;
        Assert.True(game.Host.RunUntil(() => grid.MaxOffset > 0 && grid.Offset == grid.MaxOffset));
        game.Host.RunFrames(120);
        var view = grid.Node.WorldRect;
        return [.. screen.boostDisplays
            .Where(cell => cell.Node.ActiveInHierarchy && cell.Node.WorldRect.Y >= view.Y && cell.Node.WorldRect.Bottom <= view.Bottom)
            .Select(cell =>
            {
                var rect = cell.Node.WorldRect;
                return new BoostCell(cell.id, cell.IsUnlocked, cell.icon!.Node.WorldRect, cell.level!.Node.WorldRect,
                    new RectF(rect.X + 2, rect.Y + 20, 10, 60));
            })];
    }

    private sealed record RowRect(RectF Bar, RectF Buy);

    private static RowRect[] RowRects()
    {
        using var game = Open(SceneCatalog.RecipeRows);
        game.Host.RunFrames(120);
        return [.. Enumerable.Range(0, RecipeRowsScene.notBought).Select(i =>
        {
            var row = game.Row(i);
            // The middle of the bar, away from the price written on it.
            var bar = row.progressSlider!.Node.WorldRect;
            return new RowRect(new RectF(bar.X + 20, bar.Y + 8, 60, bar.Height - 16), row.upgradeButton!.Node.WorldRect);
        })];
    }

    /// <summary>The scene on the headless host, in a world of its own.</summary>
    private static KitchenGame Open(string scene)
    {
        var game = KitchenGame.FromFolder();
        game.World.Scenes.Load(scene);
        Assert.True(game.Host.RunUntil(() => game.World.Scenes.CurrentName == scene && RestaurantsManager.Instance?.recipesControllers.Count == 10));
        return game;
    }

    private static PixelRegion Region(PngImage image, RectF canvas)
    {
        var r = Canvas.InWindow(canvas, image.Width, image.Height);
        return PixelRegion.Of(image, r.X, r.Y, r.Width, r.Height);
    }

    private static bool Green((byte R, byte G, byte B) p) => p.G > p.R + 40 && p.G > p.B + 40;
}
