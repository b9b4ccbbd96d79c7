using IdleBrevolta.Game.Chefs.Screen;

namespace IdleBrevolta.Desktop.Art;

/// <summary>
/// How large the screens draw each picture, as a multiple of its view box in canvas units: a picture is rasterised at
/// that size (a canvas unit is a pixel of the largest window), so that it is sharp wherever it is drawn and no
/// texture holds pixels no screen shows. The scales are the largest the developer scenes draw. Nine-sliced interface
/// pictures keep their borders at one canvas unit per view-box unit whatever size they are stretched to, so they
/// need no more than their view box.
/// </summary>
public static class RasterScale
{
    /// <summary>A set that draws the pictures of another set at another scale.</summary>
    public readonly record struct Variant(string Set, string SourceSet);

    /// <summary>
    /// The chefs' portraits on the reveal card are the portraits in a set of their own, so that only a revealed chef
    /// has a large texture and the lists keep small ones.
    /// </summary>
    public static readonly Variant[] Variants = [new(ChefPictures.RevealPortraitSet, ChefPictures.PortraitSet)];

    /// <summary>Pictures drawn at another scale than their view box, by set and name prefix; the first match counts.</summary>
    private static readonly (string Set, string NamePrefix, float Scale)[] Scales =
    [
        // The sign of the new-franchise transition: 400 units, grown 8 % past that at the top of its bounce.
        ("icons", "franchise", 6.75f),
        ("icons", "StarAsset", 3.5f),
        ("icons", "DiamondAsset", 2.75f),
        ("icons", "ReputationAsset", 2.5f),
        ("icons", "research", 2.5f),
        ("icons", "chef_hat", 2.5f),
        ("icons", "arrow_up", 2.5f),
        ("icons", "close", 2.5f),
        ("icons", "social_", 2.5f),
        ("icons", "CoinAsset", 2f),
        ("icons", "calendar", 1.75f),
        ("icons", "gear", 1.75f),
        ("icons", "trophy", 1.75f),
        ("icons", "", 1.25f),
        ("recipes", "", 1.75f),
        ("startup", "", 1.6f),
        ("shop", "", 1.25f),
        ("achievements", "", 1.25f),
        ("kitchen", "roach", 1.75f),
        ("particles", "", 4f),
        // In lists, grids and slots, at most 143 units of the 256.
        ("chefs", "", 0.6f),
        (ChefPictures.RevealPortraitSet, "", 2.25f),
    ];

    /// <summary>
    /// How many of a raster's finest mip levels a window of <paramref name="windowScale"/> pixels per canvas unit never
    /// samples: a picture is drawn at most at its raster's size in canvas units, so at most windowScale pixels per
    /// texel, and trilinear filtering reads no level finer than log2(1 / windowScale). A 540 x 960 window (half the
    /// canvas) never reads level 0.
    /// </summary>
    public static int LevelsUnseen(float windowScale) =>
        windowScale is > 0 and < 1 ? (int)MathF.Floor(MathF.Log2(1f / windowScale) + 1e-4f) : 0;

    /// <summary>The largest scale at which the picture is drawn (1 for pictures drawn at most at their view box).</summary>
    public static float Of(string set, string name)
    {
        foreach (var (s, prefix, scale) in Scales)
            if (s == set && name.StartsWith(prefix, StringComparison.Ordinal)) return scale;
        return 1f;
    }
}
