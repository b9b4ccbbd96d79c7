using IdleBrevolta.Platform.Services;

namespace IdleBrevolta.Game.Data;

/// <summary>
/// Builds the lists-by-key indexes of the tables. Each build empties the lists first, so reading again never
/// duplicates a row; a row whose key has no slot is left out with a logged warning naming table and row.
/// </summary>
internal static class TableIndexes
{
    public static readonly int RaritySlots = Enum.GetValues<ERarity>().Length;

    /// <summary>The ten recipes are the values 0..9 of <see cref="ERecipes"/>.</summary>
    public const int RecipeSlots = 10;

    public static void Fill<T>(List<List<T>> index, int slots, T[] rows, Func<T, int> key, string table, string field, ILog log)
    {
        while (index.Count > slots) index.RemoveAt(index.Count - 1);
        foreach (var list in index) list.Clear();
        while (index.Count < slots) index.Add(new List<T>());

        for (int row = 0; row < rows.Length; row++)
        {
            int slot = key(rows[row]);
            if (slot >= 0 && slot < slots) index[slot].Add(rows[row]);
            else log.Write($"[Data] {table} row {row}: {field} {slot} is outside 0..{slots - 1}; left out of the index");
        }
    }
}
