/*
 * Drives a modal layer in a headless world by tapping canvas points and seeing where each press
 * ends up. The constructor lays out three buttons, puts the layer over them with a hole on one,
 * and steps once. A press that reaches a button adds its name to one list, and a press the layer
 * catches adds its point to the other, so the tests compare both. After moving, scrolling or
 * hiding the target, a test steps the host before it taps.
 */
using System.Numerics;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Tests.Platform.UI;

/// <summary>The modal layer with a hole: only the target takes presses, the rest are caught and told.</summary>
public sealed class ModalLayerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> clicks = new();
    private readonly List<Vector2> caught = new();
    private readonly Button target;
    private readonly ModalLayer modal;

    public ModalLayerTests()
    {
        var root = host.World.SceneRoot;
        // A button under the whole target area, so a press the hole lets through reaches the topmost widget there.
        UiKit.AddButton(root, "Below", new RectF(0, 0, 1080, 1920), clicks);
        target = UiKit.AddButton(root, "Target", new RectF(100, 100, 200, 100), clicks);
        UiKit.AddButton(root, "Other", new RectF(600, 600, 200, 100), clicks);
        modal = ModalLayer.Create(root, target.Node);
        modal.PressedOutside.Subscribe(caught.Add);
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Target spans 100..300 by 100..200. (700, 650) lies on Other and is still caught, and (310,
    /// 150) is just 10 past the hole's right edge.
    /// </summary>
    [Theory]
    [InlineData(200f, 150f, "Target", false)]
    [InlineData(700f, 650f, null, true)]
    [InlineData(900f, 1500f, null, true)]
    [InlineData(310f, 150f, null, true)]
    public void Only_a_press_inside_the_hole_reaches_a_widget_and_every_other_press_is_told(float x, float y, string? clicked, bool told)
    {
        host.Tap(new Vector2(x, y));

        Assert.Equal(clicked == null ? [] : [clicked], clicks);
        Assert.Equal(told ? [new Vector2(x, y)] : [], caught);
    }

    [Fact]
    public void The_hole_follows_the_target_after_it_moves()
    {
        target.Node.Rect = new RectF(500, 1200, 200, 100);
        host.Step();

        // This is the target's old place, where Below still lies: a hole left behind would log
        // "Below" instead of catching the press.
        host.Tap(new Vector2(200, 150));
        host.Tap(new Vector2(600, 1250));

        Assert.Equal(["Target"], clicks);
        Assert.Equal([new Vector2(200, 150)], caught);
        Assert.Equal(new RectF(500, 1200, 200, 100), modal.Hole);
    }

    [Fact]
    public void A_target_scrolled_partly_out_of_its_list_opens_the_hole_only_over_its_visible_part()
    {
        var scroll = host.World.SceneRoot.AddChild("List", new RectF(0, 1000, 1080, 300)).AddComponent<ScrollView>();
        scroll.Content.Rect = new RectF(0, 0, 1080, 900);
        var row = UiKit.AddButton(scroll.Content, "Row", new RectF(0, 400, 1080, 150), clicks);
        modal.Target = row.Node;
        scroll.ScrollTo(200);
        host.Step();

        // The row now spans 1200..1350 on the canvas; the list shows down to 1300.
        host.Tap(new Vector2(540, 1250));
        // 1320 is inside the row's own rect but under the list's bottom edge, so a hole cut from
        // the unclipped rect would let it through.
        host.Tap(new Vector2(540, 1320));

        Assert.Equal(["Row"], clicks);
        Assert.Equal([new Vector2(540, 1320)], caught);
    }

    [Fact]
    public void The_veil_covers_the_canvas_except_the_hole_and_with_no_target_shown_covers_it_all()
    {
        var context = new RecordingDrawContext();
        host.World.DrawList.Draw(context);
        // Buttons are drawn too, so fills matching their rects are taken out, as are empty strips.
        var veil = context.Fills.Where(f => f.Width > 0 && f.Height > 0 && !IsButton(f)).ToList();

        Assert.DoesNotContain(veil, f => f.Overlaps(modal.Hole));
        // 2,073,600 of canvas less 20,000 of hole leaves 2,053,600, within 1 for float rounding.
        Assert.Equal(1080f * 1920f - 200f * 100f, veil.Sum(f => f.Width * f.Height), 1f);

        target.Node.SetActive(false);
        host.Step();
        host.Tap(new Vector2(200, 150));
        Assert.Empty(clicks);
        Assert.Single(caught);
    }

    /// <summary>
    /// Matches by exact rect, so these values must change together with the constructor's, or a
    /// button's fill counts as veil.
    /// </summary>
    private static bool IsButton(RectF f) => f == new RectF(0, 0, 1080, 1920) || f == new RectF(100, 100, 200, 100) || f == new RectF(600, 600, 200, 100);
}
