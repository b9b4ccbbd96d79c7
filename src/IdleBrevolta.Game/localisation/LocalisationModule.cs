using IdleBrevolta.Game.Setup;

namespace IdleBrevolta.Game.Localisation;

/// <summary>Localisation: the manager, which downloads the table from the content host; the options save the language.</summary>
public sealed class LocalisationModule : IGameModule
{
    public void Install(GameSetup setup)
    {
        var manager = setup.Ensure<LocalizationManager>("Localization");
        if (manager.ContentBaseUrl.Length == 0) manager.ContentBaseUrl = setup.Options.ContentBaseUrl;
    }
}
