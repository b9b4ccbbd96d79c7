using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Wallet;

namespace IdleBrevolta.Game.Upgrades;

/// <summary>
/// Buying upgrades, for the upgrade rows, the buy-all button and the balance simulator alike. Each purchase checks
/// again at its own moment that the upgrade is not owned and that the money pays for it, so it charges once and only
/// for an upgrade it adds.
/// </summary>
public static class UpgradeOperations
{
    /// <summary>True when the upgrade can be bought now: an upgrade the game can apply, not owned, and paid for by the money.</summary>
    public static bool CanPurchase(Upgrade upgrade) =>
        UpgradesScreenController.Instance is { } upgrades && MainCharacter.Instance is { } wallet
        && UpgradeRules.HasTarget(upgrade) && !upgrades.IsOwned(upgrade) && wallet.GetMoney() >= upgrade.cost;

    /// <summary>
    /// Buys the upgrade at <paramref name="index"/> of the table: takes its cost, adds it and refreshes the prices of the
    /// recipes it multiplies. Does nothing, and charges nothing, when <see cref="CanPurchase"/> is false.
    /// </summary>
    public static bool Purchase(Upgrade upgrade, int index)
    {
        if (!CanPurchase(upgrade)) return false;
        var upgrades = UpgradesScreenController.Instance!;
        MainCharacter.Instance!.SubtractMoney(upgrade.cost);
        upgrades.AddUpgrade(upgrade);
        upgrades.World.Services.SocialEvents.LogAppEvent("Upgrade Purchased", 1, [new("number", index), new("name", upgrade.name)]);
        upgrades.Bought(upgrade);
        return true;
    }

    /// <summary>
    /// Tries every upgrade not bought, shown or not, cheapest first, each as a single purchase. It walks a copy taken
    /// before the first purchase, since every purchase re-sorts the rows on screen.
    /// </summary>
    public static void PurchaseAll()
    {
        if (UpgradesScreenController.Instance is not { } upgrades) return;
        var table = UpgradesScreenController.Table;
        var candidates = Enumerable.Range(0, table.Count)
            .Where(i => UpgradeRules.HasTarget(table[i]) && !upgrades.IsOwned(table[i]))
            .OrderBy(i => table[i].cost)
            .ToArray();
        foreach (int i in candidates) Purchase(table[i], i);
    }
}
