using IdleBrevolta.Game.Achievements;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Achievements;

/// <summary>The achievements across a restart, against saved lists shorter and longer than the table, and read once per run.</summary>
public sealed class AchievementSaveTests
{
    private static List<string> TableNames() => [.. AchievementsScreenController.Table.Select(a => a.name)];

    private static bool LoggedUnlock(AchievementsGame game, string name) =>
        game.Host.Fakes.Analytics.Events.Any(e => e.Name == "achievement_unlocked" && (string)e.Parameters[0].Value == name);

    [Fact]
    public void A_restart_keeps_the_unlocked_and_collected_states_and_shows_no_notice_for_them()
    {
        var files = new MemoryFileStore();
        double diamonds;
        using (var game = new AchievementsGame(files: files).WithNothingWaiting())
        {
            MainCharacter.Instance!.SetMoney(1e6);
            game.Row("Pocket Change").OnCollectClicked();
            diamonds = MainCharacter.Instance.diamonds;
            SaveGameManager.Instance!.Save();
        }

        using var again = new AchievementsGame(files: files);
        Assert.True(again.Row("Pocket Change").achievement.bonusCollected);
        Assert.True(again.IsUnlocked("Millionaire"));
        Assert.False(again.Row("Millionaire").achievement.bonusCollected);
        Assert.False(again.IsUnlocked("Billionaire"));
        Assert.False(LoggedUnlock(again, "Millionaire"));
        Assert.Null(again.Achievements.activePopup);
        Assert.Equal(diamonds, MainCharacter.Instance!.diamonds);
        // The waiting rows first: the money rows reached and not collected.
        Assert.Equal(["First Thousand", "Millionaire", "Piggy Bank", "Small Fortune"],
            again.Achievements.displays.Take(4).Select(d => d.achievement.name).Order());
        Assert.False(again.Achievements.displays[4].achievement.unlocked);
    }

    [Fact]
    public void A_saved_list_one_shorter_than_the_table_keeps_every_saved_state_and_shows_the_new_achievement_locked()
    {
        using var probe = new AchievementsGame();
        var names = TableNames();
        // Saved before the table's second achievement existed; every saved one was unlocked, every other collected.
        var saved = names.Where((_, i) => i != 1).Select((n, i) => AchievementsGame.Saved(n, true, i % 2 == 0)).ToArray();

        using var game = new AchievementsGame(AchievementsGame.Save(saved));
        foreach (var record in saved)
            Assert.Equal((true, record.bonusCollected), (game.Row(record.name).achievement.unlocked, game.Row(record.name).achievement.bonusCollected));
        Assert.False(game.IsUnlocked(names[1]));
        Assert.Equal(names.Count, game.Achievements.displays.Count);
    }

    [Fact]
    public void A_saved_list_longer_than_the_table_keeps_every_known_record_by_name_and_drops_the_rest_with_a_log_line()
    {
        using var probe = new AchievementsGame();
        var names = TableNames();
        // Two achievements since removed from the table, at the front and in the middle.
        var saved = new List<SavedAchievement> { AchievementsGame.Saved("Retired Goal", true, true) };
        // The first day is unlocked in any game: it is saved so.
        bool Unlocked(int i) => i % 3 == 0 || names[i] == "Grand Opening";
        saved.AddRange(names.Select((n, i) => AchievementsGame.Saved(n, Unlocked(i), i % 6 == 0)));
        saved.Insert(40, AchievementsGame.Saved("Old Event", true));

        using var game = new AchievementsGame(AchievementsGame.Save([.. saved]));
        for (int i = 0; i < names.Count; i++)
            Assert.Equal((Unlocked(i), i % 6 == 0), (game.Row(names[i]).achievement.unlocked, game.Row(names[i]).achievement.bonusCollected));
        Assert.Equal(names.Count, game.Achievements.displays.Count);
        var log = game.Host.Fakes.Log.Lines;
        Assert.Contains(log, line => line.Contains("'Retired Goal' is no longer in the table", StringComparison.Ordinal));
        Assert.Contains(log, line => line.Contains("'Old Event' is no longer in the table", StringComparison.Ordinal));
    }

    [Fact]
    public void The_rows_are_made_once_a_run_so_reading_the_saved_game_again_or_showing_the_screen_again_pays_nothing_twice()
    {
        using var game = new AchievementsGame().WithNothingWaiting();
        var wallet = MainCharacter.Instance!;
        // Saved while nothing was collected; then a bonus is collected and the game not saved since.
        SaveGameManager.Instance!.Save();
        wallet.SetMoney(100);
        var screens = ScreenController.Instance!;
        screens.SetActiveScreen_Options();
        screens.SetAchievementsActive();
        game.Host.RunFrames(1);
        var row = game.Row("Pocket Change");
        var rowNode = row.root;
        row.collectButton!.Click();
        var rows = game.Achievements.displays.ToList();

        // The loading screen's reading of the saved game, and the screen shown again.
        SaveGameManager.Instance.LoadDataFromCache();
        SaveGameManager.Instance.PopulateObjectsWithSavedData();
        screens.SetOptionsActive();
        screens.SetAchievementsActive();
        game.Host.RunFrames(1);
        game.Achievements.CollectAllBonuses();
        game.Host.RunSeconds(2);

        Assert.Equal(rows, game.Achievements.displays.OrderBy(d => rows.IndexOf(d)));
        Assert.Same(rowNode, row.root);
        Assert.True(row.achievement.bonusCollected);
        // The wallet itself takes the saved diamonds again; the achievement paid its bonus once.
        Assert.Single(game.Host.Fakes.Analytics.Events, e => e.Name == "diamonds_obtained");
    }

    [Fact]
    public void The_days_played_are_counted_once_the_saved_game_is_pushed_and_never_from_a_new_game_s_first_day_before()
    {
        var save = AchievementsGame.Save(AchievementsGame.Saved("Grand Opening", true, true));
        save.totalDaysLoggedIn = 6;
        using var game = new AchievementsGame(save);
        Assert.True(game.IsUnlocked("First Week"));
        Assert.False(game.IsUnlocked("Two Weeks"));
        // The first day was collected in the saved game: it is not unlocked a second time on the way in.
        Assert.True(game.Row("Grand Opening").achievement.bonusCollected);
        Assert.False(LoggedUnlock(game, "Grand Opening"));
        Assert.True(LoggedUnlock(game, "First Week"));
    }
}
