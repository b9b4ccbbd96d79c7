/*
 * Ties the saved language and volumes to the options save step, through a participant registered
 * at install.
 */
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Setup;

namespace IdleBrevolta.Game.Options;

/// <summary>Options: the saved language and volumes.</summary>
public sealed class OptionsModule : IGameModule
{
    public void Install(GameSetup setup)
    {
        setup.SaveSteps.Register(SaveStep.Options, new OptionsParticipant());
    }
}
