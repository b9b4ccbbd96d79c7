using System.ComponentModel;
using System.Diagnostics;
using IdleBrevolta.Platform.Services;

namespace IdleBrevolta.Desktop.Services;

/// <summary>
/// Starts helper programs (xdg-open, notify-send, fc-match) directly, never through a shell: every argument is
/// passed as one argument, whatever characters it holds.
/// </summary>
public static class ExternalProcess
{
    /// <summary>The full path of a program found on PATH, or null.</summary>
    public static string? FindOnPath(string program)
    {
        var path = Environment.GetEnvironmentVariable("PATH");
        if (string.IsNullOrEmpty(path)) return null;
        foreach (var dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, program);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    /// <summary>Starts the program without waiting for it; false (and a log line) when it could not start.</summary>
    public static bool TryStart(string program, IReadOnlyList<string> arguments, ILog log)
    {
        try
        {
            using var process = Process.Start(CreateStartInfo(program, arguments));
            return process != null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            log.Write($"[Desktop] Could not start {program}: {e.Message}");
            return false;
        }
    }

    /// <summary>Runs the program and returns what it printed, or null when it failed or took longer than the timeout.</summary>
    public static string? TryReadOutput(string program, IReadOnlyList<string> arguments, TimeSpan timeout)
    {
        try
        {
            var info = CreateStartInfo(program, arguments);
            info.RedirectStandardOutput = true;
            using var process = Process.Start(info);
            if (process == null) return null;
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(timeout))
            {
                process.Kill();
                return null;
            }
            return process.ExitCode == 0 ? output.GetAwaiter().GetResult() : null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            return null;
        }
    }

    private static ProcessStartInfo CreateStartInfo(string program, IReadOnlyList<string> arguments)
    {
        var info = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            CreateNoWindow = true,
        };
        foreach (var argument in arguments) info.ArgumentList.Add(argument);
        return info;
    }
}
