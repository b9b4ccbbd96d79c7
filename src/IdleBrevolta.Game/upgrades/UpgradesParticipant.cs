/*
 * Moves owned upgrades between controller and save: Apply replaces the owned set, Collect
 * snapshots it in purchase order.
 */
using IdleBrevolta.Game.Persistence;

namespace IdleBrevolta.Game.Upgrades;

/// <summary>The upgrades bought in this franchise, saved as whole records and restored by name.</summary>
public sealed class UpgradesParticipant : ISaveParticipant
{
    public bool IsPresent => UpgradesScreenController.Instance != null;

    public void Apply(SaveGame save)
    {
        var upgrades = UpgradesScreenController.Instance!;
        upgrades.ClearUpgrades();
        // Cost and bonus come from the table, not the save; a name missing there restores nothing.
        foreach (var saved in save.upgrades) upgrades.RestoreUpgrade(saved.name);
        // Must follow the loop, so recipe bonuses multiply the complete list.
        upgrades.RestoredUpgrades();
    }

    public void Collect(SaveGame save) =>
        save.upgrades = [.. UpgradesScreenController.Instance!.upgradesOwned.Select(u => new SavedUpgrade
        {
            name = u.name, upgradeBonus = u.upgradeBonus, cost = u.cost, recipeIndex = (int)u.recipeIndex,
        })];
}
