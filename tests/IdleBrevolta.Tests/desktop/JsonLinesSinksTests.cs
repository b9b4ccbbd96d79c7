/*
 * Checks two log sinks by writing through them and reading the file back. Each test builds a sink
 * over a JsonLinesFile in a temporary folder, makes two calls, then has Lines parse what reached
 * the disk, so the sink, the file writer and the JSON shape are checked together. The folder
 * belongs to the test object and goes when xUnit disposes it after the test.
 */
using System.Text.Json;
using IdleBrevolta.Desktop.Services;
using IdleBrevolta.Platform.Headless;

namespace IdleBrevolta.Tests.Desktop;

/// <summary>The desktop's analytics and social app-event logs: one JSON line per call, the values in their own JSON kinds.</summary>
public sealed class JsonLinesSinksTests : IDisposable
{
    private readonly TempFolder data = new("ib-sinks-");

    public void Dispose() => data.Dispose();

    /// <summary>
    /// Each line is parsed on its own, so a record broken over two lines, or two records on one
    /// line, throws here before an assertion is reached. The documents are left undisposed because
    /// a RootElement can't be read once its document is disposed.
    /// </summary>
    private JsonElement[] Lines(string file) =>
        [.. File.ReadLines(Path.Combine(data.Path, file)).Select(line => JsonDocument.Parse(line).RootElement)];

    [Fact]
    public void The_analytics_log_holds_the_screen_with_its_class_and_events_with_string_integer_and_double_parameters()
    {
        var sink = new JsonLinesAnalytics(new JsonLinesFile(data.Path, "analytics.jsonl", new MemoryLog()));
        sink.SetScreen("SHOP", "SHOP");
        sink.LogEvent("open_franchise", [new("reset_count", 1L), new("reputation_amount", 300.5), new("item", "Bronze Box")]);

        var lines = Lines("analytics.jsonl");
        Assert.Equal(2, lines.Length);
        Assert.Equal("screen", lines[0].GetProperty("type").GetString());
        Assert.Equal("SHOP", lines[0].GetProperty("screen").GetString());
        Assert.Equal("SHOP", lines[0].GetProperty("class").GetString());
        Assert.Equal("open_franchise", lines[1].GetProperty("name").GetString());
        var parameters = lines[1].GetProperty("parameters");
        // GetInt64 throws on a JSON string and on a number written as 1.0, so this line checks the
        // integer form as well as the value.
        Assert.Equal(1L, parameters.GetProperty("reset_count").GetInt64());
        Assert.Equal(300.5, parameters.GetProperty("reputation_amount").GetDouble());
        Assert.Equal(JsonValueKind.String, parameters.GetProperty("item").ValueKind);
    }

    [Fact]
    public void The_social_log_holds_the_event_its_value_to_sum_and_its_parameters()
    {
        var sink = new JsonLinesSocialEvents(new JsonLinesFile(data.Path, "social-events.jsonl", new MemoryLog()));
        sink.LogAppEvent("Chef Hired", 1, [new("price", "Ad")]);
        sink.LogAppEvent("Upgrade Purchased", 1, [new("number", 3), new("name", "Ice Cubes")]);

        var lines = Lines("social-events.jsonl");
        Assert.Equal(["Chef Hired", "Upgrade Purchased"], lines.Select(l => l.GetProperty("name").GetString()));
        Assert.All(lines, l => Assert.Equal(1, l.GetProperty("valueToSum").GetDouble()));
        Assert.Equal("Ad", lines[0].GetProperty("parameters").GetProperty("price").GetString());
        Assert.Equal(3, lines[1].GetProperty("parameters").GetProperty("number").GetInt32());
    }
}
