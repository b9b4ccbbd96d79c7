/*
 * Builds the sample records that the persistence tests save, load, spoil and compare. Rich makes a
 * new, fully filled SaveGame on each call, so a test may change its record freely and call Rich
 * again for the expected values. AsStoredInFormatOne starts from Rich and sets the later fields
 * back, to match the stored format 1 file. Changing a value here can therefore break the
 * comparison with that file as well as the tests that use the record's numbers.
 */
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Persistence;

namespace IdleBrevolta.Tests.Persistence;

/// <summary>Saved games for the tests.</summary>
internal static class SaveGames
{
    /// <summary>
    /// Every field, and every field of the first record in each list, away from a new game's value. The stored
    /// sample file of format 1 holds this record as it was before the fields added since (<see cref="AsStoredInFormatOne"/>).
    /// </summary>
    public static SaveGame Rich()
    {
        // Both chefs are used again below. The second one stands in the chef list and on the
        // mission as the same object, so changing it in one place changes it in the other until
        // the record is saved and loaded. Its accented name shows whether text survives encoding.
        var chef = new SavedChef { name = "Chef Ana", iconName = "chef_ana", bonusCategory = 3, rarity = 4, globalBonus = 7 };
        var other = new SavedChef { name = "Chef Léo", iconName = "chef_leo", bonusCategory = 10, rarity = 5, globalBonus = 2 };
        // The values must pass the range checks on loading, or each test that reads the record
        // back fails. Lists about chefs run in parallel: entry 1 of the recipe, slot, level and
        // experience lists belongs to the second chef, so a third chef needs a further entry in
        // them. The last access must stay in 2019 or later, since an earlier record counts as no
        // save. Long fractions such as 1.2345678901234567e200 and 3.3333333f show any loss of
        // precision.
        return new SaveGame
        {
            currentLanguage = "pt_br",
            sfxVolume = 0.1f,
            musicVolume = 0.7333333f,
            money = 1.2345678901234567e200,
            diamonds = 999,
            recipeLevels = [1, 25, 50, 100, 150, 200, 300, 400, 1e6, 2.5],
            recipeTiers = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9],
            recipeTimes = [0.5f, 1.25f, 0.1f, 3.3333333f, 7f, 0, 0, 1e-7f, 12.75f, 9.999f],
            tutorialsCleared = [true, false, true, true, false, false, true, false, true, true, false, true],
            upgrades =
            [
                new SavedUpgrade { name = "Burger Profit x3", upgradeBonus = 3, cost = 2.5e12, recipeIndex = 1 },
                new SavedUpgrade { name = "Global Profit x2", upgradeBonus = 2, cost = 1e30, recipeIndex = 10 },
            ],
            timeSpentResearching = 42.5f,
            researchingRecipeIndex = 6,
            chefs = [chef, other],
            chefsRecipeAllocated = [3, -1],
            chefsSlotAllocated = [2, -1],
            chefsLevel = [5, 1],
            chefsExp = [120, 3],
            achievements =
            [
                new SavedAchievement
                {
                    name = "Millionaire", lockedDescription = "Earn |", description = "Earned |", recipeIndex = -1,
                    achievementType = 2, milestone = 1e6, diamondBonus = 10, iconName = "ach_money", unlocked = true, bonusCollected = true,
                },
            ],
            lastAccess = new DateTime(2020, 3, 7, 23, 59, 58),
            lastLoginBonusDate = new DateTime(2020, 3, 6, 8, 0, 1),
            dailyLoginStreak = 4,
            lastAdChestCollectedTimestamp = new DateTime(2020, 3, 7, 12, 30, 0),
            totalDaysLoggedIn = 31,
            adsWatched = 12,
            reputation = 3.5e9,
            allTimeMoney = 2e201,
            speedBoostItemLevel = 3,
            productionBoostItemLevel = 2,
            savedSpecializations =
            [
                new SavedSpecialization
                {
                    // The numbers in this entry all differ, so two fields swapped on the way to
                    // the file and back would show up in a comparison.
                    name = "Offline Master", description = "Offline earnings +#%", baseCost = 1e10, costMultiplierCategory = "2n",
                    specType = 5, iconName = "spec_offline", baseEffect = 0.5, recipeIndex = -1, level = 3, maxLevel = 10, tier = 1,
                },
            ],
            resetCounter = 5,
            currentFranchiseMoney = 7.77e150,
            currentFranchiseOriginalRep = 1.5e9,
            roachesKilled = 17,
            cartsStopped = 9,
            generatedMissions =
            [
                new SavedMission
                {
                    // The running times and creation dates of missions are kept in lists of their
                    // own further down, with one entry for this one mission.
                    name = "Pizza Festival", chefCategory1 = 3, chefCategory2 = 1, chefCategory3 = 11, chefCategory4 = 11,
                    chefCategory5 = 11, rewardType = 2, rewardAmount = "Chef Léo", duration = 3600, rarity = 3,
                    isRunning = true, isCompleted = true, rewardCollected = true, chefsOnMission = [other],
                },
            ],
            elapsedMissionTimes = [1234.5],
            onMissionChefState = [-1, 0],
            missionsGeneratedTimestamp = [new DateTime(2020, 3, 7, 10, 0, 0)],
            lastLegendaryMissionTimestamp = new DateTime(2020, 2, 29, 0, 0, 0),
            missionCompleteCounters = [10, 8, 6, 4, 2, 1],
            lastFranchiseOpenedAt = new DateTime(2020, 1, 1, 0, 0, 0),
            specializationTierUnlocked = 2,
            halloweenPoints = 66.6,
            buyAmountIndex = 3,
            incomeLastHour = [12.5, 40, 1e15],
            incomeLastDay = [33.25],
            incomeLastWeek = [7],
            incomeMinutesSampled = 123,
            dishesSold = 4567,
            secondsPlayedOnline = 7200.5,
            secondsAway = 86400,
            diamondsEarnedBySource = [3, 250, 1200, 40, 75],
            diamondsSpentBySource = [0, 0, 0, 20, 0, 35, 600],
            numberNotation = 2,
            showPayback = true,
            reduceMotion = true,
        };
    }

    /// <summary>The rich record as the stored sample of format 1 holds it: the fields added since at their defaults.</summary>
    public static SaveGame AsStoredInFormatOne()
    {
        // A field added to SaveGame later has to be filled in Rich and set back here, because the
        // stored file does not contain it and the comparison would report it as a difference.
        var save = Rich();
        save.buyAmountIndex = 0;
        // The income and diamond lists go back to empty lists, not to null: that is what a load
        // gives when the file has no such field.
        save.incomeLastHour = [];
        save.incomeLastDay = [];
        save.incomeLastWeek = [];
        save.incomeMinutesSampled = 0;
        save.dishesSold = 0;
        save.secondsPlayedOnline = 0;
        save.secondsAway = 0;
        save.diamondsEarnedBySource = [];
        save.diamondsSpentBySource = [];
        save.numberNotation = 0;
        save.showPayback = false;
        save.reduceMotion = false;
        return save;
    }
}
