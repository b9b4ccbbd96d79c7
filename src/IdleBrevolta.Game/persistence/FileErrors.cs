namespace IdleBrevolta.Game.Persistence;

/// <summary>A file error in words a player understands: the common causes by their error number, else the system's text.</summary>
internal static class FileErrors
{
    // Linux error numbers, which .NET reports as the exception's HResult when it has no closer mapping.
    private const int WouldBlock = 11;
    private const int NoSpace = 28;
    private const int ReadOnlyDisk = 30;

    public static string Describe(Exception e) => e switch
    {
        UnauthorizedAccessException => "permission was denied",
        IOException { HResult: NoSpace } => "the disk is full",
        IOException { HResult: ReadOnlyDisk } => "the disk is read-only",
        IOException { HResult: WouldBlock } => "another program holds it locked",
        _ => e.Message,
    };
}
