using System.Net.Http;

namespace IdleBrevolta.Platform.Services;

/// <summary>
/// GET over HTTP. Answers are handed to the main thread through the world's queue. Every request ends, whatever
/// goes wrong below it: with the body and status of an answer, or as a transport error when the connection fails in
/// any way or no whole answer arrives within the timeout (also when the body stalls half-way).
/// </summary>
public sealed class HttpWebClient : IWebClient, IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    private readonly HttpClient client;
    private readonly Action<Action> postToMainThread;
    private readonly TimeSpan timeout;

    public HttpWebClient(Action<Action> postToMainThread, TimeSpan? timeout = null)
    {
        this.postToMainThread = postToMainThread;
        this.timeout = timeout ?? DefaultTimeout;
        // The timeout is kept below, over the whole request; the client's own would only cover part of it.
        client = new HttpClient { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
    }

    public WebRequest Get(string url)
    {
        var request = new WebRequest(url);
        _ = RunAsync(request);
        return request;
    }

    private async Task RunAsync(WebRequest request)
    {
        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            // WaitAsync ends the wait at the timeout even if the transfer does not heed its cancellation.
            var (status, body) = await FetchAsync(request.Url, cancel.Token).WaitAsync(timeout).ConfigureAwait(false);
            postToMainThread(() => request.Complete(status, body));
        }
        catch (Exception e) when (e is TimeoutException or OperationCanceledException)
        {
            postToMainThread(() => request.Fail("timeout"));
        }
        catch (Exception e)
        {
            // The socket layer's errors do not all arrive wrapped as HttpRequestException (a reset can surface as a
            // bare SocketException), so everything that is not an answer is a transport error.
            var message = e.Message;
            postToMainThread(() => request.Fail(message));
        }
        finally
        {
            cancel.Cancel();
        }
    }

    private async Task<(int Status, string Body)> FetchAsync(string url, CancellationToken cancel)
    {
        using var response = await client.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
        var body = await response.Content.ReadAsStringAsync(cancel).ConfigureAwait(false);
        return ((int)response.StatusCode, body);
    }

    public void Dispose() => client.Dispose();
}
