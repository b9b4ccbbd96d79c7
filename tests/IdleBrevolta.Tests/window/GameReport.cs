using System.Text.Json;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Tests.Window;

/// <summary>One reading of the game's report (--report FILE): the addresses shown, in window pixels, and the state.</summary>
internal sealed record GameReport(long Frame, string? Scene, bool SceneReady, string? Screen, bool ArtReady, bool Settled, int Answered,
    double Money, double Diamonds, double Reputation, double Music, string? Language, int ChefsPlaced, int WindowWidth, int WindowHeight, IReadOnlyDictionary<string, GameReport.Widget> Addresses)
{
    /// <summary>A widget where the window shows it, and whether a press on it acts.</summary>
    public sealed record Widget(RectF Rect, bool Enabled);

    public bool Has(string address) => Addresses.ContainsKey(address);

    public bool Shows(string address) => Addresses.TryGetValue(address, out var w) && w.Enabled;

    /// <summary>The scene is drawn, its art is at hand and nothing addressed still moves.</summary>
    public bool ReadyOn(string scene) => Scene == scene && SceneReady && ArtReady && Settled;

    public RectF this[string address] =>
        Addresses.TryGetValue(address, out var w) ? w.Rect : throw new KeyNotFoundException($"The game shows no '{address}'; it shows {string.Join(", ", Addresses.Keys)}.");

    /// <summary>The report in <paramref name="file"/>, or null while there is none (it is always moved into place whole).</summary>
    public static GameReport? TryRead(string file)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException or IOException)
        {
            return null;
        }
        using var json = JsonDocument.Parse(bytes);
        var r = json.RootElement;
        var addresses = new Dictionary<string, Widget>(StringComparer.Ordinal);
        foreach (var a in r.GetProperty("addresses").EnumerateObject())
        {
            var v = a.Value;
            addresses[a.Name] = new Widget(new RectF(v.GetProperty("x").GetInt32(), v.GetProperty("y").GetInt32(), v.GetProperty("width").GetInt32(),
                v.GetProperty("height").GetInt32()), v.GetProperty("enabled").GetBoolean());
        }
        var window = r.GetProperty("window");
        return new GameReport(r.GetProperty("frame").GetInt64(), r.GetProperty("scene").GetString(), r.GetProperty("sceneReady").GetBoolean(),
            r.GetProperty("screen").GetString(), r.GetProperty("artReady").GetBoolean(), r.GetProperty("settled").GetBoolean(),
            r.GetProperty("answered").GetInt32(), r.GetProperty("money").GetDouble(), r.GetProperty("diamonds").GetDouble(),
            r.GetProperty("reputation").GetDouble(), r.GetProperty("music").GetDouble(), r.GetProperty("language").GetString(), r.GetProperty("chefsPlaced").GetInt32(), window.GetProperty("width").GetInt32(), window.GetProperty("height").GetInt32(), addresses);
    }

    public override string ToString() =>
        $"frame {Frame}, scene {Scene} (ready: {SceneReady}), screen {Screen}, art ready: {ArtReady}, settled: {Settled}, answered {Answered}, money {Money}, diamonds {Diamonds}, reputation {Reputation}, music {Music}, language {Language}, chefs placed {ChefsPlaced}, " +
        $"addresses: {string.Join(", ", Addresses.Select(a => $"{a.Key} {a.Value.Rect}" + (a.Value.Enabled ? "" : " (disabled)")))}";
}
