/*
 * Feeds the DAO store tables that are valid JSON but each carry one fault, and checks how the
 * refusal is reported and what happens next. Each bad table is made by changing a copy of a
 * fixture file in memory. For a download the bad text is served once, so a case can first catch
 * the reported problem and then watch the next round clear it. For a packaged table the error is
 * final and no download is asked for.
 */
using System.Text.Json.Nodes;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Platform.Headless;

namespace IdleBrevolta.Tests.Data;

/// <summary>
/// Tables that parse but would break the game (a price below 0, a missing column, a repeated name, a runaway
/// size) are refused like unreadable ones, naming table, row and field: the downloads are tried again and the
/// packaged tables stop the reading.
/// </summary>
public sealed class DaoRefusedTableTests : IDisposable
{
    private const float Frame = 0.05f;
    private readonly FakeContentHost server = new(DataFixtures.Live);
    private readonly HeadlessHost host;
    private int dataRead;

    public DaoRefusedTableTests()
    {
        host = new HeadlessHost(new HeadlessServices { Web = server });
        DAO.DataRead.Subscribe(() => dataRead++);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Only sets the store up; the reading begins with the first frame the case runs.
    /// </summary>
    private DAO StartStore(IPackagedText? packaged = null)
    {
        var dao = host.World.CreateNode("data").AddComponent<DAO>();
        dao.ContentBaseUrl = FakeContentHost.BaseUrl;
        dao.PackagedText = packaged ?? new PackagedTextFolder(DataFixtures.Packaged);
        return dao;
    }

    /// <summary>A fixture table with one change made to its rows.</summary>
    private static string Changed(string folder, string table, Action<JsonArray> change)
    {
        // The file is parsed afresh on each call, so a change reaches neither the file nor another
        // case.
        var rows = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, table + ".json")))!.AsArray();
        change(rows);
        return rows.ToJsonString(DataFixtures.AsWritten);
    }

    /// <summary>
    /// A JSON node can have only one parent, so an action holding a value is good for a single
    /// table.
    /// </summary>
    private static Action<JsonArray> Set(int row, string field, JsonNode? value) => rows => rows[row]![field] = value;

    /// <summary>
    /// 1e400 is too large for a double and is refused as not finite. The text "-1e15" is refused
    /// for its sign, so numbers written as strings are read as numbers. The copied chef name is
    /// cloned because the node already belongs to row 0.
    /// </summary>
    public static TheoryData<string, string, string> BadTables => new()
    {
        // table, its text, the fault named
        { "shopitems", Changed(DataFixtures.Live, "shopitems", Set(0, "price", -100)), "shopitems row 0 (Bronze Box), field 'price': must not be negative, is -100" },
        { "shopitems", Changed(DataFixtures.Live, "shopitems", Set(1, "price", "NaN")), "shopitems row 1 (Do it Faster), field 'price': must be a finite number, is \"NaN\"" },
        { "shopitems", Changed(DataFixtures.Live, "shopitems", Set(1, "price", "Infinity")), "shopitems row 1 (Do it Faster), field 'price': must be a finite number" },
        { "shopitems", Changed(DataFixtures.Live, "shopitems", Set(0, "price", JsonNode.Parse("1e400"))), "shopitems row 0 (Bronze Box), field 'price': must be a finite number, is 1e400" },
        { "upgrades", Changed(DataFixtures.Live, "upgrades", Set(2, "cost", "-1e15")), "upgrades row 2 (Neon sign), field 'cost': must not be negative, is -1e15" },
        { "recipes", Changed(DataFixtures.Live, "recipes", rows => rows[1]!.AsObject().Remove("sellingPrice")), "recipes row 1 (Pink Lemonade), field 'sellingPrice': is missing" },
        { "chefs", Changed(DataFixtures.Live, "chefs", rows => rows[2]!["name"] = rows[0]!["name"]!.DeepClone()), "chefs row 2 (Ada Saltwhisk), field 'name': repeats row 0" },
        { "missions", Changed(DataFixtures.Live, "missions", rows => { while (rows.Count < 10_000) rows.Add(rows[0]!.DeepClone()); }), "missions: has 10000 rows, more than the 360 it may hold" },
    };

    [Theory]
    [MemberData(nameof(BadTables))]
    public void A_refused_download_is_read_again_like_an_unreadable_one_and_names_table_row_and_field(string table, string text, string fault)
    {
        // The second request gets the fixture table, so the reading can recover.
        server.Override(table, attempt => attempt == 1 ? (200, text) : null);
        var dao = StartStore();

        // Stops as soon as the problem is reported, because the complete reading that follows sets
        // it back to null.
        Assert.True(host.RunUntil(() => dao.RetryProblem != null, 100, Frame));
        Assert.Equal(EReadingProblem.Refused, dao.RetryProblem!.Kind);
        // Compared by its start, as some expected texts leave out the end of the message, such as
        // the value in the Infinity case.
        Assert.StartsWith(fault, dao.RetryProblem.Fault!.ToString());
        Assert.Equal(table, dao.RetryProblem.Fault.Table);
        Assert.Contains(host.Fakes.Log.Lines, l => l.StartsWith($"[Data] {table} could not be read ({fault}", StringComparison.Ordinal));
        // Written as a negation so that NaN is caught too: NaN compares false with 0 either way,
        // so a test for a price below 0 would let it pass.
        Assert.DoesNotContain(dao.shopItems, item => !(item.price >= 0));

        Assert.True(host.RunUntil(() => dataRead > 0, 200, Frame));
        // One request for the refused text and one for the good one.
        Assert.Equal(2, server.Count(table));
        Assert.Null(dao.RetryProblem);
        // Full row counts show that the good round left whole tables in the store.
        Assert.Equal(DataFixtures.Rows(DataFixtures.Live, "shopitems").Length, dao.shopItems.Length);
        Assert.Equal(DataFixtures.Rows(DataFixtures.Live, "recipes").Length, dao.recipes.Length);
    }

    [Fact]
    public void A_refused_packaged_table_stops_the_reading_naming_table_row_and_field()
    {
        // Only the recipes are changed, so the error can come from no other table.
        var texts = new Dictionary<string, string>
        {
            ["recipes"] = Changed(DataFixtures.Packaged, "recipes", Set(1, "unlockCost", -40)),
            ["restaurants"] = File.ReadAllText(Path.Combine(DataFixtures.Packaged, "restaurants.json")),
        };
        var dao = StartStore(new DaoReadingTests.PackagedTexts(texts));

        // The shortest pause between attempts is half a second, so a retry would show well within
        // this time.
        host.RunSeconds(5, Frame);

        // The whole message is compared: the fault is worded as for a download, with the packaged
        // table named in front.
        Assert.Equal("The packaged table \"recipes\" could not be read: recipes row 1 (Packaged Pink Lemonade), field 'unlockCost': must not be negative, is -40",
            dao.FatalError);
        Assert.Empty(server.Requests);
        Assert.Equal(0, dataRead);
    }
}
