using IdleBrevolta.Game.Persistence;

namespace IdleBrevolta.Game.Kitchen;

/// <summary>Refreshes every recipe's price once all saved values are in place.</summary>
public sealed class PricesParticipant : ISaveParticipant
{
    public bool IsPresent => RestaurantsManager.Instance != null;

    public void Apply(SaveGame save) => RestaurantsManager.Instance!.UpdateAllPrices();
}
