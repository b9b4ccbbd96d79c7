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

    /// <summary>Opens the scene on a fresh data folder, plays the drag and the language choice when asked, and returns its screenshot and the saved game.</summary>
    private static (PngImage Image, SaveGame Save) Run(VirtualDisplay display, OptionsLayout layout, bool play)
    {
        using var data = new TempFolder("ib-window-data-");
        using var game = GameSession.OpenScene(display, SceneCatalog.Options, data);
        if (play)
        {
            // Pressed on the track's left end, which moves the handle there, then dragged on past the end, each step held
            // long enough for a slow frame to see it. The drag ends at 0 however often it is made: it is made twice, as a
            // player would try again when a busy machine dropped the press.
            var slider = game.WaitForAddress(layout.MusicSliderAddress)[layout.MusicSliderAddress];
            int y = (int)slider.Center.Y, from = (int)slider.X + 5, to = (int)slider.X - 20;
            // A first click on an empty place lets the window take the pointer: a drag as the very first input is lost.
            game.ClickAt(slider.Center.X, slider.Y + 450);
            game.Frame();
            var drag = new List<string> { "mousemove", "--window", game.Window, N(from), N(y), "sleep", "0.3", "mousedown", "1", "sleep", "0.3" };
            for (int step = 1; step <= 8; step++) drag.AddRange(["mousemove", "--window", game.Window, N(from + (to - from) * step / 8), N(y), "sleep", "0.2"]);
            drag.AddRange(["sleep", "0.3", "mouseup", "1"]);
            for (int attempt = 0; attempt < 2; attempt++) display.Run([.. drag]);
            game.ClickUntil(layout.LanguageAddress, r => r.Has(layout.PortugueseAddress), "the language list open");
            game.ClickUntil(layout.PortugueseAddress, r => !r.Has(layout.PortugueseAddress), "Portuguese chosen");
        }
        var image = game.ShotWhen(_ => true, "the options settled");
        game.Quit();
        var save = new SaveGameFile(new DiskFileStore(Path.Combine(data.Path, "developer-scenes")), new MemoryLog()).Read().Save;
        Assert.True(save != null, "the scene saved nothing on quitting:\n" + game.Game.WholeLog());
        return (image, save);
    }

    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Canvas rectangles and addresses of the scene, read from "Options" built on the headless host.</summary>
    private sealed record OptionsLayout(RectF MusicLabel, RectF MusicSlider, RectF SfxSlider, string MusicSliderAddress, string LanguageAddress,
        string PortugueseAddress)
    {
        public static OptionsLayout Read()
        {
            lock (Canvas.OneWorld) return ReadFromGame();
        }

        private static OptionsLayout ReadFromGame()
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
                options.sfxSlider!.Node.WorldRect, options.musicSlider.Node.Address!, list.Node.Address!, entry.Address!);
        }
    }
}
