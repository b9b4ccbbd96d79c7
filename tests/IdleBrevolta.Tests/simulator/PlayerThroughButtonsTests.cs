using IdleBrevolta.Game.Formatting;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Offline;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Simulator.Policy;
using IdleBrevolta.Simulator.Recording;
using IdleBrevolta.Simulator.Session;
using IdleBrevolta.Simulator.Steps;

namespace IdleBrevolta.Tests.Simulator;

/// <summary>The simulated player acts through the screen's own buttons and pays what they show.</summary>
public sealed class PlayerThroughButtonsTests : IDisposable
{
    private readonly GameSession session = GameSession.Start(ContentFolders.OfRepository(), 5);
    private readonly PacingRecorder record;
    private readonly PlayerView view;

    public PlayerThroughButtonsTests()
    {
        record = new PacingRecorder(() => session.Now);
        view = new PlayerView(session, record, 5);
    }

    public void Dispose() => session.Dispose();

    [Fact]
    public void Every_purchase_is_a_press_of_a_buy_button_that_charges_the_price_it_shows()
    {
        var presses = new List<(string shownCost, string shownLevels, double money, double level)>();
        var charged = new List<(double spent, double levels)>();
        RecipesController? pressed = null;
        int taps = 0, tapsWhileCooking = 0;
        var finishedAt = new Dictionary<RecipesController, double>();
        var reactions = new List<double>();
        foreach (var recipe in session.Kitchen.recipesControllers)
        {
            var row = session.Row(recipe)!;
            // Heard before the game's own action of each button (which a row adds when it starts).
            row.upgradeButton!.OnClick.Insert(0, () =>
            {
                presses.Add((row.upgradeCost!.Value, row.levelsToBuy!.Value, session.Wallet.GetMoney(), recipe.recipe.level));
                pressed = recipe;
            });
            row.recipeStartButton!.OnClick.Insert(0, () =>
            {
                taps++;
                if (recipe.timerRunning) tapsWhileCooking++;
                if (finishedAt.TryGetValue(recipe, out double finished)) reactions.Add(session.Now - finished);
            });
        }
        // The first change of money after a press is its charge: nothing else happens inside a press.
        MainCharacter.MoneyUpdated.Subscribe(() =>
        {
            if (pressed == null) return;
            charged.Add((presses[^1].money - session.Wallet.GetMoney(), pressed.recipe.level - presses[^1].level));
            pressed = null;
        });
        // The recipe steps alone: the upgrades and the other screens' purchases have their own tests.
        // The calendar's first reward is due a few seconds in; the player claims it and comes back as it does in a run.
        var player = new Player([new CollectOfflineEarnings(), new ClaimDailyReward(), new ReturnToRecipes(), new TapFinishedRecipes(), new BuyRecipeLevels()]);
        double startMoney = session.Wallet.GetMoney(), startTakings = session.Wallet.alltimeMoney;

        var cooking = session.Kitchen.recipesControllers.ToDictionary(recipe => recipe, recipe => recipe.timerRunning);
        void PlayUntil(double end)
        {
            while (session.Now < end)
            {
                if (!player.TryAct(view)) session.RunTowards(Math.Min(player.NextDue(view), end));
                // Frames end on the dishes that finish, so a dish seen done after a frame finished at its end.
                foreach (var recipe in session.Kitchen.recipesControllers)
                {
                    if (cooking[recipe] && !recipe.timerRunning) finishedAt[recipe] = session.Now;
                    cooking[recipe] = recipe.timerRunning;
                }
            }
        }
        PlayUntil(8 * 60);
        int reactionsBeforeWindfall = reactions.Count;
        // A windfall makes the packs of levels affordable at once, so that they are bought whole.
        session.Wallet.AddMoney(1e9);
        PlayUntil(8.5 * 60);

        Assert.True(presses.Count > 20, $"only {presses.Count} purchases");
        Assert.Equal(record.Purchases.Count, presses.Count);
        var buffer = new char[AmountWriter.MaxLength];
        for (int i = 0; i < presses.Count; i++)
        {
            Assert.Equal(presses[i].shownCost, new string(buffer, 0, AmountWriter.IconAmount(buffer, InlineIcons.coin, charged[i].spent)));
            Assert.Equal(presses[i].shownLevels, "x" + charged[i].levels);
        }
        Assert.Contains(charged, c => c.levels > 1);
        Assert.Equal(charged.Sum(c => c.spent), record.Spent);
        // Nothing but the presses spent money: what is left is the money at the start and the takings less the purchases.
        Assert.Equal(startMoney + session.Wallet.alltimeMoney - startTakings - record.Spent, session.Wallet.GetMoney());
        Assert.True(taps > 100, $"only {taps} taps");
        Assert.Equal(0, tapsWhileCooking);
        // No tap on a finished dish came sooner than a person reacts. While the player earns its purchases, every tap
        // came within its reaction to the kitchen, or once the finger was free of the press before (a press lands at a
        // frame's start); in the windfall's run of purchases the taps may wait behind several presses.
        Assert.True(reactionsBeforeWindfall > 100);
        Assert.All(reactions, delay => Assert.True(delay >= view.Habits.QuickestReaction - 1e-3, $"a tap {delay:0.###} s after its dish finished"));
        Assert.All(reactions.Take(reactionsBeforeWindfall), delay => Assert.InRange(delay, view.Habits.QuickestReaction - 1e-3,
            view.Habits.SlowestDishTap + 1 / view.Habits.PressesPerSecond + 0.05));
    }

    [Fact]
    public void The_welcome_back_earnings_are_doubled_through_the_window_s_video_button()
    {
        var player = new Player(Player.AllSteps());
        while (session.Now < 60)
            if (!player.TryAct(view)) session.RunTowards(Math.Min(player.NextDue(view), 60));
        session.Away(15 * 60);
        var window = session.WelcomeBack!;
        Assert.True(window.IsOpen);
        double credited = IdleRewardsController.Instance!.accumulatedRewardsForDoubleClaim;
        Assert.True(credited > 0);

        var collect = new Player([new WatchVideos(), new CollectOfflineEarnings()]);
        double before = double.NaN, after = double.NaN;
        double start = session.Now;
        while (window.IsOpen && session.Now < start + 30)
        {
            var offer = collect.Choose(view);
            if (offer == null)
            {
                session.RunTowards(Math.Min(collect.NextDue(view), start + 30));
                continue;
            }
            bool finishing = offer.What.StartsWith("watch", StringComparison.Ordinal);
            if (finishing) before = session.Wallet.GetMoney();
            session.Act(offer.Take);
            if (finishing) after = session.Wallet.GetMoney();
        }

        Assert.False(window.IsOpen);
        Assert.Equal(1, session.Video.ShowCount);
        Assert.InRange(session.Now - start, WatchVideos.VideoSeconds, WatchVideos.VideoSeconds + 1);
        // The wallet rounds every gain up to a whole coin (the upgrades make the credit fractional).
        Assert.Equal(Math.Ceiling(credited), after - before);
    }
}
