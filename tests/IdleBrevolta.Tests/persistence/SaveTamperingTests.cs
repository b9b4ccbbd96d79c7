using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Scenes;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Persistence;

/// <summary>
/// A saved game edited by hand: every field of the record (and of the first entry of each list of records) set to
/// a value out of its range, empty, truncated, very large, NaN or infinite. The real game starts from it in memory
/// and plays its first frames, then saves on quitting; each file either loads with its values mended (a log line
/// says which) or is refused with the player's notice, and a refused file's bytes are kept unchanged.
/// </summary>
[Trait(WindowTestsInParallel.LongTrait, "starts first")]
public sealed class SaveTamperingTests
{
    /// <summary>Frames the game gets to reach its kitchen, and a bound on the wall time for a start that hangs inside a frame.</summary>
    private const int StartFrames = 600;
    private static readonly TimeSpan HangBound = TimeSpan.FromSeconds(60);

    private const string MendedLine = "[Save] Loaded with a value out of range mended: ";
    private const string DamagedNotice = "Your saved game was damaged";

    /// <summary>The cases run as this many test classes, so that they run side by side.</summary>
    private const int Shards = 4;

    public static TheoryData<string, string> Shard0 => Shard(0);
    public static TheoryData<string, string> Shard1 => Shard(1);
    public static TheoryData<string, string> Shard2 => Shard(2);
    public static TheoryData<string, string> Shard3 => Shard(3);

    private static TheoryData<string, string> Shard(int shard)
    {
        var cases = new TheoryData<string, string>();
        int i = 0;
        foreach (var row in Cases())
            if (i++ % Shards == shard) cases.Add((string)row[0], (string)row[1]);
        return cases;
    }

    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var field in Fields(typeof(SaveGame)))
        {
            foreach (var (name, _) in Values(field.FieldType)) cases.Add(field.Name, name);
            var element = ListElement(field.FieldType);
            if (element != null && element.IsClass && element != typeof(string))
                foreach (var inner in Fields(element))
                    foreach (var (name, _) in Values(inner.FieldType)) cases.Add(field.Name + "[0]." + inner.Name, name);
            else if (element != null)
                foreach (var (name, _) in Values(element)) cases.Add(field.Name + "[0]", name);
        }
        return cases;
    }

    /// <summary>Saves that once crashed, hung or were thrown away at start, by the field they tamper with.</summary>
    [Theory]
    [InlineData("recipeTiers[0]", "1000")]
    [InlineData("recipeLevels[0]", "1e300")]
    [InlineData("lastAccess", "year 1")]
    [InlineData("lastAdChestCollectedTimestamp", "9999-12-31")]
    public void A_save_that_once_broke_the_start_loads_mended(string path, string value)
    {
        var outcome = StartFrom(Tampered(path, value));

        Assert.True(outcome.Started, outcome.Log);
        Assert.Contains(MendedLine + Root(path), outcome.Log, StringComparison.Ordinal);
        Assert.DoesNotContain(DamagedNotice, outcome.Log, StringComparison.Ordinal);
        // The player's progress went on: the game saved the record it loaded, not a new game.
        Assert.True(SaveGameCodec.Game.TryDecode(outcome.Files.Files[SaveGameFile.FileName], out var saved, out var why), why);
        Assert.Equal(SaveGames.Rich().resetCounter, saved.resetCounter);
        Assert.Equal(SaveGames.Rich().chefs.Count, saved.chefs.Count);
    }

    [Theory]
    [MemberData(nameof(Shard0))]
    public void A_tampered_field_is_mended_or_the_save_refused(string path, string value) => Check(path, value);

    /// <summary>Starts the game from the sample save with <paramref name="path"/> set to <paramref name="value"/>, and checks the outcome.</summary>
    internal static void Check(string path, string value)
    {
        var bytes = Tampered(path, value);

        var outcome = StartFrom(bytes);

        Assert.True(outcome.Started, $"{path} = {value}: the game did not reach its kitchen.\n{outcome.Log}");
        if (outcome.Refused)
        {
            Assert.Contains("[Save] Notice: " + DamagedNotice, outcome.Log, StringComparison.Ordinal);
            var copy = outcome.Files.Files.Keys.Single(DamagedCopies.IsCopy);
            Assert.True(outcome.Files.Files[copy].AsSpan().SequenceEqual(bytes), $"{path} = {value}: the refused file's copy changed");
        }
        else
        {
            // Loaded: what the game holds now either is what the file said or was mended with a line saying so.
            Assert.DoesNotContain(DamagedNotice, outcome.Log, StringComparison.Ordinal);
            Assert.True(SaveGameCodec.Game.TryDecode(outcome.Files.Files[SaveGameFile.FileName], out _, out var why),
                $"{path} = {value}: the game wrote a save it cannot read back ({why})");
            bool mended = outcome.Log.Contains(MendedLine + Root(path), StringComparison.Ordinal);
            Assert.True(mended || LoadsAsItIs(bytes, path), $"{path} = {value}: loaded changed without a line.\n{outcome.Log}");
        }
    }

    private sealed record Outcome(bool Started, bool Refused, string Log, MemoryFileStore Files);

    /// <summary>Starts the real game from <paramref name="bytes"/>, plays its first frames and quits.</summary>
    private static Outcome StartFrom(byte[] bytes)
    {
        var files = new MemoryFileStore();
        files.Files[SaveGameFile.FileName] = [.. bytes];
        KitchenGame? game = null;
        bool started = false;
        var run = Task.Run(() =>
        {
            game = KitchenGame.FromFolder(files: files);
            started = game.Host.RunUntil(() => game.World.Scenes.CurrentName == SceneCatalog.IdleDev && game.Kitchen?.recipesControllers.Count == 10,
                StartFrames);
            if (started) game.Host.RunSeconds(1);
            game.World.NotifyApplicationQuit();
        });
        bool finished = run.Wait(HangBound);
        string log = game == null ? "" : string.Join('\n', game.Host.Fakes.Log.Lines.ToArray());
        if (finished) game!.Dispose();
        Assert.True(finished, "the start hung:\n" + log);
        bool refused = log.Contains("[Save] savegame.dat could not be loaded (", StringComparison.Ordinal);
        return new Outcome(started, refused, log, files);
    }

    /// <summary>True when the record decoded from the file holds the tampered field exactly as the file does.</summary>
    private static bool LoadsAsItIs(byte[] bytes, string path)
    {
        if (!SaveGameCodec.Game.TryDecode(bytes, out var save, out _)) return false;
        var stored = JsonNode.Parse(bytes)!["payload"]![Root(path)];
        var loaded = JsonNode.Parse(SaveGameCodec.Game.Encode(save))!["payload"]![Root(path)];
        return JsonNode.DeepEquals(stored, loaded);
    }

    private static string Root(string path) => path.Split('[', '.')[0];

    /// <summary>The rich sample save with the value at <paramref name="path"/> replaced, under a checksum that matches.</summary>
    private static byte[] Tampered(string path, string value)
    {
        var payload = JsonNode.Parse(SaveGameCodec.Game.Encode(SaveGames.Rich()))!["payload"]!.DeepClone().AsObject();
        var parts = path.Split('.');
        JsonObject owner = payload;
        var type = typeof(SaveGame);
        for (int i = 0; i < parts.Length; i++)
        {
            var (name, index) = Part(parts[i]);
            var field = type.GetField(name)!;
            if (index is { } at && i < parts.Length - 1)
            {
                owner = owner[name]![at]!.AsObject();
                type = ListElement(field.FieldType)!;
                continue;
            }
            var target = index == null ? field.FieldType : ListElement(field.FieldType)!;
            var replacement = Values(target).Single(v => v.Name == value).Make(index is { } at2 ? owner[name]![at2] : owner[name]);
            if (index is { } element) owner[name]!.AsArray()[element] = replacement;
            else owner[name] = replacement;
        }
        var text = payload.ToJsonString();
        var sum = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes("1\n" + text)));
        return Encoding.UTF8.GetBytes($"{{\"format\":1,\"sha256\":\"{sum}\",\"payload\":{text}}}");
    }

    private static (string Name, int? Index) Part(string part) =>
        part.EndsWith("[0]", StringComparison.Ordinal) ? (part[..^3], 0) : (part, null);

    private static IEnumerable<FieldInfo> Fields(Type type) => type.GetFields(BindingFlags.Public | BindingFlags.Instance);

    private static Type? ListElement(Type type) =>
        type.IsArray ? type.GetElementType() : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;

    /// <summary>The tamperings for a value of <paramref name="type"/>: each makes the new JSON from the present one.</summary>
    private static IEnumerable<(string Name, Func<JsonNode?, JsonNode?> Make)> Values(Type type)
    {
        yield return ("null", _ => null);
        if (type == typeof(double) || type == typeof(float))
        {
            yield return ("NaN", _ => "NaN");
            yield return ("Infinity", _ => "Infinity");
            yield return ("-Infinity", _ => "-Infinity");
            yield return ("-1", _ => -1);
            yield return ("1e300", _ => 1e300);
            yield return ("1e400", _ => JsonNode.Parse("1e400"));
            yield return ("1000", _ => 1000);
        }
        else if (type == typeof(int))
        {
            yield return ("-1", _ => -1);
            yield return ("-2", _ => -2);
            yield return ("1000", _ => 1000);
            yield return ("int max", _ => int.MaxValue);
            yield return ("past int", _ => JsonNode.Parse("2147483648"));
            yield return ("1.5", _ => 1.5);
        }
        else if (type == typeof(bool))
        {
            yield return ("a number", _ => 1);
        }
        else if (type == typeof(DateTime))
        {
            yield return ("year 1", _ => "0001-01-01T00:00:00");
            yield return ("9999-12-31", _ => "9999-12-31T23:59:59.9999999");
            yield return ("not a date", _ => "yesterday");
        }
        else if (type == typeof(string))
        {
            yield return ("empty", _ => "");
            yield return ("very large", _ => new string('x', 1 << 20));
        }
        else if (ListElement(type) is { } element)
        {
            yield return ("empty", _ => new JsonArray());
            yield return ("truncated", n => Truncated(n));
            yield return ("very large", n => VeryLarge(n, element));
        }
        else
        {
            yield return ("empty", _ => new JsonObject());
        }
    }

    private static JsonArray Truncated(JsonNode? list)
    {
        var items = list!.AsArray().Select(i => i?.DeepClone()).ToList();
        return new JsonArray([.. items.Take(Math.Max(0, items.Count - 1))]);
    }

    /// <summary>The list's first entry many times over (a default entry when the list is empty).</summary>
    private static JsonArray VeryLarge(JsonNode? list, Type element)
    {
        var items = list!.AsArray();
        var first = items.Count > 0 ? items[0] : JsonNode.Parse(element == typeof(DateTime) ? "\"2020-01-01T00:00:00\"" : "0");
        var large = new JsonArray();
        for (int i = 0; i < 10_000; i++) large.Add(first?.DeepClone());
        return large;
    }
}

[Trait(WindowTestsInParallel.LongTrait, "starts first")]
public sealed class SaveTamperingShard1Tests
{
    [Theory]
    [MemberData(nameof(SaveTamperingTests.Shard1), MemberType = typeof(SaveTamperingTests))]
    public void A_tampered_field_is_mended_or_the_save_refused(string path, string value) => SaveTamperingTests.Check(path, value);
}

[Trait(WindowTestsInParallel.LongTrait, "starts first")]
public sealed class SaveTamperingShard2Tests
{
    [Theory]
    [MemberData(nameof(SaveTamperingTests.Shard2), MemberType = typeof(SaveTamperingTests))]
    public void A_tampered_field_is_mended_or_the_save_refused(string path, string value) => SaveTamperingTests.Check(path, value);
}

[Trait(WindowTestsInParallel.LongTrait, "starts first")]
public sealed class SaveTamperingShard3Tests
{
    [Theory]
    [MemberData(nameof(SaveTamperingTests.Shard3), MemberType = typeof(SaveTamperingTests))]
    public void A_tampered_field_is_mended_or_the_save_refused(string path, string value) => SaveTamperingTests.Check(path, value);
}
