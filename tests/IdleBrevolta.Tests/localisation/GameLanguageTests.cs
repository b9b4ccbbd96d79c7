/*
 * Starts the whole game under a chosen system language and reads the texts its kitchen screen
 * shows. One test fetches the content over HTTP from a real server, the others read it from a
 * folder. The last one delays the localisation table through HeldTable, a web client placed in
 * front of the game's own, to show that rows already built are texted again when the table
 * arrives.
 */
using IdleBrevolta.ContentService;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Scenes;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Services;
using IdleBrevolta.Platform.UI;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Localisation;

/// <summary>The real game started on a Portuguese or a German system: the kitchen's texts in the language it picks.</summary>
public sealed class GameLanguageTests
{
    [Fact]
    public async Task A_Portuguese_system_shows_the_kitchen_in_Portuguese_from_the_content_service()
    {
        // Disposal runs inside out: the game first, then its client, and the server last, so
        // nothing is left calling a stopped server.
        await using var server = await ContentServer.StartAsync(new ContentServerOptions { ContentFolder = KitchenGame.LiveFolder });
        var game = KitchenGame.OverHttp(server.BaseUrl, out var client, "pt-BR");
        using (client)
        using (game)
        {
            // Answers over HTTP arrive in real time, not in simulated frames, hence the wall-clock
            // limit. Both conditions are needed, since the controllers and the dictionaries can be
            // ready in either order.
            Assert.True(game.Host.RunUntilRealTime(() => game.Kitchen?.recipesControllers.Count == 10 && LocalizationManager.Instance!.dictionariesBuilt,
                TimeSpan.FromSeconds(20)));
            game.Host.RunFrames(3);
            Assert.Equal(("pt_br", "Limonada"), (LocalizationManager.Instance!.currentLanguage, game.Row(0).recipeName!.Value));
        }
    }

    /// <summary>
    /// German has no dictionary, so its row expects exactly the English texts. The bold markup is
    /// part of the label's value and has to be expected too.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "Lemonade", "<b>BUY</b>", "Lv.", "<b>Recipes</b>", "<b>Boosts</b>")]
    [InlineData("en-US", "Lemonade", "<b>BUY</b>", "Lv.", "<b>Recipes</b>", "<b>Boosts</b>")]
    [InlineData("pt-BR", "Limonada", "<b>COMPRAR</b>", "Nv.", "<b>Receitas</b>", "<b>Bônus</b>")]
    public void The_game_screen_speaks_the_language_the_system_gives(string system, string name, string buy, string level, string title, string boosts)
    {
        using var game = KitchenGame.FromFolder(system).EnterKitchen();
        var row = game.Row(0);
        var root = game.World.SceneRoot;

        Assert.Equal(name, row.recipeName!.Value);
        Assert.Equal(buy, Label(row.upgradeButton!.Node, "Buy"));
        Assert.Equal(level, Label(row.Node.FindChild("Level badge")!, "Lv"));
        Assert.Equal(title, Label(root.FindChild("Recipes screen")!.FindChild("Buy amount strip")!, "Title"));
        Assert.Equal(boosts, Label(root.FindChild("Recipes screen")!.FindChild("Buy amount strip")!.FindChild("Boosts button")!, "Caption"));
    }

    /// <summary>
    /// A renamed or missing node ends in a null reference here, not in a failed comparison.
    /// </summary>
    private static string Label(Node parent, string name) => parent.FindChild(name)!.GetComponent<Text>()!.Value;

    /// <summary>
    /// The game screen is built while the table is still on its way (the first screen waits for it, so this starts at
    /// the loading screen): its rows take the names when it arrives.
    /// </summary>
    [Fact]
    public void Rows_built_before_the_table_arrives_take_their_names_when_it_does()
    {
        HeldTable? held = null;
        // The wrapper is created while the game starts, which is why held can be used after this
        // line.
        using var game = KitchenGame.FromFolder("pt-BR", web => held = new HeldTable(web), startScene: SceneCatalog.Loading).EnterKitchen();
        // The system is Portuguese, so the English name proves that the row was built without the
        // table.
        Assert.Equal("Lemonade", game.Row(0).recipeName!.Value);

        held!.Release();
        game.Host.RunFrames(3);

        Assert.Equal("Limonada", game.Row(0).recipeName!.Value);
    }

    /// <summary>Holds back the answer to the localisation table until released.</summary>
    private sealed class HeldTable(IWebClient inner) : IWebClient
    {
        private readonly List<(WebRequest Held, string Url)> held = new();

        public WebRequest Get(string url)
        {
            // Only the table is held back; the rest of the content passes straight through, or the
            // kitchen could not be entered.
            if (!url.EndsWith(LocalizationManager.TablePath, StringComparison.Ordinal)) return inner.Get(url);
            // The caller gets an open request of its own, which stays unanswered until Release
            // completes it.
            var request = new WebRequest(url);
            held.Add((request, url));
            return request;
        }

        public void Release()
        {
            foreach (var (request, url) in held)
            {
                // The real request is made only now and its result is read at once, so the inner
                // client has to answer within the call.
                var answer = inner.Get(url);
                if (answer.Succeeded) request.Complete(answer.StatusCode, answer.Text!);
                else request.Fail(answer.Error ?? "no answer");
            }
        }
    }
}
