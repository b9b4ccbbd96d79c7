namespace IdleBrevolta.Desktop.Services;

/// <summary>Turns a POSIX locale name such as "pt_BR.UTF-8" or "en_US.utf8@euro" into a language tag such as "pt-BR".</summary>
public static class LanguageTag
{
    public const string Default = "en-US";

    /// <summary>The system language by the POSIX order of precedence: LC_ALL, then LC_MESSAGES, then LANG.</summary>
    public static string FromEnvironment(Func<string, string?> environment)
    {
        foreach (var variable in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = environment(variable);
            if (string.IsNullOrEmpty(value)) continue;
            return FromLocale(value) ?? Default;
        }
        return Default;
    }

    /// <summary>The tag of a locale name; null for "C", "POSIX" and names that are not a language.</summary>
    public static string? FromLocale(string locale)
    {
        var name = locale;
        int cut = name.IndexOfAny(['.', '@']);
        if (cut >= 0) name = name[..cut];
        if (name is "" or "C" or "POSIX") return null;
        var parts = name.Split(['_', '-'], 2);
        var language = parts[0];
        if (language.Length is < 2 or > 3 || !language.All(char.IsAsciiLetter)) return null;
        language = language.ToLowerInvariant();
        if (parts.Length == 1) return language;
        var region = parts[1];
        if (region.Length == 0 || !region.All(char.IsAsciiLetterOrDigit)) return language;
        return $"{language}-{region.ToUpperInvariant()}";
    }
}
