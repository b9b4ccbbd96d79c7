using System.Diagnostics;
using IdleBrevolta.Desktop.Art;
using IdleBrevolta.Desktop.Audio;
using IdleBrevolta.Desktop.Bench;
using IdleBrevolta.Desktop.Content;
using IdleBrevolta.Desktop.Report;
using IdleBrevolta.Desktop.Rendering;
using IdleBrevolta.Desktop.Services;
using IdleBrevolta.Game.Chefs;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Sound;
using IdleBrevolta.Game.Scenes;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.Startup;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Input;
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
    private const int MinWindowWidth = WindowWidth / 4;
    private const int MinWindowHeight = WindowHeight / 4;

    /// <summary>Exit code when the game cannot open its window.</summary>
    public const int NoDisplayExitCode = 3;

    /// <summary>Exit code for a bad command line (also an unknown scene).</summary>
    public const int UsageExitCode = 2;

    /// <summary>Exit code when the render benchmark's scene never opened.</summary>
    public const int BenchFailedExitCode = 4;

    /// <summary>Exit code when the screenshot could not be written.</summary>
    public const int ScreenshotFailedExitCode = 5;

    /// <summary>How long a start-up frame may spend making the textures the game screen draws first.</summary>
    private static readonly TimeSpan ArtAheadPerFrame = TimeSpan.FromMilliseconds(4);

    /// <summary>The raylib messages shown on the console: its warnings and errors.</summary>
    public const TraceLogLevel RaylibLogLevel = TraceLogLevel.Warning;

    /// <summary>The environment variable that overrides the attribution service's developer key.</summary>
    public const string AttributionKeyVariable = "IDLEBREVOLTA_ATTRIBUTION_KEY";

    /// <summary>The environment variable naming the raster cache's folder, which several games may share (window tests do).</summary>
    public const string ArtCacheVariable = "IDLEBREVOLTA_ART_CACHE";

    /// <summary>Exit code when another game already runs on the same data folder.</summary>
    public const int DataFolderInUseExitCode = 6;

    private readonly DesktopOptions options;

    public DesktopHost(DesktopOptions options) => this.options = options;

    /// <summary>The content and time services' address the game is pointed at (empty when none started).</summary>
    public string ContentBaseUrl { get; private set; } = "";

    public int Run()
    {
        if (options.PrepareArt)
            return ArtPreparation.Run(ArtFolder.Find(), ArtCacheFolder(DataFolder.Resolve(options.DataDir, Environment.GetEnvironmentVariable)), Console.Out);
        if (OperatingSystem.IsLinux() && !DisplayProbe.CanOpenWindow(Environment.GetEnvironmentVariable, out var why))
        {
            Console.Error.WriteLine($"Idle Brevolta needs a graphical display: {why} " +
                                    "Start it from a desktop session, or under a virtual display such as xvfb-run.");
            return NoDisplayExitCode;
        }
        var dataFolder = DataFolder.Resolve(options.DataDir, Environment.GetEnvironmentVariable);
        // A developer's scene (such as the fully staffed kitchen) must never overwrite the player's saved game,
        // wherever that is kept.
        if (options.Scene is { } devScene && !SceneCatalog.UsesPlayerSave(devScene))
            dataFolder = Path.Combine(dataFolder, "developer-scenes");
        TryCreateFolder(dataFolder);
        // Before anything in the folder is read or written (the log rotation first of all).
        using var folderLock = DataFolderLock.TryAcquire(dataFolder);
        if (folderLock == null)
        {
            Console.Error.WriteLine($"Idle Brevolta is already running with the data folder {dataFolder}; close it first, or give another --data-dir.");
            return DataFolderInUseExitCode;
        }
        using var log = DesktopLog.Open(dataFolder, Console.Out);
        log.Write($"[Desktop] Data folder: {dataFolder}");
        if (folderLock.Problem != null) log.Write($"[Desktop] The data folder is used without its lock: {folderLock.Problem}");

        SoftwareRasteriser.LimitThreads();
        NativeHeap.Configure();
        var work = StartupWork.Begin(ArtFolder.Find(), ArtCacheFolder(dataFolder));
        Raylib.SetTraceLogLevel(RaylibLogLevel);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.VSyncHint);
        var (width, height) = options.WindowSize ?? (WindowWidth, WindowHeight);
        Raylib.InitWindow(width, height, Title);
        // InitWindow fails without an error when, say, no GL context can be made; any raylib call after that would crash.
        if (!Raylib.IsWindowReady())
        {
            log.Write("[Desktop] The window could not be opened.");
            Console.Error.WriteLine("Idle Brevolta could not open its window: the display refused an OpenGL window.");
            return NoDisplayExitCode;
        }
        // From here an X error or the display going away ends the game through its save, never before it.
        using var displayLoss = DisplayLoss.Install(log);
        // The content service starts on its own threads while the window loads its font and art.
        var content = ContentEndpoint.StartAsync(options, log);
        try
        {
            return RunWindow(dataFolder, log, content, displayLoss, work);
        }
        finally
        {
            Raylib.CloseWindow();
            content.GetAwaiter().GetResult().DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    /// <summary>Makes the data folder; a folder that cannot be made leaves a game that cannot save, which it tells on screen.</summary>
    private static void TryCreateFolder(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[Desktop] The data folder {folder} cannot be made: {e.Message}");
        }
    }

    private int RunWindow(string dataFolder, DesktopLog log, Task<ContentEndpoint> content, DisplayLoss? displayLoss, StartupWork work)
    {
        var startup = Stopwatch.StartNew();
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(MinWindowWidth, MinWindowHeight);
        var window = new WindowKeeper(dataFolder, log, remember: options.WindowSize == null);
        window.Restore(MinWindowWidth, MinWindowHeight);
        if (options.InterfaceScale is { } startScale) window.SetScale(startScale, MinWindowWidth, MinWindowHeight);

        using var font = FontLoader.Load(work.FontFile, log);
        log.Write($"[Desktop] Font: {font.Description}, {font.GlyphCount} glyphs");
        var presentation = Presentation.Choose(options.Presentation, log);
        using var art = new ArtLoader(log);
        using var renderer = new WindowRenderer(font, presentation, options.CheckRedraw ? new RedrawCheck(log) : null)
            { FullRedraw = options.BenchFullRedraw, AwaitPictures = art.AwaitRasters };
        using var sound = new RaylibSoundOutput(log);
        using var services = new DesktopServices(dataFolder, log, sound);
        var pictures = new PictureLibrary();
        // The game screen's pictures are prepared ahead only on the way to it: a developer's scene draws others.
        if (work.Art is { } index) art.Load(pictures, index, work.ArtFolder!, work.Cache,
            GameScreenFollows ? StartupArt.IsNeededByTheGameScreen : static (_, _) => false);
        else log.Write("[Desktop] No assets/art folder found beside the game or above the working directory; pictures are placeholders.");

        using var world = new World(services.Services, pictures);
        services.Bind(world);
        if (displayLoss != null) displayLoss.SaveNow = world.NotifyApplicationQuit;
        ContentBaseUrl = content.GetAwaiter().GetResult().BaseUrl;
        // A developer scene shows its screen as it is built; only a played game shows the lessons.
        var game = new GameOptions
        {
            ContentBaseUrl = ContentBaseUrl,
            ShowTutorials = !options.NoTutorials && (options.Scene is null or SceneCatalog.IdleDev || SceneCatalog.IsStartupScene(options.Scene)),
        };
        // The attribution key is a setting: the environment may give another one than the default.
        if (Environment.GetEnvironmentVariable(AttributionKeyVariable) is { Length: > 0 } key) game = game with { AttributionDeveloperKey = key };
        SceneCatalog.RegisterAll(world, game);
        // The command line's scene was checked against SceneCatalog.Names before the window opened.
        var scene = options.Scene ?? SceneCatalog.Default;
        world.Scenes.Load(scene);
        log.Write($"[Desktop] Scene '{scene}' opening; started in {startup.ElapsedMilliseconds} ms");
        int code = RunLoop(world, window, renderer, sound, art, () => TexturesOf(art, font), log, font, pictures, displayLoss);

        // A lost window has no placement worth keeping.
        if (displayLoss?.Lost == true) code = DisplayLoss.ExitCode;
        else window.Save();
        world.NotifyApplicationQuit();
        log.Write("[Desktop] Quit");
        return code;
    }

    /// <summary>The raster cache's folder: the one the environment names, else "art-cache" in the data folder.</summary>
    private static string ArtCacheFolder(string dataFolder) =>
        Environment.GetEnvironmentVariable(ArtCacheVariable) is { Length: > 0 } shared ? Path.GetFullPath(shared) : Path.Combine(dataFolder, "art-cache");

    /// <summary>The textures made so far, per kind: the art's picture sets and the font atlas.</summary>
    private static TextureMemory TexturesOf(ArtLoader art, FontFace font)
    {
        var textures = art.Memory.Copy();
        textures.Add("font", font.Font.Texture);
        return textures;
    }

    /// <summary>The interface scale Ctrl + (larger), Ctrl - (smaller) or Ctrl 0 (normal) asks for this frame; null when none.</summary>
    private static int? ScaleAsked(int current)
    {
        if (!Raylib.IsKeyDown(KeyboardKey.LeftControl) && !Raylib.IsKeyDown(KeyboardKey.RightControl)) return null;
        if (Raylib.IsKeyPressed(KeyboardKey.Equal) || Raylib.IsKeyPressed(KeyboardKey.KpAdd)) return current + InterfaceScale.Step;
        if (Raylib.IsKeyPressed(KeyboardKey.Minus) || Raylib.IsKeyPressed(KeyboardKey.KpSubtract)) return current - InterfaceScale.Step;
        if (Raylib.IsKeyPressed(KeyboardKey.Zero) || Raylib.IsKeyPressed(KeyboardKey.Kp0)) return InterfaceScale.Normal;
        return null;
    }

    private int RunLoop(World world, WindowKeeper window, WindowRenderer renderer, RaylibSoundOutput sound, ArtLoader art,
        Func<TextureMemory> textures, DesktopLog log, FontFace font, PictureLibrary pictures, DisplayLoss? displayLoss)
    {
        var pacer = new FramePacer();
        var input = new InputMapper();
        var screenshot = options.ScreenshotFile != null ? new Screenshot(options.ScreenshotFile, options.ScreenshotAfterSeconds) : null;
        var bench = options.BenchRenderSeconds is { } benchSeconds ? new RenderBenchmark(options.Scene ?? SceneCatalog.IdleDev, benchSeconds, options.BenchFullRedraw, renderer.Presentation.Name, options.BenchScroll) : null;
        var dump = options.BenchDumpPicture is { } dumpFile ? new PictureDump(dumpFile, options.Scene ?? SceneCatalog.Default) : null;
        var report = options.ReportFile is { } reportFile ? new StateReport(reportFile) : null;
        var requests = options.ReportFile is { } requestFile ? new TestRequests(requestFile, log) : null;
        // The scene whose first frame was shown with no other scene on its way: what a report calls ready.
        string? readyScene = null;
        var running = Stopwatch.StartNew();
        long frames = 0, shown = 0;
        int exitCode = 0;
        // The scene whose first shown frame was logged: the start-up benchmark reads when the game screen first shows.
        string? firstFrameLogged = null;
        bool inBackground = false;
        bool focused = true;
        // The window is shown a new picture only when it changed, and whenever the window itself changed state.
        bool showNext = true;
        // A logout, Ctrl+C or kill asks the game to quit: it leaves the loop and quits the normal way, saving.
        using var termination = new TerminationRequest(log);
        while (!Raylib.WindowShouldClose() && !termination.Requested && requests?.QuitAsked != true && displayLoss?.Lost != true)
        {
            if (Raylib.IsWindowMinimized())
            {
                if (!inBackground)
                {
                    inBackground = true;
                    log.Write("[Desktop] Minimised: the game goes to the background");
                    world.NotifyApplicationPause(true);
                }
                // Nothing is simulated or drawn while minimised; the events are still read to notice the restore.
                Thread.Sleep(100);
                Raylib.PollInputEvents();
                continue;
            }
            if (inBackground)
            {
                inBackground = false;
                log.Write("[Desktop] Restored: the game returns");
                world.NotifyApplicationPause(false);
                pacer.Restart();
                renderer.Invalidate();
                showNext = true;
            }

            if (Raylib.IsWindowFocused() != focused)
            {
                focused = !focused;
                log.Write(focused ? "[Desktop] Window focused" : "[Desktop] Window lost the focus: fewer frames per second");
                showNext = true;
            }
            float frame = pacer.NextFrame(focused);
            requests?.Poll();
            bench?.BeginFrame();
            input.Map(world.Input, Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
            bench?.Scroll(world.Input);
            // F11 is the host's: the canvas is fitted again to the window's new size in this same frame.
            if (world.Input.KeyPressedThisFrame(EKey.F11))
            {
                window.ToggleFullScreen();
                showNext = true;
            }
            if (ScaleAsked(window.ScalePercent) is { } scale)
            {
                window.SetScale(scale, MinWindowWidth, MinWindowHeight);
                showNext = true;
            }
            window.Update(frame);
            int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
            var box = Letterbox.Fit(width, height);
            if (art.FitWindow(box.Scale)) renderer.ForgetTextures();
            world.Step(frame);
            sound.Update();
            if (GameScreenFollows && SceneCatalog.IsStartupScene(world.Scenes.CurrentName)) art.MakeAhead(ArtAheadPerFrame);
            bench?.BeginDrawPass();
            var counters = renderer.Draw(world.DrawList, box, width, height);
            bench?.EndDrawPass();
            // The screenshot reads the window's buffer after the frame is shown, so that frame is always shown.
            bool capture = screenshot != null && screenshot.IsDue(running.Elapsed);
            bool asked = requests?.PendingShot != null;
            renderer.Show(ref counters, showNext || capture || asked);
            // A frame left undrawn while the window is resized is not shown: its screenshots wait for the next one.
            capture &= counters.Presented;
            asked &= counters.Presented;
            showNext = false;
            frames++;
            art.Tidy();
            if (counters.Presented) shown++;
            if (counters.Presented && !ReferenceEquals(world.Scenes.CurrentName, firstFrameLogged))
            {
                firstFrameLogged = world.Scenes.CurrentName;
                log.Write($"[Desktop] First frame of scene '{firstFrameLogged}' shown {SinceLaunch().TotalMilliseconds:F0} ms after launch, " +
                          $"{CpuSinceLaunch().TotalMilliseconds:F0} ms of CPU");
            }
            if (counters.Presented && !world.Scenes.LoadPending) readyScene = world.Scenes.CurrentName;
            if (asked)
            {
                Screenshot.Write(requests!.PendingShot!.Value.File, log);
                requests.ShotDone();
            }
            report?.Update(world, frames, box, width, height, new ReportFacts(world.Scenes.CurrentName,
                ReferenceEquals(readyScene, world.Scenes.CurrentName), ScreenShown(), art.AllInCache, requests!.Answered,
                MainCharacter.Instance?.money ?? 0, MainCharacter.Instance?.diamonds ?? 0, MainCharacter.Instance?.reputation ?? 0,
                SoundManager.Instance?.musicVolume ?? 0, LocalizationManager.Instance?.currentLanguage, ChefsPlaced()));

            if (capture)
            {
                if (!screenshot!.Capture(log))
                {
                    Console.Error.WriteLine($"Idle Brevolta could not write the screenshot {screenshot.File}.");
                    exitCode = ScreenshotFailedExitCode;
                }
                break;
            }
            if (bench != null && EndBenchmarkFrame(bench, world, renderer, counters, width, height, textures, log) is { } benchCode)
            {
                exitCode = benchCode;
                if (benchCode == 0 && dump != null && !dump.Write(world.DrawList, font, pictures, log)) exitCode = BenchFailedExitCode;
                break;
            }
            if (bench == null && dump != null && dump.IsDue(world.Scenes.CurrentName))
            {
                if (!dump.Write(world.DrawList, font, pictures, log)) exitCode = BenchFailedExitCode;
                break;
            }
        }
        double seconds = running.Elapsed.TotalSeconds;
        log.Write($"[Desktop] {frames} frames in {seconds:F1} s ({(seconds > 0 ? frames / seconds : 0):F0} per second), {shown} shown");
        if (renderer.Check is { } check)
            log.Write($"[Desktop] Redraw check: {check.FramesCompared} frames compared, {check.FramesDiffering} differed from a full redraw");
        return exitCode;
    }

    private static readonly string[] ScreenNames = Enum.GetNames<EScreens>();

    /// <summary>The game screen's current screen (RECIPES, SHOP...), null off the game screen.</summary>
    private static string? ScreenShown() =>
        ScreenController.Instance is { IsActiveAndEnabled: true } screens ? ScreenNames[(int)screens.currentScreen] : null;

    /// <summary>True when the game screen follows the scene the window opens on.</summary>
    private bool GameScreenFollows => options.Scene is null or SceneCatalog.IdleDev || SceneCatalog.IsStartupScene(options.Scene);

    /// <summary>The chefs working in a recipe's slot, for the report.</summary>
    private static int ChefsPlaced()
    {
        int placed = 0;
        if (ChefRoster.Instance is { } roster)
            foreach (var chef in roster.ownedChefs)
                if (chef.restaurantAllocated != null) placed++;
        return placed;
    }

    private static TimeSpan SinceLaunch()
    {
        using var self = Process.GetCurrentProcess();
        return DateTime.Now - self.StartTime;
    }

    /// <summary>The CPU time of every thread of the game since launch (the start-up benchmark reads it).</summary>
    private static TimeSpan CpuSinceLaunch()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime;
    }

    /// <summary>Ends a measured frame; once the run is over returns the exit code, after writing the figures when it succeeded.</summary>
    private int? EndBenchmarkFrame(RenderBenchmark bench, World world, WindowRenderer renderer, in FrameCounters counters,
        int width, int height, Func<TextureMemory> textures, DesktopLog log)
    {
        bench.EndFrame(world.Scenes.CurrentName, counters);
        if (bench.Finished)
        {
            var report = bench.Report(width, height, renderer.Check) with { Textures = RenderReport.TextureFigures.Of(textures()) };
            report.Write(options.BenchOut!);
            log.Write($"[Desktop] Render benchmark of '{report.Scene}': {report.Frames} frames, {report.Cores:F2} cores; " +
                      $"figures in {Path.GetFullPath(options.BenchOut!)}");
            return 0;
        }
        if (!bench.TimedOut) return null;
        log.Write($"[Desktop] The render benchmark's scene '{bench.Scene}' did not open and stay open within {RenderBenchmark.SceneTimeoutSeconds} s.");
        return BenchFailedExitCode;
    }
}
