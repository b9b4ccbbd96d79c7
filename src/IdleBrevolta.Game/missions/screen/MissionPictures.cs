using IdleBrevolta.Game.Chefs.Screen;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Formatting;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Rendering;

namespace IdleBrevolta.Game.Missions.Screen;

/// <summary>
/// The missions' pictures: the reward icon of each reward type, the category icons of the slots (the chefs' own) and
/// the rarity colour a row is told by, with its stars.
/// </summary>
public static class MissionPictures
{
    private static PictureLibrary Library => (World.Current ?? throw new InvalidOperationException("No world is running.")).Pictures;

    /// <summary>The picture of a reward type: an hourglass of production, a diamond, a chef's hat, the reputation rosette.</summary>
    public static Picture Reward(EMissionRewardType type) => type switch
    {
        EMissionRewardType.TimeWarp => Library.Get("shop", "shop_time_warp_1d"),
        EMissionRewardType.Diamonds => Library.Get("icons", "DiamondAsset"),
        EMissionRewardType.Chef => Library.Get("icons", "chef_hat"),
        _ => Library.Get("icons", "ReputationAsset"),
    };

    /// <summary>The picture of a slot's category, null for None.</summary>
    public static Picture? Category(ERecipes category) => category == ERecipes.None ? null : ChefPictures.Category(category);

    public static Color Rarity(ERarity rarity) => IdleUtils.GetColorFromRarity(rarity);

    public static Picture Stars(ERarity rarity) => ChefPictures.Stars(rarity);

    /// <summary>The chef's portrait.</summary>
    public static Picture Portrait(Chef chef) => ChefPictures.Portrait(chef);
}
