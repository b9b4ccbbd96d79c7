/*
 * Drives the options screen through its controls and checks three places a choice must reach: the
 * screen itself, the setting in use and the saved game. The constructor puts the texts and the
 * sound manager into the world first, then each test calls Build for a screen on top of them.
 * Saving and loading are played by OptionsParticipant alone: Apply puts a SaveGame's values into
 * use and Collect writes the values in use into a fresh one, so no file is involved. Tests that
 * count text changes set the counter to zero after building, because only the changes of the step
 * under test matter.
 */
using IdleBrevolta.Game.Formatting;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Options;
using IdleBrevolta.Game.Options.Screen;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.Sound;
using IdleBrevolta.Game.Style;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Tests.Options;

/// <summary>The options screen built on the headless host, with a small two-language table and the sound manager.</summary>
public sealed class OptionsControllerTests : IDisposable
{
    /// <summary>
    /// The first row names the languages and its column order is the order of the dropdown:
    /// Portuguese is entry 0, English entry 1. The other rows hold a key and its text in each
    /// language.
    /// </summary>
    private const string Table = "language_name,Português (Brasil),English (US)\nMusic,Música,Music\nSFX,Efeitos,SFX\n";

    private readonly HeadlessHost host = new();
    private readonly LocalizationManager texts;
    private readonly SoundManager sound;
    /// <summary>
    /// Each page has an address of its own, so a button wired to the wrong page is noticed.
    /// </summary>
    private readonly GameOptions addresses = new() { FacebookUrl = "https://f.test", TwitterUrl = "https://t.test", DiscordUrl = "https://d.test", InstagramUrl = "https://i.test" };
    private int textChanges;

    public OptionsControllerTests()
    {
        texts = host.World.SceneRoot.AddChild("Localization").AddComponent<LocalizationManager>();
        texts.BuildDictionaries(CsvGrid.SplitCsvGrid(Table));
        sound = host.World.SceneRoot.AddChild("Sound").AddComponent<SoundManager>();
        // Subscribed after the table is built, so building it is not counted.
        LocalizationManager.TextsChanged.Subscribe(() => textChanges++);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Adds the screen to the world and runs one frame before handing it over. Settings a test
    /// applies before this call are the ones the controls start with; those applied later must
    /// reach a screen already showing.
    /// </summary>
    private OptionsScreen Build()
    {
        var parent = host.World.SceneRoot.AddChild("Options", new RectF(0, 0, 1080, 1600));
        var screen = OptionsScreenBuilder.Build(parent, addresses);
        host.Step();
        return screen;
    }

    private Dropdown Languages(OptionsScreen screen) => screen.Controller.languageDropdown!;

    /// <summary>
    /// The starting indexes cover the other language's entry (0 for English, 1 for Portuguese) and
    /// values outside the two entries: 7, 99 and -3.
    /// </summary>
    [Theory]
    [InlineData(LanguageChoice.English, 0)]
    [InlineData(LanguageChoice.English, 7)]
    [InlineData(LanguageChoice.English, -3)]
    [InlineData(LanguageChoice.Portuguese, 1)]
    [InlineData(LanguageChoice.Portuguese, 99)]
    public void Filling_the_list_marks_the_current_language_and_applies_it_once_whatever_index_the_list_had(string current, int before)
    {
        texts.SetLanguage(current);
        var screen = Build();
        var list = Languages(screen);
        // Set without notifying, so that the wrong index does not itself switch the language
        // before the list is filled.
        list.SetValueWithoutNotify(before);
        textChanges = 0;

        screen.Controller.PopulateDropdown();

        Assert.Equal(["Português (Brasil)", "English (US)"], list.Options);
        Assert.Equal(texts.GetCurrentLanguageIndex(), list.Value);
        Assert.Equal(current, texts.currentLanguage);
        // Exactly one change: filling the list must neither skip applying the language nor apply
        // it twice.
        Assert.Equal(1, textChanges);
    }

    [Fact]
    public void Picking_portuguese_re_texts_the_screen_and_is_saved()
    {
        texts.SetLanguage(LanguageChoice.English);
        var screen = Build();
        var music = screen.SettingsWindow.FindChild("Music label")!.GetComponent<Text>()!;
        Assert.Equal("<b>Music</b>", music.Value);

        // Assigning Value acts as the player's pick: the controller hears it and switches the
        // language, with no further call from the test.
        Languages(screen).Value = texts.GetLanguageIndex(LanguageChoice.Portuguese);

        Assert.Equal(LanguageChoice.Portuguese, texts.currentLanguage);
        Assert.Equal("<b>Música</b>", music.Value);
        var saved = new SaveGame();
        new OptionsParticipant().Collect(saved);
        Assert.Equal(LanguageChoice.Portuguese, saved.currentLanguage);
    }

    [Theory]
    [InlineData(LanguageChoice.English)]
    [InlineData(LanguageChoice.Portuguese)]
    public void Choosing_the_language_in_use_or_calling_for_it_selects_it_again_and_re_texts_the_screen(string current)
    {
        texts.SetLanguage(current);
        var screen = Build();
        int selected = 0;
        using var counting = OptionsController.LanguageSelected.Subscribe(() => selected++);
        textChanges = 0;

        // The index is that of the language already in use, and it still has to raise the event
        // and re-text the screen. The counts add up, so the second call below brings both from 1
        // to 2.
        screen.Controller.ChangeLanguage(texts.GetLanguageIndex(current));
        Assert.Equal((1, 1), (selected, textChanges));

        screen.Controller.CallLanguageSelected();
        Assert.Equal((2, 2), (selected, textChanges));
        Assert.Equal(current, texts.currentLanguage);
    }

    [Fact]
    public void The_sliders_show_the_volumes_in_use_and_moving_one_applies_at_once_and_is_saved()
    {
        // Applied before the screen is built, so the sliders must take their first positions from
        // the volumes in use.
        new OptionsParticipant().Apply(new SaveGame { musicVolume = 0.8f, sfxVolume = 0.2f });
        var screen = Build();
        var controller = screen.Controller;
        Assert.Equal(0.8f, controller.musicSlider!.Value);
        Assert.Equal(0.2f, controller.sfxSlider!.Value);

        // Zero is a real choice here: it must silence the music source and be saved as 0.
        controller.musicSlider.Value = 0;
        controller.sfxSlider.Value = 0.6f;

        Assert.Equal(0f, sound.musicSource.Volume);
        Assert.Equal(0.6f, sound.sfx.Volume);
        var saved = new SaveGame();
        new OptionsParticipant().Collect(saved);
        Assert.Equal(0f, saved.musicVolume);
        Assert.Equal(0.6f, saved.sfxVolume);
    }

    [Theory]
    [InlineData(1, ENumberNotation.SCIENTIFIC, false, true)]
    [InlineData(2, ENumberNotation.ENGINEERING, true, false)]
    [InlineData(0, ENumberNotation.SHORT, true, true)]
    public void The_notation_and_switches_apply_at_once_re_text_the_screen_and_are_saved(int entry, ENumberNotation notation, bool payback, bool lessMotion)
    {
        // The screen starts on entry 2, which is also the entry one of the cases picks.
        new OptionsParticipant().Apply(new SaveGame { numberNotation = 2 });
        var screen = Build();
        var controller = screen.Controller;
        Assert.Equal(2, controller.notationDropdown!.Value);
        Assert.Equal(3, controller.notationDropdown.Options.Count);
        textChanges = 0;

        // For entry 2 the list goes 2, 0, 2, so that the last assignment is a real change. For
        // entry 1 it goes 2, 1, 1, and the repeated assignment must leave the choice as it is.
        controller.notationDropdown.Value = entry == 2 ? 0 : entry;
        controller.notationDropdown.Value = entry;
        controller.paybackToggle!.IsOn = payback;
        controller.reduceMotionToggle!.IsOn = lessMotion;

        Assert.Equal(notation, NumberNotation.Current);
        // Several controls change here, so only the fact of a re-text is checked, not how many
        // there were.
        Assert.True(textChanges > 0);
        Assert.Equal((payback, lessMotion), (ComfortSettings.Current.showPayback, ComfortSettings.Current.reduceMotion));
        var saved = new SaveGame();
        new OptionsParticipant().Collect(saved);
        Assert.Equal(((int)notation, payback, lessMotion), (saved.numberNotation, saved.showPayback, saved.reduceMotion));
    }

    [Fact]
    public void The_switches_follow_choices_a_saved_game_sets_while_the_screen_shows()
    {
        var screen = Build();
        // 99 is no known notation: it falls back to SHORT, and the two switches from the same save
        // still apply.
        new OptionsParticipant().Apply(new SaveGame { showPayback = true, reduceMotion = true, numberNotation = 99 });
        Assert.True(screen.Controller.paybackToggle!.IsOn);
        Assert.True(screen.Controller.reduceMotionToggle!.IsOn);
        Assert.Equal(ENumberNotation.SHORT, NumberNotation.Current);
    }

    [Fact]
    public void The_sliders_follow_volumes_a_saved_game_sets_while_the_screen_shows()
    {
        var screen = Build();
        var controller = screen.Controller;
        // Moves the slider away first, so that it has to follow the loaded 0.5 back up instead of
        // merely keeping its place.
        controller.musicSlider!.Value = 0;

        new OptionsParticipant().Apply(new SaveGame { musicVolume = 0.5f, sfxVolume = 0.3f });

        Assert.Equal(0.5f, controller.musicSlider.Value);
        Assert.Equal(0.3f, controller.sfxSlider!.Value);
        Assert.Equal(0.5f, sound.musicSource.Volume);
    }

    [Theory]
    [InlineData("Facebook button", "https://f.test")]
    [InlineData("Twitter button", "https://t.test")]
    [InlineData("Discord button", "https://d.test")]
    [InlineData("Instagram button", "https://i.test")]
    public void Each_social_button_raises_its_event_and_opens_its_page(string button, string url)
    {
        var screen = Build();
        // All four events write to one list, so a button that raises another's event, or raises
        // its own twice, fails the comparison with a single entry.
        var heard = new List<string>();
        OptionsController.FacebookClicked.Subscribe(() => heard.Add("Facebook button"));
        OptionsController.TwitterClicked.Subscribe(() => heard.Add("Twitter button"));
        OptionsController.DiscordClicked.Subscribe(() => heard.Add("Discord button"));
        OptionsController.InstagramClicked.Subscribe(() => heard.Add("Instagram button"));

        host.Tap(screen.SettingsWindow.FindChild(button)!.WorldRect.Center);

        Assert.Equal([button], heard);
        Assert.Equal([url], host.Fakes.System.OpenedUrls);
        Assert.False(screen.Controller.linkNotice!.Node.ActiveSelf);
    }

    /// <summary>Without a browser a social button says so in the player's language and shows the address; one that opens hides it again.</summary>
    [Theory]
    [InlineData(LanguageChoice.English, "No browser could be opened. The page is at https://d.test")]
    [InlineData(LanguageChoice.Portuguese, "Nenhum navegador pôde ser aberto. A página está em https://d.test")]
    public void Without_a_browser_a_social_button_shows_the_address_in_the_players_language(string language, string notice)
    {
        texts.BuildDictionaries(CsvGrid.SplitCsvGrid(Table + "No browser could be opened. The page is at |,Nenhum navegador pôde ser aberto. A página está em |,No browser could be opened. The page is at |\n"));
        texts.SetLanguage(language);
        var screen = Build();
        var shown = screen.Controller.linkNotice!;
        host.Fakes.System.CanOpenUrls = false;

        host.Tap(screen.SettingsWindow.FindChild("Discord button")!.WorldRect.Center);

        Assert.True(shown.Node.ActiveInHierarchy);
        Assert.Equal(notice, shown.Value);
        // While it shows, the notice can also be found by its address in the world.
        Assert.True(host.World.Addresses.TryResolve("options/link-notice", out _, out _));

        // A different button is tapped this time: the notice is shared, so any page that opens
        // must clear what the Discord button left.
        host.Fakes.System.CanOpenUrls = true;
        host.Tap(screen.SettingsWindow.FindChild("Twitter button")!.WorldRect.Center);
        Assert.False(shown.Node.ActiveSelf);
    }

    [Fact]
    public void The_settings_button_hides_and_shows_the_settings_window()
    {
        var screen = Build();
        // The buttons stand in the same order as the builder's subWindows, so the caption's index
        // there picks the button. Without a "Settings" caption the index is -1 and the lookup
        // throws.
        var settings = screen.SubWindowButtons[Array.FindIndex(OptionsScreenBuilder.subWindows, w => w.Caption == "Settings")];
        // The settings window is open when the screen is built, so the first tap hides it and the
        // second brings it back.
        host.Tap(settings.Node.WorldRect.Center);
        Assert.False(screen.SettingsWindow.ActiveSelf);
        host.Tap(settings.Node.WorldRect.Center);
        Assert.True(screen.SettingsWindow.ActiveSelf);
    }
}
