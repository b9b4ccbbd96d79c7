/*
 * Exercises the franchise reset, its two popups, the transition and the free-reputation item on a
 * headless kitchen game that is built afresh for each test case. Tests set the wallet's franchise
 * money directly, act through the wallet, the popups or ScreenController, then read back wallet,
 * recipe and widget state. The popups are reached through the static ScreenController instance, so
 * the game has to be in the kitchen before they are used. Popups, closing times and the transition
 * move on only as the host runs frames or seconds, which is why most steps are followed by a run.
 */
using IdleBrevolta.Desktop.Art;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Franchise;
using IdleBrevolta.Game.Franchise.Screen;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Research;
using IdleBrevolta.Game.Shop.Items;
using IdleBrevolta.Game.Style;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Rendering;
using IdleBrevolta.Platform.UI;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Franchise;

/// <summary>The franchise on the real game: what it keeps and resets, its popups, and the free-reputation item.</summary>
public sealed class FranchiseGameTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the culture is in force before the game is built
    /// and its texts are formatted. The expected strings rely on en-US number formats.
    /// </summary>
    private readonly CultureScope culture = new("en-US");
    private readonly KitchenGame game = KitchenGame.FromFolder().EnterKitchen();
    private readonly FakeBonusTables bonuses = new();

    /// <summary>
    /// Runs after the field initialisers, so the world already exists. The fake tables then let a
    /// test set the reputation bonus and count the upgrade resets.
    /// </summary>
    public FranchiseGameTests() => bonuses.ProvideIn(game.World);

    /// <summary>
    /// The game goes first, so it still closes down under the en-US culture it was built in.
    /// </summary>
    public void Dispose()
    {
        game.Dispose();
        culture.Dispose();
    }

    private MainCharacter Wallet => game.Wallet;
    /// <summary>
    /// Searched again on each use, below the node that ScreenController holds, so no reference is
    /// kept from an earlier game.
    /// </summary>
    private static FranchisePopup Popup => ScreenController.Instance!.franchisePopup!.GetComponentInChildren<FranchisePopup>()!;
    private static ConfirmResetPopup Confirm => Popup.confirmPopup!;
    /// <summary>
    /// The window sits on the same node as the confirmation popup: the popup holds the texts, the
    /// window says whether it is open.
    /// </summary>
    private static PopupWindow ConfirmWindow => Confirm.Node.GetComponent<PopupWindow>()!;

    /// <summary>Buys the first three recipes to level 30 and lifts the lemonade to tier 3, with a research of the burger running.</summary>
    private void PlayAFranchise()
    {
        Wallet.SetMoney(1e15);
        for (int i = 0; i < 3; i++) game.Recipe(i).UpgradeRecipe(0, 30);
        game.Recipe(0).SetTier(3);
        var research = ResearchController.Instance!;
        research.UpdateDisplays();
        research.PurchaseResearch(game.Recipe(1));
        Wallet.SetDiamonds(123);
        Wallet.AddHalloweenCandy(7);
        BoostItemLevels.Instance!.speedBoostLevel = 2;
        BoostItemLevels.Instance!.profitBoostLevel = 4;
        // Set last, so that whatever the steps above did to the total, it is exactly 1e12 and the
        // franchise pays exactly 100 reputation.
        Wallet.currentFranchiseTotalMoney = 1e12;
    }

    [Fact]
    public void A_franchise_resets_money_levels_boosts_and_upgrades_and_keeps_tiers_research_diamonds_chefs_items_and_candy()
    {
        PlayAFranchise();
        // Taken before the reset, because the assertions below compare identity for the chef slots
        // and a difference for the all-time money.
        var slots = game.Recipe(0).chefSlots;
        int shown = game.Kitchen!.currentUnlockedRecipes;
        double allTime = Wallet.alltimeMoney;

        Wallet.StartFranchise();

        Assert.Equal(100, Wallet.reputation);
        Assert.Equal(100, Wallet.originalReputationThisFranchise);
        // The new franchise starts with 5 money, and that 5 counts as earned: it is the whole of
        // the new franchise total and is added to the all-time money, which is not reset.
        Assert.Equal(5, Wallet.GetMoney());
        Assert.Equal(5, Wallet.currentFranchiseTotalMoney);
        Assert.Equal(allTime + 5, Wallet.alltimeMoney);
        Assert.Equal(1, Wallet.resetCounter);
        Assert.Equal(1, bonuses.upgradeResets);
        // Covers ten recipes although only three were bought, so the untouched ones must also end
        // at level 0 with neutral boosts of 1 and a stopped timer.
        for (int i = 0; i < 10; i++)
        {
            var recipe = game.Recipe(i);
            Assert.Equal(0, recipe.recipe.level);
            Assert.Equal(0, recipe.actualLevel);
            Assert.Equal(0, recipe.currentMilestoneReached);
            Assert.Equal(1, recipe.currentProductionBoost);
            Assert.Equal(1f, recipe.currentSpeedBoost);
            Assert.False(recipe.timerRunning);
            // After the first franchise every recipe's row is shown.
            Assert.True(recipe.display!.Node.ActiveSelf);
        }
        Assert.All(game.Kitchen.boostsUnlocked, Assert.False);
        Assert.Equal(3, game.Recipe(0).recipe.tier);
        // The same slots object must survive, not an equal copy, so chefs placed before the reset
        // stay where they were.
        Assert.Same(slots, game.Recipe(0).chefSlots);
        Assert.Equal(shown, game.Kitchen.currentUnlockedRecipes);
        Assert.Same(game.Recipe(1), ResearchController.Instance!.currentResearchingRecipe);
        Assert.Equal(123, Wallet.diamonds);
        Assert.Equal(7, Wallet.halloweenCandy);
        // The two levels differ on purpose: with 2 and 4, swapped speed and profit boosts would
        // fail as surely as lost ones.
        Assert.Equal((2, 4), (BoostItemLevels.Instance!.speedBoostLevel, BoostItemLevels.Instance.profitBoostLevel));
        Assert.Contains(game.Host.Fakes.Analytics.Events, e => e.Name == "first_franchise");
    }

    [Fact]
    public void A_franchise_with_nothing_to_receive_still_resets_the_kitchen()
    {
        Wallet.SetMoney(1e6);
        game.Recipe(0).UpgradeRecipe(0, 10);
        // Zeroed after the money and the upgrade, so there is no reputation to receive. The reset
        // still runs in full and is counted.
        Wallet.currentFranchiseTotalMoney = 0;

        Wallet.StartFranchise();

        Assert.Equal(0, Wallet.reputation);
        Assert.Equal(5, Wallet.GetMoney());
        Assert.Equal(0, game.Recipe(0).recipe.level);
        Assert.Equal(1, Wallet.resetCounter);
    }

    [Fact]
    public void The_popup_shows_the_reputation_to_receive_and_the_confirmation_the_price_rise()
    {
        // The 100 reputation already held is the base of the multiplier. At 3% each the factor is
        // 1 + 100 * 0.03 = 4; receiving 100 more makes it 7, and 7 / 4 = 1.75 is shown as 75%.
        Wallet.reputation = 100;
        Wallet.currentFranchiseTotalMoney = 1e12;
        ScreenController.Instance!.ShowFranchiseScreen();
        game.Host.RunFrames(2);
        // Only the end of the text is checked, so the markup before the amount may change without
        // breaking this.
        Assert.EndsWith(">100</b>", Popup.reputationToReceive!.Value);
        Assert.Equal("<b>3%</b>", Popup.bonusPerReputation!.Value);

        Popup.ShowConfirmationPopup();
        Assert.Equal("<b>75%</b>", Confirm.multiplier!.Value);
        Assert.Equal("Diamonds\nChefs\nResearches\nReputation", Confirm.keepList!.Value);
        Assert.Equal("Recipe levels\nTools\nMoney", Confirm.resetList!.Value);

        // The amounts follow the money while the popups are open, from the frame's end.
        Wallet.currentFranchiseTotalMoney = 4e12;
        // Adds nothing, so the total stays at 4e12, but sends the change through the wallet's own
        // method. The step after it reaches the frame's end, where the open popups are rewritten.
        Wallet.AddMoney(0);
        game.Host.Step();
        // Four times the money gives twice the reputation, 200 instead of 100, so the amount grows
        // with the square root of the total.
        Assert.Equal("<b>200</b>", Confirm.reputationToReceive!.Value);
        // From a factor of 4 to 10.
        Assert.Equal("<b>150%</b>", Confirm.multiplier!.Value);
    }

    /// <summary>An overflowed money total caps at 1e308: the popups show finite numbers, never "NaN" or "∞".</summary>
    [Fact]
    public void An_infinite_franchise_money_total_shows_finite_amounts()
    {
        Wallet.currentFranchiseTotalMoney = double.PositiveInfinity;
        Assert.True(double.IsFinite(Wallet.GetReputationToReceive()));
        // Built from the wallet alone, so this needs neither an open popup nor a frame. A ratio of
        // two infinities would be NaN, which the next checks rule out.
        string multiplier = ConfirmResetPopup.MultiplierText(Wallet);
        Assert.DoesNotContain("NaN", multiplier);
        Assert.DoesNotContain("∞", multiplier);
        // A gain this large is written in the short form: digits with a point, a space, then the
        // exponent, as in "1.5 e12%".
        Assert.Matches(@"^[0-9.]+ e\d+%$", multiplier);
    }

    [Fact]
    public void New_franchise_runs_once_per_confirm_and_lands_on_the_recipes_screen_after_the_transition()
    {
        Wallet.currentFranchiseTotalMoney = 4e12;
        ScreenController.Instance!.ShowFranchiseScreen();
        game.Host.RunFrames(2);
        Popup.ShowConfirmationPopup();
        var confirm = ConfirmWindow.Node.FindChild("Panel")!.FindChild("New Franchise")!.GetComponent<Button>()!;

        // Two clicks and a direct call all ask for the same franchise. Only the first may count,
        // so the counter stays at 1 and the reputation at 200 rather than growing again.
        confirm.Click();
        confirm.Click();
        Popup.ConfirmFranchise();
        // The reset is done at the click itself; the transition only covers the change of screen
        // that follows.
        Assert.Equal(1, Wallet.resetCounter);
        Assert.Equal(200, Wallet.reputation);
        Assert.True(Popup.transition!.IsPlaying);

        // A new confirmation cannot open under the transition either.
        Popup.ShowConfirmationPopup();
        Assert.False(ConfirmWindow.IsOpen);
        // Longer than the two halves of the full transition, so by now it must have ended, hidden
        // its canvas and changed the screen.
        game.Host.RunSeconds(2.2);
        Assert.False(Popup.transition.IsPlaying);
        Assert.Equal(EScreens.RECIPES, ScreenController.Instance.currentScreen);
        Assert.False(Popup.transition.animatorCanvas!.ActiveSelf);
    }

    /// <summary>With motion reduced the transition is a quarter as long and bursts no stars; it still lands on the recipes screen.</summary>
    [Theory]
    [InlineData(false, FranchiseTransition.halfTime)]
    [InlineData(true, FranchiseTransition.reducedHalfTime)]
    public void The_transition_lasts_two_halves_of_its_length(bool lessMotion, float half)
    {
        // Set before Play, so the transition starts under the setting being tested.
        ComfortSettings.Current.Set(payback: false, lessMotion: lessMotion);
        var transition = Popup.transition!;
        Assert.True(transition.Play());
        // One frame is run first, because the stars are checked once the transition is under way.
        game.Host.Step();
        Assert.Equal(!lessMotion, transition.stars!.IsPlaying);
        // Brackets the end: 0.1 s before both halves are over it still plays, and 0.15 s later,
        // just past them, it has stopped.
        game.Host.RunSeconds(2 * half - 0.1);
        Assert.True(transition.IsPlaying);
        game.Host.RunSeconds(0.15);
        Assert.False(transition.IsPlaying);
    }

    /// <summary>
    /// Every whole picture of the transition (the sliced frames keep their borders at any size) is drawn, at the
    /// height of the sign's growth too, no larger than the desktop rasterises it, so none is stretched past its pixels.
    /// </summary>
    [Fact]
    public void The_transition_draws_its_pictures_no_larger_than_their_rasters()
    {
        var transition = Popup.transition!;
        var sliced = SliceTable.Read(Path.Combine(KitchenGame.ArtFolder, "ui", "slices.json"), game.World.Services.Log);
        // Keeps the greatest width each picture reaches over the whole transition, together with
        // its view box so that each file is read once.
        var largest = new Dictionary<Picture, (ViewBox Box, float Width)>();
        Assert.True(transition.Play());
        // Measures in every frame, since the sign grows and its widest moment falls somewhere
        // between start and end.
        while (transition.IsPlaying)
        {
            foreach (var image in Images(transition.animatorCanvas!))
            {
                // The walk also returns hidden images and ones without a picture; neither is
                // drawn, so neither may raise a width.
                if (image.Picture is not { } picture || !image.Node.ActiveInHierarchy) continue;
                if (picture.Set == "ui" && sliced.ContainsKey(picture.Name)) continue;
                var box = largest.TryGetValue(picture, out var seen) ? seen.Box : BoxOf(picture);
                var rect = image.Node.WorldRect;
                // A picture that keeps its aspect is fitted inside its rect, so the smaller scale
                // decides. A 100 by 50 box in a 300 by 100 rect scales by min(3, 2) = 2 and is
                // drawn 200 wide, not 300.
                float width = image.PreserveAspect ? Math.Min(rect.Width / box.Width, rect.Height / box.Height) * box.Width : rect.Width;
                // For a picture not seen before, the failed lookup leaves the width at 0, so the
                // first measurement wins.
                largest[picture] = (box, Math.Max(seen.Width, width));
            }
            game.Host.Step();
        }
        // The check below passes on an empty set, so this first proves that the walk found the
        // transition's main picture.
        Assert.Contains(largest.Keys, picture => picture.Name == "franchise");
        Assert.All(largest, drawn =>
        {
            var raster = drawn.Value.Box.RasterSize(RasterScale.Of(drawn.Key.Set, drawn.Key.Name));
            Assert.True(drawn.Value.Width <= raster.Width, $"{drawn.Key} is drawn {drawn.Value.Width:0} units wide from a raster of {raster.Width}");
        });
    }

    /// <summary>
    /// Reads the view box from the picture's SVG in the art folder. A missing file or one without a
    /// view box throws, which fails the test instead of skipping the picture.
    /// </summary>
    private static ViewBox BoxOf(Picture picture) =>
        ViewBox.Read(File.ReadAllText(Path.Combine(KitchenGame.ArtFolder, picture.Set, picture.Name + ".svg")))!.Value;

    /// <summary>
    /// Yields the node's own images, then those of its children, depth first. It does not look at
    /// whether a node is active; the caller filters that.
    /// </summary>
    private static IEnumerable<Image> Images(Node node)
    {
        foreach (var image in node.Components.OfType<Image>()) yield return image;
        foreach (var child in node.Children)
            foreach (var image in Images(child)) yield return image;
    }

    /// <summary>Enter answers the confirmation as "New Franchise!" does: one franchise, however often it is pressed.</summary>
    [Fact]
    public void Enter_on_the_confirmation_starts_the_franchise_once()
    {
        Wallet.currentFranchiseTotalMoney = 4e12;
        ScreenController.Instance!.ShowFranchiseScreen();
        game.Host.RunFrames(2);
        Popup.ShowConfirmationPopup();
        // Gives the confirmation time to open before the keys arrive. The first press has to
        // confirm and close it, so the second must start nothing.
        game.Host.RunFrames(30);

        game.Host.PressKey(IdleBrevolta.Platform.Input.EKey.Enter);
        game.Host.PressKey(IdleBrevolta.Platform.Input.EKey.Enter);

        Assert.Equal(1, Wallet.resetCounter);
        Assert.Equal(200, Wallet.reputation);
        Assert.False(ConfirmWindow.IsOpen);
    }

    public enum ECloseWay { CloseButton, BackKey, VeilTap }

    [Theory]
    [InlineData(ECloseWay.CloseButton)]
    [InlineData(ECloseWay.BackKey)]
    [InlineData(ECloseWay.VeilTap)]
    public void Every_way_of_closing_the_confirmation_drops_it(ECloseWay way)
    {
        Wallet.currentFranchiseTotalMoney = 4e12;
        ScreenController.Instance!.ShowFranchiseScreen();
        game.Host.RunFrames(2);
        Popup.ShowConfirmationPopup();
        game.Host.RunFrames(2);
        var panel = ConfirmWindow.Node.FindChild("Panel")!;
        switch (way)
        {
            case ECloseWay.CloseButton: panel.FindChild("Close")!.GetComponent<Button>()!.Click(); break;
            case ECloseWay.BackKey: BackStack.Back(); break;
            // This point lies on the veil outside the panel, so the tap counts as a press beside
            // the popup.
            case ECloseWay.VeilTap: game.Host.Tap(new System.Numerics.Vector2(540, 100)); break;
        }
        Assert.False(ConfirmWindow.IsOpen);

        // Presses the confirm button of the window just dismissed: its node can still be there
        // while the closing runs, yet the press must not start a franchise, even after 2 s.
        panel.FindChild("New Franchise")!.GetComponent<Button>()!.Click();
        game.Host.RunSeconds(2);
        Assert.Equal(0, Wallet.resetCounter);
        Assert.Equal(0, Wallet.reputation);
    }

    /// <summary>
    /// The franchise screen times the confirmation's closing: the veil goes at once, the panel 1.5 s later. Leaving the
    /// screen while it closes takes the confirmation away at once, and the closing ends on the next frame the screen
    /// shows.
    /// </summary>
    [Fact]
    public void The_confirmation_closes_after_its_closing_time_and_goes_at_once_with_the_screen()
    {
        var screens = ScreenController.Instance!;
        screens.ShowFranchiseScreen();
        game.Host.RunFrames(2);
        Popup.ShowConfirmationPopup();
        game.Host.RunFrames(2);
        var close = ConfirmWindow.Node.FindChild("Panel")!.FindChild("Close")!.GetComponent<Button>()!;
        Assert.True(Popup.fade!.ActiveSelf);

        close.Click();
        Assert.False(Popup.fade.ActiveSelf);
        // Still short of the 1.5 s closing time, so the panel's node stays active while lifeTime
        // counts the seconds since the close. The range allows for the length of a frame.
        game.Host.RunSeconds(1.3);
        Assert.True(ConfirmWindow.Node.ActiveSelf);
        Assert.InRange(Popup.lifeTime, 1.2f, 1.4f);
        // Brings the run to 1.6 s, past the closing time: the panel is hidden and lifeTime returns
        // to 0, ready for the next closing.
        game.Host.RunSeconds(0.3);
        Assert.False(ConfirmWindow.Node.ActiveSelf);
        Assert.Equal(0, Popup.lifeTime);

        Popup.ShowConfirmationPopup();
        Assert.True(Popup.fade.ActiveSelf);
        close.Click();
        game.Host.RunSeconds(0.5);
        // Leaves the screen 0.5 s into the closing. The panel goes at once, but lifeTime stays
        // above 0 because the closing has not been ended yet.
        screens.SetActiveScreen_Recipes();
        Assert.False(ConfirmWindow.Node.ActiveSelf);
        Assert.True(Popup.lifeTime > 0);
        game.Host.RunSeconds(3);
        screens.ShowFranchiseScreen();
        // One step is enough, although only 0.5 s of the closing ran while the screen was shown. A
        // leftover closing would otherwise hide the next confirmation.
        game.Host.Step();
        Assert.Equal(0, Popup.lifeTime);
        Assert.False(ConfirmWindow.Node.ActiveSelf);

        // A confirmation opened after that opens as usual and stays open.
        Popup.ShowConfirmationPopup();
        game.Host.RunSeconds(2);
        Assert.True(ConfirmWindow.IsOpen && ConfirmWindow.Node.ActiveSelf);
    }

    [Fact]
    public void The_free_reputation_item_gives_the_franchise_reputation_each_time_and_only_when_there_is_some()
    {
        // The shop creates effects from their class name, so nameof keeps this in step if the
        // class is renamed.
        var item = ShopItemEffects.Create(nameof(ReputationReset))!;
        Assert.IsType<ReputationReset>(item);
        Wallet.currentFranchiseTotalMoney = 0;
        Assert.False(item.CanUse());
        Wallet.currentFranchiseTotalMoney = 4e12;
        Assert.True(item.CanUse());
        // The shop writes this amount where the item's description has its "|".
        Assert.Equal(200, item.DescriptionValue());
        // Each use pays the full 200. The item neither spends the franchise money nor counts as a
        // reset, so the second use pays the same again, 400 in all.
        item.UseItem();
        item.UseItem();
        Assert.Equal(400, Wallet.reputation);
        Assert.Equal(4e12, Wallet.currentFranchiseTotalMoney);
        Assert.Equal(0, Wallet.resetCounter);
    }

    [Fact]
    public void The_reputation_bonus_multiplies_the_franchise_reputation_left_to_right()
    {
        bonuses.reputationBonus = 1.15;
        Wallet.currentFranchiseTotalMoney = 1e12;
        // In doubles 100 * 1.15 is 114.99999999999999, which cut down to a whole number gives 114.
        // Multiplying in another order could round to 115, so the order is part of the result.
        Assert.Equal(114, Wallet.GetReputationToReceive());
        bonuses.reputationInvested = 50;
        Wallet.reputation = 20;
        // Invested reputation counts towards the total: 20 held plus 50 invested. The 1.15 bonus
        // applies to what a franchise pays, not to this sum.
        Assert.Equal(70, Wallet.GetTotalReputation());
    }
}
