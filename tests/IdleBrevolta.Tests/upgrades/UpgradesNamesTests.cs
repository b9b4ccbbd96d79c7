/*
 * Checks by name that certain classes still have certain members. The names are plain strings, so
 * renaming a member compiles without complaint and only this test shows the loss. Each InlineData
 * row gives one class and its list, and is reported as its own case.
 */
using IdleBrevolta.Tests.Composition;

namespace IdleBrevolta.Tests.Upgrades;

/// <summary>The upgrades and specializations keep the entry points their readers look for, on the classes that name them.</summary>
public sealed class UpgradesNamesTests
{
    [Theory]
    [InlineData("UpgradesScreenController", new[]
    {
        "displays", "activeDisplays", "individualProfitBonus", "individualSpeedBonus", "specializationBonuses",
        "levelsPerMultiplier", "ResetBonuses", "CreateDisplays", "RecreateDisplays", "SortUpgradeDisplays",
        "HideAndShowDisplays", "SelectUpgrades", "SelectReset", "tierUnlockMilestones", "GetTierUnlockPrice",
        "UpdateSpecializationDescription", "ShowConfirmationPopup", "HideConfirmationPopup", "ConfirmSpecPurchaseClicked",
        "CancelSpecPurchaseClicked", "ConfirmSpecializationPurchase", "CancelSpecialization", "SpecializationMilestonesCreated",
    })]
    [InlineData("UpgradeDisplay", new[] { "recipesControllerRef", "SetAsPurchased" })]
    [InlineData("Specialization", new[] { "GetPrice", "CanBePurchased", "IsMaxLevel", "GetReputationInvested", "GetBonus", "GetTotalEffect" })]
    [InlineData("SpecializationDisplay", new[] { "allProfit", "repBonus" })]
    public void Each_named_member_is_on_its_class(string type, string[] members)
    {
        // Missing gives back the names it did not find, so a failure prints them instead of a bare
        // false.
        Assert.Empty(NamedMembers.Missing(type, members));
    }
}
