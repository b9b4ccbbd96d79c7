using System.Net.Http;

namespace IdleBrevolta.Platform.Services;

/// <summary>
/// GET over HTTP. Answers are handed to the main thread through the world's queue; a request that does not
/// answer within the timeout fails as a transport error.
/// </summary>
public sealed class HttpWebClient : IWebClient, IDisposable
{
    private readonly HttpClient client;
    private readonly Action<Action> postToMainThread;

    public HttpWebClient(Action<Action> postToMainThread, TimeSpan? timeout = null)
    {
        this.postToMainThread = postToMainThread;
        client = new HttpClient { Timeout = timeout ?? TimeSpan.FromSeconds(10) };
    }

    public WebRequest Get(string url)
    {
        var request = new WebRequest(url);
        _ = RunAsync(request);
        return request;
    }

    private async Task RunAsync(WebRequest request)
    {
        try
        {
            using var response = await client.GetAsync(request.Url).ConfigureAwait(false);
            var body = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            int status = (int)response.StatusCode;
            postToMainThread(() => request.Complete(status, body));
        }
        catch (TaskCanceledException)
        {
            postToMainThread(() => request.Fail("timeout"));
        }
        catch (Exception e) when (e is HttpRequestException or InvalidOperationException or UriFormatException)
        {
            var message = e.Message;
            postToMainThread(() => request.Fail(message));
        }
    }

    public void Dispose() => client.Dispose();
}
