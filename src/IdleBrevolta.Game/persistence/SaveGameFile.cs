using IdleBrevolta.Platform.Services;

namespace IdleBrevolta.Game.Persistence;

/// <summary>
/// "savegame.dat" in the data folder: read whole or not at all (a file that does not decode is copied to
/// "savegameBackup.dat"), and written through an atomic replace so that the old save survives a failed write.
/// </summary>
public sealed class SaveGameFile
{
    public const string FileName = "savegame.dat";
    public const string BackupFileName = "savegameBackup.dat";

    /// <summary>A save is a few hundred kilobytes at most; a larger file is refused before it is read.</summary>
    public const long MaxBytes = 16L * 1024 * 1024;

    private readonly IFileStore store;
    private readonly ILog log;
    private readonly SaveGameCodec codec;

    public SaveGameFile(IFileStore store, ILog log, SaveGameCodec? codec = null)
    {
        this.store = store;
        this.log = log;
        this.codec = codec ?? SaveGameCodec.Game;
    }

    /// <summary>The saved record, or null when there is none, it is empty, or it does not decode.</summary>
    public SaveGame? Read()
    {
        if (!store.Exists(FileName))
        {
            log.Write("[Save] " + store.Folder + "/" + FileName + " does not exist");
            return null;
        }
        SaveGame? save;
        string? failure;
        try
        {
            long length = store.Length(FileName);
            if (length == 0) return null;
            if (length > MaxBytes)
            {
                save = null;
                failure = $"it is {length} bytes long, more than a saved game can be";
            }
            else codec.TryDecode(store.ReadAllBytes(FileName), out save, out failure);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            save = null;
            failure = "it could not be read: " + e.Message;
        }
        if (save == null) KeepBackup(failure!);
        else log.Write("[Save] Read the saved game from " + store.Folder + "/" + FileName);
        return save;
    }

    /// <summary>Encodes and writes the record; false (and a log line) when the disk refused, the old file intact.</summary>
    public bool Write(SaveGame save)
    {
        try
        {
            store.WriteAtomically(FileName, codec.Encode(save));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write("[Save] Could not write " + FileName + ", the previous save is kept: " + e.Message);
            return false;
        }
        log.Write("[Save] Saving save game data to " + store.Folder);
        return true;
    }

    private void KeepBackup(string failure)
    {
        try
        {
            store.Copy(FileName, BackupFileName);
            log.Write("[Save] " + FileName + " could not be loaded (" + failure + "); a copy was kept in " + BackupFileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write("[Save] " + FileName + " could not be loaded (" + failure + ") nor copied to " + BackupFileName + ": " + e.Message);
        }
    }
}
