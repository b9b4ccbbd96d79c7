/*
 * Times a full write and a full read of one large save against a real temporary folder. Setup
 * builds the save in memory and writes it once, and both benchmarks then share the same folder,
 * file and save. The save's contents come only from constants and loop indices, so each run
 * encodes the same data and results can be compared. Cleanup removes the folder with whatever was
 * written.
 */
using BenchmarkDotNet.Attributes;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Platform.Services;

namespace IdleBrevolta.Bench;

/// <summary>
/// Saving and loading a late-game save on disk: encode and write (with the atomic replace and its flushes), and
/// read and decode, as the game does on going to the background and at start-up.
/// </summary>
[MemoryDiagnoser]
public class SaveGameBenchmarks
{
    private string folder = null!;
    private SaveGameFile file = null!;
    private SaveGame save = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("ib-bench-save-").FullName;
        file = new SaveGameFile(new DiskFileStore(folder), new SilentLog());
        save = LateGame();
        // The read benchmark needs a file on disk before its first call. It cannot count on the
        // write benchmark for that, since BenchmarkDotNet runs setup separately for each
        // benchmark.
        file.Write(save);
        // The leading slashes mark the line as a remark in BenchmarkDotNet's output, apart from
        // its measurements.
        Console.WriteLine($"// late-game save: {new FileInfo(Path.Combine(folder, SaveGameFile.FileName)).Length} bytes");
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Returning the result lets BenchmarkDotNet consume it, so the work cannot be optimised away.
    /// </summary>
    [Benchmark(Description = "encode and write")]
    public string? EncodeAndWrite() => file.Write(save);

    [Benchmark(Description = "read and decode")]
    public SaveGame? ReadAndDecode() => file.Read().Save;

    /// <summary>Hundreds of chefs and achievements, every upgrade and specialization, a full mission board.</summary>
    private static SaveGame LateGame()
    {
        var save = new SaveGame
        {
            currentLanguage = "pt_br",
            money = 4.2e150,
            diamonds = 12_345,
            reputation = 8.8e40,
            allTimeMoney = 9.9e160,
            resetCounter = 40,
            researchingRecipeIndex = 9,
            timeSpentResearching = 1234.5f,
            lastAccess = new DateTime(2020, 3, 7, 12, 0, 0),
            lastLoginBonusDate = new DateTime(2020, 3, 7, 8, 0, 0),
            specializationTierUnlocked = 4,
        };
        for (int r = 0; r < SaveGame.RecipeCount; r++)
        {
            save.recipeLevels[r] = 1000 + r * 250;
            save.recipeTiers[r] = 9;
            save.recipeTimes[r] = r * 0.37f;
        }
        for (int t = 0; t < 12; t++) save.tutorialsCleared.Add(true);
        for (int u = 0; u < 120; u++)
            save.upgrades.Add(new SavedUpgrade { name = $"Upgrade {u} Profit x3", upgradeBonus = 3, cost = Math.Pow(10, 6 + u), recipeIndex = u % 11 });
        // The chef lists run in parallel: entry c of each describes chef c, so every pass must add
        // exactly one item to each.
        for (int c = 0; c < 400; c++)
        {
            save.chefs.Add(new SavedChef { name = $"Chef {c}", iconName = $"chef_{c % 40}", bonusCategory = c % 13, rarity = c % 6, globalBonus = c % 5 });
            // The first 30 chefs fill ten recipes with three slots each, and -1 means unallocated.
            // Chef 7 gets recipe 2, slot 1.
            save.chefsRecipeAllocated.Add(c < 30 ? c / 3 : -1);
            save.chefsSlotAllocated.Add(c < 30 ? c % 3 : -1);
            save.chefsLevel.Add(1 + c % 25);
            save.chefsExp.Add(c * 17);
            // Chefs 30 to 59 go three to a mission, so chef 34 is on mission 1. The range must
            // match the GetRange call below, which gives mission 1 chefs 33 to 35.
            save.onMissionChefState.Add(c is >= 30 and < 60 ? (c - 30) / 3 : -1);
        }
        // Multiples of 4 are even, so an achievement with its bonus collected is also unlocked.
        for (int a = 0; a < 200; a++)
            save.achievements.Add(new SavedAchievement
            {
                name = $"Achievement {a}", lockedDescription = "Reach | to unlock", description = "Reached |", recipeIndex = a % 10,
                achievementType = a % 14, milestone = Math.Pow(10, a % 300), diamondBonus = 10, iconName = $"ach_{a % 20}",
                unlocked = a % 2 == 0, bonusCollected = a % 4 == 0,
            });
        // Seven specializations to a tier: s / 7 gives tiers 0 to 3.
        for (int s = 0; s < 28; s++)
            save.savedSpecializations.Add(new SavedSpecialization
            {
                name = $"Specialization {s}", description = "Profit of # +@%", baseCost = Math.Pow(10, s), costMultiplierCategory = "2n",
                specType = s, iconName = $"spec_{s}", baseEffect = 0.1, recipeIndex = s % 10, level = s, maxLevel = 50, tier = s / 7,
            });
        // Runs after the chefs are added, because mission 9 takes chefs 57 to 59 from that list.
        for (int m = 0; m < 10; m++)
        {
            save.generatedMissions.Add(new SavedMission
            {
                name = $"Mission {m}", chefCategory1 = m % 10, chefCategory2 = 1, chefCategory3 = 2, chefCategory4 = 11, chefCategory5 = 11,
                rewardType = m % 4, rewardAmount = "3600", duration = 7200, rarity = m % 6, isRunning = m < 5,
                chefsOnMission = save.chefs.GetRange(30 + m * 3, 3),
            });
            save.elapsedMissionTimes.Add(m * 100.5);
            save.missionsGeneratedTimestamp.Add(new DateTime(2020, 3, 7, m, 0, 0));
        }
        return save;
    }

    private sealed class SilentLog : ILog
    {
        public void Write(string line) { }
    }
}
