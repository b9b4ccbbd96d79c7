namespace IdleBrevolta.Game.Tutorials;

/// <summary>The addresses of the buttons the tutorials point at, all in one place.</summary>
public static class TutorialTargets
{
    public const string RecipesMenuButton = "menu/recipes";
    public const string UpgradesButton = "menu/upgrades";
    public const string ChefsButton = "menu/chefs";
    public const string ResearchButton = "menu/research";
    public const string ShopButton = "menu/shop";
    public const string OptionsButton = "menu/options";

    /// <summary>The first recipe's buy button, which buys it and then its levels.</summary>
    public const string FirstRecipeBuy = "recipes/row/0/buy";

    /// <summary>The first recipe's picture, which starts its next dish.</summary>
    public const string FirstRecipeStart = "recipes/row/0/icon";

    public const string FranchiseButton = "recipes/franchise";

    /// <summary>The first row of the upgrade list, the cheapest unbought upgrade.</summary>
    public const string FirstUpgradeBuy = "upgrades/row/0/buy";

    /// <summary>The research screen's first row, the first recipe's next tier.</summary>
    public const string FirstResearchBuy = "research/row/0/buy";

    /// <summary>The first chef slot of the first recipe on the chefs screen.</summary>
    public const string FirstChefSlot = "chefs/row/0/slot/0";

    public const string FirstChefInList = "chefs/list/row/0";
    public const string CloseChefsPopupButton = "chefs/list/back";

    /// <summary>The options screen's button to the achievements.</summary>
    public const string AchievementsButton = "options/achievements-button";

    /// <summary>The achievements screen's button that collects every reward at once.</summary>
    public const string CollectAllButton = "achievements/collect-all";

    /// <summary>True for the buttons of the bottom menu, where the hand points down at them.</summary>
    public static bool IsBottomMenuButton(string address) => address is ShopButton or ChefsButton or RecipesMenuButton or UpgradesButton or ResearchButton;
}
