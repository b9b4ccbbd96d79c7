using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Game.Persistence;

/// <summary>
/// All of the player's progress, in the order the file stores it. A new record holds the values of a new game.
/// Dates before 2019 count as never set.
/// </summary>
public sealed class SaveGame
{
    public const int RecipeCount = 10;
    public const int RarityCount = 6;
    /// <summary>The most entries each income history keeps: an hour of minutes, a day of quarters, a week of two hours.</summary>
    public const int IncomeHourSamples = 60, IncomeDaySamples = 96, IncomeWeekSamples = 84;
    /// <summary>The places diamonds come from or go to that the statistics tell apart.</summary>
    public const int DiamondSourceCount = 7;

    /// <summary>Language code chosen; empty means not chosen.</summary>
    public string currentLanguage = "";
    public float sfxVolume = 0.5f;
    public float musicVolume = 0.5f;
    public double money = 5;
    public double diamonds;
    /// <summary>Level of each recipe, by recipe index.</summary>
    public double[] recipeLevels = new double[RecipeCount];
    public int[] recipeTiers = new int[RecipeCount];
    /// <summary>Seconds already spent on each recipe's dish in progress.</summary>
    public float[] recipeTimes = new float[RecipeCount];
    /// <summary>One entry per tutorial, in tutorial order.</summary>
    public List<bool> tutorialsCleared = new();
    /// <summary>Upgrades bought, as whole records.</summary>
    public List<SavedUpgrade> upgrades = new();
    public float timeSpentResearching;
    /// <summary>Recipe being researched, -1 for none.</summary>
    public int researchingRecipeIndex = -1;
    /// <summary>The owned chefs, in roster order; the four lists after it and <see cref="onMissionChefState"/> run parallel.</summary>
    public List<SavedChef> chefs = new();
    public List<int> chefsRecipeAllocated = new();
    public List<int> chefsSlotAllocated = new();
    public List<int> chefsLevel = new();
    public List<int> chefsExp = new();
    public List<SavedAchievement> achievements = new();
    /// <summary>Server time of the last save.</summary>
    public DateTime lastAccess;
    /// <summary>Server time when the daily reward was last claimed.</summary>
    public DateTime lastLoginBonusDate;
    public int dailyLoginStreak;
    public DateTime lastAdChestCollectedTimestamp;
    public int totalDaysLoggedIn;
    public int adsWatched;
    public double reputation;
    /// <summary>Money earned over all franchises.</summary>
    public double allTimeMoney;
    public int speedBoostItemLevel;
    public int productionBoostItemLevel;
    /// <summary>Specializations in table order with their levels.</summary>
    public List<SavedSpecialization> savedSpecializations = new();
    /// <summary>Franchises opened.</summary>
    public int resetCounter;
    public double currentFranchiseMoney;
    public double currentFranchiseOriginalRep;
    public int roachesKilled;
    public int cartsStopped;
    /// <summary>The current missions; <see cref="elapsedMissionTimes"/> and <see cref="missionsGeneratedTimestamp"/> run parallel.</summary>
    public List<SavedMission> generatedMissions = new();
    public List<double> elapsedMissionTimes = new();
    /// <summary>Per owned chef: the mission it is on, -1 for none.</summary>
    public List<int> onMissionChefState = new();
    public List<DateTime> missionsGeneratedTimestamp = new();
    public DateTime lastLegendaryMissionTimestamp;
    /// <summary>Missions completed per rarity.</summary>
    public int[] missionCompleteCounters = new int[RarityCount];
    public DateTime lastFranchiseOpenedAt;
    public int specializationTierUnlocked;
    /// <summary>Halloween candy.</summary>
    public double halloweenPoints;
    /// <summary>The recipe list's buy-amount choice, from 0 (x1) to the last (as many as the money pays for).</summary>
    public int buyAmountIndex;
    /// <summary>Money earned per second in each of the last minutes of play, oldest first, at most an hour of them.</summary>
    public List<double> incomeLastHour = new();
    /// <summary>The same income averaged over quarters of an hour, oldest first, at most a day of them.</summary>
    public List<double> incomeLastDay = new();
    /// <summary>The same income averaged over two hours, oldest first, at most a week of them.</summary>
    public List<double> incomeLastWeek = new();
    /// <summary>Minutes of play sampled so far; it says when a quarter or two hours of samples is complete.</summary>
    public int incomeMinutesSampled;
    /// <summary>Dishes sold while playing, over all franchises.</summary>
    public double dishesSold;
    /// <summary>Seconds the game has run in the front.</summary>
    public double secondsPlayedOnline;
    /// <summary>Seconds away from the game that were credited as offline earnings.</summary>
    public double secondsAway;
    /// <summary>Diamonds earned, one total per source in the wallet's order of sources; missing sources count 0.</summary>
    public List<double> diamondsEarnedBySource = new();
    /// <summary>Diamonds spent, likewise.</summary>
    public List<double> diamondsSpentBySource = new();
    /// <summary>The notation amounts are written in, by its value: 0 short, 1 scientific, 2 engineering.</summary>
    public int numberNotation;
    /// <summary>The buy rows show how long each price takes to earn back.</summary>
    public bool showPayback;
    /// <summary>No flying coins and diamonds, shorter transitions.</summary>
    public bool reduceMotion;
}
