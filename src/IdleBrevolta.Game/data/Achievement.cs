namespace IdleBrevolta.Game.Data;

/// <summary>A goal; <see cref="unlocked"/> and <see cref="bonusCollected"/> are the player's state.</summary>
public sealed class Achievement
{
    /// <summary>Localisation key and identity in the saved game.</summary>
    public string name = "";
    public string lockedDescription = "";
    public string description = "";
    public int recipeIndex;
    public EAchievementType achievementType;
    /// <summary>The amount to reach.</summary>
    public double milestone;
    /// <summary>Diamonds paid when collected.</summary>
    public double diamondBonus;
    public string iconName = "";
    public bool unlocked;
    public bool bonusCollected;
}
