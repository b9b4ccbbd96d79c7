using IdleBrevolta.Platform.Routines;

namespace IdleBrevolta.Platform.Services;

/// <summary>
/// An HTTP GET in flight. It completes on the main thread; a routine can wait for it with <c>yield return</c>.
/// </summary>
public sealed class WebRequest : IWait
{
    public WebRequest(string url) => Url = url;

    public string Url { get; }
    public bool IsDone { get; private set; }

    /// <summary>The body on success, else null.</summary>
    public string? Text { get; private set; }

    /// <summary>HTTP status, 0 when no answer came (transport error or timeout).</summary>
    public int StatusCode { get; private set; }

    /// <summary>Null on success; otherwise what went wrong.</summary>
    public string? Error { get; private set; }

    public bool IsTransportError => IsDone && StatusCode == 0 && Error != null;
    public bool Succeeded => IsDone && Error == null;

    public void Complete(int statusCode, string body)
    {
        if (IsDone) return;
        StatusCode = statusCode;
        if (statusCode is >= 200 and < 300) Text = body;
        else Error = $"HTTP {statusCode}";
        IsDone = true;
    }

    public void Fail(string error)
    {
        if (IsDone) return;
        StatusCode = 0;
        Error = error;
        IsDone = true;
    }

    public bool KeepWaiting(float deltaTime) => !IsDone;
}

/// <summary>HTTP GET.</summary>
public interface IWebClient
{
    WebRequest Get(string url);
}
