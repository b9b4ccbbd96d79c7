using IdleBrevolta.Platform.Headless;

namespace IdleBrevolta.Platform.Services;

/// <summary>The platform services a world offers to the game.</summary>
public sealed class GameServices
{
    public required IWebClient Web { get; init; }
    public required IFileStore Files { get; init; }
    public required ISystemInfo System { get; init; }
    public required ISoundOutput Sound { get; init; }
    public required IRewardedVideo RewardedVideo { get; init; }
    public required ILocalNotifications Notifications { get; init; }
    public required IGameServices GameServicesPlatform { get; init; }
    public required IAnalyticsSink Analytics { get; init; }
    public required ISocialAppEvents SocialEvents { get; init; }
    public required IAttribution Attribution { get; init; }
    public required IRandomSource Random { get; init; }
    public required ILog Log { get; init; }

    /// <summary>Fakes that record what they are asked and answer nothing from outside.</summary>
    public static GameServices Silent() => new HeadlessServices().Build();
}
