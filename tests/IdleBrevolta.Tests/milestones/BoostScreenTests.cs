using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Milestones.Screen;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Input;
using IdleBrevolta.Platform.UI;
using IdleBrevolta.Tests.Rigs;
using static IdleBrevolta.Tests.Rigs.KitchenRig;

namespace IdleBrevolta.Tests.Milestones;

/// <summary>The milestone levels the recipes read and the boosts grid that shows them.</summary>
public class BoostScreenTests
{
    /// <summary>The grid's levels: 10, 25, 50, then 100 × k − 200 for milestone k, one per bonus row.</summary>
    [Theory]
    [InlineData(1, new double[] { 10 })]
    [InlineData(4, new double[] { 10, 25, 50, 100 })]
    [InlineData(7, new double[] { 10, 25, 50, 100, 200, 300, 400 })]
    public void The_milestone_levels_follow_the_bonus_rows(int rows, double[] expected)
    {
        using var rig = new KitchenRig(milestoneRows: [.. Enumerable.Repeat(Profit(2), rows)]);
        var screen = BoostsPanel.Build(rig.host.World.SceneRoot);

        Assert.Equal(expected, screen.milestones);
    }

    /// <summary>With 30 rows the last row is at 2700; level 3000 has passed every row and three more milestones, each doubling the price.</summary>
    [Fact]
    public void Past_the_last_row_every_hundred_levels_doubles_the_price()
    {
        using var rig = new KitchenRig(milestoneRows: [.. Enumerable.Repeat(Profit(1), 30)]);
        var screen = BoostsPanel.Build(rig.host.World.SceneRoot);
        rig.Start();
        var recipe = rig.Recipe(0);

        recipe.recipe.level = 3000;
        recipe.RecalculateBonuses();

        Assert.Equal(2700, screen.milestones[^1]);
        Assert.Equal(33, recipe.currentMilestoneReached);
        Assert.Equal(8, recipe.currentProductionBoost);
        Assert.Equal(33, screen.GetTotalBoostsUnlocked());
    }

    /// <summary>A speed row doubles the speed whatever its amount and says " x2 Speed"; a profit row gives its amount.</summary>
    [Theory]
    [InlineData(0, "The cooks find their rhythm: x2 Speed")]
    [InlineData(1, "Bigger portions! x3 Profit")]
    [InlineData(3, "Bigger portions! x2.5 Profit")]
    public void Selecting_a_cell_describes_its_boost(int cell, string expected)
    {
        using var rig = new KitchenRig(milestoneRows: [Speed(3), Profit(3), Speed(1), Profit(2.5)]);
        rig.data.boostDescriptions = [.. Enumerable.Range(0, 40).Select(i => new BoostDescription
        {
            id = i, description = i % 2 == 0 ? "The cooks find their rhythm:" : "Bigger portions!",
        })];
        var screen = Open(rig);

        screen.boostDisplays[cell].SelectDisplay();

        Assert.Equal(expected, screen.descriptionText!.Value);
        Assert.All(screen.boostDisplays, c => Assert.Equal(c.id == cell, c.background!.Picture == (c.IsUnlocked ? c.unlockedSelectedBackground : c.lockedSelectedBackground)));
    }

    /// <summary>A change of language writes the selected cell's description again, and the selection stays.</summary>
    [Fact]
    public void The_description_follows_the_language_of_the_selected_cell()
    {
        using var rig = new KitchenRig(milestoneRows: [Speed(3), Profit(3)]);
        rig.data.boostDescriptions = [.. Enumerable.Range(0, 20).Select(i => new BoostDescription { id = i, description = "Bigger portions!" })];
        var screen = Open(rig);
        screen.boostDisplays[1].SelectDisplay();
        var texts = rig.host.World.SceneRoot.AddChild("Localization").AddComponent<LocalizationManager>();

        texts.BuildDictionaries(CsvGrid.SplitCsvGrid("language_name,Português,English\nBigger portions!,Porções maiores!,Bigger portions!\nProfit,Lucro,Profit"));
        texts.SetLanguage("pt_br");

        Assert.Equal("Porções maiores! x3 Lucro", screen.descriptionText!.Value);
        Assert.True(screen.boostDisplays[1].IsSelected);
    }

    /// <summary>Before the first franchise only the cells of the recipes shown in the kitchen are shown.</summary>
    [Theory]
    [InlineData(new int[0], 1)]
    [InlineData(new[] { 0 }, 2)]
    [InlineData(new[] { 0, 1, 2, 3 }, 5)]
    public void Only_the_cells_of_the_recipes_shown_are_shown(int[] bought, int recipesShown)
    {
        using var rig = new KitchenRig();
        var screen = Open(rig);
        rig.Buy(bought);

        screen.BringToFront();

        Assert.All(screen.boostDisplays, cell => Assert.Equal(cell.id / 4 < recipesShown, cell.Node.ActiveSelf));
        Assert.All(screen.boostDisplays, cell => Assert.Equal("dish" + cell.id / 4 + "_1", cell.icon!.Picture?.Name));
        Assert.All(screen.boostDisplays, cell => Assert.Equal(screen.milestones[cell.id % 4].ToString(), cell.level!.Value));
    }

    /// <summary>
    /// The cells from five rows above the visible top down to the last row in view draw their parts (the viewport is
    /// 1030 units high, a bit over seven rows of 144).
    /// </summary>
    [Theory]
    [InlineData(0, 0, 39)]
    [InlineData(700, 0, 64)]
    [InlineData(1000, 5, 74)]
    [InlineData(2000, 40, 109)]
    public void The_grid_draws_only_the_cells_near_the_visible_rows(float offset, int first, int last)
    {
        using var rig = new KitchenRig(milestoneRows: [.. Enumerable.Repeat(Profit(2), 12)], savedLevels: Enumerable.Repeat(1.0, 10).ToArray());
        var screen = Open(rig);

        screen.gridContainer!.ScrollTo(offset);
        rig.host.Step();

        Assert.Equal(offset, screen.gridContainer.Offset);
        Assert.All(screen.boostDisplays, cell =>
        {
            bool drawn = cell.id >= first && cell.id <= last;
            Assert.Equal(drawn, cell.icon!.Node.ActiveSelf);
            Assert.Equal(drawn, cell.level!.Node.ActiveSelf);
            Assert.Equal(drawn, cell.lockOverlay!.Node.ActiveSelf);
        });
    }

    /// <summary>
    /// Every cell that shows in the viewport draws its picture and level, whatever the viewport's height and however
    /// far the grid is scrolled, down to its end with all ten recipes shown.
    /// </summary>
    [Theory]
    [InlineData(1030, 0f)]
    [InlineData(1030, 0.5f)]
    [InlineData(1030, 1f)]
    [InlineData(1500, 1f)]
    [InlineData(400, 0.7f)]
    public void Every_cell_in_view_draws_its_parts(float viewportHeight, float scrolled)
    {
        using var rig = new KitchenRig(milestoneRows: [.. Enumerable.Repeat(Profit(2), 12)], savedLevels: Enumerable.Repeat(1.0, 10).ToArray());
        var screen = Open(rig);
        var grid = screen.gridContainer!;
        grid.Node.Rect = grid.Node.Rect with { Height = viewportHeight };
        rig.host.Step();

        grid.ScrollTo(grid.MaxOffset * scrolled);
        rig.host.Step();

        var inView = screen.boostDisplays.Where(cell =>
            cell.Node.Rect.Bottom - grid.Offset > 0 && cell.Node.Rect.Y - grid.Offset < viewportHeight).ToList();
        Assert.NotEmpty(inView);
        Assert.All(inView, cell => Assert.True(cell.icon!.Node.ActiveSelf && cell.level!.Node.ActiveSelf, $"cell {cell.id} is in view but blank"));
    }

    /// <summary>A reached milestone shows unlocked; after a franchise clears the flags it shows locked again.</summary>
    [Fact]
    public void A_reached_milestone_unlocks_its_cell_until_a_franchise_clears_it()
    {
        using var rig = new KitchenRig(money: 1e6);
        var screen = Open(rig);
        var recipe = rig.Recipe(0);
        recipe.UpgradeRecipe(0, 10);

        screen.BringToFront();
        Assert.True(screen.boostDisplays[0].IsUnlocked);
        Assert.False(screen.boostDisplays[0].lockOverlay!.Node.ActiveSelf);
        Assert.True(screen.boostDisplays[1].lockOverlay!.Node.ActiveSelf);

        recipe.recipe.level = 0;
        recipe.RecalculateBonuses();
        screen.BringToFront();

        Assert.False(screen.boostDisplays[0].IsUnlocked);
        Assert.True(screen.boostDisplays[0].lockOverlay!.Node.ActiveSelf);
        Assert.Same(screen.boostDisplays[0].lockedSelectedBackground, screen.boostDisplays[0].background!.Picture);
    }

    /// <summary>Opened again within the half second of its closing, the screen stays open instead of hiding itself.</summary>
    [Theory]
    [InlineData(0.1)]
    [InlineData(0.4)]
    public void The_boosts_screen_opened_again_while_closing_stays_open(double reopenAfter)
    {
        using var rig = new KitchenRig();
        var screen = Open(rig);

        Close(screen).Click();
        rig.host.RunSeconds(reopenAfter);
        BoostsPanel.Show(screen);
        rig.host.RunSeconds(1);

        Assert.True(screen.Node.ActiveSelf);
    }

    [Fact]
    public void The_back_key_closes_the_boosts_screen()
    {
        using var rig = new KitchenRig();
        var screen = Open(rig);

        rig.host.PressKey(EKey.Escape);
        rig.host.RunSeconds(0.6);

        Assert.False(screen.Node.ActiveSelf);
        Assert.Equal(0, BackStack.Count);
    }

    private static Button Close(BoostScreenController screen) =>
        screen.Node.FindChild("Panel")!.FindChild("Close")!.GetComponent<Button>()!;

    /// <summary>The grid built and opened, as the boosts button opens it.</summary>
    [Fact]
    public void The_wheel_over_a_cell_scrolls_the_grid()
    {
        using var rig = new KitchenRig(milestoneRows: [.. Enumerable.Repeat(Profit(2), 12)], savedLevels: Enumerable.Repeat(1.0, 10).ToArray());
        var screen = Open(rig);
        var grid = screen.gridContainer!;
        Assert.True(grid.MaxOffset > 0, "the grid is too short to scroll");

        rig.host.World.Input.SetPointer(screen.boostDisplays[0].Node.WorldRect.Center, false);
        rig.host.World.Input.AddWheel(-2);
        rig.host.Step();

        Assert.Equal(Math.Min(2 * grid.WheelStep, grid.MaxOffset), grid.Offset);
    }

    private static BoostScreenController Open(KitchenRig rig)
    {
        var screen = BoostsPanel.Build(rig.host.World.SceneRoot);
        rig.Start();
        BoostsPanel.Show(screen);
        rig.host.RunFrames(2);
        return screen;
    }
}
