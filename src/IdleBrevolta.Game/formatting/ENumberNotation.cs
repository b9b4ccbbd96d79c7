namespace IdleBrevolta.Game.Formatting;

/// <summary>How amounts are written; the player picks one in the options and the saved game keeps it by its value.</summary>
public enum ENumberNotation
{
    /// <summary>Suffixes for each power of one thousand: "1.23 k", "4.5q".</summary>
    SHORT,
    /// <summary>One digit before the point and a power of ten: "1.23e15".</summary>
    SCIENTIFIC,
    /// <summary>One to three digits before the point and a power of ten that is a multiple of three: "123.4e12".</summary>
    ENGINEERING,
}
