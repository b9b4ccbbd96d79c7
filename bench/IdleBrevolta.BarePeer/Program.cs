/*
 * Checks the command line, reads the picture, opens a window and draws the picture until the
 * benchmark or the set time is over. A benchmark then writes its report, and a screenshot is taken
 * if asked for. The exit code is 2 for bad arguments, 3 when no window opens, 1 when the picture
 * cannot be read or drawn or the screenshot fails, and otherwise 0. Closing the window early ends
 * the loop without report or screenshot.
 */
using System.Text.Json;
using IdleBrevolta.BarePeer;
using IdleBrevolta.Desktop.Bench;
using Raylib_cs;

// The bare peer of the render benchmark: a plain raylib program drawing the picture a scene of the game wrote,
// whole, every frame at 60 fps, so the game's cost can be set against what drawing the same picture costs.
var options = PeerOptions.Parse(args, out var error);
if (options == null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(PeerOptions.Usage);
    return 2;
}
PictureFile picture;
try
{
    picture = PictureFile.Read(options.Picture);
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
{
    Console.Error.WriteLine($"Cannot read the picture {options.Picture}: {e.Message}");
    return 1;
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(options.WindowWidth, options.WindowHeight, "Idle Brevolta bare peer");
if (!Raylib.IsWindowReady())
{
    Console.Error.WriteLine("The bare peer could not open its window.");
    return 3;
}
Raylib.SetTargetFPS(60);
int code = 0;
try
{
    // Declared inside the try so that the player is disposed before the finally block closes the
    // window, which its textures need.
    using var player = PicturePlayer.Load(picture, Path.GetDirectoryName(Path.GetFullPath(options.Picture))!);
    var bench = options.BenchSeconds is { } seconds ? new PeerBenchmark(picture.Scene, seconds) : null;
    var running = System.Diagnostics.Stopwatch.StartNew();
    long frames = 0;
    while (!Raylib.WindowShouldClose())
    {
        Raylib.BeginDrawing();
        player.Draw(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.EndDrawing();
        frames++;
        // Counted after EndDrawing, so a frame's time includes the buffer swap and the wait for
        // the 60 fps target.
        bench?.EndFrame();
        // Without a benchmark Finished yields null, and the elapsed time decides instead.
        bool over = bench?.Finished ?? running.Elapsed.TotalSeconds >= options.AfterSeconds;
        if (!over) continue;
        if (bench != null)
        {
            var report = bench.Report(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            // Parse accepts a benchmark only together with an output file, so BenchOut is set
            // here.
            report.Write(options.BenchOut!);
            Console.WriteLine($"[Peer] '{picture.Scene}': {report.Frames} frames in {report.Seconds:F1} s, {report.Cores:F2} cores, {report.RssMiB} MiB resident");
        }
        if (options.ScreenshotFile != null && !Screenshot(options.ScreenshotFile)) code = 1;
        break;
    }
    Console.WriteLine($"[Peer] {player.Commands} commands drawn {frames} times in {running.Elapsed.TotalSeconds:F1} s");
}
catch (InvalidDataException e)
{
    Console.Error.WriteLine($"The picture {options.Picture} cannot be drawn: {e.Message}");
    code = 1;
}
finally
{
    Raylib.CloseWindow();
}
return code;

// The frame just shown, as an opaque PNG.
static bool Screenshot(string file)
{
    var image = Raylib.LoadImageFromScreen();
    // Converting to three channels drops the alpha, which makes the PNG opaque.
    Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
    bool written = Raylib.ExportImage(image, file);
    Raylib.UnloadImage(image);
    if (!written) Console.Error.WriteLine($"Could not write the screenshot {file}.");
    return written;
}
