/*
 * Covers the help popup in a running game and the two-button popup alone on a bare host. The help
 * tests check the panel's height rule, its text and that the localization table has keys for its
 * subjects. The two-button tests get their popup from Build and turn on the time a popup spends
 * closing: Hide starts it, frames carry it out, and until then a press must be ignored and a new
 * Show must win.
 */
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Navigation.Screen;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Platform.UI;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Navigation;

/// <summary>The two-button popup and the help popup.</summary>
public class PopupTests
{
    /// <summary>
    /// The rows fit 200 units plus 1.7 for each character, capped at 1000. A length of 100 gives
    /// 200 + 170 = 370, and 470 gives 200 + 799 = 999, just under the cap; 1000 would give 1900 and
    /// is cut. The last argument of the check is the number of decimals compared.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000f)]
    [InlineData(100, 370f)]
    [InlineData(0, 200f)]
    [InlineData(470, 999f)]
    [InlineData(5000, 1000f)]
    public void The_help_panel_grows_with_its_text_up_to_a_thousand_units(int length, float height) =>
        Assert.Equal(height, HelpPopup.PanelHeight(length), 3);

    [Fact]
    public void The_help_popup_reads_its_subjects_keys_turns_backslash_n_into_line_breaks_and_sizes_its_panel()
    {
        using var game = KitchenGame.FromFolder().EnterKitchen();
        var help = HelpPopup.Instance!;
        help.ShowHelpPopup(EHelpScreen.EVENT);
        game.Host.Step();
        Assert.Equal("<b>Halloween</b>", help.title!.Value);
        // The first check looks for a backslash followed by the letter n, two characters as the
        // table holds them; the next one looks for a real line break.
        Assert.DoesNotContain("\\n", help.text!.Value);
        Assert.Contains("\n", help.text.Value);
        Assert.Equal(HelpPopup.PanelHeight(help.text.Value.Length), help.BG!.Node.Rect.Height);
        Assert.True(help.Node.ActiveSelf);

        help.HidePopup();
        // The popup goes inactive only when its closing has run out, so the frames must pass
        // before the node is checked.
        game.Host.RunFrames(40);
        Assert.False(help.Node.ActiveSelf);
    }

    public static TheoryData<EHelpScreen> HelpSubjects => new(Enum.GetValues<EHelpScreen>());

    [Theory]
    [MemberData(nameof(HelpSubjects))]
    public void Every_help_subject_has_its_title_and_text_in_the_table(EHelpScreen subject)
    {
        // The key is what stands before the first comma of a line. The subject is joined to the
        // prefixes by its enum name, so a new enum value needs two new rows in the table.
        var keys = File.ReadLines(Path.Combine(KitchenGame.LiveFolder, "localization.csv")).Select(line => line.Split(',')[0]).ToHashSet();
        Assert.Contains(HelpPopup.titlePrefix + subject, keys);
        Assert.Contains(HelpPopup.textPrefix + subject, keys);
    }

    /// <summary>
    /// The caller owns the returned host and must dispose it. The step lets the new popup start
    /// before a test uses it.
    /// </summary>
    private static (HeadlessHost Host, Popup Popup) Build()
    {
        var host = new HeadlessHost();
        var popup = ScreenFrames.TwoButtonPopup(host.World.SceneRoot, "Question");
        host.Step();
        return (host, popup);
    }

    [Fact]
    public void Binding_a_button_replaces_its_action_and_a_closing_popup_takes_no_presses()
    {
        var (host, popup) = Build();
        using var _ = host;
        int first = 0, second = 0;
        popup.BindButton2Action(() => first++);
        popup.BindButton2Action(() => second++);
        popup.Show();
        host.Step();
        host.Tap(popup.confirmButton!.Node.WorldRect.Center);
        Assert.Equal((0, 1), (first, second));
        Assert.Equal("<b>OK</b>", popup.confirmText!.Value);

        popup.Hide();
        // No frame runs between Hide and this tap, so it lands where the button still stands; the
        // count must stay at the 1 of the first tap.
        host.Tap(popup.confirmButton.Node.WorldRect.Center);
        Assert.Equal(1, second);
    }

    [Fact]
    public void Showing_a_closing_popup_again_cancels_its_hide()
    {
        var (host, popup) = Build();
        using var _ = host;
        popup.Show();
        host.Step();
        popup.Hide();
        // Ten frames leave the popup partway through its closing. The sixty after the second Show
        // are long enough for a hide that was still pending to finish and switch the node off.
        host.RunFrames(10);
        popup.Show();
        host.RunFrames(60);
        Assert.True(popup.Node.ActiveSelf);
        Assert.True(popup.Window.IsOpen);
    }
}
