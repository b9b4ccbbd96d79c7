using System.Net.Sockets;
using System.Text;

namespace IdleBrevolta.Tests.ContentService;

/// <summary>Sends a request line exactly as written, so that no client tidies the path before the server sees it.</summary>
internal static class RawHttp
{
    /// <summary>The status code of the answer.</summary>
    public static async Task<int> SendAsync(string baseUrl, string method, string target)
    {
        var uri = new Uri(baseUrl);
        using var tcp = new TcpClient();
        await tcp.ConnectAsync(uri.Host, uri.Port);
        await using var stream = tcp.GetStream();
        var request = $"{method} {target} HTTP/1.1\r\nHost: {uri.Authority}\r\nConnection: close\r\nContent-Length: 0\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(request));
        using var reader = new StreamReader(stream, Encoding.UTF8);
        var response = await reader.ReadToEndAsync().WaitAsync(TimeSpan.FromSeconds(10));
        var statusLine = response[..response.IndexOf("\r\n", StringComparison.Ordinal)];
        return int.Parse(statusLine.Split(' ')[1]);
    }
}
