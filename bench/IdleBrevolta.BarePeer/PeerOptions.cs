/*
 * Turns the argument list into an options object, or into one error line for the caller to show
 * with the usage text. Arguments are read as pairs of flag and value, and each number or size is
 * checked as it is read. Rules that span several options wait until the last pair is in, so the
 * options may come in any order. The setters are private and a failed parse returns null, so a
 * caller only gets options that passed the checks.
 */
using System.Globalization;

namespace IdleBrevolta.BarePeer;

/// <summary>The bare peer's command line.</summary>
public sealed class PeerOptions
{
    public const string Usage =
        """
        Usage: IdleBrevolta.BarePeer --picture FILE [options]

          --picture FILE         the picture the game wrote with --bench-dump-picture
          --window-size WxH      the window's size (default 540x960)
          --bench-render SECONDS measure the frames for SECONDS after a warm-up, then quit
          --bench-out FILE       where --bench-render writes its figures (JSON)
          --screenshot FILE      write a PNG of the window when the run ends
          --after SECONDS        without --bench-render: how long to run (default 2)
        """;

    public string Picture { get; private set; } = "";
    public int WindowWidth { get; private set; } = 540;
    public int WindowHeight { get; private set; } = 960;
    public double? BenchSeconds { get; private set; }
    public string? BenchOut { get; private set; }
    public string? ScreenshotFile { get; private set; }
    public double AfterSeconds { get; private set; } = 2;

    /// <summary>Parses the arguments; on a bad command line returns null and says why in <paramref name="error"/>.</summary>
    public static PeerOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new PeerOptions();
        // AfterSeconds starts at 2, so its value alone cannot tell whether '--after' was given;
        // the last check needs to know.
        bool afterGiven = false;
        // Steps over a flag and its value together. A repeated flag overwrites the earlier value,
        // so the last one counts.
        for (int i = 0; i < args.Count; i += 2)
        {
            var flag = args[i];
            if (flag is not ("--picture" or "--window-size" or "--bench-render" or "--bench-out" or "--screenshot" or "--after"))
            {
                error = $"Unknown option '{flag}'.";
                return null;
            }
            if (i + 1 >= args.Count)
            {
                error = $"Option '{flag}' needs a value.";
                return null;
            }
            var value = args[i + 1];
            switch (flag)
            {
                case "--picture": options.Picture = value; break;
                case "--bench-out": options.BenchOut = value; break;
                case "--screenshot": options.ScreenshotFile = value; break;
                case "--window-size":
                    // "540x960" splits into 540 and 960; "540" or "1x2x3" gives the wrong number
                    // of parts and is refused, as is a capital X.
                    var parts = value.Split('x');
                    if (parts.Length != 2 || !TryParseSide(parts[0], out var width) || !TryParseSide(parts[1], out var height))
                    {
                        error = $"'{value}' is not a window size like 1080x1920.";
                        return null;
                    }
                    (options.WindowWidth, options.WindowHeight) = (width, height);
                    break;
                case "--bench-render" or "--after":
                    // TryParse accepts "NaN" and "Infinity", and NaN also passes a plain "<= 0"
                    // test, so the finite check has to stand beside it.
                    if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || !double.IsFinite(seconds) || seconds <= 0)
                    {
                        error = $"'{value}' is not a positive number of seconds.";
                        return null;
                    }
                    if (flag == "--after")
                    {
                        options.AfterSeconds = seconds;
                        afterGiven = true;
                    }
                    else
                    {
                        options.BenchSeconds = seconds;
                    }
                    break;
            }
        }
        // The first broken rule wins. Comparing the two null tests with != catches a benchmark
        // without an output file as well as the reverse.
        error = options.Picture.Length == 0 ? "Option '--picture FILE' is needed."
            : (options.BenchSeconds == null) != (options.BenchOut == null) ? "Options '--bench-render SECONDS' and '--bench-out FILE' go together."
            : afterGiven && options.BenchSeconds != null ? "Option '--after' sets the length of a run without '--bench-render'."
            : null;
        return error == null ? options : null;
    }

    /// <summary>
    /// NumberStyles.None takes digits only, so signs, spaces and separators fail; 64 and 8192
    /// themselves are accepted.
    /// </summary>
    private static bool TryParseSide(string text, out int side) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out side) && side is >= 64 and <= 8192;
}
