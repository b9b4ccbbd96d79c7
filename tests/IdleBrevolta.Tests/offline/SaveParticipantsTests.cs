using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Shop.Items;
using IdleBrevolta.Game.Tutorials;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Tests.Persistence;

namespace IdleBrevolta.Tests.Offline;

/// <summary>The wallet, recipe, franchise and boost-item steps carried through the file: save, a new world, load, push.</summary>
public sealed class SaveParticipantsTests
{
    private static readonly DateTime SavedAt = OfflineRig.LastAccess.AddDays(3);

    /// <summary>
    /// Plays a game into a state with every saved wallet and recipe value away from a new game's, and quits. The
    /// recipes with a dish in progress have chefs, so that they wait for the kitchen to start them after loading.
    /// </summary>
    private static SaveGame PlayAndQuit(MemoryFileStore files)
    {
        using var rig = new OfflineRig(files);
        rig.PlaceChefsOn(1, 2);
        rig.StartAfter(0);
        var wallet = rig.Wallet;
        wallet.SetMoney(123456789);
        wallet.SetDiamonds(77);
        wallet.reputation = 4.5e6;
        wallet.specializationTierUnlocked = 2;
        wallet.AddHalloweenCandy(13);
        wallet.alltimeMoney = 9e15;
        wallet.currentFranchiseTotalMoney = 5e8;
        wallet.originalReputationThisFranchise = 1000;
        wallet.resetCounter = 3;
        wallet.lastFranchiseStartedAt = new DateTime(2020, 2, 1, 9, 30, 0);
        BoostItemLevels.Instance!.speedBoostLevel = 2;
        BoostItemLevels.Instance!.profitBoostLevel = 7;
        double[] levels = [25, 10, 3, 0, 0, 0, 0, 0, 0, 1];
        int[] tiers = [2, 1, 0, 0, 0, 0, 0, 0, 0, 4];
        float[] times = [0, 1.25f, 0.5f, 0, 0, 0, 0, 0, 0, 0];
        for (int i = 0; i < 10; i++)
        {
            rig.Recipe(i).SetLevel(levels[i]);
            rig.Recipe(i).SetTier(tiers[i]);
            // A dish in progress not cooking yet: the seconds the next dish starts from.
            rig.Recipe(i).loadedTime = times[i];
        }
        // The tutorials of the states played through were shown on the way, as the next start's catch-up expects.
        foreach (var tutorial in (ETutorial[])[ETutorial.BUY_RECIPE, ETutorial.LEVELUP_RECIPE, ETutorial.START_RECIPE, ETutorial.RESEARCH, ETutorial.FRANCHISE,
                     ETutorial.SPECIALIZATION])
            TutorialManager.Instance!.SetCleared(tutorial);
        rig.Clock.dateTime = SavedAt;

        rig.Host.World.NotifyApplicationQuit();
        return rig.Saves.savedGame;
    }

    [Fact]
    public void What_was_saved_is_what_the_next_start_pushes_back()
    {
        var files = new MemoryFileStore();
        var saved = PlayAndQuit(files);
        Assert.True(files.Exists(SaveGameFile.FileName));
        Assert.Equal(123456789, saved.money);
        Assert.Equal(1.25f, saved.recipeTimes[1]);
        Assert.Equal(7, saved.productionBoostItemLevel);

        using var rig = new OfflineRig(files);
        rig.PlaceChefsOn(1, 2);
        SaveGame? pushed = null;
        // Collected at the moment the values are in, before any dish cooks on.
        SaveGameManager.PopulatedObjects.Subscribe(() =>
        {
            rig.Saves.UpdateSavedGame();
            pushed = rig.Saves.savedGame;
        });
        rig.Load(SavedAt);
        rig.OpenGameScreen();

        Assert.Empty(FieldComparer.Differences(saved, pushed!));
        Assert.Equal(25, rig.Recipe(0).actualLevel);
        Assert.Equal(4f, SpeedBoost.GetBonusSpeedMultiplier());
        Assert.Equal("Recipe 0 tier 2", rig.Recipe(0).recipe.name);
    }

    [Theory]
    // Totals at least the money held are kept; a starting reputation of 0 becomes the reputation held.
    [InlineData(100, 500, 300, 0, 500, 300, 40)]
    // A total below the money held is replaced by the money plus the price of the levels bought (4 for level 1).
    [InlineData(100, 50, 99, 7, 104, 104, 7)]
    public void Franchise_totals_that_cannot_be_right_are_estimated(double money, double allTime, double franchise,
        double originalReputation, double expectedAllTime, double expectedFranchise, double expectedOriginalReputation)
    {
        using var rig = new OfflineRig();
        var save = OfflineRig.SaveWithLevels(1);
        save.money = money;
        save.allTimeMoney = allTime;
        save.currentFranchiseMoney = franchise;
        save.currentFranchiseOriginalRep = originalReputation;
        save.reputation = 40;
        rig.Store(save);

        rig.StartAfter(0);

        Assert.Equal(expectedAllTime, rig.Wallet.alltimeMoney);
        Assert.Equal(expectedFranchise, rig.Wallet.currentFranchiseTotalMoney);
        Assert.Equal(expectedOriginalReputation, rig.Wallet.originalReputationThisFranchise);
    }

    [Theory]
    [InlineData("2020-01-15 08:00:00", "2020-01-15 08:00:00")]
    [InlineData("2019-01-01 00:00:00", "2020-03-07 12:00:00")]
    [InlineData("0001-01-01 00:00:00", "2020-03-07 12:00:00")]
    public void A_save_without_a_franchise_start_starts_the_franchise_at_the_server_time(string saved, string expected)
    {
        using var rig = new OfflineRig();
        var save = OfflineRig.SaveWithLevels(1);
        save.lastFranchiseOpenedAt = DateTime.Parse(saved, System.Globalization.CultureInfo.InvariantCulture);
        rig.Store(save);

        rig.StartAfter(0);

        Assert.Equal(DateTime.Parse(expected, System.Globalization.CultureInfo.InvariantCulture), rig.Wallet.lastFranchiseStartedAt);
    }

    [Fact]
    public void Nothing_is_written_before_the_saved_values_are_in()
    {
        using var rig = new OfflineRig();
        rig.Load(OfflineRig.LastAccess);

        rig.Host.World.NotifyApplicationPause(true);
        rig.Host.World.NotifyApplicationQuit();

        Assert.False(rig.Files.Exists(SaveGameFile.FileName));
    }
}
