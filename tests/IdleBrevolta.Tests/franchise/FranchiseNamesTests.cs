/*
 * Pins class and member names in the franchise, research, kitchen and reward code, so renaming or
 * removing a listed one fails its row.
 */
using IdleBrevolta.Tests.Composition;

namespace IdleBrevolta.Tests.Franchise;

/// <summary>The franchise, research, kitchen and reward names a reader of the design looks for, each where it is expected.</summary>
public sealed class FranchiseNamesTests
{
    /// <summary>
    /// The first string of a row is the class and the rest are gathered into the params array, so
    /// rows can differ in length. NamedMembers.Missing returns the names it could not find, and
    /// comparing that with empty puts them in the failure message.
    /// </summary>
    [Theory]
    [InlineData("FranchiseButton", "button", "EnableOrDisableButton", "CheckResetConditions", "ShowFranchisePopup", "HideFranchisePopup")]
    [InlineData("FranchisePopup", "fade", "lifeTime", "UpdatePopup", "UpdateReputationToReceiveText", "ShowConfirmationPopup", "HidePopup", "ConfirmFranchise")]
    [InlineData("ConfirmResetPopup", "ShowPopup", "HidePopup", "ConfirmFranchise", "UpdatePopup", "UpdateReputationToReceive")]
    [InlineData("Constants", "boostMilestones")]
    [InlineData("ResearchController", "menuActivationButton", "CheckMenuActivation", "SelectResearch", "SelectMissions")]
    [InlineData("RecipesController", "time", "loadedTime", "GetSoldUnitsAndAddTimeToRecipe")]
    [InlineData("DiamondRewardPopup", "lifeTime", "HidePopup", "UpdatePopup", "ClaimReward", "ClaimMoreRewards")]
    public void Each_named_member_is_on_its_class(string type, params string[] members) =>
        Assert.Empty(NamedMembers.Missing(type, members));
}
