namespace IdleBrevolta.Game.Halloween.Screen;

/// <summary>What the event shop sells for candy: shop items named by their effect class, at the event's own prices.</summary>
public static class EventShopItems
{
    public static readonly (string itemPrefabName, double price)[] All =
    [
        ("DoubleProfits", 600),
        ("TimeWarp1D", 250),
        ("ReputationReset", 2000),
    ];
}
