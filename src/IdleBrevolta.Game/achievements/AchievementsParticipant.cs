using IdleBrevolta.Game.Persistence;

namespace IdleBrevolta.Game.Achievements;

/// <summary>
/// The achievements in the saved game: every record with its state, in the list's order. The manager reads them
/// back itself, once per run, as soon as both the saved game and the table are read.
/// </summary>
public sealed class AchievementsParticipant : ISaveParticipant
{
    public bool IsPresent => AchievementsScreenController.Instance != null;

    public void Collect(SaveGame save)
    {
        var achievements = AchievementsScreenController.Instance!;
        // Before the rows exist the record keeps what it was loaded with.
        if (achievements.displays.Count == 0) return;
        save.achievements = achievements.GetAchievementsState().ConvertAll(AchievementRules.ToSaved);
    }
}
