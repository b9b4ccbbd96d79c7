using System.Text.Json.Serialization;
using IdleBrevolta.Platform.Rendering;

namespace IdleBrevolta.Game.Data;

/// <summary>A kitchen tool with two bonuses. No table fills the store's tool list today.</summary>
public sealed class Tool
{
    public string toolName = "";
    public string restaurantId = "";
    public int level;
    public int currentExp;
    public EBonusCategories bonus1Category;
    public EBonusCategories bonus2Category;
    public double bonus1BaseAmount;
    public double bonus2BaseAmount;
    public string iconName = "";
    /// <summary>Set at run time; never read from a table.</summary>
    [JsonIgnore] public Picture? icon;

    /// <summary>The first bonus at the tool's level: its base amount per level.</summary>
    public double GetBonus1Amount() => bonus1BaseAmount * level;

    /// <summary>The second bonus at the tool's level: its base amount per level.</summary>
    public double GetBonus2Amount() => bonus2BaseAmount * level;

    /// <summary>The experience that fills the tool's level: ten times the square of the level.</summary>
    public int GetNextLevelThreshold() => level * level * 10;
}
