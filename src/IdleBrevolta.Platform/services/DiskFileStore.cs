using System.Runtime.InteropServices;

namespace IdleBrevolta.Platform.Services;

/// <summary>
/// Files in a folder on disk. Writes go to a temporary file that is flushed and then renamed over the old one;
/// the folder is flushed too, so that the rename itself survives a power cut. The folder is made on the first write,
/// so a store on a read-only or full disk can still be read.
/// </summary>
public sealed class DiskFileStore : IFileStore
{
    private readonly string folder;

    public DiskFileStore(string folder) => this.folder = Path.GetFullPath(folder);

    public string Folder => folder;

    public bool Exists(string name) => File.Exists(PathOf(name));

    public byte[] ReadAllBytes(string name) => File.ReadAllBytes(PathOf(name));

    public long Length(string name) => new FileInfo(PathOf(name)).Length;

    public void WriteAtomically(string name, ReadOnlySpan<byte> data)
    {
        var target = PathOf(name);
        var temp = target + ".tmp";
        Directory.CreateDirectory(folder);
        try
        {
            using var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None);
            stream.Write(data);
            stream.Flush(flushToDisk: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DropTemporary(temp);
            throw;
        }
        Replace(temp, target);
    }

    public void Copy(string source, string target)
    {
        var to = PathOf(target);
        var temp = to + ".tmp";
        Directory.CreateDirectory(folder);
        try
        {
            using var input = new FileStream(PathOf(source), FileMode.Open, FileAccess.Read, FileShare.Read);
            using var output = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None);
            input.CopyTo(output);
            output.Flush(flushToDisk: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DropTemporary(temp);
            throw;
        }
        Replace(temp, to);
    }

    public void Delete(string name)
    {
        var path = PathOf(name);
        if (File.Exists(path)) File.Delete(path);
    }

    public IReadOnlyList<string> List() =>
        Directory.Exists(folder) ? Directory.GetFiles(folder).Select(f => Path.GetFileName(f)).ToArray() : [];

    public IFileStore Subfolder(string name) => new DiskFileStore(PathOf(name));

    /// <summary>Removes a half-written temporary file, so a full disk gets its space back.</summary>
    private static void DropTemporary(string temp)
    {
        try
        {
            File.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The write's own error is the one worth reporting.
        }
    }

    private void Replace(string temp, string target)
    {
        File.Move(temp, target, overwrite: true);
        FolderSync.Flush(folder);
    }

    private string PathOf(string name) => Path.Combine(folder, FileNames.Checked(name));
}

/// <summary>Flushes a folder's entries to disk on Unix systems (.NET opens no handle on a folder itself).</summary>
internal static class FolderSync
{
    private const int ReadOnly = 0;

    public static void Flush(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        int fd = Open(folder, ReadOnly);
        if (fd < 0) return; // The file itself is already on disk; only the rename's durability is at stake.
        Fsync(fd);
        Close(fd);
    }

    [DllImport("libc", EntryPoint = "open")]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    private static extern int Fsync(int fd);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int fd);
}

/// <summary>Validation of the plain file names the file stores accept.</summary>
public static class FileNames
{
    public static string Checked(string name)
    {
        if (string.IsNullOrWhiteSpace(name) || name is "." or ".." ||
            name.IndexOfAny(['/', '\\', '\0']) >= 0 || name != Path.GetFileName(name))
            throw new ArgumentException($"'{name}' is not a plain file name.", nameof(name));
        return name;
    }
}
