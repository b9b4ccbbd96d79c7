namespace IdleBrevolta.Tests.Window;

/// <summary>
/// The game processes a window test started, kept per test (the test runner begins a list for each test case and
/// the list flows with the test's execution context), so that a failure's message can carry their whole logs.
/// </summary>
internal static class GameLogs
{
    private static readonly AsyncLocal<List<DesktopProcess>?> current = new();

    /// <summary>Starts the list of the test case about to run on this flow.</summary>
    public static List<DesktopProcess> BeginTest()
    {
        var list = new List<DesktopProcess>();
        current.Value = list;
        return list;
    }

    public static void Add(DesktopProcess game)
    {
        if (current.Value is { } list)
            lock (list) list.Add(game);
    }

    /// <summary>The whole logs of <paramref name="games"/> that <paramref name="message"/> does not carry already.</summary>
    public static string Missing(List<DesktopProcess> games, string message)
    {
        DesktopProcess[] all;
        lock (games) all = [.. games];
        var text = new System.Text.StringBuilder();
        foreach (var game in all)
        {
            var log = game.WholeLog();
            var first = log.Split('\n', 2)[0];
            if (!message.Contains(first, StringComparison.Ordinal)) text.Append("\n\n").Append(log);
        }
        return text.ToString();
    }
}
