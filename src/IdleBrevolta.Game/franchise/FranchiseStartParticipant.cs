/*
 * Carries the wallet's lastFranchiseStartedAt to and from the saved game, as the step
 * FranchiseModule registers under SaveStep.FranchiseStart.
 */
using IdleBrevolta.Game.Clock;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Wallet;

namespace IdleBrevolta.Game.Franchise;

/// <summary>When the current franchise began; a save without that date starts the franchise now.</summary>
public sealed class FranchiseStartParticipant : ISaveParticipant
{
    private static readonly DateTime EarliestStart = new(ServerDate.FirstYear, 1, 1);

    public bool IsPresent => MainCharacter.Instance != null;

    /// <summary>
    /// The comparison is strict, so an unset date or exactly 1 January of FirstYear counts as
    /// missing. Without a TimeManager the start becomes the default DateTime.
    /// </summary>
    public void Apply(SaveGame save) =>
        MainCharacter.Instance!.lastFranchiseStartedAt = save.lastFranchiseOpenedAt > EarliestStart
            ? save.lastFranchiseOpenedAt
            : TimeManager.Instance?.dateTime ?? default;

    public void Collect(SaveGame save) => save.lastFranchiseOpenedAt = MainCharacter.Instance!.lastFranchiseStartedAt;
}
