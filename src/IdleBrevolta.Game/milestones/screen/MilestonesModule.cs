using IdleBrevolta.Game.Setup;

namespace IdleBrevolta.Game.Milestones.Screen;

/// <summary>The milestones' boosts popup on the game screen, which the kitchen's boosts button opens.</summary>
public sealed class MilestonesModule : IGameModule
{
    public void BuildOnGameScreen(GameScreen screen) =>
        screen.Place(GameScreenPart.BoostsPopup, s => s.Share(BoostsPanel.Build(s.Root)));
}
