/*
 * Checks how a two-button popup settles its questions, using one log for answers and drops. The
 * constructor builds the window, binds cancel and confirm, and leaves it hidden; a test then asks
 * a question, lets the popup open, and answers or closes it. A confirmed question logs its answer,
 * and one closed otherwise logs "dropped", so the log's exact content shows that neither happened
 * twice.
 */
using System.Numerics;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Tests.Platform.UI;

/// <summary>The two-button popup's questions: one answer at most, and only to the question still open.</summary>
public sealed class TwoButtonPopupTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> log = new();
    private readonly TwoButtonPopup popup;
    private readonly Button cancel, confirm;

    public TwoButtonPopupTests()
    {
        var window = PopupWindow.Create(host.World.SceneRoot, "Question", LayerBands.Popups);
        window.ClosesOnVeilTap = true;
        var panel = window.Node.AddChild("Panel", new RectF(200, 700, 680, 500));
        cancel = UiKit.AddButton(panel, "Cancel", new RectF(40, 360, 260, 100), log);
        confirm = UiKit.AddButton(panel, "Confirm", new RectF(380, 360, 260, 100), log);
        popup = window.Node.AddComponent<TwoButtonPopup>();
        // Binding replaces the buttons' own actions, so the log only shows answers and drops.
        popup.Bind(cancel, confirm);
        popup.Dropped.Subscribe(() => log.Add("dropped"));
        window.Node.SetActive(false);
    }

    public void Dispose() => host.Dispose();

    private void Ask(string answer, Func<bool>? stillPossible = null)
    {
        popup.Ask(() => log.Add(answer), stillPossible);
        // Lets the opening play out, so that a tap at a button's centre finds it.
        host.RunFrames(40);
    }

    private void Tap(Button button) => host.Tap(button.Node.WorldRect.Center);

    [Fact]
    public void A_confirm_runs_the_question_s_action_once_and_closes_the_popup()
    {
        Ask("bought");

        Tap(confirm);
        Tap(confirm);
        // Calls past the button, so the popup itself must know the question is already answered.
        // The log also shows that an answered question is not reported as dropped.
        popup.Confirm();

        Assert.Equal(["bought"], log);
        Assert.False(popup.IsOpen);
    }

    public static TheoryData<string> WaysToClose => ["cancel", "back key", "veil", "code", "another question"];

    [Theory]
    [MemberData(nameof(WaysToClose))]
    public void Every_other_way_of_closing_drops_the_question_so_a_later_confirm_does_nothing(string way)
    {
        Ask("first");

        switch (way)
        {
            case "cancel": Tap(cancel); break;
            case "back key": BackStack.Back(); break;
            // Outside the panel, which starts at (200, 700), so the press lands on the veil.
            case "veil": host.Tap(new Vector2(100, 100)); break;
            case "code": popup.Window.Hide(); break;
            // Asking again drops "first" and leaves "second" open, so the later confirm logs
            // "second".
            default: Ask("second"); break;
        }
        host.RunFrames(40);
        popup.Confirm();

        // Only a question asked after the close can still be answered.
        Assert.Equal(way == "another question" ? ["dropped", "second"] : ["dropped"], log);
        Assert.False(popup.IsAsking);
    }

    [Fact]
    public void A_confirm_asks_the_condition_again_and_drops_an_answer_it_no_longer_allows()
    {
        bool possible = true;
        Ask("bought", () => possible);
        // Changed after the question was asked, so only a check made at the confirm can see it.
        possible = false;

        Tap(confirm);

        Assert.Equal(["dropped"], log);
        Assert.False(popup.IsOpen);
    }

    [Fact]
    public void An_answer_that_asks_a_new_question_leaves_the_popup_open_on_it()
    {
        // Asks directly rather than through the helper, which would run frames inside the tap's
        // own handling. The first question counts as answered, so no "dropped" is logged when the
        // second replaces it.
        popup.Ask(() => popup.Ask(() => log.Add("second")));
        host.RunFrames(40);

        Tap(confirm);
        Assert.True(popup.IsOpen);
        Tap(confirm);

        Assert.Equal(["second"], log);
        Assert.False(popup.IsOpen);
    }
}
