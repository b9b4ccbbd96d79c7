using System.Text.Json;
using IdleBrevolta.Desktop.Art;

namespace IdleBrevolta.Tests.Window;

/// <summary>
/// The art's textures in the real window: the start-up art is made before the first frame, the rest only when a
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
        // The first screen's pictures are made before the first frame, each with its whole mip chain.
        var entries = ArtSource.Index(ArtFolder.Find()!, new RasterCache(data.File("sizes"))).Entries;
        var startup = entries.Where(e => e.Set == "startup").ToArray();
        Assert.Equal((startup.Length, startup.Sum(e => MipChain.BytesOf(e.Width, e.Height))), kinds["startup"]);
        Assert.Equal(1, kinds["font"].Count);
        // The gallery draws some of the interface pictures and no chef: only those are made.
        Assert.InRange(kinds["ui"].Count, 1, entries.Count(e => e.Set == "ui") - 1);
        Assert.DoesNotContain("chefs", kinds.Keys);
        Assert.DoesNotContain("chefs_reveal", kinds.Keys);
        Canvas.AssertNoCrash(game);
    }
}
