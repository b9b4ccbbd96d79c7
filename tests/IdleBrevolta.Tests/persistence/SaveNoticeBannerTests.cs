/*
 * Walks one real game through three states of its banner: a damaged save at start, a save that
 * fails and a save that works again. The test switches the disk's WriteFailure on and off and runs
 * frames between the checks, because the banner follows the game's own saving. The order matters:
 * the recovery notice is closed first, so that the panel seen later can only be the failure
 * notice.
 */
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Persistence.Screen;
using IdleBrevolta.Platform.UI;
using IdleBrevolta.Tests.Persistence;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Persistence;

/// <summary>The game screen's banner about the saved game, in the real game on a disk that fails and recovers.</summary>
public sealed class SaveNoticeBannerTests
{
    [Theory]
    [InlineData("en-US", "Your saved game was damaged and no good copy was found: a new game begins. The damaged file is kept as ",
        "Progress cannot be saved: the disk is full, /games/brevolta")]
    [InlineData("pt-BR", "O seu jogo salvo estava danificado e nenhuma cópia boa foi encontrada: um jogo novo começa. O arquivo danificado foi guardado como ",
        "O progresso não pode ser salvo: the disk is full, /games/brevolta")]
    public void A_save_that_fails_shows_a_banner_until_a_save_succeeds_and_a_recovery_notice_closes_with_ok(string system, string damaged, string cannotSave)
    {
        using var culture = new CultureScope("en-US");
        var files = new FaultyFileStore();
        files.Inner.Files[SaveGameFile.FileName] = []; // damaged, and no copy to fall back on
        using var game = KitchenGame.FromFolder(system, files: files).EnterKitchen();
        var banner = game.World.SceneRoot.GetComponentInChildren<SaveNoticeBanner>()!;
        game.Host.RunFrames(2);

        Assert.True(banner.panel.ActiveInHierarchy);
        // Only the start is compared, because the name of the kept file follows this text.
        Assert.StartsWith(damaged, banner.message.Value);
        Assert.True(banner.close.Node.ActiveInHierarchy);
        game.Tap(banner.close);
        game.Host.RunFrames(2);
        Assert.False(banner.panel.ActiveInHierarchy);

        files.WriteFailure = FaultyFileStore.Full;
        // One second more than the interval makes an autosave fall due, which then meets the full
        // disk.
        game.Host.RunSeconds(SaveGameManager.autosaveInterval + 1, 0.25f);
        Assert.True(banner.panel.ActiveInHierarchy);
        Assert.Equal(cannotSave, banner.message.Value);
        // No OK button here: this notice goes away only when a save succeeds.
        Assert.False(banner.close.Node.ActiveInHierarchy);

        files.WriteFailure = null;
        game.Host.RunSeconds(SaveGameManager.autosaveInterval + 1, 0.25f);
        Assert.False(banner.panel.ActiveInHierarchy);
        // The file began with zero bytes, so a positive length shows that a save has replaced it.
        Assert.True(files.Inner.Files[SaveGameFile.FileName].Length > 0);
    }
}
