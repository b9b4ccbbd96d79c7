using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Shop;
using IdleBrevolta.Game.Shop.Items;
using IdleBrevolta.Platform.Input;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Shop;

/// <summary>
/// Nothing is charged that is not delivered, a closed confirmation buys nothing, a confirm buys the asking row once
/// at its price and limit of the moment, and the rows show the levels of a loaded game.
/// </summary>
public class ShopFaultTests
{
    /// <summary>
    /// Only NoRoster needs a change to the rig. The other two follow from the item: Mystery names
    /// an effect that nothing provides, and Warp finds a kitchen where no recipe has a chef.
    /// </summary>
    public enum EUndeliverable { UnknownEffect, NoRoster, NothingToEarn }

    [Theory]
    [InlineData(EUndeliverable.UnknownEffect, ShopRig.Mystery, ShopDisplay.comingSoonKey)]
    [InlineData(EUndeliverable.NoRoster, ShopRig.Bronze, ShopItemBehaviour.NotAvailableNow)]
    [InlineData(EUndeliverable.NothingToEarn, ShopRig.Warp, TimeWarp.NothingToEarnReason)]
    public void An_item_that_cannot_be_delivered_is_off_says_why_and_charges_nothing(EUndeliverable why, string name, string reason)
    {
        using var rig = new ShopRig(diamonds: 5000);
        rig.boxes.canOpen = why != EUndeliverable.NoRoster;
        var row = rig.Show(name);

        Assert.False(row.purchaseButton!.Interactable);
        Assert.Equal(reason, row.reasonText!.Value);
        Assert.Equal("", row.priceText!.Value);
        // Even a purchase that gets past the button charges nothing.
        row.PurchaseItem();
        Assert.False(row.ConfirmPurchase());
        Assert.Equal(5000, rig.Diamonds);
        Assert.Empty(rig.boxes.opened);
        Assert.False(rig.Confirmation.IsOpen);
        // A chef box that sells reports a "Chef Hired" event, so an empty list shows that the
        // bronze box got no further than its check.
        Assert.Empty(rig.Host.Fakes.SocialEvents.Events);
    }

    public enum EClose { Cancel, Escape, TapOutside }

    /// <summary>Whichever way the confirmation closes, its purchase is dropped: the next purchase charges only itself.</summary>
    [Theory]
    [InlineData(EClose.Cancel)]
    [InlineData(EClose.Escape)]
    [InlineData(EClose.TapOutside)]
    public void Closing_the_confirmation_drops_its_purchase_and_the_next_one_charges_only_itself(EClose close)
    {
        using var rig = new ShopRig(diamonds: 1000);
        rig.StaffFirstRecipe();
        rig.TapPurchase(ShopRig.Profit);
        // The popup has grown to its full size, veil and all.
        rig.Host.RunFrames(30);
        Assert.Same(rig.Row(ShopRig.Profit), rig.Confirmation.shopDisplayRef);

        switch (close)
        {
            case EClose.Cancel: rig.TapCancel(); break;
            case EClose.Escape: rig.Host.PressKey(EKey.Escape); break;
            case EClose.TapOutside: rig.Host.Tap(new(540, 120)); break;
        }
        rig.Host.RunFrames(40);
        Assert.False(rig.Confirmation.IsOpen);
        Assert.Null(rig.Confirmation.shopDisplayRef);
        rig.shop.CallConfirmPurchase();
        ShopScreenController.ConfirmPurchase.Raise();
        Assert.Equal(1000, rig.Diamonds);
        Assert.Equal(0, ShopScreenController.ConfirmPurchase.ListenerCount);

        rig.TapPurchase(ShopRig.Warp);
        rig.TapConfirm();
        Assert.Equal(800, rig.Diamonds);
        Assert.Equal(0, DoubleProfits.profitBoostLevel);
        Assert.True(rig.kitchen.wallet.money > 0);
    }

    /// <summary>The confirmation is heard only by the row it asks for now: a row asked for before it stops listening.</summary>
    [Fact]
    public void A_confirmation_asked_again_for_another_row_buys_only_that_row()
    {
        using var rig = new ShopRig(diamonds: 1000);
        rig.StaffFirstRecipe();
        rig.Row(ShopRig.Profit).PurchaseItem();
        rig.Row(ShopRig.Warp).PurchaseItem();
        Assert.Equal(1, ShopScreenController.ConfirmPurchase.ListenerCount);

        rig.shop.CallConfirmPurchase();

        Assert.Equal(800, rig.Diamonds);
        Assert.Equal(0, DoubleProfits.profitBoostLevel);
        Assert.Equal(0, ShopScreenController.ConfirmPurchase.ListenerCount);
    }

    /// <summary>A diamond price the player cannot pay shows in red, and turns back when diamonds come; a press still shows the notice.</summary>
    [Theory]
    [InlineData(ShopRig.Bronze, 99, true)]
    [InlineData(ShopRig.Bronze, 100, false)]
    [InlineData(ShopRig.Profit, 99, true)]
    [InlineData(ShopRig.CoinWarp, 0, false)] // a money price: the wallet is never asked in red
    public void A_diamond_price_the_player_cannot_pay_shows_in_red(string name, double diamonds, bool red)
    {
        using var rig = new ShopRig(diamonds: diamonds);
        rig.StaffFirstRecipe();
        var row = rig.Show(name);
        var normal = row.affordableColour;
        Assert.NotEqual(ShopDisplay.unaffordableColour, normal);
        Assert.Equal(red ? ShopDisplay.unaffordableColour : normal, row.priceText!.Color);

        if (!red) return;
        rig.TapPurchase(name);
        Assert.True(rig.Notice.Window.IsOpen);
        rig.kitchen.wallet.SetDiamonds(5000);
        rig.Host.Step();
        Assert.Equal(normal, row.priceText.Color);
    }

    [Fact]
    public void A_double_click_on_confirm_buys_once()
    {
        using var rig = new ShopRig(diamonds: 1000);
        rig.TapPurchase(ShopRig.Profit);
        rig.TapConfirm();
        rig.TapConfirm();
        // Passes by the button, so a purchase kept after the first confirm would show: the second
        // level costs 100 x 2 and would leave 700 instead of 900.
        rig.shop.CallConfirmPurchase();
        Assert.Equal(900, rig.Diamonds);
        Assert.Equal(1, DoubleProfits.profitBoostLevel);
        Assert.Single(rig.Host.Fakes.Analytics.Events, e => e.Name == "spent_diamonds");
    }

    [Fact]
    public void Enter_confirms_the_purchase_once_however_often_it_is_pressed()
    {
        using var rig = new ShopRig(diamonds: 1000);
        // The rig puts no ScreenKeys in its scene, so the test adds one for the Enter key.
        rig.Host.World.SceneRoot.AddChild("Keys").AddComponent<ScreenKeys>();
        rig.TapPurchase(ShopRig.Profit);
        rig.Host.PressKey(EKey.Enter);
        rig.Host.PressKey(EKey.Enter);
        Assert.Equal((900, 1), (rig.Diamonds, DoubleProfits.profitBoostLevel));
        Assert.False(rig.Confirmation.IsOpen);
    }

    public enum EMeanwhile { DiamondsSpent, LimitReached }

    /// <summary>The confirm checks the balance and the limit again: what changed while the question was open wins.</summary>
    [Theory]
    [InlineData(EMeanwhile.DiamondsSpent, true)]
    [InlineData(EMeanwhile.LimitReached, false)]
    public void A_confirm_checks_the_balance_and_the_limit_again(EMeanwhile meanwhile, bool notice)
    {
        // At level 9 the next level costs 100 x 10 = 1000, so 2000 diamonds let the question open.
        // Afterwards 999 is one diamond short, and level 10 is the limit.
        using var rig = new ShopRig(diamonds: 2000);
        rig.Levels.profitBoostLevel = 9;
        rig.TapPurchase(ShopRig.Profit);
        if (meanwhile == EMeanwhile.DiamondsSpent) rig.kitchen.wallet.diamonds = 999;
        else rig.Levels.profitBoostLevel = 10;
        // Read after the change made above, so that the comparison covers only what the confirm
        // does.
        double before = rig.Diamonds;

        rig.TapConfirm();

        Assert.Equal(before, rig.Diamonds);
        Assert.Equal(meanwhile == EMeanwhile.LimitReached ? 10 : 9, DoubleProfits.profitBoostLevel);
        // Only the short balance opens the diamonds notice; a reached limit refuses the purchase
        // without it.
        Assert.Equal(notice, rig.Notice.IsOpen);
    }

    [Fact]
    public void Opening_the_shop_again_closes_a_question_left_open_with_its_purchase()
    {
        using var rig = new ShopRig(diamonds: 1000);
        rig.TapPurchase(ShopRig.Profit);
        rig.shop.SelectShop();
        Assert.False(rig.Confirmation.IsOpen);
        Assert.Null(rig.Confirmation.shopDisplayRef);
        rig.shop.CallConfirmPurchase();
        Assert.Equal(1000, rig.Diamonds);
    }

    /// <summary>The rows on screen show the levels of the saved game once it is applied, and a maxed boost is off.</summary>
    [Fact]
    public void The_rows_show_the_boost_levels_of_the_saved_game_once_it_is_applied()
    {
        using var rig = new ShopRig(diamonds: 1000);
        rig.shop.SelectItemShop();
        rig.Host.Step();
        var manager = SaveGameManager.Instance!;
        manager.savedGame = new SaveGame { lastAccess = new DateTime(2024, 5, 1), diamonds = 5000, productionBoostItemLevel = 10, speedBoostItemLevel = 1 };

        manager.PopulateObjectsWithSavedData();
        rig.Host.Step();

        var profit = rig.Row(ShopRig.Profit);
        Assert.Equal("<b>Work it Harder(10/10)</b>", profit.nameText!.Value);
        Assert.False(profit.purchaseButton!.Interactable);
        Assert.Equal("<b>Do it Faster(1/3)</b>", rig.Row(ShopRig.Speed).nameText!.Value);
        profit.PurchaseItem();
        Assert.Equal(5000, rig.Diamonds);
    }

    /// <summary>An effect registered by another subsystem sells through its row: its live value, its own check and reason.</summary>
    [Fact]
    public void A_registered_effect_gives_the_row_its_value_and_decides_whether_it_sells()
    {
        var reputation = new FakeReputation();
        // The test's own name is the key, which keeps it apart from other registered effects, and
        // the item below must carry the same key. The factory hands out this one instance, so the
        // test can change its value and count its uses.
        ShopItemEffects.Register(nameof(A_registered_effect_gives_the_row_its_value_and_decides_whether_it_sells), () => reputation);
        var item = ShopRig.Item("Free Reputation", nameof(A_registered_effect_gives_the_row_its_value_and_decides_whether_it_sells), 1500,
            EShopCategory.CONSUMABLE, "Receive | reputation now.");
        // The expected text holds a decimal point, which depends on the culture.
        using var culture = new CultureScope("en-US");
        using var rig = new ShopRig(diamonds: 2000, extra: item);
        rig.shop.SelectItemShop();
        reputation.value = 1234;
        // Setting the fake's field tells nobody. The change of money makes the row look again, and
        // the step then rewrites its text.
        rig.kitchen.wallet.AddMoney(1);
        rig.Host.Step();
        var row = rig.Row("Free Reputation");
        Assert.Equal("Receive 1.23 k reputation now.", row.descriptionText!.Value);
        Assert.True(row.purchaseButton!.Interactable);

        rig.TapPurchase("Free Reputation");
        rig.TapConfirm();
        Assert.Equal((500, 1), (rig.Diamonds, reputation.uses));

        reputation.value = 0;
        rig.kitchen.wallet.AddMoney(1);
        rig.Host.Step();
        // The 500 diamonds left are also short of 1500, but a short balance leaves the button on
        // and answers a tap with the notice. It is the effect's own check that turns the button
        // off.
        Assert.False(row.purchaseButton.Interactable);
        Assert.Equal(FakeReputation.reason, row.reasonText!.Value);
    }

    /// <summary>
    /// One value decides both whether the item sells and what its description shows, so zero makes
    /// it unsellable; uses counts deliveries.
    /// </summary>
    private sealed class FakeReputation : ShopItemBehaviour
    {
        public const string reason = "No reputation to receive";
        public double value;
        public int uses;

        public override bool CanUse() => value > 0;
        public override string CannotUseReason => reason;
        public override double? DescriptionValue() => value;
        public override void UseItem() => uses++;
    }
}
