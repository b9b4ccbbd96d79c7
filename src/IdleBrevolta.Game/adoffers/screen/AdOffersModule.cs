using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.Visitors;
using IdleBrevolta.Game.Wallet;

namespace IdleBrevolta.Game.AdOffers.Screen;

/// <summary>
/// The ad offers on the game screen: the diamond reward popup the visitors open, and the diamonds flying to the
/// counter for every animated gain.
/// </summary>
public sealed class AdOffersModule : IGameModule
{
    public void BuildOnGameScreen(GameScreen screen)
    {
        screen.Place(GameScreenPart.RewardPopup, s => s.Share<IRewardPopup>(DiamondRewardPopupBuilder.Build(s.Root)));
        screen.Place(GameScreenPart.DiamondFlyIn, s =>
            DiamondFlyInBuilder.Install(s.Root, MainCharacter.Instance ?? throw new InvalidOperationException("The diamonds fly to the wallet."),
                s.DiamondsCounter));
    }
}
