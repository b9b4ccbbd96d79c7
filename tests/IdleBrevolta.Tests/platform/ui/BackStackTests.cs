/*
 * Checks which layer answers the back key and when the fallback does. Popups write their name to
 * the log as they close and the fallback writes its own line, so the log gives the order in which
 * presses were answered. BackStack is static but starts empty with each new world, which keeps the
 * tests apart. Showing, hiding through a parent and destroying all change what is on the stack.
 */
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Tests.Platform.UI;

/// <summary>The back key over popups opened one over another.</summary>
public sealed class BackStackTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> log = new();

    /// <summary>
    /// The host field is initialised before this constructor body runs. That order matters, since a
    /// new world clears the fallback and would drop one set earlier.
    /// </summary>
    public BackStackTests() => BackStack.Fallback = () => log.Add("fallback");

    public void Dispose() => host.Dispose();

    private PopupWindow Open(string name, Node? parent = null)
    {
        var popup = PopupWindow.Create(parent ?? host.World.SceneRoot, name, 10);
        popup.Closing.Subscribe(() => log.Add(name));
        popup.Show();
        return popup;
    }

    /// <summary>
    /// Presses back and lets one frame pass, so what the press set off can take effect before the
    /// next press or check.
    /// </summary>
    private void Back()
    {
        BackStack.Back();
        host.Step();
    }

    [Fact]
    public void The_back_key_closes_the_innermost_layer_first_then_falls_through()
    {
        var outer = Open("outer");
        var inner = Open("inner");

        Back();
        Assert.True(outer.IsOpen);
        Assert.False(inner.IsOpen);
        Back();
        Back();

        Assert.Equal(["inner", "outer", "fallback"], log);
    }

    [Fact]
    public void Showing_an_open_layer_again_makes_it_the_innermost()
    {
        var first = Open("first");
        Open("second");
        // The second popup was opened later, so without this call it would be the one to close.
        // One layer is left afterwards, so showing again moved the first and did not add it twice.
        first.Show();

        Back();

        Assert.Equal(["first"], log);
        Assert.Equal(1, BackStack.Count);
    }

    [Fact]
    public void A_layer_that_refuses_keeps_the_back_key_from_doing_anything_else()
    {
        var outer = Open("outer");
        var box = Open("box");
        bool boxOpened = false;
        // The lambda reads the variable at each press, so setting it to true later is enough to
        // let the box close.
        box.CanCloseFromBack = () => boxOpened;

        Back();
        Back();
        // An empty log shows that a refused press is used up: it reaches neither the outer popup
        // nor the fallback.
        Assert.Empty(log);
        Assert.True(outer.IsOpen);
        Assert.True(box.IsOpen);

        boxOpened = true;
        Back();
        Assert.Equal(["box"], log);
    }

    [Fact]
    public void A_popup_that_does_not_close_on_back_is_passed_by()
    {
        Open("outer");
        var earnings = PopupWindow.Create(host.World.SceneRoot, "earnings", 10);
        earnings.ClosesOnBack = false;
        earnings.Show();

        Back();
        Back();

        Assert.Equal(["outer", "fallback"], log);
        Assert.True(earnings.IsOpen);
    }

    [Fact]
    public void A_layer_hidden_with_its_parent_leaves_the_stack_until_the_parent_shows_again()
    {
        var screen = host.World.SceneRoot.AddChild("Screen");
        var window = Open("window", screen);

        screen.SetActive(false);
        Back();
        Assert.Equal(["fallback"], log);

        screen.SetActive(true);
        Back();
        Assert.Equal(["fallback", "window"], log);
        Assert.False(window.IsOpen);

        screen.SetActive(false);
        // Showing under a hidden parent does not put the popup on the stack, so the next press
        // falls through. It joins when the screen shows, and the press after that closes it.
        Open("shown while hidden", screen);
        Back();
        screen.SetActive(true);
        Back();
        Assert.Equal(["fallback", "window", "fallback", "shown while hidden"], log);
    }

    [Fact]
    public void A_window_without_a_popup_is_a_layer_while_shown_whichever_way_it_hides()
    {
        var screen = host.World.SceneRoot.AddChild("Screen");
        var window = screen.AddChild("Sub-window");
        // With no popup on the node, back closes the layer by making the node itself inactive,
        // which is why nothing is logged.
        window.AddComponent<BackLayer>();

        Back();
        Assert.False(window.ActiveSelf);
        Assert.Empty(log);

        window.SetActive(true);
        screen.SetActive(false);
        Back();
        Assert.Equal(["fallback"], log);
        screen.SetActive(true);
        // Hiding the screen left the window's own active flag set, so showing the screen brings
        // the layer back without touching the window.
        Assert.Same(window.GetComponent<BackLayer>(), BackStack.Innermost);

        window.Destroy();
        // The node goes at the end of the frame, so the step is needed before the press that
        // should find no layer.
        host.Step();
        Back();
        Assert.Equal(["fallback", "fallback"], log);
    }

    [Fact]
    public void The_back_key_closes_an_open_dropdown_list_before_the_popup_it_opened_from()
    {
        var popup = Open("settings");
        var dropdown = popup.Node.AddChild("Language", new RectF(100, 100, 400, 80)).AddComponent<Dropdown>();
        dropdown.Options.AddRange(["English", "Español"]);
        // Past the popup's opening animation, so the list lies where the dropdown rests.
        host.RunFrames(60);

        dropdown.Open();
        Back();
        Assert.False(dropdown.IsOpen);
        Assert.True(popup.IsOpen);
        Assert.Equal(0, dropdown.Value);

        // A list closed by a choice leaves the stack too: the next back closes the popup.
        dropdown.Open();
        host.Step();
        // This point lies on the second option, index 1. It depends on the dropdown's rectangle
        // above, so moving or resizing the dropdown means changing it too.
        host.Tap(new System.Numerics.Vector2(300, 314));
        Assert.Equal((false, 1), (dropdown.IsOpen, dropdown.Value));
        Back();
        Assert.Equal(["settings"], log);
    }

    [Fact]
    public void A_new_world_starts_with_no_layers_and_no_fallback()
    {
        Open("window");

        using var next = new HeadlessHost();

        Assert.Equal(0, BackStack.Count);
        Assert.Null(BackStack.Fallback);
        BackStack.Back();
        // The press finds neither the old popup nor the old fallback; either of them would have
        // written to the log.
        Assert.Empty(log);
    }
}
