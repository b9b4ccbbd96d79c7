/*
 * Checks which achievement keys reach the fake game-services platform as the game's state crosses
 * their thresholds. The helpers write state straight into the game's singletons and then raise the
 * event that makes the game look at it again. Cases pairs an action just short of a threshold with
 * one that reaches it, and the theory runs both against a fresh game. The actions are lambdas
 * because those singletons are there only once a game has been created.
 */
using IdleBrevolta.Game.Achievements;
using IdleBrevolta.Game.Chefs;
using IdleBrevolta.Game.DailyLogin;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Options;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Research;

namespace IdleBrevolta.Tests.Achievements;

/// <summary>The game-services achievements: a key is reported when its threshold holds, and only then.</summary>
public sealed class GameServicesMirrorTests
{
    private sealed record Case(Action Below, Action At, string Key);

    /// <summary>
    /// Replaces the whole roster with the first chefs of the table, all different, and raises the
    /// event last so that listeners see the finished roster.
    /// </summary>
    private static void Chefs(int count, int level)
    {
        var roster = ChefRoster.Instance!;
        roster.ownedChefs.Clear();
        foreach (var chef in DAO.Instance!.chefs.Take(count)) roster.AddNewChef(chef).level = level;
        LootBoxController.PulledChef.Raise();
    }

    private static void Tier(int recipe, int tier)
    {
        RestaurantsManager.Instance!.recipesControllers[recipe].recipe.tier = tier;
        ResearchController.ResearchComplete.Raise();
    }

    private static void Days(int days)
    {
        DailyLoginController.Instance!.totalDaysLoggedIn = days;
        SaveGameManager.PopulatedObjects.Raise();
    }

    /// <summary>
    /// A chef at level 0 already counts as one owned, so four at level 5 make 4 × 6 = 24 and five
    /// at level 4 make 5 × 5 = 25. Days count from zero too: 6 is the seventh day. The chef's name
    /// must match in case, and a click on one social page must not report another's key.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["chef levels"] = new(() => Chefs(4, 5), () => Chefs(5, 4), "ib_chefs_owned_25"),
        ["different chefs"] = new(() => Chefs(9, 1), () => Chefs(10, 1), "ib_unique_chefs_10"),
        ["days played"] = new(() => Days(5), () => Days(6), "ib_days_played_7"),
        ["skilled recipe"] = new(() => Tier(3, 3), () => Tier(3, 4), "ib_skilled_pizza"),
        ["top tier"] = new(() => Tier(9, 8), () => Tier(9, 9), "ib_master_sushi"),
        ["special chef"] = new(() => LootBoxController.PulledSpecificChef.Raise(new Chef { name = "Batty betty" }),
            () => LootBoxController.PulledSpecificChef.Raise(new Chef { name = "Batty Betty" }), "ib_chef_batty_betty"),
        ["social page"] = new(OptionsController.DiscordClicked.Raise, OptionsController.InstagramClicked.Raise, "ib_social_instagram"),
    };

    /// <summary>
    /// Only names go to the theory, since xUnit can serialize strings but not the delegates in a
    /// Case.
    /// </summary>
    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_key_is_reported_once_its_threshold_holds_and_not_before(string caseName)
    {
        var (below, at, key) = Cases[caseName];
        using var game = new AchievementsGame();
        var reported = game.Host.Fakes.GameServicesPlatform.Reported;
        // Checked first, so that a missing key cannot be put down to a player who is not signed
        // in.
        Assert.True(game.Host.Fakes.GameServicesPlatform.IsSignedIn);

        below();
        Assert.DoesNotContain(key, reported);
        // Reaching the threshold twice must leave a single report.
        at();
        at();
        Assert.Single(reported, key);
    }

    [Fact]
    public void Thresholds_not_reached_send_nothing_even_when_a_lower_one_is_reported()
    {
        using var game = new AchievementsGame();
        var reported = game.Host.Fakes.GameServicesPlatform.Reported;
        // Thirty different chefs at level 0 give 30 owned and 30 unique: past both 25s, short of
        // 100 and of 50.
        Chefs(30, 0);
        Assert.Contains("ib_chefs_owned_25", reported);
        Assert.Contains("ib_unique_chefs_25", reported);
        Assert.DoesNotContain("ib_chefs_owned_100", reported);
        Assert.DoesNotContain("ib_unique_chefs_50", reported);
        // Tier 4 earns the skilled key of this recipe alone; the master key needs tier 9.
        Tier(0, 4);
        Assert.Contains("ib_skilled_lemonade", reported);
        Assert.DoesNotContain("ib_master_lemonade", reported);
        Assert.DoesNotContain("ib_skilled_burger", reported);
    }

    [Fact]
    public void The_fifty_six_keys_are_distinct_and_name_the_special_chefs_of_the_chef_table()
    {
        using var game = new AchievementsGame();
        var keys = GameServicesKeys.All.ToList();
        Assert.Equal(56, keys.Count);
        Assert.Equal(keys.Count, keys.Distinct().Count());
        var special = DAO.Instance!.chefs.Where(c => c.bonusCategory is ERecipes.Global or ERecipes.Halloween).Select(c => c.name);
        // Both sides are sorted, so only the set of names matters and not the order of either
        // table.
        Assert.Equal(special.Order(), GameServicesKeys.specialChefs.Keys.Order());
        Assert.Equal(Enum.GetValues<ERecipes>().Take(10).Count(), GameServicesKeys.skilledRecipe.Length);
    }
}
