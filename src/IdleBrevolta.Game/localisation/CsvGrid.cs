using System.Text.RegularExpressions;

namespace IdleBrevolta.Game.Localisation;

/// <summary>
/// Splits the localisation table's text into a grid of fields: lines at every line feed, fields by the table's
/// pattern (an empty field before a comma or line end, a quoted run with doubled quotes inside, or a plain run up
/// to the next comma). A field written as two quotes alone is the empty text, not one quote. A cell without a
/// field is null.
/// </summary>
public static partial class CsvGrid
{
    [GeneratedRegex("(((?<x>(?=[,\\r\\n]+))|\"\"(?<x>)(?=[,\\r\\n]|$)|\"(?<x>([^\"]|\"\")+)\"|(?<x>[^,\\r\\n]+)),?)", RegexOptions.ExplicitCapture)]
    private static partial Regex Field();

    /// <summary>
    /// One row per line plus one, one column more than the longest line has fields; rows are lines in order, the
    /// extra last row and the cells past a line's fields stay null.
    /// </summary>
    public static string?[][] SplitCsvGrid(string text)
    {
        var lines = text.Split('\n');
        var fields = new List<string>[lines.Length];
        int width = 0;
        for (int i = 0; i < lines.Length; i++)
        {
            fields[i] = SplitCsvLine(lines[i]);
            width = Math.Max(width, fields[i].Count);
        }
        var grid = new string?[lines.Length + 1][];
        for (int r = 0; r < grid.Length; r++)
        {
            grid[r] = new string?[width + 1];
            if (r < lines.Length) for (int c = 0; c < fields[r].Count; c++) grid[r][c] = fields[r][c];
        }
        return grid;
    }

    /// <summary>The fields of one line, left to right, each pair of double quotes made one.</summary>
    public static List<string> SplitCsvLine(string line)
    {
        var fields = new List<string>();
        foreach (Match match in Field().Matches(line)) fields.Add(match.Groups["x"].Value.Replace("\"\"", "\""));
        return fields;
    }
}
