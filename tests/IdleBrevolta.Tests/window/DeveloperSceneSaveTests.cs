using IdleBrevolta.Game.Scenes;

namespace IdleBrevolta.Tests.Window;

/// <summary>A developer's scene keeps its saved game in the data folder's "developer-scenes", never in the player's.</summary>
public sealed class DeveloperSceneSaveTests
{
    [Fact]
    public void FullKitchenWithADataFolderLeavesThePlayersSaveAlone()
    {
        Assert.False(SceneCatalog.UsesPlayerSave(SceneCatalog.FullKitchen));
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder("ib-window-data-");
        using var game = DesktopProcess.Run(
            ["--scene", SceneCatalog.FullKitchen, "--data-dir", data.Path, "--screenshot", data.File("kitchen.png"), "--after", "6"],
            display.Environment, timeoutSeconds: 60);

        Assert.Equal(0, game.ExitCode);
        Canvas.AssertNoCrash(game);
        // The scene did save, on quitting, and only in its own folder. It goes through the loading screen first, which
        // holds at least 3.5 s, hence the longer run.
        Assert.True(File.Exists(Path.Combine(data.Path, "developer-scenes", "savegame.dat")), game.Output);
        Assert.False(File.Exists(data.File("savegame.dat")), "the developer scene wrote the player's saved game");
    }
}
