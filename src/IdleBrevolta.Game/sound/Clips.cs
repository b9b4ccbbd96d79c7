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
}
