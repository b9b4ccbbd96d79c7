using IdleBrevolta.Game.Formatting;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.Sound;
using IdleBrevolta.Game.Style;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Options;

/// <summary>
/// The options screen: the music and effect volume sliders, the language list, the number notation list, the
/// payback and reduce-motion switches and the buttons to the studio's social pages. A volume moved applies at once and
/// is saved at the next save; a language or a notation picked re-texts every screen and is saved the same way.
/// </summary>
public sealed class OptionsController : SingleInstance<OptionsController>
{
    public Slider? musicSlider;
    public Slider? sfxSlider;
    public Dropdown? languageDropdown;
    public Dropdown? notationDropdown;
    public Toggle? paybackToggle;
    public Toggle? reduceMotionToggle;

    /// <summary>The notation list's entries, in the order of <see cref="ENumberNotation"/>.</summary>
    public static readonly string[] notationKeys = ["Short (1.23 k)", "Scientific (1.23e3)", "Engineering (123.4e12)"];

    /// <summary>Says that no browser opened a social page, and gives its address; hidden otherwise.</summary>
    public Text? linkNotice;

    public const string noBrowserKey = "No browser could be opened. The page is at |";

    /// <summary>The pages the social buttons open.</summary>
    public GameOptions addresses = new();

    /// <summary>The language was set; the translator re-texts the screen. The localisation manager's event, under its options name.</summary>
    public static GameEvent LanguageSelected => LocalizationManager.LanguageSelected;

    /// <summary>A volume was set; the sound manager applies it. The sound manager's event, under its options name.</summary>
    public static GameEvent SoundChanged => SoundManager.SoundChanged;

    public static readonly GameEvent FacebookClicked = GameEvent.PerWorld();
    public static readonly GameEvent TwitterClicked = GameEvent.PerWorld();
    public static readonly GameEvent DiscordClicked = GameEvent.PerWorld();
    public static readonly GameEvent InstagramClicked = GameEvent.PerWorld();

    protected override void OnEnable()
    {
        Listen(LocalizationManager.DictionariesBuilt, PopulateDropdown);
        // A saved game applied while the screen shows moves the volumes; the sliders follow.
        Listen(SoundChanged, ShowVolumes);
        Listen(LocalizationManager.TextsChanged, ShowNotations);
        Listen(ComfortSettings.Changed, ShowComfort);
        ShowVolumes();
        ShowNotations();
        ShowComfort();
        linkNotice?.Node.SetActive(false);
    }

    protected override void Start()
    {
        ShowVolumes();
        PopulateDropdown();
    }

    /// <summary>The sliders' values become the sound manager's volumes, which its channels take at once.</summary>
    public void ChangeSoundSettings()
    {
        if (SoundManager.Instance is not { } sound) return;
        if (musicSlider != null) sound.musicVolume = SoundManager.ClampVolume(musicSlider.Value);
        if (sfxSlider != null) sound.sfxVolume = SoundManager.ClampVolume(sfxSlider.Value);
        SoundManager.RaiseSoundChanged();
    }

    /// <summary>
    /// Uses the language of the list's entry <paramref name="index"/>, which the player picked; picking the language
    /// already in use selects it again, so the screen is re-texted all the same.
    /// </summary>
    public void ChangeLanguage(int index)
    {
        if (LocalizationManager.Instance is not { } texts || index < 0 || index >= texts.supportedLanguages.Count) return;
        texts.SetLanguage(texts.GetLanguageCodeByIndex(index));
    }

    /// <summary>Writes amounts in the notation of the list's entry <paramref name="index"/>; every text on screen is set anew.</summary>
    public void ChangeNotation(int index)
    {
        if (index < 0 || index >= notationKeys.Length) return;
        NumberNotation.Use((ENumberNotation)index);
        CallLanguageSelected();
    }

    /// <summary>The switches' states become the comfort choices.</summary>
    public void ChangeComfort() =>
        ComfortSettings.Current.Set(paybackToggle?.IsOn ?? false, reduceMotionToggle?.IsOn ?? false);

    /// <summary>Selects the language in use again, so every text on screen is set anew.</summary>
    public void CallLanguageSelected() => LanguageSelected.Raise();

    /// <summary>
    /// Fills the language list with each language's own name and marks the current one without a change event;
    /// then applies the current language once. The list clamps an index it cannot show, so the language applied
    /// is always the manager's own, never the one the list happens to show.
    /// </summary>
    public void PopulateDropdown()
    {
        if (languageDropdown == null || LocalizationManager.Instance is not { } texts) return;
        languageDropdown.Options.Clear();
        languageDropdown.Options.AddRange(texts.GetLanguagesNames());
        languageDropdown.SetValueWithoutNotify(texts.GetCurrentLanguageIndex());
        texts.SetLanguage(texts.currentLanguage);
    }

    public void FacebookLink() => Open(FacebookClicked, addresses.FacebookUrl);
    public void TwitterLink() => Open(TwitterClicked, addresses.TwitterUrl);
    public void DiscordLink() => Open(DiscordClicked, addresses.DiscordUrl);
    public void InstagramLink() => Open(InstagramClicked, addresses.InstagramUrl);

    /// <summary>The sliders show the volumes in use, without moving them.</summary>
    private void ShowVolumes()
    {
        if (SoundManager.Instance is not { } sound) return;
        musicSlider?.SetValueWithoutNotify(sound.musicVolume);
        sfxSlider?.SetValueWithoutNotify(sound.sfxVolume);
    }

    /// <summary>The notation list in the current language, the notation in use selected without a change event.</summary>
    private void ShowNotations()
    {
        if (notationDropdown == null) return;
        notationDropdown.Options.Clear();
        foreach (var key in notationKeys) notationDropdown.Options.Add(LocalizationManager.Lookup(key));
        notationDropdown.SetValueWithoutNotify((int)NumberNotation.Current);
    }

    /// <summary>The switches show the comfort choices in use, without moving them.</summary>
    private void ShowComfort()
    {
        var comfort = ComfortSettings.Current;
        paybackToggle?.SetIsOnWithoutNotify(comfort.showPayback);
        reduceMotionToggle?.SetIsOnWithoutNotify(comfort.reduceMotion);
    }

    /// <summary>Opens the page; where no browser can, the screen says so and shows the address to type.</summary>
    private void Open(GameEvent clicked, string url)
    {
        clicked.Raise();
        if (World.Services.System.OpenUrl(url)) linkNotice?.Node.SetActive(false);
        else ShowNoBrowser(url);
    }

    /// <summary>Says that no browser could open <paramref name="url"/>, with the address to type.</summary>
    public void ShowNoBrowser(string url)
    {
        if (linkNotice == null) return;
        linkNotice.Node.SetActive(true);
        LocalizedLabel.Of(linkNotice).Show(noBrowserKey, url);
    }
}
