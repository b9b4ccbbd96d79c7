using System.Diagnostics;

namespace IdleBrevolta.Tests.Window;

/// <summary>
/// The real desktop game started as a process, built in the same configuration as the tests. Its output is
/// collected line by line so a test can wait for what the game logs.
/// </summary>
internal sealed class DesktopProcess : IDisposable
{
#if DEBUG
    private const string Configuration = "Debug";
#else
    private const string Configuration = "Release";
#endif

    private readonly Process process;
    private readonly TempFolder workingFolder;
    private readonly TempFolder? ownedFolder;
    private readonly IReadOnlyList<string> arguments;
    private string? logAtEnd;
    private readonly List<string> stdout = new();
    private readonly List<string> stderr = new();
    private readonly object gate = new();

    private DesktopProcess(Process process, TempFolder workingFolder, TempFolder? ownedFolder, IReadOnlyList<string> arguments)
    {
        this.process = process;
        this.workingFolder = workingFolder;
        this.ownedFolder = ownedFolder;
        this.arguments = arguments;
        GameLogs.Add(this);
        process.OutputDataReceived += (_, e) => Add(stdout, e.Data);
        process.ErrorDataReceived += (_, e) => Add(stderr, e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public string Output
    {
        get { lock (gate) return string.Join('\n', stdout); }
    }

    public string Errors
    {
        get { lock (gate) return string.Join('\n', stderr); }
    }

    public int ExitCode => process.ExitCode;

    public bool HasExited => process.HasExited;

    /// <summary>
    /// Starts the game with the arguments. <paramref name="environment"/> sets variables (a null value removes one);
    /// the working directory is a fresh temporary folder, so the game uses the art copied beside it. A
    /// <paramref name="wrapper"/> command, when given, starts the game (its last arguments being "dotnet" and the game's).
    /// </summary>
    public static DesktopProcess Start(IReadOnlyList<string> arguments, IReadOnlyDictionary<string, string?>? environment = null,
        IReadOnlyList<string>? wrapper = null, TempFolder? ownedFolder = null, bool tutorials = false)
    {
        var workingFolder = new TempFolder("ib-window-cwd-");
        var info = new ProcessStartInfo(wrapper?[0] ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            WorkingDirectory = workingFolder.Path,
        };
        // Without the runtime's diagnostic pipes a killed game leaves nothing behind in the temporary folder.
        info.Environment["DOTNET_EnableDiagnostics"] = "0";
        if (wrapper != null)
        {
            foreach (var part in wrapper.Skip(1)) info.ArgumentList.Add(part);
            info.ArgumentList.Add("dotnet");
        }
        info.ArgumentList.Add(DesktopDll());
        foreach (var argument in arguments) info.ArgumentList.Add(argument);
        // The lessons pass unseen unless the test asks for them, so a test of another screen plays on it undisturbed.
        if (!tutorials) info.ArgumentList.Add("--no-tutorials");
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value == null) info.Environment.Remove(name);
            else info.Environment[name] = value;
        }
        return new DesktopProcess(Process.Start(info) ?? throw new InvalidOperationException("dotnet did not start."), workingFolder, ownedFolder, arguments);
    }

    /// <summary>Runs the game to its end; fails the test when it takes longer than the timeout.</summary>
    public static DesktopProcess Run(IReadOnlyList<string> arguments, IReadOnlyDictionary<string, string?>? environment = null, int timeoutSeconds = 30,
        IReadOnlyList<string>? wrapper = null)
    {
        var game = Start(arguments, environment, wrapper);
        game.WaitForExit(timeoutSeconds);
        return game;
    }

    public void WaitForExit(int timeoutSeconds)
    {
        if (!process.WaitForExit(TimeSpan.FromSeconds(timeoutSeconds)))
        {
            Kill();
            Assert.Fail($"The game did not finish within {timeoutSeconds} s.\n{WholeLog()}");
        }
        process.WaitForExit();
    }

    /// <summary>Waits until the game logs a line containing <paramref name="text"/>; fails the test after the timeout.</summary>
    public void WaitForLine(string text, int timeoutSeconds = 20)
    {
        var deadline = DateTime.UtcNow.AddSeconds(timeoutSeconds);
        while (DateTime.UtcNow < deadline)
        {
            if (Output.Contains(text, StringComparison.Ordinal)) return;
            if (process.HasExited)
            {
                process.WaitForExit();
                if (Output.Contains(text, StringComparison.Ordinal)) return;
                Assert.Fail($"The game ended (code {process.ExitCode}) without logging \"{text}\".\n{WholeLog()}");
            }
            Thread.Sleep(50);
        }
        Assert.Fail($"The game did not log \"{text}\" within {timeoutSeconds} s.\n{WholeLog()}");
    }

    /// <summary>
    /// Everything the game said: its command line, standard output and error, and the log.txt of its data folder (and
    /// of the developer scenes' folder in it), as they are now or were when the process was disposed.
    /// </summary>
    public string WholeLog()
    {
        if (logAtEnd != null) return logAtEnd;
        var text = new System.Text.StringBuilder();
        text.Append("Game: ").AppendJoin(' ', arguments).Append('\n');
        text.Append("--- stdout\n").Append(Output).Append("\n--- stderr\n").Append(Errors).Append('\n');
        int given = arguments.ToList().IndexOf("--data-dir");
        if (given >= 0 && given + 1 < arguments.Count)
        {
            foreach (var folder in new[] { arguments[given + 1], Path.Combine(arguments[given + 1], "developer-scenes") })
            {
                var log = Path.Combine(folder, "log.txt");
                try
                {
                    if (File.Exists(log)) text.Append("--- ").Append(log).Append('\n').Append(File.ReadAllText(log)).Append('\n');
                }
                catch (IOException e)
                {
                    text.Append("--- ").Append(log).Append(": ").Append(e.Message).Append('\n');
                }
            }
        }
        return text.ToString();
    }

    /// <summary>
    /// The desktop build: IB_DESKTOP_DLL when set; else beside the tests in an artifacts layout
    /// (bin/IdleBrevolta.Tests/debug next to bin/IdleBrevolta.Desktop/debug); else the project's own bin folder.
    /// </summary>
    private static string DesktopDll()
    {
        var given = Environment.GetEnvironmentVariable("IB_DESKTOP_DLL");
        if (!string.IsNullOrEmpty(given)) return given;
        var testsFolder = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        if (testsFolder.Parent?.Name == "IdleBrevolta.Tests" && testsFolder.Parent.Parent is { } bin)
        {
            var sibling = Path.Combine(bin.FullName, "IdleBrevolta.Desktop", testsFolder.Name, "IdleBrevolta.Desktop.dll");
            if (File.Exists(sibling)) return sibling;
        }
        var built = Path.Combine(RepositoryRoot(), "src", "IdleBrevolta.Desktop", "bin", Configuration, "net10.0", "IdleBrevolta.Desktop.dll");
        if (!File.Exists(built)) Assert.Fail($"The desktop build is missing: {built}. Build the solution (or set IB_DESKTOP_DLL).");
        return built;
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "IdleBrevolta.slnx"))) return dir.FullName;
        throw new InvalidOperationException($"No IdleBrevolta.slnx above {AppContext.BaseDirectory}.");
    }

    private void Add(List<string> lines, string? line)
    {
        if (line == null) return;
        lock (gate) lines.Add(line);
    }

    private void Kill()
    {
        try
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
    }

    public void Dispose()
    {
        Kill();
        logAtEnd ??= WholeLog();
        process.Dispose();
        workingFolder.Dispose();
        ownedFolder?.Dispose();
    }
}
