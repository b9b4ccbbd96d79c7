using IdleBrevolta.ContentService;
using IdleBrevolta.Platform.Services;
using IdleBrevolta.Tests.ContentService;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Offline;

/// <summary>A return from the background measured by the real time service on loopback, whose clock the test moves.</summary>
public sealed class ContentServiceReturnTests : IAsyncLifetime
{
    private static readonly DateTime ServiceStart = new(2020, 3, 7, 12, 0, 0);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>Frames of a sixtieth of a second, so that the game's own clock barely moves while the service answers.</summary>
    private const float Frame = 1f / 60;

    private readonly ManualTimeProvider time = new(ServiceStart);
    private readonly string contentFolder = Directory.CreateTempSubdirectory("ib-offline-content-").FullName;
    private readonly CultureScope culture = new("en-US");
    private ContentServer server = null!;
    private HttpWebClient http = null!;
    private OfflineRig rig = null!;

    public async Task InitializeAsync()
    {
        server = await ContentServer.StartAsync(new ContentServerOptions { ContentFolder = contentFolder, TimeProvider = time });
        OfflineRig? created = null;
        http = new HttpWebClient(work => created!.Host.World.Post(work));
        created = rig = new OfflineRig(web: http, studioHost: server.BaseUrl);
    }

    public async Task DisposeAsync()
    {
        rig.Dispose();
        http.Dispose();
        culture.Dispose();
        await server.DisposeAsync();
        Directory.Delete(contentFolder, recursive: true);
    }

    private void WaitFor(Func<bool> condition) =>
        Assert.True(rig.Host.RunUntilRealTime(condition, Patience, Frame), "no answer from the content service");

    [Fact]
    public void Ten_minutes_in_the_background_are_credited_and_shown()
    {
        rig.UseRecipes(prices: [100]);
        rig.PlaceChefsOn(0);
        rig.Store(OfflineRig.SaveWithLevels(1));
        rig.Saves.LoadDataFromCache();
        WaitFor(() => rig.Clock.dateTime.Year >= 2019);
        rig.OpenGameScreen();
        double before = rig.Wallet.GetMoney();
        // The second between the save and the clock's first answer is already on the dish in progress.
        double cooked = rig.Recipe(0).loadedTime;

        rig.Host.World.NotifyApplicationPause(true);
        var leftAt = rig.Saves.savedGame.lastAccess;
        time.Advance(TimeSpan.FromMinutes(10));
        rig.Host.World.NotifyApplicationPause(false);
        WaitFor(() => rig.CreditLines == 2);

        // The service's time now, less when the game left and the seconds it ticked while waiting for the answer.
        double away = (server.Clock.Now - leftAt).TotalSeconds - rig.Clock.timeSpentConnecting;
        Assert.InRange(away, 590, 600);
        Assert.Equal(away, rig.Rewards.timeSpentIdle);
        Assert.Equal(before + Math.Floor((cooked + away) / 10) * 100, rig.Wallet.GetMoney());
        Assert.True(rig.Window!.IsOpen);
    }
}
