/*
 * Drives the specializations tab by taps and direct calls and reads the outcome from the wallet,
 * the levels, the texts and the bonus table. Most tests begin with BuySmall, which leaves 90
 * reputation, and then ask for the large purchase at 25, which opens the warning and buys nothing
 * until it is confirmed. The tests then vary what happens between question and answer: closing,
 * repeating, replacing, losing the reputation or reaching the limit. The rest cover prices, tiers,
 * scrolling, the controller's own methods and rebuilding the tab.
 */
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Specializations.Screen;
using IdleBrevolta.Game.Upgrades.Scenes;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Upgrades;

/// <summary>The specializations tab of the real game after a first franchise with 100 reputation: buying, the warning and its answers.</summary>
public sealed class SpecializationsTabTests : IDisposable
{
    private const string small = UpgradesScenes.smallPurchase;   // 10 of 100: bought at once
    private const string large = UpgradesScenes.largePurchase;   // 25 after it: 65 would be left, under 70

    /// <summary>
    /// Fields are initialized in written order, so the culture is in place before the game opens
    /// and formats any text; Dispose undoes them in reverse. The test runner makes a new instance
    /// for each case, so no purchase carries over to the next.
    /// </summary>
    private readonly CultureScope culture = new("en-US");
    private readonly UpgradesGame game = UpgradesGame.Open(UpgradesScenes.Specializations);

    public void Dispose()
    {
        game.Dispose();
        culture.Dispose();
    }

    private void BuySmall() => game.Tap(game.Display(small).purchaseButton!);

    private void AskLarge() => game.Tap(game.Display(large).purchaseButton!);

    [Fact]
    public void A_small_purchase_goes_through_at_once_and_raises_its_recipe()
    {
        BuySmall();

        Assert.False(game.Warning.IsOpen);
        Assert.Equal(1, game.Specialization(small).level);
        Assert.Equal(90, game.Wallet.reputation);
        // Recipe 0 now earns 1.5 times its profit, the same +50% the description shows.
        Assert.Equal(1.5, game.Upgrades.GetIndividualProfitBonus(0));
        Assert.Contains("(now +50%)", game.Tab.descriptionText!.Value, StringComparison.Ordinal);
        Assert.Equal("1", game.Display(small).level!.Value);
        // The level is the player's state: the table row stays as it was read.
        Assert.Equal(0, game.Specialization(small).definition.level);
    }

    [Fact]
    public void A_large_purchase_asks_first_and_confirm_buys_it_once()
    {
        BuySmall();
        AskLarge();
        Assert.True(game.Warning.IsOpen);
        Assert.Equal(0, game.Specialization(large).level);

        // Taps the real button inside the warning's panel, so the wiring from button to purchase
        // is tested as well; other tests call the confirm method directly.
        game.Tap(game.Warning.question!.Window.Node.FindChild("Panel")!.FindChild("Confirm")!.GetComponent<Button>()!);
        game.Settle();

        Assert.False(game.Warning.IsOpen);
        Assert.Equal(1, game.Specialization(large).level);
        Assert.Equal(65, game.Wallet.reputation);
    }

    /// <summary>
    /// These names are matched by the switch in Close, where a name it does not know is treated as
    /// the veil.
    /// </summary>
    public static TheoryData<string> ClosingWays => new() { "Cancel", "Escape", "Veil" };

    [Theory]
    [MemberData(nameof(ClosingWays))]
    public void Every_way_of_closing_the_warning_drops_its_purchase(string way)
    {
        BuySmall();
        AskLarge();

        Close(way);

        Assert.False(game.Warning.IsOpen);
        // The pending purchase must be forgotten along with the window, or a later confirm could
        // still act on it.
        Assert.Null(game.Warning.specializationRef);
        Assert.Equal(0, game.Specialization(large).level);
        Assert.Equal(90, game.Wallet.reputation);
        // A later confirmed question buys only what it asked about: nothing of the dropped one is still listening.
        game.Wallet.originalReputationThisFranchise = 1000;
        // With the original reputation raised to 1000, even a purchase of 10 out of 90 asks first.
        // At the usual 100 so small a purchase would not open the warning.
        game.Display("Secret Sauce").PurchaseSpecialization();
        Assert.True(game.Warning.IsOpen);
        game.Warning.ConfirmSpecPurchaseClicked();
        Assert.Equal(0, game.Specialization(large).level);
        Assert.Equal(1, game.Specialization("Secret Sauce").level);
        // 90 - 10 = 80: only the second question was paid for. Had the dropped one been bought
        // too, another 25 would be gone.
        Assert.Equal(80, game.Wallet.reputation);
    }

    [Fact]
    public void Asking_twice_before_the_answer_buys_once()
    {
        BuySmall();
        var display = game.Display(large);
        // Called directly so the second question arrives while the first is still waiting for its
        // answer.
        display.PurchaseSpecialization();
        display.PurchaseSpecialization();

        game.Warning.ConfirmSpecPurchaseClicked();
        game.Warning.ConfirmSpecPurchaseClicked();

        Assert.Equal(1, game.Specialization(large).level);
        // 90 - 25 = 65. The second confirm finds nothing left to buy, and the repeated question
        // has not added a second purchase.
        Assert.Equal(65, game.Wallet.reputation);
    }

    [Fact]
    public void A_second_question_replaces_the_first_so_confirm_buys_only_the_second()
    {
        BuySmall();
        game.Wallet.originalReputationThisFranchise = 1000;
        game.Display(large).PurchaseSpecialization();
        game.Display("Secret Sauce").PurchaseSpecialization();

        game.Warning.ConfirmSpecPurchaseClicked();

        Assert.Equal(0, game.Specialization(large).level);
        Assert.Equal(1, game.Specialization("Secret Sauce").level);
    }

    [Fact]
    public void Confirm_checks_the_price_again_and_never_spends_reputation_that_is_gone()
    {
        BuySmall();
        AskLarge();
        game.Wallet.SubtractReputation(80);   // 10 left, under the price of 25

        game.Warning.ConfirmSpecPurchaseClicked();

        Assert.Equal(0, game.Specialization(large).level);
        // The 10 left after the subtraction stay untouched; paying 25 without a new check would
        // have led to -15.
        Assert.Equal(10, game.Wallet.reputation);
    }

    [Fact]
    public void Confirm_checks_the_limit_again()
    {
        var limited = game.Specialization(large);
        limited.definition.maxLevel = 1;
        BuySmall();
        AskLarge();
        // Raised behind the open warning, so only a check made at confirm time can notice that the
        // limit of 1 is reached.
        limited.level = 1;   // bought meanwhile, up to its limit

        game.Warning.ConfirmSpecPurchaseClicked();

        Assert.Equal(1, limited.level);
        Assert.Equal(90, game.Wallet.reputation);
    }

    [Fact]
    public void At_its_limit_a_specialization_shows_max_and_its_button_is_off()
    {
        var s = game.Specialization(small);
        s.definition.maxLevel = 1;
        BuySmall();

        var display = game.Display(small);
        Assert.Equal("MAX", display.price!.Value);
        Assert.False(display.purchaseButton!.Interactable);
        Assert.Equal(SpecializationDisplay.DisabledShade, display.purchaseShade!.Tint);
        Assert.Equal(90, game.Wallet.reputation);
    }

    /// <summary>
    /// The price is the base price times the square of the next level, so level 2 with base 10
    /// gives 10 × 3² = 90. From a thousand up the text is shortened: 250 × 2² = 1000 reads "1 k".
    /// The decimal point in "4.5 M" relies on the culture set above.
    /// </summary>
    [Theory]
    [InlineData("Secret Sauce", 0, "0", "10")]      // 10 × 1²
    [InlineData("Secret Sauce", 2, "2", "90")]      // 10 × 3²
    [InlineData("Burger Rush", 1, "1", "1 k")]      // 250 × 2²
    [InlineData("Long Shift", 2, "2", "4.5 M")]     // 500,000 × 3²
    public void A_specialization_shows_its_level_and_its_next_price_in_short_notation(string name, int level, string levelText, string priceText)
    {
        game.Specialization(name).level = level;
        var display = game.Display(name);

        display.UpdateDisplay();

        Assert.Equal((levelText, priceText), (display.level!.Value, display.price!.Value));
    }

    [Fact]
    public void Spending_every_point_of_reputation_keeps_the_tab_open()
    {
        BuySmall();
        // Takes the whole balance, down to zero: the tab must stay open without any reputation in
        // hand.
        game.Wallet.SubtractReputation(game.Wallet.reputation);

        Assert.Equal("<b>Reset</b>", game.Screen.specializationsTabTitle!.Value);
        Assert.True(game.Screen.specializationsTab!.Interactable);
        Assert.True(game.Screen.ShowsSpecializations);
    }

    [Fact]
    public void Only_the_first_tier_is_open_with_100_reputation()
    {
        var groups = game.Tab.tierDropdowns;

        Assert.Equal("<b>Tier 1</b>", groups[0].title!.Value);
        Assert.All(groups.Skip(1), g => Assert.StartsWith("<b>Unlocks at ", g.title!.Value, StringComparison.Ordinal));
        Assert.True(groups[0].IsOpen);
        // Toggling a locked group must leave it closed, since 100 reputation is short of the 250
        // it needs.
        groups[1].ToggleSpecializations();
        Assert.False(groups[1].IsOpen);
        Assert.Contains("250", groups[1].title!.Value, StringComparison.Ordinal);
    }

    [Fact]
    public void Opening_the_upgrades_screen_while_it_is_open_shows_the_upgrades_tab_from_the_top()
    {
        Assert.True(game.Screen.ShowsSpecializations);
        var scroll = game.List.scroll!;
        scroll.ScrollTo(900);
        // Makes sure the list really moved; otherwise the zero offset checked later would prove
        // nothing.
        Assert.True(scroll.Offset > 0);

        ScreenController.Instance!.SetActiveScreen_Upgrades();
        game.Game.Host.RunFrames(2);

        Assert.False(game.Screen.ShowsSpecializations);
        Assert.Equal(0, scroll.Offset);
        Assert.Same(game.List.activeDisplays[0], game.List.displays.First(row => row.Node.ActiveSelf));
        // Brought to the front: drawn above the screens beside it.
        Assert.Same(game.Screen.Node, game.Screen.Node.Parent!.Children[^1]);
    }

    [Fact]
    public void The_controller_gives_the_tier_prices_and_resets_and_recomputes_the_bonuses()
    {
        var upgrades = game.Upgrades;
        // Index 0 is tier 1, while GetTierUnlockPrice takes the tier number itself, so tier 2
        // gives 250 from index 1.
        Assert.Equal([10, 250, 1e4, 5e5, 2.5e7], upgrades.tierUnlockMilestones);
        Assert.Equal((10, 250, 2.5e7), (upgrades.GetTierUnlockPrice(1), upgrades.GetTierUnlockPrice(2), upgrades.GetTierUnlockPrice(5)));
        BuySmall();
        Assert.Equal(1.5, upgrades.individualProfitBonus[0]);

        upgrades.ResetBonuses();
        // Each table returns to the value that changes nothing: 1 for the profit and speed
        // multipliers, 0 for the specialization bonuses. The levels are kept, which is why
        // UpdateBonus can bring the 1.5 back.
        Assert.All(upgrades.individualProfitBonus, b => Assert.Equal(1, b));
        Assert.All(upgrades.individualSpeedBonus, b => Assert.Equal(1f, b));
        Assert.All(upgrades.specializationBonuses, b => Assert.Equal(0, b));

        upgrades.UpdateBonus();
        Assert.Equal(1.5, upgrades.individualProfitBonus[0]);
    }

    [Fact]
    public void The_controller_fills_the_description_and_answers_the_warning()
    {
        var upgrades = game.Upgrades;
        upgrades.UpdateSpecializationDescription(game.Specialization("Burger Specialty").definition);
        Assert.Equal("<b>Burger Specialty</b>", game.Tab.descriptionTitle!.Value);

        BuySmall();
        AskLarge();
        upgrades.HideConfirmationPopup();
        game.Settle();
        Assert.False(game.Warning.IsOpen);
        Assert.Null(game.Warning.specializationRef);

        AskLarge();
        upgrades.CancelSpecPurchaseClicked();
        game.Settle();
        Assert.Equal((false, 0), (game.Warning.IsOpen, game.Specialization(large).level));

        AskLarge();
        upgrades.ConfirmSpecPurchaseClicked();
        game.Settle();
        Assert.Equal((false, 1, 65.0), (game.Warning.IsOpen, game.Specialization(large).level, game.Wallet.reputation));

        // The warning can also be opened from a definition alone, and it must hold that same
        // object, not an equal one.
        upgrades.ShowConfirmationPopup(game.Specialization(large).definition);
        Assert.True(game.Warning.IsOpen);
        Assert.Same(game.Specialization(large).definition, game.Warning.specializationRef);
    }

    [Fact]
    public void Rebuilding_the_tab_makes_every_group_and_display_again_at_the_same_levels()
    {
        BuySmall();
        // A separate list keeps hold of the old groups, so they can be checked as destroyed after
        // the tab has its new ones.
        var groups = game.Tab.tierDropdowns.ToList();
        int displays = game.Tab.repShopDisplays.Count;

        game.Upgrades.RecreateDisplays();
        game.Game.Host.RunFrames(2);

        Assert.All(groups, g => Assert.True(g.Node.IsDestroyed));
        Assert.Equal([1, 2, 3, 4, 5], game.Tab.tierDropdowns.Select(g => g.tier));
        Assert.Equal(displays, game.Tab.repShopDisplays.Count);
        // One display for each specialization, so the rebuild has neither dropped nor doubled any.
        Assert.Equal(game.Upgrades.specializationsState.Count, displays);
        Assert.Equal("1", game.Display(small).level!.Value);
        Assert.Equal("<b>Tier 1</b>", game.Tab.tierDropdowns[0].title!.Value);
    }

    private void Close(string way)
    {
        var panel = game.Warning.question!.Window.Node.FindChild("Panel")!;
        switch (way)
        {
            case "Cancel": game.Tap(panel.FindChild("Cancel")!.GetComponent<Button>()!); break;
            case "Escape": game.Escape(); break;
            // A tap at half the canvas width and 300 on the other axis, aimed at the veil and not
            // at a button of the panel.
            default: game.TapAt(World.CanvasWidth / 2, 300); break;
        }
        game.Settle();
    }
}
