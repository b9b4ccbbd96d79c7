/*
 * Checks how the analytics controller counts watched videos and what it logs, using the host's
 * fake video and analytics services. The constructor installs the analytics module alone, and
 * xUnit builds a new instance for each test, so each one has its own host and event list. The
 * saved count enters through PopulateObjectsWithSavedData and leaves through UpdateSavedGame; the
 * videos in between are played on the fake, and the tests read the events it recorded.
 */
using IdleBrevolta.Game.Analytics;
using IdleBrevolta.Game.Composition;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Tests.Composition;

namespace IdleBrevolta.Tests.Analytics;

/// <summary>The analytics controller with its saved count, installed by its module on the headless host.</summary>
public sealed class AnalyticsControllerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly SaveGameManager saves;

    public AnalyticsControllerTests()
    {
        GameModules.EnsureCreated(host.World.SceneRoot, new GameOptions(), [new AnalyticsModule()]);
        // Instance is read only after EnsureCreated, which is what brings the save manager into
        // being here.
        saves = SaveGameManager.Instance!;
    }

    public void Dispose() => host.Dispose();

    private FakeRewardedVideo Video => host.Fakes.RewardedVideo;

    /// <summary>Plays videos as written: w is watched to the end, s skipped.</summary>
    private void Play(string videos)
    {
        foreach (char video in videos)
        {
            // The callbacks are empty, so the count can come only from the controller listening to
            // the video service itself. Each video ends before the next is shown.
            Video.Show(() => { }, () => { });
            if (video == 'w') Video.Finish();
            else Video.Skip();
        }
    }

    [Theory]
    [InlineData(0, 9, "")]
    [InlineData(0, 10, "ads_watched_10")]
    // The eleventh video logs nothing more.
    [InlineData(0, 11, "ads_watched_10")]
    // Restored from a save with 29 videos, the next one is the thirtieth.
    [InlineData(29, 1, "ads_watched_30")]
    [InlineData(9, 42, "ads_watched_10 ads_watched_30 ads_watched_50")]
    [InlineData(99, 2, "ads_watched_100")]
    [InlineData(100, 50, "")]
    public void Watched_videos_are_counted_from_the_saved_count_and_reported_at_10_30_50_and_100(int saved, int watched, string events)
    {
        // The save must be in place before it is populated, as that step hands its count to the
        // controller. A last access marks it as a player's save and not a new game.
        saves.savedGame = new SaveGame { lastAccess = new DateTime(2020, 3, 7), adsWatched = saved };
        saves.PopulateObjectsWithSavedData();

        Play(new string('w', watched));

        // Joining the names checks order and repeats as well: 9 saved plus 42 watched is 51, which
        // crosses 10, 30 and 50 once each.
        Assert.Equal(events, string.Join(' ', host.Fakes.Analytics.Events.Select(e => e.Name)));
        Assert.All(host.Fakes.Analytics.Events, e => Assert.Empty(e.Parameters));
        saves.UpdateSavedGame();
        // The count goes on past the last report, so 100 saved and 50 watched are stored as 150.
        Assert.Equal(saved + watched, saves.savedGame.adsWatched);
    }

    [Theory]
    [InlineData("sssssssss", 0, "")]
    [InlineData("wwwwwwwwwsssw", 10, "ads_watched_10")]
    [InlineData("swswswswswswswswswsw", 10, "ads_watched_10")]
    public void Skipped_videos_count_for_nothing(string videos, int counted, string events)
    {
        // No save is populated here, so the count starts at zero and must equal the number of w's.
        Play(videos);

        Assert.Equal(counted, AnalyticsController.Instance!.adsWatched);
        Assert.Equal(events, string.Join(' ', host.Fakes.Analytics.Events.Select(e => e.Name)));
    }

    [Fact]
    public void Diamonds_earned_and_spent_are_logged_with_their_source_or_item_and_amount()
    {
        var analytics = AnalyticsController.Instance!;

        analytics.LogDiamondsObtained("daily_login", 25);
        analytics.LogDiamondsSpent("complete_research_now", 12.5);

        // Collection demands exactly two events in this order, so an extra or missing log fails
        // too.
        Assert.Collection(host.Fakes.Analytics.Events,
            e =>
            {
                Assert.Equal("diamonds_obtained", e.Name);
                // The amount is written 25.0 because values are compared as objects, and a boxed
                // int 25 does not equal a boxed double 25.
                Assert.Equal([new("source", "daily_login"), new("diamonds_obtained", 25.0)], e.Parameters);
            },
            e =>
            {
                Assert.Equal("spent_diamonds", e.Name);
                Assert.Equal([new("item", "complete_research_now"), new("diamonds_spent", 12.5)], e.Parameters);
            });
    }

    [Fact]
    public void The_named_members_are_where_the_design_puts_them() =>
        Assert.Empty(NamedMembers.Missing("AnalyticsController", "adsWatched", "LogDiamondsObtained", "LogDiamondsSpent",
            "LogTutorialStarted", "LogTutorialCompleted", "LogAdsWatched"));
}
