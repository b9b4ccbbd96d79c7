using System.Globalization;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Options;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Scenes;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Platform.Services;
using IdleBrevolta.Platform.UI;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Window;

/// <summary>
/// The developer scene "Options" in the real desktop build: the music slider dragged to its left end with xdotool is
/// saved at 0, and choosing Português in the language list re-texts the screen and is saved.
/// </summary>
public sealed class OptionsWindowTests
{
    private const string entered = "[Loading] Game data read; entering " + SceneCatalog.Options;

    [Fact]
    public void Dragging_the_music_to_zero_and_choosing_portuguese_are_applied_and_saved()
    {
        var layout = OptionsLayout.Read();
        using var display = VirtualDisplay.Start();

        var (before, _) = Run(display, layout, play: false);
        var (after, save) = Run(display, layout, play: true);

        Assert.Equal(0f, save.musicVolume);
        Assert.Equal(0.5f, save.sfxVolume);
        Assert.Equal(LanguageChoice.Portuguese, save.currentLanguage);
        // "Music" became "Música"; the slider's handle moved; the effects row stayed as it was.
        Assert.True(Canvas.Difference(before, after, layout.MusicLabel) > 0.01f, "the music label was not re-texted");
        Assert.True(Canvas.Difference(before, after, layout.MusicSlider) > 0.02f, "the music slider did not move");
        Assert.Equal(0, Canvas.Difference(before, after, layout.SfxSlider));
    }

    /// <summary>
    /// In Portuguese, the scene of a social button that found no browser shows the notice with the address under the
    /// social buttons, where the plain options scene shows nothing.
    /// </summary>
    [Fact]
    public void In_portuguese_the_no_browser_scene_shows_the_address_under_the_social_buttons()
    {
        using var display = VirtualDisplay.Start();
        var environment = display.Environment;
        environment["LANG"] = "pt_BR.UTF-8";
        environment["LC_ALL"] = null;
        environment["LC_MESSAGES"] = null;
        var (plain, _) = Shot(display, environment, SceneCatalog.Options);
        var (noBrowser, notice) = Shot(display, environment, SceneCatalog.OptionsNoBrowser);

        float ink(PngImage image) =>
            PixelRegion.Of(image, (int)notice.X, (int)notice.Y, (int)notice.Width, (int)notice.Height).Share(p => PixelRegion.Luma(p) < 120);
        // The window's own edge may reach into the place; the notice's text adds clearly to it.
        Assert.True(ink(noBrowser) > ink(plain) + 0.03f, $"the notice shows no text ({ink(noBrowser):P1} ink, {ink(plain):P1} without it)");
    }

    private static (PngImage Image, RectF Notice) Shot(VirtualDisplay display, IReadOnlyDictionary<string, string?> environment, string scene)
    {
        using var data = new TempFolder("ib-window-data-");
        using var game = GameSession.Start(display, ["--scene", scene, "--data-dir", data.Path], environment);
        var image = game.ShotWhen(r => r.ReadyOn(scene) && r.Has("options/social/facebook"), $"scene {scene} settled");
        // The notice's place in the window: the width of the social row, just under it.
        var facebook = game.Last!["options/social/facebook"];
        var notice = new RectF(facebook.X, facebook.Bottom + 4, image.Width - 2 * facebook.X, facebook.Height / 3);
        game.Quit();
        return (image, notice);
    }

    /// <summary>Opens the scene on a fresh data folder, plays the drag and the language choice when asked, and returns its screenshot and the saved game.</summary>
    private static (PngImage Image, SaveGame Save) Run(VirtualDisplay display, OptionsLayout layout, bool play)
    {
        using var data = new TempFolder("ib-window-data-");
        var file = data.File(play ? "after.png" : "before.png");
        using var game = DesktopProcess.Start(["--scene", SceneCatalog.Options, "--screenshot", file, "--after", "24", "--data-dir", data.Path], display.Environment);
        var window = display.FindWindow(Canvas.WindowTitle, game);
        game.WaitForLine(entered, 30);
        // The scene opens half a second after the data is read; give it time to settle, as other window tests may
        // be running beside this one. Each step of the input is held long enough for slow frames to see it.
        Thread.Sleep(3000);
        if (play)
        {
            // Pressed on the track's left end, which moves the handle there, then dragged on past the end.
            var handle = Point(new(layout.MusicSlider.X + 10, layout.MusicSlider.Center.Y));
            var leftEnd = Point(new(layout.MusicSlider.X - 40, layout.MusicSlider.Center.Y));
            // A first click on an empty place lets the window take the pointer: a drag as the very first input was
            // sometimes lost while other window tests ran beside this one.
            SlowClick(display, window, Point(new(World.CanvasWidth / 2, layout.MusicSlider.Y + 900)));
            Thread.Sleep(500);
            var drag = new List<string> { "mousemove", "--window", window, X(handle), Y(handle), "sleep", "0.3", "mousedown", "1", "sleep", "0.3" };
            for (int step = 1; step <= 8; step++)
                drag.AddRange(["mousemove", "--window", window, X(handle + (leftEnd - handle) * (step / 8f)), Y(handle), "sleep", "0.2"]);
            drag.AddRange(["sleep", "0.3", "mouseup", "1"]);
            // A busy machine can drop a press on a frame that runs long, as it can a click; the drag ends at 0
            // however often it is made, so it is made three times, as a player would try again.
            for (int attempt = 0; attempt < 3; attempt++)
            {
                display.Run([.. drag]);
                Thread.Sleep(500);
            }
            SlowClick(display, window, Point(layout.LanguageList.Center));
            Thread.Sleep(1000);
            SlowClick(display, window, Point(layout.PortugueseEntry.Center));
        }
        game.WaitForExit(40);
        Canvas.AssertNoCrash(game);
        Assert.Equal(0, game.ExitCode);
        var save = new SaveGameFile(new DiskFileStore(Path.Combine(data.Path, "developer-scenes")), new MemoryLog()).Read().Save;
        Assert.True(save != null, "the scene saved nothing on quitting:\n" + game.Output);
        return (PngImage.Load(file), save);
    }

    private static void SlowClick(VirtualDisplay display, string window, System.Numerics.Vector2 at) =>
        display.Run("mousemove", "--window", window, X(at), Y(at), "sleep", "0.3", "mousedown", "1", "sleep", "0.3", "mouseup", "1");

    private static System.Numerics.Vector2 Point(System.Numerics.Vector2 canvas)
    {
        var r = Canvas.InWindow(new RectF(canvas.X, canvas.Y, 0, 0), Canvas.DefaultWindowWidth, Canvas.DefaultWindowHeight);
        return new(r.X, r.Y);
    }

    private static string X(System.Numerics.Vector2 p) => ((int)p.X).ToString(CultureInfo.InvariantCulture);
    private static string Y(System.Numerics.Vector2 p) => ((int)p.Y).ToString(CultureInfo.InvariantCulture);


    /// <summary>Canvas rectangles of the scene, read from "Options" built on the headless host.</summary>
    private sealed record OptionsLayout(RectF MusicLabel, RectF MusicSlider, RectF SfxSlider, RectF LanguageList, RectF PortugueseEntry)
    {
        public static OptionsLayout Read()
        {
            using var game = KitchenGame.FromFolder(startScene: SceneCatalog.Options);
            Assert.True(game.Host.RunUntil(() => game.World.Scenes.CurrentName == SceneCatalog.Options && OptionsController.Instance?.languageDropdown?.Options.Count == 2, 900));
            game.Host.RunFrames(3);
            var options = OptionsController.Instance!;
            var list = options.languageDropdown!;
            list.Open();
            game.Host.RunFrames(2);
            var panel = game.World.SceneRoot.FindChild(list.Node.Name + " List")!.FindChild("Panel")!;
            var entry = panel.FindChild("Option " + LocalizationManager.Instance!.GetLanguageIndex(LanguageChoice.Portuguese))!;
            return new OptionsLayout(options.Node.FindChild("Music label")!.WorldRect, options.musicSlider!.Node.WorldRect,
                options.sfxSlider!.Node.WorldRect, list.Node.WorldRect, entry.WorldRect);
        }
    }
}
