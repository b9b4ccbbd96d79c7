namespace IdleBrevolta.Game.Data;

/// <summary>A goal; <see cref="unlocked"/> and <see cref="bonusCollected"/> are the player's state.</summary>
[MaxRows(1380)]
public sealed class Achievement
{
    /// <summary>Localisation key and identity in the saved game.</summary>
    [RequiredColumn, TableIdentity] public string name = "";
    [RequiredColumn] public string lockedDescription = "";
    [RequiredColumn] public string description = "";
    [RequiredColumn] public int recipeIndex;
    [RequiredColumn] public EAchievementType achievementType;
    /// <summary>The amount to reach.</summary>
    [RequiredColumn] public double milestone;
    /// <summary>Diamonds paid when collected.</summary>
    [RequiredColumn] public double diamondBonus;
    [RequiredColumn] public string iconName = "";
    [RequiredColumn] public bool unlocked;
    [RequiredColumn] public bool bonusCollected;
}
