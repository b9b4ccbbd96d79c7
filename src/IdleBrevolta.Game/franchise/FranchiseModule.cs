using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.Shop.Items;

namespace IdleBrevolta.Game.Franchise;

/// <summary>
/// The franchise bookkeeping the wallet keeps (money totals, resets, when the franchise began), its saved-game steps
/// and the shop's free-reputation effect.
/// </summary>
public sealed class FranchiseModule : IGameModule
{
    public void Install(GameSetup setup)
    {
        setup.SaveSteps.Register(SaveStep.Franchise, new FranchiseParticipant());
        setup.SaveSteps.Register(SaveStep.ResetCounter, new ResetCounterParticipant());
        setup.SaveSteps.Register(SaveStep.FranchiseStart, new FranchiseStartParticipant());
        ShopItemEffects.Register(nameof(ReputationReset), () => new ReputationReset());
    }
}
