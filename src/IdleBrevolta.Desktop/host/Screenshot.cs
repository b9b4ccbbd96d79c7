using IdleBrevolta.Platform.Services;
using Raylib_cs;

namespace IdleBrevolta.Desktop.Host;

/// <summary>Writes the window's last frame to a PNG file once the game has run for the asked time.</summary>
public sealed class Screenshot(string file, double afterSeconds)
{
    public string File { get; } = Path.GetFullPath(file);

    public bool IsDue(TimeSpan running) => running.TotalSeconds >= afterSeconds;

    /// <summary>Reads the frame just drawn; call right after EndDrawing.</summary>
    public bool Capture(ILog log)
    {
        var folder = Path.GetDirectoryName(File);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var image = Raylib.LoadImageFromScreen();
        // The frame buffer's alpha is whatever blending left in it; a picture of a window is opaque.
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        bool written = Raylib.ExportImage(image, File);
        Raylib.UnloadImage(image);
        log.Write(written ? $"[Desktop] Screenshot written to {File}" : $"[Desktop] Could not write the screenshot {File}");
        return written;
    }
}
