using System.Globalization;
using IdleBrevolta.ContentService;
using IdleBrevolta.Game.Chefs;
using IdleBrevolta.Game.Clock;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Scenes;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Platform.Services;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Offline;

/// <summary>
/// A month of play on the headless host, on the real content: every hour of the studio host's time some play, an
/// absence in the background and a quit and restart from the saved game, against a host that fails one request in ten.
/// </summary>
[Trait(WindowTestsInParallel.LongTrait, "starts first")]
public sealed class SoakTests : IDisposable
{
    private const int Days = 30;

    /// <summary>A coarse frame: the month runs in seconds, and the game must cope with long frames anyway.</summary>
    private const float Frame = 1f;

    /// <summary>Seconds that the clock may differ from the studio host's time when an absence is measured.</summary>
    private const double Slack = 3;

    private readonly Random random = new(20261224);
    private readonly MemoryFileStore files = new();
    private readonly FlakyStudioHost studio;
    private readonly CultureScope culture = new("en-US");
    private HeadlessHost? host;

    public SoakTests() => studio = new FlakyStudioHost(random, new DateTime(2020, 3, 1, 8, 0, 0));

    public void Dispose()
    {
        host?.Dispose();
        culture.Dispose();
    }

    [Fact]
    public void A_month_of_hourly_absences_and_restarts_against_a_flaky_host_keeps_the_money_sound_and_credits_each_absence_once()
    {
        Start();
        var hourEnd = studio.Now;
        for (int hour = 0; hour < Days * 24; hour++)
        {
            hourEnd = hourEnd.AddHours(1);
            Play(random.Next(30, 300));

            // To the background and back: one credit, for about the time away.
            double gap = random.Next(0, 600);
            double absence = Math.Max(0, Math.Round((hourEnd - studio.Now).TotalSeconds - gap));
            int before = Credits.Count;
            host!.World.NotifyApplicationPause(true);
            studio.Now = studio.Now.AddSeconds(absence);
            host.World.NotifyApplicationPause(false);
            Assert.True(Run(() => Credits.Count > before, 300), $"hour {hour}: the return was never credited");
            Play(10);
            Assert.Equal(before + 1, Credits.Count);
            Assert.InRange(Credits[^1], Math.Max(0, absence - Slack - TimeManager.Instance!.timeSpentConnecting), absence + Slack);

            // Quit, and start again from the saved game a little later.
            host.World.NotifyApplicationQuit();
            host.Dispose();
            studio.Now = studio.Now.AddSeconds(gap);
            double loading = Start();
            Assert.InRange(Assert.Single(Credits), 0, gap + loading + Slack);
        }

        // The money kept coming: every recipe was bought along the way.
        Assert.All(RestaurantsManager.Instance!.recipesControllers, c => Assert.True(c.recipe.level > 0));
        Assert.True(studio.Failures > studio.Requests / 20, $"only {studio.Failures} of {studio.Requests} requests failed");
    }

    /// <summary>The seconds credited by each "[Offline] credited" line of this run, in order.</summary>
    private List<double> Credits =>
        [.. host!.Fakes.Log.Lines
            .Where(l => l.StartsWith("[Offline] credited ", StringComparison.Ordinal))
            .Select(l => double.Parse(l.Split(' ')[^2], CultureInfo.InvariantCulture))];

    /// <summary>Starts the game on the saved files; gives the seconds the loading screen took, which count as time away.</summary>
    private double Start()
    {
        host = new HeadlessHost(new HeadlessServices { Web = studio, Files = files });
        SceneCatalog.RegisterAll(host.World, new GameOptions { ContentBaseUrl = FlakyStudioHost.BaseUrl, PackagedTextFolder = KitchenGame.PackagedFolder });
        var started = studio.Now;
        // The soak plays the game itself: the first screen's no-connection popup would wait for a tap.
        host.World.Scenes.Load(SceneCatalog.Loading);
        Assert.True(Run(() => SaveGameManager.Instance?.objectsPopulated == true, 600),
            "The game did not start. Log:\n" + string.Join('\n', host.Fakes.Log.Lines.TakeLast(30)));
        StaffEveryRecipe();
        return (studio.Now - started).TotalSeconds;
    }

    /// <summary>Plays for a while: buys a level of every recipe it can pay for, then lets the kitchen cook.</summary>
    private void Play(int seconds)
    {
        var kitchen = RestaurantsManager.Instance!;
        for (int i = 0; i < kitchen.recipesControllers.Count; i++) kitchen.recipesControllers[i].UpgradeRecipe(i, 1);
        Run(() => false, (int)(seconds / Frame));
    }

    /// <summary>Steps frames, the studio host's time moving with them, until the condition holds; checks the money every frame.</summary>
    private bool Run(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            host!.Step(Frame);
            studio.Now = studio.Now.AddSeconds(Frame);
            if (MainCharacter.Instance is { } wallet)
            {
                double money = wallet.GetMoney();
                Assert.True(double.IsFinite(money) && money >= 0, $"money {money}");
            }
        }
        return condition();
    }

    /// <summary>On the first start a chef is hired for every recipe, so the kitchen cooks by itself; the saved game keeps them.</summary>
    private static void StaffEveryRecipe()
    {
        var roster = ChefRoster.Instance!;
        if (roster.ownedChefs.Count > 0) return;
        for (int r = 0; r < 10; r++)
        {
            var chef = roster.AddNewChef(DAO.Instance!.chefs.First(c => (int)c.bonusCategory == r));
            Assert.True(roster.SlotsOf(r)!.AllocateChef(chef, 0));
        }
    }

    /// <summary>
    /// The content from content/live and the time from a clock the test moves; one request in ten fails, as a
    /// transport error, a server error or a garbled body.
    /// </summary>
    private sealed class FlakyStudioHost(Random random, DateTime now) : IWebClient
    {
        public const string BaseUrl = "http://studio.test";

        private readonly FolderWebClient content = new(KitchenGame.LiveFolder, KitchenGame.FileOf);

        public DateTime Now { get; set; } = now;
        public int Requests { get; private set; }
        public int Failures { get; private set; }

        public WebRequest Get(string url)
        {
            Requests++;
            var request = new WebRequest(url);
            if (random.Next(10) == 0)
            {
                Failures++;
                switch (random.Next(3))
                {
                    case 0: request.Fail("connection reset"); break;
                    case 1: request.Complete(500, ""); break;
                    default: request.Complete(200, "<html>garbled"); break;
                }
                return request;
            }
            var path = new Uri(url).AbsolutePath;
            if (path == TimeManager.TimePath) request.Complete(200, Now.ToString(ServiceClock.AnswerFormat, CultureInfo.InvariantCulture));
            else if (path == "/") request.Complete(200, "OK");
            else return content.Get(url);
            return request;
        }
    }
}
