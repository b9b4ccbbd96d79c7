using IdleBrevolta.Desktop.Art;

namespace IdleBrevolta.Tests.Desktop;

/// <summary>
/// The pictures' rasters: sized as the screens draw them, read back from the raster cache, and rasterised again
/// when a cached file is damaged.
/// </summary>
public sealed class ArtSourceTests : IDisposable
{
    // A red square on the left half, transparent on the right: a damaged raster shows as wrong pixels.
    private const string Svg =
        "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 64 32\"><rect x=\"0\" y=\"0\" width=\"32\" height=\"32\" fill=\"#ff0000\"/></svg>";

    private readonly TempFolder folder = new("ib-art-");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_picture_is_rasterised_once_then_read_from_the_cache_with_the_same_pixels()
    {
        var (source, entry, cache) = Index();

        using var fresh = Produce(source, entry, expectFromCache: false);
        using var again = Produce(source, ArtSource.Index(ArtFolder(), cache).Entries.Single(), expectFromCache: true);

        Assert.Equal(fresh.All.ToArray(), again.All.ToArray());
        // The left half is opaque red, the right half transparent (its colour bled from the edge).
        Assert.Equal([255, 0, 0, 255], fresh.Level0.Slice((8 * fresh.Width + 4) * 4, 4).ToArray());
        Assert.Equal(0, fresh.Level0[(8 * fresh.Width + fresh.Width - 4) * 4 + 3]);
    }

    public enum EDamage { Truncated, GarbageAfterTheSignature, OtherSize, Empty }

    [Theory]
    [InlineData(EDamage.Truncated)]
    [InlineData(EDamage.GarbageAfterTheSignature)]
    [InlineData(EDamage.OtherSize)]
    [InlineData(EDamage.Empty)]
    public void A_damaged_cache_file_is_rasterised_again_and_replaced(EDamage damage)
    {
        var (source, entry, cache) = Index();
        using var fresh = Produce(source, entry, expectFromCache: false);
        var file = Directory.GetFiles(CacheFolder(), "*.png").Single();
        var png = File.ReadAllBytes(file);
        File.WriteAllBytes(file, damage switch
        {
            EDamage.Truncated => png[..(png.Length * 2 / 3)],
            EDamage.GarbageAfterTheSignature => [.. png[..8], .. Enumerable.Repeat((byte)0x5a, 200)],
            EDamage.OtherSize => OtherSizePng(),
            _ => [],
        });

        using var repaired = Produce(source, entry, expectFromCache: false);
        using var reread = Produce(source, entry, expectFromCache: true);

        Assert.Equal(fresh.All.ToArray(), repaired.All.ToArray());
        Assert.Equal(fresh.All.ToArray(), reread.All.ToArray());
        Assert.Single(Directory.GetFiles(CacheFolder()));
    }

    [Theory]
    // Nine-sliced cards keep one texel per canvas unit; icons, dishes and the revealed chef are drawn larger than their view box.
    [InlineData("ui", "panel", 96, 96)]
    [InlineData("icons", "StarAsset", 224, 224)]
    [InlineData("icons", "lock", 80, 80)]
    [InlineData("recipes", "burger_1", 224, 224)]
    [InlineData("kitchen", "cook_0_0", 160, 200)]
    [InlineData("kitchen", "background", 1080, 1920)]
    [InlineData("chefs", "chef_king_patty", 154, 154)]
    [InlineData("chefs_reveal", "chef_king_patty", 576, 576)]
    public void The_game_art_is_rasterised_at_the_size_the_screens_draw_it(string set, string name, int width, int height)
    {
        var art = IdleBrevolta.Desktop.Art.ArtFolder.Find();
        Assert.NotNull(art);
        var entry = ArtSource.Index(art, new RasterCache(CacheFolder())).Entries.Single(e => e.Set == set && e.Name == name);

        Assert.Null(entry.Problem);
        Assert.Equal((width, height), (entry.Width, entry.Height));
        // The reveal's portraits are the portraits' own files, rasterised larger.
        Assert.EndsWith(Path.Combine(set == "chefs_reveal" ? "chefs" : set, name + ".svg"), entry.File);
    }

    private (ArtSource Source, ArtSource.Entry Entry, RasterCache Cache) Index()
    {
        Directory.CreateDirectory(Path.Combine(ArtFolder(), "kitchen"));
        File.WriteAllText(Path.Combine(ArtFolder(), "kitchen", "square.svg"), Svg);
        var cache = new RasterCache(CacheFolder());
        var source = ArtSource.Index(ArtFolder(), cache);
        return (source, source.Entries.Single(), cache);
    }

    private static MipChain Produce(ArtSource source, ArtSource.Entry entry, bool expectFromCache)
    {
        var raster = source.Produce(entry);
        Assert.Null(raster.Problem);
        Assert.Equal(expectFromCache, raster.FromCache);
        return raster.Mips!;
    }

    private static byte[] OtherSizePng()
    {
        using var small = MipChain.Allocate(8, 8);
        small.Level0.Fill(255);
        return SvgRasterizer.EncodePng(small)!;
    }

    private string ArtFolder() => folder.File("art");
    private string CacheFolder() => folder.File("cache");
}
