using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Persistence.Screen;

/// <summary>
/// The saved-game window of the options screen: an export writes the game into "exports/" and says under which name;
/// an import lists the newest files there, and a file tapped is read and checked, then asked about, before it
/// replaces anything. What happened is said in the window's message.
/// </summary>
public sealed class SaveTransferWindow : Behaviour
{
    /// <summary>The exported files listed for import, newest first.</summary>
    public const int listedFiles = 6;

    public PopupWindow? window;
    public Text? message;
    public Button[] fileButtons = [];
    public Text[] fileNames = [];
    public TwoButtonPopup? question;

    private readonly string[] listed = new string[listedFiles];

    private static SaveGameManager? Saves => SaveGameManager.Instance;

    /// <summary>"Export save": writes the game under the default name and opens the window with the outcome and the list.</summary>
    public void Export()
    {
        if (Saves is not { } saves) return;
        string name = saves.Transfer.DefaultName();
        var failure = saves.ExportSave(name);
        Open(failure == null ? Fill("The game was exported as |", name) : Fill("The save could not be exported: |", failure));
    }

    /// <summary>"Import save": opens the window on the list of exported saves.</summary>
    public void Import()
    {
        if (Saves is not { } saves) return;
        Open(Fill(saves.Transfer.Exported().Count == 0 ? "There is no exported save in | yet" : "Choose a save to import from |",
            saves.Transfer.Folder));
    }

    /// <summary>A file of the list tapped: checked whole, then the confirmation, or the reason it is refused.</summary>
    public void Choose(int index)
    {
        if (Saves is not { } saves || listed[index] is not { } name) return;
        var check = saves.Transfer.Check(name);
        World.Services.Log.Write($"[Save] Import of {name}: {check.Outcome} {check.Detail}");
        switch (check.Outcome)
        {
            case EImportCheck.Good:
                Ask(name, check.Save!);
                break;
            case EImportCheck.Newer:
                Say(Fill("| was saved by a newer version of the game and cannot be imported", name));
                break;
            case EImportCheck.Damaged:
                Say(Fill("| is damaged and cannot be imported", name));
                break;
            default:
                Say(Fill("| cannot be read", name));
                break;
        }
    }

    private void Ask(string name, SaveGame save)
    {
        if (question == null) return;
        question.SetTexts(Lookup("Import save"), Fill("Your game is replaced by | at the next start; the game as it is now is kept in the backups.", name),
            Lookup("Cancel"), Lookup("Import"));
        question.Ask(() =>
        {
            var failure = Saves?.ImportSave(save);
            Say(failure == null ? Lookup("The save was imported: close the game and start it again to play it") : Fill("The save could not be imported: |", failure));
        });
    }

    private void Open(string text)
    {
        Say(text);
        RefreshList();
        window?.Show();
    }

    private void Say(string text) => message?.Value = text;

    private void RefreshList()
    {
        var names = Saves?.Transfer.Exported() ?? [];
        for (int i = 0; i < fileButtons.Length; i++)
        {
            listed[i] = i < names.Count ? names[i] : null!;
            fileButtons[i].Node.SetActive(i < names.Count);
            // Every listed file is a ".dat"; the list shows the names alone.
            if (i < names.Count) fileNames[i].Value = Path.GetFileNameWithoutExtension(names[i]);
        }
    }

    private static string Lookup(string key) => LocalizationManager.Lookup(key);

    private static string Fill(string key, string value) => Lookup(key).Replace("|", value, StringComparison.Ordinal);
}
