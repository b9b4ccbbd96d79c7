using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Game.Halloween;

/// <summary>
/// The Halloween box's draw: a roll from 1 to 100 gives an epic chef up to 35, a mythic one up to 75 and a legendary
/// one above; the chef is then one of the first 2 epic, 4 mythic or 4 legendary event chefs.
/// </summary>
public static class EventChefDraw
{
    public const int epicUpTo = 35;
    public const int mythicUpTo = 75;

    /// <summary>How many event chefs of each rarity the draw can index.</summary>
    public const int epicDrawn = 2, mythicDrawn = 4, legendaryDrawn = 4;

    /// <summary>The rarity a roll from 1 to 100 gives.</summary>
    public static ERarity RarityForRoll(int roll) =>
        roll <= epicUpTo ? ERarity.EPIC : roll <= mythicUpTo ? ERarity.MYTHIC : ERarity.LEGENDARY;

    /// <summary>How many chefs of <paramref name="rarity"/> the draw picks from.</summary>
    public static int Drawn(ERarity rarity) => rarity switch
    {
        ERarity.EPIC => epicDrawn,
        ERarity.MYTHIC => mythicDrawn,
        _ => legendaryDrawn,
    };

    /// <summary>True when every list holds at least the chefs the draw indexes.</summary>
    public static bool IsComplete(IReadOnlyList<Chef> epic, IReadOnlyList<Chef> mythic, IReadOnlyList<Chef> legendary) =>
        epic.Count >= epicDrawn && mythic.Count >= mythicDrawn && legendary.Count >= legendaryDrawn;
}
