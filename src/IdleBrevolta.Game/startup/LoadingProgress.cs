using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Game.Startup;

/// <summary>
/// How far the reading of the game data has come: the share of the downloaded tables that have arrived. The recipe
/// table, already present from the packaged copy, does not count.
/// </summary>
public static class LoadingProgress
{
    public static float Of(DAO data)
    {
        int arrived = Count(data.missions) + Count(data.recipeBonuses) + Count(data.chefs) + Count(data.boostDescriptions) +
                      Count(data.upgrades) + Count(data.shopItems) + Count(data.achievements) + Count(data.specializations);
        return arrived / (float)countedTables;
    }

    private const int countedTables = 8;

    private static int Count<T>(T[] table) => table.Length > 0 ? 1 : 0;
}
