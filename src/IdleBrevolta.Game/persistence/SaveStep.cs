namespace IdleBrevolta.Game.Persistence;

/// <summary>The names of the saved-game steps and the fixed orders in which they run.</summary>
public static class SaveStep
{
    /// <summary>Money, diamonds, reputation, tier unlocked and candy.</summary>
    public const string Wallet = "Wallet";
    public const string Tutorials = "Tutorials";
    /// <summary>Level, tier and dish progress of the ten recipe controllers.</summary>
    public const string Recipes = "Recipes";
    public const string Research = "Research";
    public const string Chefs = "Chefs";
    public const string DailyLogin = "DailyLogin";
    public const string Analytics = "Analytics";
    public const string Upgrades = "Upgrades";
    public const string Achievements = "Achievements";
    /// <summary>Volumes and language.</summary>
    public const string Options = "Options";
    /// <summary>All-time and current-franchise money, reputation at the franchise start.</summary>
    public const string Franchise = "Franchise";
    public const string BoostItems = "BoostItems";
    public const string Specializations = "Specializations";
    public const string ResetCounter = "ResetCounter";
    public const string Missions = "Missions";
    /// <summary>When the current franchise began.</summary>
    public const string FranchiseStart = "FranchiseStart";
    /// <summary>The earnings of the time since the last save, credited to the wallet.</summary>
    public const string OfflineEarnings = "OfflineEarnings";
    /// <summary>The upgrades screen's bonus table.</summary>
    public const string Bonuses = "Bonuses";
    /// <summary>Every recipe's price.</summary>
    public const string Prices = "Prices";
    /// <summary>The clock's dates: the last access and the last daily reward.</summary>
    public const string Clock = "Clock";
    /// <summary>The recipe list's buy-amount choice.</summary>
    public const string BuyAmount = "BuyAmount";
    /// <summary>The statistics: the income history and the play totals.</summary>
    public const string Statistics = "Statistics";

    /// <summary>Pushed as soon as the file has been read, before the game screen exists.</summary>
    public static readonly IReadOnlyList<string> PushOnLoad = [Clock];

    /// <summary>Pushed before the log line that says the objects are populated.</summary>
    public static readonly IReadOnlyList<string> PushFirst =
        [Clock, Wallet, Tutorials, Recipes, Research, Chefs, DailyLogin, Analytics, Upgrades, Options];

    /// <summary>Pushed after that log line, before the game counts as populated.</summary>
    public static readonly IReadOnlyList<string> PushThen =
        [Franchise, BoostItems, Specializations, ResetCounter, Missions, FranchiseStart, Statistics, OfflineEarnings];

    /// <summary>Pushed once the game counts as populated, right before the event says so.</summary>
    public static readonly IReadOnlyList<string> PushLast = [Bonuses, BuyAmount, Prices];

    /// <summary>Collected before the record takes the server time as its last access.</summary>
    public static readonly IReadOnlyList<string> CollectFirst =
        [Wallet, Tutorials, Recipes, Research, Chefs, Upgrades, Achievements, DailyLogin, Options, BuyAmount];

    /// <summary>The record takes the server time as its last access.</summary>
    public static readonly IReadOnlyList<string> CollectLastAccess = [Clock];

    /// <summary>Collected after the last access is set.</summary>
    public static readonly IReadOnlyList<string> CollectThen =
        [Analytics, BoostItems, Specializations, ResetCounter, Missions, FranchiseStart, Statistics];
}
