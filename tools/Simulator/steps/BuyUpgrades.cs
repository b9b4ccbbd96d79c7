using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Upgrades;
using IdleBrevolta.Game.Upgrades.Screen;
using IdleBrevolta.Simulator.Policy;
using IdleBrevolta.Simulator.Recording;
using IdleBrevolta.Simulator.Session;

namespace IdleBrevolta.Simulator.Steps;

/// <summary>
/// The upgrades: the upgrade shown on the upgrades screen that pays back soonest, at its cost and with the income
/// its profit factor adds to the recipes it multiplies; while "Buy All" shows and would buy more than one, that
/// instead, at the money the screen's own walk would spend (every upgrade cheapest first while the money lasts) and
/// the income of all it buys. Taking one
/// presses the upgrades menu button; in the next frame the step presses the upgrade's row (or "Buy All").
/// </summary>
[PlayerStep(40)]
public sealed class BuyUpgrades : IPlayerAction
{
    /// <summary>What the step is on the upgrades screen for: one upgrade, or all of them; null for nothing.</summary>
    private Upgrade? pending;
    private bool pendingAll;

    /// <summary>After a trip that bought nothing (the row had changed), the step waits this long before the next.</summary>
    private const double retryDelay = 30;
    private double retryAt;

    /// <summary>The rows the player reads without scrolling: the list opens at its top, the cheapest not bought first.</summary>
    private const int rowsRead = UpgradeRules.drawnRows - 2;

    public void Offer(PlayerView view, List<Offer> offers)
    {
        if (UpgradesScreenController.Instance is not { } upgrades) return;
        if (Screens.Shows(EScreens.UPGRADES))
        {
            if (pending != null || pendingAll) offers.Add(new Offer("press the upgrade", 0, 0, () => Press(view, upgrades)));
            return;
        }
        pending = null;
        pendingAll = false;
        if (view.Now < retryAt || !Screens.Shows(EScreens.RECIPES) || !Screens.CanOpen(EScreens.UPGRADES)) return;

        var kitchen = view.Session.Kitchen;
        var now = new Quoted(upgrades.upgradesOwned.Count, kitchen.currentUnlockedRecipes, view.Reputation, RecipeIncome.OfKitchen(kitchen));
        if (now != quotedFor)
        {
            quotedFor = now;
            best = Best(kitchen, upgrades, now);
        }
        if (!UpgradeList.BuyAllShown)
        {
            if (best != null) offers.Add(best);
            return;
        }
        // Looked at again when an upgrade was bought or the money grew by a fifth: the walk sorts the whole table.
        var allFor = (upgrades.upgradesOwned.Count, Math.Floor(Math.Log2(Math.Max(1, view.Money)) * 4));
        if (allFor != allQuotedFor)
        {
            allQuotedFor = allFor;
            var all = AllAffordable(view, upgrades);
            buyAll = all.count > 1 ? new Offer("buy all upgrades", all.cost, all.income, () => pendingAll = Screens.Open(EScreens.UPGRADES)) : null;
        }
        // With the button there the player presses it rather than the rows, once it buys more than one.
        if (buyAll != null && buyAll.Cost <= view.Money) offers.Add(buyAll);
        else if (best != null) offers.Add(best);
    }

    public double NextDue(PlayerView view) => double.PositiveInfinity;

    /// <summary>The upgrade offer, kept while the upgrades owned, the recipes listed, the reputation and the income stay as they were.</summary>
    private readonly record struct Quoted(int Owned, int Unlocked, double Reputation, double Income);

    private Quoted quotedFor = new(-1, 0, 0, 0);
    private Offer? best;
    private (int owned, double money) allQuotedFor = (-1, 0);
    private Offer? buyAll;

    private Offer? Best(RestaurantsManager kitchen, UpgradesScreenController upgrades, Quoted state)
    {
        var incomes = RecipeIncomes(kitchen);
        Upgrade? chosen = null;
        double bestPayback = double.PositiveInfinity, bestIncome = 0;
        int read = 0;
        foreach (var upgrade in ByCost())
        {
            if (read == rowsRead) break;
            if (!UpgradeRules.HasTarget(upgrade) || upgrades.IsOwned(upgrade) || !UpgradeRules.IsShown(upgrade, state.Unlocked, state.Reputation)) continue;
            read++;
            double added = AddedIncome(incomes, upgrade);
            if (added > 0 && upgrade.cost / added < bestPayback)
            {
                chosen = upgrade;
                bestPayback = upgrade.cost / added;
                bestIncome = added;
            }
        }
        if (chosen == null) return null;
        return new Offer("upgrade " + chosen.name, chosen.cost, bestIncome, () =>
        {
            if (Screens.Open(EScreens.UPGRADES)) pending = chosen;
        });
    }

    /// <summary>The upgrades table cheapest first (the table order among equal costs), sorted once per table read.</summary>
    private Upgrade[] ByCost()
    {
        var table = UpgradesScreenController.Table;
        if (!ReferenceEquals(table, sortedTable))
        {
            sortedTable = table;
            byCost = [.. table.OrderBy(u => u.cost)];
        }
        return byCost;
    }

    private IReadOnlyList<Upgrade>? sortedTable;
    private Upgrade[] byCost = [];
    private readonly double[] incomes = new double[Constants.NumberOfRecipes];

    /// <summary>Each recipe's income now, by recipe index, in a reused array.</summary>
    private double[] RecipeIncomes(RestaurantsManager kitchen)
    {
        Array.Clear(incomes);
        foreach (var recipe in kitchen.recipesControllers)
            if (recipe.recipeIndex >= 0 && recipe.recipeIndex < incomes.Length) incomes[recipe.recipeIndex] += RecipeIncome.Now(recipe);
        return incomes;
    }

    /// <summary>The money per second <paramref name="upgrade"/> adds: each recipe it multiplies earns its factor more.</summary>
    private static double AddedIncome(double[] incomes, Upgrade upgrade)
    {
        double added = 0;
        for (int recipe = 0; recipe < incomes.Length; recipe++)
            if (UpgradeRules.Applies(upgrade, recipe)) added += incomes[recipe] * (upgrade.upgradeBonus - 1);
        return added;
    }

    /// <summary>What "Buy All" would buy now: the upgrades not bought, cheapest first, each while the money pays for it.</summary>
    private (int count, double cost, double income) AllAffordable(PlayerView view, UpgradesScreenController upgrades)
    {
        var incomes = RecipeIncomes(view.Session.Kitchen);
        double money = view.Money, cost = 0, income = 0;
        int count = 0;
        foreach (var upgrade in ByCost())
        {
            if (!UpgradeRules.HasTarget(upgrade) || upgrades.IsOwned(upgrade) || upgrade.cost > money - cost) continue;
            cost += upgrade.cost;
            income += AddedIncome(incomes, upgrade);
            count++;
        }
        return (count, cost, income);
    }

    private void Press(PlayerView view, UpgradesScreenController upgrades)
    {
        double money = view.Money;
        int owned = upgrades.upgradesOwned.Count;
        var list = view.Session.World.SceneRoot.GetComponentInChildren<UpgradesScreen>()?.list;
        if (pendingAll) PlayerView.Press(list?.buyAllUpgradesButton);
        else PlayerView.Press(list?.activeDisplays.Find(row => row.upgrade == pending)?.purchaseButton);
        pending = null;
        pendingAll = false;
        for (int i = owned; i < upgrades.upgradesOwned.Count; i++) view.Record.Purchased(i == owned ? money - view.Money : 0);
        if (upgrades.upgradesOwned.Count > owned) view.Record.Reached(PacingEvents.FirstUpgrade);
        else retryAt = view.Now + retryDelay;
    }
}
