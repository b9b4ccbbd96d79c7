using IdleBrevolta.Platform.Services;

namespace IdleBrevolta.Game.Persistence;

/// <summary>
/// "savegame.dat" in the data folder. A file that cannot be read (locked, I/O or permission error) is tried again a
/// few times and then never written over in this run. A file that reads but does not decode is copied under a name
/// of its own (<see cref="DamagedCopies"/>) before anything may replace it, and the newest good rolling copy is
/// offered instead. Writes go through an atomic replace, so the old save survives a failed write, and a record the
/// game could not load back is never written.
/// </summary>
public sealed class SaveGameFile
{
    public const string FileName = "savegame.dat";

    /// <summary>A save is a few hundred kilobytes at most; a larger file is refused before it is read.</summary>
    public const long MaxBytes = 16L * 1024 * 1024;

    /// <summary>Reads of a file that cannot be read, before it is given up for this run.</summary>
    public const int ReadAttempts = 3;

    private readonly IFileStore store;
    private readonly ILog log;
    private readonly SaveGameCodec codec;
    private readonly SaveBackups backups;
    private readonly DamagedCopies damaged;

    /// <summary>Why "savegame.dat" must not be written over in this run, or null.</summary>
    private string? keptAsItIs;
    private bool refusalLogged;

    /// <summary>True while "savegame.dat" holds a save this game read or wrote whole: only such a file is copied to the backups.</summary>
    private bool holdsGoodSave;

    public SaveGameFile(IFileStore store, ILog log, SaveGameCodec? codec = null, TimeProvider? time = null)
    {
        this.store = store;
        this.log = log;
        this.codec = codec ?? SaveGameCodec.Game;
        backups = new SaveBackups(store, time ?? TimeProvider.System);
        damaged = new DamagedCopies(store, time ?? TimeProvider.System);
    }

    /// <summary>The wait between two reads of a file that could not be read.</summary>
    public TimeSpan RetryDelay { get; init; } = TimeSpan.FromMilliseconds(200);

    /// <summary>Why this run does not write "savegame.dat" at all (it could not be read, or not backed up), or null.</summary>
    public string? WriteRefusal => keptAsItIs;

    /// <summary>From now on this run writes no save: the file holds what the next start must play.</summary>
    internal void KeepForNextStart(string reason) => keptAsItIs = reason;

    /// <summary>Where the files live, for log lines and notices.</summary>
    public string Folder => store.Folder;

    /// <summary>Loads the saved game: the file's record, the newest good copy when the file is damaged, or no record.</summary>
    public SaveLoad Read()
    {
        if (!store.Exists(FileName))
        {
            log.Write("[Save] " + store.Folder + "/" + FileName + " does not exist");
            return new SaveLoad(SaveLoadOutcome.NoSave, null);
        }
        if (!TryReadBytes(out var bytes, out var failure))
        {
            keptAsItIs = FileName + " could not be read at start (" + failure + ") and is kept as it is";
            log.Write($"[Save] {FileName} could not be read after {ReadAttempts} attempts ({failure}); it is kept as it is and this run does not save");
            return new SaveLoad(SaveLoadOutcome.Unreadable, null);
        }
        if (failure == null && codec.TryDecode(bytes!, out var save, out failure, Mended))
        {
            holdsGoodSave = true;
            log.Write("[Save] Loaded save game data from cache");
            return new SaveLoad(SaveLoadOutcome.Loaded, save);
        }
        var keptAs = KeepDamagedCopy(failure!);
        if (keptAs == null) keptAsItIs = FileName + " is damaged and could not be copied";
        var recovered = NewestGoodCopy();
        log.Write("[Save] Loaded save game data from cache");
        return recovered ?? new SaveLoad(SaveLoadOutcome.Damaged, null, DamagedCopy: keptAs);
    }

    /// <summary>Encodes and writes the record; returns why it was not written (the old file intact), or null.</summary>
    public string? Write(SaveGame save)
    {
        if (keptAsItIs != null)
        {
            if (!refusalLogged) log.Write("[Save] Not saving in this run: " + keptAsItIs);
            refusalLogged = true;
            return keptAsItIs;
        }
        if (SaveGameShape.FindProblem(save) is { } problem)
        {
            log.Write("[Save] Not saving a record the game could not load back (" + problem + "); the previous save is kept");
            return "the game holds a value out of range (" + problem + ")";
        }
        var bytes = codec.Encode(save);
        if (holdsGoodSave) KeepRollingCopy();
        try
        {
            store.WriteAtomically(FileName, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write("[Save] Could not write " + FileName + ", the previous save is kept: " + e.Message);
            return FileErrors.Describe(e);
        }
        holdsGoodSave = true;
        log.Write("[Save] Saving save game data to " + store.Folder);
        return null;
    }

    private void Mended(string line) => log.Write("[Save] Loaded with a value out of range mended: " + line);

    /// <summary>The file's bytes (null when it is too long to be a save, with the reason), trying again on read errors.</summary>
    private bool TryReadBytes(out byte[]? bytes, out string? failure)
    {
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                long length = store.Length(FileName);
                if (length > MaxBytes)
                {
                    bytes = null;
                    failure = $"it is {length} bytes long, more than a saved game can be";
                }
                else
                {
                    bytes = store.ReadAllBytes(FileName);
                    failure = bytes.Length == 0 ? "it is empty" : null;
                }
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (attempt == ReadAttempts)
                {
                    bytes = null;
                    failure = FileErrors.Describe(e);
                    return false;
                }
                Thread.Sleep(RetryDelay);
            }
        }
    }

    /// <summary>Copies the damaged file under a name of its own and returns that name; null when that failed and the file must stay.</summary>
    private string? KeepDamagedCopy(string failure)
    {
        try
        {
            var name = damaged.Keep(FileName);
            log.Write("[Save] " + FileName + " could not be loaded (" + failure + "); a copy was kept in " + name);
            return name;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write("[Save] " + FileName + " could not be loaded (" + failure + ") nor copied: " + e.Message +
                      "; it is kept as it is and this run does not save");
            return null;
        }
    }

    private SaveLoad? NewestGoodCopy()
    {
        try
        {
            foreach (var taken in backups.Times())
            {
                if (codec.TryDecode(backups.Read(taken), out var copy, out var why, Mended))
                {
                    log.Write($"[Save] Loaded the copy taken {taken:yyyy-MM-dd HH:mm:ss} UTC from {backups.Folder} instead");
                    return new SaveLoad(SaveLoadOutcome.Recovered, copy, taken);
                }
                log.Write($"[Save] The copy taken {taken:yyyy-MM-dd HH:mm:ss} UTC does not load either ({why})");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write("[Save] The copies in " + backups.Folder + " could not be read: " + e.Message);
        }
        return null;
    }

    /// <summary>Keeps the save about to be replaced among the rolling copies when one is due; a failure there does not stop the save.</summary>
    private void KeepRollingCopy()
    {
        try
        {
            if (backups.IsDue()) backups.Keep(store.ReadAllBytes(FileName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write("[Save] Could not keep a copy of the save in " + backups.Folder + ": " + e.Message);
        }
    }
}
