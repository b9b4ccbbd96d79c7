using IdleBrevolta.Desktop.Rendering;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Tests.Desktop;

/// <summary>
/// Where two frames can differ: a moving picture under an unchanged opaque panel shows no change, anything the
/// panel does not hide, or that comes after it, does.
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
