using IdleBrevolta.Game.Economy.Roster;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Persistence.Participants;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Startup;

/// <summary>
/// Starts the game screen as a new game, the saved game's default record, while no saved game is applied: once the
/// kitchen has its recipes the wallet takes the record's amounts, the milestone particles are allowed and every
/// price is computed.
/// </summary>
public sealed class NewGameStart : Behaviour
{
    protected override void OnEnable() => RestaurantsManager.ControllersCreated += Apply;

    protected override void OnDisable() => RestaurantsManager.ControllersCreated -= Apply;

    private static void Apply()
    {
        var record = new SaveGame();
        if (new WalletParticipant() is { IsPresent: true } wallet) wallet.Apply(record);
        var kitchen = RestaurantsManager.Instance;
        if (kitchen == null) return;
        foreach (var controller in kitchen.recipesControllers) controller.EnableParticles();
        kitchen.UpdateAllPrices();
    }
}
