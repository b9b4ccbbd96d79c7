using System.Globalization;
using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Game.Persistence;

/// <summary>
/// Checks the values of a record against what play can reach: finite numbers, amounts and counts not below zero,
/// volumes between 0 and 1, recipe indexes and slots within the kitchen, recipe tiers and levels the kitchen has
/// prices for, dates the clock can reach, enumeration values the game knows, and the per-chef and per-mission lists
/// that loading reads entry by entry as long as their partners. <see cref="Clamp"/> first brings back the values that
/// can be mended without losing the save.
/// </summary>
internal static class SaveGameRanges
{
    /// <summary>The last tier of a recipe (each recipe has ten).</summary>
    public const int MaxTier = 9;

    /// <summary>
    /// The highest recipe level a save may hold. A level price overflows near level 7,500 at the base growth, so play
    /// stays far below; up to here a double still counts every level exactly, so buying one more is one more.
    /// </summary>
    public const double MaxLevel = 1e6;

    /// <summary>The latest date a save may hold; the clock's server time never comes near it, and date arithmetic on it cannot overflow.</summary>
    public static readonly DateTime LatestDate = new(2200, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Brings the values that can be mended back into range: tiers above the last to the last, levels above the
    /// highest to the highest, dates past the latest to never set; a save never stamped with its time stays a save. Calls <paramref name="mended"/> with a line per value.
    /// </summary>
    public static void Clamp(SaveGame s, Action<string> mended)
    {
        for (int i = 0; i < s.recipeTiers.Length; i++)
            if (s.recipeTiers[i] > MaxTier)
            {
                mended($"{nameof(s.recipeTiers)}[{i}] held {s.recipeTiers[i]}, set to {MaxTier}");
                s.recipeTiers[i] = MaxTier;
            }
        for (int i = 0; i < s.recipeLevels.Length; i++)
            if (s.recipeLevels[i] > MaxLevel)
            {
                mended($"{nameof(s.recipeLevels)}[{i}] held {Text(s.recipeLevels[i])}, set to {Text(MaxLevel)}");
                s.recipeLevels[i] = MaxLevel;
            }
        s.lastAccess = Date(s.lastAccess, nameof(s.lastAccess), mended);
        if (!ServerDate.IsSet(s.lastAccess))
            mended($"{nameof(s.lastAccess)} holds {s.lastAccess:yyyy-MM-dd}, never set: the save is kept and the time away is not counted");
        s.lastLoginBonusDate = Date(s.lastLoginBonusDate, nameof(s.lastLoginBonusDate), mended);
        s.lastAdChestCollectedTimestamp = Date(s.lastAdChestCollectedTimestamp, nameof(s.lastAdChestCollectedTimestamp), mended);
        s.lastLegendaryMissionTimestamp = Date(s.lastLegendaryMissionTimestamp, nameof(s.lastLegendaryMissionTimestamp), mended);
        s.lastFranchiseOpenedAt = Date(s.lastFranchiseOpenedAt, nameof(s.lastFranchiseOpenedAt), mended);
        for (int i = 0; i < s.missionsGeneratedTimestamp.Count; i++)
            s.missionsGeneratedTimestamp[i] = Date(s.missionsGeneratedTimestamp[i], nameof(s.missionsGeneratedTimestamp), mended);
        KeepNewest(s.incomeLastHour, SaveGame.IncomeHourSamples, nameof(s.incomeLastHour), mended);
        KeepNewest(s.incomeLastDay, SaveGame.IncomeDaySamples, nameof(s.incomeLastDay), mended);
        KeepNewest(s.incomeLastWeek, SaveGame.IncomeWeekSamples, nameof(s.incomeLastWeek), mended);
        KeepSources(s.diamondsEarnedBySource, nameof(s.diamondsEarnedBySource), mended);
        KeepSources(s.diamondsSpentBySource, nameof(s.diamondsSpentBySource), mended);
    }

    /// <summary>A total per diamond source: entries past the last source are dropped.</summary>
    private static void KeepSources(List<double> totals, string field, Action<string> mended)
    {
        if (totals.Count <= SaveGame.DiamondSourceCount) return;
        mended($"{field} held {totals.Count} entries, kept the first {SaveGame.DiamondSourceCount}");
        totals.RemoveRange(SaveGame.DiamondSourceCount, totals.Count - SaveGame.DiamondSourceCount);
    }

    /// <summary>An income history never holds more than its bound: the oldest entries past it are dropped.</summary>
    private static void KeepNewest(List<double> history, int bound, string field, Action<string> mended)
    {
        if (history.Count <= bound) return;
        mended($"{field} held {history.Count} entries, kept the newest {bound}");
        history.RemoveRange(0, history.Count - bound);
    }

    private static DateTime Date(DateTime value, string field, Action<string> mended)
    {
        if (value <= LatestDate) return value;
        mended($"{field} held {value:yyyy-MM-dd HH:mm:ss}, past {LatestDate:yyyy-MM-dd}, set to never");
        return default;
    }

    /// <summary>Working slots per recipe.</summary>
    private const int SlotCount = 3;

    /// <summary>
    /// These sizes serve as exclusive upper bounds in Enumeration and Index, which fits
    /// enumerations numbered from 0 without gaps. A value added at the end widens the accepted
    /// range by itself; a gap or a custom number would make size and range disagree.
    /// </summary>
    private static readonly int RarityCount = Enum.GetValues<ERarity>().Length;
    private static readonly int RecipesCount = Enum.GetValues<ERecipes>().Length;
    private static readonly int RewardTypeCount = Enum.GetValues<EMissionRewardType>().Length;
    private static readonly int AchievementTypeCount = Enum.GetValues<EAchievementType>().Length;
    private static readonly int SpecializationTypeCount = Enum.GetValues<ESpecializationType>().Length;

    /// <summary>The first value out of range, named by its field, or null.</summary>
    public static string? FindProblem(SaveGame s) =>
        Between(s.sfxVolume, 0, 1, nameof(s.sfxVolume)) ?? Between(s.musicVolume, 0, 1, nameof(s.musicVolume)) ??
        Amount(s.money, nameof(s.money)) ?? Amount(s.diamonds, nameof(s.diamonds)) ?? Amount(s.reputation, nameof(s.reputation)) ??
        Amount(s.allTimeMoney, nameof(s.allTimeMoney)) ?? Amount(s.currentFranchiseMoney, nameof(s.currentFranchiseMoney)) ??
        Amount(s.currentFranchiseOriginalRep, nameof(s.currentFranchiseOriginalRep)) ?? Amount(s.halloweenPoints, nameof(s.halloweenPoints)) ??
        Amount(s.timeSpentResearching, nameof(s.timeSpentResearching)) ??
        Each(s.recipeLevels, v => Between(v, 0, MaxLevel, nameof(s.recipeLevels))) ??
        Each(s.recipeTiers, v => Between(v, 0, MaxTier, nameof(s.recipeTiers))) ??
        Dates(s) ??
        Each(s.recipeTimes, v => Amount(v, nameof(s.recipeTimes))) ??
        Index(s.researchingRecipeIndex, SaveGame.RecipeCount, nameof(s.researchingRecipeIndex)) ??
        Count(s.dailyLoginStreak, nameof(s.dailyLoginStreak)) ?? Count(s.totalDaysLoggedIn, nameof(s.totalDaysLoggedIn)) ??
        Count(s.adsWatched, nameof(s.adsWatched)) ?? Count(s.speedBoostItemLevel, nameof(s.speedBoostItemLevel)) ??
        Count(s.productionBoostItemLevel, nameof(s.productionBoostItemLevel)) ?? Count(s.resetCounter, nameof(s.resetCounter)) ??
        Count(s.roachesKilled, nameof(s.roachesKilled)) ?? Count(s.cartsStopped, nameof(s.cartsStopped)) ??
        Count(s.specializationTierUnlocked, nameof(s.specializationTierUnlocked)) ??
        Each(s.missionCompleteCounters, v => Count(v, nameof(s.missionCompleteCounters))) ??
        Chefs(s) ?? Missions(s) ?? Statistics(s) ??
        Each(s.upgrades, u => Amount(u.upgradeBonus, "upgrades.upgradeBonus") ?? Amount(u.cost, "upgrades.cost") ??
                              Enumeration(u.recipeIndex, RecipesCount, "upgrades.recipeIndex")) ??
        Each(s.achievements, a => Enumeration(a.achievementType, AchievementTypeCount, "achievements.achievementType") ??
                                  Index(a.recipeIndex, RecipesCount, "achievements.recipeIndex") ??
                                  Amount(a.milestone, "achievements.milestone") ?? Amount(a.diamondBonus, "achievements.diamondBonus")) ??
        Each(s.savedSpecializations, p => Enumeration(p.specType, SpecializationTypeCount, "savedSpecializations.specType") ??
                                          Amount(p.baseCost, "savedSpecializations.baseCost") ?? Finite(p.baseEffect, "savedSpecializations.baseEffect") ??
                                          Index(p.recipeIndex, RecipesCount, "savedSpecializations.recipeIndex") ??
                                          Count(p.level, "savedSpecializations.level") ?? Count(p.maxLevel, "savedSpecializations.maxLevel") ??
                                          Count(p.tier, "savedSpecializations.tier"));

    private static string? Dates(SaveGame s) =>
        Each([s.lastAccess, s.lastLoginBonusDate, s.lastAdChestCollectedTimestamp, s.lastLegendaryMissionTimestamp, s.lastFranchiseOpenedAt,
              .. s.missionsGeneratedTimestamp],
            d => d <= LatestDate ? null : $"a date holds {d:yyyy-MM-dd}, past {LatestDate:yyyy-MM-dd}");

    private static string? Statistics(SaveGame s) =>
        Each(s.incomeLastHour, v => Amount(v, nameof(s.incomeLastHour))) ?? Each(s.incomeLastDay, v => Amount(v, nameof(s.incomeLastDay))) ??
        Each(s.incomeLastWeek, v => Amount(v, nameof(s.incomeLastWeek))) ?? Count(s.incomeMinutesSampled, nameof(s.incomeMinutesSampled)) ??
        Amount(s.dishesSold, nameof(s.dishesSold)) ?? Amount(s.secondsPlayedOnline, nameof(s.secondsPlayedOnline)) ??
        Amount(s.secondsAway, nameof(s.secondsAway)) ??
        Each(s.diamondsEarnedBySource, v => Amount(v, nameof(s.diamondsEarnedBySource))) ??
        Each(s.diamondsSpentBySource, v => Amount(v, nameof(s.diamondsSpentBySource)));

    /// <summary>
    /// Lengths come first, because the per-entry checks further down say nothing about whether
    /// entry i of one list has a partner in the others.
    /// </summary>
    private static string? Chefs(SaveGame s)
    {
        int chefs = s.chefs.Count;
        if (s.chefsRecipeAllocated.Count != chefs) return NotParallel(nameof(s.chefsRecipeAllocated), nameof(s.chefs));
        if (s.chefsLevel.Count != chefs) return NotParallel(nameof(s.chefsLevel), nameof(s.chefs));
        if (s.chefsExp.Count != chefs) return NotParallel(nameof(s.chefsExp), nameof(s.chefs));
        // Only a longer list is refused here, unlike the three above: with 4 chefs, 2 slot entries
        // pass and 5 fail. The same holds for onMissionChefState.
        if (s.chefsSlotAllocated.Count > chefs) return Longer(nameof(s.chefsSlotAllocated), nameof(s.chefs));
        if (s.onMissionChefState.Count > chefs) return Longer(nameof(s.onMissionChefState), nameof(s.chefs));
        // The recipe and the slot may be -1 for none, so with SlotCount 3 a slot passes from -1 to
        // 2.
        return Each(s.chefs, Chef) ??
               Each(s.chefsRecipeAllocated, v => Index(v, SaveGame.RecipeCount, nameof(s.chefsRecipeAllocated))) ??
               Each(s.chefsSlotAllocated, v => Index(v, SlotCount, nameof(s.chefsSlotAllocated))) ??
               Each(s.chefsLevel, v => Count(v, nameof(s.chefsLevel))) ?? Each(s.chefsExp, v => Count(v, nameof(s.chefsExp))) ??
               Each(s.onMissionChefState, v => v >= -1 ? null : $"{nameof(s.onMissionChefState)} holds {v}, not -1 nor a mission");
    }

    private static string? Missions(SaveGame s)
    {
        int missions = s.generatedMissions.Count;
        if (s.elapsedMissionTimes.Count != missions) return NotParallel(nameof(s.elapsedMissionTimes), nameof(s.generatedMissions));
        // An empty timestamp list is accepted beside any number of missions, but a partly filled
        // one is not: for 3 missions, 0 or 3 entries pass and 2 fail.
        if (s.missionsGeneratedTimestamp.Count != 0 && s.missionsGeneratedTimestamp.Count != missions)
            return NotParallel(nameof(s.missionsGeneratedTimestamp), nameof(s.generatedMissions));
        // The five chef categories are separate fields, gathered into one sequence so that a
        // single check covers them; the message therefore does not tell which of the five failed.
        return Each(s.elapsedMissionTimes, v => Amount(v, nameof(s.elapsedMissionTimes))) ??
               Each(s.generatedMissions, m =>
                   Each([m.chefCategory1, m.chefCategory2, m.chefCategory3, m.chefCategory4, m.chefCategory5],
                       c => Enumeration(c, RecipesCount, "generatedMissions.chefCategory")) ??
                   Enumeration(m.rewardType, RewardTypeCount, "generatedMissions.rewardType") ??
                   Enumeration(m.rarity, RarityCount, "generatedMissions.rarity") ??
                   Amount(m.duration, "generatedMissions.duration") ?? Each(m.chefsOnMission, Chef));
    }

    /// <summary>
    /// Used for the roster and for the chefs inside a mission, so a message naming "chefs.rarity"
    /// can come from either.
    /// </summary>
    private static string? Chef(SavedChef c) =>
        Enumeration(c.rarity, RarityCount, "chefs.rarity") ?? Enumeration(c.bonusCategory, RecipesCount, "chefs.bonusCategory");

    /// <summary>
    /// Stops at the first entry with a problem and returns its message without a position; an empty
    /// sequence passes.
    /// </summary>
    private static string? Each<T>(IEnumerable<T> values, Func<T, string?> check)
    {
        foreach (var value in values)
            if (check(value) is { } problem) return problem;
        return null;
    }

    private static string? Finite(double value, string field) => double.IsFinite(value) ? null : $"{field} holds {Text(value)}, not a finite number";

    /// <summary>
    /// Finite has to run first: positive infinity would pass the comparison with zero, and NaN
    /// would be reported as below zero. Both can arrive from the file, since the JSON options allow
    /// named floating-point literals. Zero itself passes.
    /// </summary>
    private static string? Amount(double value, string field) =>
        Finite(value, field) ?? (value >= 0 ? null : $"{field} holds {Text(value)}, below zero");

    /// <summary>
    /// Both ends are included: with 0 to 1, the value 1 passes and 1.5 gives "holds 1.5, outside 0
    /// to 1".
    /// </summary>
    private static string? Between(double value, double min, double max, string field) =>
        Finite(value, field) ?? (value >= min && value <= max ? null : $"{field} holds {Text(value)}, outside {Text(min)} to {Text(max)}");

    /// <summary>
    /// The invariant culture keeps the decimal point the same in messages whatever the player's
    /// regional settings.
    /// </summary>
    private static string Text(double value) => value.ToString(CultureInfo.InvariantCulture);

    private static string? Count(int value, string field) => value >= 0 ? null : $"{field} holds {value}, below zero";

    /// <summary>An index into a table of <paramref name="count"/> entries, or -1 for none.</summary>
    private static string? Index(int value, int count, string field) =>
        value >= -1 && value < count ? null : $"{field} holds {value}, not -1 nor an index below {count}";

    /// <summary>
    /// Unlike Index, this refuses -1, because an enumeration field has no "none": with a count of
    /// 4, only 0 to 3 pass.
    /// </summary>
    private static string? Enumeration(int value, int count, string field) =>
        value >= 0 && value < count ? null : $"{field} holds {value}, not a known value";

    private static string NotParallel(string field, string partner) => $"{field} does not hold one entry per entry of {partner}";

    private static string Longer(string field, string partner) => $"{field} holds more entries than {partner}";
}
