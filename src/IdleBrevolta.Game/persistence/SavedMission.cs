using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Game.Persistence;

/// <summary>A current mission: its template record with its state and the chefs sent on it.</summary>
public sealed class SavedMission
{
    public string name = "";
    /// <summary>ERecipes values of the chefs each slot needs; None marks an empty slot.</summary>
    public int chefCategory1;
    public int chefCategory2;
    public int chefCategory3;
    public int chefCategory4;
    public int chefCategory5;
    /// <summary>EMissionRewardType value.</summary>
    public int rewardType;
    public string rewardAmount = "";
    public double duration;
    /// <summary>ERarity value.</summary>
    public int rarity;
    public bool isRunning;
    public bool isCompleted;
    public bool rewardCollected;
    public List<SavedChef> chefsOnMission = new();
}
