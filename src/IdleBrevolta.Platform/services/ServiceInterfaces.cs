namespace IdleBrevolta.Platform.Services;

/// <summary>Files in the game's private data folder. Names are plain file names, never paths.</summary>
public interface IFileStore
{
    bool Exists(string name);
    byte[] ReadAllBytes(string name);

    /// <summary>Replaces the file as a whole: a crash at any moment leaves the old content or the new one.</summary>
    void WriteAtomically(string name, ReadOnlySpan<byte> data);

    void Delete(string name);

    /// <summary>Where the files live, for log lines.</summary>
    string Folder => "memory";

    /// <summary>The file's size in bytes, known without reading it.</summary>
    long Length(string name) => ReadAllBytes(name).LongLength;

    /// <summary>Replaces <paramref name="target"/> with a byte-for-byte copy of <paramref name="source"/>.</summary>
    void Copy(string source, string target) => WriteAtomically(target, ReadAllBytes(source));

    /// <summary>The names of the files in the store, in no particular order (none when the folder does not exist yet).</summary>
    IReadOnlyList<string> List();

    /// <summary>The store of a subfolder; the subfolder is made when a file is first written into it.</summary>
    IFileStore Subfolder(string name);
}

/// <summary>The device: its language, the app's version, and the browser.</summary>
public interface ISystemInfo
{
    /// <summary>The system language as a tag such as "pt-BR" or "en-US".</summary>
    string LanguageCode { get; }
    string AppVersion { get; }

    /// <summary>Opens the address in the browser; false when no browser could be asked to (none installed, or it did not start).</summary>
    bool OpenUrl(string url);
}

/// <summary>A sound channel: one clip at a time, with volume and pitch.</summary>
public interface ISoundChannel
{
    float Volume { get; set; }
    float Pitch { get; set; }
    void Play(string clip, bool loop = false);
    void Stop();
    bool IsPlaying { get; }
}

/// <summary>Sound output on numbered channels.</summary>
public interface ISoundOutput
{
    ISoundChannel Channel(int index);
}

/// <summary>Rewarded videos: the player watches one to the end for a reward, or skips it.</summary>
public interface IRewardedVideo
{
    void GrantConsent(bool granted);
    bool IsReady { get; }

    /// <summary>
    /// Shows a video when one is ready and none is showing; otherwise does nothing. When the video ends exactly one
    /// of the callbacks runs, once: <paramref name="completed"/> when it was watched to the end, else
    /// <paramref name="skipped"/>. Only this caller hears the outcome, so a reward is paid by the feature that asked
    /// for the video and by no other.
    /// </summary>
    void Show(Action completed, Action skipped);

    /// <summary>Any video watched to the end, raised after its caller was told. For counting videos, never for paying a reward.</summary>
    GameEvent AnyCompleted { get; }

    /// <summary>Any video skipped, raised after its caller was told.</summary>
    GameEvent AnySkipped { get; }
}

public readonly record struct ScheduledNotification(int Id, string Title, string Body, string Category, DateTime FireAt, bool Daily);

/// <summary>Local notifications shown by the system while the game is away.</summary>
public interface ILocalNotifications
{
    /// <summary>False until the system's notification service has started; nothing can be scheduled before.</summary>
    bool IsInitialised => true;

    void CancelAll();
    IReadOnlyList<ScheduledNotification> Pending();
    void Cancel(int id);
    int Schedule(string title, string body, string category, TimeSpan delay, bool daily);
}

/// <summary>Sign-in and achievement reports of the game-services platform.</summary>
public interface IGameServices
{
    void SignIn(Action<bool> done);
    bool IsSignedIn { get; }
    void ReportAchievement(string key);
}

/// <summary>Analytics events with typed parameters.</summary>
public interface IAnalyticsSink
{
    /// <summary>The screen the player is on: its name and the class that shows it.</summary>
    void SetScreen(string screenName, string screenClass);
    void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters);
}

/// <summary>The social SDK's app events: a name, a value to sum, parameters.</summary>
public interface ISocialAppEvents
{
    void LogAppEvent(string name, double valueToSum, IReadOnlyList<KeyValuePair<string, object>> parameters);
}

/// <summary>Install attribution, started once with the developer key and the app identifier.</summary>
public interface IAttribution
{
    void Start(string developerKey, string appId);
}

/// <summary>Random draws: integers with an exclusive upper bound, floats with inclusive bounds.</summary>
public interface IRandomSource
{
    /// <summary>Uniform in [min, max); min when both are equal.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>Uniform in [min, max].</summary>
    float Range(float minInclusive, float maxInclusive);
}

/// <summary>The developer log: one line per event.</summary>
public interface ILog
{
    void Write(string line);
}
