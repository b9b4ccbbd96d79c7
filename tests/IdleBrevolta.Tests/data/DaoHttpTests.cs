/*
 * Runs the data store against real servers on loopback: the content service itself, and a server
 * that spoils one request. Each test starts a server on a content folder, lets an HttpDataHost
 * read from its address until the data is complete, and compares the store with the files.
 * AssertTablesAndIndexes does that comparison with rows that DataFixtures parses on its own, so an
 * error in the game's reader cannot hide in the expected values.
 */
using IdleBrevolta.ContentService;
using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Tests.Data;

/// <summary>The data store reading through real HTTP from servers on loopback.</summary>
public sealed class DaoHttpTests
{
    /// <summary>
    /// An upper bound on a reading, not a wait. It has to leave room for a timed-out request, a
    /// pause and a second full attempt.
    /// </summary>
    private static readonly TimeSpan Within = TimeSpan.FromSeconds(20);

    [Fact]
    public async Task The_store_reads_all_nine_tables_from_the_content_service()
    {
        await using var server = await ContentServer.StartAsync(new ContentServerOptions { ContentFolder = DataFixtures.Live });
        using var game = new HttpDataHost(server.BaseUrl, DataFixtures.Packaged);

        Assert.True(game.ReadAll(Within), string.Join('\n', game.Host.Fakes.Log.Lines));

        var dao = game.Store;
        AssertTablesAndIndexes(dao, DataFixtures.Live);
        Assert.Equal(1, game.DataReadCount);
        Assert.Null(dao.FatalError);

        // The treatments of the format reach the records: quoted big numbers, names as numbers, names inside texts kept.
        Assert.Equal((2.5e12, ERecipes.Pizza), (dao.upgrades[0].cost, dao.upgrades[0].recipeIndex));
        // Global has no slot among the ten recipe indexes, yet it is a valid recipe for an
        // upgrade.
        Assert.Equal((1e15, ERecipes.Global), (dao.upgrades[2].cost, dao.upgrades[2].recipeIndex));
        Assert.Equal((EAchievementType.Money, 1e12), (dao.achievements[0].achievementType, dao.achievements[0].milestone));
        Assert.Equal((1d, 2.5e6), (dao.specializations[0].baseCost, dao.specializations[1].baseCost));
        Assert.Equal(ESpecializationType.INDIVIDUAL_SPEED, dao.specializations[1].specType);
        Assert.Equal("Not RARE at all", dao.missions[0].name);
        Assert.Equal((ECurrency.DIAMOND, EShopCategory.CHEFS), (dao.shopItems[0].currency, dao.shopItems[0].category));
        // Recipe 4 has three bonuses and recipe 7 none.
        Assert.Equal([2, 0, 0, 0, 3, 0, 0, 0, 0, 0], dao.bonusesByRecipe.Select(l => l.Count));
    }

    [Fact]
    public async Task The_store_reads_the_game_content()
    {
        var live = Path.Combine(DataFixtures.RepoRoot, "content", "live");
        await using var server = await ContentServer.StartAsync(new ContentServerOptions { ContentFolder = live });
        using var game = new HttpDataHost(server.BaseUrl, Path.Combine(DataFixtures.RepoRoot, "content", "packaged"));

        Assert.True(game.ReadAll(Within), string.Join('\n', game.Host.Fakes.Log.Lines));

        AssertTablesAndIndexes(game.Store, live);
        Assert.Equal(100, game.Store.recipes.Length);
        Assert.Equal(10, game.Store.allRestaurants.Length);
        // The store logs failed readings and left-out rows with this prefix, so its absence means
        // the game's content was read at the first attempt with every row indexed.
        Assert.DoesNotContain(game.Host.Fakes.Log.Lines, l => l.StartsWith("[Data]", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(EFault.Error)]
    [InlineData(EFault.EmptyBody)]
    [InlineData(EFault.Garbage)]
    [InlineData(EFault.NeverAnswers)]
    public async Task A_fault_of_the_server_in_the_middle_ends_and_the_reading_starts_over(EFault fault)
    {
        await using var server = await FaultyContentServer.StartAsync(DataFixtures.Live, "upgrades", fault);
        // The short timeout is what ends the request in the NeverAnswers case, well within the
        // limit for the whole reading.
        using var game = new HttpDataHost(server.BaseUrl, DataFixtures.Packaged, timeout: TimeSpan.FromSeconds(1));

        Assert.True(game.ReadAll(Within), string.Join('\n', game.Host.Fakes.Log.Lines));
        // Further frames after the data is complete, so that a second DataRead or a stray request
        // would show in the checks below.
        game.Host.RunFrames(10);

        Assert.Equal(1, game.DataReadCount);
        // The fault hits upgrades, the sixth table, so the first attempt makes six requests and
        // the second all nine: fifteen in order, with nothing resumed from the middle.
        string[] firstAttempt = DataFixtures.Tables[..6];
        Assert.Equal([.. firstAttempt, .. DataFixtures.Tables], server.Requests);
        AssertTablesAndIndexes(game.Store, DataFixtures.Live);
        Assert.Single(game.Host.Fakes.Log.Lines, l => l.StartsWith("[Data] upgrades could not be read", StringComparison.Ordinal));
    }

    /// <summary>Every table holds its file's rows, and each index holds each row once, in the slot its file names.</summary>
    private static void AssertTablesAndIndexes(DAO dao, string live)
    {
        int Rows(string table) => DataFixtures.Rows(live, table).Length;
        // The lengths are listed in the order of DataFixtures.Tables; a change to that order must
        // be made here too.
        Assert.Equal(
            DataFixtures.Tables.Select(Rows),
            [dao.missions.Length, dao.recipes.Length, dao.recipeBonuses.Length, dao.chefs.Length, dao.boostDescriptions.Length,
             dao.upgrades.Length, dao.shopItems.Length, dao.achievements.Length, dao.specializations.Length]);

        // The last argument is the number of slots. CountByName passes over values beyond it, so a
        // Global bonus, value 10, is expected in none of the ten recipe lists.
        Assert.Equal(DataFixtures.CountByName<ERarity>(live, "chefs", "rarity", 6), dao.chefsByRarity.Select(l => l.Count));
        Assert.Equal(DataFixtures.CountByName<ERarity>(live, "missions", "rarity", 6), dao.missionsByRarity.Select(l => l.Count));
        Assert.Equal(DataFixtures.CountByName<ERecipes>(live, "recipebonuses", "recipe", 10), dao.bonusesByRecipe.Select(l => l.Count));

        // Equal counts could still hide rows swapped between lists, so each row is also checked
        // against the slot it lies in.
        for (int r = 0; r < 6; r++) Assert.All(dao.chefsByRarity[r], c => Assert.Equal((ERarity)r, c.rarity));
        for (int r = 0; r < 6; r++) Assert.All(dao.missionsByRarity[r], m => Assert.Equal((ERarity)r, m.rarity));
        for (int r = 0; r < 10; r++) Assert.All(dao.bonusesByRecipe[r], b => Assert.Equal((ERecipes)r, b.recipe));
        // Table order is kept within each list.
        Assert.Equal(dao.chefs.OrderBy(c => c.rarity), dao.chefsByRarity.SelectMany(l => l));
        // Lemonade is slot 0. Where keeps the table's order, so this compares the order of the
        // bonuses as well as which ones are there.
        Assert.Equal(dao.recipeBonuses.Where(b => b.recipe == ERecipes.Lemonade), dao.bonusesByRecipe[0]);
    }
}
