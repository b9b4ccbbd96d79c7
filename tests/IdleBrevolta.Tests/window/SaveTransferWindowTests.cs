using IdleBrevolta.Game.Options.Scenes;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Scenes;

namespace IdleBrevolta.Tests.Window;

/// <summary>
/// Import in the real desktop build, from the scene with two exports and a damaged file listed: the damaged file is
/// refused, the oldest export is imported after its confirmation, and the game quits without writing over it, so the
/// saved game is the imported one and the game it replaced is in the backups.
/// </summary>
public sealed class SaveTransferWindowTests
{
    [Fact]
    public void A_damaged_file_is_refused_and_a_good_one_imported_after_its_confirmation_is_the_saved_game_after_quitting()
    {
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder("ib-window-data-");
        using (var game = GameSession.OpenScene(display, SceneCatalog.SaveImport, data))
        {
            game.WaitFor(r => r.ReadyOn(SceneCatalog.SaveImport) && r.Shows("saved-game/file/2"), "the import list shown");
            // Newest name first: the damaged file, then the million, then the five coins.
            game.Click("saved-game/file/0");
            game.Game.WaitForLine("[Save] Import of " + SaveImportScene.damagedFile + ": Damaged");
            game.Click("saved-game/file/2");
            game.WaitFor(r => r.Settled && r.Shows("import-question/confirm"), "the import confirmation shown");
            game.Click("import-question/confirm");
            game.Game.WaitForLine("[Save] Imported a save; it is played from the next start");
            game.Quit();
        }

        var folder = Path.Combine(data.Path, "developer-scenes");
        Assert.True(SaveGameCodec.Game.TryDecode(File.ReadAllBytes(Path.Combine(folder, SaveGameFile.FileName)), out var saved, out var why), why);
        Assert.Equal(5, saved.money);
        var backup = Directory.GetFiles(Path.Combine(folder, SaveBackups.FolderName)).Single();
        Assert.True(SaveGameCodec.Game.TryDecode(File.ReadAllBytes(backup), out var replaced, out why), why);
        Assert.True(replaced.money >= 1e6, $"the backup holds {replaced.money}");
    }
}
