using System.Globalization;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Tests.Window;

/// <summary>
/// The real game in a window, driven by its report: a test waits for what the report shows (an address, the scene
/// drawn, the addresses settled), clicks an address at the centre of its rectangle, asks for a screenshot of the next
/// frame and quits the game the way closing its window does. Nothing waits a fixed time.
/// </summary>
internal sealed class GameSession : IDisposable
{
    /// <summary>The longest wait for a state: generous, for a machine busy with other window tests.</summary>
    public const int TimeoutSeconds = 60;

    private readonly string reportFile;
    private readonly TempFolder shots = new("ib-window-shots-");
    private int asked;

    private GameSession(VirtualDisplay display, DesktopProcess game, string reportFile)
    {
        Display = display;
        Game = game;
        this.reportFile = reportFile;
    }

    public VirtualDisplay Display { get; }
    public DesktopProcess Game { get; }

    /// <summary>The window's id, found when first asked for.</summary>
    public string Window => window ??= Display.FindWindow(Canvas.WindowTitle, Game);

    private string? window;

    /// <summary>The last report read.</summary>
    public GameReport? Last { get; private set; }

    /// <summary>
    /// Starts the game with its report on; <paramref name="arguments"/> should name a data folder. The lessons pass
    /// unseen unless <paramref name="tutorials"/> asks for them, so a test of another screen plays on it undisturbed.
    /// </summary>
    public static GameSession Start(VirtualDisplay display, IReadOnlyList<string> arguments, IReadOnlyDictionary<string, string?>? environment = null,
        IReadOnlyList<string>? wrapper = null, bool tutorials = false)
    {
        var folder = new TempFolder("ib-window-report-");
        var report = folder.File("report.json");
        var game = DesktopProcess.Start([.. arguments, "--report", report], environment ?? display.Environment, wrapper, ownedFolder: folder, tutorials);
        return new GameSession(display, game, report);
    }

    /// <summary>Starts <paramref name="scene"/> on a data folder of its own and waits until it is drawn and settled.</summary>
    public static GameSession OpenScene(VirtualDisplay display, string scene, TempFolder data, params string[] more)
    {
        var session = Start(display, ["--scene", scene, "--data-dir", data.Path, .. more]);
        session.WaitFor(r => r.ReadyOn(scene), $"scene {scene} drawn and settled");
        return session;
    }

    /// <summary>Reads the report until <paramref name="condition"/> holds; fails with the game's whole log when it does not in time or the game ends.</summary>
    public GameReport WaitFor(Func<GameReport, bool> condition, string what, int timeoutSeconds = TimeoutSeconds)
    {
        var deadline = DateTime.UtcNow.AddSeconds(timeoutSeconds);
        while (true)
        {
            if (GameReport.TryRead(reportFile) is { } report)
            {
                Last = report;
                if (condition(report)) return report;
            }
            if (Game.HasExited) Assert.Fail($"The game ended (code {Game.ExitCode}) before {what}.\nLast report: {Last}\n{Game.WholeLog()}");
            if (DateTime.UtcNow > deadline) Assert.Fail($"The game did not reach {what} within {timeoutSeconds} s.\nLast report: {Last}\n{Game.WholeLog()}");
            Thread.Sleep(25);
        }
    }

    /// <summary>Waits until <paramref name="address"/> is shown, takes presses and nothing addressed moves.</summary>
    public GameReport WaitForAddress(string address, bool enabled = true) =>
        WaitFor(r => r.Settled && r.Has(address) && (!enabled || r.Shows(address)), $"'{address}' shown{(enabled ? " and enabled" : "")} and settled");

    /// <summary>Waits until <paramref name="address"/> is gone (hidden, clipped out or destroyed) and the rest settled.</summary>
    public GameReport WaitForGone(string address) => WaitFor(r => r.Settled && !r.Has(address), $"'{address}' gone");

    /// <summary>Clicks the centre of <paramref name="address"/> once it is shown, enabled and settled; answers the report it clicked on.</summary>
    public GameReport Click(string address)
    {
        var report = WaitForAddress(address);
        var at = report[address].Center;
        Display.Click(Window, (int)at.X, (int)at.Y);
        return report;
    }

    /// <summary>Clicks <paramref name="address"/> until <paramref name="done"/> holds for the report, as a player clicks again when a busy machine drops a click.</summary>
    public GameReport ClickUntil(string address, Func<GameReport, bool> done, string what, int attempts = 4) =>
        RepeatUntil(() => Click(address), done, what, attempts);

    /// <summary>
    /// Plays <paramref name="input"/> until <paramref name="done"/> holds for the report, giving each try a few seconds
    /// to show; after the last try it waits as <see cref="WaitFor"/> does.
    /// </summary>
    public GameReport RepeatUntil(Action input, Func<GameReport, bool> done, string what, int attempts = 4)
    {
        for (int attempt = 0; attempt < attempts; attempt++)
        {
            input();
            var deadline = DateTime.UtcNow.AddSeconds(4);
            while (DateTime.UtcNow < deadline)
            {
                if (GameReport.TryRead(reportFile) is { } report && done(Last = report)) return report;
                Thread.Sleep(25);
            }
        }
        return WaitFor(done, what);
    }

    /// <summary>Clicks a point in window pixels (where no widget has an address: the floor, an empty place).</summary>
    public void ClickAt(float x, float y) => Display.Click(Window, (int)x, (int)y);

    /// <summary>Presses keys on the window, each held long enough for a slow frame to see it.</summary>
    public void Keys(params string[] keys)
    {
        foreach (var key in keys) Display.Run("key", "--window", Window, "--delay", "150", key);
    }

    /// <summary>A screenshot of the next frame the game draws, written by the game itself.</summary>
    public PngImage Shot()
    {
        int id = ++asked;
        var file = shots.File($"shot-{id}.png");
        Ask($"shot {id.ToString(CultureInfo.InvariantCulture)} {file}");
        WaitFor(r => r.Answered >= id, $"screenshot {id}");
        Assert.True(File.Exists(file), $"The game did not write its screenshot {file}.\n{Game.WholeLog()}");
        return PngImage.Load(file);
    }

    /// <summary>The game's frame count now: it answers a ping with a report of the frame that read it.</summary>
    public long Frame()
    {
        int id = ++asked;
        Ask($"ping {id.ToString(CultureInfo.InvariantCulture)}");
        return WaitFor(r => r.Answered >= id, $"the answer to ping {id}").Frame;
    }

    /// <summary>
    /// Lets the game run <paramref name="frames"/> more frames, for what takes game time (a dish cooks, a research
    /// runs): counted in the game's own frames, however slow the machine makes them.
    /// </summary>
    public void RunFrames(int frames)
    {
        long until = Frame() + frames;
        while (Frame() < until) Thread.Sleep(50);
    }

    /// <summary>Waits until the scene is ready and settled, then screenshots it.</summary>
    public PngImage ShotWhen(Func<GameReport, bool> condition, string what)
    {
        WaitFor(r => r.Settled && condition(r), what);
        return Shot();
    }

    /// <summary>Asks the game to quit as closing its window does (it saves), and waits for it to end with code 0.</summary>
    public void Quit(int timeoutSeconds = TimeoutSeconds)
    {
        Ask("quit");
        Game.WaitForExit(timeoutSeconds);
        Canvas.AssertNoCrash(Game);
        Assert.True(Game.ExitCode == 0, $"The game quit with code {Game.ExitCode}.\n{Game.WholeLog()}");
    }

    /// <summary>Hands the game a request beside its report, written whole and moved into place.</summary>
    private void Ask(string request)
    {
        var temp = reportFile + ".request.tmp";
        File.WriteAllText(temp, request + "\n");
        File.Move(temp, reportFile + ".request", overwrite: true);
    }

    /// <summary>A canvas point in the window's pixels, for the few places no address covers.</summary>
    public static System.Numerics.Vector2 InWindow(float canvasX, float canvasY)
    {
        var r = Canvas.InWindow(new RectF(canvasX, canvasY, 0, 0), Canvas.DefaultWindowWidth, Canvas.DefaultWindowHeight);
        return new(r.X, r.Y);
    }

    public void Dispose()
    {
        Game.Dispose();
        shots.Dispose();
    }
}
