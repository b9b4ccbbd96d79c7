/*
 * Turns the desktop game's command line into one options object, or into a one-line reason why it
 * cannot. Parse walks the arguments once: switches that stand alone set their property at once,
 * while the others take the next argument and convert it, partly through the small helpers at the
 * end. Rules between options are checked after the walk, so the order on the command line does not
 * matter, and a repeated option keeps its last value. CheckTargets is the second stage, for an
 * object Parse has returned: it tests the scene name and the file targets, which Parse accepts as
 * typed. The properties have private setters, so callers only read them.
 */
using System.Globalization;
using IdleBrevolta.ContentService;
using IdleBrevolta.Desktop.Host;
using IdleBrevolta.Desktop.Rendering;
using IdleBrevolta.Desktop.Services;
using IdleBrevolta.Game.Scenes;

namespace IdleBrevolta.Desktop;

/// <summary>The command line of the desktop game.</summary>
public sealed class DesktopOptions
{
    /// <summary>
    /// Built once, when the type is initialised. The scene names come from SceneCatalog, but the
    /// rest is written by hand: a new option, default or range has to be changed here as well as in
    /// the parsing code.
    /// </summary>
    public static string Usage { get; } =
        $"""
        Usage: IdleBrevolta.Desktop [options]

          --scene NAME           open the named scene instead of the first screen
                                 ({string.Join(", ", SceneCatalog.Names)})
          --screenshot FILE      write a PNG of the window to FILE, then quit
          --after SECONDS        how long to run before the screenshot (default 2)
          --no-tutorials         the lessons pass unseen as they come, opening the menus as following them would
          --data-dir DIR         folder for the saved game, logs and caches
                                 (default $XDG_DATA_HOME/IdleBrevolta, else ~/.local/share/IdleBrevolta)
          --content-url URL      use this content service instead of starting one inside the game
          --now TIME             start the embedded content service's clock at TIME (e.g. 2019-10-31T20:00:00)
          --clock-offset SPAN    shift the embedded content service's clock (e.g. -3d, 2h, 90m, 1.02:00:00)
          --bench-render SECONDS measure the frames of the scene (without --scene, of the game screen a start
                                 reaches) for SECONDS (after a warm-up), then quit
          --bench-out FILE       where --bench-render writes its figures (JSON)
          --bench-full-redraw    with --bench-render: draw every frame whole (the worst case)
          --bench-scroll         with --bench-render: scroll the list under the window's centre with the
                                 wheel, a tenth of a notch a frame, turning every half second
          --bench-dump-picture FILE
                                 write the draw commands and textures of one frame of the scene for the
                                 bare peer benchmark, then quit (with --bench-render: after the run)
          --interface-scale PCT  the interface at PCT % (75 to 150, steps of 25; Ctrl +/- in the window), kept;
          --window-size WxH      open the window at this size (e.g. 1080x1920), not where it was left;
                                 the size is not kept for the next start
          --check-redraw         compare every frame with a full redraw and log differences (slow)
          --present HOW          how frames reach the window: auto (the default: the back buffer when the
                                 driver keeps it between swaps, else a texture), texture or back-buffer
          --report FILE          keep FILE up to date with the addresses shown (in window pixels) and the
                                 state tests wait for; take requests from FILE.request (shot ID PNG, quit)
          --prepare-art          rasterise every picture into the raster cache, then quit (no window)
          --help                 show this text

        Environment:
          IDLEBREVOLTA_ART_CACHE the raster cache's folder (default: art-cache in the data folder); several
                                 games may share one

        Keys:
          F11                    full screen, and back to the window
          Escape                 back: closes the open popup or screen
          Enter                  confirms a popup with two buttons
          1 to 6                 the menu's buttons, left to right
          mouse wheel            scrolls the list under the pointer
        """;

    /// <summary>
    /// Kept as typed; an unknown name passes Parse and is refused by CheckTargets. Null when no
    /// scene was named.
    /// </summary>
    public string? Scene { get; private set; }

    /// <summary>The lessons pass unseen (window tests of the other screens play a new game without them).</summary>
    public bool NoTutorials { get; private set; }
    public string? ScreenshotFile { get; private set; }
    /// <summary>
    /// Finite and never negative; 0 is accepted. The default is repeated in the usage text.
    /// </summary>
    public double ScreenshotAfterSeconds { get; private set; } = 2;
    public string? DataDir { get; private set; }
    /// <summary>
    /// An absolute http or https URL without a trailing slash, or null for the embedded service.
    /// When it is set, Now and ClockOffset are both null.
    /// </summary>
    public string? ContentUrl { get; private set; }
    public DateTime? Now { get; private set; }
    /// <summary>
    /// Null means the option was not given, which differs from a zero shift: "--clock-offset 0s"
    /// together with "--content-url" is still refused.
    /// </summary>
    public TimeSpan? ClockOffset { get; private set; }
    /// <summary>
    /// Above zero when set, and set exactly when BenchOut is, since Parse refuses one without the
    /// other.
    /// </summary>
    public double? BenchRenderSeconds { get; private set; }
    public string? BenchOut { get; private set; }
    public bool BenchFullRedraw { get; private set; }

    /// <summary>The render benchmark scrolls the list under the window's centre all through its run.</summary>
    public bool BenchScroll { get; private set; }
    public bool CheckRedraw { get; private set; }
    public EPresentation Presentation { get; private set; } = EPresentation.Auto;
    public string? BenchDumpPicture { get; private set; }

    /// <summary>The developer's report of the addresses shown and the game's state, kept up to date for window tests.</summary>
    public string? ReportFile { get; private set; }

    /// <summary>Fill the raster cache and quit, without a window.</summary>
    public bool PrepareArt { get; private set; }

    /// <summary>The window's size from the command line (for benchmarks); null opens it where the player left it.</summary>
    public (int Width, int Height)? WindowSize { get; private set; }

    /// <summary>The interface scale in percent from the command line, kept as the player's; null keeps the saved one.</summary>
    public int? InterfaceScale { get; private set; }
    /// <summary>
    /// Asking for help does not stop the parsing, so a mistake elsewhere on the command line still
    /// makes Parse return null with an error.
    /// </summary>
    public bool Help { get; private set; }

    /// <summary>Parses the arguments; on a bad command line returns null and says why in <paramref name="error"/>.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new DesktopOptions();
        // ScreenshotAfterSeconds cannot tell its default from a given 2, so this remembers that
        // the option was there and lets "--after 2" without a screenshot be refused.
        bool afterGiven = false;
        for (int i = 0; i < args.Count; i++)
        {
            var flag = args[i];
            if (flag == "--help" || flag == "-h")
            {
                options.Help = true;
                continue;
            }
            if (flag == "--bench-full-redraw")
            {
                options.BenchFullRedraw = true;
                continue;
            }
            if (flag == "--bench-scroll")
            {
                options.BenchScroll = true;
                continue;
            }
            if (flag == "--no-tutorials")
            {
                options.NoTutorials = true;
                continue;
            }
            if (flag == "--prepare-art")
            {
                options.PrepareArt = true;
                continue;
            }
            if (flag == "--check-redraw")
            {
                options.CheckRedraw = true;
                continue;
            }
            // Tested before the value is looked for, so a misspelt option is reported as unknown
            // and not as lacking a value. A stray word without dashes ends here too.
            if (!TakesValue(flag))
            {
                error = $"Unknown option '{flag}'.";
                return null;
            }
            // A next argument that starts with two dashes counts as a missing value, so "--scene
            // --report out.txt" complains about --scene instead of taking "--report" as its name.
            // One dash is let through, because "--clock-offset -3d" needs it.
            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                error = $"Option '{flag}' needs a value.";
                return null;
            }
            // Moves the index onto the value, so that the loop's own increment goes on to the next
            // option.
            var value = args[++i];
            // Needs a case for each flag that TakesValue lists. The switch has no default, so a
            // flag listed there but not handled here would have its value swallowed without an
            // error.
            switch (flag)
            {
                case "--scene": options.Scene = value; break;
                case "--screenshot": options.ScreenshotFile = value; break;
                case "--data-dir": options.DataDir = value; break;
                case "--now":
                    // Accepts a date alone, which means midnight, or a date with a time to the
                    // minute or second.
                    if (!ClockOptionParser.TryParseNow(value, out var now))
                    {
                        error = $"'{value}' is not a date-time like 2019-10-31T20:00:00.";
                        return null;
                    }
                    options.Now = now;
                    break;
                case "--clock-offset":
                    // A number with a unit letter is multiplied out, so "90m" gives an hour and a
                    // half; other text is read as a .NET time span, so "1.02:00:00" gives one day
                    // and two hours.
                    if (!ClockOptionParser.TryParseOffset(value, out var offset))
                    {
                        error = $"'{value}' is not a time span like -3d, 2h, 90m or 1.02:00:00.";
                        return null;
                    }
                    options.ClockOffset = offset;
                    break;
                case "--content-url":
                    if (!IsHttpUrl(value))
                    {
                        error = $"'{value}' is not an http or https URL.";
                        return null;
                    }
                    // Without the trailing slash, a path that begins with one can be appended
                    // without doubling it.
                    options.ContentUrl = value.TrimEnd('/');
                    break;
                case "--after":
                    if (!TryParseSeconds(value, out var seconds))
                    {
                        error = $"'{value}' is not a number of seconds.";
                        return null;
                    }
                    options.ScreenshotAfterSeconds = seconds;
                    afterGiven = true;
                    break;
                case "--bench-render":
                    // TryParseSeconds lets zero through, which suits "--after" but would leave a
                    // benchmark no time to measure, hence the extra test.
                    if (!TryParseSeconds(value, out var measured) || measured <= 0)
                    {
                        error = $"'{value}' is not a positive number of seconds.";
                        return null;
                    }
                    options.BenchRenderSeconds = measured;
                    break;
                case "--bench-out": options.BenchOut = value; break;
                case "--present":
                    if (!TryParsePresentation(value, out var presentation))
                    {
                        error = $"'{value}' is not a way to present frames: auto, texture or back-buffer.";
                        return null;
                    }
                    options.Presentation = presentation;
                    break;
                case "--bench-dump-picture": options.BenchDumpPicture = value; break;
                case "--report": options.ReportFile = value; break;
                case "--interface-scale":
                    // The range is tested before Clamp, so a number outside it is refused with a
                    // message and not quietly changed. The type is written as Host.InterfaceScale
                    // because the bare name means this class's own property.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int percent) ||
                        percent < Host.InterfaceScale.Min || percent > Host.InterfaceScale.Max)
                    {
                        error = $"'{value}' is not an interface scale from {Host.InterfaceScale.Min} to {Host.InterfaceScale.Max} (percent).";
                        return null;
                    }
                    options.InterfaceScale = Host.InterfaceScale.Clamp(percent);
                    break;
                case "--window-size":
                    if (!TryParseSize(value, out var size))
                    {
                        error = $"'{value}' is not a window size like 1080x1920 (each side {MinWindowSide} to {MaxWindowSide}).";
                        return null;
                    }
                    options.WindowSize = size;
                    break;
            }
        }
        if (afterGiven && options.ScreenshotFile == null)
        {
            error = "Option '--after' goes with '--screenshot FILE'.";
            return null;
        }
        // Unequal null tests mean that exactly one of the two was given; both or neither pass.
        if ((options.BenchRenderSeconds == null) != (options.BenchOut == null))
        {
            error = "Options '--bench-render SECONDS' and '--bench-out FILE' go together.";
            return null;
        }
        if (options.BenchFullRedraw && options.BenchRenderSeconds == null)
        {
            error = "Option '--bench-full-redraw' goes with '--bench-render SECONDS'.";
            return null;
        }
        if (options.BenchScroll && options.BenchRenderSeconds == null)
        {
            error = "Option '--bench-scroll' goes with '--bench-render SECONDS'.";
            return null;
        }
        if (options.BenchRenderSeconds != null && options.ScreenshotFile != null)
        {
            error = "Options '--bench-render' and '--screenshot' each end the run; give one of them.";
            return null;
        }
        // Only the screenshot rules out the dump. With "--bench-render" it is allowed, and the
        // picture is then written after the run.
        if (options.BenchDumpPicture != null && options.ScreenshotFile != null)
        {
            error = "Options '--bench-dump-picture' and '--screenshot' each end the run; give one of them.";
            return null;
        }
        if (options.ContentUrl != null && (options.Now != null || options.ClockOffset != null))
        {
            error = "Options '--now' and '--clock-offset' set the embedded content service; they do not apply with '--content-url'.";
            return null;
        }
        // Start and shift can each be valid and still leave the calendar together: "--now
        // 0001-01-01" with "--clock-offset -1d" would fall before year 1. Hence the check waits
        // until both are read. The machine's time stands in when no start was given, and a missing
        // shift counts as zero.
        if (ClockOptionParser.OutOfRange(options.Now, options.ClockOffset ?? TimeSpan.Zero, DateTime.Now) is { } outside)
        {
            error = outside;
            return null;
        }
        error = null;
        return options;
    }

    /// <summary>
    /// What the parser cannot see, checked before any window opens: the scene exists, the data folder given can be
    /// written and so can the files asked for. Null when all hold, else the one-line reason.
    /// </summary>
    public string? CheckTargets()
    {
        // The tests run in turn and the first failure is returned, so a user sees one reason at a
        // time. Options that were not given are skipped.
        if (Scene != null && !SceneCatalog.Names.Contains(Scene))
            return $"Unknown scene '{Scene}'. Scenes: {string.Join(", ", SceneCatalog.Names)}";
        if (DataDir != null && !DataFolder.CanUse(DataDir, out var dataWhy))
            return $"Cannot use the data folder '{DataDir}': {dataWhy}";
        if (ScreenshotFile != null && !Screenshot.CanWrite(ScreenshotFile, out var why))
            return $"Cannot write the screenshot '{ScreenshotFile}': {why}";
        if (BenchDumpPicture != null && !Screenshot.CanWrite(BenchDumpPicture, out var dumpWhy))
            return $"Cannot write the picture '{BenchDumpPicture}': {dumpWhy}";
        if (ReportFile != null && !Screenshot.CanWrite(ReportFile, out var reportWhy))
            return $"Cannot write the report '{ReportFile}': {reportWhy}";
        return null;
    }

    /// <summary>
    /// The match is exact and case-sensitive. A flag missing from this list is refused as unknown
    /// before Parse's switch is reached, so a new option with a value must be added in both places.
    /// </summary>
    private static bool TakesValue(string flag) => flag is
        "--scene" or "--screenshot" or "--after" or "--data-dir" or "--content-url" or "--now" or "--clock-offset" or
        "--bench-render" or "--bench-out" or "--present" or "--bench-dump-picture" or "--window-size" or "--report" or "--interface-scale";

    /// <summary>
    /// An unknown word also yields Auto, so the caller has to go by the returned bool and not by
    /// the value.
    /// </summary>
    private static bool TryParsePresentation(string value, out EPresentation presentation)
    {
        (presentation, bool known) = value switch
        {
            "auto" => (EPresentation.Auto, true),
            "texture" => (EPresentation.Texture, true),
            "back-buffer" => (EPresentation.BackBuffer, true),
            _ => (EPresentation.Auto, false),
        };
        return known;
    }

    /// <summary>
    /// Both limits are inclusive, and Parse quotes them in its error message.
    /// </summary>
    private const int MinWindowSide = 64;
    private const int MaxWindowSide = 8192;

    /// <summary>
    /// Expects two plain numbers around a lower-case x. "1080x1920" passes; "1080X1920" stays in
    /// one piece and fails, "32x1920" is below the minimum, and NumberStyles.None refuses signs and
    /// spaces. A number too large for an int fails in TryParse. On failure the size is left at 0 by
    /// 0.
    /// </summary>
    private static bool TryParseSize(string value, out (int Width, int Height) size)
    {
        size = default;
        var parts = value.Split('x');
        if (parts.Length != 2 ||
            !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width) ||
            !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height) ||
            width is < MinWindowSide or > MaxWindowSide || height is < MinWindowSide or > MaxWindowSide)
            return false;
        size = (width, height);
        return true;
    }

    /// <summary>
    /// Reads with a decimal point whatever the system's language, and allows exponents, so "2e1" is
    /// 20. The finite test is needed because "NaN" and "Infinity" parse as doubles, and the last
    /// test drops negative numbers. After a false result the out value may still hold the refused
    /// number.
    /// </summary>
    private static bool TryParseSeconds(string value, out double seconds) =>
        double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) && double.IsFinite(seconds) && seconds >= 0;

    /// <summary>
    /// Being absolute is not enough, since a file address is absolute too, so the scheme is
    /// compared as well. Uri gives the scheme in lower case, so a URL typed in capitals also
    /// passes.
    /// </summary>
    private static bool IsHttpUrl(string value) =>
        Uri.TryCreate(value, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
