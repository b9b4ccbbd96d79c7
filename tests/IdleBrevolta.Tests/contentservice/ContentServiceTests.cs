/*
 * Drives a running ContentServer over HTTP on loopback and checks which paths answer, what they
 * return and when the start fails. xunit builds a new instance for each test, so InitializeAsync
 * and DisposeAsync give every test its own server, clock and client. Most tests read the shared
 * live folder through HttpClient. The refusal test sends its requests through RawHttp, and the
 * editing test works in a temporary folder.
 */
using System.Net;
using IdleBrevolta.ContentService;
using IdleBrevolta.Tests.Data;

namespace IdleBrevolta.Tests.ContentService;

/// <summary>The service on loopback: its fixed paths and nothing else.</summary>
public sealed class ContentServiceTests : IAsyncLifetime
{
    private static readonly DateTime Now = new(2019, 10, 31, 21, 5, 9);
    /// <summary>
    /// The server is given this same object, so advancing it here changes the time the server
    /// answers.
    /// </summary>
    private readonly ManualTimeProvider time = new(Now);
    private readonly HttpClient http = new() { Timeout = TimeSpan.FromSeconds(10) };
    /// <summary>
    /// Set by InitializeAsync, which xunit awaits before the test method runs.
    /// </summary>
    private ContentServer server = null!;

    /// <summary>
    /// No address is given, so each server takes the default with its free port and tests running
    /// side by side do not collide.
    /// </summary>
    public async Task InitializeAsync() =>
        server = await ContentServer.StartAsync(new ContentServerOptions { ContentFolder = DataFixtures.Live, TimeProvider = time });

    public async Task DisposeAsync()
    {
        http.Dispose();
        await server.DisposeAsync();
    }

    [Fact]
    public void By_default_it_binds_to_loopback_on_a_free_port()
    {
        var uri = new Uri(server.BaseUrl);

        Assert.Equal((Uri.UriSchemeHttp, "127.0.0.1"), (uri.Scheme, uri.Host));
        // BaseUrl has to carry the port really bound, not the 0 that was asked for; the other
        // tests build their addresses from it.
        Assert.NotEqual(0, uri.Port);
        Assert.Equal(Path.GetFullPath(DataFixtures.Live), Path.GetFullPath(server.ContentFolder));
    }

    [Theory]
    [InlineData("/json/live/missions.php", "missions.json")]
    [InlineData("/json/live/recipes.php", "recipes.json")]
    [InlineData("/json/live/recipebonuses.php", "recipebonuses.json")]
    [InlineData("/json/live/chefs.php", "chefs.json")]
    [InlineData("/json/live/boostdescriptions.php", "boostdescriptions.json")]
    [InlineData("/json/live/upgrades.php", "upgrades.json")]
    [InlineData("/json/live/shopitems.php", "shopitems.json")]
    [InlineData("/json/live/achievements.php", "achievements.json")]
    [InlineData("/json/live/specializations.php", "specializations.json")]
    [InlineData("/json/live/localization.php", "localization.csv")]
    [InlineData("/json/live/version.php", "version.json")]
    public async Task Each_content_path_answers_its_file_as_it_is(string path, string file)
    {
        var response = await http.GetAsync(server.BaseUrl + path);

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.Equal(await File.ReadAllTextAsync(Path.Combine(DataFixtures.Live, file)), await response.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task A_file_edited_while_running_is_served_as_it_now_is()
    {
        // A folder of its own keeps the edit away from the shared live files.
        var folder = Directory.CreateTempSubdirectory("ib-content-");
        try
        {
            await using var own = await ContentServer.StartAsync(new ContentServerOptions { ContentFolder = folder.FullName });
            var url = own.BaseUrl + "/json/live/chefs.php";
            // The server starts on an empty folder and answers 404 for the missing file. Asking
            // before the file exists also shows that this answer is not remembered once it does.
            Assert.Equal(HttpStatusCode.NotFound, (await http.GetAsync(url)).StatusCode);

            await File.WriteAllTextAsync(Path.Combine(folder.FullName, "chefs.json"), "[]");

            // GetStringAsync throws on an error status, so this line checks the status as well as
            // the text.
            Assert.Equal("[]", await http.GetStringAsync(url));
        }
        finally
        {
            // The server is declared inside the try block, so it is disposed before its folder is
            // deleted.
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public async Task The_probe_answers()
    {
        var response = await http.GetAsync(server.BaseUrl + "/");

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.NotEmpty(await response.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task The_time_service_answers_its_clock_as_month_day_year_and_the_24_hour_time()
    {
        Assert.Equal("10-31-2019/21:05:09", await http.GetStringAsync(server.BaseUrl + "/docs/gettime.php"));

        // 21:05:09 plus 2:54:51 is exactly 24:00:00, so the date must roll over and the hour must
        // read 00, not 24.
        time.Advance(new TimeSpan(2, 54, 51));

        Assert.Equal("11-01-2019/00:00:00", await http.GetStringAsync(server.BaseUrl + "/docs/gettime.php"));
    }

    /// <summary>
    /// The cases vary one thing at a time around the fixed paths: the letter case, a trailing or
    /// doubled slash, the extension, parent steps written plainly, encoded or with backslashes, and
    /// the method.
    /// </summary>
    [Theory]
    [InlineData("GET", "/chefs.json")]
    [InlineData("GET", "/json/live/chefs.json")]
    [InlineData("GET", "/json/live/CHEFS.php")]
    [InlineData("GET", "/json/live/chefs.php/")]
    [InlineData("GET", "/json/live/")]
    [InlineData("GET", "/json/live/tools.php")]
    [InlineData("GET", "/localization.csv")]
    [InlineData("GET", "/docs/gettime.php/x")]
    [InlineData("GET", "//json/live/chefs.php")]
    [InlineData("GET", "/json/live/../../chefs.json")]
    [InlineData("GET", "/json/live/..%2Fchefs.json")]
    [InlineData("GET", "/json/live/%2e%2e/%2e%2e/%2e%2e/etc/passwd")]
    [InlineData("GET", "/../../../../etc/passwd")]
    [InlineData("GET", "/json/live/..\\..\\chefs.json")]
    [InlineData("GET", "/json/live/chefs")]
    [InlineData("POST", "/json/live/chefs.php")]
    [InlineData("PUT", "/json/live/version.php")]
    [InlineData("DELETE", "/")]
    public async Task Anything_but_a_fixed_path_answers_404(string method, string target)
    {
        // HttpClient would resolve the parent steps before sending, and the server would then be
        // asked for a different path.
        Assert.Equal(404, await RawHttp.SendAsync(server.BaseUrl, method, target));
    }

    [Fact]
    public async Task A_query_does_not_change_the_answer()
    {
        var plain = await http.GetStringAsync(server.BaseUrl + "/json/live/chefs.php");

        // The query names another content file, so a server that heeded it would return a
        // different text.
        Assert.Equal(plain, await http.GetStringAsync(server.BaseUrl + "/json/live/chefs.php?file=../version.json"));
    }

    [Fact]
    public async Task An_address_in_use_makes_the_start_fail()
    {
        // The fixture's server still listens on this address, so the second one cannot bind to it.
        var taken = new ContentServerOptions { ContentFolder = DataFixtures.Live, Urls = server.BaseUrl };

        await Assert.ThrowsAnyAsync<IOException>(() => ContentServer.StartAsync(taken));
    }

    [Fact]
    public async Task Without_a_content_folder_it_does_not_start()
    {
        // The random part makes sure that no such folder exists.
        var missing = Path.Combine(Path.GetTempPath(), "ib-no-such-folder-" + Guid.NewGuid().ToString("N"));

        await Assert.ThrowsAsync<DirectoryNotFoundException>(() => ContentServer.StartAsync(new ContentServerOptions { ContentFolder = missing }));
    }
}
