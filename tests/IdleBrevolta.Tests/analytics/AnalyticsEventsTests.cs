/*
 * Plays one named trigger per theory row on a complete game with fake sinks, then compares what
 * the sinks recorded with what the row expects. Play is a switch on the trigger name: each case
 * sets the game up, fires the trigger and returns an Expected holding the events that must appear
 * and the names that must not. The two marks are shared between Play and the test method. Mark
 * stores how long each sink's list is, a case may call it again once its setup is done, and the
 * test skips that many entries. Names that a case neither expects nor forbids are ignored, so a
 * row fails only on the events it watches.
 */
using IdleBrevolta.Game.AdOffers.Screen;
using IdleBrevolta.Game.Analytics;
using IdleBrevolta.Game.Chefs;
using IdleBrevolta.Game.Chefs.Screen;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.DailyLogin;
using IdleBrevolta.Game.Franchise;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Offline;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Research;
using IdleBrevolta.Game.Shop;
using IdleBrevolta.Game.Tutorials;
using IdleBrevolta.Game.Upgrades;
using IdleBrevolta.Platform;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Analytics;

/// <summary>
/// Every analytics and social app event the game logs today, one row per case: the trigger is played on the real
/// game, and the events of the watched names logged meanwhile must be exactly the expected ones (the analytics events
/// in their order, then the social app events in theirs), with their parameters' names, values and types (an
/// analytics integer is 64-bit, a social one 32-bit), and a value to sum of 1 for every social app event.
/// </summary>
public sealed class AnalyticsEventsTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the culture scope exists before the game is
    /// built. xUnit creates a new instance of the class for each row, which gives every trigger its
    /// own game and sinks.
    /// </summary>
    private readonly CultureScope culture = new("en-US");
    private readonly KitchenGame game = KitchenGame.FromFolder().EnterKitchen();

    /// <summary>
    /// Undone in the reverse of the order of creation, so the game is still torn down inside the
    /// culture scope.
    /// </summary>
    public void Dispose()
    {
        game.Dispose();
        culture.Dispose();
    }

    /// <summary>An event as a sink received it. The current screen is not an event: it is shown as one named <see cref="CurrentScreen"/>.</summary>
    private sealed record Logged(bool Social, string Name, (string Key, object Value)[] Parameters)
    {
        /// <summary>
        /// This text is what the test compares. An event with recipe_index 2L prints as "event
        /// unlocked_recipe(recipe_index: Int64 = 2)", so name, parameter order, type and value all
        /// count. The equality a record generates would compare the Parameters arrays by reference
        /// and find two identical events different.
        /// </summary>
        public override string ToString() =>
            $"{(Social ? "app event" : "event")} {Name}({string.Join(", ", Parameters.Select(p => $"{p.Key}: {p.Value.GetType().Name} = {p.Value}"))})";
    }

    /// <summary>
    /// The test adds an entry of this name whenever the sink holds a screen, and only a case that
    /// expects the name gets to see it.
    /// </summary>
    private const string CurrentScreen = "current screen";

    /// <summary>
    /// Values are boxed as object and keep the type of their literal, so 2L, 2 and 2.0 are three
    /// different expectations.
    /// </summary>
    private static Logged Event(string name, params (string, object)[] parameters) => new(false, name, parameters);
    private static Logged AppEvent(string name, params (string, object)[] parameters) => new(true, name, parameters);

    /// <summary>What a case expects: the events it logs, and the names it must not log.</summary>
    private sealed record Expected(Logged[] Events, params string[] Absent);

    /// <summary>
    /// Leaves Absent empty. A case that must also prove an event was not logged builds its Expected
    /// directly with the forbidden names.
    /// </summary>
    private static Expected Logs(params Logged[] events) => new(events);

    /// <summary>
    /// Two counts are needed because the sinks keep separate lists that grow independently.
    /// </summary>
    private int analyticsMark, socialMark;

    /// <summary>Starts the case's window of events here: what the case's setup logged is not compared.</summary>
    private void Mark() => (analyticsMark, socialMark) = (game.Host.Fakes.Analytics.Events.Count, game.Host.Fakes.SocialEvents.Events.Count);

    /// <summary>
    /// Each string must match a case label in Play exactly, since an unknown one ends in its
    /// ArgumentException. A new row therefore needs a new case.
    /// </summary>
    [Theory]
    [InlineData("daily login")]
    [InlineData("visitor claimed")]
    [InlineData("visitor claimed with a video")]
    [InlineData("research completed now")]
    [InlineData("shop item for diamonds")]
    [InlineData("shop chef box, the first chef")]
    [InlineData("chef from a box, the second owned")]
    [InlineData("chef from the halloween box")]
    [InlineData("chef from the halloween box, the first chef")]
    [InlineData("mission chef not owned")]
    [InlineData("mission chef owned")]
    [InlineData("tenth video")]
    [InlineData("eleventh video")]
    [InlineData("video after a save of 29")]
    [InlineData("tutorial started")]
    [InlineData("tutorial part 1 completed")]
    [InlineData("tutorial part 2 completed")]
    [InlineData("tutorial part 3 completed")]
    [InlineData("offline earnings taken")]
    [InlineData("offline earnings doubled")]
    [InlineData("free chest")]
    [InlineData("first franchise")]
    [InlineData("second franchise")]
    [InlineData("first recipe bought")]
    [InlineData("recipe bought with reputation")]
    [InlineData("recipe levels bought")]
    [InlineData("screen switched")]
    [InlineData("chef assigned")]
    [InlineData("upgrade purchased")]
    public void Each_trigger_logs_its_events_with_their_parameters_and_types(string trigger)
    {
        // Opens the window for cases without setup of their own. It has to come before Play, which
        // may move the marks forward.
        Mark();

        var expected = Play(trigger);

        // Read after Play, because both the events and the final value of socialMark come from it.
        var social = game.Host.Fakes.SocialEvents.Events.Skip(socialMark).ToList();
        // Covers every social event in the window, including those whose names the case does not
        // watch.
        Assert.All(social, e => Assert.Equal(1, e.Value));
        // The sinks are joined one after the other, so the order within each is checked but not
        // how their events interleave.
        var logged = game.Host.Fakes.Analytics.Events.Skip(analyticsMark).Select(e => new Logged(false, e.Name, Pairs(e.Parameters)))
            .Concat(social.Select(e => new Logged(true, e.Name, Pairs(e.Parameters))))
            .ToList();
        // The screen is a single current value and not a list, so the marks do not apply to it:
        // one set before the window is added too.
        if (game.Host.Fakes.Analytics.Screen is { } screen)
            logged.Add(Event(CurrentScreen, ("screen name", screen), ("screen class", game.Host.Fakes.Analytics.ScreenClass!)));
        // Forbidden names are watched but never expected, so one that is logged leaves an extra
        // line on the logged side and the comparison fails. An expected event logged twice fails
        // in the same way.
        var watched = expected.Events.Select(e => e.Name).Concat(expected.Absent).ToHashSet();

        // Compared as text so that a value of another type (1 and 1L) differs.
        Assert.Equal(expected.Events.Select(e => e.ToString()), logged.Where(e => watched.Contains(e.Name)).Select(e => e.ToString()));
    }

    private static (string, object)[] Pairs(KeyValuePair<string, object>[] parameters) => [.. parameters.Select(p => (p.Key, p.Value))];

    /// <summary>
    /// Runs the setup and the trigger for one row and returns what must have been logged. Cases
    /// whose setup logs events call Mark again just before the trigger. The asserts inside the
    /// cases prove that the trigger took effect, so an empty expectation cannot pass merely because
    /// nothing happened.
    /// </summary>
    private Expected Play(string trigger)
    {
        var wallet = game.Wallet;
        var video = game.Host.Fakes.RewardedVideo;
        switch (trigger)
        {
            case "daily login":
            {
                // The reward is measured as the wallet's change, so the expectation follows the
                // amount really paid. The difference is a double, and the logged value must be one
                // as well.
                double before = wallet.diamonds;
                DailyLoginController.Instance!.ClaimReward();
                return Logs(Event("diamonds_obtained", ("source", "daily_login"), ("diamonds_obtained", wallet.diamonds - before)));
            }
            case "visitor claimed":
            case "visitor claimed with a video":
            {
                bool withVideo = trigger.EndsWith("video", StringComparison.Ordinal);
                var popup = game.World.SceneRoot.GetComponentInChildren<DiamondRewardPopup>()!;
                popup.UpdatePopup();
                game.Host.RunSeconds(0.5);
                if (withVideo)
                {
                    game.Tap(popup.videoButton!);
                    video.Finish();
                }
                else game.Tap(popup.claimButton!);
                game.Host.RunFrames(1);
                // The claim pays 5 diamonds, or 25 with the video.
                var obtained = Event("diamonds_obtained", ("source", "clickable_object"), ("diamonds_obtained", withVideo ? 25.0 : 5.0));
                var claimed = AppEvent("Cockroach Claimed", ("ad", withVideo ? "Ad" : "No ad"));
                // With the video, the ad's event must come before the diamonds in the analytics
                // list. Without it, the ad's name is forbidden instead.
                return withVideo ? Logs(Event("ad_clickable_object"), obtained, claimed) : new([obtained, claimed], "ad_clickable_object");
            }
            case "research completed now":
            {
                wallet.SetMoney(1e13);
                game.Recipe(0).UpgradeRecipe(0, 1);
                // Buying the recipe that the research needs logs events of its own, which this
                // second mark leaves out.
                Mark();
                var research = ResearchController.Instance!;
                research.StartResearch(game.Recipe(0));
                wallet.SetDiamonds(100);
                game.Host.RunFrames(2);
                // The cost depends on the research time left, so it is computed after the last
                // frame and directly before CompleteNow. A frame run between the two could change
                // the price.
                double price = ResearchRules.DiamondCost(research.Duration - research.timeSpentResearching);
                research.activeDisplay!.CompleteNow();
                return Logs(Event("spent_diamonds", ("item", "complete_research_now"), ("diamonds_spent", price)));
            }
            case "shop item for diamonds":
            {
                wallet.SetDiamonds(1000);
                var item = ShopItemNamed("Work it Harder");
                // This item takes two steps: Purchase only asks for confirmation, and Confirm does
                // the buying. The bronze box in the next case is bought by Purchase alone.
                Assert.Equal(EShopPurchase.NeedsConfirmation, ShopPurchases.Purchase(item));
                Assert.Equal(EShopPurchase.Bought, ShopPurchases.Confirm(item));
                return Logs(Event("spent_diamonds", ("item", "Work it Harder"), ("diamonds_spent", 150.0)));
            }
            case "shop chef box, the first chef":
            {
                wallet.SetDiamonds(1000);
                Assert.Equal(EShopPurchase.Bought, ShopPurchases.Purchase(ShopItemNamed("Bronze Box")));
                // One chef in the roster proves that this was the first. A first chef is reported
                // as "Chef Hired" with the price paid, and pulled_chef must stay silent.
                Assert.Single(ChefRoster.Instance!.ownedChefs);
                return new([Event("spent_diamonds", ("item", "Bronze Box"), ("diamonds_spent", 100.0)), AppEvent("Chef Hired", ("price", 100.0))], "pulled_chef");
            }
            case "chef from a box, the second owned":
            case "chef from the halloween box":
            {
                var roster = ChefRoster.Instance!;
                // Gives the player a chef beforehand so that the box yields a later one, because a
                // first chef logs no pulled_chef.
                roster.AddNewChef(DAO.Instance!.chefs[0]);
                Mark();
                Chef? pulled = null;
                // The case does not choose the silver box's chef, so the expected rarity is taken
                // from the chef that the event announces. The subscription must exist before the
                // box is opened.
                using var _ = LootBoxController.PulledSpecificChef.Subscribe(chef => pulled = chef);
                bool halloween = trigger.Contains("halloween", StringComparison.Ordinal);
                if (halloween) LootBoxController.Instance!.OpenHalloweenBox(DAO.Instance.chefs[^1]);
                else LootBoxController.Instance!.OpenLootBox(EBoxType.SILVER);
                Assert.True(roster.ownedChefs.Count >= 2);
                return Logs(Event("pulled_chef", ("rarity", pulled!.rarity.ToString()), ("boxType", halloween ? "HALLOWEEN" : "SILVER")));
            }
            case "chef from the halloween box, the first chef":
                // The same box as in the case above, but opened on an empty roster, which makes
                // its chef the first.
                LootBoxController.Instance!.OpenHalloweenBox(DAO.Instance!.chefs[^1]);
                Assert.Single(ChefRoster.Instance!.ownedChefs);
                return new([], "pulled_chef");
            case "mission chef not owned":
            case "mission chef owned":
            {
                // A mission's chef is reported whatever the roster holds, unless the player had it already.
                var chef = DAO.Instance!.chefs[0];
                // Both mission triggers end in "owned", so the whole string is compared and not
                // its ending.
                bool owned = trigger == "mission chef owned";
                if (owned)
                {
                    ChefRoster.Instance!.AddNewChef(chef);
                    Mark();
                }
                Assert.Same(chef, LootBoxController.Instance!.OpenLegendaryBox(chef.name));
                return owned ? new([], "pulled_chef") : Logs(Event("pulled_chef", ("rarity", chef.rarity.ToString()), ("boxType", "LEGENDARY_MISSION")));
            }
            case "tenth video":
            case "eleventh video":
            {
                // Watches 9 or 10 videos ahead of the mark, so the one after it is the 10th or the
                // 11th. The 10th logs ads_watched_10, and the 11th must log none of the three
                // names listed.
                int before = trigger == "tenth video" ? 9 : 10;
                for (int i = 0; i < before; i++) WatchVideo();
                Mark();
                WatchVideo();
                Assert.Equal(before + 1, AnalyticsController.Instance!.adsWatched);
                return before == 9 ? Logs(Event("ads_watched_10")) : new([], "ads_watched_10", "ads_watched_11", "ads_watched_30");
            }
            case "video after a save of 29":
                // Restoring a count of 29 makes the next video the 30th, which shows that the
                // count carries on from the save.
                new AnalyticsParticipant().Apply(new SaveGame { adsWatched = 29 });
                WatchVideo();
                return Logs(Event("ads_watched_30"));
            case "tutorial started":
                AnalyticsController.Instance!.LogTutorialStarted();
                return Logs(Event("tutorial_started"));
            // The part number passed in becomes the end of the event's name. The controller is
            // called directly, without playing the tutorial.
            case "tutorial part 1 completed":
                AnalyticsController.Instance!.LogTutorialCompleted(1);
                return Logs(Event("tutorial_completed_1"));
            case "tutorial part 2 completed":
                AnalyticsController.Instance!.LogTutorialCompleted(2);
                return Logs(Event("tutorial_completed_2"));
            case "tutorial part 3 completed":
                AnalyticsController.Instance!.LogTutorialCompleted(3);
                return Logs(Event("tutorial_completed_3"));
            case "offline earnings taken":
                IdleRewardsController.Instance!.ClaimIdleReward();
                return new([AppEvent("Offline Claimed", ("ad", "No ad"))], "ad_doublecoins");
            case "offline earnings doubled":
                IdleRewardsController.Instance!.ClaimDoubleReward();
                // The doubled claim is complete only once its video finishes, and it then reports
                // "Ad" where the plain claim reports "No ad".
                video.Finish();
                return Logs(Event("ad_doublecoins"), AppEvent("Offline Claimed", ("ad", "Ad")));
            case "free chest":
            {
                TutorialManager.Instance!.SetCleared(ETutorial.HIRE_CHEF);
                var chest = FreeChestBuilder.Build(game.World.CreateNode("Panel", new RectF(40, 800, 1000, 180)));
                game.Host.RunSeconds(1.1);
                chest.WatchAd();
                video.Finish();
                // The price is the text "Ad" here, whereas the box paid for in diamonds logs the
                // double 100.0 under the same key.
                return Logs(Event("ad_lootbox"), AppEvent("Chef Hired", ("price", "Ad")));
            }
            case "first franchise":
                wallet.currentFranchiseTotalMoney = 1e12;
                wallet.StartFranchise();
                // Logged after the 100 reputation is added and before the franchise's money total starts over.
                Assert.Equal(100, wallet.reputation);
                return new([Event("first_franchise"), AppEvent("Started Franchise", ("reputation to receive", 100.0))], "open_franchise");
            case "second franchise":
                wallet.currentFranchiseTotalMoney = 1e12;
                wallet.StartFranchise();
                Mark();
                // The second franchise takes the reputation from 100 to 300. The event carries
                // that total and not the 200 gained, and its reset_count is 1.
                wallet.currentFranchiseTotalMoney = 4e12;
                wallet.StartFranchise();
                Assert.Equal(300, wallet.reputation);
                return new([Event("open_franchise", ("reset_count", 1L), ("reputation_amount", 300.0))], "first_franchise", "Started Franchise");
            case "first recipe bought":
                // For this one recipe the analytics event carries 2 as a long and the social event
                // carries 0 as an int. The two numbers are not interchangeable.
                game.Recipe(0).UpgradeRecipe(0, 1);
                return Logs(Event("unlocked_recipe", ("recipe_index", 2L)),
                    AppEvent("Recipe Unlocked", ("number", 0), ("name", "Lemonade")),
                    AppEvent("Recipe Upgraded", ("name", "Lemonade"), ("amount_purchased", 1.0), ("new_level", 1.0)));
            case "recipe bought with reputation":
                // With reputation already held, the purchase still logs "Recipe Upgraded" but must
                // not log "Recipe Unlocked".
                wallet.AddReputation(1);
                game.Recipe(0).UpgradeRecipe(0, 1);
                return new([AppEvent("Recipe Upgraded", ("name", "Lemonade"), ("amount_purchased", 1.0), ("new_level", 1.0))], "Recipe Unlocked");
            case "recipe levels bought":
                wallet.SetMoney(1e6);
                game.Recipe(0).UpgradeRecipe(0, 1);
                Mark();
                // The second argument is the number of levels to buy: 10 on top of the level
                // bought before the mark gives new_level 11.
                game.Recipe(0).UpgradeRecipe(0, 10);
                return new([AppEvent("Recipe Upgraded", ("name", "Lemonade"), ("amount_purchased", 10.0), ("new_level", 11.0))], "Recipe Unlocked", "unlocked_recipe");
            case "screen switched":
                ScreenController.Instance!.SetActiveScreen(EScreens.SHOP);
                return Logs(Event(CurrentScreen, ("screen name", "SHOP"), ("screen class", "SHOP")));
            case "chef assigned":
            {
                wallet.SetMoney(100);
                game.Recipe(0).UpgradeRecipe(0, 1);
                var chef = ChefRoster.Instance!.AddNewChef(DAO.Instance!.chefs[0]);
                // Both buying the recipe and adding the chef come before the mark, so only the
                // placing is compared.
                Mark();
                var row = game.World.CreateNode("Chef row").AddComponent<ChefListDisplay>();
                row.Bind(chef, game.Recipe(0), 0);
                row.SetChefToSlot();
                Assert.Same(game.Recipe(0), chef.Recipe);
                return Logs(AppEvent("Chef Assigned", ("recipe", "Lemonade")));
            }
            case "upgrade purchased":
            {
                var table = DAO.Instance!.upgrades;
                // Finds the first upgrade for recipe 0 in the table, so the expected number and
                // name follow the data. FindIndex gives -1 when there is none, and the indexing
                // below then throws.
                int index = Array.FindIndex(table, u => u.recipeIndex == 0);
                wallet.SetMoney(1e30);
                Assert.True(UpgradesScreenController.Instance!.PurchaseUpgrade(table[index], index));
                return Logs(AppEvent("Upgrade Purchased", ("number", index), ("name", table[index].name)));
            }
            default:
                throw new ArgumentException(trigger);
        }
    }

    /// <summary>
    /// Shows and finishes one fake video with callbacks that do nothing. Each call raises
    /// adsWatched by one, which the video cases rely on.
    /// </summary>
    private void WatchVideo()
    {
        var video = game.Host.Fakes.RewardedVideo;
        video.Show(() => { }, () => { });
        video.Finish();
    }

    /// <summary>
    /// Single throws when the name is missing or appears twice, so a changed shop table fails here
    /// and not later in a purchase.
    /// </summary>
    private static ShopItem ShopItemNamed(string name) => DAO.Instance!.shopItems.Single(item => item.itemName == name);
}
