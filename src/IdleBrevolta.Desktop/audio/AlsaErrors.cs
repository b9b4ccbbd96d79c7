using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace IdleBrevolta.Desktop.Audio;

/// <summary>
/// Keeps libasound's own error printing off the console: without a sound card ALSA writes dozens of lines while
/// the audio device is looked for, and the game already says in one line that it runs silently.
/// </summary>
public static unsafe class AlsaErrors
{
    /// <summary>Replaces ALSA's error handler with one that drops the message; nothing happens without libasound.</summary>
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        // The library stays loaded: the audio backend opens the same one and keeps the handler.
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&Drop);
    }

    /// <summary>ALSA's handler takes (file, line, function, error, format, ...); the variable part is ignored.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(nint file, int line, nint function, int error, nint format)
    {
    }
}
