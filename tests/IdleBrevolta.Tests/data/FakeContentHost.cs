using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Services;

namespace IdleBrevolta.Tests.Data;

/// <summary>
/// Answers the table paths at once from a content folder, like a healthy server; a test can make chosen requests
/// fail and see when each request was made.
/// </summary>
internal sealed class FakeContentHost : IWebClient
{
    public const string BaseUrl = "http://content.test";

    private readonly string liveFolder;
    private readonly Dictionary<string, Func<int, (int Status, string Body)?>> overrides = new();

    public FakeContentHost(string liveFolder) => this.liveFolder = liveFolder;

    /// <summary>Each request: the table it asked for and the game time at which it was made.</summary>
    public List<(string Table, double At)> Requests { get; } = new();

    public int Count(string table) => Requests.Count(r => r.Table == table);

    /// <summary>
    /// Answers the table with what <paramref name="answer"/> gives for the n-th request of it (from 1): a status and
    /// body, status 0 for a transport error, or null for the normal answer.
    /// </summary>
    public void Override(string table, Func<int, (int Status, string Body)?> answer) => overrides[table] = answer;

    public WebRequest Get(string url)
    {
        var request = new WebRequest(url);
        const string prefix = BaseUrl + "/json/live/";
        if (!url.StartsWith(prefix, StringComparison.Ordinal) || !url.EndsWith(".php", StringComparison.Ordinal))
        {
            request.Complete(404, "");
            return request;
        }
        var table = url[prefix.Length..^".php".Length];
        Requests.Add((table, Time.TimeSinceStart));
        var answer = overrides.TryGetValue(table, out var script) ? script(Count(table)) : null;
        if (answer is (0, var error)) request.Fail(error);
        else if (answer is { } given) request.Complete(given.Status, given.Body);
        else request.Complete(200, DataFixtures.TableText(liveFolder, table));
        return request;
    }
}
