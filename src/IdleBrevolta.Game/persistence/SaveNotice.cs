using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Game.Persistence;

/// <summary>
/// What the player must know about the saved game, shown on the game screen: that progress cannot be saved (until a
/// save succeeds), else what loading had to do (until the player closes it). <see cref="Version"/> changes with the
/// text, so a view redraws only then.
/// </summary>
public sealed class SaveNotice
{
    public const string RecoveredKey = "Your saved game was damaged. The copy from | UTC was loaded instead.";
    public const string DamagedKey = "Your saved game was damaged and no good copy was found: a new game begins. The damaged file is kept as |.";
    public const string CannotSaveKey = "Progress cannot be saved: |, #";

    private Line? cannotSave;
    private Line? loading;

    /// <summary>The notice to show: a text key and what fills its "|" and "#"; null for none.</summary>
    public Line? Shown => cannotSave ?? loading;

    /// <summary>The notice in English (its key filled in), or null for none.</summary>
    public string? Text => Shown?.English;

    /// <summary>True when the text is about loading and the player may close it; a saving problem stays until it is gone.</summary>
    public bool CanClose => cannotSave == null && loading != null;

    public int Version { get; private set; }

    /// <summary>After loading: says a damaged save was replaced by a copy or by a new game; says nothing otherwise.</summary>
    public void Loaded(SaveLoad load)
    {
        Set(ref loading, load.Outcome switch
        {
            SaveLoadOutcome.Recovered => new Line(RecoveredKey, $"{load.CopyTaken:yyyy-MM-dd HH:mm}"),
            SaveLoadOutcome.Damaged => new Line(DamagedKey, load.DamagedCopy ?? SaveGameFile.FileName),
            _ => null,
        });
    }

    /// <summary>After each save: the reason it failed and the folder, or null when it succeeded.</summary>
    public void Saved(string? failure, string folder) =>
        Set(ref cannotSave, failure == null ? null : new Line(CannotSaveKey, failure, folder));

    /// <summary>The player closed the loading notice.</summary>
    public void Close()
    {
        if (CanClose) Set(ref loading, null);
    }

    private void Set(ref Line? field, Line? value)
    {
        if (field == value) return;
        field = value;
        Version++;
    }

    /// <summary>A notice: its text key (the English text) and the values of its placeholders.</summary>
    public sealed record Line(string Key, string First, string Second = "")
    {
        public string English => Placeholders.Fill(Key, [First, Second]);
    }
}
