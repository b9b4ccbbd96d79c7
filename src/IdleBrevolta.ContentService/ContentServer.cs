using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace IdleBrevolta.ContentService;

/// <summary>
/// The studio's web services in one server: the content tables, the texts, the published version, the time and
/// the network probe. Runs on its own (Program) or inside the game's process.
/// </summary>
public sealed class ContentServer : IAsyncDisposable
{
    private readonly WebApplication app;

    private ContentServer(WebApplication app, IReadOnlyList<string> addresses, string contentFolder, ServiceClock clock)
    {
        this.app = app;
        Addresses = addresses;
        BaseUrl = addresses[0].TrimEnd('/');
        ContentFolder = contentFolder;
        Clock = clock;
    }

    /// <summary>The first bound address, such as "http://127.0.0.1:40123", without a trailing slash.</summary>
    public string BaseUrl { get; }

    /// <summary>Every bound address.</summary>
    public IReadOnlyList<string> Addresses { get; }

    public string ContentFolder { get; }
    public ServiceClock Clock { get; }

    /// <summary>Binds and starts answering; throws when the content folder cannot be found or the address is taken.</summary>
    public static async Task<ContentServer> StartAsync(ContentServerOptions options, CancellationToken cancel = default)
    {
        var folder = options.ContentFolder ?? IdleBrevolta.ContentService.ContentFolder.FindLive()
            ?? throw new DirectoryNotFoundException($"No {IdleBrevolta.ContentService.ContentFolder.LiveRelative} folder found above {AppContext.BaseDirectory} or {Directory.GetCurrentDirectory()}; pass --content DIR.");
        if (!Directory.Exists(folder)) throw new DirectoryNotFoundException($"Content folder {folder} does not exist.");

        var clock = new ServiceClock(options.TimeProvider, options.Now, options.ClockOffset);
        // An empty host: Kestrel and our one handler, without configuration files, watchers or environment settings.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { Args = [], ContentRootPath = folder });
        builder.WebHost.UseKestrelCore();
        builder.WebHost.UseUrls(options.Urls.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        if (options.LogToConsole) builder.Logging.AddSimpleConsole().SetMinimumLevel(LogLevel.Warning);

        var app = builder.Build();
        var handler = new ContentRequestHandler(folder, clock);
        app.Run(handler.HandleAsync);
        try
        {
            await app.StartAsync(cancel);
        }
        catch
        {
            await app.DisposeAsync();
            throw;
        }

        // With port 0 the real port is known only now, from the server's address list.
        var feature = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>();
        string[] addresses = [.. feature?.Addresses ?? []];
        if (addresses.Length == 0)
        {
            await app.DisposeAsync();
            throw new InvalidOperationException("The content service bound no address.");
        }
        return new ContentServer(app, addresses, folder, clock);
    }

    /// <summary>Completes when the server is asked to stop (Ctrl+C when run on its own).</summary>
    public Task WaitForShutdownAsync(CancellationToken cancel = default) => app.WaitForShutdownAsync(cancel);

    public Task StopAsync(CancellationToken cancel = default) => app.StopAsync(cancel);

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }
}
