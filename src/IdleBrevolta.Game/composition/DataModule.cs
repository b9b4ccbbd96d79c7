using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen.Screen;
using IdleBrevolta.Game.Setup;

namespace IdleBrevolta.Game.Composition;

/// <summary>
/// The data store, reading the packaged tables and downloading the others from the content host. It lives here
/// rather than in <c>data/</c> because it checks what the kitchen needs of the tables.
/// </summary>
public sealed class DataModule : IGameModule
{
    public void Install(GameSetup setup)
    {
        if (DAO.Instance != null) return;
        var data = setup.Root.AddChild("Data").AddComponent<DAO>();
        data.ContentBaseUrl = setup.Options.ContentBaseUrl;
        // Tables that parse but cannot build the kitchen are read again rather than entering a game that cannot start.
        data.ContentCheck = () => KitchenModule.MissingData;
        if (setup.Options.PackagedTextFolder != null) data.PackagedText = new PackagedTextFolder(setup.Options.PackagedTextFolder);
    }
}
