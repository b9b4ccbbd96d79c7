namespace IdleBrevolta.Game.Formatting;

/// <summary>The currency icons a text puts directly before the amount it shows.</summary>
public static class InlineIcons
{
    public const string coin = "<sprite=\"CoinAsset\" index=0>";
    public const string diamond = "<sprite=\"DiamondAsset\" index=0>";
    public const string reputation = "<sprite=\"ReputationAsset\" index=0>";

    /// <summary>Room for any of the icons.</summary>
    public const int MaxLength = 40;
}
