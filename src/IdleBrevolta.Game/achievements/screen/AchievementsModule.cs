using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.Wallet;

namespace IdleBrevolta.Game.Achievements.Screen;

/// <summary>
/// The achievements: the long-lived manager that tracks them, their saved-game step, the list the wallet's S key and
/// the bonuses read, and the unlock notices on the game screen.
/// </summary>
public sealed class AchievementsModule : IGameModule
{
    public void Install(GameSetup setup)
    {
        var achievements = setup.Ensure<AchievementsScreenController>("Achievements");
        setup.Provide(MainCharacter.Achievements, achievements);
        setup.SaveSteps.Register(SaveStep.Achievements, new AchievementsParticipant());
    }

    public void BuildOnGameScreen(GameScreen screen) =>
        screen.Place(GameScreenPart.Notices, s => AchievementNoticeBuilder.Build(s.Root));
}
