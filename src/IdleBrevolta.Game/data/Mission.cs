namespace IdleBrevolta.Game.Data;

/// <summary>A mission template; the running flags and the chefs sent are the player's state.</summary>
public sealed class Mission
{
    /// <summary>Localisation key.</summary>
    public string name = "";
    // The kind of chef each slot needs; None leaves the slot empty.
    public ERecipes chefCategory1;
    public ERecipes chefCategory2;
    public ERecipes chefCategory3;
    public ERecipes chefCategory4;
    public ERecipes chefCategory5;
    public EMissionRewardType rewardType;
    /// <summary>
    /// The reward as text: seconds of production (TimeWarp), a diamond count (Diamonds), a chef name (Chef) or a
    /// reputation percentage (Reputation).
    /// </summary>
    public string rewardAmount = "";
    /// <summary>Seconds the mission runs.</summary>
    public double duration;
    public ERarity rarity;
    public bool isRunning;
    public bool isCompleted;
    public bool rewardCollected;
    public List<Chef> chefsOnMission = new();
}
