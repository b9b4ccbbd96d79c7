using System.Globalization;
using IdleBrevolta.Platform.Services;

namespace IdleBrevolta.Desktop.Services;

/// <summary>
/// The developer log: each line goes to standard output and, with a time stamp, to log.txt in the data folder
/// (the previous run's log is kept as log.previous.txt). The file is best-effort: on a full or read-only disk the
/// log goes on to standard output alone. Safe from any thread.
/// </summary>
public sealed class DesktopLog : ILog, IDisposable
{
    public const string FileName = "log.txt";
    public const string PreviousFileName = "log.previous.txt";

    private readonly object gate = new();
    private readonly TextWriter console;
    private StreamWriter? file;

    public DesktopLog(string dataFolder, TextWriter console)
    {
        this.console = console;
        try
        {
            var path = Path.Combine(dataFolder, FileName);
            if (File.Exists(path)) File.Move(path, Path.Combine(dataFolder, PreviousFileName), overwrite: true);
            file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            console.WriteLine($"[Desktop] Cannot write the log file in {dataFolder}: {e.Message}");
        }
    }

    public void Write(string line)
    {
        lock (gate)
        {
            console.WriteLine(line);
            console.Flush();
            if (file == null) return;
            try
            {
                file.WriteLine($"{DateTime.UtcNow.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture)} {line}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                console.WriteLine($"[Desktop] The log file cannot be written any more, the log goes on here only: {e.Message}");
                Close();
            }
        }
    }

    public void Dispose()
    {
        lock (gate) Close();
    }

    /// <summary>Closes the file; what it still buffers is lost when the disk refuses it.</summary>
    private void Close()
    {
        try
        {
            file?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The disk refused the last buffered line; the console has it.
        }
        file = null;
    }
}
