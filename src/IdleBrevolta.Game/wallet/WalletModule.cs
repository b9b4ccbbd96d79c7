using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Setup;

namespace IdleBrevolta.Game.Wallet;

/// <summary>The wallet, on the node tagged as the player, with its saved-game step.</summary>
public sealed class WalletModule : IGameModule
{
    public void Install(GameSetup setup)
    {
        if (MainCharacter.Instance == null)
        {
            var player = setup.Root.AddChild("Player");
            player.Tag = MainCharacter.playerTag;
            player.AddComponent<MainCharacter>();
        }
        setup.SaveSteps.Register(SaveStep.Wallet, new WalletParticipant());
    }
}
