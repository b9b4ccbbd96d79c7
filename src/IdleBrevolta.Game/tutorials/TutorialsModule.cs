using IdleBrevolta.Game.Offline;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Setup;

namespace IdleBrevolta.Game.Tutorials;

/// <summary>The tutorials' manager, shown or passing unseen as the options say, their flags' store, its saved-game step, and whether a tutorial runs, which the offline earnings ask.</summary>
public sealed class TutorialsModule : IGameModule
{
    public void Install(GameSetup setup)
    {
        var tutorials = setup.Ensure<TutorialManager>("Tutorials");
        tutorials.showLessons = setup.Options.ShowTutorials;
        setup.Provide(IdleRewardsController.Tutorials, tutorials);
        setup.SaveSteps.Register(SaveStep.Tutorials, new TutorialsParticipant());
    }
}
