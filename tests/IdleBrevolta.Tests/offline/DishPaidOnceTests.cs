using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Offline;

/// <summary>A dish is paid once: a dish sold before quitting is not paid again by the next start; one still cooking is.</summary>
public sealed class DishPaidOnceTests : IDisposable
{
    private readonly MemoryFileStore files = new();
    private readonly CultureScope culture = new("en-US");

    public void Dispose() => culture.Dispose();

    /// <summary>
    /// Starts a game with recipe 0 bought (price 100, cooking in <paramref name="preparationTime"/>), plays
    /// <paramref name="secondsPlayed"/> seconds and quits; returns the money at the moment of quitting.
    /// </summary>
    private (double Money, DateTime SavedAt) PlayAndQuit(bool chef, float preparationTime, double secondsPlayed)
    {
        using var rig = Rig(chef, preparationTime);
        rig.Store(OfflineRig.SaveWithLevels(1));
        rig.StartAfter(0);
        rig.Recipe(0).StartRecipeTimer(rig.Recipe(0).recipe);
        rig.RunSeconds(secondsPlayed);
        double money = rig.Wallet.GetMoney();
        rig.Host.World.NotifyApplicationQuit();
        return (money, rig.Saves.savedGame.lastAccess);
    }

    private OfflineRig Rig(bool chef, float preparationTime)
    {
        var rig = new OfflineRig(files);
        rig.UseRecipes(prices: [100], preparationTimes: [preparationTime]);
        if (chef) rig.PlaceChefsOn(0);
        return rig;
    }

    /// <summary>Quit right after a sale, or with a dish that a frame has finished but not yet sold, and start again at once.</summary>
    [Theory]
    // Without a chef: the dish of 1 s sold after a second, then the recipe waits.
    [InlineData(false, 1f, 2.0)]
    // With a chef and dishes shorter than a frame: every frame ends with a dish finished, to be sold by the next.
    [InlineData(true, 0.1f, 2.0)]
    public void Starting_again_at_once_pays_no_dish_that_was_sold(bool chef, float preparationTime, double secondsPlayed)
    {
        var (moneyAtQuit, savedAt) = PlayAndQuit(chef, preparationTime, secondsPlayed);
        Assert.True(moneyAtQuit > 5, "no dish was sold before quitting");

        using var rig = Rig(chef, preparationTime);
        rig.Load(savedAt);
        rig.OpenGameScreen();

        Assert.Contains("[Offline] credited 0 for 0 s", rig.Log);
        Assert.Equal(moneyAtQuit, rig.Wallet.GetMoney());
        Assert.False(rig.Window!.IsOpen);
    }

    /// <summary>A dish 2 s into its 10 s when the game quits goes on from there, and is paid when it is done.</summary>
    [Fact]
    public void A_dish_in_progress_at_quitting_goes_on_cooking_and_is_paid_once()
    {
        var (moneyAtQuit, savedAt) = PlayAndQuit(chef: false, preparationTime: 10, secondsPlayed: 2);
        Assert.Equal(5, moneyAtQuit);

        using var rig = Rig(chef: false, preparationTime: 10);
        rig.Load(savedAt);
        rig.OpenGameScreen();
        Assert.Equal(5, rig.Wallet.GetMoney());
        Assert.True(rig.Recipe(0).timerRunning);
        Assert.InRange(rig.Recipe(0).time, 2, 2.5);

        rig.RunSeconds(9);
        Assert.Equal(105, rig.Wallet.GetMoney());
        Assert.False(rig.Recipe(0).timerRunning);
    }

    /// <summary>A save written while a sold dish kept its seconds holds a time at or past the preparation time: nothing is owed for it.</summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(1.25f)]
    public void A_saved_time_at_or_past_the_preparation_time_is_no_dish_to_pay(float savedTime)
    {
        using var rig = Rig(chef: false, preparationTime: 1);
        var save = OfflineRig.SaveWithLevels(1);
        save.recipeTimes[0] = savedTime;
        rig.Store(save);

        rig.StartAfter(0);

        Assert.Contains("[Offline] credited 0 for 0 s", rig.Log);
        Assert.Equal(5, rig.Wallet.GetMoney());
        Assert.Equal(0, rig.Recipe(0).loadedTime);
    }
}
