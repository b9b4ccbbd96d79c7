/*
 * Builds single kitchen components by hand in a headless host instead of starting the game, then
 * steps frames and reads what they show. The chef bonuses and the Halloween calendar come from
 * small fakes placed in the static StandIn properties, which each test sets before the component
 * that reads them runs. The background tests need no fake: they compare the scroll offset, or the
 * drawn rectangle, with the time that has passed.
 */
using IdleBrevolta.Game.Chefs;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Chefs.Screen;
using IdleBrevolta.Game.Kitchen.Screen;
using IdleBrevolta.Game.StandIns;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Platform.UI;
using IdleBrevolta.Tests.Platform.UI;

namespace IdleBrevolta.Tests.Kitchen;

/// <summary>The chef panel's summary, the kitchen floor and the scrolling background.</summary>
public class KitchenPartsTests
{
    /// <summary>Each effect that is not 0 gets its part, levels first, the others on lines of their own.</summary>
    [Theory]
    [InlineData(25, 8, 0, "Lv. +25\nProfit x8")]
    [InlineData(10, 0, 0, "Lv. +10")]
    [InlineData(0, 3, 2, "\nProfit x3\nGlobal x2")]
    [InlineData(0, 0, 0, "")]
    public void The_chef_panel_sums_up_the_placed_chefs(int levels, int production, int extra, string expected)
    {
        // Each line but the levels brings its own line break in front, so with 0 levels the text
        // begins with an empty line.
        using var host = new HeadlessHost();
        var chefs = new FixedChefs { effects = new ChefEffects(levels, production, extra) };
        StandIn.Chefs = chefs;
        var panel = Panel(host, withRecipe: true);

        Assert.Equal(expected, panel.effectsDescription!.Value);
    }

    [Fact]
    public void The_chef_panel_of_no_recipe_is_empty_and_a_placed_chef_rewrites_it()
    {
        using var host = new HeadlessHost();
        var chefs = new FixedChefs();
        StandIn.Chefs = chefs;
        var empty = Panel(host, withRecipe: false);
        var panel = Panel(host, withRecipe: true);
        Assert.Equal("", empty.GetTotalEffects());
        Assert.Equal("", panel.effectsDescription!.Value);

        chefs.effects = new ChefEffects(15, 0, 0);
        // No frame is stepped after this, so the panel must rewrite its text within the event
        // itself. The panel without a recipe hears the same event and stays empty.
        ChefRoster.ChefAllocated.Raise(new ChefAllocation(new ChefBehaviour(), 0, 0));

        Assert.Equal("Lv. +15", panel.effectsDescription.Value);
        Assert.Equal("", empty.effectsDescription!.Value);
    }

    [Theory]
    [InlineData(true, "floor")]
    [InlineData(false, "floor_halloween")]
    public void The_floor_follows_the_Halloween_event(bool ended, string picture)
    {
        using var host = new HeadlessHost();
        // Set before the first step, in which the floor chooses its picture. An ended event gives
        // the regular floor.
        StandIn.Halloween = new Calendar(ended);
        var node = host.World.SceneRoot.AddChild("Floor");
        var floor = node.AddComponent<Floor>();
        floor.floor = node.AddComponent<Image>();
        floor.regularFloor = host.World.Pictures.Get("kitchen", "floor");
        floor.halloweenFloor = host.World.Pictures.Get("kitchen", "floor_halloween");

        host.Step();

        Assert.Equal(picture, floor.floor.Picture?.Name);
    }

    /// <summary>The texture offset is the time since start times the speed, within one repeat; the vertical one stays 0.</summary>
    [Theory]
    [InlineData(1f, 0.25, 0.25f)]
    [InlineData(0.02f, 10.0, 0.2f)]
    [InlineData(0.5f, 3.0, 0.5f)]
    public void The_background_scrolls_with_the_time_since_start(float speed, double seconds, float offset)
    {
        using var host = new HeadlessHost();
        var tiles = host.World.SceneRoot.AddChild("Wall").AddComponent<AnimateTiles>();
        tiles.scrollSpeed = speed;

        host.RunSeconds(seconds, 0.05f);

        // For example, 10 s at 0.02 gives 0.2, while 3 s at 0.5 gives 1.5, which wraps to 0.5.
        // Summed float frames are not exact, hence three decimals.
        Assert.Equal(offset, tiles.horizontalOffset, 3);
        Assert.Equal(0, tiles.verticalOffset);
    }

    /// <summary>
    /// The kitchen's wall moves about a fifth of a window pixel per frame: it is drawn in whole pixels, so the picture
    /// changes only on the frames where it moved by one, and then by exactly one pixel, never more.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 11)]
    [InlineData(1f, 22)]
    public void The_wall_moves_in_whole_pixel_steps(float pixelsPerUnit, int changesPerSecond)
    {
        using var host = new HeadlessHost();
        var picture = host.World.Pictures.Get("kitchen", "background");
        picture.Exists = true;
        picture.Width = 1080;
        picture.Height = 660;
        var wall = host.World.SceneRoot.AddChild("Wall", new RectF(0, 0, World.CanvasWidth, 330)).AddComponent<AnimateTiles>();
        wall.picture = picture;
        // With a repeat of 1080 units this is 0.02 × 1080 = 21.6 units a second: 21.6 pixels at
        // one pixel per unit, and 10.8 at half a pixel.
        wall.scrollSpeed = 0.02f;
        var context = new RecordingDrawContext { PixelsPerUnit = pixelsPerUnit };

        // Null until the first frame has been drawn, so that frame sets the starting point and is
        // not counted as a change.
        float? last = null;
        int changes = 0;
        for (int frame = 0; frame < 60; frame++)
        {
            host.Step(1f / 60);
            // Emptied for each frame, so that Pictures[0] below is the first picture of this frame
            // and not of an earlier one.
            context.Clear();
            wall.Draw(context, wall.Node.Rect, 1f);
            // The rectangle is in canvas units, and only after scaling to window pixels must its
            // edge be a whole number.
            float left = context.Pictures[0].Rect.X * pixelsPerUnit;
            Assert.Equal(MathF.Round(left), left, 3);
            if (last is { } before && before != left)
            {
                Assert.Equal(1f, MathF.Abs(left - before), 3);
                changes++;
            }
            last = left;
        }

        // Sixty frames make one second. Rounding 10.8 or 21.6 pixels to whole steps can give one
        // change fewer, depending on where the second begins.
        Assert.InRange(changes, changesPerSecond - 1, changesPerSecond);
    }

    private static RecipeChefDisplay Panel(HeadlessHost host, bool withRecipe)
    {
        var node = host.World.SceneRoot.AddChild("Panel");
        // The node stays inactive while its fields are filled in, so the panel first wakes with
        // its text and recipe in place. Without a recipe, recipeController is left unset, which is
        // the empty panel's case.
        node.SetActive(false);
        var panel = node.AddComponent<RecipeChefDisplay>();
        panel.effectsDescription = node.AddChild("Effects").AddComponent<Text>();
        if (withRecipe) panel.recipeController = host.World.SceneRoot.AddChild("Recipe").AddComponent<RecipesController>();
        node.SetActive(true);
        host.Step();
        return panel;
    }

    /// <summary>
    /// Gives the same effects for every recipe index. The field can be changed, so a test can alter
    /// the bonuses after the panel has been built.
    /// </summary>
    private sealed class FixedChefs : IChefBonuses
    {
        public ChefEffects effects;
        public ChefEffects GetEffects(int recipeIndex) => effects;
        public double GetNumberOfChefs(ERarity rarity) => 0;
        public double GetNumberOfChefsWithSynergy(int recipeIndex) => 0;
    }

    private sealed class Calendar(bool ended) : IHalloweenCalendar
    {
        public bool HalloweenEnded() => ended;
    }
}
