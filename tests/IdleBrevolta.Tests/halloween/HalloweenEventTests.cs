/*
 * Plays the Halloween event on the real game screen: its season, the flying visitors, the ghost
 * king's offer, the candy box with its chefs, and the event shop. The HalloweenGame rig moves the
 * server clock, opens the event window and taps nodes, and the tests then read candy, chefs and
 * widget state. Time passes only when the rig runs frames, so flights and popups need a run before
 * they are checked. A test that needs another start assigns the rig field first; otherwise the
 * first use of the Rig property builds a game already set to an event day.
 */
using IdleBrevolta.Game.Chefs;
using IdleBrevolta.Game.Chefs.Screen;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Halloween;
using IdleBrevolta.Game.Halloween.Screen;
using IdleBrevolta.Game.Navigation.Screen;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Shop.Items;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Halloween;

/// <summary>The event on the real game screen: its window by the clock, the visitors, the ghost king's offer, the box and the event shop.</summary>
public sealed class HalloweenEventTests : IDisposable
{
    private readonly CultureScope culture = new("en-US");
    private HalloweenGame? rig;

    /// <summary>
    /// Built on first use and kept for the rest of the test. A rig assigned earlier is used as it
    /// is, so such an assignment must come before the first use of this property.
    /// </summary>
    private HalloweenGame Rig => rig ??= new HalloweenGame();

    public void Dispose()
    {
        // The rig is null if the test failed before building one. It goes before the culture, so
        // the game closes under the culture it ran in.
        rig?.Dispose();
        culture.Dispose();
    }

    [Fact]
    public void A_clock_moved_into_or_out_of_the_window_shows_or_hides_the_event_within_a_second_and_keeps_the_candy()
    {
        rig = new HalloweenGame(duringEvent: false);
        Assert.False(rig.EventButton.ActiveSelf);
        Assert.False(rig.Spawner.Node.ActiveSelf);
        Assert.Same(rig.Floor.regularFloor, rig.Floor.floor!.Picture);
        // Earned outside the season on purpose: the candy belongs to the wallet, not to the event,
        // so it must outlast both clock moves.
        rig.Wallet.AddHalloweenCandy(120);

        // MoveClock also runs 1.05 s, enough for the next one-second tick to notice the new date.
        rig.MoveClock(HalloweenGame.EventDay);
        Assert.True(rig.EventButton.ActiveInHierarchy);
        Assert.True(rig.Spawner.Node.ActiveInHierarchy);
        Assert.Same(rig.Floor.halloweenFloor, rig.Floor.floor.Picture);
        // Puts a visitor in flight, so that the end of the event has something to clear away.
        rig.Spawner.Spawn(EHalloweenVisitor.Bat);

        rig.MoveClock(HalloweenGame.AfterEvent);
        Assert.False(rig.EventButton.ActiveSelf);
        Assert.False(rig.Spawner.Node.ActiveSelf);
        Assert.Same(rig.Floor.regularFloor, rig.Floor.floor.Picture);
        // The bat in flight went with the event: back in the window, the next attempt may send a visitor.
        Assert.False(rig.Spawner.thereIsAnActiveObject);
        Assert.Equal(120, rig.Candy);
    }

    [Theory]
    // The season the content service announces: 15 October to 10 November 2020.
    [InlineData("{\"startOfEvent\":\"2020-10-15T00:00:00\",\"endOfEvent\":\"2020-11-10T00:00:00\"}", "2020-10-20", true)]
    [InlineData("{\"startOfEvent\":\"2020-10-15T00:00:00\",\"endOfEvent\":\"2020-11-10T00:00:00\"}", "2019-10-20", false)]
    // A broken answer leaves the shipped season.
    [InlineData("{\"startOfEvent\":\"soon\"}", "2019-10-20", true)]
    [InlineData("{\"startOfEvent\":\"soon\"}", "2020-10-20", false)]
    public void The_event_runs_in_the_season_the_content_service_announces(string answer, string day, bool runs)
    {
        // The dates are answered through the web client, which has to be in place when the game is
        // built. Other requests still go to the content client.
        rig = new HalloweenGame(duringEvent: false, web: content => new EventDatesClient(content, answer));
        // Noon of the day keeps the clock clear of the midnights at which the season starts and
        // ends.
        rig.MoveClock(DateTime.Parse(day, System.Globalization.CultureInfo.InvariantCulture).AddHours(12));
        Assert.Equal(runs, rig.EventButton.ActiveInHierarchy);
        Assert.Equal(runs, rig.Controller.IsRunning);
    }

    [Fact]
    public void An_attempt_while_a_visitor_flies_does_nothing_and_a_flight_ends_after_20_seconds()
    {
        Rig.Spawner.Spawn(EHalloweenVisitor.Ghost);
        var ghost = Rig.Spawner.Flying;
        Assert.NotNull(ghost);
        // With nothing in flight a single attempt sends a visitor, as the end of this test shows,
        // so twenty ignored attempts can only be due to the ghost still flying.
        for (int i = 0; i < 20; i++) Rig.Spawner.SpawnObject();
        Assert.Same(ghost, Rig.Spawner.Flying);
        Assert.Equal(1, Rig.VisitorsMade);

        // The two runs bracket the 20 s flight: at 19.5 s the ghost is still there, at 20.2 s it
        // is gone and the spawner is free again.
        Rig.RunSeconds(19.5);
        Assert.Same(ghost, Rig.Spawner.Flying);
        Rig.RunSeconds(0.7);
        Assert.Null(Rig.Spawner.Flying);
        Assert.False(Rig.Spawner.thereIsAnActiveObject);
        Rig.Spawner.SpawnObject();
        Assert.NotNull(Rig.Spawner.Flying);
    }

    [Theory]
    [InlineData(EHalloweenVisitor.Bat)]
    [InlineData(EHalloweenVisitor.Ghost)]
    [InlineData(EHalloweenVisitor.GhostKing)]
    public void Each_visitor_is_made_once_and_flies_again_on_later_spawns(EHalloweenVisitor kind)
    {
        Rig.Spawner.Spawn(kind);
        var first = Rig.Spawner.Flying!;
        // Outlasts the 20 s flight, so the next spawn starts from an empty sky and has to take the
        // same object again.
        Rig.RunSeconds(20.5);
        Rig.Spawner.Spawn(kind);
        Assert.Same(first, Rig.Spawner.Flying);
        // A reused visitor starts its count again; with the old 20 s left in lifeTime it would end
        // its new flight at once.
        Assert.Equal(0f, first.lifeTime);
        Rig.RunSeconds(1);
        Assert.True(first.mover!.IsMoving);
        // The tolerance of 0.15 s is a little more than one 0.1 s frame.
        Assert.Equal(1f, first.lifeTime, 0.15f);
        Assert.Equal(1, Rig.VisitorsMade);
    }

    [Theory]
    [InlineData(EHalloweenVisitor.Bat, 5, false)]
    [InlineData(EHalloweenVisitor.Ghost, 5, false)]
    // The ghost king pays through its popup: 50 offered, nothing yet.
    [InlineData(EHalloweenVisitor.GhostKing, 0, true)]
    public void A_tap_pays_the_visitor_s_candy_or_opens_the_ghost_king_s_offer(EHalloweenVisitor kind, double candy, bool offer)
    {
        Rig.Spawner.Spawn(kind);
        var visitor = Rig.Spawner.Flying!;
        // Half of the 20 s flight, so the visitor is well under way when its middle is tapped.
        Rig.RunSeconds(10);
        Rig.Tap(visitor.Node);

        Assert.Equal(candy, Rig.Candy);
        // The tap ends the flight at once, for the ghost king too, whose candy is still to be
        // decided in the popup.
        Assert.Null(Rig.Spawner.Flying);
        Assert.False(Rig.Spawner.thereIsAnActiveObject);
        Assert.Equal(offer, Rig.Popup.IsOpen);
        if (offer) Assert.Equal(50, Rig.Popup.rewardAmount);
    }

    [Theory]
    [InlineData("claim", 50, false)]
    [InlineData("video finish", 100, false)]
    [InlineData("video skip", 0, true)]
    [InlineData("video skip claim", 50, false)]
    [InlineData("video skip video finish", 100, false)]
    // Two presses wait for one break: it pays once.
    [InlineData("video video finish", 100, false)]
    // Claimed while the break plays: its end pays nothing more.
    [InlineData("video claim finish", 50, false)]
    // Closed by other means while the break plays: its end pays nothing.
    [InlineData("video close finish", 0, false)]
    // A new offer does not take the end of the break the last one asked for.
    [InlineData("video close king finish", 0, true)]
    public void The_ghost_king_pays_once_by_the_way_the_player_chose(string steps, double candy, bool stillOpen)
    {
        Rig.Spawner.Spawn(EHalloweenVisitor.GhostKing);
        // Clicked directly instead of tapped, so the offer opens without waiting for the visitor
        // to fly into reach.
        Rig.Spawner.Flying!.OnObjectClicked();
        Rig.RunSeconds(0.5);
        var popup = Rig.Popup;
        // The words are played in order on one popup. In "video skip claim" the break is asked
        // for, skipped without pay, and the offer, still open, then pays 50 by the claim; a
        // finished break pays double, 100.
        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                case "claim": Rig.Tap(popup.claimButton!.Node); break;
                case "video": Rig.Tap(popup.videoButton!.Node); break;
                case "finish": Rig.Video.Finish(); break;
                case "skip": Rig.Video.Skip(); break;
                // Closes the popup without an answer and waits 2 s for it to go, so a break still
                // playing has lost its offer.
                case "close": popup.HidePopup(); Rig.RunSeconds(2); break;
                case "king":
                    Rig.Spawner.Spawn(EHalloweenVisitor.GhostKing);
                    Rig.Spawner.Flying!.OnObjectClicked();
                    Rig.RunSeconds(0.5);
                    break;
            }
        }

        Assert.Equal(candy, Rig.Candy);
        Assert.Equal(stillOpen, popup.IsOpen);
    }

    [Fact]
    public void Without_a_video_the_ghost_king_s_video_button_is_off_and_says_so()
    {
        // Set before the offer opens, so the popup shows its state without a video from the start.
        // The plain claim must not depend on the video.
        Rig.Video.IsReady = false;
        Rig.Spawner.Spawn(EHalloweenVisitor.GhostKing);
        Rig.Spawner.Flying!.OnObjectClicked();
        Assert.False(Rig.Popup.videoButton!.Interactable);
        Assert.True(Rig.Popup.claimButton!.Interactable);
        Assert.Equal("<b>No videos available :(</b>", Rig.Popup.videoText!.Value);
        Assert.Equal("<b>The Ghost King was beat!</b>", Rig.Popup.titleText!.Value);
    }

    [Theory]
    [InlineData(799, false, 799)]
    [InlineData(800, true, 0)]
    [InlineData(1000, true, 200)]
    public void The_box_button_is_on_from_800_candy_from_its_first_frame_and_a_box_gives_an_event_chef(double candy, bool on, double left)
    {
        // Set without an event, as a loaded game sets it: the button shows its state when it first shows.
        Rig.Wallet.halloweenCandy = candy;
        Rig.OpenWindow();
        Assert.Equal(on, Rig.BoxButton.button!.Interactable);

        // Tapped in every case: at 799 the disabled button must take nothing, at 1000 the box
        // costs 800 and leaves 200.
        Rig.Tap(Rig.BoxButton.button.Node);
        Assert.Equal(left, Rig.Candy);
        var owned = ChefRoster.Instance!.ownedChefs;
        Assert.Equal(on ? 1 : 0, owned.Count(c => c.chefData?.bonusCategory == ERecipes.Halloween));
        var reveal = Assert.IsType<LootBoxView>(LootBoxController.Instance!.view);
        Assert.Equal(on, reveal.window!.IsOpen);
        // A new chef is added at the end of the list, so the last owned one must be the very chef
        // the reveal shows.
        if (on) Assert.Same(owned[^1].chefData, reveal.lastPulledChef);
    }

    [Fact]
    public void The_box_button_shows_the_candy_of_a_loaded_game()
    {
        Rig.OpenWindow();
        Assert.False(Rig.BoxButton.button!.Interactable);
        // The window is already open here and the plain assignment announces nothing. Raising the
        // loaded-game event is what makes the button look at the candy again.
        Rig.Wallet.halloweenCandy = 900;
        SaveGameManager.PopulatedObjects.Raise();
        Assert.True(Rig.BoxButton.button.Interactable);
    }

    [Theory]
    [InlineData(ERarity.EPIC)]
    [InlineData(ERarity.MYTHIC)]
    [InlineData(ERarity.LEGENDARY)]
    public void A_box_whose_event_chefs_are_short_is_not_sold_and_charges_nothing(ERarity shortOf)
    {
        var list = shortOf switch
        {
            ERarity.EPIC => Rig.Controller.epicEventChefs,
            ERarity.MYTHIC => Rig.Controller.mythicEventChefs,
            _ => Rig.Controller.legendaryEventChefs,
        };
        // One missing chef already counts as short: epic falls from 2 to 1, the other rarities
        // from 4 to 3.
        list.RemoveAt(0);
        // More than the 800 a box costs, so the missing chef is the only reason to refuse.
        Rig.Wallet.AddHalloweenCandy(900);
        Rig.OpenWindow();
        Assert.False(Rig.BoxButton.button!.Interactable);

        // Called past the disabled button, to show that the purchase itself refuses and takes no
        // candy. The shop item of the same box must refuse as well.
        Rig.BoxButton.PurchaseLootBox();
        Assert.Equal(900, Rig.Candy);
        Assert.Empty(ChefRoster.Instance!.ownedChefs);
        Assert.False(new HalloweenBox().CanUse());
    }

    [Fact]
    public void The_event_chefs_are_the_Halloween_chefs_of_each_rarity_and_every_draw_gives_one_of_them()
    {
        var controller = Rig.Controller;
        Assert.Equal((2, 4, 4), (controller.epicEventChefs.Count, controller.mythicEventChefs.Count, controller.legendaryEventChefs.Count));
        var all = controller.epicEventChefs.Concat(controller.mythicEventChefs).Concat(controller.legendaryEventChefs).ToList();
        Assert.All(all, chef => Assert.Equal(ERecipes.Halloween, chef.bonusCategory));
        // Enough draws that each of the three rarities is expected to turn up, which the last
        // check relies on.
        var drawn = Enumerable.Range(0, 300).Select(_ => controller.PickHalloweenChef()!).ToList();
        Assert.All(drawn, chef => Assert.Contains(chef, all));
        Assert.Equal(3, drawn.Select(chef => chef.rarity).Distinct().Count());
    }

    [Theory]
    [InlineData("DoubleProfits", 600, 0, true)]
    [InlineData("DoubleProfits", 599, 0, false)]
    [InlineData("ReputationReset", 5000, 0, false)]
    public void An_event_shop_row_sells_its_item_for_candy_only_when_the_candy_pays(string prefab, double candy, double reputation, bool sold)
    {
        // Wallet values are set before the window opens, so the row shows them from its first
        // frame.
        Rig.Wallet.reputation = reputation;
        Rig.Wallet.AddHalloweenCandy(candy);
        Rig.OpenWindow();
        var row = Rig.ShopRow(prefab);
        Assert.Equal(sold, row.row!.Purchase.Interactable);
        // Read before the tap, because the sale is checked as a step of one level from here.
        int profit = BoostItemLevels.Instance!.profitBoostLevel;

        // Tapped whether or not the row sells: 600 candy buys the profit boost, 599 does not, and
        // 5000 buys no reputation while there is none to give.
        Rig.Tap(row.row.Purchase.Node);
        Assert.Equal(sold ? candy - row.price : candy, Rig.Candy);
        if (prefab == "DoubleProfits") Assert.Equal(profit + (sold ? 1 : 0), BoostItemLevels.Instance.profitBoostLevel);
        // The candy short, the price shows; the effect not deliverable (no reputation to give yet), its reason does.
        bool deliverable = prefab != "ReputationReset";
        Assert.Equal(deliverable, row.row.Price.Value.Contains("CandyAsset", StringComparison.Ordinal));
        Assert.Equal(deliverable, row.row.Reason.Value.Length == 0);
    }

    [Fact]
    public void The_event_window_s_help_button_explains_the_event()
    {
        Rig.OpenWindow();
        var help = Rig.Window.Node.FindChild("Panel")!.FindChild("Title bar")!.FindChild("Help")!;
        Rig.Tap(help);
        var popup = HelpPopup.Instance!;
        Assert.True(popup.Window.IsOpen);
        Assert.Equal("<b>Halloween</b>", popup.title!.Value);
    }

    [Fact]
    public void An_event_shop_row_shows_the_candy_of_a_loaded_game_from_its_first_frame()
    {
        // Set without an event, as a loaded game sets it.
        Rig.Wallet.halloweenCandy = 600;
        Rig.OpenWindow();
        var buy = Rig.ShopRow("DoubleProfits").row!.Purchase;
        Assert.True(buy.Interactable);

        Rig.Wallet.halloweenCandy = 0;
        SaveGameManager.PopulatedObjects.Raise();
        // The row is given one frame after the event before it is read.
        Rig.RunSeconds(HalloweenGame.Frame);
        Assert.False(buy.Interactable);
    }

    [Fact]
    public void The_event_window_closes_when_the_event_ends_and_its_hidden_panels_are_written_no_more()
    {
        Rig.OpenWindow();
        var texts = AllTexts();
        Assert.Equal(2, texts.Count);
        // Two seconds of ticks rewrite the countdown, so each text passes 2 writes. The time left
        // is 25 days and 12 hours, and a few seconds of running do not change the leading 25.
        Rig.RunSeconds(2);
        Assert.All(texts, t => Assert.True(t.Writes > 2));
        // 2019-10-20 12:00 to 2019-11-15 00:00.
        Assert.All(texts, t => Assert.StartsWith("Event ends in:\n25", t.timeLeftText!.Value));

        Rig.MoveClock(HalloweenGame.AfterEvent);
        Assert.False(Rig.Window.IsOpen);
        // Counted once the window has closed, so any later write to a hidden panel shows up as a
        // difference.
        var writes = texts.Select(t => t.Writes).ToList();
        // A candy change and three seconds of ticks are what would rewrite the texts if they were
        // still listening. The controller's own list must be empty too.
        Rig.Wallet.AddHalloweenCandy(5);
        Rig.RunSeconds(3);
        Assert.Equal(writes, texts.Select(t => t.Writes).ToList());
        Assert.Empty(Rig.Controller.texts);
    }

    /// <summary>
    /// Walks the whole scene tree from its root, parents before children, without asking whether a
    /// node is active, so texts in panels not shown are found too.
    /// </summary>
    private List<HalloweenTexts> AllTexts()
    {
        var found = new List<HalloweenTexts>();
        void Walk(IdleBrevolta.Platform.Node node)
        {
            if (node.GetComponent<HalloweenTexts>() is { } t) found.Add(t);
            foreach (var child in node.Children) Walk(child);
        }
        Walk(Rig.World.SceneRoot);
        return found;
    }
}
