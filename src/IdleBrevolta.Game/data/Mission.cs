namespace IdleBrevolta.Game.Data;

/// <summary>A mission template; the running flags and the chefs sent are the player's state.</summary>
[MaxRows(360)]
public sealed class Mission
{
    /// <summary>Localisation key.</summary>
    [RequiredColumn, TableIdentity] public string name = "";
    // The kind of chef each slot needs; None leaves the slot empty.
    [RequiredColumn] public ERecipes chefCategory1;
    [RequiredColumn] public ERecipes chefCategory2;
    [RequiredColumn] public ERecipes chefCategory3;
    [RequiredColumn] public ERecipes chefCategory4;
    [RequiredColumn] public ERecipes chefCategory5;
    [RequiredColumn] public EMissionRewardType rewardType;
    /// <summary>
    /// The reward as text: seconds of production (TimeWarp), a diamond count (Diamonds), a chef name (Chef) or a
    /// reputation percentage (Reputation).
    /// </summary>
    [RequiredColumn] public string rewardAmount = "";
    /// <summary>Seconds the mission runs.</summary>
    [RequiredColumn] public double duration;
    [RequiredColumn] public ERarity rarity;
    [RequiredColumn] public bool isRunning;
    [RequiredColumn] public bool isCompleted;
    [RequiredColumn] public bool rewardCollected;
    [RequiredColumn] public List<Chef> chefsOnMission = new();
}
