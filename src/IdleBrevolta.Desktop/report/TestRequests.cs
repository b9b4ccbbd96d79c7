using System.Globalization;
using IdleBrevolta.Platform.Services;

namespace IdleBrevolta.Desktop.Report;

/// <summary>
/// Requests a window test hands the game beside its report: the file "<c>REPORT.request</c>", written whole and moved
/// into place by the test, looked for once a frame (one file-system check) and removed once read. Its lines:
/// <c>shot ID FILE</c> writes a PNG of the next frame to FILE and then reports <c>"answered": ID</c>; <c>ping ID</c>
/// reports <c>"answered": ID</c> with the frame it was read in; <c>quit</c> quits as closing the window does.
/// </summary>
public sealed class TestRequests(string reportFile, ILog log)
{
    private readonly string file = Path.GetFullPath(reportFile) + ".request";

    /// <summary>The shot asked for and not yet written: its id and file.</summary>
    public (int Id, string File)? PendingShot { get; private set; }

    /// <summary>The id of the last request answered (0 before the first).</summary>
    public int Answered { get; private set; }

    public bool QuitAsked { get; private set; }

    /// <summary>Reads a request that arrived since the last frame.</summary>
    public void Poll()
    {
        if (!File.Exists(file)) return;
        string[] lines;
        try
        {
            lines = File.ReadAllLines(file);
            File.Delete(file);
        }
        catch (IOException e)
        {
            log.Write($"[Desktop] The request {file} could not be read: {e.Message}");
            return;
        }
        foreach (var line in lines)
        {
            var parts = line.Split(' ', 3, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0) continue;
            if (parts[0] == "quit") QuitAsked = true;
            else if (parts[0] == "ping" && parts.Length == 2 && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var ping))
                Answered = ping;
            else if (parts[0] == "shot" && parts.Length == 3 && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var id))
                PendingShot = (id, parts[2]);
            else log.Write($"[Desktop] Unknown request: {line}");
        }
    }

    /// <summary>The pending shot was written (or failed, which the log says): the report tells its id.</summary>
    public void ShotDone()
    {
        if (PendingShot is { } shot) Answered = shot.Id;
        PendingShot = null;
    }
}
