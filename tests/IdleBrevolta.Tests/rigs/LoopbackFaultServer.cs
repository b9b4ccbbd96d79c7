using System.Net;
using System.Net.Sockets;
using System.Text;

namespace IdleBrevolta.Tests.Rigs;

/// <summary>How the loopback server treats a connection.</summary>
public enum EServerFault
{
    /// <summary>Answers 200 with the body the server's answer function gives for the path.</summary>
    None,
    /// <summary>Accepts and resets the connection at once (linger 0).</summary>
    Reset,
    /// <summary>Accepts, reads the request and never answers.</summary>
    Silent,
    /// <summary>Sends the headers and the first bytes of a longer body, then stalls.</summary>
    StalledBody,
    /// <summary>Answers 500 with a body.</summary>
    ServerError,
    /// <summary>Answers bytes that are not HTTP and closes.</summary>
    Garbage,
}

/// <summary>
/// A raw TCP server on loopback whose fault can be switched while it runs, so a test can break a server below the
/// HTTP layer and mend it again. Every request path is recorded.
/// </summary>
internal sealed class LoopbackFaultServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly Func<string, string> answer;
    private readonly List<TcpClient> held = new();
    private readonly List<string> paths = new();
    private volatile EServerFault fault;

    /// <param name="answer">The body of a healthy answer for a request path.</param>
    public LoopbackFaultServer(EServerFault fault, Func<string, string>? answer = null)
    {
        this.fault = fault;
        this.answer = answer ?? (_ => "ok");
        listener.Start();
        _ = AcceptLoop();
    }

    public string BaseUrl => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";

    public EServerFault Fault
    {
        get => fault;
        set => fault = value;
    }

    /// <summary>The paths asked for, in order of arrival; a connection reset at once is counted as "".</summary>
    public string[] Paths
    {
        get { lock (paths) return [.. paths]; }
    }

    private async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception) when (stop.IsCancellationRequested)
            {
                return;
            }
            _ = Serve(client);
        }
    }

    private async Task Serve(TcpClient client)
    {
        try
        {
            if (fault == EServerFault.Reset)
            {
                lock (paths) paths.Add("");
                // Reset at once, before the request is read: the client may meet it while still sending.
                client.LingerState = new LingerOption(true, 0);
                client.Close();
                return;
            }
            var stream = client.GetStream();
            var path = await ReadRequestPath(stream);
            lock (paths) paths.Add(path);
            switch (fault)
            {
                case EServerFault.Silent:
                    Hold(client);
                    return;
                case EServerFault.StalledBody:
                    await Write(stream, "HTTP/1.1 200 OK\r\nContent-Length: 1000\r\n\r\n[{\"name\":");
                    Hold(client);
                    return;
                case EServerFault.ServerError:
                    await Write(stream, Response("500 Internal Server Error", "[]"));
                    break;
                case EServerFault.Garbage:
                    await stream.WriteAsync(new byte[] { 0, 0xFF, 0x13, 0x37, (byte)'\n', (byte)'\n' });
                    break;
                default:
                    await Write(stream, Response("200 OK", answer(path)));
                    break;
            }
            client.Close();
        }
        catch (Exception)
        {
            // A client that went away: nothing to answer.
            client.Dispose();
        }
    }

    private void Hold(TcpClient client)
    {
        lock (held) held.Add(client);
    }

    private static string Response(string status, string body) =>
        $"HTTP/1.1 {status}\r\nContent-Type: text/plain; charset=utf-8\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\nConnection: close\r\n\r\n{body}";

    private static async Task Write(NetworkStream stream, string text) => await stream.WriteAsync(Encoding.UTF8.GetBytes(text));

    /// <summary>Reads up to the blank line that ends the request headers and gives the path of the request line.</summary>
    private static async Task<string> ReadRequestPath(NetworkStream stream)
    {
        var received = new StringBuilder();
        var buffer = new byte[1024];
        while (!received.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            int n = await stream.ReadAsync(buffer);
            if (n == 0) break;
            received.Append(Encoding.ASCII.GetString(buffer, 0, n));
        }
        var requestLine = received.ToString().Split("\r\n")[0].Split(' ');
        return requestLine.Length > 1 ? requestLine[1] : "";
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        lock (held)
            foreach (var client in held) client.Dispose();
        stop.Dispose();
    }
}
