namespace IdleBrevolta.Platform.Services;

/// <summary>Files in a folder on disk. Writes go to a temporary file that is flushed and then renamed over the old one.</summary>
public sealed class DiskFileStore : IFileStore
{
    private readonly string folder;

    public DiskFileStore(string folder)
    {
        this.folder = Path.GetFullPath(folder);
        Directory.CreateDirectory(this.folder);
    }

    public string Folder => folder;

    public bool Exists(string name) => File.Exists(PathOf(name));

    public byte[] ReadAllBytes(string name) => File.ReadAllBytes(PathOf(name));

    public void WriteAtomically(string name, ReadOnlySpan<byte> data)
    {
        var target = PathOf(name);
        var temp = target + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(data);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, target, overwrite: true);
    }

    public void Delete(string name)
    {
        var path = PathOf(name);
        if (File.Exists(path)) File.Delete(path);
    }

    private string PathOf(string name) => Path.Combine(folder, FileNames.Checked(name));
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
