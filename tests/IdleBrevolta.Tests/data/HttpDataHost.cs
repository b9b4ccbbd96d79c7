using IdleBrevolta.Game.Data;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Platform.Services;

namespace IdleBrevolta.Tests.Data;

/// <summary>A headless game whose web client is real HTTP, with a data store pointed at a content host.</summary>
internal sealed class HttpDataHost : IDisposable
{
    private readonly HttpWebClient client;
    private int dataRead;

    public HttpDataHost(string contentBaseUrl, string packagedFolder, TimeSpan? timeout = null)
    {
        HeadlessHost? host = null;
        // The client hands answers to the world's main-thread queue; the world exists once the host is built.
        client = new HttpWebClient(answer => host!.World.Post(answer), timeout);
        host = new HeadlessHost(new HeadlessServices { Web = client });
        Host = host;
        DAO.DataRead.Subscribe(() => dataRead++);
        Store = host.World.CreateNode("data").AddComponent<DAO>();
        Store.ContentBaseUrl = contentBaseUrl;
        Store.PackagedText = new PackagedTextFolder(packagedFolder);
    }

    public HeadlessHost Host { get; }
    public DAO Store { get; }
    public int DataReadCount => dataRead;

    /// <summary>Runs frames until DataRead has been raised; false when it was not within the time.</summary>
    public bool ReadAll(TimeSpan within) => Host.RunUntilRealTime(() => dataRead > 0, within);

    public void Dispose()
    {
        Host.Dispose();
        client.Dispose();
    }
}
