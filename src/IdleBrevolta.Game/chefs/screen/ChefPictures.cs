using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Formatting;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Rendering;

namespace IdleBrevolta.Game.Chefs.Screen;

/// <summary>The pictures of the chef screens, by the names the art generator gives them.</summary>
public static class ChefPictures
{
    public const string PortraitSet = "chefs";

    /// <summary>The portraits drawn large on the reveal card: the same pictures, rasterised larger by the host.</summary>
    public const string RevealPortraitSet = "chefs_reveal";
    public const string HeadSet = "chefheads";
    public const string UiSet = "chefui";

    private static PictureLibrary Library => (World.Current ?? throw new InvalidOperationException("No world is running.")).Pictures;

    /// <summary>The chef's portrait, by its icon name (its name when it has none).</summary>
    public static Picture Portrait(Chef chef) => Library.Get(PortraitSet, IconOf(chef));

    /// <summary>The chef's portrait for the reveal card, several times larger than in the lists.</summary>
    public static Picture RevealPortrait(Chef chef) => Library.Get(RevealPortraitSet, IconOf(chef));

    /// <summary>The heads of a rarity's chefs, <see cref="HeadColumns"/> to a row in the chefs' table order.</summary>
    public static Picture HeadAtlas(ERarity rarity) => Library.Get(HeadSet, "heads_" + rarity);

    public const int HeadColumns = 8;
    public const float HeadWidth = 80, HeadHeight = 120;

    /// <summary>The chef's place among the chefs of its rarity, or -1 when the table lacks it.</summary>
    public static int HeadIndex(Chef chef)
    {
        int index = RecipesController.IndexOfChef(chef);
        return index < 0 ? -1 : index - RecipesController.chefIndexPerRarity * (int)chef.rarity;
    }

    /// <summary>The rows of a rarity's head atlas.</summary>
    public static int HeadRows(ERarity rarity) =>
        DAO.Instance?.chefsByRarity is { } byRarity && (int)rarity < byRarity.Count
            ? Math.Max(1, (byRarity[(int)rarity].Count + HeadColumns - 1) / HeadColumns) : 1;

    /// <summary>One star for COMMON up to six for LEGENDARY.</summary>
    public static Picture Stars(ERarity rarity) => Library.Get(UiSet, "stars_" + ((int)rarity + 1));

    public static Picture Box(EBoxType type, bool open) => Library.Get(UiSet, "box_" + BoxArt(type) + (open ? "_open" : "_closed"));

    public static Picture EmptySlot => Library.Get(UiSet, "slot_empty");
    public static Picture LockedSlot => Library.Get(UiSet, "slot_locked");
    public static Picture SynergyArrow => Library.Get(UiSet, "synergy_arrow");

    /// <summary>The picture of a chef's category: the recipe's first dish, a star for the global chefs, candy for the Halloween ones.</summary>
    public static Picture? Category(ERecipes category)
    {
        if ((int)category < Constants.NumberOfRecipes && DAO.Instance is { recipes.Length: >= Constants.NumberOfRecipes * 10 } data)
            return Library.Get("recipes", data.GetRecipeDefinition((int)category, 0).recipeId + "_1");
        return category switch
        {
            ERecipes.Global => Library.Get("icons", "StarAsset"),
            ERecipes.Halloween => Library.Get("icons", "CandyAsset"),
            _ => null,
        };
    }

    public static Color RarityColour(ERarity rarity) => IdleUtils.GetColorFromRarity(rarity);

    /// <summary>The box art of a type: the silver pair also serves PLATINUM; LEGENDARY has none of its own.</summary>
    public static string BoxArt(EBoxType type) => type switch
    {
        EBoxType.BRONZE => "bronze",
        EBoxType.GOLD => "gold",
        EBoxType.DIAMOND => "diamond",
        EBoxType.HALLOWEEN => "halloween",
        _ => "silver",
    };

    /// <summary>The text key of a box's name, the title of the loot-box screen.</summary>
    public static string BoxTitleKey(EBoxType type) => type switch
    {
        EBoxType.BRONZE => "Bronze Box",
        EBoxType.GOLD => "Gold Box",
        EBoxType.PLATINUM => "Platinum Box",
        EBoxType.DIAMOND => "Diamond Box",
        EBoxType.LEGENDARY => "Legendary Box",
        EBoxType.HALLOWEEN => "Halloween Box",
        _ => "Silver Box",
    };

    private static string IconOf(Chef chef) => chef.iconName.Length > 0 ? chef.iconName : chef.name;
}
