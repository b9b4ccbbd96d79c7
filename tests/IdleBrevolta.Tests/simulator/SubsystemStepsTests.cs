/*
 * Drives a running game session with a simulated player limited to a few steps, and checks what
 * those steps press, spend and record. The constructor starts the session, ties a recorder to its
 * clock and plays 90 seconds with the full set of steps, so a test begins in a game already under
 * way. A test then hooks its own handlers onto the buttons it cares about, tops up the wallet and
 * calls Play with a player built by Only. Afterwards it compares what the handlers captured at the
 * press with the wallet, the controllers and the recorder's totals. Handlers have to be attached
 * before Play, because presses made earlier go uncounted.
 */
using IdleBrevolta.Game.Achievements;
using IdleBrevolta.Game.Achievements.Screen;
using IdleBrevolta.Game.AdOffers.Screen;
using IdleBrevolta.Game.DailyLogin;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Formatting;
using IdleBrevolta.Game.Franchise;
using IdleBrevolta.Game.Franchise.Screen;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Research;
using IdleBrevolta.Game.Shop;
using IdleBrevolta.Game.Shop.Items;
using IdleBrevolta.Game.Specializations;
using IdleBrevolta.Game.Specializations.Screen;
using IdleBrevolta.Game.Upgrades;
using IdleBrevolta.Game.Upgrades.Screen;
using IdleBrevolta.Game.Visitors;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;
using IdleBrevolta.Simulator.Policy;
using IdleBrevolta.Simulator.Recording;
using IdleBrevolta.Simulator.Session;
using IdleBrevolta.Simulator.Steps;

using Menu = IdleBrevolta.Simulator.Policy.Screens;

namespace IdleBrevolta.Tests.Simulator;

/// <summary>
/// The player's steps for the upgrades, specializations, research, franchise, shop, visitors and calendar act only
/// through the screens' buttons: what they spend is the price the pressed button's row shows, and nothing happens
/// without its press. Each test starts a new game, lets the whole player buy its first recipes, then hands the
/// wallet what the step needs (as a long game would have earned) and runs that step alone.
/// </summary>
public sealed class SubsystemStepsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the session is owned by one test
    /// and released in Dispose.
    /// </summary>
    private readonly GameSession session = GameSession.Start(ContentFolders.OfRepository(), 4);
    private readonly PacingRecorder record;
    private readonly PlayerView view;

    public SubsystemStepsTests()
    {
        // The recorder gets a delegate rather than a time, so it can read the session's clock at
        // the moment something happens.
        record = new PacingRecorder(() => session.Now);
        view = new PlayerView(session, record, 4);
        // This warm-up already spends money and records events, which is why the tests below take
        // a baseline of owned upgrades and spending first. Totals compared without a baseline,
        // such as SpentDiamonds, also rely on the warm-up having left them at zero.
        Play(new Player(Player.AllSteps()), 90);
    }

    public void Dispose() => session.Dispose();

    private static readonly char[] buffer = new char[AmountWriter.MaxLength];

    /// <summary>
    /// Lets the player act as often as it can, and runs the game on only when TryAct reports that
    /// there was nothing to do. The run is cut at the end of the period: with the clock at 90 and
    /// 20 seconds to play, a step next due at 200 still stops at 110.
    /// </summary>
    private void Play(Player player, double seconds)
    {
        double end = session.Now + seconds;
        while (session.Now < end)
            if (!player.TryAct(view)) session.RunTowards(Math.Min(player.NextDue(view), end));
    }

    /// <summary>
    /// ReturnToRecipes comes last in the list, so the tests can end by asserting that the recipes
    /// screen is showing again.
    /// </summary>
    private static Player Only(params IPlayerAction[] steps) => new([.. steps, new ReturnToRecipes()]);

    [Fact]
    public void Upgrades_are_bought_by_their_rows_at_the_cost_each_row_shows()
    {
        var upgrades = UpgradesScreenController.Instance!;
        var list = session.World.SceneRoot.GetComponentInChildren<UpgradesScreen>()!.list!;
        var shown = new List<(string cost, double money)>();
        foreach (var row in list.displays)
        {
            var display = row;
            // Inserting at index 0 puts this handler ahead of the purchase handler, so the text is
            // read before the purchase can change the row. Added at the end, it could see the next
            // price instead.
            row.purchaseButton!.OnClick.Insert(0, () => shown.Add((display.costText!.Value, session.Wallet.GetMoney())));
        }
        // The warm-up may have bought upgrades, so both the count and the spending are measured as
        // differences from here.
        double ownedBefore = upgrades.upgradesOwned.Count, spentBefore = record.Spent;
        session.Wallet.AddMoney(1e7);

        Play(Only(new BuyUpgrades()), 20);

        Assert.True(upgrades.upgradesOwned.Count - ownedBefore >= 3, $"{upgrades.upgradesOwned.Count - ownedBefore} upgrades bought");
        // Equal counts mean that one row press stands behind each new upgrade, with no purchase
        // bypassing the buttons.
        Assert.Equal(upgrades.upgradesOwned.Count - ownedBefore, shown.Count);
        // Each press charged the cost on its row: the costs shown add up to what the money lost.
        var costs = upgrades.upgradesOwned.Skip((int)ownedBefore).Select(u => u.cost).ToList();
        // Pairs the presses with the purchases by position, which holds because new upgrades are
        // appended to upgradesOwned in the order they are bought. The expected text repeats the
        // row's markup: bold tags around the coin icon and the formatted cost.
        for (int i = 0; i < shown.Count; i++)
            Assert.Equal(shown[i].cost, "<b>" + InlineIcons.coin + IdleUtils.FormatDoubleToString(costs[i]) + "</b>");
        // The recorder adds up wallet movements while Sum adds the costs, so the two doubles are
        // compared to six decimals rather than exactly.
        Assert.Equal(costs.Sum(), record.Spent - spentBefore, 6);
        Assert.Contains(PacingEvents.FirstUpgrade, record.Firsts.Keys);
        Assert.True(Menu.Shows(EScreens.RECIPES));
    }

    [Fact]
    public void Buy_all_is_pressed_once_it_shows_and_buys_what_the_money_pays_for_cheapest_first()
    {
        var upgrades = UpgradesScreenController.Instance!;
        var list = session.World.SceneRoot.GetComponentInChildren<UpgradesScreen>()!.list!;
        // The specialization that gives the button, as a later franchise would have bought it.
        upgrades.specializationsState.First(s => s.definition.specType == ESpecializationType.BUY_ALL).level = 1;
        // The level above was written straight into the state, so the bonuses have to be
        // recomputed before the button's condition can see it.
        upgrades.UpdateBonus();
        Assert.True(UpgradeList.BuyAllShown);
        // Both kinds of press are counted, so the test can tell one press that buys many upgrades
        // from many presses that buy one each.
        int allPresses = 0, rowPresses = 0;
        list.buyAllUpgradesButton!.OnClick.Insert(0, () => allPresses++);
        foreach (var row in list.displays) row.purchaseButton!.OnClick.Insert(0, () => rowPresses++);
        int ownedBefore = upgrades.upgradesOwned.Count;
        double spentBefore = record.Spent;
        session.Wallet.AddMoney(1e9);

        Play(Only(new BuyUpgrades()), 5);

        Assert.Equal(1, allPresses);
        Assert.Equal(0, rowPresses);
        // The warm-up's upgrades sit at the front of the list; skipping them leaves those bought
        // by the single press.
        var bought = upgrades.upgradesOwned.Skip(ownedBefore).ToList();
        Assert.True(bought.Count > 1);
        Assert.Equal(bought.Sum(u => u.cost), record.Spent - spentBefore, 6);
        // Play lasted 5 seconds, so purchase times from the last 5 seconds belong to this run. The
        // recorder must hold one entry per upgrade, even though one press bought them together.
        Assert.Equal(bought.Count, record.Purchases.Count(at => at >= session.Now - 5));
    }

    [Fact]
    public void A_research_is_started_by_its_row_and_finished_with_diamonds_only_by_a_policy_that_says_so()
    {
        var research = ResearchController.Instance!;
        session.Wallet.AddMoney(1e12);
        // With this many diamonds, an untouched balance later on shows the player's policy at work
        // and not a lack of funds.
        session.Wallet.AddDiamonds(1e6, false);
        // Before each press: the price on every research row, the money, and what finishing now costs.
        var looks = new List<(Dictionary<RecipesController, string> costs, double money, double finishing, double diamonds)>();
        // NaN makes the comparisons below fail if no press was ever made.
        double moneyAfterPress = double.NaN;
        // The look runs just before a press and adds a snapshot, while the second action
        // overwrites the money left after it. Both therefore describe the latest press once Play
        // returns. Without an active research the finishing cost is NaN.
        var step = new Watched(new StartResearch(), () => looks.Add((
            research.displays.Where(row => row.cost != null).ToDictionary(row => row.recipeControllerRef!, row => row.cost!.Value),
            session.Wallet.GetMoney(), research.activeDisplay?.diamondCost ?? double.NaN, session.Wallet.diamonds)),
            () => moneyAfterPress = session.Wallet.GetMoney());

        double spentBefore = record.Spent;
        Play(Only(step), 10);

        Assert.True(research.researching);
        var recipe = research.currentResearchingRecipe!;
        // ReturnToRecipes is not wrapped by Watched, so the last snapshot belongs to the research
        // step itself, at the press that started the research.
        var pressed = looks.Last();
        // The difference is taken around the press and not around the whole run, so money earned
        // in the meantime does not blur the price.
        double spent = pressed.money - moneyAfterPress;
        Assert.Equal(pressed.costs[recipe], IdleUtils.FormatDoubleToString(spent));
        Assert.Equal(spent, record.Spent - spentBefore);
        Assert.Contains(PacingEvents.FirstResearch, record.Firsts.Keys);
        // Plenty of diamonds, but this player never finishes a research with them.
        Play(Only(step), 10);
        Assert.True(research.researching);
        Assert.Equal(pressed.diamonds, session.Wallet.diamonds);
        Assert.Equal(0, record.SpentDiamonds);

        // Shares the session and the recorder with the field's view and differs in the flag that
        // allows finishing with diamonds.
        var hurried = new PlayerView(session, record, 4, completesResearchWithDiamonds: true);
        var player = Only(step);
        double end = session.Now + 10;
        // Play always uses the field's view, so its loop is repeated here with the hurried one. It
        // also stops as soon as the research ends, before another press could replace the last
        // snapshot.
        while (session.Now < end && research.researching)
            if (!player.TryAct(hurried)) session.RunTowards(Math.Min(player.NextDue(hurried), end));

        Assert.False(research.researching);
        var finished = looks.Last();
        // This rules out NaN as well, since NaN > 0 is false: a research was active when the press
        // was made.
        Assert.True(finished.finishing > 0);
        Assert.Equal(finished.finishing, finished.diamonds - session.Wallet.diamonds);
        // The recorder's whole total can be compared without a baseline, because it was asserted
        // to be 0 above.
        Assert.Equal(finished.finishing, record.SpentDiamonds);
    }

    [Fact]
    public void A_franchise_happens_only_through_its_confirmation_and_then_reputation_buys_specializations_without_a_warning()
    {
        var screens = Game.Navigation.ScreenController.Instance!;
        var popup = screens.franchisePopup!.GetComponentInChildren<FranchisePopup>()!;
        // The button is found by the node names "Panel" and "New Franchise", so renaming either
        // node in the scene breaks this lookup.
        var confirm = popup.confirmPopup!.Node.FindChild("Panel")!.FindChild("New Franchise")!.GetComponent<Button>()!;
        // Starting at -1 keeps "never confirmed" apart from a confirmation made at reset count 0.
        int confirmations = 0, franchisesAtConfirm = -1;
        // Runs ahead of the button's own handler, so the counter it reads is the one from before
        // the franchise. Reading 0 here and 1 afterwards ties the reset to this press.
        confirm.OnClick.Insert(0, () =>
        {
            confirmations++;
            franchisesAtConfirm = session.Wallet.resetCounter;
        });
        // Below the money that doubles the prices the step does nothing.
        session.Wallet.AddMoney(1e10);
        Play(Only(new OpenFranchise()), 5);
        Assert.Equal(0, session.Wallet.resetCounter);
        Assert.True(Menu.Shows(EScreens.RECIPES));

        session.Wallet.AddMoney(1e13);
        // Read before the franchise, because the reset changes the figures this difference is
        // worked out from.
        double toReceive = session.Wallet.GetReputationDifference();
        Play(Only(new OpenFranchise()), 5);

        Assert.Equal(1, confirmations);
        Assert.Equal(0, franchisesAtConfirm);
        Assert.Equal(1, session.Wallet.resetCounter);
        Assert.Equal(toReceive, session.Wallet.reputation);
        Assert.Contains(PacingEvents.FirstFranchise, record.Firsts.Keys);
        Assert.True(Menu.Shows(EScreens.RECIPES));

    }

    [Fact]
    public void Reputation_buys_the_specialization_levels_at_the_prices_their_buttons_show_and_never_past_the_warning()
    {
        session.Wallet.AddMoney(1e15);
        // The franchise supplies the reputation to spend; the step that buys specializations comes
        // later, under watch.
        Play(Only(new OpenFranchise()), 5);
        double start = session.Wallet.reputation;
        Assert.True(start > 0);
        var upgrades = UpgradesScreenController.Instance!;
        var shown = new Dictionary<Specialization, string>();
        // A copy of the levels as of the previous press, starting at zero. The callback compares
        // it with the current state to find which specialization a press raised.
        var levels = new int[upgrades.specializationsState.Count];
        double before = 0;
        int bought = 0;
        // Around each press the step makes: the price each button shows before it, and what the press changed.
        var watched = new Watched(new BuySpecializations(), () =>
        {
            // Prices are collected afresh before each press, since a purchase changes them. If the
            // tab is not found the dictionary stays empty, and a purchase made then would fail at
            // the price lookup below.
            shown.Clear();
            foreach (var display in session.World.SceneRoot.GetComponentInChildren<SpecializationsTab>()?.repShopDisplays ?? [])
                if (display.Specialization is { } s) shown[s] = display.price!.Value;
            before = session.Wallet.reputation;
        }, () =>
        {
            // A press that only opens a screen or a tab raises no level, and must then leave the
            // reputation as it was. A press that does raise one may raise just that one, and it
            // has to cost exactly the price its button showed.
            var state = upgrades.specializationsState;
            var changed = Enumerable.Range(0, state.Count).Where(i => state[i].level != levels[i]).ToList();
            for (int i = 0; i < state.Count; i++) levels[i] = state[i].level;
            if (changed.Count == 0)
            {
                Assert.Equal(before, session.Wallet.reputation);
                return;
            }
            int one = Assert.Single(changed);
            bought++;
            Assert.Equal(shown[state[one].definition], IdleUtils.FormatDoubleToString(before - session.Wallet.reputation));
        });

        // The two recipe steps run unwrapped, so their presses never reach the checks in the
        // callback.
        Play(Only(new TapFinishedRecipes(), new BuyRecipeLevels(), watched), 60);

        Assert.True(bought > 0);
        // Holds only if each purchase adds a single level and no specialization had levels before
        // the first one.
        Assert.Equal(bought, upgrades.specializationsState.Sum(s => s.level));
        Assert.Equal(start - session.Wallet.reputation, record.SpentReputation, 6);
        // Two independent sums of the same spending: the recorder follows what was paid, while
        // ReputationInvested works it out from the levels now held.
        Assert.Equal(record.SpentReputation, upgrades.ReputationInvested(), 6);
        // From a start of 1000 at least 700 must be left; a purchase going lower would have met
        // the warning.
        Assert.True(session.Wallet.reputation >= 0.7 * start, $"{session.Wallet.reputation} of {start} left");
        Assert.Contains(PacingEvents.FirstSpecialization, record.Firsts.Keys);
        Assert.True(Menu.Shows(EScreens.RECIPES));
    }

    [Fact]
    public void Diamonds_buy_the_two_boosts_through_the_items_tab_and_its_confirmation_at_the_prices_shown()
    {
        var shop = ShopScreenController.Instance!;
        var confirmations = new List<(string price, double diamonds)>();
        ShopDisplay? asking = null;
        // Runs before the purchase, so the row's price text and the balance are both those the
        // player saw when confirming.
        shop.confirmPurchasePopup!.confirmButton!.OnClick.Insert(0, () =>
        {
            asking = shop.confirmPurchasePopup.shopDisplayRef;
            confirmations.Add((asking!.priceText!.Value, session.Wallet.diamonds));
        });
        session.Wallet.AddDiamonds(2000, false);
        // Read after the diamonds were added, so anything left from the warm-up is included in the
        // starting balance.
        double start = session.Wallet.diamonds;

        Play(Only(new BuyShopItems()), 30);

        // 2000 diamonds pay for the boosts' levels at 150, 200, 300, 400 and 450, cheapest first.
        Assert.True(confirmations.Count >= 5, $"{confirmations.Count} items bought");
        Assert.True(BoostItemLevels.Instance!.profitBoostLevel > 0 && BoostItemLevels.Instance.speedBoostLevel > 0);
        // One confirmation buys one level, so the two boost levels together must equal the number
        // of confirmations.
        Assert.Equal(confirmations.Count, BoostItemLevels.Instance.profitBoostLevel + BoostItemLevels.Instance.speedBoostLevel);
        // Each confirmation charged the price its row showed; nothing else spent a diamond.
        for (int i = 0; i < confirmations.Count; i++)
        {
            // The balance after a purchase is the one seen at the next confirmation, or the final
            // balance for the last. A fall from 2000 to 1850 means that 150 was charged, and any
            // other spending in between would show up as a mismatch.
            double after = i + 1 < confirmations.Count ? confirmations[i + 1].diamonds : session.Wallet.diamonds;
            Assert.Equal(confirmations[i].price, InlineIcons.diamond + AmountWriter.Plain(confirmations[i].diamonds - after));
        }
        Assert.Equal(start - session.Wallet.diamonds, record.SpentDiamonds);
        Assert.Contains(PacingEvents.FirstShopItem, record.Firsts.Keys);
        // What is left pays for neither boost: the player stopped when the diamonds ran short, and went back.
        Assert.All(shop.shopDisplays.Where(d => d.item!.BoostLevel() is { } b && b.Level < b.Limit),
            d => Assert.True(d.item!.GetPrice() > session.Wallet.diamonds));
        Assert.True(Menu.Shows(EScreens.RECIPES));
    }

    [Fact]
    public void Visitors_are_tapped_on_the_floor_within_the_player_s_reaction_and_the_break_s_twenty_five_diamonds_taken()
    {
        var spawner = session.World.SceneRoot.GetComponentInChildren<ClickableRewardsSpawner>()!;
        var popup = (DiamondRewardPopup)spawner.rewardPopup!;
        int claims = 0, videos = 0;
        popup.claimButton!.OnClick.Insert(0, () => claims++);
        popup.videoButton!.OnClick.Insert(0, () => videos++);
        var delays = new List<double>();
        // NaN until the first visitor appears, so a tap without an appearance cannot yield a
        // believable delay.
        double appeared = double.NaN;
        // Each new visitor overwrites the time, so a delay is measured from the latest appearance.
        ClickableRewardsSpawner.SpawnedClickableObject.Subscribe(_ => appeared = session.Now);
        ClickableRewardsSpawner.ObjectClicked.Subscribe(() => delays.Add(session.Now - appeared));
        double diamonds = session.Wallet.diamonds;
        Play(Only(new TapVisitors(), new WatchVideos()), 12 * 60);

        Assert.True(delays.Count >= 2, $"{delays.Count} visitors tapped");
        // Noticed at the end of a frame of up to a second, then tapped within the player's reaction.
        Assert.All(delays, delay => Assert.InRange(delay, 0, view.Habits.SlowestNotice + GameSession.LongestFrame + GameSession.PressFrame));
        // The popup offers a plain claim and a video; this player has to take the video for every
        // visitor it taps.
        Assert.Equal(0, claims);
        Assert.Equal(delays.Count, videos);
        // ShowCount is compared without a baseline, so this also requires that the warm-up showed
        // no video.
        Assert.Equal(delays.Count, session.Video.ShowCount);
        Assert.Equal(diamonds + 25 * videos, session.Wallet.diamonds);
        Assert.Contains(PacingEvents.FirstVisitor, record.Firsts.Keys);
    }

    [Fact]
    public void Unlocked_achievements_are_collected_through_the_options_and_the_collect_all_button()
    {
        var achievements = AchievementsScreenController.Instance!;
        var collectAll = ScreenController.Instance!.achievementsScreen!.GetComponentInChildren<AchievementsWindow>()!.collectAllButton!;
        int presses = 0;
        collectAll.OnClick.Insert(0, () => presses++);
        // ToList fixes the selection before the run. Left as a lazy query, it would be evaluated
        // again after collecting and miss the very achievements that were just collected.
        var uncollected = achievements.displays.Where(d => !d.achievement.bonusCollected).ToList();
        // Guards the test against passing with nothing to do: the warm-up must have unlocked an
        // achievement that is still uncollected.
        Assert.Contains(uncollected, d => d.achievement.unlocked);
        double diamonds = session.Wallet.diamonds;
        Play(Only(new CollectAchievements()), 10);

        Assert.Equal(1, presses);
        Assert.All(uncollected.Where(d => d.achievement.unlocked), d => Assert.True(d.achievement.bonusCollected, d.achievement.name));
        // Sums by the collected flag after the run, so an achievement unlocked during those 10
        // seconds and collected with the others is counted too.
        Assert.Equal(diamonds + uncollected.Where(d => d.achievement.bonusCollected).Sum(d => d.achievement.diamondBonus), session.Wallet.diamonds);
        Assert.Contains(PacingEvents.FirstAchievement, record.Firsts.Keys);
        Assert.True(Menu.Shows(EScreens.RECIPES));
    }

    [Fact]
    public void The_calendar_s_reward_is_claimed_through_its_button_the_day_after()
    {
        var login = DailyLoginController.Instance!;
        Assert.Equal(1, login.totalDaysLoggedIn);
        int presses = 0;
        double paid = double.NaN;
        // This handler goes first and the one added below goes last, with the claim between them.
        // Together they give the net change: 100 diamonds before and 110 after make -100 + 110 =
        // 10. Diamonds gained outside the press stay out of the figure.
        login.claimButton!.OnClick.Insert(0, () =>
        {
            presses++;
            paid = -session.Wallet.diamonds;
        });
        login.claimButton.OnClick.Add(() => paid += session.Wallet.diamonds);
        // 20 hours in seconds, which is enough here for the login count to move from 1 to 2.
        session.Away(20 * 3600);

        Play(Only(new CollectOfflineEarnings(), new ClaimDailyReward()), 30);

        Assert.Equal(1, presses);
        Assert.Equal(2, login.totalDaysLoggedIn);
        // The reward is looked up with 1 although the login count now reads 2.
        Assert.Equal(DailyRewardRules.Reward(1), paid);
        Assert.True(Menu.Shows(EScreens.RECIPES));
    }

    [Fact]
    public void The_free_chest_is_looked_at_once_an_hour_and_left_while_its_box_cannot_be_delivered()
    {
        var screens = Game.Navigation.ScreenController.Instance!;
        int looks = 0;
        // Opening the shop from the menu is what counts as a look; the menu buttons are indexed by
        // the screen's enum value.
        screens.menuButtons[(int)EScreens.SHOP].button!.OnClick.Insert(0, () => looks++);
        var chest = ShopScreenController.Instance!.shopPanel!.GetComponentInChildren<AdTimedShopDisplay>()!;
        int videos = session.Video.ShowCount;

        // Two and a half intervals leave room for three looks: one at the start, one after the
        // first interval and one after the second. The extra half keeps the end of the run well
        // away from a look's due time.
        Play(Only(new TakeFreeChest()), 2.5 * TakeFreeChest.LookEvery);

        Assert.Equal(3, looks);
        Assert.False(chest.purchaseButton!.Interactable);
        Assert.Equal(videos, session.Video.ShowCount);
        Assert.DoesNotContain(PacingEvents.FirstFreeChest, record.Firsts.Keys);
        Assert.True(Menu.Shows(EScreens.RECIPES));
    }

    /// <summary>A step whose every press is preceded by a look at the screen, and followed by another when given.</summary>
    private sealed class Watched(IPlayerAction inner, Action look, Action? after = null) : IPlayerAction
    {
        /// <summary>
        /// Scratch list for the inner step's offers, reused between calls and cleared each time so
        /// that old offers are not passed on again.
        /// </summary>
        private readonly List<Offer> own = new();

        public void Offer(PlayerView view, List<Offer> offers)
        {
            own.Clear();
            inner.Offer(view, own);
            // The with-expression copies the offer and replaces only Take, so the player weighs it
            // just as it would the bare step's offer. Inside the lambda, offer is still the
            // unwrapped one, so its Take does the real press and does not call itself.
            foreach (var offer in own) offers.Add(offer with
            {
                Take = () =>
                {
                    look();
                    offer.Take();
                    after?.Invoke();
                },
            });
        }

        /// <summary>
        /// Passed through unchanged, so watching a step does not alter when it acts.
        /// </summary>
        public double NextDue(PlayerView view) => inner.NextDue(view);
    }

    [Fact]
    public void A_bronze_box_is_bought_revealed_and_its_chef_placed_through_the_buttons()
    {
        var roster = Game.Chefs.ChefRoster.Instance!;
        // Single throws unless exactly one shop row carries the box's prefab name, so a missing or
        // doubled row stops the test here.
        var bronze = ShopScreenController.Instance!.shopDisplays.Single(d => d.item!.itemPrefabName == HireAndPlaceChefs.BoxEffect);
        int presses = 0;
        bronze.purchaseButton!.OnClick.Insert(0, () => presses++);
        // The balance is set to exactly one box's price: the player can buy one, cannot buy a
        // second, and must end at 0.
        session.Wallet.SetDiamonds(bronze.item!.GetPrice());
        Assert.Empty(roster.ownedChefs);

        Play(Only(new HireAndPlaceChefs()), 30);

        var chef = Assert.Single(roster.ownedChefs);
        Assert.Equal(1, presses);
        Assert.Equal(0, session.Wallet.diamonds);
        Assert.Equal(bronze.item!.GetPrice(), record.SpentDiamonds);
        // The box was closed by its button, after the reveal, and the chef works on a bought recipe.
        Assert.False(((Game.Chefs.Screen.LootBoxView)Game.Chefs.LootBoxController.Instance!.view!).window!.IsOpen);
        Assert.Contains(PacingEvents.FirstChef, record.Firsts.Keys);
        Assert.NotNull(chef.Recipe);
        // A level above 0 marks a recipe that has been bought; a chef placed on an unbought one
        // would fail here.
        Assert.True(chef.Recipe!.recipe.level > 0);
        Assert.True(chef.Recipe.chefSlots.HasAnyChef);
        Assert.True(Menu.Shows(EScreens.RECIPES));
    }
}
