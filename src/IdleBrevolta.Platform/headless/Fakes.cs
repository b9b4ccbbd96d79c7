using IdleBrevolta.Platform.Services;

namespace IdleBrevolta.Platform.Headless;

/// <summary>Answers GETs from files: the URL's path below the base is looked up in a folder, missing files answer 404.</summary>
public sealed class FolderWebClient : IWebClient
{
    private readonly string folder;
    private readonly Func<string, string?>? route;

    /// <param name="folder">Folder holding the answers.</param>
    /// <param name="route">Maps a URL path (such as "/json/live/chefs.php") to a file name in the folder; null answers 404.</param>
    public FolderWebClient(string folder, Func<string, string?>? route = null)
    {
        this.folder = Path.GetFullPath(folder);
        this.route = route;
    }

    /// <summary>Requests made, in order.</summary>
    public List<string> Requests { get; } = new();

    public WebRequest Get(string url)
    {
        Requests.Add(url);
        var request = new WebRequest(url);
        var path = Uri.TryCreate(url, UriKind.Absolute, out var uri) ? uri.AbsolutePath : url;
        var file = route != null ? route(path) : path.TrimStart('/');
        var full = file == null ? null : Path.GetFullPath(Path.Combine(folder, file));
        if (full != null && full.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal) && File.Exists(full))
            request.Complete(200, File.ReadAllText(full));
        else
            request.Complete(404, "");
        return request;
    }
}

/// <summary>A web client whose answers a test scripts by URL; unscripted URLs never answer.</summary>
public sealed class ScriptedWebClient : IWebClient
{
    private readonly Dictionary<string, Action<WebRequest>> answers = new();

    public List<WebRequest> Requests { get; } = new();

    public void Answer(string url, Action<WebRequest> answer) => answers[url] = answer;

    public WebRequest Get(string url)
    {
        var request = new WebRequest(url);
        Requests.Add(request);
        if (answers.TryGetValue(url, out var answer)) answer(request);
        return request;
    }
}

/// <summary>Files kept in memory.</summary>
public sealed class MemoryFileStore : IFileStore
{
    public Dictionary<string, byte[]> Files { get; } = new();

    public bool Exists(string name) => Files.ContainsKey(FileNames.Checked(name));

    public byte[] ReadAllBytes(string name) =>
        Files.TryGetValue(FileNames.Checked(name), out var data) ? (byte[])data.Clone() : throw new FileNotFoundException(name);

    public void WriteAtomically(string name, ReadOnlySpan<byte> data) => Files[FileNames.Checked(name)] = data.ToArray();

    public void Delete(string name) => Files.Remove(FileNames.Checked(name));

    public IReadOnlyList<string> List() => Files.Keys.ToArray();

    /// <summary>The subfolders made so far, by name.</summary>
    public Dictionary<string, MemoryFileStore> Subfolders { get; } = new();

    public IFileStore Subfolder(string name)
    {
        if (!Subfolders.TryGetValue(FileNames.Checked(name), out var store)) Subfolders[name] = store = new MemoryFileStore();
        return store;
    }
}

public sealed class FakeSystemInfo : ISystemInfo
{
    public string LanguageCode { get; set; } = "en-US";
    public string AppVersion { get; set; } = "1.0.0";
    public List<string> OpenedUrls { get; } = new();

    /// <summary>Off: the device has no browser, and every address asked for is refused (and still recorded).</summary>
    public bool CanOpenUrls { get; set; } = true;

    public bool OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        return CanOpenUrls;
    }
}

/// <summary>Sound channels that remember what they were asked to play.</summary>
public sealed class RecordingSound : ISoundOutput
{
    private readonly Dictionary<int, RecordedChannel> channels = new();

    public List<(int Channel, string Clip)> Played { get; } = new();

    public ISoundChannel Channel(int index)
    {
        if (!channels.TryGetValue(index, out var channel))
        {
            channel = new RecordedChannel(this, index);
            channels[index] = channel;
        }
        return channel;
    }

    private sealed class RecordedChannel(RecordingSound owner, int index) : ISoundChannel
    {
        public float Volume { get; set; } = 1f;
        public float Pitch { get; set; } = 1f;
        public bool IsPlaying { get; private set; }
        public void Play(string clip, bool loop = false) { owner.Played.Add((index, clip)); IsPlaying = true; }
        public void Stop() => IsPlaying = false;
    }
}

/// <summary>A rewarded video a test finishes or skips by hand; the caller of the showing video hears how it ended.</summary>
public sealed class FakeRewardedVideo : IRewardedVideo
{
    private (Action Completed, Action Skipped)? caller;

    public bool IsReady { get; set; } = true;
    public bool? Consent { get; private set; }

    /// <summary>Calls of <see cref="Show"/>, the refused ones included.</summary>
    public int ShowCount { get; private set; }

    public bool Showing => caller != null;
    public GameEvent AnyCompleted { get; } = new();
    public GameEvent AnySkipped { get; } = new();

    public void GrantConsent(bool granted) => Consent = granted;

    public void Show(Action completed, Action skipped)
    {
        ShowCount++;
        if (IsReady && !Showing) caller = (completed, skipped);
    }

    /// <summary>The showing video is watched to the end; without one nothing happens.</summary>
    public void Finish()
    {
        if (caller is not { } showing) return;
        caller = null;
        showing.Completed();
        AnyCompleted.Raise();
    }

    /// <summary>The showing video is skipped; without one nothing happens.</summary>
    public void Skip()
    {
        if (caller is not { } showing) return;
        caller = null;
        showing.Skipped();
        AnySkipped.Raise();
    }
}

/// <summary>Notifications kept in a list; their times are counted from a device clock a test may set.</summary>
public sealed class RecordingNotifications : ILocalNotifications
{
    private readonly List<ScheduledNotification> pending = new();
    private int nextId = 1;

    public RecordingNotifications(Func<DateTime>? now = null) => DeviceClock = now ?? (() => DateTime.UtcNow);

    /// <summary>The device's clock, which gives each notification its <see cref="ScheduledNotification.FireAt"/>.</summary>
    public Func<DateTime> DeviceClock { get; set; }

    public bool IsInitialised { get; set; } = true;

    public void CancelAll() => pending.Clear();
    public IReadOnlyList<ScheduledNotification> Pending() => pending.ToArray();
    public void Cancel(int id) => pending.RemoveAll(n => n.Id == id);

    public int Schedule(string title, string body, string category, TimeSpan delay, bool daily)
    {
        var id = nextId++;
        pending.Add(new ScheduledNotification(id, title, body, category, DeviceClock() + delay, daily));
        return id;
    }
}

public sealed class RecordingGameServices : IGameServices
{
    public bool SignInSucceeds { get; set; } = true;
    public bool IsSignedIn { get; private set; }
    public List<string> Reported { get; } = new();

    public void SignIn(Action<bool> done)
    {
        IsSignedIn = SignInSucceeds;
        done(IsSignedIn);
    }

    public void ReportAchievement(string key) => Reported.Add(key);
}

public sealed class RecordingAnalytics : IAnalyticsSink
{
    public string? Screen { get; private set; }
    public string? ScreenClass { get; private set; }
    public List<(string Name, KeyValuePair<string, object>[] Parameters)> Events { get; } = new();
    public void SetScreen(string screenName, string screenClass) => (Screen, ScreenClass) = (screenName, screenClass);
    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters) => Events.Add((name, parameters.ToArray()));
}

public sealed class RecordingSocialEvents : ISocialAppEvents
{
    public List<(string Name, double Value, KeyValuePair<string, object>[] Parameters)> Events { get; } = new();
    public void LogAppEvent(string name, double valueToSum, IReadOnlyList<KeyValuePair<string, object>> parameters) =>
        Events.Add((name, valueToSum, parameters.ToArray()));
}

public sealed class RecordingAttribution : IAttribution
{
    public (string Key, string AppId)? Started { get; private set; }
    public void Start(string developerKey, string appId) => Started = (developerKey, appId);
}

/// <summary>Random numbers from a seed, so that a test's draws repeat.</summary>
public sealed class SeededRandom : IRandomSource
{
    private readonly Random random;

    public SeededRandom(int seed) => random = new Random(seed);

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive) =>
        minInclusive + (float)random.NextDouble() * (maxInclusive - minInclusive);
}

/// <summary>Keeps log lines in memory (and optionally echoes them).</summary>
public sealed class MemoryLog : ILog
{
    private readonly TextWriter? echo;

    public MemoryLog(TextWriter? echo = null) => this.echo = echo;

    public List<string> Lines { get; } = new();

    public void Write(string line)
    {
        lock (Lines) Lines.Add(line);
        echo?.WriteLine(line);
    }
}
