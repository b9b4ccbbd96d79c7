namespace IdleBrevolta.Game.Halloween.Screen;

/// <summary>What the event shop sells for candy: shop items named by their effect class, at the event's own prices.</summary>
public static class EventShopItems
{
    public static readonly (string itemPrefabName, double price)[] All =
    [
        ("TimeWarp1D", 250),
        ("TimeWarp7D", 1200),
        ("ReputationReset", 2000),
    ];
}
