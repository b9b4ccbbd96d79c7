using IdleBrevolta.Game.Formatting;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Sound;
using IdleBrevolta.Game.Style;

namespace IdleBrevolta.Game.Options;

/// <summary>
/// The saved game's options step: the language, the two volumes, the number notation and the comfort choices. A
/// notation the game does not know is the short one. A saved code without a dictionary is used as
/// English and never written back; a saved volume outside 0..1 is clamped, and one that is not a number is the default.
/// </summary>
public sealed class OptionsParticipant : ISaveParticipant
{
    public bool IsPresent => LocalizationManager.Instance != null || SoundManager.Instance != null;

    public void Apply(SaveGame save)
    {
        NumberNotation.Use((ENumberNotation)save.numberNotation);
        ComfortSettings.Current.Set(save.showPayback, save.reduceMotion);
        if (LocalizationManager.Instance is { } texts && save.currentLanguage.Length > 0) texts.SetLanguage(save.currentLanguage);
        if (SoundManager.Instance is not { } sound) return;
        sound.musicVolume = SoundManager.ClampVolume(save.musicVolume);
        sound.sfxVolume = SoundManager.ClampVolume(save.sfxVolume);
        SoundManager.RaiseSoundChanged();
    }

    public void Collect(SaveGame save)
    {
        save.numberNotation = (int)NumberNotation.Current;
        save.showPayback = ComfortSettings.Current.showPayback;
        save.reduceMotion = ComfortSettings.Current.reduceMotion;
        if (LocalizationManager.Instance is { } texts) save.currentLanguage = texts.currentLanguage;
        if (SoundManager.Instance is not { } sound) return;
        save.musicVolume = sound.musicVolume;
        save.sfxVolume = sound.sfxVolume;
    }
}
