using System.Collections;
using IdleBrevolta.Game.Composition;
using IdleBrevolta.Game.Kitchen.Scenes;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Persistence.Screen;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Options.Scenes;

/// <summary>
/// A developer's scene: the options screen with the saved-game window open on the import list, after two exports of
/// the game (one with 5 money, one with a million) and a damaged file beside them.
/// </summary>
public static class SaveImportScene
{
    public const string olderExport = "idlebrevolta-20270101-090000.dat";
    public const string newerExport = "idlebrevolta-20270102-090000.dat";
    public const string damagedFile = "idlebrevolta-20270103-090000.dat";

    public static void Build(Node root)
    {
        IdleDevScene.Build(root);
        root.AddChild("Save import setup").AddComponent<SaveImportSetup>();
    }
}

/// <summary>Makes the two exports and the damaged file, then opens the import list on the options screen.</summary>
public sealed class SaveImportSetup : DeveloperKitchenSetup
{
    protected override void SetUp()
    {
        if (SaveGameManager.Instance is not { } saves) return;
        saves.ExportSave(SaveImportScene.olderExport);
        Kitchen.RestaurantsManager.Instance?.playerRef?.SetMoney(1e6);
        saves.ExportSave(SaveImportScene.newerExport);
        World.Services.Files.Subfolder(SaveTransfer.FolderName).WriteAtomically(SaveImportScene.damagedFile, "{\"format\":1}"u8);
        StartRoutine(OpenNextFrame());
    }

    private IEnumerator OpenNextFrame()
    {
        yield return null;
        ScreenController.Instance?.SetActiveScreen_Options();
        Node.Parent?.GetComponentInChildren<SaveTransferWindow>()?.Import();
    }
}
