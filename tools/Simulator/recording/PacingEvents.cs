namespace IdleBrevolta.Simulator.Recording;

/// <summary>
/// The names of the moments the summary reports. A step records the moment it causes with
/// <see cref="PacingRecorder.Reached"/>; a moment no step records shows as "—".
/// </summary>
public static class PacingEvents
{
    public const string FirstUpgrade = "first upgrade";
    public const string FirstChef = "first chef";
    public const string FirstResearch = "first research";
    public const string FirstFranchise = "first franchise";
    public const string SecondFranchise = "second franchise";
    public const string FirstSpecialization = "first specialization";
    public const string FirstShopItem = "first shop item";
    public const string FirstVisitor = "first visitor tapped";
    public const string FirstDailyReward = "first daily reward";
    public const string FirstAchievement = "first achievement collected";
    public const string FirstFreeChest = "first free chest";
    public const string FirstMissionStarted = "first mission started";
    public const string FirstMissionCollected = "first mission collected";

    /// <summary>The first purchase of recipe <paramref name="recipeIndex"/> (0 to 9).</summary>
    public static string RecipeBought(int recipeIndex) => "recipe " + (recipeIndex + 1) + " bought";

    /// <summary>The franchise opened for the <paramref name="count"/>-th time (1 = the first).</summary>
    public static string Franchise(int count) => count switch
    {
        1 => FirstFranchise,
        2 => SecondFranchise,
        _ => "franchise " + count,
    };
}
