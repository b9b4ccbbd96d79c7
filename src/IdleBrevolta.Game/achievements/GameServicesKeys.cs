using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Game.Achievements;

/// <summary>
/// The achievements of the platform's game services that mirror ours, by key: 56 in seven groups, as they are
/// configured on the services' console. A key is reported when its threshold holds; reporting it again is harmless.
/// </summary>
public static class GameServicesKeys
{
    /// <summary>Chef levels owned (each chef counts its level plus one).</summary>
    public static readonly (double Threshold, string Key)[] chefsOwned =
        [(25, "ib_chefs_owned_25"), (100, "ib_chefs_owned_100"), (500, "ib_chefs_owned_500"), (2000, "ib_chefs_owned_2000")];

    /// <summary>Different chefs owned.</summary>
    public static readonly (double Threshold, string Key)[] uniqueChefs =
        [(10, "ib_unique_chefs_10"), (25, "ib_unique_chefs_25"), (50, "ib_unique_chefs_50"), (100, "ib_unique_chefs_100")];

    /// <summary>Days played, today included.</summary>
    public static readonly (double Threshold, string Key)[] daysPlayed =
        [(7, "ib_days_played_7"), (30, "ib_days_played_30"), (180, "ib_days_played_180"), (365, "ib_days_played_365")];

    /// <summary>The tier of a recipe's skilled achievement and of its top-tier one.</summary>
    public const int skilledTier = 4, topTier = 9;

    /// <summary>Each recipe's skilled achievement (tier 4), by recipe index.</summary>
    public static readonly string[] skilledRecipe =
    [
        "ib_skilled_lemonade", "ib_skilled_burger", "ib_skilled_donuts", "ib_skilled_pizza", "ib_skilled_icecream",
        "ib_skilled_coffee", "ib_skilled_lamen", "ib_skilled_cupcake", "ib_skilled_fishnchips", "ib_skilled_sushi",
    ];

    /// <summary>Each recipe's top-tier achievement (tier 9), by recipe index.</summary>
    public static readonly string[] topTierRecipe =
    [
        "ib_master_lemonade", "ib_master_burger", "ib_master_donuts", "ib_master_pizza", "ib_master_icecream",
        "ib_master_coffee", "ib_master_lamen", "ib_master_cupcake", "ib_master_fishnchips", "ib_master_sushi",
    ];

    /// <summary>The special chefs, by name as the chef table writes it.</summary>
    public static readonly IReadOnlyDictionary<string, string> specialChefs = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["Globetrotter Gio"] = "ib_chef_globetrotter_gio",
        ["Fusion Fay"] = "ib_chef_fusion_fay",
        ["Spice Nomad"] = "ib_chef_spice_nomad",
        ["Captain Casserole"] = "ib_chef_captain_casserole",
        ["Pumpkin Pete"] = "ib_chef_pumpkin_pete",
        ["Batty Betty"] = "ib_chef_batty_betty",
        ["The Menu Maestro"] = "ib_chef_the_menu_maestro",
        ["Flavor Alchemist"] = "ib_chef_flavor_alchemist",
        ["Madame Umami"] = "ib_chef_madame_umami",
        ["Count Candycorn"] = "ib_chef_count_candycorn",
        ["Ghostly Gwen"] = "ib_chef_ghostly_gwen",
        ["Cauldron Clara"] = "ib_chef_cauldron_clara",
        ["Mummy Mo"] = "ib_chef_mummy_mo",
        ["The Grand Gourmand"] = "ib_chef_the_grand_gourmand",
        ["Chef Supreme"] = "ib_chef_chef_supreme",
        ["The Golden Ladle"] = "ib_chef_the_golden_ladle",
        ["The Headless Baker"] = "ib_chef_the_headless_baker",
        ["Lady Nightshade"] = "ib_chef_lady_nightshade",
        ["Jack O'Lantern Jr."] = "ib_chef_jack_o_lantern_jr",
        ["The Candy Reaper"] = "ib_chef_the_candy_reaper",
    };

    /// <summary>The four social pages.</summary>
    public static readonly IReadOnlyDictionary<EAchievementType, string> social = new Dictionary<EAchievementType, string>
    {
        [EAchievementType.Facebook] = "ib_social_facebook",
        [EAchievementType.Twitter] = "ib_social_twitter",
        [EAchievementType.Discord] = "ib_social_discord",
        [EAchievementType.Instagram] = "ib_social_instagram",
    };

    /// <summary>Every key, for the console's configuration and its check.</summary>
    public static IEnumerable<string> All =>
        chefsOwned.Select(k => k.Key).Concat(uniqueChefs.Select(k => k.Key)).Concat(daysPlayed.Select(k => k.Key))
            .Concat(skilledRecipe).Concat(topTierRecipe).Concat(specialChefs.Values).Concat(social.Values);
}
