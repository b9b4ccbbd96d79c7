using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Setup;

namespace IdleBrevolta.Game.Tutorials;

/// <summary>The tutorials' flag store and its saved-game step.</summary>
public sealed class TutorialsModule : IGameModule
{
    public void Install(GameSetup setup)
    {
        setup.Ensure<TutorialManager>("Tutorials");
        setup.SaveSteps.Register(SaveStep.Tutorials, new TutorialsParticipant());
    }
}
