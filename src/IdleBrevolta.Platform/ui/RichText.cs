using System.Globalization;
using System.Text;

namespace IdleBrevolta.Platform.UI;

public enum ERunKind { Text, Icon, LineBreak }

/// <summary>
/// One piece of parsed rich text: a span of text in one style, an inline icon (its picture name in
/// <see cref="Text"/>) or a line break. A null <see cref="Color"/> takes the text component's colour.
/// </summary>
public readonly record struct TextRun(ERunKind Kind, string Text, Color? Color = null, bool Bold = false);

/// <summary>
/// Parses the game's rich text: inline icons <c>&lt;sprite="Name" index=0&gt;</c> (also with the quotes escaped
/// by a backslash, as stored texts carry them), <c>&lt;br&gt;</c> and newlines, <c>&lt;color=#RRGGBB&gt;</c>
/// (or #RRGGBBAA) and <c>&lt;b&gt;</c>. Anything else that looks like a tag is kept as text.
/// </summary>
public static class RichText
{
    /// <summary>The picture set that inline icons come from.</summary>
    public const string IconSet = "icons";

    public static List<TextRun> Parse(string source)
    {
        var runs = new List<TextRun>();
        Parse(source, runs);
        return runs;
    }

    /// <summary>Parses into <paramref name="runs"/>, which is cleared first.</summary>
    public static void Parse(string source, List<TextRun> runs)
    {
        runs.Clear();
        var state = new ParseState(runs);
        int i = 0;
        while (i < source.Length)
        {
            char c = source[i];
            if (c == '\n')
            {
                state.Break();
                i++;
            }
            else if (c == '\r')
            {
                i++;
            }
            else if (c == '<' && TryTag(source, i, ref state, out int next))
            {
                i = next;
            }
            else
            {
                state.Buffer.Append(c);
                i++;
            }
        }
        state.Flush();
    }

    private struct ParseState(List<TextRun> runs)
    {
        public readonly StringBuilder Buffer = new();
        public readonly List<Color> Colors = new();
        public int BoldDepth;

        public void Flush()
        {
            if (Buffer.Length == 0) return;
            runs.Add(new TextRun(ERunKind.Text, Buffer.ToString(), Colors.Count > 0 ? Colors[^1] : null, BoldDepth > 0));
            Buffer.Clear();
        }

        public void Break()
        {
            Flush();
            runs.Add(new TextRun(ERunKind.LineBreak, ""));
        }

        public void Icon(string name)
        {
            Flush();
            runs.Add(new TextRun(ERunKind.Icon, name));
        }
    }

    /// <summary>Reads a known tag starting at <paramref name="start"/> (a '&lt;') and applies it.</summary>
    private static bool TryTag(string source, int start, ref ParseState state, out int next)
    {
        next = start;
        int close = source.IndexOf('>', start + 1);
        if (close < 0) return false;
        var tag = source.AsSpan(start + 1, close - start - 1);
        if (tag.Contains('<')) return false;
        next = close + 1;

        if (tag.Equals("br", StringComparison.OrdinalIgnoreCase) || tag.Equals("br/", StringComparison.OrdinalIgnoreCase)
            || tag.Equals("br /", StringComparison.OrdinalIgnoreCase))
        {
            state.Break();
            return true;
        }
        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase))
        {
            state.Flush();
            state.BoldDepth++;
            return true;
        }
        if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase))
        {
            if (state.BoldDepth == 0) return false;
            state.Flush();
            state.BoldDepth--;
            return true;
        }
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            if (state.Colors.Count == 0) return false;
            state.Flush();
            state.Colors.RemoveAt(state.Colors.Count - 1);
            return true;
        }
        if (TryValue(tag, "color=", out var colorText) && TryParseColor(colorText, out var color))
        {
            state.Flush();
            state.Colors.Add(color);
            return true;
        }
        if (TryValue(tag, "sprite=", out var name))
        {
            state.Icon(name.ToString());
            return true;
        }
        return false;
    }

    /// <summary>
    /// Reads the value after <paramref name="prefix"/>: quoted with " or \" (up to the matching quote), or bare
    /// (up to a space). Attributes after it are ignored. False for an empty or unterminated value.
    /// </summary>
    private static bool TryValue(ReadOnlySpan<char> tag, string prefix, out ReadOnlySpan<char> value)
    {
        value = default;
        if (!tag.StartsWith(prefix, StringComparison.OrdinalIgnoreCase)) return false;
        var rest = tag[prefix.Length..];
        ReadOnlySpan<char> quote = rest.StartsWith("\\\"") ? "\\\"" : rest.StartsWith("\"") ? "\"" : default;
        if (quote.IsEmpty)
        {
            int space = rest.IndexOf(' ');
            value = space < 0 ? rest : rest[..space];
        }
        else
        {
            rest = rest[quote.Length..];
            int end = rest.IndexOf(quote);
            if (end < 0) return false;
            value = rest[..end];
        }
        return !value.IsEmpty && value.IndexOfAny('"', '\\') < 0;
    }

    private static bool TryParseColor(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text.Length == 0 || text[0] != '#') return false;
        var hex = text[1..];
        if ((hex.Length != 6 && hex.Length != 8) ||
            !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint v))
            return false;
        color = hex.Length == 6
            ? new Color((byte)(v >> 16), (byte)(v >> 8), (byte)v)
            : new Color((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }
}
