using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Game.Startup;

/// <summary>
/// How far start-up has come: the downloaded tables that have arrived, then the clock and the saved game. The bar is
/// full only when all three are there. The recipe table, already present from the packaged copy, does not count.
/// </summary>
public static class LoadingProgress
{
    public static float Of(DAO data, bool dataRead, bool timeSet, bool loadCompleted)
    {
        // Tables that arrived but were not accepted yet (they are read again) stop short of their full share.
        float tables = dataRead ? 1f : 0.9f * TablesArrived(data);
        return (tables * countedTables + (timeSet ? 1 : 0) + (loadCompleted ? 1 : 0)) / (countedTables + 2f);
    }

    private static float TablesArrived(DAO data)
    {
        int arrived = Count(data.missions) + Count(data.recipeBonuses) + Count(data.chefs) + Count(data.boostDescriptions) +
                      Count(data.upgrades) + Count(data.shopItems) + Count(data.achievements) + Count(data.specializations);
        return arrived / (float)countedTables;
    }

    private const int countedTables = 8;

    private static int Count<T>(T[] table) => table.Length > 0 ? 1 : 0;
}
