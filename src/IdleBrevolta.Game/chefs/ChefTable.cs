using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Game.Chefs;

/// <summary>
/// The chef table as the boxes draw from it: the chefs of a rarity stand together, ordinary ones first, and only
/// that first run of ordinary chefs can be drawn.
/// </summary>
public static class ChefTable
{
    /// <summary>The index of the first chef of the rarity, -1 when there is none.</summary>
    public static int GetInferiorChefLimit(IReadOnlyList<Chef> chefs, ERarity rarity)
    {
        for (int i = 0; i < chefs.Count; i++)
            if (chefs[i].rarity == rarity) return i;
        return -1;
    }

    /// <summary>From the first chef of the rarity, the first index of another rarity or a special chef; the length at the end.</summary>
    public static int GetSuperiorChefLimit(IReadOnlyList<Chef> chefs, ERarity rarity)
    {
        int start = GetInferiorChefLimit(chefs, rarity);
        if (start < 0) return -1;
        int i = start;
        while (i < chefs.Count && chefs[i].rarity == rarity && ChefBonusRules.IsOrdinary(chefs[i])) i++;
        return i;
    }

    /// <summary>True when at least one chef of the rarity can be drawn.</summary>
    public static bool HasOrdinaryChefs(IReadOnlyList<Chef> chefs, ERarity rarity) =>
        GetSuperiorChefLimit(chefs, rarity) > GetInferiorChefLimit(chefs, rarity);

    /// <summary>
    /// The rarity a box actually draws: <paramref name="wanted"/> when it has ordinary chefs, otherwise the nearest
    /// one that has (the higher of two at the same distance, so a box never gives less than it promised when it
    /// can help it); null when no rarity has any.
    /// </summary>
    public static ERarity? NearestDrawableRarity(IReadOnlyList<Chef> chefs, ERarity wanted)
    {
        int count = Enum.GetValues<ERarity>().Length;
        for (int distance = 0; distance < count; distance++)
        {
            foreach (int r in new[] { (int)wanted + distance, (int)wanted - distance })
                if (r >= 0 && r < count && HasOrdinaryChefs(chefs, (ERarity)r)) return (ERarity)r;
        }
        return null;
    }

    /// <summary>The first chef with that name, or null.</summary>
    public static Chef? GetChefByName(IReadOnlyList<Chef> chefs, string name)
    {
        foreach (var chef in chefs)
            if (chef.name == name) return chef;
        return null;
    }
}
