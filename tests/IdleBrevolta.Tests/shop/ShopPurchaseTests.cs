using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Formatting;
using IdleBrevolta.Game.Shop;
using IdleBrevolta.Game.Shop.Items;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Shop;

/// <summary>What the shop rows show and what a purchase costs and gives: boosts, chef boxes, money and diamond prices.</summary>
public class ShopPurchaseTests
{
    /// <summary>A boost's price grows with each level bought; the row shows the level, the price and the multiplier.</summary>
    [Theory]
    [InlineData(ShopRig.Profit, 2, 300, 10, 400, "x8")]
    [InlineData(ShopRig.Profit, 0, 100, 10, 200, "x2")]
    [InlineData(ShopRig.Speed, 1, 400, 3, 600, "x4")]
    public void Buying_a_boost_costs_its_price_times_the_next_level_and_the_row_shows_the_next_one(
        string name, int level, double cost, int limit, double nextPrice, string multiplier)
    {
        using var culture = new CultureScope("en-US");
        using var rig = new ShopRig(diamonds: 1000);
        SetLevel(rig, name, level);
        var row = rig.Show(name);
        Assert.Equal(InlineIcons.diamond + cost, row.priceText!.Value);

        rig.TapPurchase(name);
        Assert.True(rig.Confirmation.IsOpen);
        Assert.Contains(InlineIcons.diamond + cost + "?", rig.Confirmation.messageText!.Value);
        rig.TapConfirm();

        Assert.Equal(1000 - cost, rig.Diamonds);
        Assert.Equal($"<b>{name}({level + 1}/{limit})</b>", row.nameText!.Value);
        Assert.Equal(InlineIcons.diamond + nextPrice, row.priceText.Value);
        Assert.EndsWith(multiplier, row.descriptionText!.Value);
        Assert.True(row.purchaseButton!.Interactable);
    }

    /// <summary>At the limit the button is off and the price empty, and nothing is charged even by a purchase that gets through.</summary>
    [Theory]
    [InlineData(ShopRig.Profit, 10)]
    [InlineData(ShopRig.Speed, 3)]
    public void A_boost_at_its_limit_is_off_shows_no_price_says_why_and_charges_nothing(string name, int limit)
    {
        using var rig = new ShopRig(diamonds: 1e6);
        SetLevel(rig, name, limit);
        var row = rig.Show(name);

        Assert.False(row.purchaseButton!.Interactable);
        Assert.Equal("", row.priceText!.Value);
        Assert.Equal(ShopItemBehaviour.MaxLevelReason, row.reasonText!.Value);
        row.PurchaseItem();
        Assert.False(row.ConfirmPurchase());
        Assert.Equal(1e6, rig.Diamonds);
        Assert.Equal(limit, name == ShopRig.Profit ? DoubleProfits.profitBoostLevel : SpeedBoost.speedBoostLevel);
        Assert.False(rig.Confirmation.IsOpen);
    }

    /// <summary>A money item is bought at once when the money pays for it; short money does nothing and says nothing.</summary>
    [Theory]
    [InlineData(999, false)]
    [InlineData(1000, true)]
    public void A_money_item_is_paid_and_delivered_only_when_the_money_pays_for_it(double money, bool bought)
    {
        using var rig = new ShopRig();
        rig.StaffFirstRecipe();
        rig.kitchen.wallet.money = money;
        double warp = rig.kitchen.kitchen.GetTotalIdleRewards(new TimeWarp1D().Seconds);
        Assert.True(warp > 0);

        rig.TapPurchase(ShopRig.CoinWarp);

        Assert.Equal(bought ? warp : money, rig.kitchen.wallet.money);
        Assert.False(rig.Confirmation.IsOpen);
        Assert.False(rig.Notice.IsOpen);
    }

    /// <summary>One diamond short shows the notice: nothing is charged, nothing delivered, no confirmation asked.</summary>
    [Theory]
    [InlineData(ShopRig.Profit, 299)]
    [InlineData(ShopRig.Bronze, 99)]
    public void One_diamond_short_shows_the_notice_and_changes_nothing(string name, double diamonds)
    {
        using var rig = new ShopRig(diamonds: diamonds);
        rig.Levels.profitBoostLevel = 2;

        rig.TapPurchase(name);

        Assert.True(rig.Notice.IsOpen);
        Assert.False(rig.Confirmation.IsOpen);
        Assert.Equal(diamonds, rig.Diamonds);
        Assert.Equal(2, DoubleProfits.profitBoostLevel);
        Assert.Empty(rig.boxes.opened);
        rig.Tap(rig.Notice.Node.FindChild("Panel")!.FindChild("Cancel")!.GetComponent<IdleBrevolta.Platform.UI.Button>()!);
        Assert.False(rig.Notice.IsOpen);
    }

    /// <summary>A box is paid and opened at once, without confirmation; the first one, with no chef yet, is a platinum draw.</summary>
    [Theory]
    [InlineData(ShopRig.Bronze, 0, EBoxType.PLATINUM, 100)]
    [InlineData(ShopRig.Bronze, 1, EBoxType.SILVER, 100)]
    [InlineData(ShopRig.Silver, 0, EBoxType.GOLD, 400)]
    [InlineData(ShopRig.Gold, 3, EBoxType.DIAMOND, 1200)]
    public void A_chef_box_is_paid_and_opened_at_once(string name, int chefs, EBoxType opened, double price)
    {
        using var rig = new ShopRig(diamonds: 2000);
        rig.boxes.owned = chefs;

        rig.TapPurchase(name);

        Assert.Equal([opened], rig.boxes.opened);
        Assert.Equal(2000 - price, rig.Diamonds);
        Assert.False(rig.Confirmation.IsOpen);
        var hired = Assert.Single(rig.Host.Fakes.SocialEvents.Events);
        Assert.Equal(("Chef Hired", price), (hired.Name, (double)hired.Parameters.Single(p => p.Key == "price").Value));
    }

    [Fact]
    public void The_first_bronze_box_is_platinum_and_the_next_ones_silver()
    {
        using var rig = new ShopRig(diamonds: 300);
        for (int i = 0; i < 3; i++) rig.TapPurchase(ShopRig.Bronze);
        Assert.Equal([EBoxType.PLATINUM, EBoxType.SILVER, EBoxType.SILVER], rig.boxes.opened);
        Assert.Equal(0, rig.Diamonds);
    }

    /// <summary>Each item goes to its tab in table order; the tabs show one panel at a time.</summary>
    [Fact]
    public void Boxes_go_to_the_shop_tab_the_rest_to_the_items_tab_and_a_tab_shows_its_panel_alone()
    {
        using var rig = new ShopRig();
        Assert.Equal([ShopRig.Bronze, ShopRig.Silver, ShopRig.Gold], Names(rig.shop.shopList!));
        Assert.Equal([ShopRig.Speed, ShopRig.Profit, ShopRig.Warp, ShopRig.CoinWarp, ShopRig.Mystery], Names(rig.shop.itemsList!));

        rig.Tap(rig.shop.itemsTab!);
        Assert.Equal((false, true), (rig.shop.shopPanel!.ActiveSelf, rig.shop.itemsPanel!.ActiveSelf));
        Assert.Same(rig.shop.selectedTab, rig.shop.itemsTab!.Picture);
        rig.Tap(rig.shop.shopTab!);
        Assert.Equal((true, false), (rig.shop.shopPanel.ActiveSelf, rig.shop.itemsPanel.ActiveSelf));
        Assert.Same(rig.shop.unselectedTab, rig.shop.itemsTab.Picture);
    }

    /// <summary>Money changes every sale; a row rewrites its texts only when what it shows changed, once per frame.</summary>
    [Fact]
    public void A_row_rewrites_its_texts_only_when_what_it_shows_changed()
    {
        using var rig = new ShopRig(diamonds: 1000);
        var row = rig.Show(ShopRig.Profit);
        int refreshes = row.Refreshes;
        for (int i = 0; i < 5; i++)
        {
            rig.kitchen.wallet.AddMoney(10);
            rig.kitchen.wallet.AddMoney(10);
            rig.Host.Step();
        }
        Assert.Equal(refreshes, row.Refreshes);

        rig.TapPurchase(ShopRig.Profit);
        rig.TapConfirm();
        Assert.Equal(refreshes + 1, row.Refreshes);
    }

    private static string[] Names(IdleBrevolta.Platform.Node list) =>
        [.. list.Children.Select(row => row.GetComponent<ShopDisplay>()!.item!.itemName)];

    private static void SetLevel(ShopRig rig, string name, int level)
    {
        if (name == ShopRig.Profit) rig.Levels.profitBoostLevel = level;
        else rig.Levels.speedBoostLevel = level;
    }
}
