namespace IdleBrevolta.Tests.Window;

/// <summary>The real desktop build shows the widget gallery and writes a faithful screenshot of it.</summary>
public sealed class GalleryScreenshotTests
{
    [Fact]
    public void ScreenshotShowsTheGalleryWithItsAccentedText()
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder("ib-window-data-");
        var file = data.File("gallery.png");
        using var game = DesktopProcess.Run(
            ["--scene", "gallery", "--screenshot", file, "--after", "2", "--data-dir", data.Path],
            display.Environment);

        Assert.Equal(0, game.ExitCode);
        Assert.Contains("Screenshot written", game.Output);
        var image = PngImage.Load(file);
        Assert.Equal((Canvas.DefaultWindowWidth, Canvas.DefaultWindowHeight), (image.Width, image.Height));

        // Not blank, not black: the gallery is a light screen of many colours.
        var whole = PixelRegion.Whole(image);
        Assert.True(whole.DistinctColours() > 500, $"only {whole.DistinctColours()} colours");
        float light = whole.Share(p => PixelRegion.Luma(p) > 100);
        Assert.True(light > 0.6f, $"only {light:P0} of the frame is light");

        // Every character drawn had its glyph in a TrueType font: the accents did not fall back to "?".
        Assert.Matches(@"\[Desktop\] Font: .+\.(ttf|otf), \d+ glyphs", game.Output);
        Assert.DoesNotContain("has no glyph", game.Output);

        // The rich-text sample with the Portuguese lines is drawn: dark ink covers part of its box, not all of it.
        var sample = Canvas.InWindow(GalleryLayout.CanvasRect("Rich text", "Sample"), image.Width, image.Height);
        float ink = PixelRegion.Of(image, sample.X, sample.Y, sample.Width, sample.Height).Share(p => PixelRegion.Luma(p) < 130);
        Assert.InRange(ink, 0.03f, 0.5f);
    }
}
