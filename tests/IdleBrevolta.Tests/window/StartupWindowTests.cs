using System.Net;
using System.Net.Sockets;
using IdleBrevolta.ContentService;
using IdleBrevolta.Game.Scenes;
using IdleBrevolta.Game.Startup;
using IdleBrevolta.Platform;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Window;

/// <summary>
/// The first screen of the real desktop build against a content service that is not there, that comes up later and
/// that publishes a newer version; and the start-up developer scenes, screenshot.
/// </summary>
public sealed class StartupWindowTests
{
    private const string Entered = "[Loading] Game data read; entering IdleDev";

    [Fact]
    public async Task A_dead_content_address_shows_the_no_connection_popup_and_Try_again_recovers_once_the_service_is_up()
    {
        int port = FreePort();
        var url = $"http://127.0.0.1:{port}";
        // With a window manager, so that the window can be closed the way a player closes it.
        using var display = VirtualDisplay.Start(withWindowManager: true);
        using var data = new TempFolder("ib-window-data-");
        using var session = GameSession.Start(display, ["--content-url", url, "--data-dir", data.Path]);
        var game = session.Game;
        // Clicked just after a probe failed, with the next one 4 s away: the click, not that probe, lets the game in.
        game.WaitForLine("probing again in 4 s", 30);
        Assert.DoesNotContain("[Startup] Checks passed", game.Output);

        await using var server = await ContentServer.StartAsync(new ContentServerOptions { Urls = url, ContentFolder = KitchenGame.LiveFolder });
        // A busy machine can drop a click on a frame that runs long; a player clicks again.
        const string passed = "[Startup] Checks passed; opening LoadingScene";
        session.ClickUntil("startup/popup/button", _ => game.Output.Contains(passed, StringComparison.Ordinal), "the checks passed");
        game.WaitForLine(Entered, 30);
        display.CloseAndWait(session.Window, game, 20);
        Canvas.AssertNoCrash(game);
    }

    [Fact]
    public async Task A_dead_content_address_is_probed_again_and_the_game_goes_on_by_itself_once_the_service_is_up()
    {
        int port = FreePort();
        var url = $"http://127.0.0.1:{port}";
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder("ib-window-data-");
        using var session = GameSession.Start(display, ["--content-url", url, "--data-dir", data.Path]);
        var game = session.Game;
        game.WaitForLine("[Startup] No connection: " + url + "/", 30);
        session.WaitFor(r => r.Shows("startup/popup/button"), "the no-connection popup");

        await using var server = await ContentServer.StartAsync(new ContentServerOptions { Urls = url, ContentFolder = KitchenGame.LiveFolder });
        // No click: the next probe, at most the longest pause away, finds the service.
        game.WaitForLine("[Startup] Checks passed; opening LoadingScene", (int)InternetCheck.LongestProbePause + 10);
        game.WaitForLine(Entered, 30);
        session.Quit();
        Canvas.AssertNoCrash(game);
    }

    /// <summary>
    /// With no content service at all, the no-connection popup still speaks the system's language: its texts come with
    /// the game. The message reads differently under a Portuguese and an English locale, and the game says where its
    /// texts came from.
    /// </summary>
    [Fact]
    public void Without_a_content_service_the_no_connection_popup_speaks_the_systems_language()
    {
        using var display = VirtualDisplay.Start();
        var portuguese = NoConnectionShot(display, "pt_BR.UTF-8", "pt_br");
        var english = NoConnectionShot(display, "en_US.UTF-8", "en_us");

        var message = Offset(StartupPopup.MessageRect, StartupPopup.PanelRect);
        Assert.True(Canvas.Difference(portuguese, english, message) > 0.01f, "the popup's message looks the same in Portuguese and English");
    }

    private static PngImage NoConnectionShot(VirtualDisplay display, string locale, string language)
    {
        var environment = display.Environment;
        environment["LANG"] = locale;
        environment["LC_ALL"] = null;
        environment["LC_MESSAGES"] = null;
        using var data = new TempFolder("ib-window-data-");
        using var session = GameSession.Start(display, ["--content-url", $"http://127.0.0.1:{FreePort()}", "--data-dir", data.Path], environment);
        var image = session.ShotWhen(r => r.ReadyOn(SceneCatalog.FirstScreen) && r.Shows("startup/popup/button"), "the no-connection popup");
        session.Quit();
        Assert.Contains("start-up texts from the game's package, in " + language, session.Game.Output);
        return image;
    }

    [Fact]
    public async Task A_newer_published_version_holds_the_player_on_the_update_popup()
    {
        using var content = new TempFolder("ib-newer-content-");
        foreach (var file in Directory.GetFiles(KitchenGame.LiveFolder)) File.Copy(file, Path.Combine(content.Path, Path.GetFileName(file)));
        File.WriteAllText(Path.Combine(content.Path, ContentRoutes.VersionFile), "{\"version\":\"9.0.0\",\"platform\":\"Android\"}");
        await using var server = await ContentServer.StartAsync(new ContentServerOptions { ContentFolder = content.Path });
        using var display = VirtualDisplay.Start();
        using var data = new TempFolder("ib-window-data-");

        using var session = GameSession.Start(display, ["--content-url", server.BaseUrl, "--data-dir", data.Path]);
        var image = session.ShotWhen(r => r.ReadyOn(SceneCatalog.FirstScreen) && r.Shows("startup/popup/button"), "the update popup");
        session.Game.WaitForLine("[Startup] Published version 9.0.0 is newer than the app's 1.0.0");
        // The popup holds the player: a while later the game is still on the first screen, the loading screen never shown.
        session.RunFrames(180);
        session.Quit();
        var game = session.Game;
        Assert.DoesNotContain("[Startup] Checks passed", game.Output);
        Assert.DoesNotContain("[Desktop] First frame of scene 'LoadingScene'", game.Output);
        Assert.True(Region(image, Offset(StartupPopup.ButtonRect, StartupPopup.PanelRect)).Share(Blue) > 0.5f, "the update button is not shown");
    }

    [Theory]
    [InlineData(SceneCatalog.NoConnection, "green")]
    [InlineData(SceneCatalog.UpdateAvailable, "blue")]
    public void The_popup_scenes_show_their_popup_over_the_first_screen(string scene, string button)
    {
        var image = Canvas.SceneScreenshot(scene, r => r.Has("startup/popup/button"), "with its popup");

        var face = Region(image, Offset(StartupPopup.ButtonRect, StartupPopup.PanelRect));
        Assert.True(face.Share(button == "green" ? Green : Blue) > 0.5f, $"no {button} button on the popup");
        var message = Region(image, Offset(StartupPopup.MessageRect, StartupPopup.PanelRect));
        Assert.True(message.Share(p => PixelRegion.Luma(p) < 120) > 0.01f, "the popup has no message");
        // The veil dims the screen around the popup.
        Assert.True(Region(image, new RectF(0, 1500, 1080, 300)).MeanLuma() < 140, "the screen behind the popup is not dimmed");
    }

    [Fact]
    public void The_loading_checks_scene_shows_checks_for_the_clock_and_the_texts_and_loading_icons_for_the_save_and_the_data()
    {
        var image = Canvas.SceneScreenshot(SceneCatalog.LoadingChecks);

        foreach (var (part, ready) in new[]
                 {
                     (LoadingController.ClockIcon, true), (LoadingController.SaveIcon, false),
                     (LoadingController.TextsIcon, true), (LoadingController.DataIcon, false),
                 })
        {
            var slot = Region(image, Offset(Offset(LoadingScene.IconSlot(part), LoadingScene.IconsRect), LoadingScene.CardRect));
            float green = slot.Share(Green), blue = slot.Share(Blue);
            Assert.True(ready ? green > blue : blue > green, $"icon {part} (ready: {ready}): {green:P0} green, {blue:P0} blue");
        }
    }

    private static int FreePort()
    {
        // Port 0 makes the system pick an unused port; stopping the listener leaves it with nobody
        // answering.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }

    /// <summary>
    /// Moves a rectangle from its parent's coordinates to those the parent is in; the size stays.
    /// An inner (10, 20, 30, 40) in a parent at (100, 200) gives (110, 220, 30, 40).
    /// </summary>
    private static RectF Offset(RectF inner, RectF parent) => new(parent.X + inner.X, parent.Y + inner.Y, inner.Width, inner.Height);

    private static PixelRegion Region(PngImage image, RectF canvas)
    {
        var r = Canvas.InWindow(canvas, image.Width, image.Height);
        return PixelRegion.Of(image, r.X, r.Y, r.Width, r.Height);
    }

    /// <summary>
    /// (60, 180, 90) passes, as 180 &gt; 100 and 180 &gt; 110. Greys fail both this test and the
    /// blue one.
    /// </summary>
    private static bool Green((byte R, byte G, byte B) p) => p.G > p.R + 40 && p.G > p.B + 20;

    /// <summary>
    /// Needs B above G while green needs G above B, so no pixel counts as both.
    /// </summary>
    private static bool Blue((byte R, byte G, byte B) p) => p.B > p.R + 40 && p.B > p.G;
}
