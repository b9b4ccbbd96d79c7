using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Tests.Content;

/// <summary>The check the game itself makes of every table it reads (<see cref="TableRules"/>), run on the shipped tables.</summary>
public static class GameTableRules
{
    /// <summary>Each table as the game reads it: after its text treatments, with its row bound, required columns,
    /// prices and costs not below 0, and identities given once.</summary>
    public static IEnumerable<string> TheGameAcceptsEveryTable(ContentSet content)
    {
        foreach (var table in content.Tables)
        {
            var read = table.Name == "packaged recipes" ? "recipes" : table.Name;
            if (TableRules.Check(table.Name, TableText.ForReading(read, table.Text), table.RecordType) is { } fault)
                yield return fault.ToString();
        }
    }
}
