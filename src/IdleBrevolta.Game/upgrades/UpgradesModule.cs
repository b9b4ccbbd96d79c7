using IdleBrevolta.Game.Franchise;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Offline;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.Wallet;

namespace IdleBrevolta.Game.Upgrades;

/// <summary>
/// The upgrades and specializations manager, its three saved-game steps, and the bonus state it provides to the
/// kitchen's formulas, the franchise, the offline earnings and the wallet's specialization tier.
/// </summary>
public sealed class UpgradesModule : IGameModule
{
    public void Install(GameSetup setup)
    {
        var upgrades = setup.Ensure<UpgradesScreenController>("Upgrades");
        setup.Provide(RecipeUtils.Bonuses, upgrades);
        setup.Provide(FranchiseOperations.Bonuses, upgrades);
        setup.Provide(IdleRewardsController.Bonuses, upgrades);
        setup.Provide(MainCharacter.SpecializationTiers, upgrades);
        setup.SaveSteps.Register(SaveStep.Upgrades, new UpgradesParticipant());
        setup.SaveSteps.Register(SaveStep.Specializations, new SpecializationsParticipant());
        setup.SaveSteps.Register(SaveStep.Bonuses, new BonusesParticipant());
    }
}
