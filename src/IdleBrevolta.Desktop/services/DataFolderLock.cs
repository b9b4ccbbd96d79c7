namespace IdleBrevolta.Desktop.Services;

/// <summary>
/// One game per data folder: "instance.lock" held open with an exclusive OS lock (flock on Linux) for the whole run,
/// so a second game on the same folder cannot read or write its files. The OS drops the lock when the process ends,
/// however it ends. A folder where the lock file cannot be made (read-only, full) is used without it: nothing can be
/// written there, so two games cannot spoil each other's files.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "instance.lock";

    // The error number (EWOULDBLOCK) .NET reports as the HResult when another process holds the lock.
    private const int HeldElsewhere = 11;

    private readonly FileStream? file;

    private DataFolderLock(FileStream? file, string? problem)
    {
        this.file = file;
        Problem = problem;
    }

    /// <summary>True when the folder is locked for this process.</summary>
    public bool Held => file != null;

    /// <summary>Why the folder is used without the lock, for the log; null when it is held.</summary>
    public string? Problem { get; }

    /// <summary>Locks the folder; null when another process holds it.</summary>
    public static DataFolderLock? TryAcquire(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), null);
        }
        catch (IOException e) when (e.HResult == HeldElsewhere)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A read-only folder may still hold the lock file of an earlier run: a read-only handle locks as well.
            try
            {
                return new DataFolderLock(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None), null);
            }
            catch (IOException held) when (held.HResult == HeldElsewhere)
            {
                return null;
            }
            catch (Exception other) when (other is IOException or UnauthorizedAccessException)
            {
                return new DataFolderLock(null, e.Message);
            }
        }
    }

    public void Dispose() => file?.Dispose();
}
