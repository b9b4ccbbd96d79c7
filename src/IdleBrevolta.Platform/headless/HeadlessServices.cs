/*
 * Holds the fakes for a headless world and hands them over through Build, which HeadlessHost calls
 * once in its constructor. Replace a fake before that call; afterwards a test can still inspect
 * the objects in use through these properties.
 */
using IdleBrevolta.Platform.Services;

namespace IdleBrevolta.Platform.Headless;

/// <summary>The headless host's services: each a fake that a test can replace or inspect.</summary>
public sealed class HeadlessServices
{
    public IWebClient Web { get; set; } = new ScriptedWebClient();
    public IFileStore Files { get; set; } = new MemoryFileStore();
    public FakeSystemInfo System { get; set; } = new();
    public RecordingSound Sound { get; set; } = new();
    public FakeRewardedVideo RewardedVideo { get; set; } = new();
    public RecordingNotifications Notifications { get; set; } = new();
    public RecordingGameServices GameServicesPlatform { get; set; } = new();
    public RecordingAnalytics Analytics { get; set; } = new();
    public RecordingSocialEvents SocialEvents { get; set; } = new();
    public RecordingAttribution Attribution { get; set; } = new();
    public IRandomSource Random { get; set; } = new SeededRandom(12345);
    public MemoryLog Log { get; set; } = new();

    /// <summary>
    /// Copies the references held at this moment, so assigning a property later leaves an already
    /// built GameServices with the earlier object. Two calls give two containers that share the
    /// same fakes.
    /// </summary>
    public GameServices Build() => new()
    {
        Web = Web,
        Files = Files,
        System = System,
        Sound = Sound,
        RewardedVideo = RewardedVideo,
        Notifications = Notifications,
        GameServicesPlatform = GameServicesPlatform,
        Analytics = Analytics,
        SocialEvents = SocialEvents,
        Attribution = Attribution,
        Random = Random,
        Log = Log,
    };
}
