/*
 * Builds the loading screen in a headless host and steps it frame by frame to check what the
 * mobile services start, and in which order. Each test builds the scene first and then runs one
 * frame, in which the services start and the saved game is read. The fakes on the host record the
 * outcome, and a counter on the static load event tells how often a save was read.
 */
using IdleBrevolta.Game.Mobile;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.Startup;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Headless;

namespace IdleBrevolta.Tests.Mobile;

/// <summary>The mobile-services component as the loading screen starts it: the platform's services, then the saved game, once.</summary>
public sealed class MobileServicesTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly IDisposable countingLoads;
    private int loads;

    /// <summary>
    /// Subscribes before any scene is built, so no load can be missed. The event is static, so
    /// Dispose must end the subscription or it would outlast the test.
    /// </summary>
    public MobileServicesTests() => countingLoads = SaveGameManager.LoadCompleted.Subscribe(CountLoad);

    public void Dispose()
    {
        countingLoads.Dispose();
        host.Dispose();
    }

    private void CountLoad() => loads++;

    [Fact]
    public void The_saved_game_is_read_once_on_the_first_frame_while_the_loading_screen_listens()
    {
        // The file has to be there before the first frame, which reads it. The 7 ads watched are a
        // mark to recognise this save by.
        host.Fakes.Files.WriteAtomically(SaveGameFile.FileName,
            SaveGameCodec.Game.Encode(new SaveGame { lastAccess = new DateTime(2020, 3, 7), adsWatched = 7 }));
        LoadingScene.Build(host.World.SceneRoot, new GameOptions(), "IdleDev");
        var loading = FindLoadingController();
        var saves = SaveGameManager.Instance!;
        // Building the scene alone reads nothing; the load belongs to the first frame.
        Assert.Equal(0, loads);

        host.Step();

        Assert.Equal(1, loads);
        Assert.True(loading.loadCompleted);
        Assert.Equal(7, saves.savedGame.adsWatched);
        Assert.Same(MobileServicesController.Instance, saves.loginProcess);
        Assert.True(saves.loginProcess.WentThroughLoginProcess);

        // Back on the loading screen later in the run: the same component, and no second reading.
        host.World.Scenes.Register("again", root => LoadingScene.Build(root, new GameOptions(), "IdleDev"));
        host.World.Scenes.Load("again");
        host.RunFrames(5);
        Assert.Equal(1, loads);
        // The new loading screen missed the load event, yet it must still count the load as done
        // or it would wait for ever.
        Assert.True(FindLoadingController().loadCompleted);
    }

    [Fact]
    public void Starting_grants_the_video_consent_signs_in_and_starts_the_attribution()
    {
        LoadingScene.Build(host.World.SceneRoot, new GameOptions(), "IdleDev");
        host.Step();

        Assert.True(host.Fakes.RewardedVideo.Consent);
        Assert.True(host.Fakes.GameServicesPlatform.IsSignedIn);
        // The scene was built with default options, so a fresh GameOptions gives the values to
        // expect.
        Assert.Equal((new GameOptions().AttributionDeveloperKey, new GameOptions().AppIdentifier), host.Fakes.Attribution.Started);

        // Both callbacks are empty, so the log line checked below cannot come from them.
        host.Fakes.RewardedVideo.Show(() => { }, () => { });
        host.Fakes.RewardedVideo.Skip();
        Assert.Contains("Ad skipped. Do nothing.", host.Fakes.Log.Lines);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Watching_a_video_ad_shows_one_only_when_a_video_is_ready(bool ready, bool shows)
    {
        LoadingScene.Build(host.World.SceneRoot, new GameOptions(), "IdleDev");
        host.Step();
        var videos = host.Fakes.RewardedVideo;
        // Set after the first frame, so the start of the services cannot influence the case.
        videos.IsReady = ready;

        MobileServicesController.Instance!.WatchVideoAd();

        Assert.Equal(shows, videos.Showing);
        Assert.Equal(shows ? 1 : 0, videos.ShowCount);
    }

    /// <summary>
    /// Searches again on each call, because reloading the scene builds a new controller. Single
    /// also fails if two loading nodes are present at once.
    /// </summary>
    private LoadingController FindLoadingController() =>
        host.World.SceneRoot.Children.Single(n => n.Name == "Loading").GetComponent<LoadingController>()!;
}
