/*
 * Drives every kind of achievement through a built game, using small helpers that set the state an
 * achievement reads and then raise the event that makes it look. The Cases dictionary pairs an
 * achievement with one action just short of its milestone and one that reaches it, and a single
 * theory runs them all. State has to be set before its event is raised, since the check happens
 * during the raise. Separate tests cover mission counts by rarity and unlocking while the screen
 * is hidden.
 */
using IdleBrevolta.Platform;
using IdleBrevolta.Game.Achievements;
using IdleBrevolta.Game.Chefs;
using IdleBrevolta.Game.DailyLogin;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Missions;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Options;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Research;
using IdleBrevolta.Game.Visitors;
using IdleBrevolta.Game.Wallet;

namespace IdleBrevolta.Tests.Achievements;

/// <summary>
/// Each achievement type on the real game: its event raised with the game one step short of the milestone leaves the
/// achievement locked, and raised again at the milestone unlocks it, once.
/// </summary>
public sealed class AchievementTrackingTests
{
    /// <summary>
    /// Below must leave the achievement locked. At is run twice by the theory, so it has to be
    /// repeatable.
    /// </summary>
    private sealed record Case(string Achievement, Action<AchievementsGame> Below, Action<AchievementsGame> At);

    private static RecipesController Recipe(int index) => RestaurantsManager.Instance!.recipesControllers[index];

    /// <summary>
    /// Always changes recipe 0, the one whose level counts for the level achievements.
    /// </summary>
    private static void Level(double level)
    {
        Recipe(0).actualLevel = level;
        RecipesController.RecipeUpdated.Raise();
    }

    /// <summary>
    /// The event carries no recipe, so the tier has to be in place on the recipe before it is
    /// raised.
    /// </summary>
    private static void Tier(int recipe, int tier)
    {
        Recipe(recipe).recipe.tier = tier;
        ResearchController.ResearchComplete.Raise();
    }

    /// <summary>
    /// Takes the days before today: 6 stands for a seventh day in play.
    /// </summary>
    private static void DaysLoggedIn(int days)
    {
        DailyLoginController.Instance!.totalDaysLoggedIn = days;
        SaveGameManager.PopulatedObjects.Raise();
    }

    /// <summary>Owns <paramref name="count"/> different chefs of the given level, and tells the achievements of the pull.</summary>
    private static void Chefs(int count, int level)
    {
        var roster = ChefRoster.Instance!;
        // Emptied first, so that a second call replaces the chefs of the first and the count is
        // exact.
        roster.ownedChefs.Clear();
        foreach (var chef in DAO.Instance!.chefs.Take(count)) roster.AddNewChef(chef).level = level;
        LootBoxController.PulledChef.Raise();
    }

    /// <summary>
    /// The chef has only a name and is not added to the roster, so the match can rest on nothing
    /// but the name in the event.
    /// </summary>
    private static void Pulled(string name) =>
        LootBoxController.PulledSpecificChef.Raise(new Chef { name = name });

    /// <summary>
    /// The counters are assigned, not increased, so raising the event again leaves the same total.
    /// </summary>
    private static void Shooed(int roaches, int carts)
    {
        var save = SaveGameManager.Instance!.savedGame;
        save.roachesKilled = roaches;
        save.cartsStopped = carts;
        ClickableRewardsSpawner.ObjectClicked.Raise();
    }

    private static void Franchises(int count)
    {
        MainCharacter.Instance!.resetCounter = count;
        MainCharacter.RaiseFranchiseOpened();
    }

    /// <summary>
    /// Replaces the mission counts for this game's world, then calls the tracking method directly
    /// instead of going through the board's event.
    /// </summary>
    private static void MissionsOfRarity(AchievementsGame game, int completed)
    {
        AchievementsScreenController.Missions.Provide(game.game.World, new FakeMissionCounts { [ERarity.RARE] = completed });
        game.Achievements.TrackMissionAchievements(new Mission { rarity = ERarity.RARE });
    }

    /// <summary>
    /// Keyed by the name the theory receives. The actions run only once a game exists, as they use
    /// its Instance members. ChefsAmount sums level plus one: 4 chefs at level 5 give 4 x 6 = 24,
    /// and 5 at level 4 give 5 x 5 = 25. UniqueChefs ignores levels, so 24 chefs fall short
    /// whatever their level. Object adds both counters: 4 + 5 = 9, then 4 + 6 = 10. The social
    /// cases raise another network's event as their near miss.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        // The first recipe's level, whatever recipe the row names: the row is moved to recipe 5 first.
        ["Level"] = new("Lemonade Level 100",
            g => { g.Row("Lemonade Level 100").achievement.recipeIndex = 5; Recipe(5).actualLevel = 500; Level(99); },
            _ => Level(100)),
        ["Tier on unlock"] = new("Burger on the Menu",
            _ => RecipesController.RecipeUnlocked.Raise(2), _ => RecipesController.RecipeUnlocked.Raise(1)),
        ["Tier on research"] = new("Burger Expert", _ => Tier(1, 3), _ => Tier(1, 4)),
        ["Money"] = new("Millionaire", _ => MainCharacter.Instance!.SetMoney(999_999), _ => MainCharacter.Instance!.SetMoney(1e6)),
        // Today counts: six days before it make seven.
        ["Daily"] = new("First Week", _ => DaysLoggedIn(5), _ => DaysLoggedIn(6)),
        // A chef counts its level plus one.
        ["ChefsAmount"] = new("Full Brigade", _ => Chefs(4, 5), _ => Chefs(5, 4)),
        ["UniqueChefs"] = new("Album Filler", _ => Chefs(24, 1), _ => Chefs(25, 1)),
        // The exact name: another case is another chef.
        ["SpecialChef"] = new("Fusion Fay", _ => Pulled("Fusion fay"), _ => Pulled("Fusion Fay")),
        ["Facebook"] = new("Friend of the Kitchen", _ => OptionsController.TwitterClicked.Raise(), _ => OptionsController.FacebookClicked.Raise()),
        ["Twitter"] = new("Little Bird", _ => OptionsController.DiscordClicked.Raise(), _ => OptionsController.TwitterClicked.Raise()),
        ["Discord"] = new("Chat Room", _ => OptionsController.InstagramClicked.Raise(), _ => OptionsController.DiscordClicked.Raise()),
        ["Instagram"] = new("Food Photographer", _ => OptionsController.FacebookClicked.Raise(), _ => OptionsController.InstagramClicked.Raise()),
        // Roaches and carts count together.
        ["Object"] = new("Pest Patrol", _ => Shooed(4, 5), _ => Shooed(4, 6)),
        ["Reset"] = new("Franchise Owner", _ => Franchises(2), _ => Franchises(3)),
        ["Mission"] = new("Field Agent", g => MissionsOfRarity(g, 4), g => MissionsOfRarity(g, 5)),
    };

    /// <summary>
    /// Only the keys are handed to the theory, since a Case holds delegates; the test looks its
    /// case up by name.
    /// </summary>
    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void An_achievement_unlocks_at_its_milestone_and_not_one_step_before(string caseName)
    {
        var (name, below, at) = Cases[caseName];
        using var game = new AchievementsGame();
        // Without this, an achievement already unlocked at the start would make the later checks
        // meaningless.
        Assert.False(game.IsUnlocked(name), name + " is locked in a new game");

        below(game);
        Assert.False(game.IsUnlocked(name), name + " one step short of its milestone");

        int before = game.Unlocks;
        at(game);
        Assert.True(game.IsUnlocked(name), name + " at its milestone");
        // Reaching the milestone a second time must change nothing; the count of exactly one
        // logged unlock below depends on this repeat.
        at(game);
        // Greater than, not exactly one more, because the same step may unlock other achievements
        // too.
        Assert.True(game.Unlocks > before, "the unlock raised AchievementUnlocked");
        Assert.Equal(1, game.game.Host.Fakes.Analytics.Events.Count(e => e.Name == "achievement_unlocked" && (string)e.Parameters[0].Value == name));
    }

    [Fact]
    public void The_mission_milestone_counts_the_completed_mission_s_own_rarity_only()
    {
        using var game = new AchievementsGame();
        // Five missions, spread over three rarities.
        AchievementsScreenController.Missions.Provide(game.game.World,
            new FakeMissionCounts { [ERarity.COMMON] = 2, [ERarity.RARE] = 2, [ERarity.EPIC] = 1 });
        foreach (var rarity in new[] { ERarity.COMMON, ERarity.RARE, ERarity.EPIC })
            game.Achievements.TrackMissionAchievements(new Mission { rarity = rarity });
        // The total is 2 + 2 + 1 = 5, which would be enough if rarities were added together, but
        // only 2 are rare.
        Assert.False(game.IsUnlocked("Field Agent"));
        // Shows that the tracking calls did take effect, so the locked result above is not due to
        // nothing having run.
        Assert.True(game.IsUnlocked("Mission Accomplished"));
    }

    [Fact]
    public void A_mission_completed_on_the_board_is_counted_with_the_board_s_own_counts()
    {
        using var game = new AchievementsGame();
        var board = MissionController.Instance!;
        // The board's counts are indexed by the rarity's number. The event brings only the
        // mission, so the count must be set before each raise: 4 stays short, 5 unlocks.
        board.missionCompleteCount[(int)ERarity.RARE] = 4;
        MissionController.OnMissionCompleted.Raise(new Mission { rarity = ERarity.RARE });
        Assert.False(game.IsUnlocked("Field Agent"));
        board.missionCompleteCount[(int)ERarity.RARE] = 5;
        MissionController.OnMissionCompleted.Raise(new Mission { rarity = ERarity.RARE });
        Assert.True(game.IsUnlocked("Field Agent"));
    }

    [Fact]
    public void An_achievement_reached_while_its_screen_is_hidden_unlocks()
    {
        using var game = new AchievementsGame();
        // Fixes the precondition: if the screen were active, the unlock would prove nothing about
        // tracking while hidden.
        Assert.False(ScreenController.Instance!.achievementsScreen!.ActiveInHierarchy);
        MainCharacter.Instance!.SetMoney(1e6);
        Assert.True(game.IsUnlocked("Millionaire"));
    }
}

/// <summary>
/// Being a dictionary, it can be filled with an initializer giving just the rarities a test needs.
/// </summary>
internal sealed class FakeMissionCounts : Dictionary<ERarity, int>, IMissionsByRarity
{
    /// <summary>
    /// A rarity that was not set counts as zero instead of throwing, as the dictionary's indexer
    /// would.
    /// </summary>
    public int CompletedMissions(ERarity rarity) => TryGetValue(rarity, out var count) ? count : 0;
    /// <summary>
    /// Required by the interface; these tests never raise it, as they call the tracking method
    /// themselves.
    /// </summary>
    public GameEvent<Mission> MissionCompleted { get; } = GameEvent<Mission>.PerWorld();
}
