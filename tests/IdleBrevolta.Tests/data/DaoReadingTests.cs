/*
 * Runs the DAO store in a headless host against a fake content server and checks the order,
 * restarts and results of its reading. The store first reads its packaged tables, then downloads
 * nine tables in turn and raises DataRead once all are in. A failed download starts the whole
 * round again after a pause, while a failed packaged table ends the reading. The cases step
 * simulated frames, count the events, and compare the server's request list and the store's
 * indexes with the fixture files.
 */
using IdleBrevolta.Game.Data;
using IdleBrevolta.Platform.Headless;

namespace IdleBrevolta.Tests.Data;

/// <summary>The reading and its restarts, against a content host that answers at once.</summary>
public sealed class DaoReadingTests : IDisposable
{
    /// <summary>
    /// Twenty frames make one simulated second, so a limit of 100 frames is five seconds.
    /// </summary>
    private const float Frame = 0.05f;
    private readonly FakeContentHost server = new(DataFixtures.Live);
    private readonly HeadlessHost host;
    private int dataRead;
    private int boostsRead;

    public DaoReadingTests()
    {
        host = new HeadlessHost(new HeadlessServices { Web = server });
        // Subscribed before any store exists, so that the first reading is counted too.
        DAO.DataRead.Subscribe(() => dataRead++);
        DAO.BoostsRead.Subscribe(() => boostsRead++);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Reading starts only when frames run, so a case can still change the store after this returns
    /// and before its first step.
    /// </summary>
    private DAO StartStore(IPackagedText? packaged = null)
    {
        var dao = host.World.CreateNode("data").AddComponent<DAO>();
        dao.ContentBaseUrl = FakeContentHost.BaseUrl;
        dao.PackagedText = packaged ?? new PackagedTextFolder(DataFixtures.Packaged);
        return dao;
    }

    /// <summary>
    /// Counted by the fixtures' own JSON reading, so an error in the game's reader cannot hide in
    /// the expected number.
    /// </summary>
    private int Rows(string table) => DataFixtures.Rows(DataFixtures.Live, table).Length;

    [Fact]
    public void The_nine_tables_are_asked_for_one_after_another_and_DataRead_comes_once_at_the_end()
    {
        StartStore();

        Assert.True(host.RunUntil(() => dataRead > 0, 100, Frame));
        // A further second, in which a repeated event or a stray request would show.
        host.RunFrames(20, Frame);

        Assert.Equal(DataFixtures.Tables, server.Requests.Select(r => r.Table));
        Assert.Equal(server.Requests.Select(r => r.At).Order(), server.Requests.Select(r => r.At));
        // No two requests share a time, so the tables were not asked for together.
        Assert.Equal(server.Requests.Count, server.Requests.Select(r => r.At).Distinct().Count());
        Assert.Equal((1, 1), (dataRead, boostsRead));
    }

    [Fact]
    public void The_downloaded_recipes_replace_the_packaged_ones()
    {
        var dao = StartStore();

        // One frame is enough for the packaged tables but not for the downloads, so the packaged
        // names can still be seen.
        host.Step(Frame);
        Assert.Equal(["Packaged Lemonade", "Packaged Pink Lemonade"], dao.recipes.Select(r => r.name));
        Assert.True(host.RunUntil(() => dataRead > 0, 100, Frame));

        var live = DataFixtures.Rows(DataFixtures.Live, "recipes").Select(r => r.GetProperty("name").GetString());
        Assert.Equal(live, dao.recipes.Select(r => r.name));
        // Restaurants are not among the nine downloaded tables, so the packaged ones stay.
        Assert.Equal(["restaurant_0", "restaurant_1"], dao.allRestaurants.Select(r => r.id));
    }

    [Fact]
    public void The_store_exists_once_and_keeps_reading_across_a_scene_change()
    {
        var dao = StartStore();
        // The second store is the one destroyed. The single set of requests checked below shows
        // that it downloaded nothing.
        var second = StartStore();
        host.World.Scenes.Register("next", _ => { });

        host.World.Scenes.Load("next");
        Assert.True(host.RunUntil(() => dataRead > 0, 100, Frame));
        host.RunFrames(20, Frame);

        Assert.Same(dao, DAO.Instance);
        Assert.False(dao.IsDestroyed);
        Assert.True(second.IsDestroyed);
        Assert.Equal(1, dataRead);
        Assert.Equal(DataFixtures.Tables, server.Requests.Select(r => r.Table));
    }

    /// <summary>
    /// A status other than 200 fails even with a valid body such as an empty array. With 200 the
    /// body is at fault: empty, not JSON, null, an object instead of an array, or a cost that is
    /// not a number.
    /// </summary>
    public static TheoryData<int, string> Failures => new()
    {
        { 500, "[]" },
        { 404, "" },
        { 0, "timeout" },
        { 200, "" },
        { 200, "<html>Bad Gateway</html>" },
        { 200, "null" },
        { 200, "{\"name\":\"not an array\"}" },
        { 200, "[{\"name\":\"Sharper knives\",\"cost\":\"unquoted fails\"}]" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failure_in_the_middle_reads_everything_again_and_each_index_holds_each_row_once(int status, string body)
    {
        // Only the first request gets the failure; null lets the server answer from its fixture
        // file.
        server.Override("upgrades", attempt => attempt == 1 ? (status, body) : null);
        var dao = StartStore();

        Assert.True(host.RunUntil(() => dataRead > 0, 200, Frame));
        host.RunFrames(20, Frame);

        Assert.Equal(1, dataRead);
        // Upgrades is sixth, so the first six tables are asked for twice and the last three once:
        // the second round starts from the beginning, not from the failed table.
        Assert.Equal([2, 2, 2, 2, 2, 2, 1, 1, 1], DataFixtures.Tables.Select(server.Count));
        // The tables before the failure are read twice, so indexes that were not emptied in
        // between would hold more rows than the files.
        Assert.Equal(Rows("missions"), dao.missionsByRarity.Sum(l => l.Count));
        Assert.Equal(Rows("chefs"), dao.chefsByRarity.Sum(l => l.Count));
        Assert.Equal(Rows("recipebonuses"), dao.bonusesByRecipe.Sum(l => l.Count));
        Assert.Equal(dao.missions.Length, dao.missionsByRarity.SelectMany(l => l).Distinct().Count());
        Assert.Contains(host.Fakes.Log.Lines, l => l.StartsWith("[Data] upgrades could not be read", StringComparison.Ordinal));
    }

    [Fact]
    public void A_server_that_keeps_failing_is_asked_again_after_pauses_growing_from_half_a_second_to_ten()
    {
        server.Override("upgrades", _ => (503, ""));
        StartStore();

        // The seven pauses add up to 35.5 s and the frames of the attempts to a few more, so 45 s
        // covers them all.
        host.RunSeconds(45, Frame);

        // Missions is the first table of a round, so each request for it marks the start of an
        // attempt.
        var starts = server.Requests.Where(r => r.Table == "missions").Select(r => r.At).ToArray();
        var gaps = starts.Zip(starts.Skip(1), (a, b) => b - a).Take(7).ToArray();
        float[] pauses = [0.5f, 1f, 2f, 4f, 8f, 10f, 10f];
        Assert.Equal(pauses.Length, gaps.Length);
        // Each attempt also spends a frame per table before its pause begins.
        for (int i = 0; i < pauses.Length; i++) Assert.InRange(gaps[i], pauses[i], pauses[i] + 10 * Frame);
        Assert.Equal(0, dataRead);
    }

    [Fact]
    public void After_a_complete_reading_the_next_failure_waits_the_shortest_pause_again()
    {
        // Attempts 1 to 3 fail and 4 completes the first reading; 5 fails in the second reading
        // and 6 completes it. Had the pause gone on growing after 0.5, 1 and 2 s, the wait after
        // attempt 5 would be 4 s.
        server.Override("upgrades", attempt => attempt is <= 3 or 5 ? (500, "") : null);
        var dao = StartStore();
        Assert.True(host.RunUntil(() => dataRead == 1, 400, Frame));

        dao.ReadData();
        Assert.True(host.RunUntil(() => dataRead == 2, 400, Frame));

        var starts = server.Requests.Where(r => r.Table == "missions").Select(r => r.At).ToArray();
        Assert.Equal(6, starts.Length);
        Assert.InRange(starts[5] - starts[4], 0.5, 0.5 + 10 * Frame);
    }

    [Fact]
    public void Reading_again_while_downloading_stops_the_running_download()
    {
        var dao = StartStore();
        // Four frames leave the first round under way, with its last table not yet asked for.
        host.RunFrames(4, Frame);

        dao.ReadData();
        Assert.True(host.RunUntil(() => dataRead > 0, 100, Frame));
        host.RunFrames(20, Frame);

        Assert.Equal(1, dataRead);
        // The last table is asked for once and the first twice, so the first round was cut short
        // and only the second reached its end.
        Assert.Equal(1, server.Count("specializations"));
        Assert.Equal(2, server.Count("missions"));
        Assert.Equal(Rows("missions"), dao.missionsByRarity.Sum(l => l.Count));
        Assert.Equal(Rows("recipebonuses"), dao.bonusesByRecipe.Sum(l => l.Count));
    }

    internal sealed class PackagedTexts(Dictionary<string, string> texts) : IPackagedText
    {
        /// <summary>
        /// A name that is not in the dictionary gives null, which stands for a packaged table that
        /// is absent.
        /// </summary>
        public string? Read(string name) => texts.GetValueOrDefault(name);
    }

    [Theory]
    [InlineData("recipes", "<not json>")]
    [InlineData("recipes", null)]
    [InlineData("restaurants", "null")]
    [InlineData("restaurants", "[{\"id\":\"a\"},")]
    public void A_packaged_table_that_cannot_be_read_stops_with_an_error_naming_it(string table, string? text)
    {
        // Both tables start out good and one is then spoiled, so the error has to name the right
        // one.
        var texts = new Dictionary<string, string>
        {
            ["recipes"] = File.ReadAllText(Path.Combine(DataFixtures.Packaged, "recipes.json")),
            ["restaurants"] = File.ReadAllText(Path.Combine(DataFixtures.Packaged, "restaurants.json")),
        };
        if (text == null) texts.Remove(table);
        else texts[table] = text;
        var dao = StartStore(new PackagedTexts(texts));

        // Three times the longest pause between attempts, so a retry would have had time to show.
        host.RunSeconds(30, Frame);

        Assert.NotNull(dao.FatalError);
        Assert.Contains($"\"{table}\"", dao.FatalError);
        Assert.Empty(server.Requests);
        Assert.Equal(0, dataRead);
        Assert.Contains(host.Fakes.Log.Lines, l => l == "[Data] " + dao.FatalError);
    }

    [Fact]
    public void Without_a_content_address_the_reading_stops_with_an_error()
    {
        var dao = StartStore();
        // Still in time, as no frame has run since the store was created.
        dao.ContentBaseUrl = "";

        host.RunSeconds(5, Frame);

        Assert.NotNull(dao.FatalError);
        Assert.Empty(server.Requests);
        Assert.Equal(0, dataRead);
    }

    /// <summary>
    /// Chef rarities have slots 0 to 5, so 5 is kept while 6 and -1 are left out. Recipe values 10
    /// and 11, written as Global and None, have no slot in the bonus index, while 9 and 0 do.
    /// </summary>
    [Theory]
    [InlineData("chefs", """[{"name":"a","rarity":0},{"name":"b","rarity":6},{"name":"c","rarity":5}]""", "chefs row 1: rarity 6", "a c")]
    [InlineData("chefs", """[{"name":"a","rarity":-1},{"name":"b","rarity":2},{"name":"c","rarity":2}]""", "chefs row 0: rarity -1", "b c")]
    [InlineData("missions", """[{"name":"a","rarity":"EPIC"},{"name":"b","rarity":"RARE"},{"name":"c","rarity":9}]""", "missions row 2: rarity 9", "b a")]
    [InlineData("recipebonuses", """[{"recipe":"Sushi","boostLevel":1},{"recipe":"None","boostLevel":2},{"recipe":"Lemonade","boostLevel":3}]""", "recipebonuses row 1: recipe 11", "3 1")]
    [InlineData("recipebonuses", """[{"recipe":"Global","boostLevel":1},{"recipe":9,"boostLevel":2},{"recipe":0,"boostLevel":3}]""", "recipebonuses row 0: recipe 10", "3 2")]
    public void A_row_without_a_slot_in_its_index_is_left_out_with_a_warning(string table, string text, string warning, string indexed)
    {
        // The missing columns are filled in from the fixture, so that the table is not refused for
        // lacking them.
        server.Override(table, _ => (200, DataFixtures.WithFixtureKeys(table, text)));
        var dao = StartStore();

        Assert.True(host.RunUntil(() => dataRead > 0, 100, Frame));

        // The lists are joined in slot order, not file order, so the expected text also shows
        // where each row went: RARE comes before EPIC, which gives "b a".
        var entries = table switch
        {
            "chefs" => dao.chefsByRarity.SelectMany(l => l).Select(c => c.name),
            "missions" => dao.missionsByRarity.SelectMany(l => l).Select(m => m.name),
            _ => dao.bonusesByRecipe.SelectMany(l => l).Select(b => b.boostLevel.ToString()),
        };
        Assert.Equal(indexed, string.Join(' ', entries));
        Assert.Contains(host.Fakes.Log.Lines, l => l.StartsWith("[Data] " + warning, StringComparison.Ordinal));
    }
}
