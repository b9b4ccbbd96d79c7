/*
 * Moves the franchise count between the save and the wallet; Apply and Collect dereference the
 * wallet unchecked, so call them only while IsPresent is true.
 */
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Wallet;

namespace IdleBrevolta.Game.Franchise;

/// <summary>The number of franchises opened, kept by the wallet.</summary>
public sealed class ResetCounterParticipant : ISaveParticipant
{
    public bool IsPresent => MainCharacter.Instance != null;

    public void Apply(SaveGame save) => MainCharacter.Instance!.resetCounter = save.resetCounter;

    public void Collect(SaveGame save) => save.resetCounter = MainCharacter.Instance!.resetCounter;
}
