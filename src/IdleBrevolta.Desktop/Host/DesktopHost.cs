/*
 * Opens the game's window and runs the game in it until it is closed or a screenshot or benchmark
 * ends the run. Run checks for a display, prepares the data folder and log, opens the window and
 * starts the content service; RunWindow then loads font, art and sound, builds the world and opens
 * the scene; RunLoop steps and draws it frame by frame. Teardown goes the other way: the world and
 * its resources first, then the window, then the content service. All raylib calls here stay on
 * the thread that called Run.
 */
using System.Diagnostics;
using IdleBrevolta.Desktop.Art;
using IdleBrevolta.Desktop.Audio;
using IdleBrevolta.Desktop.Content;
using IdleBrevolta.Desktop.Rendering;
using IdleBrevolta.Desktop.Services;
using IdleBrevolta.Game.Scenes;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Rendering;
using Raylib_cs;

namespace IdleBrevolta.Desktop.Host;

/// <summary>
/// The desktop host: a raylib window showing the 1080 x 1920 canvas letterboxed, the world stepped once per
/// frame with the window's input, and the window's states reported to the game: minimised is the background,
/// restored is the return, closed is quitting.
/// </summary>
public sealed class DesktopHost
{
    public const int WindowWidth = 540;
    public const int WindowHeight = 960;
    public const string Title = "Idle Brevolta";

    /// <summary>Exit code when the game cannot open its window.</summary>
    public const int NoDisplayExitCode = 3;

    /// <summary>Exit code for a bad command line (also an unknown scene).</summary>
    public const int UsageExitCode = 2;

    /// <summary>
    /// Fills the window around the canvas; CanvasColor lies beneath what the world draws.
    /// </summary>
    private static readonly Raylib_cs.Color BarColor = new(10, 9, 14, 255);
    private static readonly Raylib_cs.Color CanvasColor = new(30, 26, 36, 255);

    private readonly DesktopOptions options;

    public DesktopHost(DesktopOptions options) => this.options = options;

    /// <summary>The content and time services' address the game is pointed at (empty when none started).</summary>
    public string ContentBaseUrl { get; private set; } = "";

    /// <summary>
    /// Returns the process exit code: 0 after a normal end, else one of the two codes above. It
    /// blocks until the game is over.
    /// </summary>
    public int Run()
    {
        // Comes before the data folder and log are made, so a start without a display leaves
        // nothing on disk.
        if (OperatingSystem.IsLinux() && !DisplayProbe.CanOpenWindow(Environment.GetEnvironmentVariable, out var why))
        {
            Console.Error.WriteLine($"Idle Brevolta needs a graphical display: {why} " +
                                    "Start it from a desktop session, or under a virtual display such as xvfb-run.");
            return NoDisplayExitCode;
        }
        var dataFolder = DataFolder.Resolve(options.DataDir, Environment.GetEnvironmentVariable);
        Directory.CreateDirectory(dataFolder);
        using var log = new DesktopLog(dataFolder, Console.Out);
        log.Write($"[Desktop] Data folder: {dataFolder}");

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Raylib reads these flags when it creates the window, so they have to precede InitWindow.
        // AlwaysRunWindow keeps raylib from blocking while the window is minimised, which leaves
        // that wait to RunLoop.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(WindowWidth, WindowHeight, Title);
        // InitWindow fails without an error when, say, no GL context can be made; any raylib call after that would crash.
        if (!Raylib.IsWindowReady())
        {
            log.Write("[Desktop] The window could not be opened.");
            Console.Error.WriteLine("Idle Brevolta could not open its window: the display refused an OpenGL window.");
            return NoDisplayExitCode;
        }
        // The content service starts on its own threads while the window loads its font and art.
        var content = ContentEndpoint.StartAsync(options, log);
        try
        {
            return RunWindow(dataFolder, log, content);
        }
        finally
        {
            // By now RunWindow has disposed its font, art and sound, which need the window's GL
            // context or raylib still in place.
            Raylib.CloseWindow();
            // Waits for the start to finish even when RunWindow left early, so that a service
            // still starting is also disposed.
            content.GetAwaiter().GetResult().DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    /// <summary>
    /// The using declarations are undone in reverse order, so the world goes before the art,
    /// services, sound and font it was built upon.
    /// </summary>
    private int RunWindow(string dataFolder, DesktopLog log, Task<ContentEndpoint> content)
    {
        var startup = Stopwatch.StartNew();
        // Raylib closes the window on Escape by default, but here Escape is the game's back key.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WindowWidth / 4, WindowHeight / 4);

        using var font = FontLoader.Load(log);
        log.Write($"[Desktop] Font: {font.Description}, {font.GlyphCount} glyphs");
        var draw = new RaylibDrawContext(font);
        using var sound = new RaylibSoundOutput(log);
        using var services = new DesktopServices(dataFolder, log, sound);
        using var art = new ArtLoader(log);
        var pictures = new PictureLibrary();
        var artFolder = ArtFolder.Find();
        if (artFolder != null) art.Load(pictures, artFolder, new RasterCache(Path.Combine(dataFolder, "art-cache")));
        else log.Write("[Desktop] No assets/art folder found beside the game or above the working directory; pictures are placeholders.");

        using var world = new World(services.Services, pictures);
        // World and services need each other: the world takes the services when it is built, and
        // only then can they be given the world.
        services.Bind(world);
        SceneCatalog.RegisterAll(world);
        var scene = options.Scene ?? SceneCatalog.Default;
        // An unknown name ends the run before any scene loads, with the same exit code as a bad
        // command line.
        if (!world.Scenes.Has(scene))
        {
            var known = string.Join(", ", world.Scenes.Names.OrderBy(n => n, StringComparer.Ordinal));
            log.Write($"[Desktop] There is no scene named '{scene}'. Scenes: {known}");
            Console.Error.WriteLine($"Unknown scene '{scene}'. Scenes: {known}");
            return UsageExitCode;
        }

        // Blocks until the content service is up, so the address is known before the scene that
        // may ask for it loads.
        ContentBaseUrl = content.GetAwaiter().GetResult().BaseUrl;
        world.Scenes.Load(scene);
        log.Write($"[Desktop] Scene '{scene}' opening; started in {startup.ElapsedMilliseconds} ms");
        RunLoop(world, draw, sound, log);

        // Reached however the loop ended, so a screenshot or benchmark run also tells the game it
        // is quitting, while the world still exists.
        world.NotifyApplicationQuit();
        log.Write("[Desktop] Quit");
        return 0;
    }

    /// <summary>
    /// One pass is one frame: window state, input, world step, sound, drawing, then the checks that
    /// may end the run.
    /// </summary>
    private void RunLoop(World world, RaylibDrawContext draw, RaylibSoundOutput sound, DesktopLog log)
    {
        var pacer = new FramePacer();
        var input = new InputMapper();
        var screenshot = options.ScreenshotFile != null ? new Screenshot(options.ScreenshotFile, options.ScreenshotAfterSeconds) : null;
        var bench = options.BenchRenderSeconds is { } benchSeconds ? new Bench.RenderBenchmark(options.Scene ?? SceneCatalog.Default, benchSeconds) : null;
        var running = Stopwatch.StartNew();
        long frames = 0;
        bool inBackground = false;
        // Assumes focus at first, so a window that opens without it is logged on the first frame.
        bool focused = true;
        while (!Raylib.WindowShouldClose())
        {
            if (Raylib.IsWindowMinimized())
            {
                if (!inBackground)
                {
                    // The flag makes the game hear of the pause once, not on each 100 ms round.
                    inBackground = true;
                    log.Write("[Desktop] Minimised: the game goes to the background");
                    world.NotifyApplicationPause(true);
                }
                // Nothing is simulated or drawn while minimised; the events are still read to notice the restore.
                Thread.Sleep(100);
                // EndDrawing normally reads the window's events, and this branch never gets there.
                Raylib.PollInputEvents();
                continue;
            }
            if (inBackground)
            {
                inBackground = false;
                log.Write("[Desktop] Restored: the game returns");
                world.NotifyApplicationPause(false);
                // Pacing starts afresh after the pause, before the next frame time is asked for.
                pacer.Restart();
            }

            if (Raylib.IsWindowFocused() != focused)
            {
                focused = !focused;
                log.Write(focused ? "[Desktop] Window focused" : "[Desktop] Window lost the focus: fewer frames per second");
            }
            bench?.BeginFrame();
            float frame = pacer.NextFrame(focused);
            // Worked out anew each frame because the window can be resized. Input and drawing
            // share the one result, so the pointer and the picture agree.
            var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            input.Map(world.Input, box);
            world.Step(frame);
            sound.Update();

            bench?.BeginDrawPass();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(BarColor);
            var canvas = box.CanvasInWindow;
            Raylib.DrawRectangleRec(new Rectangle(canvas.X, canvas.Y, canvas.Width, canvas.Height), CanvasColor);
            draw.BeginFrame(box);
            world.DrawList.Draw(draw);
            draw.EndFrame();
            // Ends the draw pass before EndDrawing, which swaps the buffers and may wait for the
            // display.
            bench?.EndDrawPass();
            Raylib.EndDrawing();
            frames++;
            if (bench != null)
            {
                bench.EndFrame(world.Scenes.CurrentName, default);
                if (bench.Finished)
                {
                    // BenchOut cannot be null here, since Parse accepts a benchmark only with its
                    // output file.
                    bench.Report(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()).Write(options.BenchOut!);
                    break;
                }
            }

            // Checked after the frame is complete. The time counts from the start of the loop and
            // includes any spent minimised.
            if (screenshot != null && screenshot.IsDue(running.Elapsed))
            {
                screenshot.Capture(log);
                break;
            }
        }
        // Minimised time counts here too and lowers the average: 600 frames in 10 s give 60 per
        // second, but only 30 after another 10 s minimised.
        double seconds = running.Elapsed.TotalSeconds;
        log.Write($"[Desktop] {frames} frames in {seconds:F1} s ({(seconds > 0 ? frames / seconds : 0):F0} per second)");
    }
}
