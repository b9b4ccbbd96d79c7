using IdleBrevolta.Game.Specializations;
using IdleBrevolta.Game.Wallet;

namespace IdleBrevolta.Game.Upgrades;

/// <summary>Buying specialization levels, for the specializations tab, its warning's confirm and the balance simulator alike.</summary>
public static class SpecializationOperations
{
    /// <summary>
    /// Buys the next level of <paramref name="s"/>, checking its price and limit again at this moment: a level that
    /// became dearer or reached its limit since it was offered is neither bought nor charged. The bonus table and
    /// the tab follow a level bought.
    /// </summary>
    public static bool Buy(SpecializationState s)
    {
        if (UpgradesScreenController.Instance is not { } upgrades || MainCharacter.Instance is not { } wallet
            || !SpecializationPrices.CanBePurchased(s, wallet.reputation)) return false;
        wallet.SubtractReputation(SpecializationPrices.GetPrice(s));
        s.level++;
        upgrades.SpecializationLevelsChanged();
        return true;
    }
}
