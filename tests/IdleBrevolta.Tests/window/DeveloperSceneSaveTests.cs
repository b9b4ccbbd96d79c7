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
        using var session = GameSession.Start(display, ["--scene", SceneCatalog.FullKitchen, "--data-dir", data.Path]);
        session.WaitFor(r => r.Scene == SceneCatalog.FullKitchen && r.SceneReady && r.Has("recipes/row/0/buy"), "the full kitchen");
        session.Quit();
        var game = session.Game;
        // The scene did save, on quitting, and only in its own folder.
        Assert.True(File.Exists(Path.Combine(data.Path, "developer-scenes", "savegame.dat")), game.Output);
        Assert.False(File.Exists(data.File("savegame.dat")), "the developer scene wrote the player's saved game");
    }
}
