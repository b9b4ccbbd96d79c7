using System.Reflection;
using IdleBrevolta.Platform.Services;

namespace IdleBrevolta.Desktop.Services;

/// <summary>The system language from the locale variables, the app version from the assembly, and the browser through xdg-open.</summary>
public sealed class DesktopSystemInfo : ISystemInfo
{
    private readonly ILog log;
    private readonly Func<string?> findOpener;

    /// <param name="findOpener">finds the browser opener; xdg-open on PATH when not given</param>
    public DesktopSystemInfo(ILog log, Func<string?>? findOpener = null)
    {
        this.log = log;
        this.findOpener = findOpener ?? (() => ExternalProcess.FindOnPath("xdg-open"));
        LanguageCode = LanguageTag.FromEnvironment(Environment.GetEnvironmentVariable);
        AppVersion = ReadAppVersion();
    }

    public string LanguageCode { get; }
    public string AppVersion { get; }

    /// <summary>
    /// Opens web addresses only (http and https); anything else is refused and logged. False, so the game can show
    /// the address instead, when xdg-open is not installed or does not start.
    /// </summary>
    public bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            log.Write($"[Desktop] Not opening '{url}': only http and https addresses are opened.");
            return false;
        }
        var opener = findOpener();
        if (opener == null)
        {
            log.Write($"[Desktop] xdg-open is not installed; open {uri.AbsoluteUri} by hand.");
            return false;
        }
        log.Write($"[Desktop] Opening {uri.AbsoluteUri}");
        return ExternalProcess.TryStart(opener, [uri.AbsoluteUri], log);
    }

    private static string ReadAppVersion()
    {
        var assembly = typeof(DesktopSystemInfo).Assembly;
        var informational = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrEmpty(informational))
        {
            // The SDK appends "+commit"; the game compares the plain version.
            int plus = informational.IndexOf('+');
            return plus >= 0 ? informational[..plus] : informational;
        }
        return assembly.GetName().Version?.ToString(3) ?? "1.0.0";
    }
}
