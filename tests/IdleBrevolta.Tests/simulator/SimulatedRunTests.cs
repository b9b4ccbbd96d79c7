using IdleBrevolta.Simulator;
using IdleBrevolta.Simulator.Policy;
using IdleBrevolta.Simulator.Recording;
using IdleBrevolta.Simulator.Session;

namespace IdleBrevolta.Tests.Simulator;

/// <summary>The simulator playing the real game on today's content: its frames, its determinism and the early pacing.</summary>
[Trait(WindowTestsInParallel.LongTrait, "starts first")]
public sealed class SimulatedRunTests
{
    private static readonly ContentFolders folders = ContentFolders.OfRepository();

    /// <summary>
    /// Frames of up to a second land on every dish that finishes, so a run earns what it earns with frames of two
    /// display frames at most: the same money within 1.5 % (ten minutes earn little, and the two runs' purchases fall
    /// a frame apart), about the same purchases (within a tenth: a player's reactions and the lessons' steps land on
    /// frames, so a few small purchases move across the end of the run), the same recipes bought. (Frames
    /// of exactly 1/60 s throughout earn a few percent less: their single-precision sum reaches a dish of a whole number
    /// of seconds one display frame late, which the first recipe, tapped every second, feels most.)
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.25f)]
    public void The_money_after_ten_minutes_does_not_depend_on_the_frame_length(float longestFrame)
    {
        const double hours = 10 / 60.0;
        var display = Simulation.Run(PlayerPolicy.Active, 3, hours, folders, 2f / 60f);
        var fast = Simulation.Run(PlayerPolicy.Active, 3, hours, folders, longestFrame);

        Assert.True(fast.Frames * 2 < display.Frames, $"{fast.Frames} frames against {display.Frames}: the long frames were not used");
        double money = display.Timeline[^1].Money + display.Record.Spent, fastMoney = fast.Timeline[^1].Money + fast.Record.Spent;
        Assert.InRange(fastMoney / money, 0.985, 1.015);
        int purchases = display.Record.Purchases.Count, slack = Math.Max(3, purchases / 10);
        Assert.InRange(fast.Record.Purchases.Count, purchases - slack, purchases + slack);
        Assert.Equal(display.Timeline[^1].RecipesBought, fast.Timeline[^1].RecipesBought);
    }

    /// <summary>
    /// Twenty minutes of the attentive player repeat exactly for a seed, and reach the third recipe: a content change
    /// that breaks the early pacing fails here.
    /// </summary>
    [Fact]
    public void Twenty_minutes_of_play_repeat_for_a_seed_and_reach_the_third_recipe()
    {
        var first = Simulation.Run(PlayerPolicy.Active, 7, 20 / 60.0, folders);
        var again = Simulation.Run(PlayerPolicy.Active, 7, 20 / 60.0, folders);

        Assert.Equal(20, first.Timeline.Count);
        Assert.Equal(first.Timeline, again.Timeline);
        Assert.Equal(first.Record.Firsts, again.Record.Firsts);
        Assert.Equal(first.Record.Purchases, again.Record.Purchases);
        Assert.True(first.Record.Firsts.TryGetValue(PacingEvents.RecipeBought(2), out double third),
            "the third recipe was not bought in 20 minutes: " + string.Join(", ", first.Record.Firsts.Keys));
        Assert.InRange(third, 0, 20 * 60);
        Assert.True(first.Record.Firsts[PacingEvents.RecipeBought(0)] < first.Record.Firsts[PacingEvents.RecipeBought(1)]);
    }

    /// <summary>
    /// The first hour of the attentive player (the tireless one the tables were tuned with) on today's content keeps
    /// its pacing: the first chef within 15 minutes and the first research within 45, never more than 5 minutes with
    /// nothing affordable, and a purchase in every two-minute window. A content change that slows the start, or
    /// leaves the player saving with nothing worth buying, fails here.
    /// </summary>
    [Fact]
    public void The_first_hour_brings_a_chef_a_research_and_a_steady_stream_of_purchases()
    {
        var run = Simulation.Run(PlayerPolicy.Attentive, 1, 1, folders);
        var firsts = run.Record.Firsts;

        Assert.True(firsts.TryGetValue(PacingEvents.FirstChef, out double chef), "no chef in the first hour");
        Assert.InRange(chef, 0, 15 * 60);
        Assert.True(firsts.TryGetValue(PacingEvents.FirstResearch, out double research), "no research in the first hour");
        Assert.InRange(research, 0, 45 * 60);
        Assert.InRange(run.Record.LongestWaitWithNothingAffordable, 0, 5 * 60);
        // A purchase in every two-minute window of the hour.
        Assert.Equal(1, run.Record.ShareOfWindowsWithPurchase());
    }

    /// <summary>
    /// The person-like players, the one who watches the sponsored breaks and the one who never does, place their first
    /// chef within a quarter of an hour and half an hour: the first box is paid by the first day's gift, the visitors
    /// and the first achievements. A content change that starves the early diamonds fails here.
    /// </summary>
    [Theory]
    [InlineData("active", 15)]
    [InlineData("no-ads", 30)]
    public void A_person_places_a_first_chef_in_time_with_or_without_the_breaks(string policy, double minutes)
    {
        var run = Simulation.Run(PlayerPolicy.Named(policy)![0], 1, minutes / 60, folders);

        Assert.True(run.Record.Firsts.TryGetValue(PacingEvents.FirstChef, out double chef),
            $"{policy}: no chef in {minutes} minutes: " + string.Join(", ", run.Record.Firsts.Keys));
        Assert.InRange(chef, 0, minutes * 60);
    }

    /// <summary>A casual run is away between its sessions, when the game earns nothing, and the return is credited.</summary>
    [Fact]
    public void A_casual_run_earns_nothing_while_away_and_gets_the_return_credited()
    {
        var run = Simulation.Run(PlayerPolicy.Casual, 2, 1 + 2 / 60.0, folders);

        Assert.True(run.Timeline[3].Playing);
        var away = run.Timeline.Skip(5).Take(54).ToList();
        Assert.All(away, minute => Assert.False(minute.Playing));
        Assert.All(away, minute => Assert.Equal(away[0].Money, minute.Money));
        Assert.All(away.Skip(1), minute => Assert.Equal(0, minute.EarnedPerSecond));
        // The minute of the return is sampled once the game has credited it.
        var back = run.Timeline[59];
        Assert.True(back.Playing);
        Assert.True(back.EarnedPerSecond > 0);
        Assert.True(back.Money > away[^1].Money, $"nothing was credited on the return: {away[^1].Money} then {back.Money}");
    }
}
