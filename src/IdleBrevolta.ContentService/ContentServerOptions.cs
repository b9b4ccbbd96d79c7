namespace IdleBrevolta.ContentService;

/// <summary>How the content service binds, what it serves and what its clock says.</summary>
public sealed record ContentServerOptions
{
    /// <summary>Loopback on a free port: the form the game uses when it hosts the service itself.</summary>
    public const string DefaultUrls = "http://127.0.0.1:0";

    public const string Usage =
        "Usage: IdleBrevolta.ContentService [options]\n" +
        "\n" +
        "  --urls URL[;URL...]  addresses to bind (default " + DefaultUrls + ")\n" +
        "  --content DIR        folder holding the served files (default: content/live found upwards)\n" +
        "  --now TIME           start the clock at TIME, e.g. 2019-10-31T20:00:00\n" +
        "  --clock-offset SPAN  shift the clock, e.g. -3d, 2h, 90m, 45s or 1.02:00:00\n" +
        "  --help               show this text";

    /// <summary>Addresses to bind, separated by ';'.</summary>
    public string Urls { get; init; } = DefaultUrls;

    /// <summary>The folder with the tables, the texts and the version; null finds content/live upwards.</summary>
    public string? ContentFolder { get; init; }

    /// <summary>The clock's starting time; null follows the machine's time in UTC.</summary>
    public DateTime? Now { get; init; }

    public TimeSpan ClockOffset { get; init; }

    /// <summary>The command line asked for the list of options.</summary>
    public bool Help { get; init; }

    /// <summary>Writes the server's warnings and errors to the console (when it runs on its own).</summary>
    public bool LogToConsole { get; init; }

    /// <summary>The source of real time; tests replace it.</summary>
    public TimeProvider TimeProvider { get; init; } = TimeProvider.System;

    /// <summary>Reads command-line options; throws <see cref="ArgumentException"/> naming the bad one.</summary>
    public static ContentServerOptions Parse(IReadOnlyList<string> args)
    {
        string urls = DefaultUrls;
        string? content = null;
        DateTime? now = null;
        TimeSpan offset = TimeSpan.Zero;
        bool help = false;
        for (int i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (name is "--help" or "-h")
            {
                help = true;
                continue;
            }
            if (name is not ("--urls" or "--content" or "--now" or "--clock-offset")) throw new ArgumentException($"Unknown option {name}.");
            if (i + 1 >= args.Count) throw new ArgumentException($"Option {name} needs a value.");
            var value = args[++i];
            switch (name)
            {
                case "--urls":
                    urls = value;
                    break;
                case "--content":
                    content = Path.GetFullPath(value);
                    break;
                case "--now":
                    if (!ClockOptionParser.TryParseNow(value, out var set))
                        throw new ArgumentException($"--now: \"{value}\" is not a date-time like 2019-10-31T20:00:00.");
                    now = set;
                    break;
                case "--clock-offset":
                    if (!ClockOptionParser.TryParseOffset(value, out offset))
                        throw new ArgumentException($"--clock-offset: \"{value}\" is not a span like -3d, 2h, 90m or 1.02:00:00.");
                    break;
            }
        }
        if (ClockOptionParser.OutOfRange(now, offset, DateTime.Now) is { } outside) throw new ArgumentException(outside);
        return new ContentServerOptions { Urls = urls, ContentFolder = content, Now = now, ClockOffset = offset, Help = help };
    }
}
