using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Formatting;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Offline;

/// <summary>The earnings of the time since the last save, credited when the saved game is applied at start-up.</summary>
public sealed class StartUpEarningsTests : IDisposable
{
    private readonly OfflineRig rig = new();
    private readonly CultureScope culture = new("en-US");

    public void Dispose()
    {
        rig.Dispose();
        culture.Dispose();
    }

    /// <summary>Recipe 0 alone is bought (level 1): it sells at 100 and cooks in 10 s; a new game's 5 money besides.</summary>
    [Theory]
    // 600 s / 10 s = 60 dishes at 100.
    [InlineData(true, 600, 0.0, 6000, "6 k!")]
    // Without a chef the recipe finishes only the dish it was on.
    [InlineData(false, 600, 0.0, 100, "100!")]
    // The offline specialization at 0.5 multiplies by 1.5.
    [InlineData(true, 600, 0.5, 9000, "9 k!")]
    // 3 hours: 1080 dishes.
    [InlineData(true, 10800, 0.0, 108000, "108 k!")]
    // Not a whole dish yet: nothing to credit and the window closes.
    [InlineData(true, 5, 0.0, 0, "0!")]
    // A clock behind the save credits nothing.
    [InlineData(true, -3600, 0.0, 0, "0!")]
    public void The_time_since_the_last_save_is_credited_at_once_and_shown(bool chef, double secondsAway, double offlineBonus,
        double credited, string shown)
    {
        rig.UseRecipes(prices: [100]);
        if (chef) rig.PlaceChefsOn(0);
        if (offlineBonus != 0)
        {
            var bonuses = new FakeBonusTables();
            bonuses.specializations[ESpecializationType.OFFLINE] = offlineBonus;
            bonuses.ProvideIn(rig.Host.World);
        }
        rig.Store(OfflineRig.SaveWithLevels(1));

        rig.StartAfter(secondsAway);

        Assert.Equal(5 + credited, rig.Wallet.GetMoney());
        Assert.Equal(Math.Max(0, secondsAway), rig.Rewards.timeSpentIdle);
        Assert.Equal(0, rig.Rewards.accumulatedRewards);
        Assert.Equal(credited, rig.Rewards.accumulatedRewardsForDoubleClaim);
        Assert.Equal("<b>" + InlineIcons.coin + shown + "</b>", rig.Window!.rewardsText!.Value);
        Assert.Equal(credited > 0, rig.Window.IsOpen);
        Assert.Equal(credited > 0, rig.Window.popup!.Node.ActiveSelf);
        Assert.Contains($"[Offline] credited {credited} for {Math.Max(0, secondsAway)} s", rig.Log);
    }

    [Fact]
    public void A_new_game_has_nothing_to_credit_and_never_shows_the_window()
    {
        rig.StartAfter(600);

        Assert.Contains("[Save] Save does not exist. Creating a new one", rig.Log);
        Assert.Equal(5, rig.Wallet.GetMoney());
        Assert.Equal(0, rig.Rewards.timeSpentIdle);
        Assert.False(rig.Window!.IsOpen);
        Assert.False(rig.Window.popup!.Node.ActiveSelf);
    }

    [Fact]
    public void Manual_recipes_make_at_most_one_dish_each_however_long_the_absence()
    {
        rig.UseRecipes(prices: [3, 20, 500], preparationTimes: [1, 30, 2000]);
        rig.Store(OfflineRig.SaveWithLevels(1, 2, 1));

        rig.StartAfter(86400);

        // One dish each at level price: 3 × 1 + 20 × 2 + 500 × 1.
        Assert.Equal(5 + 543, rig.Wallet.GetMoney());
    }
}
