namespace IdleBrevolta.Tests.Window;

/// <summary>The real desktop build shows the widget gallery and writes a faithful screenshot of it.</summary>
public sealed class GalleryScreenshotTests
{
    [Fact]
    public void ScreenshotShowsTheGalleryWithItsAccentedText()
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder("ib-window-data-");
        using var game = GameSession.OpenScene(display, "gallery", data);
        var image = game.Shot();
        var sample = game.Last!["gallery/rich-text/sample"];
        game.Quit();

        Assert.Contains("Screenshot written", game.Game.Output);
        Assert.Equal((Canvas.DefaultWindowWidth, Canvas.DefaultWindowHeight), (image.Width, image.Height));

        // Not blank, not black: the gallery is a light screen of many colours.
        var whole = PixelRegion.Whole(image);
        Assert.True(whole.DistinctColours() > 500, $"only {whole.DistinctColours()} colours");
        float light = whole.Share(p => PixelRegion.Luma(p) > 100);
        Assert.True(light > 0.6f, $"only {light:P0} of the frame is light");

        // Every character drawn had its glyph in a TrueType font: the accents did not fall back to "?".
        Assert.Matches(@"\[Desktop\] Font: .+\.(ttf|otf), \d+ glyphs", game.Game.Output);
        Assert.DoesNotContain("has no glyph", game.Game.Output);

        // The rich-text sample with the Portuguese lines is drawn: dark ink covers part of its box, not all of it.
        float ink = PixelRegion.Of(image, sample.X, sample.Y, sample.Width, sample.Height).Share(p => PixelRegion.Luma(p) < 130);
        Assert.InRange(ink, 0.03f, 0.5f);
    }
}
