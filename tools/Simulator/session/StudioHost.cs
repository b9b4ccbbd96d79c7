using IdleBrevolta.ContentService;
using IdleBrevolta.Game.Clock;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Platform.Services;

namespace IdleBrevolta.Simulator.Session;

/// <summary>
/// The studio's services as the simulated player's phone sees them: the content service's routes answered from the
/// content folder, the network probe answered, and the time service answering the simulated clock, which the
/// session moves with every frame and every absence.
/// </summary>
public sealed class StudioHost(string liveFolder, DateTime start) : IWebClient
{
    public const string BaseUrl = "http://studio.simulated";

    private readonly FolderWebClient content = new(liveFolder, FileOf);

    /// <summary>The studio's clock: the start plus the simulated seconds.</summary>
    public DateTime Now { get; set; } = start;

    public WebRequest Get(string url)
    {
        var path = Uri.TryCreate(url, UriKind.Absolute, out var uri) ? uri.AbsolutePath : url;
        if (path != TimeManager.TimePath && path != "/") return content.Get(url);
        var request = new WebRequest(url);
        request.Complete(200, path == "/" ? "OK" : Now.ToString(ServiceClock.AnswerFormat, System.Globalization.CultureInfo.InvariantCulture));
        return request;
    }

    private static string? FileOf(string path) =>
        ContentRoutes.ByPath.TryGetValue(path, out var route) && route.Kind == ERouteKind.File ? route.FileName : null;
}
