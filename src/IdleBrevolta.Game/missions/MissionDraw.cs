using IdleBrevolta.Game.Data;
using IdleBrevolta.Platform.Services;

namespace IdleBrevolta.Game.Missions;

/// <summary>
/// Draws missions for the board: a rarity by the weights, then a mission of that rarity uniformly. A board entry is
/// drawn again until it has a name, is not on the board yet and, if LEGENDARY, a legendary may come. The redraws are
/// bounded: after <see cref="maxDraws"/> misses the entry is picked uniformly among the missions that qualify, and
/// when none qualifies there is no entry at all (a table too small for the board), so the game never hangs.
/// </summary>
public static class MissionDraw
{
    public const int maxDraws = 1000;

    /// <summary>One draw: a mission of the rolled rarity, or null when the table has none of it.</summary>
    public static Mission? RandomizeMission(IRandomSource random, IReadOnlyList<List<Mission>> missionsByRarity)
    {
        var rarity = MissionRules.RarityForRoll(random.Range(0, MissionRules.RollTotal));
        var pool = (int)rarity < missionsByRarity.Count ? missionsByRarity[(int)rarity] : null;
        if (pool is not { Count: > 0 }) return null;
        return pool[random.Range(0, pool.Count)];
    }

    /// <summary>
    /// A fresh copy of a mission for the board, its flags cleared; null when no mission of the table qualifies
    /// (<paramref name="why"/> says so).
    /// </summary>
    /// <param name="board">the missions the new one must differ from, by name</param>
    public static Mission? GenerateUniqueMission(IRandomSource random, IReadOnlyList<List<Mission>> missionsByRarity,
        IEnumerable<Mission> board, bool legendaryAllowed, out string? why)
    {
        var taken = new HashSet<string>(board.Select(m => m.name));
        bool Qualifies(Mission? m) =>
            m is { name.Length: > 0 } && !taken.Contains(m.name) && (m.rarity != ERarity.LEGENDARY || legendaryAllowed);

        var candidates = missionsByRarity.SelectMany(pool => pool)
            .Where(m => Qualifies(m) && IsDrawn(m.rarity)).ToList();
        if (candidates.Count == 0)
        {
            why = $"no mission of the table can join the board: {taken.Count} on it, legendary {(legendaryAllowed ? "allowed" : "not allowed")}";
            return null;
        }
        why = null;
        for (int i = 0; i < maxDraws; i++)
            if (RandomizeMission(random, missionsByRarity) is { } drawn && Qualifies(drawn)) return Fresh(drawn);
        return Fresh(candidates[random.Range(0, candidates.Count)]);
    }

    /// <summary>The rarities a roll can give.</summary>
    public static bool IsDrawn(ERarity rarity) => rarity is ERarity.COMMON or ERarity.UNCOMMON or ERarity.RARE or ERarity.LEGENDARY;

    /// <summary>The board keeps its own copy, so its state never reaches the table's record.</summary>
    public static Mission Fresh(Mission template) => new()
    {
        name = template.name,
        chefCategory1 = template.chefCategory1, chefCategory2 = template.chefCategory2, chefCategory3 = template.chefCategory3,
        chefCategory4 = template.chefCategory4, chefCategory5 = template.chefCategory5,
        rewardType = template.rewardType, rewardAmount = template.rewardAmount, duration = template.duration,
        rarity = template.rarity,
    };
}
