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
        using var game = GameSession.OpenScene(display, SceneCatalog.Options, data);
        if (play)
        {
            // Pressed on the track's left end, which moves the handle there, then dragged on past the end. A click left of
            // the track comes first, so that the window has the pointer, and last, so that a release the window missed
            // cannot leave the handle held for the next click to move. A busy machine can drop a press on a frame that
            // runs long, as it can a click: the drag is made again until the game has the music at 0.
            var track = game.Last!["options/music/slider"];
            var handle = new System.Numerics.Vector2(track.X + 5, track.Center.Y);
            var leftEnd = new System.Numerics.Vector2(track.X - 20, track.Center.Y);
            var drag = new List<string> { "mousemove", "--window", game.Window, X(leftEnd), Y(leftEnd), "click", "1", "sleep", "0.3",
                "mousemove", "--window", game.Window, X(handle), Y(handle), "sleep", "0.3", "mousedown", "1", "sleep", "0.3" };
            for (int step = 1; step <= 8; step++)
                drag.AddRange(["mousemove", "--window", game.Window, X(handle + (leftEnd - handle) * (step / 8f)), Y(handle), "sleep", "0.2"]);
            drag.AddRange(["sleep", "0.3", "mouseup", "1", "sleep", "0.3", "click", "1"]);
            game.RepeatUntil(() => display.Run([.. drag]), r => r.Music == 0, "the music at 0");

            string portuguese = "options/language/option/" + layout.PortugueseIndex.ToString(CultureInfo.InvariantCulture);
            game.ClickUntil("options/language", r => r.Settled && r.Shows(portuguese), "the language list open");
            game.ClickUntil(portuguese, r => r.Language == LanguageChoice.Portuguese, "Português chosen");
        }
        var image = game.ShotWhen(r => r.ReadyOn(SceneCatalog.Options) && !r.Has("options/language/option/0"), "the options settled, the language list closed");
        game.Quit();
        var save = new SaveGameFile(new DiskFileStore(Path.Combine(data.Path, "developer-scenes")), new MemoryLog()).Read().Save;
        Assert.True(save != null, "the scene saved nothing on quitting:\n" + game.Game.WholeLog());
        return (image, save);
    }

    private static string X(System.Numerics.Vector2 p) => ((int)p.X).ToString(CultureInfo.InvariantCulture);
    private static string Y(System.Numerics.Vector2 p) => ((int)p.Y).ToString(CultureInfo.InvariantCulture);


    /// <summary>Canvas rectangles of the scene, and the place of Português in the language list, read from "Options" built on the headless host.</summary>
    private sealed record OptionsLayout(RectF MusicLabel, RectF MusicSlider, RectF SfxSlider, int PortugueseIndex)
    {
        public static OptionsLayout Read()
        {
            using var game = KitchenGame.FromFolder(startScene: SceneCatalog.Options);
            Assert.True(game.Host.RunUntil(() => game.World.Scenes.CurrentName == SceneCatalog.Options && OptionsController.Instance?.languageDropdown?.Options.Count == 2, 900));
            game.Host.RunFrames(3);
            var options = OptionsController.Instance!;
            return new OptionsLayout(options.Node.FindChild("Music label")!.WorldRect, options.musicSlider!.Node.WorldRect,
                options.sfxSlider!.Node.WorldRect, LocalizationManager.Instance!.GetLanguageIndex(LanguageChoice.Portuguese));
        }
    }
}
