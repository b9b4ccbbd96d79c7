using System.Globalization;
using IdleBrevolta.ContentService;
using IdleBrevolta.Game.Clock;
using IdleBrevolta.Platform.Services;

namespace IdleBrevolta.Tests.Offline;

/// <summary>
/// A web client that answers the time service's path with a fixed server time, in the service's answer format, and
/// leaves every other request to <paramref name="content"/> (such as a folder of content tables).
/// </summary>
internal sealed class ClockedWebClient(IWebClient content, DateTime now) : IWebClient
{
    public static readonly DateTime DefaultNow = new(2020, 3, 7, 12, 0, 0);

    public ClockedWebClient(IWebClient content) : this(content, DefaultNow) { }

    public WebRequest Get(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.AbsolutePath != TimeManager.TimePath) return content.Get(url);
        var request = new WebRequest(url);
        request.Complete(200, now.ToString(ServiceClock.AnswerFormat, CultureInfo.InvariantCulture));
        return request;
    }
}
