/*
 * Checks loot boxes at two levels: the static PullRates table by itself, and LootBoxController
 * through a ChefRig that joins it to a roster, a kitchen, a log and a scripted random source. A
 * test queues the numbers the draw will ask for, the rarity roll first and then the chef's index
 * in the table, opens a box and reads the roster, events or log. Each test builds its own rig, so
 * levels and owned chefs do not carry over from one to the next.
 */
using IdleBrevolta.Game.Chefs;
using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Tests.Chefs;

/// <summary>The pull-rate table, the draw from the chef table, and what a box does to the roster.</summary>
public class LootBoxTests
{
    /// <summary>A roll equal to a cumulative sum picks that rarity.</summary>
    [Theory]
    [InlineData(EBoxType.SILVER, 1, ERarity.COMMON)]
    [InlineData(EBoxType.SILVER, 500, ERarity.COMMON)]
    [InlineData(EBoxType.SILVER, 501, ERarity.UNCOMMON)]
    [InlineData(EBoxType.SILVER, 800, ERarity.UNCOMMON)]
    [InlineData(EBoxType.SILVER, 812, ERarity.RARE)]
    [InlineData(EBoxType.SILVER, 970, ERarity.EPIC)]
    [InlineData(EBoxType.SILVER, 990, ERarity.MYTHIC)]
    [InlineData(EBoxType.SILVER, 1000, ERarity.LEGENDARY)]
    [InlineData(EBoxType.GOLD, 1, ERarity.RARE)]
    [InlineData(EBoxType.GOLD, 961, ERarity.LEGENDARY)]
    [InlineData(EBoxType.PLATINUM, 1, ERarity.MYTHIC)]
    [InlineData(EBoxType.PLATINUM, 1000, ERarity.MYTHIC)]
    [InlineData(EBoxType.DIAMOND, 350, ERarity.EPIC)]
    [InlineData(EBoxType.DIAMOND, 351, ERarity.MYTHIC)]
    [InlineData(EBoxType.LEGENDARY, 1, ERarity.LEGENDARY)]
    [InlineData(EBoxType.BRONZE, 1, ERarity.COMMON)]
    public void A_roll_picks_the_first_rarity_whose_cumulative_weight_reaches_it(EBoxType box, int roll, ERarity rarity) =>
        Assert.Equal(rarity, PullRates.RarityForRoll(box, roll));

    /// <summary>
    /// Each sum includes the rarity asked for: SILVER up to RARE is 920, which is why roll 812 is
    /// still RARE. A rarity below the first one sums to 0, and so does a box without weights.
    /// LEGENDARY totals 100 where SILVER totals 1000, so the roll must be scaled to its own row.
    /// </summary>
    [Theory]
    [InlineData(EBoxType.SILVER, ERarity.RARE, 920)]
    [InlineData(EBoxType.SILVER, ERarity.LEGENDARY, 1000)]
    [InlineData(EBoxType.LEGENDARY, ERarity.LEGENDARY, 100)]
    [InlineData(EBoxType.GOLD, (ERarity)(-1), 0)]
    [InlineData(EBoxType.HALLOWEEN, ERarity.LEGENDARY, 0)]
    public void The_summed_rates_run_from_common_up_to_the_rarity(EBoxType box, ERarity rarity, int sum) =>
        Assert.Equal(sum, PullRates.GetSummedRatesForRarity(box, rarity));

    /// <summary>The roll runs from 1 to the row's total; the chef index over the rarity's ordinary run only.</summary>
    [Theory]
    [InlineData(EBoxType.SILVER, 501, 1, "UNCOMMON Bun", 1001, 3, 5)]
    [InlineData(EBoxType.GOLD, 1, 0, "RARE Lemon", 1001, 6, 8)]
    [InlineData(EBoxType.LEGENDARY, 100, 1, "LEGENDARY Bun", 101, 15, 17)]
    public void A_draw_rolls_the_rarity_then_a_chef_of_its_ordinary_run(EBoxType box, int roll, int pick, string chef, int rollEnd, int lo, int hi)
    {
        // The second number is an index into the whole chef table, not into the rarity. The
        // recorded upper ends are exclusive: UNCOMMON asks for 3 to 5 and can get 3 or 4, and RARE
        // starts at 6, so index 5 belongs to neither run and cannot be drawn.
        using var rig = new ChefRig();
        rig.random.Queue(roll, lo + pick);

        Assert.Equal(chef, rig.boxes.GetRandomChef(box)!.name);
        Assert.Equal([(1, rollEnd), (lo, hi)], rig.random.asked);
    }

    [Fact]
    public void The_first_box_while_the_roster_is_empty_is_a_platinum_draw_and_brings_a_mythic_chef()
    {
        // The test asks for PLATINUM itself, so it covers what that box gives an empty roster. Its
        // rolls 1 and 1000 both land on MYTHIC, which leaves no other rarity in between; the
        // chef's index is not queued because the name is not checked.
        using var rig = new ChefRig();
        Assert.Equal(0, rig.boxes.OwnedChefCount);
        rig.random.Queue(1);

        rig.boxes.OpenLootBox(EBoxType.PLATINUM);

        Assert.Equal(ERarity.MYTHIC, Assert.Single(rig.roster.ownedChefs).chefData!.rarity);
        Assert.Equal(1, rig.boxes.OwnedChefCount);
    }

    [Fact]
    public void A_new_chef_joins_raising_the_pull_events_and_a_duplicate_only_levels_up()
    {
        // Roll 1000 is LEGENDARY and index 15 is its Lemon, so the same chef is drawn twice. The
        // second draw must leave both event lists at one entry and show up as level 2 on the
        // single roster entry.
        using var rig = new ChefRig();
        var pulled = new List<string>();
        LootBoxController.PulledSpecificChef.Subscribe(chef => pulled.Add(chef.name));
        var joined = new List<string>();
        LootBoxController.ChefPulled.Subscribe(chef => joined.Add(chef.name));

        rig.random.Queue(1000, 15);
        rig.boxes.OpenLootBox(EBoxType.SILVER);
        rig.random.Queue(1000, 15);
        rig.boxes.OpenLootBox(EBoxType.SILVER);

        Assert.Equal(["LEGENDARY Lemon"], pulled);
        Assert.Equal(["LEGENDARY Lemon"], joined);
        Assert.Equal(2, Assert.Single(rig.roster.ownedChefs).level);
        // The one chef is never reported; a box is reported once the roster holds two.
        Assert.DoesNotContain(rig.kitchen.host.Fakes.Analytics.Events, e => e.Name == "pulled_chef");
        // Roll 1 and index 0 bring a COMMON chef, the second in the roster. The report carries the
        // rarity first and the box type after it.
        rig.random.Queue(1, 0);
        rig.boxes.OpenLootBox(EBoxType.SILVER);
        var report = Assert.Single(rig.kitchen.host.Fakes.Analytics.Events, e => e.Name == "pulled_chef");
        Assert.Equal(["COMMON", "SILVER"], report.Parameters.Select(p => p.Value));
    }

    [Fact]
    public void A_duplicate_of_a_working_chef_raises_its_recipes_level_and_price_at_once()
    {
        using var rig = new ChefRig();
        rig.kitchen.Buy(1);
        rig.Place("EPIC Bun", 1, 0);
        // Level and price are read after the chef is placed, so they already include its bonus.
        // The duplicate must swap that bonus, 75 in and 38 out for a net rise of 37; adding the
        // new one on top of the old would fail.
        double level = rig.Recipe(1).actualLevel, price = rig.Recipe(1).currentPrice;
        rig.random.Queue(351, 10);

        Assert.Equal("EPIC Bun", rig.boxes.PullChef(EBoxType.DIAMOND)!.name);

        Assert.Equal(level + 75 - 38, rig.Recipe(1).actualLevel);
        Assert.True(rig.Recipe(1).currentPrice > price);
    }

    /// <summary>
    /// A rarity the table has no ordinary chef for gives the nearest rarity that has one (the higher at a tie), and
    /// says so in the log, instead of a special chef or a crash.
    /// </summary>
    [Theory]
    [InlineData(EBoxType.PLATINUM, 1, "RARE", "LEGENDARY Lemon")] // MYTHIC missing: LEGENDARY and EPIC are as near, the higher wins
    [InlineData(EBoxType.SILVER, 1, "COMMON", "UNCOMMON Lemon")]
    [InlineData(EBoxType.LEGENDARY, 1, "LEGENDARY", "MYTHIC Lemon")]
    public void A_rarity_without_ordinary_chefs_falls_back_to_the_nearest_one_with_a_logged_error(EBoxType box, int roll, string emptied, string expected)
    {
        var missing = Enum.Parse<ERarity>(emptied);
        // Chefs with the Global category stay in the table even for the emptied rarity. They are
        // the special chefs the fallback must pass over, so a draw that counted them would find
        // one and never fall back.
        var table = ChefRig.SmallTable().Where(c => c.rarity != missing || c.bonusCategory == ERecipes.Global).ToArray();
        // For PLATINUM the ordinary MYTHIC and EPIC chefs go too, on top of RARE. The MYTHIC roll
        // then finds LEGENDARY one step up, while the nearest ordinary chef below is UNCOMMON,
        // three steps down.
        if (box == EBoxType.PLATINUM) table = table.Where(c => c.rarity != ERarity.MYTHIC && c.rarity != ERarity.EPIC || c.bonusCategory == ERecipes.Global).ToArray();
        using var rig = new ChefRig(table);
        rig.random.Queue(roll);

        Assert.True(rig.boxes.CanOpen(box));
        rig.boxes.OpenLootBox(box);

        Assert.Equal(expected, Assert.Single(rig.roster.ownedChefs).chefData!.name);
        Assert.Contains(rig.Log, line => line.StartsWith("[Chefs] the chef table has no ordinary", StringComparison.Ordinal));
    }

    [Fact]
    public void A_box_cannot_be_opened_without_a_drawable_chef_nor_for_a_type_without_weights()
    {
        // The one chef here is a Halloween chef, which ordinary boxes do not draw. Opening the box
        // despite CanOpen being false must add nothing and must not throw.
        using var rig = new ChefRig([ChefRig.Chef("Ghost", ERecipes.Halloween, ERarity.EPIC)]);

        Assert.False(rig.boxes.CanOpen(EBoxType.SILVER));
        rig.boxes.OpenLootBox(EBoxType.SILVER);
        Assert.Empty(rig.roster.ownedChefs);
        // This rig has the default table, so the refusal comes from BRONZE having no weights.
        // PullRates still answers COMMON for a BRONZE roll, so that answer is no sign that a box
        // can be opened.
        Assert.False(new ChefRig().boxes.CanOpen(EBoxType.BRONZE));
    }

    [Fact]
    public void A_mission_reward_gives_the_named_chef_and_a_name_the_table_lacks_still_gives_a_legendary_chef()
    {
        // A named reward skips the rarity draw: RARE Bun comes out of a legendary box, and asking
        // again levels it to 2. An unknown name is logged in quotes and replaced by a LEGENDARY
        // chef, so the reward is not lost.
        using var rig = new ChefRig();
        Assert.Equal("RARE Bun", rig.boxes.OpenLegendaryBox("RARE Bun")!.name);
        Assert.Equal("RARE Bun", rig.boxes.OpenLegendaryBox("RARE Bun")!.name);
        Assert.Equal(2, rig.roster.Find("RARE Bun")!.level);

        var given = rig.boxes.OpenLegendaryBox("Nobody");

        Assert.Equal(ERarity.LEGENDARY, given!.rarity);
        Assert.True(rig.roster.AlreadyHasChef(given.name));
        Assert.Contains(rig.Log, line => line.Contains("\"Nobody\"", StringComparison.Ordinal));
    }

    [Fact]
    public void A_halloween_box_always_raises_the_pull_events_and_levels_a_known_chef()
    {
        // The chef is handed in by the caller instead of being drawn, so no random numbers are
        // queued. PulledChef fires for both boxes although the second one adds no chef and just
        // raises the level to 2.
        using var rig = new ChefRig();
        var ghost = ChefRig.Chef("Ghost", ERecipes.Halloween, ERarity.MYTHIC);
        int pulls = 0;
        LootBoxController.PulledChef.Subscribe(() => pulls++);

        rig.boxes.OpenHalloweenBox(ghost);
        rig.boxes.OpenHalloweenBox(ghost);

        Assert.Equal(2, pulls);
        Assert.Equal(2, Assert.Single(rig.roster.ownedChefs).level);
    }
}
