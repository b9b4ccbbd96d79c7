using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Setup;

namespace IdleBrevolta.Game.Mobile;

/// <summary>The mobile services: the component that reads the saved game on the first frame and keeps its login flag.</summary>
public sealed class MobileModule : IGameModule
{
    public void Install(GameSetup setup)
    {
        var services = setup.Ensure<MobileServicesController>("Mobile services");
        services.attributionDeveloperKey = setup.Options.AttributionDeveloperKey;
        services.appIdentifier = setup.Options.AppIdentifier;
        if (SaveGameManager.Instance is { } saves) saves.loginProcess = services;
    }
}
