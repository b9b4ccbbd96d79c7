namespace IdleBrevolta.Game.Persistence;

/// <summary>How loading "savegame.dat" went.</summary>
public enum SaveLoadOutcome
{
    /// <summary>There is no file: a new game.</summary>
    NoSave,
    /// <summary>The file's record was loaded.</summary>
    Loaded,
    /// <summary>The file is damaged; the newest good rolling copy was loaded instead.</summary>
    Recovered,
    /// <summary>The file is damaged and no good copy was found: a new game.</summary>
    Damaged,
    /// <summary>The file could not be read at all; it is left as it is and this run does not save.</summary>
    Unreadable,
}

/// <summary>The record loaded (null for a new game), when a loaded copy was taken (UTC), and the name a damaged file was copied to.</summary>
public sealed record SaveLoad(SaveLoadOutcome Outcome, SaveGame? Save, DateTime? CopyTaken = null, string? DamagedCopy = null);
