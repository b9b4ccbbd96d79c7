using IdleBrevolta.Platform;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Window;

/// <summary>
/// The real desktop build started as a player starts it (loading screen, then "IdleDev"), seen in screenshots and
/// played with xdotool. Where the widgets are comes from the same scene built on the headless host.
/// </summary>
public sealed class KitchenWindowTests
{
    /// <summary>The share of a counter's pixels that one changed digit changes, with a margin: about 1 % of the money pill.</summary>
    private const float digitChange = 0.004f;

    [Fact]
    public void A_normal_start_opens_the_kitchen_with_its_recipe_list()
    {
        var layout = KitchenLayout.Read();
        using var display = VirtualDisplay.Start();
        var image = Screenshot(display, clicks: 0);

        // The first row is drawn: a light card holding the lemonade, with the green buy button of a recipe the five
        // starting coins pay for, and no second row yet.
        var row = Region(image, layout.FirstRow);
        Assert.True(row.DistinctColours() > 200, $"the first row has only {row.DistinctColours()} colours");
        Assert.True(Region(image, layout.FirstBuyButton).Share(Green) > 0.5f, "the first row's buy button is not green");
        Assert.True(Region(image, layout.SecondRow).DistinctColours() < 20, "a second row is shown before the first recipe is bought");
        // The kitchen above the list is a busy picture, not an empty frame.
        Assert.True(Region(image, layout.Kitchen).DistinctColours() > 1000);
    }

    [Fact]
    public void Clicking_the_first_buy_button_buys_the_recipe_and_shows_the_next()
    {
        var layout = KitchenLayout.Read();
        using var display = VirtualDisplay.Start();
        var before = Screenshot(display, clicks: 0);
        // Three levels at a coin each: the first level's dish sells a second later for a coin, and nothing cooks again
        // until the picture is tapped, so 5 - 1 + 1 - 1 - 1 = 3 coins are left (one level and its sale would leave 5).
        var after = Screenshot(display, clicks: 3);

        // The diamonds did not change, and their counter looks the same in both runs; the money counter's digits did
        // change, as did the level badge's.
        Assert.Equal(0, Difference(before, after, layout.DiamondCounter));
        var money = Difference(before, after, layout.MoneyCounter);
        Assert.True(money > digitChange, $"the money counter did not change ({money:P2} of it)");
        var level = Difference(before, after, layout.FirstLevel);
        Assert.True(level > digitChange, $"the level did not change ({level:P2} of it)");
        // Lemonade's next levels cost a coin each, so the buy button stays bright; and the burger's row appeared.
        Assert.True(Region(after, layout.FirstBuyButton).Share(Green) > 0.4f, "the buy button of an affordable level is not bright");
        Assert.True(Region(after, layout.SecondRow).DistinctColours() > 200, "the next recipe's row did not appear");
    }

    /// <summary>
    /// Starts the game as a player does, clicks the first recipe's buy button a number of times once the kitchen shows
    /// it, the first dish sold before the second click (the money ends at 5 - clicks + 1), and returns the screenshot.
    /// </summary>
    private static PngImage Screenshot(VirtualDisplay display, int clicks)
    {
        using var data = new TempFolder("ib-window-data-");
        using var game = GameSession.Start(display, ["--data-dir", data.Path]);
        game.WaitFor(r => r.ReadyOn(Game.Scenes.SceneCatalog.IdleDev) && r.Shows("recipes/row/0/buy"), "the kitchen with the first buy button");
        var social = data.File("social-events.jsonl");
        for (int bought = 1; bought <= clicks; bought++)
        {
            game.ClickUntil("recipes/row/0/buy", _ => GameFiles.CountLines(social, "Recipe Upgraded") >= bought, $"level {bought} bought");
            if (bought > 1) continue;
            // The first level's dish sells a second after it was bought, for a coin, before the next level is bought
            // (a dish of a higher level would sell for more).
            game.WaitFor(r => r.Money == 4, "the first level paid");
            game.WaitFor(r => r.Money == 5, "the first dish sold");
        }
        if (clicks > 0) game.WaitFor(r => r.Money == 5 - clicks + 1 && r.Settled, $"{clicks} levels bought");
        var image = game.Shot();
        game.Quit();
        return image;
    }

    private static PixelRegion Region(PngImage image, RectF canvas)
    {
        var r = Canvas.InWindow(canvas, image.Width, image.Height);
        return PixelRegion.Of(image, r.X, r.Y, r.Width, r.Height);
    }

    /// <summary>The share of the region's pixels that differ clearly between the two screenshots.</summary>
    private static float Difference(PngImage a, PngImage b, RectF canvas)
    {
        var region = Region(a, canvas);
        int changed = 0;
        for (int y = region.Y; y < region.Y + region.Height; y++)
            for (int x = region.X; x < region.X + region.Width; x++)
            {
                var (r1, g1, b1) = a.Pixel(x, y);
                var (r2, g2, b2) = b.Pixel(x, y);
                if (Math.Abs(r1 - r2) + Math.Abs(g1 - g2) + Math.Abs(b1 - b2) > 60) changed++;
            }
        return changed / (float)Math.Max(1, region.Width * region.Height);
    }

    private static bool Green((byte R, byte G, byte B) p) => p.G > p.R + 40 && p.G > p.B + 40;

    /// <summary>Canvas rectangles of the game screen, read from "IdleDev" built on the headless host.</summary>
    private sealed record KitchenLayout(RectF FirstRow, RectF FirstBuyButton, RectF FirstLevel, RectF SecondRow, RectF MoneyCounter, RectF DiamondCounter, RectF Kitchen)
    {
        public static KitchenLayout Read()
        {
            using var game = KitchenGame.FromFolder().EnterKitchen();
            var first = game.Row(0);
            var bar = game.World.SceneRoot.FindChild("Top bar")!;
            var kitchen = game.World.SceneRoot.FindChild("Kitchen")!;
            var firstRow = first.Node.WorldRect;
            // The second row takes the next place in the list once the first recipe is bought.
            game.Tap(first.upgradeButton!);
            game.Host.RunFrames(2);
            return new KitchenLayout(firstRow, first.upgradeButton!.Node.WorldRect, first.level!.Node.WorldRect,
                game.Row(1).Node.WorldRect, bar.FindChild("Money pill")!.WorldRect, bar.FindChild("Diamonds pill")!.WorldRect, kitchen.WorldRect);
        }
    }
}
