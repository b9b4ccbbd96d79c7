using IdleBrevolta.Game.DailyLogin;

namespace IdleBrevolta.Tests.DailyLogin;

/// <summary>Which day a claim pays and how each day of the calendar looks.</summary>
public sealed class DailyRewardRulesTests
{
    [Theory]
    [InlineData(0, 50)]
    [InlineData(3, 150)]
    [InlineData(6, 300)]
    [InlineData(9, 300)]
    public void A_claim_pays_the_day_of_the_streak_up_to_the_seventh(int streak, double diamonds) =>
        Assert.Equal(diamonds, DailyRewardRules.Reward(streak));

    [Theory]
    // Days ahead are plain.
    [InlineData(2, 4, false, false, EDayLook.Default)]
    // The due day is today's until claimed; just after the claim the next day is plain.
    [InlineData(2, 2, false, false, EDayLook.Today)]
    [InlineData(3, 3, true, false, EDayLook.Default)]
    // The days claimed carry a check.
    [InlineData(3, 1, false, true, EDayLook.Check)]
    [InlineData(3, 2, true, true, EDayLook.Check)]
    // Past the seventh day the seventh is the one due; claimed, every day is checked.
    [InlineData(9, 6, false, false, EDayLook.Today)]
    [InlineData(10, 6, true, true, EDayLook.Check)]
    public void Each_day_looks_as_the_streak_and_todays_claim_say(int streak, int id, bool claimedToday, bool check, EDayLook look) =>
        Assert.Equal((check, look), DailyRewardRules.Look(streak, id, claimedToday));
}
