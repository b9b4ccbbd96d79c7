using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Startup;
using IdleBrevolta.Platform.Headless;

namespace IdleBrevolta.Tests.Startup;

/// <summary>
/// The loading screen on its own, its parts reported by hand at chosen times: when it enters the game screen, that it
/// enters once, and which icon each part shows.
/// </summary>
public sealed class LoadingControllerTests : IDisposable
{
    private const string Loading = "Loading";
    private const string Game = "Game";
    private const float Frame = HeadlessHost.DefaultFrame;

    private readonly HeadlessHost host = new();
    private readonly List<double> entries = new();
    private LoadingController controller = null!;
    private double startedAt;

    public LoadingControllerTests()
    {
        host.World.Scenes.Register(Loading, root => controller = LoadingScene.BuildView(root, Game));
        host.World.Scenes.Register(Game, _ => entries.Add(host.World.Clock.TimeSinceStart - startedAt));
        host.World.Scenes.Load(Loading);
    }

    /// <summary>The screen's first frame: it builds and starts.</summary>
    private LoadingController Begin()
    {
        host.Step();
        startedAt = host.World.Clock.TimeSinceStart;
        return controller;
    }

    public void Dispose() => host.Dispose();

    private double Now => host.World.Clock.TimeSinceStart - startedAt;

    /// <summary>Runs to <paramref name="seconds"/> after the screen started, then reports what is due by then.</summary>
    private void RunTo(double seconds, params Action[] reports)
    {
        while (Now + Frame / 2 < seconds) host.Step();
        foreach (var report in reports) report();
    }

    private void RunUntilEntered(double limit = 20)
    {
        while (entries.Count == 0 && Now < limit) host.Step();
        host.RunSeconds(1);
    }

    [Theory]
    [InlineData(10.0, 2.0, 1.0, 10.5)]
    [InlineData(1.0, 1.0, 1.0, 3.5)]
    [InlineData(0.0, 0.0, 0.0, 3.5)]
    [InlineData(2.0, 6.0, 4.0, 6.5)]
    [InlineData(2.9, 2.9, 3.2, 3.7)]
    public void The_game_screen_opens_half_a_second_after_the_last_part_and_never_before_the_latch(
        double dataAt, double clockAt, double saveAt, double entryAt)
    {
        Begin();
        var reports = new (double At, Action Report)[]
            { (dataAt, controller.OnDAODataRead), (clockAt, controller.OnTimeSet), (saveAt, controller.OnLoadCompleted) };
        foreach (var (at, report) in reports.OrderBy(r => r.At)) RunTo(at, report);

        RunUntilEntered();

        var entry = Assert.Single(entries);
        // Each of the two waits ends on a frame boundary, and the new scene is built at the start of the next frame.
        Assert.InRange(entry, entryAt, entryAt + 3 * Frame);
    }

    [Fact]
    public void The_game_screen_is_entered_once_however_often_the_parts_report()
    {
        Begin();
        RunTo(1, controller.OnDAODataRead, controller.OnTimeSet, controller.OnLoadCompleted);
        // Reports repeated while the latch opens and while the entry waits its half second.
        RunTo(3.1, controller.OnDAODataRead, controller.OnTimeSet, controller.OnLoadCompleted, controller.TryLoadScene);
        RunTo(3.4, controller.OnLoadCompleted, controller.TryLoadScene);

        RunUntilEntered();

        Assert.Single(entries);
    }

    [Fact]
    public void Without_every_part_the_game_screen_never_opens()
    {
        Begin();
        RunTo(1, controller.OnDAODataRead, controller.OnLoadCompleted);
        host.RunSeconds(30);

        Assert.Empty(entries);
        Assert.True(controller.gate);
    }

    [Theory]
    [InlineData(LoadingController.ClockIcon)]
    [InlineData(LoadingController.SaveIcon)]
    [InlineData(LoadingController.DataIcon)]
    public void A_part_shows_its_loading_icon_until_it_is_ready_then_its_check(int part)
    {
        Begin();
        Assert.True(controller.loadingIcons[part]!.ActiveSelf);
        Assert.False(controller.checkIcons[part]!.ActiveSelf);
        Action report = part switch
        {
            LoadingController.ClockIcon => controller.OnTimeSet,
            LoadingController.SaveIcon => controller.OnLoadCompleted,
            _ => controller.OnDAODataRead,
        };

        report();

        Assert.False(controller.loadingIcons[part]!.ActiveSelf);
        Assert.True(controller.checkIcons[part]!.ActiveSelf);
        // The other parts are still on their way.
        for (int other = 0; other < 4; other++)
            if (other != part && other != LoadingController.TextsIcon)
                Assert.True(controller.loadingIcons[other]!.ActiveSelf, $"part {other} lost its loading icon");
    }

    [Fact]
    public void The_texts_icon_turns_to_its_check_when_the_localisation_reports_its_dictionaries()
    {
        var texts = host.World.CreateNode("Texts").AddComponent<LocalizationManager>();
        Begin();
        host.RunSeconds(1);
        Assert.True(controller.loadingIcons[LoadingController.TextsIcon]!.ActiveSelf);

        texts.BuildDictionaries(CsvGrid.SplitCsvGrid("language_name,Português,English"));

        Assert.True(controller.dictionariesBuilt);
        Assert.True(controller.checkIcons[LoadingController.TextsIcon]!.ActiveSelf);
        Assert.False(controller.loadingIcons[LoadingController.TextsIcon]!.ActiveSelf);
    }

    [Fact]
    public void Texts_already_built_show_their_check_from_the_start() =>
        Assert.True(Begin().checkIcons[LoadingController.TextsIcon]!.ActiveSelf);

}
