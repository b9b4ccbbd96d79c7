/*
 * Carries one row of the restaurant table in public fields whose names are the JSON keys, so
 * renaming one breaks the match with the table; TableRules reads the attributes and reports more
 * than 100 rows, a missing key or a repeated id as a fault.
 */
namespace IdleBrevolta.Game.Data;

/// <summary>One restaurant per recipe index; the game reads only <see cref="id"/>, the rest is carried as the table holds it.</summary>
[MaxRows(100)]
public sealed class Restaurant
{
    /// <summary>Becomes the id of the recipe controller of the same index.</summary>
    [RequiredColumn, TableIdentity] public string id = "";
    [RequiredColumn] public string name = "";
    [RequiredColumn] public double level;
    /// <summary>
    /// An empty array passes the rules, which ask only that the key be present.
    /// </summary>
    [RequiredColumn] public string[] recipeGroups = [];
    [RequiredColumn] public string otherRecipes = "";
    /// <summary>
    /// Zero passes; -1 or a number in quotes is a fault naming this row and field.
    /// </summary>
    [RequiredColumn, NotNegative] public double unlockCost;
    [RequiredColumn, NotNegative] public double baseUpgradeCost;
    /// <summary>
    /// Each slot is its own required key: a row lacking only animationSlot7 is a fault, so a slot
    /// added here needs its key on every row.
    /// </summary>
    [RequiredColumn] public string animationSlot0 = "";
    [RequiredColumn] public string animationSlot1 = "";
    [RequiredColumn] public string animationSlot2 = "";
    [RequiredColumn] public string animationSlot3 = "";
    [RequiredColumn] public string animationSlot4 = "";
    [RequiredColumn] public string animationSlot5 = "";
    [RequiredColumn] public string animationSlot6 = "";
    [RequiredColumn] public string animationSlot7 = "";
    [RequiredColumn] public string animationSlot8 = "";
    [RequiredColumn] public string animationSlot9 = "";
    [RequiredColumn] public string animationSlot10 = "";
    [RequiredColumn] public string animationSlot11 = "";
    [RequiredColumn] public string animationSlot12 = "";
    [RequiredColumn] public string animationSlot13 = "";
    [RequiredColumn] public string animationSlot14 = "";
    [RequiredColumn] public string animationSlot15 = "";
    [RequiredColumn] public string animationSlot16 = "";
    [RequiredColumn] public string animationSlot17 = "";
    [RequiredColumn] public string animationSlot18 = "";
    [RequiredColumn] public string animationSlot19 = "";
}
