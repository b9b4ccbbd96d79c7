/*
 * Follows the boosts sub-window through one cycle on a running game: closed when options opens,
 * open after the controller call or a button tap, closed again when the options sub-window takes
 * over. Both ways of opening share the same checks, and a second of game time runs before each
 * check of a change.
 */
using IdleBrevolta.Game.Milestones.Screen;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Platform.UI;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Options;

/// <summary>The options screen's boosts sub-window on the real game screen: opened by the controller or by its button.</summary>
public sealed class OptionsSubWindowTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_boosts_sub_window_shows_every_milestone_and_another_sub_window_closes_it(bool byButton)
    {
        using var game = KitchenGame.FromFolder().EnterKitchen();
        var screens = ScreenController.Instance!;
        var boosts = BoostScreenController.Instance!;
        screens.SetActiveScreen_Options();
        game.Host.Step();
        var popup = boosts.Node.GetComponent<PopupWindow>()!;
        Assert.Same(boosts.Node, screens.boostsScreen);
        Assert.False(popup.IsOpen);

        if (byButton) game.Host.Tap(game.World.Addresses.Find("options/boosts-button")!.WorldRect.Center);
        else screens.SetBoostsActive();
        game.Host.RunSeconds(1);

        Assert.True(popup.IsOpen);
        Assert.True(boosts.Node.ActiveInHierarchy);
        // The list holds ten cells for each unit of milestonesAmount.
        Assert.Equal(boosts.milestonesAmount * 10, boosts.boostDisplays.Count);
        // The count alone would pass with blank cells, so one visible cell must also carry level
        // text.
        Assert.Contains(boosts.boostDisplays, cell => cell.Node.ActiveInHierarchy && cell.level!.Value.Length > 0);

        screens.SetOptionsActive();
        game.Host.RunSeconds(1);
        Assert.False(popup.IsOpen);
        Assert.False(boosts.Node.ActiveInHierarchy);
        Assert.True(screens.optionsPopup!.ActiveSelf);
    }
}
