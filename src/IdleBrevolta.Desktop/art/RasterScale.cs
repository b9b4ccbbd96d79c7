namespace IdleBrevolta.Desktop.Art;

/// <summary>
/// How large the screens draw each kind of picture, as a multiple of its view box in canvas units: a picture is
/// rasterised at that size (a canvas unit is a pixel of the largest window), so that it is sharp wherever it is
/// drawn and no texture holds pixels no screen shows. Nine-sliced interface pictures keep their borders at one
/// canvas unit per view-box unit whatever the size they are stretched to, so they need no more than their view box.
/// </summary>
public static class RasterScale
{
    /// <summary>Pictures drawn larger than their view box: icons on buttons and popups, dishes on cards, the visitor in its reward popup.</summary>
    private static readonly (string Set, string NamePrefix, float Scale)[] Larger =
    [
        ("icons", "", 3.5f),
        ("recipes", "", 1.75f),
        ("startup", "", 1.6f),
        ("shop", "", 1.25f),
        ("kitchen", "roach", 1.75f),
        ("particles", "", 4f),
    ];

    /// <summary>The largest scale at which a picture of the set is drawn (1 for pictures drawn at most at their view box).</summary>
    public static float Of(string set, string name)
    {
        foreach (var (s, prefix, scale) in Larger)
            if (s == set && name.StartsWith(prefix, StringComparison.Ordinal)) return scale;
        return 1f;
    }
}
