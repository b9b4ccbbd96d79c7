using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.StandIns;

namespace IdleBrevolta.Game.Upgrades;

/// <summary>The upgrades and specializations manager, the bonus state the formulas read, and its three saved-game steps.</summary>
public sealed class UpgradesModule : IGameModule
{
    public void Install(GameSetup setup)
    {
        StandIn.Bonuses = setup.Ensure<UpgradesScreenController>("Upgrades");
        setup.SaveSteps.Register(SaveStep.Upgrades, new UpgradesParticipant());
        setup.SaveSteps.Register(SaveStep.Specializations, new SpecializationsParticipant());
        setup.SaveSteps.Register(SaveStep.Bonuses, new BonusesParticipant());
    }
}
