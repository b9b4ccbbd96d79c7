/*
 * Drives the upgrades tab on a scene that starts with some upgrades already bought. Two lists
 * matter throughout: displays holds the rows built from the table, and activeDisplays those that
 * show at the present stage of the game, in their order on screen. Of the active rows only a
 * window around the scroll offset has its node switched on. Tests either tap a button or call the
 * controller, then compare the rows with the owned upgrades, the wallet and the recipes' bonuses.
 * Where the code changes state directly, frames are run before the drawn rows are read.
 */
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Upgrades;
using IdleBrevolta.Game.Upgrades.Scenes;
using IdleBrevolta.Game.Upgrades.Screen;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Upgrades;

/// <summary>The upgrades tab of the real game: buying a row, buying all, the rows drawn while scrolling, a franchise.</summary>
public sealed class UpgradesScreenTests : IDisposable
{
    /// <summary>
    /// Declared before the game so that it is already in force while the game opens and writes its
    /// texts. Dispose goes the other way round and restores the culture last.
    /// </summary>
    private readonly CultureScope culture = new("en-US");
    private readonly UpgradesGame game = UpgradesGame.Open(UpgradesScenes.Upgrades);

    public void Dispose()
    {
        game.Dispose();
        culture.Dispose();
    }

    private IEnumerable<UpgradeDisplay> Unbought => game.List.activeDisplays.Where(row => !row.purchased);

    [Fact]
    public void Buying_ice_cubes_moves_its_row_below_every_row_not_bought_veils_it_and_raises_the_lemonade_price_by_its_bonus()
    {
        var row = game.Row("Ice Cubes");
        double price = game.Recipe(0).currentPrice;
        double money = game.Wallet.GetMoney();
        double bonus = game.Recipe(0).upgradesBonus;
        // Rows not bought come first and the cheapest leads, so Ice Cubes at 12 is at the top
        // before the tap.
        Assert.Same(row, game.List.activeDisplays[0]);
        Assert.True(row.purchaseButton!.Interactable);

        game.Tap(row.purchaseButton);

        Assert.True(row.purchased);
        // Once bought, the row moves down and may fall outside the drawn window, where its node is
        // off. The veil is required only if the row is drawn.
        Assert.True(row.fade!.ActiveSelf || !row.Node.ActiveSelf, "a drawn bought row has its veil");
        Assert.False(row.purchaseButton.Interactable);
        Assert.Equal(money - row.upgrade!.cost, game.Wallet.GetMoney());
        Assert.Equal(price * row.upgrade.upgradeBonus, game.Recipe(0).currentPrice, 9);
        Assert.Equal(bonus * row.upgrade.upgradeBonus, game.Recipe(0).upgradesBonus);
        // The burger's bonus is the product of the bonuses of its owned upgrades, starting from 1.
        // Buying a lemonade upgrade must leave it at that.
        Assert.Equal(UpgradesScreenController.Instance!.upgradesOwned.Where(u => u.recipeIndex == ERecipes.Burger).Aggregate(1.0, (b, u) => b * u.upgradeBonus),
            game.Recipe(1).upgradesBonus);
        var order = game.List.activeDisplays;
        // Splits the list at the bought row: what stands before it must be unbought, and what
        // follows, itself included, bought.
        int position = order.IndexOf(row);
        Assert.All(order.Take(position), other => Assert.False(other.purchased));
        // The bought rows follow, in ascending cost: Ice Cubes (12) comes first among them.
        Assert.All(order.Skip(position), other => Assert.True(other.purchased));
        Assert.Equal(order.Skip(position).OrderBy(r => r.upgrade.cost), order.Skip(position));
        // The counter runs from the opening of the game and includes the upgrades the scene
        // bought, so these are taken off to leave the single tap.
        Assert.Equal(1, game.PurchaseEvents - UpgradesScenes.boughtUpgrades.Length);
    }

    [Fact]
    public void A_bought_row_shows_its_veil_alone_and_a_row_not_bought_its_buy_button_with_caption_and_cost()
    {
        foreach (var row in game.List.displays)
        {
            bool bought = UpgradesScenes.boughtUpgrades.Contains(row.upgrade.name);
            Assert.Equal(bought, row.purchased);
            Assert.Equal((bought, !bought), (row.fade!.ActiveSelf, row.purchaseButton!.Node.ActiveSelf));
        }

        var iceCubes = game.Row("Ice Cubes");
        game.Tap(iceCubes.purchaseButton!);
        Assert.Equal((true, false), (iceCubes.fade!.ActiveSelf, iceCubes.purchaseButton!.Node.ActiveSelf));

        // Clears the purchases without rebuilding the rows, so the same row objects must swap veil
        // and button back.
        game.Upgrades.ResetUpgrades();
        Assert.All(game.List.displays, row => Assert.Equal((false, true), (row.fade!.ActiveSelf, row.purchaseButton!.Node.ActiveSelf)));
    }

    [Fact]
    public void The_controller_reaches_the_rows_and_rebuilds_them_from_the_table()
    {
        var upgrades = game.Upgrades;
        Assert.Equal(game.List.displays, upgrades.displays);
        Assert.Equal(game.List.activeDisplays, upgrades.activeDisplays);
        // Copies, because the rebuild changes the lists themselves and the old rows are needed
        // afterwards to see that they were destroyed.
        var before = game.List.displays.ToList();
        var owned = upgrades.upgradesOwned.ToList();

        upgrades.RecreateDisplays();
        game.Game.Host.RunFrames(2);

        Assert.Equal(before.Count, game.List.displays.Count);
        Assert.All(before, row => Assert.True(row.Node.IsDestroyed));
        Assert.Equal(owned, upgrades.upgradesOwned);
        Assert.Equal(before.Select(r => r.upgrade.name), game.List.displays.Select(r => r.upgrade.name));
        Assert.All(game.List.displays, row => Assert.Equal(UpgradesScenes.boughtUpgrades.Contains(row.upgrade.name), row.fade!.ActiveSelf));
        // A global upgrade belongs to no single recipe and its row refers to null. Other rows must
        // refer to the very controller of their recipe.
        Assert.All(game.List.displays, row =>
            Assert.Same(row.upgrade.recipeIndex == ERecipes.Global ? null : game.Recipe((int)row.upgrade.recipeIndex), row.recipesControllerRef));
        var iceCubes = game.Row("Ice Cubes");
        Assert.Same(iceCubes, game.List.activeDisplays[0]);
        Assert.Equal(0, game.List.scroll!.Offset);
    }

    [Fact]
    public void Buy_all_with_the_price_of_the_three_cheapest_buys_exactly_those_three_and_leaves_nothing()
    {
        game.Specialization("Shopping List").level = 1;
        // The level was written straight into the state, so the controller has to be told before
        // the buy-all button shows.
        game.Upgrades.SpecializationLevelsChanged();
        game.Game.Host.RunFrames(2);
        var button = game.List.buyAllUpgradesButton!;
        Assert.True(button.Node.ActiveInHierarchy);
        // Every row not bought counts, shown or not: the three cheapest of the whole table.
        var cheapest = UpgradesScreenController.Table.Where(u => !game.Upgrades.IsOwned(u)).OrderBy(u => u.cost).Take(3).ToList();
        // The exact sum of the three costs: a fourth purchase cannot be paid, and a missed one
        // would leave money over.
        game.Wallet.SetMoney(cheapest.Sum(u => u.cost));
        int events = game.PurchaseEvents;

        game.Tap(button);

        Assert.Equal(0, game.Wallet.GetMoney());
        Assert.Equal(3, game.PurchaseEvents - events);
        Assert.All(cheapest, u => Assert.True(game.Upgrades.IsOwned(u)));
        Assert.Equal(UpgradesScenes.boughtUpgrades.Length + 3, game.Upgrades.upgradesOwned.Count);
        var rows = game.List.displays;
        // False sorts before true, so unbought rows come first, each group in ascending cost.
        Assert.Equal(rows.OrderBy(r => r.purchased).ThenBy(r => r.upgrade.cost), rows);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1560, 9)]
    public void Scrolled_to_an_offset_only_the_sixteen_rows_of_its_window_are_drawn(float offset, int first)
    {
        // From the first franchise on every row shows: more than enough for the window at 1560.
        game.Wallet.AddReputation(1);
        Assert.Equal(game.List.displays.Count, game.List.activeDisplays.Count);

        game.List.scroll!.ScrollTo(offset);
        game.Game.Host.RunFrames(2);

        // Gives the positions of the rows whose node is on. At offset 1560 these must be 9 to 24,
        // without a gap and with none outside.
        var drawn = game.List.activeDisplays.Select((row, i) => (row, i)).Where(p => p.row.Node.ActiveSelf).Select(p => p.i);
        Assert.Equal(Enumerable.Range(first, 16), drawn);
    }

    [Fact]
    public void Before_the_first_franchise_only_the_rows_of_the_recipes_on_the_list_show()
    {
        int unlocked = game.Game.Kitchen!.currentUnlockedRecipes;

        Assert.Equal(UpgradesScenes.recipesBought + 1, unlocked);
        Assert.All(game.List.activeDisplays, row => Assert.True((int)row.upgrade.recipeIndex < unlocked));
        // Comparing the counts as well catches a row that should show but is absent, which the
        // check on each shown row would not notice.
        Assert.Equal(game.List.displays.Count(row => (int)row.upgrade.recipeIndex < unlocked), game.List.activeDisplays.Count);
    }

    [Fact]
    public void A_franchise_leaves_every_row_not_bought_and_every_recipe_without_upgrade_bonus()
    {
        // Buys first so that the reset has upgrades and bonuses to clear.
        game.Upgrades.PurchaseAllUpgrades();

        game.Upgrades.ResetUpgrades();
        game.Game.Host.RunFrames(2);

        Assert.Empty(game.Upgrades.upgradesOwned);
        Assert.All(game.List.displays, row => Assert.False(row.purchased));
        Assert.All(game.List.displays, row => Assert.False(row.fade!.ActiveSelf));
        Assert.All(Enumerable.Range(0, 10), r => Assert.Equal(1, game.Recipe(r).upgradesBonus));
    }

    [Fact]
    public void An_upgrade_of_no_recipe_gets_no_row_and_is_never_bought()
    {
        var data = DAO.Instance!;
        var stray = new Upgrade { name = "Stray", recipeIndex = ERecipes.None, upgradeBonus = 5, cost = 1 };
        // Put at the front of the table the game reads, at a cost of 1 and with the wallet at its
        // maximum, so neither position nor price can be what keeps it from being bought.
        data.upgrades = [stray, .. data.upgrades];
        game.Wallet.SetMoney(MainCharacter.maxMoney);

        game.Upgrades.PurchaseAllUpgrades();

        Assert.False(game.Upgrades.IsOwned(stray));
        // Index 0 is the stray's real place in the table, so the direct purchase is refused for
        // its recipe and not for a wrong index.
        Assert.False(game.Upgrades.PurchaseUpgrade(stray, 0));
        Assert.DoesNotContain(game.List.displays, row => row.upgrade == stray);
        // The table now counts the stray, so owning everything else means one less than its size.
        Assert.Equal(UpgradesScreenController.Table.Count - 1, game.Upgrades.upgradesOwned.Count);
    }
}
