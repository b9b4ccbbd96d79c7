namespace IdleBrevolta.Game.Data;

// The enumerations the content tables use. Values are positions from 0; the tables carry them as names, which the
// table reader turns into these numbers, so neither names nor order may change.

public enum ERarity
{
    COMMON,
    UNCOMMON,
    RARE,
    EPIC,
    MYTHIC,
    LEGENDARY,
}

public enum EBoxType
{
    BRONZE,
    SILVER,
    GOLD,
    PLATINUM,
    DIAMOND,
    LEGENDARY,
    HALLOWEEN,
}

public enum EBonusCategories
{
    NONE,
    LOCAL,
    GLOBAL,
    BEVERAGE,
    BURGER,
    APETIZER,
    BREAD,
    DESSERT,
    SEAFOOD,
    GOURMET,
}

/// <summary>The ten recipes in kitchen order (0..9), then the kinds of chef outside them.</summary>
public enum ERecipes
{
    Lemonade,
    Burger,
    Donuts,
    Pizza,
    Icecream,
    Coffee,
    Lamen,
    Cupcake,
    FishNChips,
    Sushi,
    Global,
    None,
    Halloween,
}

public enum ECurrency
{
    /// <summary>Money.</summary>
    GOLD,
    /// <summary>Diamonds.</summary>
    DIAMOND,
}

public enum EShopCategory
{
    CHEFS,
    CONSUMABLE,
    PERMANENT,
}

public enum EMissionRewardType
{
    TimeWarp,
    Diamonds,
    Chef,
    Reputation,
}

public enum EAchievementType
{
    Level,
    Tier,
    Money,
    Daily,
    ChefsAmount,
    UniqueChefs,
    SpecialChef,
    Facebook,
    Twitter,
    Discord,
    Instagram,
    Object,
    Reset,
    Mission,
}

/// <summary>What a specialization does; also the index of its entry in the specialization bonus table.</summary>
public enum ESpecializationType
{
    ALL_PROFIT,
    INDIVIDUAL_PROFIT,
    INDIVIDUAL_SPEED,
    BONUS_REP,
    BUY_ALL,
    OFFLINE,
    REP_RECIPE_LEVELS,
    PROFIT_TIME,
    SYNERGY,
    ACHIEVEMENT,
    PROFIT_RECIPE_LEVEL,
    CHEF_COMMON,
    CHEF_UNCOMMON,
    REPUTATION_TIME,
    PROFIT_RESEARCH,
    ROACHES_CARTS,
    INITIAL_PRICE,
    CHEF_RARE,
    CHEF_EPIC,
    REP_RESEARCH,
    REP_BONUS,
    PROFIT_BOOST,
    BASE_UPGRADE_COST,
    CHEF_MYTHIC,
    CHEF_LEGENDARY,
    REP_UPGRADES,
    PROFIT_DAYS,
    PROFIT_MISSIONS,
}

/// <summary>The game's full screens, in the order of the screen list; the franchise screen has no menu button.</summary>
public enum EScreens
{
    RECIPES,
    UPGRADES,
    CHEFS,
    RESEARCH,
    SHOP,
    OPTIONS,
    FRANCHISE,
}

/// <summary>The guided tutorials; each one's flag means shown, or no longer needed.</summary>
public enum ETutorial
{
    BUY_RECIPE,
    LEVELUP_RECIPE,
    START_RECIPE,
    FIRST_ACHIEVEMENT,
    HIRE_CHEF,
    EQUIP_CHEF,
    ROACH,
    UPGRADE_RECIPE,
    RESEARCH,
    BOOSTS,
    FRANCHISE,
    SPECIALIZATION,
}

/// <summary>The subjects of the help popups; the values are fixed (5 is not used).</summary>
public enum EHelpScreen
{
    SPECIALIZATIONS = 0,
    FRANCHISE = 1,
    UPGRADES = 2,
    CHEFS = 3,
    CHEF_SHOP = 4,
    ITEMS_SHOP = 6,
    RESEARCH = 7,
    MISSIONS = 8,
    EVENT = 9,
    /// <summary>The recipes screen: how the kitchen plays, and the desktop's keys.</summary>
    RECIPES = 10,
}
