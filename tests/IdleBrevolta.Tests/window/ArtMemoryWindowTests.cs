using System.Text.Json;
using IdleBrevolta.Desktop.Art;

namespace IdleBrevolta.Tests.Window;

/// <summary>
/// The art's textures in the real window: the interface art is made before the first frame, the rest only when a
/// screen draws it, and the render benchmark's texture figures add up to what was uploaded.
/// </summary>
public sealed class ArtMemoryWindowTests
{
    [Fact]
    public void The_texture_figures_count_every_uploaded_picture_and_no_art_the_scene_does_not_draw()
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder("ib-window-data-");
        var file = data.File("render.json");
        using var game = DesktopProcess.Run(
            ["--scene", "gallery", "--bench-render", "1", "--bench-out", file, "--data-dir", data.Path],
            display.Environment, timeoutSeconds: 60);

        Assert.Equal(0, game.ExitCode);
        using var report = JsonDocument.Parse(File.ReadAllBytes(file));
        var textures = report.RootElement.GetProperty("textures");
        var kinds = textures.GetProperty("kinds").EnumerateArray()
            .ToDictionary(k => k.GetProperty("name").GetString()!, k => (Count: k.GetProperty("textures").GetInt32(), Bytes: k.GetProperty("bytes").GetInt64()));
        Assert.Equal(textures.GetProperty("totalBytes").GetInt64(), kinds.Values.Sum(k => k.Bytes));
        // Every interface picture is made before the first frame, each with its whole mip chain.
        var ui = ArtSource.Index(ArtFolder.Find()!, new RasterCache(data.File("sizes"))).Entries.Where(e => e.Set == "ui").ToArray();
        Assert.Equal((ui.Length, ui.Sum(e => MipChain.BytesOf(e.Width, e.Height))), kinds["ui"]);
        Assert.Equal(1, kinds["font"].Count);
        // The gallery draws no chef: none of their portraits is made.
        Assert.DoesNotContain("chefs", kinds.Keys);
        Assert.DoesNotContain("chefs_reveal", kinds.Keys);
        Canvas.AssertNoCrash(game);
    }
}
