using IdleBrevolta.Desktop.Rendering;

namespace IdleBrevolta.Tests.Desktop;

/// <summary>A picture counts as an opaque cover only where every texel its drawing can sample has full alpha.</summary>
public sealed class TextureOpacityTests
{
    private const int Size = 64;

    /// <summary>A 64 x 64 panel, opaque except one texel at (x, y); the borders are the nine-slice's.</summary>
    [Theory]
    [InlineData(-1, -1, 0, true)]
    [InlineData(0, 0, 0, false)]
    [InlineData(0, 0, 16, true)]
    [InlineData(8, 8, 16, false)]
    [InlineData(7, 20, 16, true)]
    [InlineData(32, 63, 0, false)]
    [InlineData(32, 63, 16, true)]
    [InlineData(32, 55, 16, false)]
    public void Only_the_centre_patch_and_its_sampled_margin_must_be_opaque(int clearX, int clearY, int border, bool opaque)
    {
        var rgba = new byte[Size * Size * 4];
        Array.Fill(rgba, (byte)255);
        if (clearX >= 0) rgba[(clearY * Size + clearX) * 4 + 3] = 0;

        Assert.Equal(opaque, TextureOpacity.CentreIsOpaque(rgba, Size, Size, border, border));
    }

    [Fact]
    public void Borders_that_meet_leave_no_centre_to_cover()
    {
        var rgba = new byte[Size * Size * 4];
        Array.Fill(rgba, (byte)255);

        Assert.False(TextureOpacity.CentreIsOpaque(rgba, Size, Size, Size / 2 + TextureOpacity.SampledMargin, 4));
    }
}
