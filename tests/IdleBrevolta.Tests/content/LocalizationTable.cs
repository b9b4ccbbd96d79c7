namespace IdleBrevolta.Tests.Content;

/// <summary>One line of the localisation table: the key, then the Brazilian Portuguese and the US English text.</summary>
public sealed record LocalizationLine(int Number, IReadOnlyList<string> Fields)
{
    public string Key => Fields.Count > 0 ? Fields[0] : "";
    public string Portuguese => Fields.Count > 1 ? Fields[1] : "";
    public string English => Fields.Count > 2 ? Fields[2] : "";
}

/// <summary>
/// The localisation CSV read in the plain form the tables keep to: line feeds between lines, three fields a line,
/// a field in double quotes exactly when it holds a comma or a quote, doubled quotes inside. In that form the game's
/// own splitter reads every field the same way; anything else is reported as a problem of its line.
/// </summary>
public sealed class LocalizationTable
{
    private LocalizationTable(IReadOnlyList<LocalizationLine> lines, IReadOnlyList<string> problems)
    {
        Lines = lines;
        Problems = problems;
    }

    public IReadOnlyList<LocalizationLine> Lines { get; }
    public IReadOnlyList<string> Problems { get; }

    public static LocalizationTable Parse(string text)
    {
        var lines = new List<LocalizationLine>();
        var problems = new List<string>();
        if (text.StartsWith('\uFEFF')) problems.Add("localization.csv: starts with a byte order mark");
        var rawLines = text.TrimEnd('\n').Split('\n');
        for (var i = 0; i < rawLines.Length; i++)
        {
            var number = i + 1;
            var fields = SplitLine(rawLines[i], out var problem);
            if (problem != null) problems.Add($"localization.csv line {number}: {problem}");
            else if (fields.Count != 3) problems.Add($"localization.csv line {number}: has {fields.Count} fields, not 3");
            lines.Add(new LocalizationLine(number, fields));
        }
        return new LocalizationTable(lines, problems);
    }

    private static List<string> SplitLine(string line, out string? problem)
    {
        problem = null;
        var fields = new List<string>();
        if (line.Contains('\r'))
        {
            problem = "holds a carriage return";
            return fields;
        }
        var position = 0;
        while (true)
        {
            string field;
            if (position < line.Length && line[position] == '"')
            {
                var end = position + 1;
                var value = new System.Text.StringBuilder();
                while (true)
                {
                    var quote = line.IndexOf('"', end);
                    if (quote < 0)
                    {
                        problem = $"field {fields.Count + 1} opens a quote that never closes";
                        return fields;
                    }
                    value.Append(line, end, quote - end);
                    if (quote + 1 < line.Length && line[quote + 1] == '"')
                    {
                        value.Append('"');
                        end = quote + 2;
                        continue;
                    }
                    position = quote + 1;
                    break;
                }
                field = value.ToString();
                if (field.IndexOfAny([',', '"']) < 0) problem ??= $"field {fields.Count + 1} is quoted without need";
            }
            else
            {
                var comma = line.IndexOf(',', position);
                var end = comma < 0 ? line.Length : comma;
                field = line[position..end];
                position = end;
                if (field.Contains('"')) problem ??= $"field {fields.Count + 1} holds a quote but is not quoted";
            }
            if (field.Length == 0) problem ??= $"field {fields.Count + 1} is empty";
            fields.Add(field);
            if (position >= line.Length) return fields;
            if (line[position] != ',')
            {
                problem ??= $"field {fields.Count} has text after its closing quote";
                return fields;
            }
            position++;
        }
    }
}
