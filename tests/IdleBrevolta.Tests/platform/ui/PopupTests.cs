/*
 * Exercises a popup window's life in a headless world: showing, the closing animation, the delayed
 * hide, and who gets presses meanwhile. The constructor builds the popup over a full-screen button
 * and leaves it inactive, so tests set options first and then open it. Results are read from the
 * click list, the popup's open state and whether its node is still active. Open state ends as soon
 * as closing starts, while the node goes inactive only after the delay, and many tests work in
 * that gap.
 */
using System.Numerics;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Tests.Platform.UI;

/// <summary>
/// A popup with a buy button and a close button bound in its panel and a cell button of its own, over a button that
/// covers the screen below.
/// </summary>
public sealed class PopupTests : IDisposable
{
    /// <summary>
    /// Outside the panel, which spans 100..700 by 100..500, but over the button below.
    /// </summary>
    private static readonly Vector2 onVeil = new(900, 1500);

    private readonly HeadlessHost host = new();
    private readonly List<string> clicks = new();
    private readonly PopupWindow popup;
    private readonly Button buy;
    private readonly Button close;
    private readonly Button cell;

    public PopupTests()
    {
        var root = host.World.SceneRoot;
        UiKit.AddButton(root, "Below", new RectF(0, 0, World.CanvasWidth, World.CanvasHeight), clicks);
        popup = PopupWindow.Create(root, "Popup", 10);
        var panel = popup.Node.AddChild("Panel", new RectF(100, 100, 600, 400));
        panel.AddComponent<Image>().BlocksPointer = true;
        buy = UiKit.AddButton(panel, "Buy", new RectF(50, 50, 200, 100), clicks);
        // Binding replaces the button's own action, so a press logs "bought" and not "Buy". Cell
        // is left unbound and logs its own name.
        popup.Bind(buy, () => clicks.Add("bought"));
        close = UiKit.AddButton(panel, "Close", new RectF(350, 50, 200, 100), clicks);
        popup.Bind(close, popup.Hide);
        cell = UiKit.AddButton(panel, "Cell", new RectF(50, 200, 200, 100), clicks);
        // Deactivates the node directly instead of calling Hide, so no closing is started before
        // the test.
        popup.Node.SetActive(false);
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>Shows the popup and lets the opening animation end, so the buttons are where they are drawn.</summary>
    private void Open()
    {
        popup.Show();
        host.RunSeconds(0.3);
    }

    private void Tap(Button button) => host.Tap(button.Node.WorldRect.Center);

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.2f)]
    public void Closing_plays_reverse_and_hides_the_popup_after_its_delay(float delay)
    {
        popup.HideDelay = delay;
        Open();
        Assert.Equal(0.5f, PopupWindow.DefaultHideDelay);

        Tap(close);
        Assert.False(popup.IsOpen);
        Assert.Equal(Animator.Reverse, popup.Animator!.Playing);
        // Brackets the delay: with 0.5 the node is still active at 0.4 s and gone by 0.55 s.
        host.RunSeconds(delay - 0.1);
        Assert.True(popup.Node.ActiveSelf);
        host.RunSeconds(0.15);

        Assert.False(popup.Node.ActiveSelf);
        Assert.Empty(clicks);
    }

    /// <summary>A popup whose owner times its closing plays the closing animation and takes no presses, but stays until the owner hides it, even when hidden and shown with its parent.</summary>
    [Fact]
    public void A_popup_that_does_not_hide_itself_stays_until_its_owner_hides_it()
    {
        popup.HidesItself = false;
        Open();

        Tap(close);
        Assert.False(popup.IsOpen);
        Assert.Equal(Animator.Reverse, popup.Animator!.Playing);
        // Far longer than the default delay of 0.5 s, so a hide left pending would have shown by
        // now.
        host.RunSeconds(3);
        Assert.True(popup.Node.ActiveSelf);
        Tap(buy);
        Assert.Empty(clicks);

        popup.Node.Parent!.SetActive(false);
        popup.Node.Parent.SetActive(true);
        host.RunSeconds(3);
        Assert.True(popup.Node.ActiveSelf);
    }

    /// <summary>
    /// One reopening comes early in the closing, the other just before the default 0.5 s hide is
    /// due.
    /// </summary>
    [Theory]
    [InlineData(0.05)]
    [InlineData(0.45)]
    public void Showing_again_while_the_hide_is_pending_keeps_the_popup_open(double reopenAfter)
    {
        Open();
        popup.Hide();
        host.RunSeconds(reopenAfter);

        popup.Show();
        Assert.Equal(Animator.Animate, popup.Animator!.Playing);
        // Runs past the moment the first hide was due, so a hide that Show failed to cancel would
        // close the popup here.
        host.RunSeconds(1);

        Assert.True(popup.Node.ActiveSelf);
        Assert.True(popup.IsOpen);
        Tap(buy);
        Tap(cell);
        Assert.Equal(["bought", "Cell"], clicks);
    }

    [Fact]
    public void A_popup_hidden_with_its_parent_while_closing_finishes_closing_when_shown_again()
    {
        var screen = host.World.SceneRoot.AddChild("Screen");
        var window = PopupWindow.Create(screen, "Window", 10);
        window.Show();
        host.RunSeconds(0.3);
        window.Hide();

        // The parent stays hidden for longer than the hide delay. The test fixes only the end
        // state: 0.6 s after the parent returns, the window must be inactive.
        screen.SetActive(false);
        host.RunSeconds(1);
        screen.SetActive(true);
        host.RunSeconds(0.6);

        Assert.False(window.Node.ActiveSelf);
    }

    [Fact]
    public void While_closing_its_buttons_take_no_presses_and_the_screen_below_stays_covered()
    {
        Open();
        popup.Hide();

        Tap(buy);
        // Calls the click directly, without the pointer, so the button itself has to refuse and
        // not just the press routing.
        buy.Click();
        Tap(cell);
        host.Tap(onVeil);

        Assert.Empty(clicks);
    }

    [Fact]
    public void A_press_held_when_the_popup_starts_closing_is_dropped()
    {
        Open();
        // Read before closing starts, so press and release use the same point even if the
        // animation moves the button.
        var point = cell.Node.WorldRect.Center;
        host.World.Input.SetPointer(point, true);
        host.Step();

        popup.Hide();
        host.World.Input.SetPointer(point, false);
        host.Step();

        Assert.Empty(clicks);
    }

    [Fact]
    public void Binding_an_action_again_replaces_it()
    {
        int charged = 0;
        popup.Bind(buy, () => charged++);
        popup.Bind(buy, () => charged++);
        Open();

        Tap(buy);

        // Two bindings and one tap charge once. The empty click list shows that the constructor's
        // "bought" action is gone too.
        Assert.Equal(1, charged);
        Assert.Empty(clicks);
    }

    /// <summary>Whichever way the popup closes, its owner hears it once and drops what is pending.</summary>
    [Theory]
    [InlineData("close button")]
    [InlineData("veil")]
    [InlineData("back key")]
    [InlineData("code")]
    public void Every_way_of_closing_tells_the_owner_once(string way)
    {
        popup.ClosesOnVeilTap = true;
        int closings = 0;
        popup.Closing.Subscribe(() => closings++);
        Open();

        switch (way)
        {
            case "close button": Tap(close); break;
            case "veil": host.Tap(onVeil); break;
            case "back key": BackStack.Back(); break;
            case "code": popup.Hide(); break;
        }
        // Hiding a popup that is already closing must not tell the owner a second time.
        popup.Hide();
        host.RunSeconds(0.6);

        Assert.Equal(1, closings);
        Assert.False(popup.Node.ActiveSelf);
        Assert.False(BackStack.Contains(popup));
        // A veil tap closes the popup but must not also press the button beneath it.
        Assert.DoesNotContain("Below", clicks);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_veil_taps_the_veil_only_covers_the_screen_below(bool turnedOffAgain)
    {
        if (turnedOffAgain)
        {
            // Turned on twice and off once: if each turning on added another handler, one would
            // survive and still close the popup.
            popup.ClosesOnVeilTap = true;
            popup.ClosesOnVeilTap = true;
            popup.ClosesOnVeilTap = false;
        }
        Open();

        host.Tap(onVeil);

        Assert.True(popup.IsOpen);
        Assert.Empty(clicks);
    }
}
