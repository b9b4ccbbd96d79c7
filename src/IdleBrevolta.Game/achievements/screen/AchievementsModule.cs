using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.Tutorials;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Achievements.Screen;

/// <summary>
/// The achievements: the long-lived manager that tracks them, their saved-game step, the list the wallet's S key and
/// the bonuses and the achievement lesson read, and the unlock notices on the game screen.
/// </summary>
public sealed class AchievementsModule : IGameModule
{
    public void Install(GameSetup setup)
    {
        var achievements = setup.Ensure<AchievementsScreenController>("Achievements");
        setup.Provide(MainCharacter.Achievements, achievements);
        setup.Provide(TutorialManager.Achievements, new LessonProgress(achievements));
        setup.SaveSteps.Register(SaveStep.Achievements, new AchievementsParticipant());
    }

    public void BuildOnGameScreen(GameScreen screen) =>
        screen.Place(GameScreenPart.Notices, s => AchievementNoticeBuilder.Build(s.Root));

    /// <summary>What the achievement lesson reads: the count unlocked, each unlock, and the list sorted for collect-all.</summary>
    private sealed class LessonProgress(AchievementsScreenController achievements) : IAchievementProgress
    {
        public int UnlockedCount => (int)achievements.GetAmountUnlocked();
        public GameEvent AchievementUnlocked => AchievementsScreenController.AchievementUnlocked;
        public void SortAchievements() => achievements.SortAchievementDisplays();
    }
}
