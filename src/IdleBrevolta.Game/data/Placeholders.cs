namespace IdleBrevolta.Game.Data;

/// <summary>
/// Fills the placeholders the game's texts carry (a table text keeps them, the screen showing it fills them): the
/// first value goes where "|" stands, the second where "#" stands. One pass over the text, so a value that holds a
/// placeholder sign is shown as it is.
/// </summary>
public static class Placeholders
{
    public const char First = '|', Second = '#';

    public static string Fill(string text, IReadOnlyList<string> values)
    {
        if (values.Count == 0 || text.IndexOfAny([First, Second]) < 0) return text;
        var filled = new System.Text.StringBuilder(text.Length + 32);
        foreach (char c in text)
        {
            if (c == First && values.Count > 0) filled.Append(values[0]);
            else if (c == Second && values.Count > 1) filled.Append(values[1]);
            else filled.Append(c);
        }
        return filled.ToString();
    }
}
