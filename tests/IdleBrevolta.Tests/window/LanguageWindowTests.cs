using IdleBrevolta.Platform;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Window;

/// <summary>
/// The real desktop game started on a fresh data folder under a system locale: a Portuguese locale names the first
/// recipe "Limonada", a German one (no dictionary of its own) shows the English of an English locale.
/// </summary>
public sealed class LanguageWindowTests
{
    [Fact]
    public void The_system_locale_chooses_the_language_of_the_game_screen()
    {
        var name = RecipeNameRect();
        using var display = VirtualDisplay.Start();

        var portuguese = Screenshot(display, "pt_BR.UTF-8", "pt_br");
        var german = Screenshot(display, "de_DE.UTF-8", "de");
        var english = Screenshot(display, "en_US.UTF-8", "en_us");

        Assert.True(Canvas.Difference(portuguese, english, name) > 0.01f, "the first recipe's name looks the same in Portuguese and English");
        Assert.Equal(0, Canvas.Difference(german, english, name));
    }

    /// <summary>Where the first recipe's name is drawn, read from the game screen built on the headless host.</summary>
    private static RectF RecipeNameRect()
    {
        using var game = KitchenGame.FromFolder().EnterKitchen();
        return game.Row(0).recipeName!.Node.WorldRect;
    }

    /// <summary>Starts the game under <paramref name="locale"/> with a fresh data folder and returns its screenshot once the kitchen shows.</summary>
    private static PngImage Screenshot(VirtualDisplay display, string locale, string language)
    {
        using var data = new TempFolder("ib-window-data-");
        var environment = display.Environment;
        environment["LANG"] = locale;
        environment["LC_ALL"] = null;
        environment["LC_MESSAGES"] = null;
        using var game = GameSession.Start(display, ["--data-dir", data.Path], environment);
        var image = game.ShotWhen(r => r.ReadyOn(Game.Scenes.SceneCatalog.IdleDev) && r.Has("recipes/row/0/name"), "the kitchen with the first recipe's name");
        game.Quit();
        Assert.Contains("[Language] Setting language from system " + language, game.Game.Output);
        return image;
    }

}
