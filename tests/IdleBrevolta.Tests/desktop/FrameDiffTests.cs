using IdleBrevolta.Desktop.Rendering;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Tests.Desktop;

/// <summary>
/// Where two frames can differ: a moving picture under an unchanged opaque panel shows no change, anything the
/// panel does not hide, or that comes after it, does; and how the damage keeps the strips around a panel apart.
/// </summary>
public sealed class FrameDiffTests
{
    private static readonly PixelRect Canvas = new(0, 0, 540, 960);
    private static readonly PixelRect Panel = new(0, 100, 540, 900);

    /// <summary>The wall moves from x = 0 to x = 1 in the second frame; what else each frame draws is the case.</summary>
    public static TheoryData<string, bool> Cases => new()
    {
        // The unchanged panel covers the wall's band in both frames.
        { "panel over the wall", false },
        // The panel itself is the last command and covers only part of the band.
        { "small panel over the wall", true },
        // The panel is drawn before the wall, so the wall shows.
        { "panel under the wall", true },
        // The panel's colour changes too: nothing unchanged hides the wall.
        { "changing panel over the wall", true },
        // A text drawn over the panel changes: its own area is damaged, the hidden wall is not.
        { "panel over the wall, text changes", true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_change_hidden_under_a_later_unchanged_cover_is_no_damage(string layout, bool damaged)
    {
        var before = Frame(layout, wallX: 0, second: false);
        var after = Frame(layout, wallX: 1, second: true);
        var damage = new DamageRegion();

        new FrameDiff().Collect(before, after, damage, Canvas);

        Assert.Equal(damaged, damage.Count > 0);
        if (layout == "panel over the wall, text changes")
        {
            Assert.Equal(1, damage.Count);
            Assert.Equal(Text, damage[0]);
        }
    }

    [Fact]
    public void Commands_added_at_the_end_are_damage_even_under_an_earlier_cover()
    {
        var before = new FrameRecord();
        Add(before, Band(0), PixelRect.Empty, 1);
        Add(before, Panel, Panel, 2);
        var after = new FrameRecord();
        Add(after, Band(0), PixelRect.Empty, 1);
        Add(after, Panel, Panel, 2);
        Add(after, Text, PixelRect.Empty, 3);
        var damage = new DamageRegion();

        new FrameDiff().Collect(before, after, damage, Canvas);

        Assert.Equal(1, damage.Count);
        Assert.Equal(Text, damage[0]);
    }

    /// <summary>A full-screen wall (the loading screen's) moves a pixel under a card; the card's cover is the case.</summary>
    public static TheoryData<string, PixelRect> Cards => new()
    {
        { "card in the middle", new PixelRect(45, 280, 495, 710) },
        { "card along the top", new PixelRect(0, 0, 540, 300) },
        { "card at the left edge", new PixelRect(0, 200, 300, 700) },
        { "no card", PixelRect.Empty },
    };

    [Theory]
    [MemberData(nameof(Cards))]
    public void A_moving_full_screen_wall_is_damage_only_around_the_opaque_card_over_it(string layout, PixelRect card)
    {
        var frames = new FrameRecord[2];
        for (int x = 0; x < 2; x++)
        {
            frames[x] = new FrameRecord();
            Add(frames[x], Canvas, PixelRect.Empty, x + 10);
            if (!card.IsEmpty) Add(frames[x], card, card, 2);
        }
        var damage = new DamageRegion();

        new FrameDiff().Collect(frames[0], frames[1], damage, Canvas);

        Assert.True(damage.Area == Canvas.Area - card.Area, layout);
        for (int i = 0; i < damage.Count; i++)
        {
            Assert.True(Canvas.Contains(damage[i]), layout);
            Assert.False(damage[i].Overlaps(card), layout);
        }
    }

    /// <summary>What the region keeps of the rectangles added: merged where that adds no pixel, else apart without overlapping.</summary>
    public static TheoryData<string, PixelRect[], long, int> Regions => new()
    {
        // The four strips around a card share edges with each other but would merge into the whole screen.
        { "strips around a card", [new(0, 0, 540, 280), new(0, 710, 540, 960), new(0, 280, 45, 710), new(495, 280, 540, 710)], 540 * 960 - 450 * 430, 4 },
        { "side by side along a whole edge", [new(0, 0, 100, 50), new(100, 0, 200, 50)], 200 * 50, 1 },
        { "overlapping along a whole side", [new(0, 0, 100, 100), new(50, 0, 150, 100)], 150 * 100, 1 },
        { "one inside the other", [new(10, 10, 20, 20), new(0, 0, 100, 100)], 100 * 100, 1 },
        // A wall's tile, grown by its filtering pixel, overlaps the strip above the card: its corner is not added twice.
        { "overlapping at a corner", [new(0, 0, 100, 100), new(50, 50, 150, 150)], 2 * 100 * 100 - 50 * 50, 3 },
        { "corners touching", [new(0, 0, 100, 100), new(100, 100, 200, 200)], 2 * 100 * 100, 2 },
    };

    [Theory]
    [MemberData(nameof(Regions))]
    public void The_damage_region_merges_only_what_adds_no_pixel_and_never_counts_a_pixel_twice(string layout, PixelRect[] added, long area, int count)
    {
        var region = new DamageRegion();
        foreach (var rect in added) region.Add(rect);

        Assert.True(region.Area == area && region.Count == count, $"{layout}: {region.Count} rectangles, {region.Area} pixels");
        foreach (var rect in added) Assert.True(Covered(region, rect), layout);
    }

    [Fact]
    public void Covers_side_by_side_leave_nothing_showing_and_a_gap_between_them_shows()
    {
        var uncovered = new UncoveredArea();
        uncovered.Reset(Canvas);
        uncovered.Remove(new PixelRect(0, 0, 300, 960));
        uncovered.Remove(new PixelRect(300, 0, 540, 960));
        Assert.True(uncovered.IsEmpty);

        uncovered.Reset(Canvas);
        uncovered.Remove(new PixelRect(0, 0, 300, 960));
        uncovered.Remove(new PixelRect(301, 0, 540, 960));
        Assert.Equal(1, uncovered.Count);
        Assert.Equal(new PixelRect(300, 0, 301, 960), uncovered[0]);
    }

    /// <summary>True when every pixel of <paramref name="rect"/> lies in some rectangle of the region.</summary>
    private static bool Covered(DamageRegion region, PixelRect rect)
    {
        var left = new UncoveredArea();
        left.Reset(rect);
        for (int i = 0; i < region.Count; i++) left.Remove(region[i]);
        return left.IsEmpty;
    }

    private static readonly PixelRect Text = new(100, 400, 300, 440);

    private static PixelRect Band(int x) => new(x, 200, 500 + x, 365);

    private static FrameRecord Frame(string layout, int wallX, bool second)
    {
        var record = new FrameRecord();
        var smallPanel = new PixelRect(0, 250, 540, 900);
        switch (layout)
        {
            case "panel over the wall":
                Add(record, Band(wallX), PixelRect.Empty, wallX + 10);
                Add(record, Panel, Panel, 2);
                break;
            case "small panel over the wall":
                Add(record, Band(wallX), PixelRect.Empty, wallX + 10);
                Add(record, smallPanel, smallPanel, 2);
                break;
            case "panel under the wall":
                Add(record, Panel, Panel, 2);
                Add(record, Band(wallX), PixelRect.Empty, wallX + 10);
                break;
            case "changing panel over the wall":
                Add(record, Band(wallX), PixelRect.Empty, wallX + 10);
                Add(record, Panel, Panel, second ? 3 : 2);
                break;
            case "panel over the wall, text changes":
                Add(record, Band(wallX), PixelRect.Empty, wallX + 10);
                Add(record, Panel, Panel, 2);
                Add(record, Text, PixelRect.Empty, second ? 5 : 4);
                break;
        }
        return record;
    }

    /// <summary>A command told apart from others by <paramref name="id"/> (its geometry), with its area and opaque cover.</summary>
    private static void Add(FrameRecord record, PixelRect area, PixelRect cover, int id) =>
        record.Add(new DrawCommand { Kind = EDrawKind.Rect, Geometry = new RectF(id, 0, 1, 1), Clip = Canvas }, area, cover);
}
