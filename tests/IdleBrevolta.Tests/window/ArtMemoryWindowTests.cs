using System.Text.Json;
using IdleBrevolta.Desktop.Art;
using IdleBrevolta.Game.Chefs.Scenes;
using IdleBrevolta.Game.Chefs.Screen;

namespace IdleBrevolta.Tests.Window;

/// <summary>
/// The art's textures in the real window: a picture is made into a texture only when a screen draws it, and the render
/// benchmark's texture figures add up to what was uploaded.
/// </summary>
public sealed class ArtMemoryWindowTests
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
        using var report = JsonDocument.Parse(File.ReadAllBytes(file));
        var textures = report.RootElement.GetProperty("textures");
        var kinds = textures.GetProperty("kinds").EnumerateArray()
            .ToDictionary(k => k.GetProperty("name").GetString()!, k => (Count: k.GetProperty("textures").GetInt32(), Bytes: k.GetProperty("bytes").GetInt64()));
        Assert.Equal(textures.GetProperty("totalBytes").GetInt64(), kinds.Values.Sum(k => k.Bytes));
        // The grid draws every chef's portrait: each one made, with its whole mip chain.
        var chefs = ArtSource.Index(ArtFolder.Find()!, new RasterCache(data.File("sizes"))).Entries.Where(e => e.Set == ChefPictures.PortraitSet).ToArray();
        Assert.Equal((chefs.Length, chefs.Sum(e => MipChain.BytesOf(e.Width, e.Height))), kinds[ChefPictures.PortraitSet]);
        Assert.Equal(1, kinds["font"].Count);
        // No chef is revealed and the shop is not open: their pictures are rasterised but never made into textures.
        Assert.DoesNotContain(ChefPictures.RevealPortraitSet, kinds.Keys);
        Assert.DoesNotContain("shop", kinds.Keys);
        Canvas.AssertNoCrash(game);
    }
}
