using IdleBrevolta.Game.Offline;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Setup;

namespace IdleBrevolta.Game.Tutorials;

/// <summary>The tutorials' flag store, its saved-game step, and whether a tutorial runs, which the offline earnings ask.</summary>
public sealed class TutorialsModule : IGameModule
{
    public void Install(GameSetup setup)
    {
        setup.Provide(IdleRewardsController.Tutorials, setup.Ensure<TutorialManager>("Tutorials"));
        setup.SaveSteps.Register(SaveStep.Tutorials, new TutorialsParticipant());
    }
}
