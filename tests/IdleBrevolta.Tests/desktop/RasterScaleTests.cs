using IdleBrevolta.Desktop.Art;

namespace IdleBrevolta.Tests.Desktop;

/// <summary>The mip levels a window is too small to sample, which the textures leave out.</summary>
public sealed class RasterScaleTests
{
    [Theory]
    // The whole canvas, and any window larger than half of it, samples level 0.
    [InlineData(1f, 0)]
    [InlineData(1.5f, 0)]
    [InlineData(0.5625f, 0)]
    [InlineData(0.51f, 0)]
    // 540 x 960, exactly half: level 1 at the finest.
    [InlineData(0.5f, 1)]
    [InlineData(0.469f, 1)]
    [InlineData(0.26f, 1)]
    [InlineData(0.25f, 2)]
    [InlineData(0.125f, 3)]
    public void A_window_leaves_out_the_levels_finer_than_its_pixels(float windowScale, int levels)
    {
        Assert.Equal(levels, RasterScale.LevelsUnseen(windowScale));
    }
}
