using System.Globalization;
using IdleBrevolta.Game.Clock;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Game.Wallet;

namespace IdleBrevolta.Game.Franchise;

/// <summary>
/// The wallet's franchise operations: what a franchise would give now, the total reputation, and the reset itself.
/// They live here rather than on the wallet because the reset reaches into the kitchen.
/// </summary>
public static class FranchiseOperations
{
    /// <summary>The upgrades and specializations as the franchise reads them; their module provides them.</summary>
    public static readonly Seam<IFranchiseBonuses> Bonuses = new(IFranchiseBonuses.Neutral);

    /// <summary>The money a new franchise starts with.</summary>
    public const double startingMoney = 5;

    /// <summary>The reputation a franchise would give now, from the money earned in this franchise.</summary>
    public static double GetReputationToReceive(this MainCharacter wallet) =>
        FranchiseRules.ReputationToReceive(wallet.currentFranchiseTotalMoney, Bonuses.Current.GetTotalReputationBonus());

    /// <summary>What the popups and the shop show: the reputation to receive, never below 0.</summary>
    public static double GetReputationDifference(this MainCharacter wallet) => Math.Max(0, wallet.GetReputationToReceive());

    /// <summary>The reputation held plus the reputation spent on specializations.</summary>
    public static double GetTotalReputation(this MainCharacter wallet) =>
        wallet.reputation + Bonuses.Current.ReputationInvested();

    /// <summary>The money held plus the list price of every level bought: an estimate of the money earned in this franchise.</summary>
    public static double GetTotalMoneyOnReset(this MainCharacter wallet)
    {
        double total = wallet.GetMoney();
        foreach (var controller in RestaurantsManager.Instance?.recipesControllers ?? [])
            total += RecipeUtils.GetRecipeUpgradeCost(controller.recipe, 0, controller.recipe.level);
        return total;
    }

    /// <summary>
    /// The reset: the reputation of this franchise is received, then money, recipe levels, milestones, boosts,
    /// upgrades and cooking start over. Diamonds, chefs and their places, tiers and a running research,
    /// specializations, the boost items, candy and the recipes shown stay.
    /// </summary>
    public static void StartFranchise(this MainCharacter wallet)
    {
        wallet.AddReputation(wallet.GetReputationToReceive());
        LogFranchise(wallet);

        wallet.currentFranchiseTotalMoney = 0;
        wallet.originalReputationThisFranchise = wallet.reputation;
        wallet.money = 0;
        wallet.lastFranchiseStartedAt = TimeManager.Instance?.dateTime ?? wallet.lastFranchiseStartedAt;
        wallet.AddMoney(startingMoney);

        var kitchen = RestaurantsManager.Instance;
        foreach (var controller in kitchen?.recipesControllers ?? [])
        {
            controller.recipe.level = 0;
            controller.actualLevel = 0;
            controller.UpdateDisplays();
            controller.currentMilestoneReached = 0;
            controller.currentSpeedBoost = 1f;
            controller.currentProductionBoost = 1;
            controller.upgradesBonus = 1;
            controller.RecalculateBonuses();
            // The cook stands idle; the chefs stay where they are.
            controller.chefAnimation?.SwitchToSequence(RecipesController.numberOfStates * controller.recipeIndex);
        }
        Bonuses.Current.ResetUpgrades();
        if (kitchen != null)
        {
            for (int i = 0; i < kitchen.boostsUnlocked.Count; i++) kitchen.boostsUnlocked[i] = false;
            kitchen.ResetDisplays();
        }
        wallet.resetCounter++;
        wallet.World.Services.Log.Write(string.Create(CultureInfo.InvariantCulture,
            $"[Franchise] franchise {wallet.resetCounter} opened with {wallet.reputation:R} reputation and {wallet.GetMoney():R} money"));

        MainCharacter.RaiseFranchiseOpened();
        MainCharacter.RaiseReputationUpdated();
    }

    /// <summary>The first franchise is told apart: it has an event of its own and the social app event.</summary>
    private static void LogFranchise(MainCharacter wallet)
    {
        var services = wallet.World.Services;
        if (wallet.resetCounter != 0)
        {
            services.Analytics.LogEvent("open_franchise",
                [new("reset_count", (long)wallet.resetCounter), new("reputation_amount", wallet.reputation)]);
            return;
        }
        services.Analytics.LogEvent("first_franchise", []);
        services.SocialEvents.LogAppEvent("Started Franchise", 1, [new("reputation to receive", wallet.GetReputationToReceive())]);
    }
}
