using IdleBrevolta.Desktop.Art;

namespace IdleBrevolta.Tests.Desktop;

/// <summary>The mip levels: halved in premultiplied alpha, stored in straight alpha, with colour bled under transparent pixels.</summary>
public sealed class MipChainTests
{
    [Fact]
    public void Levels_halve_down_to_one_pixel_averaging_in_premultiplied_alpha()
    {
        using var mips = MipChain.Allocate(4, 2);
        // Premultiplied: the left column pair opaque white, then half-transparent red, then transparent.
        var level0 = mips.Level0;
        for (int y = 0; y < 2; y++)
        {
            Set(level0, 4, 0, y, 255, 255, 255, 255);
            Set(level0, 4, 1, y, 255, 255, 255, 255);
            Set(level0, 4, 2, y, 128, 0, 0, 128);
        }

        mips.BuildLevels();

        Assert.Equal(3, mips.Levels);
        Assert.Equal(4 * (4 * 2 + 2 * 1 + 1 * 1), mips.Bytes);
        // Where a texture that leaves out the finest levels starts reading, and the size it gets.
        Assert.Equal([0L, 4 * 8, 4 * 10], Enumerable.Range(0, 3).Select(level => mips.OffsetOf(level)).ToArray());
        Assert.Equal((2, 1), (mips.WidthOf(1), mips.HeightOf(1)));
        Assert.Equal((1, 1), (mips.WidthOf(2), mips.HeightOf(2)));
        Assert.Equal(mips.OffsetOf(2), mips.PointerTo(2) - mips.Pointer);
        var all = mips.All;
        // Level 0 in straight alpha: the half-transparent pixel is full red; the transparent one takes its neighbour's colour.
        Assert.Equal([255, 0, 0, 128], all.Slice(2 * 4, 4).ToArray());
        Assert.Equal([255, 0, 0, 0], all.Slice(3 * 4, 4).ToArray());
        // Level 1 (2 x 1): white, then red at a quarter of the alpha (half red, half nothing) and not darkened.
        var level1 = all.Slice((int)mips.OffsetOf(1), 2 * 4).ToArray();
        Assert.Equal([255, 255, 255, 255], level1[..4]);
        Assert.Equal([255, 0, 0, 64], level1[4..]);
        // Level 2 (1 x 1): the premultiplied mean of all eight pixels.
        Assert.Equal(160, all[(int)mips.OffsetOf(2) + 3]);
    }

    private static void Set(Span<byte> rgba, int width, int x, int y, byte r, byte g, byte b, byte a)
    {
        int i = (y * width + x) * 4;
        rgba[i] = r; rgba[i + 1] = g; rgba[i + 2] = b; rgba[i + 3] = a;
    }
}
