using System.Text.Json;
using System.Text.RegularExpressions;
using IdleBrevolta.Desktop.Art;
using IdleBrevolta.Game.Chefs.Scenes;
using IdleBrevolta.Game.Chefs.Screen;

namespace IdleBrevolta.Tests.Window;

/// <summary>
/// The art's textures in the real window: a picture is made into a texture only when a screen draws it, without the
/// mip levels the window is too small to sample, and the render benchmark's texture figures add up to what was uploaded.
/// </summary>
public sealed partial class ArtMemoryWindowTests
{
    [Fact]
    public void The_texture_figures_count_every_drawn_picture_and_no_art_the_scene_does_not_draw()
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder("ib-window-data-");
        var file = data.File("render.json");
        using var game = DesktopProcess.Run(
            ["--scene", ChefScenes.ChefPortraits, "--bench-render", "1", "--bench-out", file, "--data-dir", data.Path],
            display.Environment, timeoutSeconds: 90);

        Assert.Equal(0, game.ExitCode);
        var kinds = TextureKinds(file);
        // The grid draws every chef's portrait: each one made, its mip chain from level 1 on (the 540 x 960 window is
        // half the canvas, so level 0 would never be read).
        var chefs = Portraits(data);
        Assert.Equal((chefs.Length, chefs.Sum(e => MipChain.BytesOf(e.Width, e.Height) - 4L * e.Width * e.Height)), kinds[ChefPictures.PortraitSet]);
        Assert.Equal(1, kinds["font"].Count);
        // No chef is revealed and the shop is not open: their pictures are rasterised but never made into textures.
        Assert.DoesNotContain(ChefPictures.RevealPortraitSet, kinds.Keys);
        Assert.DoesNotContain("shop", kinds.Keys);
        // Of the kitchen only the loading screen's wall: the game screen's floor, counter and cooks are made ahead
        // only on the way to the game screen, not to a developer's scene that never draws them.
        Assert.Equal(1, kinds["kitchen"].Count);
        Canvas.AssertNoCrash(game);
    }

    /// <summary>
    /// A first start, with a raster cache of its own: it rasterises the pictures it draws and those the game screen
    /// draws as it opens, which it puts in the cache ahead; never the whole art set.
    /// </summary>
    [Fact]
    public void A_first_start_rasterises_only_the_pictures_it_draws_and_those_prepared_ahead()
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder("ib-window-data-");
        var environment = new Dictionary<string, string?>(display.Environment) { [IdleBrevolta.Desktop.Host.DesktopHost.ArtCacheVariable] = null };
        using var game = DesktopProcess.Run(["--bench-render", "2", "--bench-out", data.File("render.json"), "--data-dir", data.Path],
            environment, timeoutSeconds: 90);

        Assert.Equal(0, game.ExitCode);
        var tally = ArtTally().Match(game.Output);
        Assert.True(tally.Success, game.Output);
        int drawn = int.Parse(tally.Groups[1].Value), all = int.Parse(tally.Groups[2].Value), rasterised = int.Parse(tally.Groups[3].Value);
        int ahead = int.Parse(AheadTally().Match(game.Output).Groups[1].Value);
        var cached = Directory.GetFiles(data.File("art-cache"), "*.png").Length;
        Assert.Equal(rasterised, cached);
        // Every picture drawn came from the cache or went into it; the others in it are the ones prepared ahead.
        Assert.InRange(cached, drawn, drawn + ahead);
        Assert.True(cached < all / 4, $"{cached} of {all} pictures rasterised");
        Canvas.AssertNoCrash(game);
    }

    /// <summary>
    /// Grown past half the canvas, the window samples level 0: the textures made without it are made again whole, and
    /// the picture still equals a full redraw.
    /// </summary>
    [Fact]
    public void Textures_are_made_again_with_every_level_when_the_window_grows_past_half_the_canvas()
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder("ib-window-data-");
        var file = data.File("render.json");
        using var game = DesktopProcess.Start(
            ["--scene", ChefScenes.ChefPortraits, "--bench-render", "3", "--bench-out", file, "--check-redraw", "--data-dir", data.Path],
            display.Environment);
        var window = display.FindWindow(Canvas.WindowTitle, game);
        // The scene first hands over to the loading screen; its second first frame is the portraits'.
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (PortraitsShown().Count(game.Output) < 2 && !game.HasExited && DateTime.UtcNow < deadline) Thread.Sleep(50);
        Assert.Equal(2, PortraitsShown().Count(game.Output));
        // 1000 x 1024 in the 1280 x 1024 screen: 0.53 pixels per canvas unit.
        display.Run("windowsize", window, "1000", "1024");
        game.WaitForExit(60);

        Assert.Equal(0, game.ExitCode);
        var chefs = Portraits(data);
        Assert.Equal((chefs.Length, chefs.Sum(e => MipChain.BytesOf(e.Width, e.Height))), TextureKinds(file)[ChefPictures.PortraitSet]);
        Assert.Matches(@"Redraw check: [1-9]\d* frames compared, 0 differed from a full redraw", game.Output);
        Canvas.AssertNoCrash(game);
    }

    private static Dictionary<string, (int Count, long Bytes)> TextureKinds(string reportFile)
    {
        using var report = JsonDocument.Parse(File.ReadAllBytes(reportFile));
        var textures = report.RootElement.GetProperty("textures");
        var kinds = textures.GetProperty("kinds").EnumerateArray()
            .ToDictionary(k => k.GetProperty("name").GetString()!, k => (Count: k.GetProperty("textures").GetInt32(), Bytes: k.GetProperty("bytes").GetInt64()));
        Assert.Equal(textures.GetProperty("totalBytes").GetInt64(), kinds.Values.Sum(k => k.Bytes));
        return kinds;
    }

    private static ArtSource.Entry[] Portraits(TempFolder data) =>
        ArtSource.Index(ArtFolder.Find()!, new RasterCache(data.File("sizes"))).Entries.Where(e => e.Set == ChefPictures.PortraitSet).ToArray();

    [GeneratedRegex(@"Art: (\d+) of (\d+) pictures were drawn and made into textures, (\d+) rasterised")]
    private static partial Regex ArtTally();

    [GeneratedRegex(@"Art: \d+ pictures given to the screens in \d+ ms; (\d+) put in the raster cache ahead")]
    private static partial Regex AheadTally();

    [GeneratedRegex($"First frame of scene '{ChefScenes.ChefPortraits}' shown")]
    private static partial Regex PortraitsShown();
}
