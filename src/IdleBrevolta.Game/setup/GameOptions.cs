using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Game.Setup;

/// <summary>What the host tells the game when it starts it.</summary>
public sealed record GameOptions
{
    /// <summary>The content and time services' address, such as "http://127.0.0.1:40123"; empty when there is none.</summary>
    public string ContentBaseUrl { get; init; } = "";

    /// <summary>The attribution service's developer key, a setting rather than a constant of the code.</summary>
    public string AttributionDeveloperKey { get; init; } = "IdleBrevoltaAttrib2026";

    /// <summary>The app's identifier as the attribution service and the store know it.</summary>
    public string AppIdentifier { get; init; } = "com.idlebrevolta.game";

    /// <summary>The app's page in the store, which the update message opens.</summary>
    public string StoreUrl { get; init; } = DefaultStoreUrl;

    public const string DefaultStoreUrl = "https://idlebrevolta.example/store";

    /// <summary>The studio's pages on the four social networks, which the options screen's buttons open.</summary>
    public string FacebookUrl { get; init; } = "https://idlebrevolta.example/social/facebook";
    public string TwitterUrl { get; init; } = "https://idlebrevolta.example/social/twitter";
    public string DiscordUrl { get; init; } = "https://idlebrevolta.example/social/discord";
    public string InstagramUrl { get; init; } = "https://idlebrevolta.example/social/instagram";

    /// <summary>
    /// The lessons are shown; the host turns them on for a played game. Off, each lesson passes the moment it would
    /// start, unseen, so its flag opens the menus as a player's following it would: the developer scenes of the other
    /// screens and the rigs that play them keep their screens clear.
    /// </summary>
    public bool ShowTutorials { get; init; }

    /// <summary>The folder of the packaged tables; null finds "content/packaged" above the game's folder.</summary>
    public string? PackagedTextFolder { get; init; }
}
