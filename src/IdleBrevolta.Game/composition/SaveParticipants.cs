/*
 * Fills the step table of a new SaveGameManager with one participant per listed SaveStep;
 * GameManagers.EnsureCreated calls it only when it creates that manager, just before adding
 * SavedGameLoading.
 */
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Offline;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Wallet;

namespace IdleBrevolta.Game.Composition;

/// <summary>The saved-game steps of the managers the game has, registered under their step names.</summary>
public static class SaveParticipants
{
    /// <summary>
    /// EnsureCreated adds IdleRewardsController and BoostItemLevels after this call, so a
    /// participant's constructor must not count on either instance existing yet.
    /// </summary>
    public static void RegisterAll(SaveSteps steps)
    {
        steps.Register(SaveStep.Wallet, new WalletParticipant());
        steps.Register(SaveStep.Recipes, new RecipesParticipant());
        steps.Register(SaveStep.Franchise, new FranchiseParticipant());
        steps.Register(SaveStep.BoostItems, new BoostItemsParticipant());
        steps.Register(SaveStep.ResetCounter, new ResetCounterParticipant());
        steps.Register(SaveStep.FranchiseStart, new FranchiseStartParticipant());
        steps.Register(SaveStep.OfflineEarnings, new OfflineEarningsParticipant());
        steps.Register(SaveStep.Prices, new PricesParticipant());
    }
}
