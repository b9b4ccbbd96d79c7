using IdleBrevolta.Game.Shop;
using IdleBrevolta.Game.Shop.Items;

namespace IdleBrevolta.Tests.Shop;

/// <summary>The shop's purchase operations without a tap: what each charges and delivers, and that a repeat charges once.</summary>
public class ShopPurchasesTests
{
    public static TheoryData<string, double, int, bool, EShopPurchase, double, int> Cases => new()
    {
        // item, diamonds, profit boost level, confirm (else the purchase button), result, diamonds after, profit boost level after
        { ShopRig.Profit, 300, 2, false, EShopPurchase.NeedsConfirmation, 300, 2 },   // a boost waits for the answer
        { ShopRig.Profit, 300, 2, true, EShopPurchase.Bought, 0, 3 },                // 100 × (2 + 1)
        { ShopRig.Profit, 299, 2, false, EShopPurchase.NotEnoughDiamonds, 299, 2 },
        { ShopRig.Profit, 299, 2, true, EShopPurchase.NotEnoughDiamonds, 299, 2 },   // the answer checks the price again
        { ShopRig.Profit, 1e6, 10, false, EShopPurchase.Unavailable, 1e6, 10 },      // at its limit
        { ShopRig.Profit, 1e6, 10, true, EShopPurchase.Unavailable, 1e6, 10 },       // the answer checks the limit again
        { ShopRig.Mystery, 1e6, 0, false, EShopPurchase.Unavailable, 1e6, 0 },       // an effect the game does not have
        { ShopRig.Mystery, 1e6, 0, true, EShopPurchase.Unavailable, 1e6, 0 },
        { ShopRig.Bronze, 100, 0, false, EShopPurchase.Bought, 0, 0 },               // a box is paid and opened at once
        { ShopRig.Bronze, 99, 0, false, EShopPurchase.NotEnoughDiamonds, 99, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_diamond_purchase_charges_only_what_it_delivers(string name, double diamonds, int level, bool confirm,
        EShopPurchase expected, double diamondsAfter, int levelAfter)
    {
        using var rig = new ShopRig(diamonds: diamonds);
        rig.Levels.profitBoostLevel = level;
        var item = rig.Row(name).item!;

        Assert.Equal(expected, confirm ? ShopPurchases.Confirm(item) : ShopPurchases.Purchase(item));

        Assert.Equal(diamondsAfter, rig.Diamonds);
        Assert.Equal(levelAfter, DoubleProfits.profitBoostLevel);
        Assert.Equal(name == ShopRig.Bronze && expected == EShopPurchase.Bought ? 1 : 0, rig.boxes.opened.Count);
    }

    [Theory]
    [InlineData(1000, EShopPurchase.Bought)]
    [InlineData(999, EShopPurchase.NotEnoughMoney)]
    public void A_money_item_is_paid_once_the_money_pays_for_it(double money, EShopPurchase expected)
    {
        using var rig = new ShopRig();
        rig.StaffFirstRecipe();
        rig.kitchen.wallet.money = money;
        double warp = rig.kitchen.kitchen.GetTotalIdleRewards(new TimeWarp1D().Seconds);

        Assert.Equal(expected, ShopPurchases.Purchase(rig.Row(ShopRig.CoinWarp).item!));

        Assert.Equal(expected == EShopPurchase.Bought ? money - 1000 + warp : money, rig.kitchen.wallet.money);
    }

    /// <summary>A price below 0 (or not a number) must not pay the player: nothing is charged, added or delivered.</summary>
    [Theory]
    [InlineData(-100.0)]
    [InlineData(double.NaN)]
    public void A_box_whose_price_is_not_a_price_is_not_sold(double price)
    {
        using var rig = new ShopRig(diamonds: 100);
        var item = rig.Row(ShopRig.Bronze).item!;
        item.price = price;

        Assert.Equal(EShopPurchase.Unavailable, ShopPurchases.Purchase(item));
        Assert.Equal(EShopPurchase.Unavailable, ShopPurchases.Confirm(item));

        Assert.Equal(100, rig.Diamonds);
        Assert.Empty(rig.boxes.opened);
    }

    /// <summary>Two answers to one question (a double tap, a late press) buy the last level once: the second finds the limit.</summary>
    [Fact]
    public void Confirming_the_last_level_twice_charges_once()
    {
        using var rig = new ShopRig(diamonds: 5000);
        rig.Levels.profitBoostLevel = DoubleProfits.limit - 1;
        var item = rig.Row(ShopRig.Profit).item!;

        Assert.Equal(EShopPurchase.Bought, ShopPurchases.Confirm(item));
        Assert.Equal(EShopPurchase.Unavailable, ShopPurchases.Confirm(item));

        Assert.Equal(5000 - 100 * DoubleProfits.limit, rig.Diamonds);
        Assert.Equal(DoubleProfits.limit, DoubleProfits.profitBoostLevel);
    }
}
