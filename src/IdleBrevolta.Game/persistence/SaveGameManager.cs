using IdleBrevolta.Game.Data;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Persistence;

/// <summary>
/// Keeps the player's progress: loads "savegame.dat" at start-up, pushes the saved values into the game's
/// managers once they all exist, collects them back and writes the file when the game saves.
/// </summary>
public sealed class SaveGameManager : SingleInstance<SaveGameManager>
{
    /// <summary>The record; the values of a new game until a file is loaded.</summary>
    public SaveGame savedGame = new();

    /// <summary>True once the saved values have been pushed into the game; saving does nothing before.</summary>
    public bool objectsPopulated;

    /// <summary>The managers the record is pushed into and collected from, by step.</summary>
    public readonly SaveSteps steps = new();

    /// <summary>Set when loading has finished; the game saves on going to the background only after that.</summary>
    public ILoginProcess loginProcess = new LoginProcessFlag();

    /// <summary>Seconds of play between saves, so that a crash or a killed process loses little progress.</summary>
    public const float autosaveInterval = 30f;

    /// <summary>
    /// Least seconds between two writes asked for by <see cref="RequestSoonSave"/>: a burst of changes writes at once and
    /// then at most once a second.
    /// </summary>
    public const float soonSaveInterval = 1f;

    /// <summary>What the player is told about the saved game (the game screen shows it).</summary>
    public readonly SaveNotice notice = new();

    private SaveGameFile? file;
    private bool loadedFromFile;
    private float sinceLastSave;
    private bool soonSaveDue;

    /// <summary>Raised when loading has finished, whether a save was found or not.</summary>
    public static readonly GameEvent LoadCompleted = GameEvent.PerWorld();

    /// <summary>Raised when the saved values have been pushed into the game.</summary>
    public static readonly GameEvent PopulatedObjects = GameEvent.PerWorld();

    protected override bool SurvivesSceneChange => true;

    /// <summary>The file in the data folder; tests give one with their own clock and retry delay.</summary>
    internal SaveGameFile File
    {
        get => file ??= new SaveGameFile(World.Services.Files, World.Services.Log);
        set => file = value;
    }

    /// <summary>Export and import of the saved game, in the same data folder.</summary>
    public SaveTransfer Transfer => transfer ??= new SaveTransfer(World.Services.Files, File);

    private SaveTransfer? transfer;

    /// <summary>Writes the game as it is now into the exports folder under <paramref name="name"/>; returns why it could not, or null.</summary>
    public string? ExportSave(string name)
    {
        if (objectsPopulated) UpdateSavedGame();
        var failure = Transfer.Export(savedGame, name);
        Log(failure == null ? $"[Save] Exported the save as {Transfer.Folder}/{name}" : $"[Save] Could not export the save as {name}: {failure}");
        return failure;
    }

    /// <summary>
    /// Makes a checked record the saved game for the next start: the game is saved first, so the save replaced and
    /// kept in the backups is the game as it is now. Returns why it did not happen (nothing replaced), or null.
    /// </summary>
    public string? ImportSave(SaveGame checkedSave)
    {
        Save();
        var failure = Transfer.Install(checkedSave);
        Log(failure == null ? "[Save] Imported a save; it is played from the next start" : "[Save] Could not import the save: " + failure);
        return failure;
    }

    /// <summary>
    /// Loads the file (or, when it is damaged, its newest good copy) into <see cref="savedGame"/>; raises LoadCompleted
    /// in every case.
    /// </summary>
    public void LoadDataFromCache()
    {
        var load = File.Read();
        if (load.Save != null) savedGame = load.Save;
        loadedFromFile = load.Save != null;
        Tell(() =>
        {
            notice.Loaded(load);
            notice.Saved(File.WriteRefusal, File.Folder);
        });
        steps.Apply(savedGame, SaveStep.PushOnLoad);
        loginProcess.WentThroughLoginProcess = true;
        LoadCompleted.Raise();
    }

    /// <summary>
    /// Pushes the record into the game in the fixed order; a record never saved is replaced by a new game, but not
    /// one read from a file (its progress is the player's, whatever its last access says).
    /// </summary>
    public void PopulateObjectsWithSavedData()
    {
        if (!loadedFromFile && !ServerDate.IsSet(savedGame.lastAccess))
        {
            Log("[Save] Save does not exist. Creating a new one");
            savedGame = new SaveGame();
        }
        steps.Apply(savedGame, SaveStep.PushFirst);
        Log("[Save] Populated objects with saved data");
        steps.Apply(savedGame, SaveStep.PushThen);
        objectsPopulated = true;
        steps.Apply(savedGame, SaveStep.PushLast);
        PopulatedObjects.Raise();
    }

    /// <summary>Collects the game's values into the record; the last access becomes the server time when the clock is set.</summary>
    public void UpdateSavedGame()
    {
        steps.Collect(savedGame, SaveStep.CollectFirst);
        steps.Collect(savedGame, SaveStep.CollectLastAccess);
        steps.Collect(savedGame, SaveStep.CollectThen);
    }

    /// <summary>Collects and writes the record; does nothing before the game has its saved values or without a wallet.</summary>
    public void Save()
    {
        if (!objectsPopulated || !steps.IsPresent(SaveStep.Wallet)) return;
        sinceLastSave = 0;
        soonSaveDue = false;
        UpdateSavedGame();
        var failure = File.Write(savedGame);
        Tell(() => notice.Saved(failure, File.Folder));
    }

    /// <summary>
    /// Marks the game for saving after a change a crash must not undo (diamonds, candy, a reward): the next frame
    /// writes it, or, when the last write is less than <see cref="soonSaveInterval"/> old, the first frame after that.
    /// Nothing is written before the saved game has been applied, so a mark made while loading waits for that.
    /// </summary>
    public void RequestSoonSave() => soonSaveDue = true;

    /// <summary>
    /// Saves every <see cref="autosaveInterval"/> seconds while the game runs with its saved values in place, so a save
    /// that failed is tried again at the next interval, and writes a save asked for by <see cref="RequestSoonSave"/>.
    /// </summary>
    protected override void Update()
    {
        if (!objectsPopulated) return;
        sinceLastSave += Time.DeltaTime;
        if (sinceLastSave >= autosaveInterval || (soonSaveDue && sinceLastSave >= soonSaveInterval)) Save();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused && loginProcess.WentThroughLoginProcess) Save();
    }

    protected override void OnApplicationQuit() => Save();

    private void Log(string line) => World.Services.Log.Write(line);

    /// <summary>Updates the notice, and logs what the player now sees when it changed.</summary>
    private void Tell(Action update)
    {
        int before = notice.Version;
        update();
        if (notice.Version != before) Log("[Save] Notice: " + (notice.Text ?? "none"));
    }
}
