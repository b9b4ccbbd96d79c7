using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Options;

/// <summary>Options: the saved language and volumes, and the host's social page addresses the options screen opens.</summary>
public sealed class OptionsModule : IGameModule
{
    private static readonly WorldLocal<GameOptions> hostOptions = new();

    /// <summary>The options the host started <paramref name="world"/>'s game with; null before the game is set up.</summary>
    public static GameOptions? HostOptions(World world) => hostOptions.Of(world);

    public void Install(GameSetup setup)
    {
        hostOptions.Set(setup.Root.World, setup.Options);
        setup.SaveSteps.Register(SaveStep.Options, new OptionsParticipant());
    }
}
