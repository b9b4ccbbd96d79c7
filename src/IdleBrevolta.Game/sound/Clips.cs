namespace IdleBrevolta.Game.Sound;

/// <summary>The names of the game's music and sound effects, as the sound output knows them.</summary>
public static class Clips
{
    public const string bgmGame = "bgm_game";
    public const string bgmMenu = "bgm_menu";
    public const string buy = "purchase";
    public const string sell = "sell";
    public const string milestone = "milestone";
    public const string woosh = "woosh";
    public const string box = "box";
    public const string coins = "coin";
    public const string diamonds = "diamonds";
    public const string roach = "roach";
    public const string error = "error";
    /// <summary>The fanfare of an achievement's notice.</summary>
    public const string achievement = "achievement";
    /// <summary>A chef's card turning over on the loot-box screen.</summary>
    public const string chefReveal = "chef_reveal";

    /// <summary>The chimes of the reveal's stars, rising: stars 0 and 1 ring clip 0, stars 2 and 3 clip 1, stars 4 and 5 clip 2.</summary>
    public static string ChefStar(int clip) => clip switch { 0 => "chef_star_0", 1 => "chef_star_1", _ => "chef_star_2" };
}
