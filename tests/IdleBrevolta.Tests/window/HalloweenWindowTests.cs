using IdleBrevolta.Game.Halloween.Scenes;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Scenes;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Tests.Window;

/// <summary>
/// The Halloween event in the real window: its developer scenes, and a visit with the clock on 20 October 2019 that
/// taps a ghost, buys and reveals a box and buys from the event shop, then a start after the event that shows none of
/// it and keeps the candy.
/// </summary>
public sealed class HalloweenWindowTests
{
    private const string eventButton = "halloween/open";
    private const string boxBuy = "halloween/box/buy";
    private const string profitBuy = "halloween/shop/doubleprofits/buy";
    private const string reputationBuy = "halloween/shop/reputationreset/buy";

    [Theory]
    [InlineData(HalloweenScenes.HalloweenKitchen, "kitchen/ghost", true)]
    [InlineData(HalloweenScenes.GhostKing, "ghost-king/video", true)]
    [InlineData(HalloweenScenes.GhostKingNoVideo, "ghost-king/video", false)]
    [InlineData(HalloweenScenes.EventShop, boxBuy, true)]
    [InlineData(HalloweenScenes.HalloweenBoxReveal, "loot-box/star/0", true)]
    public void Each_scene_shows_its_part_of_the_event(string scene, string address, bool enabled)
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder("ib-window-data-");
        using var game = GameSession.OpenScene(display, scene, data);
        var report = game.WaitFor(r => r.Has(address) && r.Shows(address) == enabled, $"'{address}' shown, enabled {enabled}");
        Assert.True(report.Has(eventButton), "the event button is missing during the event");
        if (scene == HalloweenScenes.EventShop)
        {
            Assert.True(report.Shows(profitBuy), "Work it Harder does not sell for 1,000 candy");
            Assert.True(report.Has(reputationBuy) && !report.Shows(reputationBuy), "free reputation sells before the first franchise");
        }
        game.Quit();
    }

    [Fact]
    public void The_floor_shows_its_purple_event_tiles_only_during_the_event()
    {
        var plain = Canvas.SceneScreenshot(SceneCatalog.IdleDev);
        var halloween = Canvas.SceneScreenshot(HalloweenScenes.HalloweenKitchen, r => r.Has("kitchen/ghost"), "with its ghost");
        var floor = new RectF(0, GameScreen.KitchenTop + 440, World.CanvasWidth, 110);
        float before = Purple(plain, floor), during = Purple(halloween, floor);
        Assert.True(before < 0.05f, $"the regular floor is {before:P0} purple");
        Assert.True(during > 0.25f, $"the event floor is {during:P0} purple");
    }

    private static float Purple(PngImage image, RectF canvas)
    {
        var r = Canvas.InWindow(canvas, image.Width, image.Height);
        return PixelRegion.Of(image, r.X, r.Y, r.Width, r.Height).Share(p => p.B > p.G + 25 && p.R > p.G);
    }

    /// <summary>
    /// With the clock on 20 October 2019: the ghost is clicked (5 candy), the box bought (800) and its event chef
    /// revealed, "Work it Harder" bought (600); a start on 16 November 2019 shows no event and keeps the 105 candy.
    /// </summary>
    [Fact]
    public void A_visit_during_the_event_spends_candy_and_a_start_after_it_shows_no_event_and_keeps_the_candy()
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder("ib-window-data-");
        var saved = Path.Combine(data.Path, "developer-scenes", SaveGameFile.FileName);
        using (var game = GameSession.OpenScene(display, HalloweenScenes.HalloweenKitchen, data, "--now", "2019-10-20"))
        {
            var ghost = game.WaitFor(r => r.Has("kitchen/ghost"), "the ghost")["kitchen/ghost"].Center;
            game.ClickAt(ghost.X, ghost.Y);
            game.WaitForGone("kitchen/ghost");
            game.Click(eventButton);
            game.Click(boxBuy);
            game.ClickUntil("loot-box/box", r => r.Has("loot-box/card"), "the box opened");
            game.ClickUntil("loot-box/card", r => r.Has("loot-box/star/0"), "the chef revealed");
            game.ClickUntil("loot-box/back", r => !r.Has("loot-box/back"), "the reveal closed");
            game.ClickUntil(profitBuy, r => r.Has(profitBuy) && !r.Shows(profitBuy), "Work it Harder bought");
            game.Quit();
        }
        var during = Decode(saved);
        Assert.Equal(1505 - 800 - 600, during.halloweenPoints);
        Assert.Equal(1, during.productionBoostItemLevel);

        // The same save as a player's game after the event.
        using (var game = GameSession.Start(display, ["--data-dir", Path.GetDirectoryName(saved)!, "--now", "2019-11-16"]))
        {
            game.WaitFor(r => r.Scene == SceneCatalog.IdleDev && r.SceneReady && r.Settled && r.Has("menu/recipes"), "the game screen");
            // A new day brings the login calendar to the front, over the options screen; the kitchen is behind it.
            var report = game.ClickUntil("menu/recipes", r => r.Settled && r.Has("recipes/buy-amount"), "the recipes screen");
            Assert.False(report.Has(eventButton), "the event button shows after the event");
            game.Quit();
        }
        Assert.Equal(105, Decode(saved).halloweenPoints);
    }

    /// <summary>The ghost king's "Give me 100!" runs a sponsored break to its end, which pays 100 candy once and closes the offer.</summary>
    [Fact]
    public void A_sponsored_break_watched_to_the_end_pays_the_ghost_king_s_100_candy()
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder("ib-window-data-");
        var saved = Path.Combine(data.Path, "developer-scenes", SaveGameFile.FileName);
        using (var game = GameSession.OpenScene(display, HalloweenScenes.GhostKing, data))
        {
            game.Click("ghost-king/video");
            game.Game.WaitForLine("[Desktop] Sponsored break watched to the end");
            game.WaitForGone("ghost-king/claim");
            game.Quit();
        }
        Assert.Equal(100, Decode(saved).halloweenPoints);
    }

    private static SaveGame Decode(string file)
    {
        Assert.True(SaveGameCodec.Game.TryDecode(File.ReadAllBytes(file), out var save, out var failure), failure);
        return save;
    }
}
