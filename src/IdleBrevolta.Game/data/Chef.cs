namespace IdleBrevolta.Game.Data;

/// <summary>A chef that loot boxes and rewards can give.</summary>
public sealed class Chef
{
    /// <summary>Unique, shown untranslated; owned chefs, rewards and portraits find the chef by it.</summary>
    public string name = "";
    /// <summary>Portrait name in the chef portrait set.</summary>
    public string iconName = "";
    /// <summary>The recipe the chef boosts; Global, None and Halloween mark chefs outside the ten recipes.</summary>
    public ERecipes bonusCategory;
    public ERarity rarity;
    public int globalBonus;
}
