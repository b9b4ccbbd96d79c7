using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Scenes;

namespace IdleBrevolta.Tests.Window;

/// <summary>
/// The display going away never ends the game unsaved: a recipe bought seconds before, long before the next
/// autosave, is in the saved game once the game has ended, whether the window was destroyed under it (its next
/// frame meets an X error) or the X server itself died.
/// </summary>
public sealed class DisplayLossWindowTests
{
    [Theory]
    [InlineData("window destroyed", "[Desktop] X error")]
    [InlineData("server killed", "[Desktop] Saved after the display went away")]
    public void A_recipe_bought_just_before_the_display_goes_away_is_saved(string loss, string logLine)
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder("ib-window-data-");
        using var game = GameSession.OpenScene(display, SceneCatalog.IdleDev, data);
        game.ClickUntil("recipes/row/0/buy", r => r.Has("recipes/row/1/buy"), "the lemonade bought and the burger shown");

        if (loss == "window destroyed") display.Run("windowclose", game.Window);
        else display.KillServer();
        game.Game.WaitForExit(30);

        string log = game.Game.WholeLog();
        var file = data.File(SaveGameFile.FileName);
        Assert.True(File.Exists(file), $"The game ended without a saved game.\n{log}");
        Assert.True(SaveGameCodec.Game.TryDecode(File.ReadAllBytes(file), out var save, out var failure), failure);
        Assert.True(save!.recipeLevels[0] >= 1, $"The lemonade bought before the display went away is not saved.\n{log}");
        Assert.True(game.Game.ExitCode == 7, $"The game ended with code {game.Game.ExitCode}.\n{log}");
        Assert.Contains(logLine, log);
    }
}
