/*
 * Checks the plain calculations behind the missions by feeding them fixed inputs and comparing
 * exact results, without opening a game scene. Most tests call MissionRules directly; the draw
 * test goes through MissionDraw with scripted random numbers, and the reward test through
 * MissionReward.For. The case tables sit on the edges of each rule, so moving a limit by one
 * breaks a row. The tests share no state and can run in any order.
 */
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Missions;
using IdleBrevolta.Tests.Chefs;

namespace IdleBrevolta.Tests.Missions;

/// <summary>The missions' plain rules: rolls, the legendary wait, amounts, progress and the renewal countdown.</summary>
public sealed class MissionRulesTests
{
    /// <summary>
    /// Each pair of rows straddles a limit: common takes 650 rolls (0 to 649), uncommon 250 (650 to
    /// 899), rare 90 (900 to 989), and legendary starts at 990.
    /// </summary>
    [Theory]
    [InlineData(0, ERarity.COMMON)]
    [InlineData(649, ERarity.COMMON)]
    [InlineData(650, ERarity.UNCOMMON)]
    [InlineData(899, ERarity.UNCOMMON)]
    [InlineData(900, ERarity.RARE)]
    [InlineData(989, ERarity.RARE)]
    [InlineData(990, ERarity.LEGENDARY)]
    [InlineData(1189, ERarity.LEGENDARY)]
    public void A_roll_picks_its_rarity_by_the_weights(int roll, ERarity rarity) => Assert.Equal(rarity, MissionRules.RarityForRoll(roll));

    [Fact]
    public void Without_a_legendary_the_draw_keeps_the_other_weights_650_250_90()
    {
        var table = MissionRig.SmallTable();
        var byRarity = Enum.GetValues<ERarity>().Select(r => table.Where(m => m.rarity == r).ToList()).ToList();
        var firstDraws = new Dictionary<ERarity, int>();
        // Walking through every possible roll once makes the counts equal the weights exactly, so
        // no statistical tolerance is needed.
        for (int roll = 0; roll < MissionRules.RollTotal; roll++)
        {
            var random = new ScriptedRandom();
            // The first number is the rarity roll and the second picks the mission within that
            // rarity. A refused roll has to ask for more than these two, which is how the count
            // below tells it apart.
            random.Queue(roll, 0);
            var mission = MissionDraw.GenerateUniqueMission(random, byRarity, [], legendaryAllowed: false, out _);
            Assert.NotNull(mission);
            Assert.NotEqual(ERarity.LEGENDARY, mission.rarity);
            // A roll the rule refuses is drawn again; count only the rolls taken at once.
            if (random.asked.Count == 2) firstDraws[mission.rarity] = firstDraws.GetValueOrDefault(mission.rarity) + 1;
        }
        Assert.Equal(new Dictionary<ERarity, int> { [ERarity.COMMON] = 650, [ERarity.UNCOMMON] = 250, [ERarity.RARE] = 90 }, firstDraws);
    }

    /// <summary>
    /// Columns are label, seconds since the last start, legendary on the board, and allowed. Ten
    /// days are 864,000 seconds; the wait must be exceeded, so 864,000 is refused and 864,001
    /// passes.
    /// </summary>
    public static TheoryData<string, double, bool, bool> LegendaryCases => new()
    {
        { "never started", 0, false, true },
        { "exactly ten days", 10 * 24 * 3600, false, false },
        { "ten days and a second", 10 * 24 * 3600 + 1, false, true },
        { "long ago but one on the board", 30 * 24 * 3600, true, false },
        { "the clock went back before the start", -3600, false, false },
    };

    [Theory]
    [MemberData(nameof(LegendaryCases))]
    public void A_legendary_comes_only_more_than_ten_days_after_the_last_start_and_with_none_on_the_board(string _, double secondsSinceStart,
        bool onBoard, bool allowed)
    {
        var now = new DateTime(2020, 3, 20, 12, 0, 0);
        // Zero means "never started" here and becomes the default date, not a start at this very
        // moment. A negative value puts the start in the future: -3600 gives 13:00 against a clock
        // of 12:00.
        var lastStart = secondsSinceStart == 0 ? default : now.AddSeconds(-secondsSinceStart);
        Assert.Equal(allowed, MissionRules.CanGenerateLegendaryMission(now, lastStart, onBoard));
    }

    [Theory]
    [InlineData("10", true, 10)]
    [InlineData("2.5", true, 2.5)]
    [InlineData("1e3", true, 1000)]
    [InlineData("0", true, 0)]
    [InlineData("-1", false, 0)]
    [InlineData("abc", false, 0)]
    [InlineData("", false, 0)]
    [InlineData("NaN", false, 0)]
    [InlineData("Infinity", false, 0)]
    [InlineData("2,5", false, 0)]
    public void A_reward_amount_reads_as_a_plain_number_that_is_not_negative(string text, bool read, double amount)
    {
        Assert.Equal(read, MissionRules.TryReadAmount(text, out double value));
        // The value is compared for refused texts too, so a failed read has to leave 0 behind.
        Assert.Equal(amount, value);
    }

    /// <summary>
    /// Columns are type, amount text, amount paid and chef name. For a chef the text is the name,
    /// so nothing is paid as a number; a negative amount pays 0 and takes nothing away.
    /// </summary>
    public static TheoryData<EMissionRewardType, string, double, string> RewardCases => new()
    {
        // 3600 s at 2.5 a second.
        { EMissionRewardType.TimeWarp, "3600", 9000, "" },
        { EMissionRewardType.Diamonds, "25", 25, "" },
        // 10 % of 2,000 reputation.
        { EMissionRewardType.Reputation, "10", 200, "" },
        { EMissionRewardType.Chef, "Chef Supreme", 0, "Chef Supreme" },
        { EMissionRewardType.Chef, "", 0, "" },
        { EMissionRewardType.Diamonds, "-5", 0, "" },
    };

    [Theory]
    [MemberData(nameof(RewardCases))]
    public void A_reward_is_worked_out_from_its_type_the_production_and_the_reputation(EMissionRewardType type, string amount, double paid, string chef)
    {
        var mission = MissionRig.Mission("m", type, amount, 60, ERarity.COMMON, ERecipes.Lemonade);
        var reward = MissionReward.For(mission, moneyPerSecond: 2.5, reputation: 2000);
        // One comparison covers type, amount and chef together, which relies on MissionReward
        // being equal by its values.
        Assert.Equal(new MissionReward(type, paid, chef), reward);
    }

    /// <summary>
    /// With a duration of 0 the result must be 1, not the outcome of dividing by zero. Elsewhere
    /// the ratio is held within limits: 90 of 60 seconds would be 1.5 and gives 1, and -5 gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1f)]
    [InlineData(0, 60, 0f)]
    [InlineData(30, 60, 0.5f)]
    [InlineData(90, 60, 1f)]
    [InlineData(-5, 60, 0f)]
    public void Progress_runs_from_0_to_1_and_a_mission_without_duration_shows_full(double elapsed, double duration, float progress) =>
        Assert.Equal(progress, MissionRules.Progress(elapsed, duration));

    /// <summary>
    /// Exactly at midnight the countdown shows a full day as 24:00:00, not 00:00:00, because the
    /// next midnight is the following one.
    /// </summary>
    [Theory]
    [InlineData("2020-03-07T21:30:00", "02:30:00")]
    [InlineData("2020-03-07T23:59:59", "00:00:01")]
    [InlineData("2020-03-07T00:00:00", "24:00:00")]
    [InlineData("2020-03-07T12:34:56", "11:25:04")]
    public void The_renewal_countdown_reads_to_the_next_server_midnight(string now, string text) =>
        Assert.Equal(text, MissionRules.UntilNextMidnight(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture)));

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 150)]
    [InlineData(5, 250)]
    public void A_renewal_costs_50_diamonds_a_mission(int notStarted, double price) => Assert.Equal(price, MissionRules.RefreshPrice(notStarted));
}
