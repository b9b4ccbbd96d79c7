namespace IdleBrevolta.Game.Persistence;

/// <summary>
/// What the player must know about the saved game, shown on the game screen: that progress cannot be saved (until a
/// save succeeds), else what loading had to do (until the player closes it). <see cref="Version"/> changes with the
/// text, so a view redraws only then.
/// </summary>
public sealed class SaveNotice
{
    private string? cannotSave;
    private string? loading;

    /// <summary>The text to show, or null for none.</summary>
    public string? Text => cannotSave ?? loading;

    /// <summary>True when the text is about loading and the player may close it; a saving problem stays until it is gone.</summary>
    public bool CanClose => cannotSave == null && loading != null;

    public int Version { get; private set; }

    /// <summary>After loading: says a damaged save was replaced by a copy or by a new game; says nothing otherwise.</summary>
    public void Loaded(SaveLoad load)
    {
        Set(ref loading, load.Outcome switch
        {
            SaveLoadOutcome.Recovered =>
                $"Your saved game was damaged. The copy from {load.CopyTaken:yyyy-MM-dd HH:mm} UTC was loaded instead.",
            SaveLoadOutcome.Damaged =>
                $"Your saved game was damaged and no good copy was found: a new game begins. The damaged file is kept as {load.DamagedCopy ?? SaveGameFile.FileName}.",
            _ => null,
        });
    }

    /// <summary>After each save: the reason it failed and the folder, or null when it succeeded.</summary>
    public void Saved(string? failure, string folder) =>
        Set(ref cannotSave, failure == null ? null : $"Progress cannot be saved: {failure}, {folder}");

    /// <summary>The player closed the loading notice.</summary>
    public void Close()
    {
        if (CanClose) Set(ref loading, null);
    }

    private void Set(ref string? field, string? value)
    {
        if (field == value) return;
        field = value;
        Version++;
    }
}
