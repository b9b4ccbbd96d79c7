/*
 * Checks which widget receives a pointer press in a headless world, and when a press becomes a
 * click. Each test builds its own widgets and runs frames so they are in place. It then taps,
 * drags or sets the pointer by hand, and reads the shared click list, where buttons log their
 * names.
 */
using System.Numerics;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Tests.Platform.UI;

public sealed class PointerRoutingTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> clicks = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(true, "Top")]
    [InlineData(false, "Below")]
    public void A_press_goes_to_the_topmost_interactable_button(bool topInteractable, string expected)
    {
        var root = host.World.SceneRoot;
        UiKit.AddButton(root, "Below", new RectF(0, 0, 300, 300), clicks);
        // Added after Below, so it lies on top. Both contain (150, 150), and a Top that is not
        // interactable must let the press through rather than swallow it.
        UiKit.AddButton(root, "Top", new RectF(100, 100, 100, 100), clicks).Interactable = topInteractable;
        host.Step();

        host.Tap(new Vector2(150, 150));

        Assert.Equal(new[] { expected }, clicks);
    }

    [Fact]
    public void A_click_needs_the_release_over_the_button_and_shows_the_pressed_tint_while_held()
    {
        var button = UiKit.AddButton(host.World.SceneRoot, "Buy", new RectF(0, 0, 200, 100), clicks);
        var image = button.Node.GetComponent<Image>()!;
        host.Step();

        host.World.Input.SetPointer(new Vector2(50, 50), true);
        host.Step();
        Assert.Equal(button.PressedColor, image.StateTint);
        // The release lands outside the 200 by 100 button, so the press ends without a click and
        // the tint goes back to normal.
        host.World.Input.SetPointer(new Vector2(500, 500), false);
        host.Step();

        Assert.Empty(clicks);
        Assert.Equal(button.NormalColor, image.StateTint);
        button.Interactable = false;
        Assert.Equal(button.DisabledColor, image.StateTint);
    }

    [Theory]
    [InlineData(Node.InheritLayer)]
    [InlineData(5)]
    public void A_veil_stops_presses_from_reaching_the_widgets_below_it(int veilLayer)
    {
        var root = host.World.SceneRoot;
        var popup = root.AddChild("Popup", new RectF(200, 200, 400, 400));
        var veilNode = popup.AddChild("Veil");
        veilNode.AddComponent<Veil>();
        veilNode.Layer = veilLayer;
        UiKit.AddButton(root, "Behind", new RectF(0, 0, 100, 100), clicks);
        // Behind was added after the popup and would lie above it. On the inherited layer only
        // sibling order can lift the veil; with layer 5 the order is left alone, so the layer has
        // to do it.
        if (veilLayer == Node.InheritLayer) popup.SetAsLastSibling();
        host.RunFrames(2);

        // The point is outside the popup's own rect, which starts at 200, so the veil must reach
        // beyond its parent.
        host.Tap(new Vector2(50, 50));
        Assert.Empty(clicks);

        popup.SetActive(false);
        host.Step();
        host.Tap(new Vector2(50, 50));
        Assert.Equal(new[] { "Behind" }, clicks);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_in_a_scroll_view_scrolls_it_and_does_not_click()
    {
        var scroll = BuildList(rows: 10, rowHeight: 100, viewportHeight: 300);

        // Pressed on Row 2 and moved up 150. The row moves along with the pointer and is still
        // under it at the release, so only the drag itself can rule out the click.
        UiKit.Drag(host, new Vector2(100, 250), new Vector2(100, 100));

        Assert.Empty(clicks);
        Assert.Equal(150f, scroll.Offset, 3);
        Assert.Equal(-150f, scroll.Content.Rect.Y, 3);

        // Row 3 (0-based) now sits 300..400 in the content, at 150..250 on screen.
        host.Tap(new Vector2(100, 200));
        Assert.Equal(new[] { "Row 3" }, clicks);
    }

    private ScrollView BuildList(int rows, float rowHeight, float viewportHeight)
    {
        var viewport = host.World.SceneRoot.AddChild("Viewport", new RectF(0, 0, 400, viewportHeight));
        var scroll = viewport.AddComponent<ScrollView>();
        // The rows all get a rect at the top; the layout stacks them, which puts Row 3 at
        // 300..400.
        scroll.Content.AddComponent<VerticalLayout>();
        for (int i = 0; i < rows; i++)
            UiKit.AddButton(scroll.Content, "Row " + i, new RectF(0, 0, 400, rowHeight), clicks);
        host.RunFrames(2);
        return scroll;
    }
}
