using IdleBrevolta.Game.Setup;

namespace IdleBrevolta.Game.Sound;

/// <summary>The sound manager, there from the first screen on so that the start-up screens have their music.</summary>
public sealed class SoundModule : IGameModule
{
    public void Install(GameSetup setup) => setup.Ensure<SoundManager>("Sound");
}
