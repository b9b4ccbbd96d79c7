using IdleBrevolta.Game.AdOffers.Screen;
using IdleBrevolta.Game.Visitors;
using IdleBrevolta.Platform.UI;
using IdleBrevolta.Simulator.Policy;
using IdleBrevolta.Simulator.Recording;
using IdleBrevolta.Simulator.Session;
using IdleBrevolta.Simulator.Steps;

namespace IdleBrevolta.Tests.Simulator;

/// <summary>
/// The person the simulator plays: it presses only the rows its list shows (scrolling to the others), no faster than
/// its finger, and taps the visitors and watches the breaks as its policy says.
/// </summary>
public sealed class PersonHabitsTests : IDisposable
{
    private readonly GameSession session = GameSession.Start(ContentFolders.OfRepository(), 6);

    public void Dispose() => session.Dispose();

    private void Play(Player player, PlayerView view, double seconds)
    {
        double end = session.Now + seconds;
        while (session.Now < end)
            if (!player.TryAct(view)) session.RunTowards(Math.Min(player.NextDue(view), end));
    }

    [Fact]
    public void Rows_below_the_list_s_view_are_scrolled_to_before_their_buy_button_is_pressed_and_purchases_keep_a_finger_s_pace()
    {
        var record = new PacingRecorder(() => session.Now);
        var view = new PlayerView(session, record, 6);
        var player = new Player([new ClaimDailyReward(), new ReturnToRecipes(), new TapFinishedRecipes(), new BuyRecipeLevels()]);
        Play(player, view, 30);
        var hidden = new List<string>();
        ScrollView? list = null;
        double furthest = 0;
        foreach (var recipe in session.Kitchen.recipesControllers)
        {
            var buy = session.Row(recipe)!.upgradeButton!;
            list ??= ScrolledList.Of(buy.Node);
            buy.OnClick.Insert(0, () =>
            {
                if (!ScrolledList.Shows(buy.Node)) hidden.Add(recipe.recipe.name);
                furthest = Math.Max(furthest, list!.Offset);
            });
        }
        Assert.NotNull(list);
        // Enough money to want every recipe: the last ones sit below the list's view.
        session.Wallet.AddMoney(1e12);
        int before = record.Purchases.Count;
        Play(player, view, 180);

        Assert.Empty(hidden);
        Assert.True(furthest > 0, "every row was pressed with the list at its top: nothing was scrolled to");
        Assert.All(session.Kitchen.recipesControllers, recipe => Assert.True(recipe.recipe.level > 0, recipe.recipe.name + " was not bought"));
        var times = record.Purchases.Skip(before).ToList();
        Assert.True(times.Count > 20, $"only {times.Count} purchases");
        double gap = 1 / view.Habits.PressesPerSecond - GameSession.PressFrame - 1e-6;
        Assert.All(times.Zip(times.Skip(1)), pair => Assert.True(pair.Second - pair.First >= gap, $"purchases at {pair.First:0.###} and {pair.Second:0.###} s"));
    }

    /// <summary>Each row: the chance to tap a visitor, whether breaks are watched, and what the visitors' popup then sees.</summary>
    [Theory]
    [InlineData("taps every visitor and watches", 1.0, true)]
    [InlineData("taps every visitor, never watches", 1.0, false)]
    [InlineData("lets every visitor go", 0.0, true)]
    public void Visitors_are_tapped_with_the_policy_s_chance_and_breaks_watched_only_by_who_watches_them(string who, double chance, bool watches)
    {
        var record = new PacingRecorder(() => session.Now);
        var view = new PlayerView(session, record, 6) { VisitorTapChance = chance, WatchesBreaks = watches };
        var spawner = session.World.SceneRoot.GetComponentInChildren<ClickableRewardsSpawner>()!;
        var popup = (DiamondRewardPopup)spawner.rewardPopup!;
        int spawned = 0, tapped = 0, claims = 0;
        popup.claimButton!.OnClick.Insert(0, () => claims++);
        ClickableRewardsSpawner.SpawnedClickableObject.Subscribe(_ => spawned++);
        ClickableRewardsSpawner.ObjectClicked.Subscribe(() => tapped++);
        double diamonds = session.Wallet.diamonds;
        Play(new Player([new WatchVideos(), new TapVisitors(), new ReturnToRecipes()]), view, 15 * 60);

        Assert.True(spawned >= 3, $"{who}: only {spawned} visitors came");
        // The last visitor may still be waiting for its tap when the quarter of an hour ends.
        if (chance == 0) Assert.Equal(0, tapped);
        else Assert.InRange(tapped, spawned - 1, spawned);
        Assert.Equal(watches ? tapped : 0, session.Video.ShowCount);
        Assert.Equal(watches ? 0 : tapped, claims);
        Assert.Equal(diamonds + tapped * (watches ? 25 : 5), session.Wallet.diamonds);
    }
}
