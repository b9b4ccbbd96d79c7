/*
 * Passes each type name with its member names to NamedMembers.Missing and expects nothing back.
 * The names are plain strings, so renaming a member does not break the build here but fails the
 * row of its type when the tests run.
 */
using IdleBrevolta.Tests.Composition;

namespace IdleBrevolta.Tests.Missions;

/// <summary>The missions' named types and members are where a reader of the design looks for them.</summary>
public sealed class MissionNamesTests
{
    /// <summary>
    /// Each row is a test case of its own, so a gap in one type does not hide gaps in another. A
    /// row need not be complete: StateOf and CollectReward belong to MissionController and are used
    /// by the board tests, yet are not listed. When a listed member is renamed or moved, its row
    /// has to change with it.
    /// </summary>
    [Theory]
    [InlineData("MissionController", new[]
    {
        "MissionReadyToComplete", "OnMissionCompleted", "OnAnyMissionCompleted", "numberOfMissions", "missions", "elapsedTimes",
        "missionGenerationTimestamps", "lastLegendaryTimestamp", "missionCompleteCount", "selectedMission", "equippedChefs",
        "GenerateMissions", "StartMission", "CompleteMission", "GiveReward", "ReplaceMission", "FreeRefresh", "RefreshMissions",
        "OnRefreshClicked", "GetNumberOfMissions", "GetRefreshPrice", "GetTotalMissionsCompleted", "OpenPopup", "ClosePopup",
        "SelectChef", "CheckMissionRequirement", "UnequipChefsOnMission", "UnequipAllChefsNotOnMissions", "GetCategoriesAsList",
        "GetCategoryFromIndex", "UpdateMissionsAvailableText", "UpdateTimeText",
    })]
    [InlineData("MissionDisplay", new[] { "index", "chefsCount", "UpdateDisplay", "UpdateTime", "ToggleSprites", "OnButtonClicked" })]
    [InlineData("MissionPopup", new[] { "selectedSlot", "availableChefs", "UpdatePopup", "ResetPopup", "OnStartClicked", "OnBackButton" })]
    [InlineData("MissionChefSlot", new[] { "index", "UpdateSlot", "SelectSlot" })]
    [InlineData("AvailableChefPortrait", new[] { "Setup", "EquipChef" })]
    [InlineData("MissionCompletePopup", new[] { "missionCompleted", "UpdatePopup" })]
    [InlineData("RefreshConfirmationPopup", new[] { "UpdatePopup" })]
    [InlineData("MissionDraw", new[] { "RandomizeMission", "GenerateUniqueMission" })]
    [InlineData("MissionRules", new[] { "GetChefsNeeded", "CanGenerateLegendaryMission" })]
    [InlineData("MobileServicesController", new[] { "SetupMissionNotification" })]
    [InlineData("AnalyticsController", new[] { "LogDiamondsObtained", "LogDiamondsSpent" })]
    public void Each_named_member_is_on_its_type(string type, string[] members) => Assert.Empty(NamedMembers.Missing(type, members));
}
