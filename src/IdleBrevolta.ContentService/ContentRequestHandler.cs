using Microsoft.AspNetCore.Http;

namespace IdleBrevolta.ContentService;

/// <summary>Answers a request from the fixed route table: GET (or HEAD) of a known path, anything else 404.</summary>
internal sealed class ContentRequestHandler(string contentFolder, ServiceClock clock)
{
    private const string ProbeAnswer = "OK";

    public async Task HandleAsync(HttpContext context)
    {
        var request = context.Request;
        var response = context.Response;
        response.Headers.CacheControl = "no-store";
        bool readable = HttpMethods.IsGet(request.Method) || HttpMethods.IsHead(request.Method);
        if (!readable || request.Path.Value is not { } path || !ContentRoutes.ByPath.TryGetValue(path, out var route))
        {
            response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        var body = route.Kind switch
        {
            ERouteKind.Probe => ProbeAnswer,
            ERouteKind.Time => clock.Answer(),
            _ => await ReadFileAsync(route.FileName, context.RequestAborted),
        };
        if (body == null)
        {
            response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }
        response.StatusCode = StatusCodes.Status200OK;
        response.ContentType = route.ContentType;
        await response.WriteAsync(body, context.RequestAborted);
    }

    /// <summary>The file named by the route, read anew each time so that edited content is served at once.</summary>
    private async Task<string?> ReadFileAsync(string fileName, CancellationToken cancel)
    {
        var path = Path.Combine(contentFolder, fileName);
        try
        {
            return await File.ReadAllTextAsync(path, cancel);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }
}
