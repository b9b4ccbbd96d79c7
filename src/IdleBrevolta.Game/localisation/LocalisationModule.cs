using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Setup;

namespace IdleBrevolta.Game.Localisation;

/// <summary>
/// Localisation: the manager, with the start-up's texts packaged with the game, which downloads the table from the
/// content host; the options save the language.
/// </summary>
public sealed class LocalisationModule : IGameModule
{
    public void Install(GameSetup setup)
    {
        var manager = setup.Ensure<LocalizationManager>("Localization");
        if (manager.ContentBaseUrl.Length == 0) manager.ContentBaseUrl = setup.Options.ContentBaseUrl;
        if (manager.PackagedTable != null) return;
        var folder = setup.Options.PackagedTextFolder is { } path ? new PackagedTextFolder(path) : PackagedTextFolder.FindFromApp();
        manager.PackagedTable = folder?.ReadCsv(LocalizationManager.PackagedTableName);
    }
}
