using IdleBrevolta.Game.Setup;

namespace IdleBrevolta.Game.Visitors;

/// <summary>The visitors crossing the kitchen floor, whose taps open the reward popup the ad offers place before them.</summary>
public sealed class VisitorsModule : IGameModule
{
    public void BuildOnGameScreen(GameScreen screen) =>
        screen.Place(GameScreenPart.Visitors, s => VisitorsBuilder.Build(s.Kitchen, s.Shared<IRewardPopup>()));
}
