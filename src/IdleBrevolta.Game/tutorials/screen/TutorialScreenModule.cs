using IdleBrevolta.Game.Setup;

namespace IdleBrevolta.Game.Tutorials.Screen;

/// <summary>The lessons on the game screen: their overlay over everything, and what they read of the screens.</summary>
public sealed class TutorialScreenModule : IGameModule
{
    public void Install(GameSetup setup) => setup.Provide(TutorialManager.Screens, new TutorialScreens());

    public void BuildOnGameScreen(GameScreen screen) => screen.Place(GameScreenPart.Tutorials, s => TutorialOverlayBuilder.Build(s.Root));
}
