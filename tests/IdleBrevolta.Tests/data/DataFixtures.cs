using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Nodes;
using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Tests.Data;

/// <summary>Locates the test content folders and reads their tables independently of the game's reader.</summary>
internal static class DataFixtures
{
    public static readonly string RepoRoot = FindRepoRoot();
    public static readonly string Folder = Path.Combine(RepoRoot, "tests", "IdleBrevolta.Tests", "data", "fixtures");
    public static readonly string Live = Path.Combine(Folder, "live");
    public static readonly string Packaged = Path.Combine(Folder, "packaged");

    public static readonly string[] Tables =
    [
        "missions", "recipes", "recipebonuses", "chefs", "boostdescriptions",
        "upgrades", "shopitems", "achievements", "specializations",
    ];

    public static string TableText(string liveFolder, string table) => File.ReadAllText(Path.Combine(liveFolder, table + ".json"));

    /// <summary>The rows of a table file as plain JSON objects.</summary>
    public static JsonElement[] Rows(string liveFolder, string table)
    {
        using var doc = JsonDocument.Parse(TableText(liveFolder, table));
        return [.. doc.RootElement.EnumerateArray().Select(e => e.Clone())];
    }

    /// <summary>
    /// The rows of <paramref name="text"/> with each key they lack taken from the first row of the fixture table, so a
    /// case writes only the keys it is about and the table still carries every column the game requires.
    /// </summary>
    public static string WithFixtureKeys(string table, string text)
    {
        var template = JsonNode.Parse(TableText(Live, table))!.AsArray()[0]!.AsObject();
        var rows = JsonNode.Parse(text)!.AsArray();
        foreach (var row in rows.Select(r => r!.AsObject()))
        {
            foreach (var (key, value) in template)
                if (!row.ContainsKey(key)) row[key] = value?.DeepClone();
        }
        return rows.ToJsonString(AsWritten);
    }

    /// <summary>Writes JSON as the tables do, without escaping characters such as the '+' of an exponent.</summary>
    public static readonly JsonSerializerOptions AsWritten = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>How many rows carry each value of an enumeration in a field, by the name the file writes.</summary>
    public static int[] CountByName<TEnum>(string liveFolder, string table, string field, int slots) where TEnum : struct, Enum
    {
        var counts = new int[slots];
        foreach (var row in Rows(liveFolder, table))
        {
            var value = Enum.Parse<TEnum>(row.GetProperty(field).GetString()!);
            int slot = Convert.ToInt32(value);
            if (slot < slots) counts[slot]++;
        }
        return counts;
    }

    /// <summary>Above the test binaries, or, when they are built elsewhere, above this source file.</summary>
    private static string FindRepoRoot() =>
        FindAbove(AppContext.BaseDirectory) ?? FindAbove(Path.GetDirectoryName(SourceFile())!)
        ?? throw new DirectoryNotFoundException("IdleBrevolta.slnx not found above " + AppContext.BaseDirectory);

    private static string? FindAbove(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "IdleBrevolta.slnx"))) return dir.FullName;
        return null;
    }

    private static string SourceFile([CallerFilePath] string path = "") => path;
}
