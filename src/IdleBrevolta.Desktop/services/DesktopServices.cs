using IdleBrevolta.Desktop.Audio;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Services;

namespace IdleBrevolta.Desktop.Services;

/// <summary>The desktop forms of the phone services, all keeping their files in the data folder.</summary>
public sealed class DesktopServices : IDisposable
{
    private World? world;

    public DesktopServices(string dataFolder, DesktopLog log, RaylibSoundOutput sound)
    {
        Log = log;
        Sound = sound;
        Files = new DiskFileStore(dataFolder);
        Web = new HttpWebClient(PostToWorld);
        RewardedVideo = new SponsoredBreak(log);
        Notifications = new DesktopNotifications(log);
        Services = new GameServices
        {
            Web = Web,
            Files = Files,
            System = new DesktopSystemInfo(log),
            Sound = sound,
            RewardedVideo = RewardedVideo,
            Notifications = Notifications,
            GameServicesPlatform = new JsonLinesGameServices(new JsonLinesFile(dataFolder, "game-services.jsonl", log)),
            Analytics = new JsonLinesAnalytics(new JsonLinesFile(dataFolder, "analytics.jsonl", log)),
            SocialEvents = new JsonLinesSocialEvents(new JsonLinesFile(dataFolder, "social-events.jsonl", log)),
            Attribution = new JsonLinesAttribution(new JsonLinesFile(dataFolder, "attribution.jsonl", log)),
            Random = new DesktopRandom(),
            Log = log,
        };
    }

    public GameServices Services { get; }
    public DesktopLog Log { get; }
    public RaylibSoundOutput Sound { get; }
    public DiskFileStore Files { get; }
    public HttpWebClient Web { get; }
    public SponsoredBreak RewardedVideo { get; }
    public DesktopNotifications Notifications { get; }

    /// <summary>Connects the services that answer on the main thread or draw an overlay to the running world.</summary>
    public void Bind(World target)
    {
        world = target;
        RewardedVideo.Attach(target);
    }

    /// <summary>Web answers go to the world's main-thread queue; none can arrive before a world asked.</summary>
    private void PostToWorld(Action action) =>
        (world ?? throw new InvalidOperationException("A web answer arrived before the world was bound.")).Post(action);

    public void Dispose()
    {
        Notifications.Dispose();
        Web.Dispose();
    }
}
