using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Wallet;

namespace IdleBrevolta.Game.Franchise;

/// <summary>
/// The franchise's money totals and starting reputation, pushed once the recipes have their levels. The wallet's
/// step collects them back.
/// </summary>
public sealed class FranchiseParticipant : ISaveParticipant
{
    public bool IsPresent => MainCharacter.Instance != null;

    public void Apply(SaveGame save)
    {
        var wallet = MainCharacter.Instance!;
        // A total below the money held cannot be right; the money plus what the levels cost is the best estimate.
        wallet.alltimeMoney = save.allTimeMoney >= save.money ? save.allTimeMoney : GetTotalMoneyOnReset(wallet);
        wallet.currentFranchiseTotalMoney =
            save.currentFranchiseMoney >= save.money ? save.currentFranchiseMoney : GetTotalMoneyOnReset(wallet);
        wallet.originalReputationThisFranchise =
            save.currentFranchiseOriginalRep > 0 ? save.currentFranchiseOriginalRep : save.reputation;
    }

    /// <summary>The money held plus the list price of every level bought.</summary>
    private static double GetTotalMoneyOnReset(MainCharacter wallet)
    {
        double total = wallet.GetMoney();
        foreach (var controller in RestaurantsManager.Instance?.recipesControllers ?? [])
            total += RecipeUtils.GetRecipeUpgradeCost(controller.recipe, 0, controller.recipe.level);
        return total;
    }
}
