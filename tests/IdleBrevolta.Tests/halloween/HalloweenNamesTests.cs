/*
 * Hands each class name and its expected member names, all as plain strings, to
 * NamedMembers.Missing and passes only when nothing comes back. Because they are strings, renaming
 * a member in the game leaves this code compiling, and the mismatch shows up only when the tests
 * run. A deliberate rename therefore has to be made in the matching row too.
 */
using IdleBrevolta.Tests.Composition;

namespace IdleBrevolta.Tests.Halloween;

/// <summary>The event's classes keep the names and entry points the game's design gives them.</summary>
public sealed class HalloweenNamesTests
{
    /// <summary>
    /// The row for AutoDestroy lists no members, so the params array arrives empty and only the
    /// type name is put to the test.
    /// </summary>
    [Theory]
    [InlineData("HalloweenController", "startOfEvent", "endOfEvent", "debugHalloweenEnd", "lootBoxPrice", "epicEventChefs",
        "mythicEventChefs", "legendaryEventChefs", "HalloweenEnded", "SetupEventChefs", "PickHalloweenChef", "OpenHalloweenBox",
        "UpdateCandyAmount", "UpdateTimeLeft")]
    [InlineData("HalloweenSpawner", "bat", "ghost", "kingGhost", "floorTransform", "minWaitTime", "maxWaitTime",
        "thereIsAnActiveObject", "batBehaviour", "ghostBehaviour", "doubleCandyPopup", "SpawnObject")]
    [InlineData("HalloweenClickable", "waypoints", "waypointsInUse", "multiplier", "lifeTime", "spawnerRef", "doubleCandyPopup",
        "SetupClickable", "OnObjectClicked")]
    [InlineData("DoubleCandyPopup", "rewardAmount", "lifeTime", "ShowPopup", "UpdatePopup", "ClaimReward", "WatchAd",
        "ClaimMoreRewards", "HidePopup")]
    [InlineData("HalloweenLootboxDisplay", "CheckButtonActivation", "PurchaseLootBox")]
    [InlineData("EventItemShopDisplay", "shopItem", "price", "ToggleInteractable", "PurchaseItem")]
    [InlineData("HalloweenBox", "UseItem")]
    [InlineData("EventButton", "startOfEvent", "endOfEvent", "debugHalloweenEnd")]
    [InlineData("AutoDestroy")]
    public void The_event_keeps_its_named_entry_points(string type, params string[] members) =>
        Assert.Empty(NamedMembers.Missing(type, members));
}
