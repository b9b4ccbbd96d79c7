using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Setup;

namespace IdleBrevolta.Game.Wallet;

/// <summary>The wallet and the franchise bookkeeping it keeps, with their saved-game steps.</summary>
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
        setup.SaveSteps.Register(SaveStep.Franchise, new FranchiseParticipant());
        setup.SaveSteps.Register(SaveStep.ResetCounter, new ResetCounterParticipant());
        setup.SaveSteps.Register(SaveStep.FranchiseStart, new FranchiseStartParticipant());
    }
}
