/*
 * Serves the table files over real HTTP on loopback and spoils the first request for one chosen
 * table, so that a reader's recovery can be tested. StartAsync builds the app, installs one
 * handler for every path and returns once it listens; the handler records the table, lets Answer
 * play the fault if it is due, and otherwise sends the file or a 404. Later requests for the
 * chosen table are answered normally.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace IdleBrevolta.Tests.Data;

public enum EFault
{
    /// <summary>A server error, whose body would even parse.</summary>
    Error,
    /// <summary>
    /// Status 200 with nothing in the body, since the handler returns without writing.
    /// </summary>
    EmptyBody,
    Garbage,
    /// <summary>Accepts the request and never answers.</summary>
    NeverAnswers,
}

/// <summary>A loopback server answering the table paths from a content folder, except that one table's first request meets a fault.</summary>
internal sealed class FaultyContentServer : IAsyncDisposable
{
    private readonly WebApplication app;
    /// <summary>
    /// Raised with Interlocked because requests can be handled at the same time; only the one that
    /// brings it to 1 meets the fault.
    /// </summary>
    private int faultyRequests;

    private FaultyContentServer(WebApplication app) => this.app = app;

    /// <summary>
    /// Port 0 lets the system choose a free port, so the real address is known only after the
    /// start, which StartAsync awaits before handing the server out.
    /// </summary>
    public string BaseUrl => app.Urls.First();

    /// <summary>Requests of each table path, in order of arrival.</summary>
    public List<string> Requests { get; } = new();

    public static async Task<FaultyContentServer> StartAsync(string liveFolder, string faultyTable, EFault fault)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        builder.Logging.SetMinimumLevel(LogLevel.Critical);
        var app = builder.Build();
        var server = new FaultyContentServer(app);
        app.Run(async context =>
        {
            var table = context.Request.Path.Value!.Replace("/json/live/", "").Replace(".php", "");
            // Recorded before the fault is played, so a spoiled request counts too. The lock keeps
            // simultaneous handlers from adding to the list at once.
            lock (server.Requests) server.Requests.Add(table);
            if (table == faultyTable && Interlocked.Increment(ref server.faultyRequests) == 1)
            {
                await Answer(context, fault);
                return;
            }
            var file = Path.Combine(liveFolder, table + ".json");
            if (!DataFixtures.Tables.Contains(table) || !File.Exists(file))
            {
                context.Response.StatusCode = 404;
                return;
            }
            await context.Response.WriteAsync(await File.ReadAllTextAsync(file));
        });
        await app.StartAsync();
        return server;
    }

    private static async Task Answer(HttpContext context, EFault fault)
    {
        switch (fault)
        {
            case EFault.Error:
                context.Response.StatusCode = 500;
                await context.Response.WriteAsync("[]");
                break;
            case EFault.EmptyBody:
                break;
            case EFault.Garbage:
                await context.Response.WriteAsync("<html><body>Bad gateway</body></html>");
                break;
            case EFault.NeverAnswers:
                // Waits until the client gives up and the connection is dropped, which cancels the
                // token; the exception is swallowed so that the handler ends quietly.
                try { await Task.Delay(Timeout.Infinite, context.RequestAborted); }
                catch (OperationCanceledException) { }
                break;
        }
    }

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }
}
