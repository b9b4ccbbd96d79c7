using System.Globalization;
using IdleBrevolta.Platform.Services;

namespace IdleBrevolta.Game.Persistence;

/// <summary>What reading a file offered for import found.</summary>
public enum EImportCheck
{
    /// <summary>A save this game reads whole.</summary>
    Good,
    /// <summary>No such file, or it could not be read.</summary>
    Unreadable,
    /// <summary>Too long, cut short, altered or not a save at all.</summary>
    Damaged,
    /// <summary>Written by a newer version of the game.</summary>
    Newer,
}

/// <summary>A file read for import: the outcome, the record when it is good, and why it was refused otherwise (for the log).</summary>
public sealed record ImportCheck(EImportCheck Outcome, SaveGame? Save, string Detail);

/// <summary>
/// Copies of the saved game the player keeps outside the game's own rotation: an export writes the record into the
/// data folder's "exports/" under the name asked for; an import reads such a file whole and checks it before anything
/// is replaced, then keeps the save it replaces in "backups/" and writes the imported one as "savegame.dat". The
/// running game then stops saving, so the import is what the next start plays.
/// </summary>
public sealed class SaveTransfer
{
    public const string FolderName = "exports";
    public const string Extension = ".dat";

    private readonly IFileStore data;
    private readonly IFileStore exports;
    private readonly SaveGameFile file;
    private readonly SaveGameCodec codec;
    private readonly TimeProvider time;

    public SaveTransfer(IFileStore dataFolder, SaveGameFile file, SaveGameCodec? codec = null, TimeProvider? time = null)
    {
        data = dataFolder;
        exports = dataFolder.Subfolder(FolderName);
        this.file = file;
        this.codec = codec ?? SaveGameCodec.Game;
        this.time = time ?? TimeProvider.System;
    }

    /// <summary>Where the exports go, for the messages.</summary>
    public string Folder => exports.Folder;

    /// <summary>The name an export takes when the player asks for none: the time of the export, in UTC.</summary>
    public string DefaultName() =>
        "idlebrevolta-" + time.GetUtcNow().UtcDateTime.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + Extension;

    /// <summary>Writes <paramref name="save"/> as <paramref name="name"/> in the exports folder; returns why it could not, or null.</summary>
    public string? Export(SaveGame save, string name)
    {
        if (!IsPlainName(name)) return $"'{name}' is not a file name";
        if (SaveGameShape.FindProblem(save) is { } problem) return "the game holds a value out of range (" + problem + ")";
        try
        {
            exports.WriteAtomically(name, codec.Encode(save));
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return FileErrors.Describe(e);
        }
    }

    /// <summary>The saves in the exports folder, newest name first (the default names sort by time).</summary>
    public IReadOnlyList<string> Exported()
    {
        try
        {
            var names = exports.List().Where(n => n.EndsWith(Extension, StringComparison.Ordinal)).ToList();
            names.Sort((a, b) => string.CompareOrdinal(b, a));
            return names;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    /// <summary>Reads the exported file <paramref name="name"/> whole and checks it as the game checks its own save; replaces nothing.</summary>
    public ImportCheck Check(string name)
    {
        byte[] bytes;
        try
        {
            if (!IsPlainName(name) || !exports.Exists(name)) return new ImportCheck(EImportCheck.Unreadable, null, $"{name} does not exist");
            if (exports.Length(name) > SaveGameFile.MaxBytes) return new ImportCheck(EImportCheck.Damaged, null, $"{name} is too long to be a save");
            bytes = exports.ReadAllBytes(name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new ImportCheck(EImportCheck.Unreadable, null, FileErrors.Describe(e));
        }
        if (SaveEnvelope.TryRead(bytes, out var envelope, out _) && envelope.Format > codec.FormatVersion)
            return new ImportCheck(EImportCheck.Newer, null, $"{name} has format {envelope.Format}; this game reads up to {codec.FormatVersion}");
        return codec.TryDecode(bytes, out var save, out var failure)
            ? new ImportCheck(EImportCheck.Good, save, "")
            : new ImportCheck(EImportCheck.Damaged, null, failure);
    }

    /// <summary>
    /// Makes a checked record the saved game: the current "savegame.dat" goes to the backups first, then the record
    /// replaces it atomically and this run writes no more saves. Returns why it did not happen (nothing replaced), or null.
    /// </summary>
    public string? Install(SaveGame checkedSave)
    {
        if (file.WriteRefusal is { } refusal) return refusal;
        try
        {
            if (data.Exists(SaveGameFile.FileName)) new SaveBackups(data, time).Keep(data.ReadAllBytes(SaveGameFile.FileName));
            data.WriteAtomically(SaveGameFile.FileName, codec.Encode(checkedSave));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return FileErrors.Describe(e);
        }
        file.KeepForNextStart("a save was imported and is played from the next start");
        return null;
    }

    private static bool IsPlainName(string name) =>
        name.Length > 0 && name.IndexOfAny(['/', '\\']) < 0 && name != "." && name != ".." && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;
}
