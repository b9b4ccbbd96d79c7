using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Specializations;

namespace IdleBrevolta.Game.Upgrades;

/// <summary>
/// The specializations' levels. A game whose table is not read yet leaves the saved levels as they are rather than
/// writing an empty list over them.
/// </summary>
public sealed class SpecializationsParticipant : ISaveParticipant
{
    public bool IsPresent => UpgradesScreenController.Instance != null;

    public void Apply(SaveGame save)
    {
        var upgrades = UpgradesScreenController.Instance!;
        upgrades.SetupSpecializations();
        if (save.savedSpecializations.Count == 0) return;
        SpecializationLevels.Restore(upgrades.specializationsState, save.savedSpecializations);
        upgrades.SpecializationLevelsChanged();
    }

    public void Collect(SaveGame save)
    {
        var state = UpgradesScreenController.Instance!.specializationsState;
        if (state.Count > 0) save.savedSpecializations = SpecializationLevels.Collect(state);
    }
}
