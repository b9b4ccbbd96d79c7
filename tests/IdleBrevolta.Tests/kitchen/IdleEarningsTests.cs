using IdleBrevolta.Game.Kitchen;

namespace IdleBrevolta.Tests.Kitchen;

public class IdleEarningsTests
{
    /// <summary>A recipe of 10 s: dishes made over a span, and the seconds left to the dish still in progress.</summary>
    [Theory]
    // Automatic: two whole dishes in 25 s, 5 s into the third.
    [InlineData(true, 0f, 25.0, 2, 5f)]
    // 6 s already cooked: the 5 s left over finish that dish too.
    [InlineData(true, 6f, 25.0, 3, 0f)]
    [InlineData(true, 0f, 0.0, 0, 0f)]
    // Manual: the dish in progress goes on cooking from 8 s.
    [InlineData(false, 3f, 5.0, 0, 8f)]
    // Manual: however long the absence, at most the dish in progress.
    [InlineData(false, 3f, 50.0, 1, 0f)]
    [InlineData(false, 0f, 86400.0, 1, 0f)]
    [InlineData(false, 0f, 0.0, 0, 0f)]
    public void Dishes_made_over_a_span(bool automatic, float loadedTime, double elapsed, double units, float carried) =>
        Assert.Equal(new ElapsedDishes(units, carried), IdleEarnings.Dishes(elapsed, 10f, automatic, loadedTime));

    [Theory]
    [InlineData(true, 25.0, 2)]
    [InlineData(true, 9.99, 0)]
    [InlineData(false, 86400.0, 0)]
    public void Whole_dishes_count_only_for_recipes_that_start_them_by_themselves(bool automatic, double elapsed, double units) =>
        Assert.Equal(units, IdleEarnings.WholeDishes(elapsed, 10f, automatic));

    /// <summary>A saved dish in progress is resumed only while it is short of its preparation time.</summary>
    [Theory]
    [InlineData(5f, 10f, 5f)]
    [InlineData(9.99f, 10f, 9.99f)]
    [InlineData(10f, 10f, 0f)]
    [InlineData(10.5f, 10f, 0f)]
    [InlineData(0.02f, 1f / 240, 0f)]
    [InlineData(0f, 10f, 0f)]
    [InlineData(-1f, 10f, 0f)]
    [InlineData(float.NaN, 10f, 0f)]
    public void A_saved_progress_resumes_only_a_dish_not_yet_finished(float saved, float preparationTime, float resumed) =>
        Assert.Equal(resumed, IdleEarnings.ProgressToResume(saved, preparationTime));

    [Theory]
    [InlineData(6000, 0, 6000)]
    [InlineData(6000, 0.5, 9000)]
    [InlineData(0, 0.5, 0)]
    [InlineData(-5, 0.5, 0)]
    [InlineData(double.NaN, 0, 0)]
    public void The_offline_total_is_the_kitchen_earnings_never_negative_times_the_offline_bonus(double earned, double bonus, double total) =>
        Assert.Equal(total, IdleEarnings.OfflineTotal(earned, bonus));
}
