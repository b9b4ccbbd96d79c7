using IdleBrevolta.Platform.Services;
using Raylib_cs;

namespace IdleBrevolta.Desktop.Host;

/// <summary>Writes the window's last frame to a PNG file once the game has run for the asked time.</summary>
public sealed class Screenshot(string file, double afterSeconds)
{
    public string File { get; } = Path.GetFullPath(file);

    public bool IsDue(TimeSpan running) => running.TotalSeconds >= afterSeconds;

    /// <summary>
    /// Makes the file's folder when it is missing and tries the file for writing (an existing file is left as it
    /// is, a new one is removed again), so a run that cannot keep its picture is refused before it starts.
    /// </summary>
    public static bool CanWrite(string file, out string why)
    {
        try
        {
            var path = Path.GetFullPath(file);
            if (Directory.Exists(path))
            {
                why = "it is a folder.";
                return false;
            }
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (System.IO.File.Exists(path)) new FileStream(path, FileMode.Open, FileAccess.Write).Dispose();
            else new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            why = e.Message;
            return false;
        }
        why = "";
        return true;
    }

    /// <summary>Reads the frame just drawn and writes it; call right after EndDrawing. False when the file was not written.</summary>
    public bool Capture(ILog log) => Write(File, log);

    /// <summary>
    /// Writes the frame just drawn to <paramref name="file"/> (its extension names the format): whole under a temporary
    /// name first, then moved into place, so a reader waiting for the file never sees half of it.
    /// </summary>
    public static bool Write(string file, ILog log)
    {
        var path = Path.GetFullPath(file);
        var temp = Path.Combine(Path.GetDirectoryName(path)!, $".{Path.GetFileNameWithoutExtension(path)}.{Environment.ProcessId}{Path.GetExtension(path)}");
        var image = Raylib.LoadImageFromScreen();
        // The frame buffer's alpha is whatever blending left in it; a picture of a window is opaque.
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        bool written = Raylib.ExportImage(image, temp);
        Raylib.UnloadImage(image);
        try
        {
            if (written) System.IO.File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            written = false;
            System.IO.File.Delete(temp);
        }
        log.Write(written ? $"[Desktop] Screenshot written to {path}" : $"[Desktop] Could not write the screenshot {path}");
        return written;
    }
}
