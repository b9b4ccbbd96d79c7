using IdleBrevolta.Game.Persistence;

namespace IdleBrevolta.Game.Tutorials;

/// <summary>The tutorials' flags in the saved game; a record with fewer entries leaves the missing flags unset.</summary>
public sealed class TutorialsParticipant : ISaveParticipant
{
    public bool IsPresent => TutorialManager.Instance != null;

    public void Apply(SaveGame save)
    {
        var flags = TutorialManager.Instance!.tutorialsCleared;
        for (int i = 0; i < flags.Count; i++) flags[i] = i < save.tutorialsCleared.Count && save.tutorialsCleared[i];
    }

    public void Collect(SaveGame save) => save.tutorialsCleared = [.. TutorialManager.Instance!.tutorialsCleared];
}
