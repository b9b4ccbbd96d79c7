using System.Globalization;
using System.Text;
using IdleBrevolta.Platform.Services;

namespace IdleBrevolta.Desktop.Services;

/// <summary>
/// The developer log: each line goes to the console and, with a time stamp, to log.txt in the data folder (the
/// previous run's log is kept as log.previous.txt). The file is best-effort: a line the disk refuses is dropped and
/// the next one tried, and after <see cref="FailuresBeforeGivingUp"/> refusals in a row the file is closed and the
/// log goes on to the console alone. Safe from any thread.
/// </summary>
public sealed class DesktopLog : ILog, IDisposable
{
    public const string FileName = "log.txt";
    public const string PreviousFileName = "log.previous.txt";
    public const int FailuresBeforeGivingUp = 20;

    private readonly object gate = new();
    private readonly TextWriter console;
    private Stream? file;
    private int failures;

    /// <summary>A log over <paramref name="file"/> (null: the console alone); the log owns the stream.</summary>
    public DesktopLog(Stream? file, TextWriter console)
    {
        this.file = file;
        this.console = console;
    }

    /// <summary>The log of a run: rotates log.txt in <paramref name="dataFolder"/> and writes a new one.</summary>
    public static DesktopLog Open(string dataFolder, TextWriter console)
    {
        try
        {
            var path = Path.Combine(dataFolder, FileName);
            if (File.Exists(path)) File.Move(path, Path.Combine(dataFolder, PreviousFileName), overwrite: true);
            // Unbuffered: a line the disk refuses is not kept to be written again in front of the next one.
            return new DesktopLog(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0), console);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var log = new DesktopLog(null, console);
            log.Write($"[Desktop] Cannot write the log file in {dataFolder}: {e.Message}");
            return log;
        }
    }

    public void Write(string line)
    {
        lock (gate)
        {
            console.WriteLine(line);
            console.Flush();
            if (file != null) WriteToFile(line);
        }
    }

    public void Dispose()
    {
        lock (gate) Close();
    }

    private void WriteToFile(string line)
    {
        try
        {
            file!.Write(Encoding.UTF8.GetBytes($"{DateTime.UtcNow.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture)} {line}\n"));
            failures = 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (++failures == 1) console.WriteLine($"[Desktop] The log file refused a line, which is dropped: {e.Message}");
            if (failures < FailuresBeforeGivingUp) return;
            console.WriteLine($"[Desktop] The log file refused {failures} lines in a row; the log goes on here only.");
            Close();
        }
    }

    private void Close()
    {
        try
        {
            file?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing is buffered; a disk that refuses the close loses nothing the console does not have.
        }
        file = null;
    }
}
