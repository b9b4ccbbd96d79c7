using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.Sound;

namespace IdleBrevolta.Game.Options;

/// <summary>Options and sound: the sound manager and the saved language and volumes.</summary>
public sealed class OptionsModule : IGameModule
{
    public void Install(GameSetup setup)
    {
        setup.Ensure<SoundManager>("Sound");
        setup.SaveSteps.Register(SaveStep.Options, new OptionsParticipant());
    }
}
