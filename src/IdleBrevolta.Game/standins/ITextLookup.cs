namespace IdleBrevolta.Game.StandIns;

/// <summary>Texts looked up by key; a key is the English text itself.</summary>
public interface ITextLookup
{
    string GetLocalizedText(string key);

    /// <summary>True once the table's dictionaries are built; the first screen waits for it.</summary>
    bool DictionariesBuilt => true;

    /// <summary>Without a localisation table every key shows as itself, which is the English text.</summary>
    static ITextLookup English { get; } = new KeysAsTexts();

    private sealed class KeysAsTexts : ITextLookup
    {
        public string GetLocalizedText(string key) => key;
    }
}
