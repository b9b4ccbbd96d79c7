using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace IdleBrevolta.Tests.Window;

/// <summary>
/// A private X display from Xvfb (1280 x 1024, 24-bit) on a number held for it alone, optionally with the openbox
/// window manager, and xdotool to act on windows in it. Missing tools fail the test with the package to install.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;
    private readonly DisplayNumber number;
    private Process? windowManager;

    private VirtualDisplay(Process server, string name, DisplayNumber number)
    {
        this.server = server;
        this.number = number;
        Name = name;
    }

    /// <summary>The DISPLAY value, such as ":99".</summary>
    public string Name { get; }

    public Dictionary<string, string?> Environment => new() { ["DISPLAY"] = Name, ["WAYLAND_DISPLAY"] = null };

    public static VirtualDisplay Start(bool withWindowManager = false)
    {
        // A server that does not come up is the machine's failure, not the test's: it is tried once more, on another number.
        var display = TryStart(out var why) ?? TryStart(out why);
        if (display == null) Assert.Fail($"No virtual display started: {why}");
        if (withWindowManager) display.StartWindowManager();
        return display;
    }

    /// <summary>Starts Xvfb on a display number held for it; null (with the reason) when the server did not come up and take clients.</summary>
    private static VirtualDisplay? TryStart(out string why)
    {
        var xvfb = Require("Xvfb", "xvfb");
        var number = DisplayNumber.Take();
        var name = ":" + number.Value.ToString(CultureInfo.InvariantCulture);
        // -displayfd prints the number once the server accepts clients. Without -noreset the server resets whenever its
        // last client leaves, and a client connecting meanwhile is refused: the game's display check closes its
        // connection just before the window opens one.
        var info = new ProcessStartInfo(xvfb) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { name, "-displayfd", "1", "-noreset", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) info.ArgumentList.Add(a);
        var server = Process.Start(info) ?? throw new InvalidOperationException("Xvfb did not start.");
        var errors = new System.Text.StringBuilder();
        server.ErrorDataReceived += (_, e) => { lock (errors) errors.Append(e.Data).Append('\n'); };
        server.BeginErrorReadLine();
        var display = new VirtualDisplay(server, name, number);
        var line = server.StandardOutput.ReadLineAsync();
        if (line.Wait(TimeSpan.FromSeconds(10)) && line.Result?.Trim() == number.Value.ToString(CultureInfo.InvariantCulture) &&
            display.Xdotool("getdisplaygeometry").Code == 0)
        {
            why = "";
            return display;
        }
        display.Dispose();
        lock (errors) why = $"Xvfb {name} did not come up within 10 s (exit {(server.HasExited ? server.ExitCode.ToString(CultureInfo.InvariantCulture) : "none")}): {errors}";
        return null;
    }

    /// <summary>Polls until the game's window (titled exactly so) exists; returns its id. Fails at once when the game ends first.</summary>
    public string FindWindow(string title, DesktopProcess game, int timeoutSeconds = 30)
    {
        var deadline = DateTime.UtcNow.AddSeconds(timeoutSeconds);
        while (DateTime.UtcNow < deadline)
        {
            if (game.HasExited) Assert.Fail($"The game ended (code {game.ExitCode}) before its window appeared.\n{game.WholeLog()}");
            var (code, output) = Xdotool("search", "--name", $"^{title}$");
            var id = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
            if (code == 0 && id != null) return id;
            Thread.Sleep(100);
        }
        Assert.Fail($"No window titled \"{title}\" appeared on {Name} within {timeoutSeconds} s.\n{game.WholeLog()}");
        return "";
    }

    /// <summary>Runs xdotool with the arguments on this display; fails the test when it fails.</summary>
    public string Run(params string[] arguments)
    {
        var (code, output) = Xdotool(arguments);
        if (code != 0) Assert.Fail($"xdotool {string.Join(' ', arguments)} failed ({code}): {output}");
        return output;
    }

    /// <summary>A click held long enough to be seen by a frame, a late one on a busy machine too (a plain "click 1" is lost).</summary>
    public void Click(string window, int x, int y) =>
        Run("mousemove", "--window", window, x.ToString(), y.ToString(), "mousedown", "1", "sleep", "0.12", "mouseup", "1");

    /// <summary>The window's inner size as the X server has it.</summary>
    public (int Width, int Height) WindowSize(string window)
    {
        var values = Run("getwindowgeometry", "--shell", window).Split('\n', StringSplitOptions.TrimEntries)
            .Select(line => line.Split('='))
            .Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => pair[1]);
        return (int.Parse(values["WIDTH"], CultureInfo.InvariantCulture), int.Parse(values["HEIGHT"], CultureInfo.InvariantCulture));
    }

    /// <summary>Polls the window's size until it is <paramref name="expected"/>; fails the test after the timeout.</summary>
    public void WaitForWindowSize(string window, (int Width, int Height) expected, string what, int timeoutSeconds = 10)
    {
        var deadline = DateTime.UtcNow.AddSeconds(timeoutSeconds);
        var size = WindowSize(window);
        while (size != expected && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(100);
            size = WindowSize(window);
        }
        Assert.True(size == expected, $"{what}: the window is {size.Width} x {size.Height}, not {expected.Width} x {expected.Height}.");
    }

    /// <summary>
    /// Closes the window the way a player does under a window manager (activated, waited for, then Alt+F4) and waits
    /// for the game to quit. A busy machine can lose the keys during a long frame, as it can a click, so they are sent
    /// again every five seconds, as a player would press them again; the game fails the test if it is still running
    /// after <paramref name="timeoutSeconds"/>.
    /// </summary>
    public void CloseAndWait(string window, DesktopProcess game, int timeoutSeconds = 20)
    {
        var deadline = DateTime.UtcNow.AddSeconds(timeoutSeconds);
        Run("windowactivate", "--sync", window, "key", "--delay", "60", "alt+F4");
        while (!game.HasExited && DateTime.UtcNow < deadline)
        {
            var pressed = DateTime.UtcNow;
            while (!game.HasExited && DateTime.UtcNow - pressed < TimeSpan.FromSeconds(5)) Thread.Sleep(100);
            // The window may be gone by now: a failed press is no failure.
            if (!game.HasExited) Xdotool("windowactivate", "--sync", window, "key", "--delay", "60", "alt+F4");
        }
        game.WaitForExit(Math.Max(1, (int)(deadline - DateTime.UtcNow).TotalSeconds));
    }

    private (int Code, string Output) Xdotool(params string[] arguments)
    {
        var info = new ProcessStartInfo(Require("xdotool", "xdotool"))
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.Environment["DISPLAY"] = Name;
        foreach (var a in arguments) info.ArgumentList.Add(a);
        using var process = Process.Start(info) ?? throw new InvalidOperationException("xdotool did not start.");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(10)))
        {
            process.Kill();
            return (-1, "timed out");
        }
        return (process.ExitCode, output.Result + errors.Result);
    }

    private void StartWindowManager()
    {
        var info = new ProcessStartInfo(Require("openbox", "openbox")) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        info.ArgumentList.Add("--sm-disable");
        info.Environment["DISPLAY"] = Name;
        windowManager = Process.Start(info);
        windowManager?.BeginErrorReadLine();
        windowManager?.BeginOutputReadLine();
        // openbox takes the screen within a moment; windows mapped before that are not managed.
        Thread.Sleep(500);
    }

    private static string Require(string program, string package)
    {
        foreach (var dir in (System.Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            var path = Path.Combine(dir, program);
            if (File.Exists(path)) return path;
        }
        Assert.Fail($"The window tests need {program}: install the Debian package '{package}' (CI installs it).");
        return "";
    }

    /// <summary>Kills the X server at once, as a display that crashes under its windows; <see cref="Dispose"/> still tidies up.</summary>
    public void KillServer()
    {
        server.Kill();
        server.WaitForExit();
    }

    /// <summary>Asks openbox and Xvfb to end (so Xvfb removes its socket and lock file), killing what does not.</summary>
    public void Dispose()
    {
        foreach (var p in new[] { windowManager, server })
        {
            if (p == null) continue;
            try
            {
                if (!p.HasExited && (kill(p.Id, SigTerm) != 0 || !p.WaitForExit(5000))) p.Kill();
                p.WaitForExit();
            }
            catch (InvalidOperationException)
            {
                // Already gone.
            }
            p.Dispose();
        }
        // Only once the server is gone, its socket removed with it, may another display take the number.
        number.Dispose();
    }

    /// <summary>
    /// A display number held by a lock file (/tmp/ib-xvfb-N.lock, locked while open) for the whole life of its server,
    /// its ending included: tests started at once, in this run or another, never share a number, and none takes one
    /// whose server is still going away. A number with an X lock file or socket is in use by a server outside the tests.
    /// </summary>
    private sealed class DisplayNumber : IDisposable
    {
        private const int First = 100, Last = 999;

        private readonly FileStream held;

        private DisplayNumber(int value, FileStream held)
        {
            Value = value;
            this.held = held;
        }

        public int Value { get; }

        public static DisplayNumber Take()
        {
            for (int n = First; n <= Last; n++)
            {
                if (InUse(n)) continue;
                FileStream held;
                try
                {
                    held = new FileStream($"/tmp/ib-xvfb-{n}.lock", FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
                }
                catch (IOException)
                {
                    continue;
                }
                // A server outside the tests may have taken the number before the lock was.
                if (!InUse(n)) return new DisplayNumber(n, held);
                held.Dispose();
            }
            throw new InvalidOperationException($"Every display number from {First} to {Last} is in use.");
        }

        private static bool InUse(int n) => File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}");

        public void Dispose() => held.Dispose();
    }

    private const int SigTerm = 15;

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}
