/*
 * Drives sliders, toggles, dropdowns, scroll views and layouts on a headless host and checks the
 * values, rectangles and notifications that result. A test builds its widget through Add or
 * ListOf, runs frames so that layout can settle, then sends pointer or wheel input or calls the
 * widget directly. Callbacks append to lists, so the number and order of notifications are checked
 * along with the final value. xUnit makes a new instance for each test case, so no scene is shared
 * between them.
 */
using System.Numerics;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Tests.Platform.UI;

public sealed class WidgetValueTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private T Add<T>(string name, RectF rect) where T : Behaviour, new() =>
        host.World.SceneRoot.AddChild(name, rect).AddComponent<T>();

    // The slider spans x 100..540 with a handle radius of 20, so its track runs from 120 to 520.
    [Theory]
    [InlineData(120f, 0f)]
    [InlineData(320f, 5f)]
    [InlineData(520f, 10f)]
    [InlineData(105f, 0f)]
    [InlineData(535f, 10f)]
    [InlineData(232f, 3f)]
    public void A_press_on_a_slider_moves_its_value_to_the_pointer(float x, float expected)
    {
        var slider = Add<Slider>("Volume", new RectF(100, 0, 440, 40));
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        // Starts at 7, which no case expects, so each press is a real change and must be reported
        // exactly once. At x 232 the raw value is (232 - 120) / 400 * 10 = 2.8, rounded to 3; 105
        // and 535 lie on the slider but off the track and clamp to its ends.
        slider.SetValueWithoutNotify(7);
        var seen = new List<float>();
        slider.OnValueChanged.Add(seen.Add);
        host.Step();

        host.Tap(new Vector2(x, 20));

        Assert.Equal(expected, slider.Value);
        Assert.Equal(new[] { expected }, seen);
    }

    [Fact]
    public void Dragging_a_slider_follows_the_pointer_past_its_ends_and_stays_clamped()
    {
        var slider = Add<Slider>("Volume", new RectF(100, 0, 440, 40));
        var seen = new List<float>();
        slider.OnValueChanged.Add(seen.Add);
        host.Step();

        // Six steps of about 96.7 give roughly 0.74 at x 416.7 and 0.98 at 513.3, then 1 from x
        // 610 on. The drag also ends below the slider's height of 40, so leaving its rectangle
        // must not end it.
        UiKit.Drag(host, new Vector2(320, 20), new Vector2(900, 60));

        Assert.Equal(1f, slider.Value);
        Assert.Equal(0.5f, seen[0], 3);
        Assert.Equal(seen.Order(), seen);
        Assert.Equal(1f, seen[^1]);
    }

    [Fact]
    public void A_click_flips_a_toggle_and_reports_each_change_unless_it_is_not_interactable()
    {
        var toggle = Add<Toggle>("Music", new RectF(0, 0, 120, 60));
        var seen = new List<bool>();
        toggle.OnValueChanged.Add(seen.Add);
        host.Step();

        host.Tap(new Vector2(60, 30));
        host.Tap(new Vector2(60, 30));
        toggle.Interactable = false;
        host.Tap(new Vector2(60, 30));
        // Setting the state from code still works on a toggle that ignores taps, and adds nothing
        // to seen.
        toggle.SetIsOnWithoutNotify(true);

        Assert.Equal(new[] { true, false }, seen);
        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void A_dropdown_opens_over_later_widgets_and_choosing_an_option_sets_the_value_and_closes_it()
    {
        var dropdown = Add<Dropdown>("Language", new RectF(100, 100, 400, 80));
        dropdown.Options.AddRange(new[] { "Português", "English", "Español" });
        var seen = new List<int>();
        dropdown.OnValueChanged.Add(seen.Add);
        var clicks = new List<string>();
        // Added after the dropdown and covering y 150 to 750, so it overlaps the open list, while
        // the opening tap at y 140 passes just above it. A choice that leaked through would show
        // up in clicks.
        UiKit.AddButton(host.World.SceneRoot, "Later", new RectF(0, 150, 1080, 600), clicks);
        host.Step();

        host.Tap(new Vector2(300, 140));
        Assert.True(dropdown.IsOpen);
        host.Step();

        // Options sit below the box, one box height each, after the list's padding: the third at y 354..434.
        host.Tap(new Vector2(300, 400));

        Assert.False(dropdown.IsOpen);
        Assert.Equal(2, dropdown.Value);
        Assert.Equal("Español", dropdown.SelectedText);
        Assert.Equal(new[] { 2 }, seen);
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_press_outside_an_open_dropdown_closes_it_without_a_change_or_a_click_below()
    {
        var dropdown = Add<Dropdown>("Language", new RectF(100, 100, 400, 80));
        dropdown.Options.AddRange(new[] { "Português", "English" });
        dropdown.SetValueWithoutNotify(1);
        var clicks = new List<string>();
        UiKit.AddButton(host.World.SceneRoot, "Elsewhere", new RectF(600, 1500, 200, 200), clicks);
        dropdown.Open();
        host.RunFrames(2);

        // Hits the middle of the button, so a press let through would be counted.
        host.Tap(new Vector2(700, 1600));

        Assert.False(dropdown.IsOpen);
        Assert.Equal(1, dropdown.Value);
        Assert.Empty(clicks);
    }

    [Theory]
    [InlineData(-50f, 0f)]
    [InlineData(250f, 250f)]
    [InlineData(5000f, 700f)]
    public void Scrolling_is_clamped_to_the_content_height(float requested, float expected)
    {
        // Ten rows of 100 less the viewport's 300 leave 700 as the largest offset.
        var scroll = ListOf(rows: 10, viewportHeight: 300);

        scroll.ScrollTo(requested);

        Assert.Equal(expected, scroll.Offset);
        Assert.Equal(-expected, scroll.Content.Rect.Y);
    }

    [Fact]
    public void The_wheel_scrolls_by_steps_and_a_shrinking_list_pulls_the_offset_back()
    {
        var scroll = ListOf(rows: 10, viewportHeight: 300);

        host.World.Input.SetPointer(new Vector2(100, 100), false);
        host.World.Input.AddWheel(-3);
        host.Step();
        Assert.Equal(3 * scroll.WheelStep, scroll.Offset);
        // Ten notches back against three forward overshoot the top, so the offset must stop at 0.
        host.World.Input.AddWheel(10);
        host.Step();
        Assert.Equal(0f, scroll.Offset);

        scroll.ScrollTo(700);
        // Five remaining rows make 500, so the largest offset drops to 500 - 300 = 200 without
        // another scroll call.
        for (int i = 5; i < 10; i++) scroll.Content.Children[i].SetActive(false);
        host.RunFrames(2);

        Assert.Equal(200f, scroll.Offset);
        Assert.Equal(-200f, scroll.Content.Rect.Y);
    }

    [Fact]
    public void A_vertical_layout_stacks_only_active_children_and_a_grid_fills_rows()
    {
        var list = Add<VerticalLayout>("List", new RectF(0, 0, 300, 0));
        list.Padding = 10;
        list.Spacing = 5;
        foreach (var height in new[] { 40f, 60f, 50f })
            list.Node.AddChild("Item", new RectF(0, 0, 0, height));
        list.Node.Children[1].SetActive(false);

        var grid = Add<GridLayout>("Grid", new RectF(0, 0, 500, 0));
        grid.Columns = 2;
        grid.CellWidth = 100;
        grid.CellHeight = 80;
        grid.Spacing = 10;
        for (int i = 0; i < 3; i++) grid.Node.AddChild("Cell");
        host.Step();

        // The hidden item takes neither height nor spacing: the third starts at 10 + 40 + 5 = 55,
        // and the list is 55 + 50 + 10 = 115 high.
        Assert.Equal(new RectF(10, 10, 280, 40), list.Node.Children[0].Rect);
        Assert.Equal(new RectF(10, 55, 280, 50), list.Node.Children[2].Rect);
        Assert.Equal(115f, list.Node.Rect.Height);
        Assert.Equal(
            new[] { new RectF(0, 0, 100, 80), new RectF(110, 0, 100, 80), new RectF(0, 90, 100, 80) },
            grid.Node.Children.Select(c => c.Rect));
        Assert.Equal(170f, grid.Node.Rect.Height);

        list.Node.Children[1].SetActive(true);
        host.Step();
        // The item shown again adds its 60 and one spacing of 5, moving the third from 55 to 120.
        Assert.Equal(new RectF(10, 120, 280, 50), list.Node.Children[2].Rect);
        Assert.Equal(180f, list.Node.Rect.Height);
    }

    /// <summary>A scroll view of rows 100 high in a viewport of the given height.</summary>
    private ScrollView ListOf(int rows, float viewportHeight)
    {
        var scroll = Add<ScrollView>("Viewport", new RectF(0, 0, 400, viewportHeight));
        scroll.Content.AddComponent<VerticalLayout>();
        for (int i = 0; i < rows; i++) scroll.Content.AddChild("Row", new RectF(0, 0, 400, 100));
        // ScrollTo is checked without a frame in between, so the content's height must be settled
        // before this returns.
        host.RunFrames(2);
        return scroll;
    }
}
