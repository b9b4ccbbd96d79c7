/*
 * Passes a type name and the names of its members, both as plain strings, to NamedMembers.Missing
 * and expects nothing back. Strings are not checked by the compiler, so a rename that still builds
 * shows up here as a failing row. The test asserts that names exist, not what the members do.
 */
using IdleBrevolta.Tests.Composition;

namespace IdleBrevolta.Tests.Chefs;

/// <summary>The chef, box and shop entry points keep the names the rest of the game and its readers call them by.</summary>
public class ChefsNamesTests
{
    /// <summary>
    /// The first string of a row becomes the type and the rest are gathered into the params array,
    /// so a new name to keep is one more string in its type's row. When members are renamed on
    /// purpose, the row has to change with them.
    /// </summary>
    [Theory]
    [InlineData("MainCharacter", "AlreadyHasChef", "AddChefLevel", "GetTotalChefsAmount", "GetTotalUniqueChefs",
        "GetNumberOfChefs", "GetNumberOfChefsWithSynergy", "CleanUpDupeChefs")]
    [InlineData("RecipesController", "InitializeChefsList", "AllocateChef", "DeallocateChef", "GetTotalLevelBonus",
        "GetTotalProductionBonus", "GetFirstAllocatedChef", "FindIndexOfChef", "GetFirstAllocatedChefIndex",
        "StopChefAnimation", "ChefAllocated")]
    [InlineData("ChefBehaviour", "chefData", "level", "exp", "restaurantAllocated", "slotAllocated", "onMission",
        "GetLevelBonus", "GetProductionBonus", "GetExtraBonus", "DeallocateFromRestaurant", "GetRestaurantIcon")]
    [InlineData("LootBoxController", "OpenSilverBox", "OpenGoldBox", "OpenPlatinumBox", "OpenDiamondBox", "OpenLootBox",
        "OpenHalloweenBox", "OpenLegendaryBox", "PullChef", "GetRandomChef", "GetChefByName", "GetSummedRatesForRarity",
        "PulledSpecificChef", "PulledChef")]
    [InlineData("ShopScreenController", "ConfirmPurchase", "CallConfirmPurchase", "SelectShop", "SelectItemShop",
        "ShowPopup", "HidePopup", "ShowConfirmationPopup", "HideConfirmationPopup")]
    [InlineData("ClickableRewardsSpawner", "minWaitTime", "maxWaitTime", "SpawnObject", "GetRoachWaypoints")]
    [InlineData("ChefListPopup", "ToggleRarity", "NextRecipe", "PreviousRecipe", "SortChefs", "HideAndShowDisplays",
        "UpdateDisplaysWithSlotSelected", "RecreateDisplays")]
    public void The_named_entry_points_are_where_callers_look_for_them(string type, params string[] members) =>
        Assert.Empty(NamedMembers.Missing(type, members));
}
