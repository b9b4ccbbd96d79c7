using System.Globalization;
using System.Text.RegularExpressions;

namespace IdleBrevolta.Tests.Content;

/// <summary>The JSON number grammar, for the numbers that the tables carry quoted and the reader unquotes.</summary>
public static partial class JsonNumber
{
    [GeneratedRegex(@"^-?(0|[1-9][0-9]*)(\.[0-9]+)?([eE][+-]?[0-9]+)?$")]
    private static partial Regex Grammar();

    public static bool TryRead(string text, out double value)
    {
        value = double.NaN;
        return Grammar().IsMatch(text)
               && double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value)
               && double.IsFinite(value);
    }
}
