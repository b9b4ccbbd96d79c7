using IdleBrevolta.ContentService;
using IdleBrevolta.Platform.Services;

namespace IdleBrevolta.Desktop.Content;

/// <summary>
/// Where the game finds the studio's content and time services: a given URL, or the content service started
/// inside the game's process on a free loopback port.
/// </summary>
public sealed class ContentEndpoint : IAsyncDisposable
{
    private readonly ContentServer? server;

    private ContentEndpoint(string baseUrl, ContentServer? server)
    {
        BaseUrl = baseUrl;
        this.server = server;
    }

    /// <summary>The services' address without a trailing slash; empty when none could be started.</summary>
    public string BaseUrl { get; }

    public static async Task<ContentEndpoint> StartAsync(DesktopOptions options, ILog log)
    {
        if (options.ContentUrl != null)
        {
            log.Write($"[Desktop] Content service: {options.ContentUrl} (given)");
            return new ContentEndpoint(options.ContentUrl, null);
        }
        try
        {
            var server = await ContentServer.StartAsync(new ContentServerOptions
            {
                Urls = ContentServerOptions.DefaultUrls,
                Now = options.Now,
                ClockOffset = options.ClockOffset ?? TimeSpan.Zero,
            });
            log.Write($"[Desktop] Content service: {server.BaseUrl} (in this process, serving {server.ContentFolder})");
            return new ContentEndpoint(server.BaseUrl, server);
        }
        catch (Exception e) when (e is DirectoryNotFoundException or IOException or InvalidOperationException)
        {
            log.Write($"[Desktop] The content service could not start: {e.Message}");
            return new ContentEndpoint("", null);
        }
    }

    public async ValueTask DisposeAsync()
    {
        if (server != null) await server.DisposeAsync();
    }
}
