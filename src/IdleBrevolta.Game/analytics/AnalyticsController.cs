using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Services;

namespace IdleBrevolta.Game.Analytics;

/// <summary>
/// The common analytics events: diamonds earned and spent, and the rewarded videos watched to the end, counted over
/// the player's whole history with an event at each milestone count.
/// </summary>
public sealed class AnalyticsController : SingleInstance<AnalyticsController>
{
    /// <summary>The counts of watched videos that are reported.</summary>
    private static readonly int[] adsWatchedMilestones = [10, 30, 50, 100];

    /// <summary>Rewarded videos watched to the end, ever.</summary>
    public int adsWatched;

    protected override bool SurvivesSceneChange => true;

    private IAnalyticsSink Sink => World.Services.Analytics;

    protected override void OnEnable() => Listen(World.Services.RewardedVideo.AnyCompleted, OnVideoCompleted);

    /// <summary>Diamonds received, with where they came from ("daily_login", "missions", "clickable_object", "achievement").</summary>
    public void LogDiamondsObtained(string source, double amount) =>
        Sink.LogEvent("diamonds_obtained", [new("source", source), new("diamonds_obtained", amount)]);

    /// <summary>Diamonds spent, with what they bought ("refresh_missions", "complete_research_now" or a shop item's name).</summary>
    public void LogDiamondsSpent(string itemBought, double amount) =>
        Sink.LogEvent("spent_diamonds", [new("item", itemBought), new("diamonds_spent", amount)]);

    /// <summary>The first lesson started.</summary>
    public void LogTutorialStarted() => Sink.LogEvent("tutorial_started", []);

    /// <summary>A lesson that closes a part of the guided start ended: 1 placing a chef, 2 the upgrades, 3 the research.</summary>
    public void LogTutorialCompleted(int tutorialPart) => Sink.LogEvent("tutorial_completed_" + tutorialPart, []);

    public void LogAdsWatched(int n) => Sink.LogEvent("ads_watched_" + n, []);

    private void OnVideoCompleted()
    {
        adsWatched++;
        if (Array.IndexOf(adsWatchedMilestones, adsWatched) >= 0) LogAdsWatched(adsWatched);
    }
}
