namespace IdleBrevolta.Game.Localisation;

/// <summary>Which language the game starts in: the saved choice, else the system's, and English for anything unsupported.</summary>
public static class LanguageChoice
{
    public const string Portuguese = "pt_br";
    public const string English = "en_us";

    /// <summary>The codes that have a dictionary, in column order.</summary>
    public static readonly IReadOnlyList<string> Supported = [Portuguese, English];

    /// <summary>The game's code for a system language tag such as "pt-BR" or "de-DE": "pt_br", "en_us", or the bare language.</summary>
    public static string FromSystem(string tag)
    {
        var language = tag.Split('-', '_')[0].ToLowerInvariant();
        return language switch
        {
            "pt" => Portuguese,
            "en" or "" => English,
            _ => language,
        };
    }

    /// <summary>A supported code as it is; any other (such as "de", or whatever a save holds) falls back to English.</summary>
    public static string Supportable(string code) => Supported.Contains(code) ? code : English;

    /// <summary>
    /// The language asked for, before any fallback, and whether it came from the save: the saved code, else the
    /// system's (such as "de" on a German device).
    /// </summary>
    public static (string Code, bool FromSave) Requested(string savedCode, string systemTag) =>
        string.IsNullOrEmpty(savedCode) ? (FromSystem(systemTag), false) : (savedCode, true);

    /// <summary>The language to use and whether it came from the save; an empty saved code defers to the system.</summary>
    public static (string Code, bool FromSave) Choose(string savedCode, string systemTag)
    {
        var (code, fromSave) = Requested(savedCode, systemTag);
        return (Supportable(code), fromSave);
    }
}
