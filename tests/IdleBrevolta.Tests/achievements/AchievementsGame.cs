using IdleBrevolta.Game.Achievements;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Tests.Offline;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Achievements;

/// <summary>The real game in its kitchen, with the achievements of content/live and a count of the unlock events.</summary>
internal sealed class AchievementsGame : IDisposable
{
    public readonly KitchenGame game;
    public readonly MemoryFileStore files;
    private readonly IDisposable unlockCount;

    /// <param name="save">the saved game the data folder holds at the start, if any</param>
    public AchievementsGame(SaveGame? save = null, MemoryFileStore? files = null)
    {
        this.files = files ?? new MemoryFileStore();
        if (save != null) this.files.Files[SaveGameFile.FileName] = SaveGameCodec.Game.Encode(save);
        game = KitchenGame.FromFolder(files: this.files).EnterKitchen();
        game.World.MakeCurrent();
        unlockCount = AchievementsScreenController.AchievementUnlocked.Subscribe(() => Unlocks++);
    }

    public HeadlessHost Host => game.Host;
    public AchievementsScreenController Achievements => AchievementsScreenController.Instance!;

    /// <summary>AchievementUnlocked raised since the game reached its kitchen.</summary>
    public int Unlocks { get; private set; }

    public AchievementDisplay Row(string name) => Achievements.displays.Single(d => d.achievement.name == name);

    public bool IsUnlocked(string name) => Row(name).achievement.unlocked;

    /// <summary>
    /// Collects what is waiting (a new game's first day has unlocked "Grand Opening"), lets the notices end and forgets
    /// what the services recorded, so a test starts from a list with nothing to collect.
    /// </summary>
    public AchievementsGame WithNothingWaiting()
    {
        foreach (var row in Achievements.displays) row.CollectBonus();
        Achievements.SortAchievementDisplays();
        Host.RunSeconds(2 * AchievementsScreenController.noticeSeconds);
        Host.Fakes.Analytics.Events.Clear();
        Host.Fakes.SocialEvents.Events.Clear();
        Unlocks = 0;
        return this;
    }

    /// <summary>A saved game with a last access, so it is the player's and not a new game.</summary>
    public static SaveGame Save(params SavedAchievement[] achievements) =>
        new() { lastAccess = ClockedWebClient.DefaultNow.AddMinutes(-1), achievements = [.. achievements] };

    public static SavedAchievement Saved(string name, bool unlocked, bool collected = false) =>
        new() { name = name, unlocked = unlocked, bonusCollected = collected };

    public void Dispose()
    {
        unlockCount.Dispose();
        game.Dispose();
    }
}
