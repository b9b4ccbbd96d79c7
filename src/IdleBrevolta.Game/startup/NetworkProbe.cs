using IdleBrevolta.Platform.Routines;
using IdleBrevolta.Platform.Services;

namespace IdleBrevolta.Game.Startup;

/// <summary>
/// One GET of the studio host's root. Any answer, even an HTTP error, means the network is there; a transport error
/// or no answer within <see cref="TimeoutSeconds"/> means it is not. A routine waits on it with <c>yield return</c>.
/// </summary>
public sealed class NetworkProbe : IWait
{
    public const float TimeoutSeconds = 5f;

    private readonly WebRequest request;
    private readonly float timeout;
    private float elapsed;

    public NetworkProbe(IWebClient web, string studioHost, float timeout = TimeoutSeconds)
    {
        request = web.Get(studioHost.TrimEnd('/') + "/");
        this.timeout = timeout;
    }

    public string Url => request.Url;

    /// <summary>Known once the wait is over: the host answered in time.</summary>
    public bool Connected => request.IsDone && !request.IsTransportError;

    /// <summary>Why the probe failed, for the log.</summary>
    public string Failure => request.Error ?? $"no answer within {timeout:0.#} s";

    public bool KeepWaiting(float deltaTime)
    {
        if (request.IsDone) return false;
        elapsed += deltaTime;
        return elapsed < timeout;
    }
}
