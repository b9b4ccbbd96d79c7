using IdleBrevolta.Game.Persistence;

namespace IdleBrevolta.Game.Localisation;

/// <summary>
/// The saved game's options step. It carries the language for now; the volumes join it when the options exist.
/// A saved code without a dictionary is used as English and never written back.
/// </summary>
public sealed class OptionsParticipant : ISaveParticipant
{
    public bool IsPresent => LocalizationManager.Instance != null;

    public void Apply(SaveGame save)
    {
        if (save.currentLanguage.Length > 0) LocalizationManager.Instance!.SetLanguage(save.currentLanguage);
    }

    public void Collect(SaveGame save) => save.currentLanguage = LocalizationManager.Instance!.currentLanguage;
}
