namespace IdleBrevolta.Game.Data;

/// <summary>A chef that loot boxes and rewards can give.</summary>
[MaxRows(1200)]
public sealed class Chef
{
    /// <summary>Unique, shown untranslated; owned chefs, rewards and portraits find the chef by it.</summary>
    [RequiredColumn, TableIdentity] public string name = "";
    /// <summary>Portrait name in the chef portrait set.</summary>
    [RequiredColumn] public string iconName = "";
    /// <summary>The recipe the chef boosts; Global, None and Halloween mark chefs outside the ten recipes.</summary>
    [RequiredColumn] public ERecipes bonusCategory;
    [RequiredColumn] public ERarity rarity;
    [RequiredColumn] public int globalBonus;
}
