using IdleBrevolta.Game.Economy.Roster;

namespace IdleBrevolta.Game.Persistence.Participants;

/// <summary>Refreshes every recipe's price once all saved values are in place.</summary>
public sealed class PricesParticipant : ISaveParticipant
{
    public bool IsPresent => RestaurantsManager.Instance != null;

    public void Apply(SaveGame save) => RestaurantsManager.Instance!.UpdateAllPrices();
}
