using IdleBrevolta.Game.Persistence;

namespace IdleBrevolta.Game.Offline;

/// <summary>Credits the earnings of the time since the last save, once the kitchen has its saved state.</summary>
public sealed class OfflineEarningsParticipant : ISaveParticipant
{
    public bool IsPresent => IdleRewardsController.Instance != null;

    public void Apply(SaveGame save) => IdleRewardsController.Instance!.CreditEarningsAtStartUp();
}
