/*
 * Feeds fixed dates, JSON texts and rolls to the static rules of the Halloween event and compares
 * the answers, with no host or scene running. HalloweenWindow is tested for its date limits and
 * for reading announced dates, EventChefDraw for the loot box, and HalloweenVisitorRules for
 * visitors and candy. The rolls are passed in as numbers, so the limits between outcomes can be
 * hit exactly and nothing depends on chance. One test also reads the live event file from the
 * repository.
 */
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Halloween;

namespace IdleBrevolta.Tests.Halloween;

/// <summary>The event's rules without a world: the window, the box's draw, the visitors' kinds and their payouts.</summary>
public sealed class HalloweenRulesTests
{
    /// <summary>
    /// The rows sit one second either side of each limit. The end is a moment, not a whole day:
    /// midnight on 15 November still runs, and one second later the event is over.
    /// </summary>
    [Theory]
    [InlineData("2019-10-16T23:59:00", false, false)]
    [InlineData("2019-10-16T23:59:59", false, false)]
    [InlineData("2019-10-17T00:00:00", false, true)]
    [InlineData("2019-10-31T20:00:00", false, true)]
    [InlineData("2019-11-15T00:00:00", false, true)]
    [InlineData("2019-11-15T00:00:01", false, false)]
    [InlineData("2019-11-16T00:00:00", false, false)]
    // The switch ends the event whatever the date.
    [InlineData("2019-10-31T20:00:00", true, false)]
    // A clock that has not answered yet reads the year 1.
    [InlineData("0001-01-01T00:00:00", false, false)]
    public void The_event_runs_from_its_first_to_its_last_moment_both_included(string now, bool switchedOff, bool runs) =>
        Assert.Equal(runs, HalloweenWindow.Runs(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture),
            HalloweenWindow.shippedStart, HalloweenWindow.shippedEnd, switchedOff));

    [Theory]
    [InlineData("{\"startOfEvent\":\"2020-10-15T00:00:00\",\"endOfEvent\":\"2020-11-10T00:00:00\"}", true)]
    // A one-day event: the start and the end may be the same moment.
    [InlineData("{\"startOfEvent\":\"2020-10-31T00:00:00\",\"endOfEvent\":\"2020-10-31T00:00:00\"}", true)]
    [InlineData("{\"startOfEvent\":\"2020-11-10T00:00:00\",\"endOfEvent\":\"2020-10-15T00:00:00\"}", false)]
    [InlineData("{\"startOfEvent\":\"2020-10-15T00:00:00\"}", false)]
    [InlineData("{\"startOfEvent\":\"15/10/2020\",\"endOfEvent\":\"2020-11-10T00:00:00\"}", false)]
    [InlineData("{\"startOfEvent\":20201015,\"endOfEvent\":\"2020-11-10T00:00:00\"}", false)]
    [InlineData("[\"2020-10-15T00:00:00\",\"2020-11-10T00:00:00\"]", false)]
    [InlineData("<html>Not found</html>", false)]
    [InlineData("", false)]
    public void The_announced_dates_are_read_only_when_whole_and_in_order(string json, bool read)
    {
        // The out values are looked at only after a successful read. The year 2020 differs from
        // the shipped 2019 dates, so it shows that the values came from the JSON.
        Assert.Equal(read, HalloweenWindow.TryReadDates(json, out var start, out var end));
        if (read) Assert.True(start.Year == 2020 && end >= start);
    }

    [Fact]
    public void The_shipped_content_announces_the_shipped_dates()
    {
        // Ties the constants in HalloweenWindow to content/live/event.json: changing the dates in
        // one place without the other fails here.
        var json = File.ReadAllText(Path.Combine(Tests.Data.DataFixtures.RepoRoot, "content", "live", "event.json"));
        Assert.True(HalloweenWindow.TryReadDates(json, out var start, out var end));
        Assert.Equal((HalloweenWindow.shippedStart, HalloweenWindow.shippedEnd), (start, end));
    }

    /// <summary>
    /// Rolls run from 1 to 100, so the last roll of each rarity is a running total: 35, then 35 +
    /// 40 = 75, then 100.
    /// </summary>
    [Theory]
    [InlineData(1, ERarity.EPIC)]
    [InlineData(35, ERarity.EPIC)]
    [InlineData(36, ERarity.MYTHIC)]
    [InlineData(75, ERarity.MYTHIC)]
    [InlineData(76, ERarity.LEGENDARY)]
    [InlineData(100, ERarity.LEGENDARY)]
    public void A_roll_gives_35_percent_epic_40_mythic_and_25_legendary(int roll, ERarity rarity) =>
        Assert.Equal(rarity, EventChefDraw.RarityForRoll(roll));

    /// <summary>
    /// The minimum is 2 epic, 4 mythic and 4 legendary chefs. Longer lists pass as well, and three
    /// of the failing rows are each one chef short in a single list.
    /// </summary>
    [Theory]
    [InlineData(2, 4, 4, true)]
    [InlineData(3, 5, 6, true)]
    [InlineData(1, 4, 4, false)]
    [InlineData(2, 3, 4, false)]
    [InlineData(2, 4, 3, false)]
    [InlineData(0, 0, 0, false)]
    public void A_box_needs_every_chef_the_draw_indexes(int epic, int mythic, int legendary, bool complete)
    {
        static List<Chef> Chefs(int count) => Enumerable.Range(0, count).Select(i => new Chef { name = "Chef " + i }).ToList();
        Assert.Equal(complete, EventChefDraw.IsComplete(Chefs(epic), Chefs(mythic), Chefs(legendary)));
    }

    /// <summary>
    /// These rolls start at 0 and end at 99, unlike the chef draw's 1 to 100, so bats take 0 to 44
    /// and 45 is already a ghost.
    /// </summary>
    [Theory]
    [InlineData(0, EHalloweenVisitor.Bat)]
    [InlineData(44, EHalloweenVisitor.Bat)]
    [InlineData(45, EHalloweenVisitor.Ghost)]
    [InlineData(89, EHalloweenVisitor.Ghost)]
    [InlineData(90, EHalloweenVisitor.GhostKing)]
    [InlineData(99, EHalloweenVisitor.GhostKing)]
    public void A_roll_sends_45_percent_bats_45_ghosts_and_10_ghost_kings(int roll, EHalloweenVisitor kind) =>
        Assert.Equal(kind, HalloweenVisitorRules.KindForRoll(roll));

    [Theory]
    [InlineData(1, 5)]
    [InlineData(2, 10)]
    [InlineData(10, 50)]
    public void A_tap_pays_five_candy_per_multiplier(double multiplier, double candy) =>
        Assert.Equal(candy, HalloweenVisitorRules.Payout(multiplier));
}
