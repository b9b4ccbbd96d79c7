using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Localisation;

/// <summary>
/// Re-texts what is on screen whenever a language is selected (by the saved values, by the player, or by the options
/// screen on its first frame): the fixed labels and every display listen to <see cref="LocalizationManager.TextsChanged"/>
/// and look their keys up again, each replacing only its own texts. It lives beside the localisation manager.
/// </summary>
public sealed class Translator : Behaviour
{
    protected override void OnEnable() => Listen(LocalizationManager.LanguageSelected, UpdateTexts);

    /// <summary>Asks every fixed text and display on screen to look its texts up again.</summary>
    public void UpdateTexts() => LocalizationManager.TextsChanged.Raise();
}
