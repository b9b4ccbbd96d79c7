using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Platform.Services;

namespace IdleBrevolta.Tests.Persistence;

/// <summary>
/// Files in memory on a disk that fails on demand: reads that fail (a lock held by another program), writes and
/// copies that fail (a full or read-only disk), in this folder and its subfolders alike.
/// </summary>
internal sealed class FaultyFileStore : IFileStore
{
    public static IOException Locked() => new("The process cannot access the file because it is being used by another process.") { HResult = 11 };
    public static IOException Full() => new("No space left on device") { HResult = 28 };
    public static IOException ReadOnly() => new("Read-only file system") { HResult = 30 };

    private readonly FaultyFileStore? parent;
    private readonly Dictionary<string, FaultyFileStore> subfolders = new();

    public FaultyFileStore() { }

    private FaultyFileStore(FaultyFileStore parent) => this.parent = parent;

    public MemoryFileStore Inner { get; } = new();

    /// <summary>Reads fail this many more times (-1: always).</summary>
    public int FailingReads { get; set; }

    public int ReadAttempts { get; private set; }

    /// <summary>What every write or copy throws, or null while the disk takes them.</summary>
    public Func<Exception>? WriteFailure { get; set; }

    public int WriteAttempts { get; private set; }

    /// <summary>What every delete throws besides <see cref="WriteFailure"/>, or null.</summary>
    public Func<Exception>? DeleteFailure { get; set; }

    public string Folder => parent == null ? "/games/brevolta" : parent.Folder + "/backups";

    public bool Exists(string name) => Inner.Exists(name);

    public byte[] ReadAllBytes(string name)
    {
        ReadAttempts++;
        if (FailingReads != 0)
        {
            if (FailingReads > 0) FailingReads--;
            throw Locked();
        }
        return Inner.ReadAllBytes(name);
    }

    public long Length(string name) => Inner.Files[name].LongLength;

    public void WriteAtomically(string name, ReadOnlySpan<byte> data)
    {
        WriteAttempts++;
        if (Root.WriteFailure is { } failure) throw failure();
        Inner.WriteAtomically(name, data);
    }

    public void Copy(string source, string target) => WriteAtomically(target, ReadAllBytes(source));

    public void Delete(string name)
    {
        if ((Root.WriteFailure ?? Root.DeleteFailure) is { } failure) throw failure();
        Inner.Delete(name);
    }

    public IReadOnlyList<string> List() => Inner.List();

    public IFileStore Subfolder(string name) => Sub(name);

    public FaultyFileStore Sub(string name)
    {
        if (!subfolders.TryGetValue(name, out var store)) subfolders[name] = store = new FaultyFileStore(this);
        return store;
    }

    private FaultyFileStore Root => parent?.Root ?? this;
}

/// <summary>A clock a test moves by hand.</summary>
internal sealed class ManualTime(DateTime utcNow) : TimeProvider
{
    public DateTime UtcNow { get; set; } = utcNow;

    public override DateTimeOffset GetUtcNow() => new(UtcNow, TimeSpan.Zero);
}
