namespace IdleBrevolta.Game.Economy.Screen;

/// <summary>The localisation table as the kitchen's screens read it: a key in, the text in the chosen language out.</summary>
public interface ILocalizedTexts
{
    /// <summary>The text of <paramref name="key"/>; the key itself when the table has no entry for it.</summary>
    string GetLocalizedText(string key);

    /// <summary>No table: every key reads as itself, which is the English text.</summary>
    static ILocalizedTexts Keys { get; } = new KeysAsTexts();

    private sealed class KeysAsTexts : ILocalizedTexts
    {
        public string GetLocalizedText(string key) => key;
    }
}
