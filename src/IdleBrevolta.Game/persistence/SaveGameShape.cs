namespace IdleBrevolta.Game.Persistence;

/// <summary>
/// Checks what the JSON form cannot: fixed array lengths, no missing records inside the lists, then the values'
/// ranges (<see cref="SaveGameRanges"/>).
/// </summary>
internal static class SaveGameShape
{
    /// <summary>What is wrong with a decoded record, or null when the game can use it.</summary>
    public static string? FindProblem(SaveGame save)
    {
        if (save.recipeLevels.Length != SaveGame.RecipeCount) return WrongLength(nameof(save.recipeLevels), SaveGame.RecipeCount);
        if (save.recipeTiers.Length != SaveGame.RecipeCount) return WrongLength(nameof(save.recipeTiers), SaveGame.RecipeCount);
        if (save.recipeTimes.Length != SaveGame.RecipeCount) return WrongLength(nameof(save.recipeTimes), SaveGame.RecipeCount);
        if (save.missionCompleteCounters.Length != SaveGame.RarityCount)
            return WrongLength(nameof(save.missionCompleteCounters), SaveGame.RarityCount);
        if (save.upgrades.Contains(null!)) return HasNull(nameof(save.upgrades));
        if (save.chefs.Contains(null!)) return HasNull(nameof(save.chefs));
        if (save.achievements.Contains(null!)) return HasNull(nameof(save.achievements));
        if (save.savedSpecializations.Contains(null!)) return HasNull(nameof(save.savedSpecializations));
        foreach (var mission in save.generatedMissions)
        {
            if (mission is null) return HasNull(nameof(save.generatedMissions));
            if (mission.chefsOnMission.Contains(null!)) return HasNull(nameof(mission.chefsOnMission));
        }
        return SaveGameRanges.FindProblem(save);
    }

    private static string WrongLength(string field, int length) => $"{field} does not hold {length} entries";

    private static string HasNull(string field) => $"{field} holds an empty entry";
}
