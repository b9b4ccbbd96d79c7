using IdleBrevolta.Platform;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Window;

/// <summary>
/// The real desktop game started on a fresh data folder under a system locale: a Portuguese locale names the first
/// recipe "Limonada", a German one (no dictionary of its own) shows the English of an English locale.
/// </summary>
public sealed class LanguageWindowTests
{
    private const string entered = "[Loading] Game data read; entering IdleDev";

    [Fact]
    public void The_system_locale_chooses_the_language_of_the_game_screen()
    {
        var name = RecipeNameRect();
        using var display = VirtualDisplay.Start();

        var portuguese = Screenshot(display, "pt_BR.UTF-8", "pt_br");
        var german = Screenshot(display, "de_DE.UTF-8", "en_us");
        var english = Screenshot(display, "en_US.UTF-8", "en_us");

        Assert.True(Difference(portuguese, english, name) > 0.01f, "the first recipe's name looks the same in Portuguese and English");
        Assert.Equal(0, Difference(german, english, name));
    }

    /// <summary>Where the first recipe's name is drawn, read from the game screen built on the headless host.</summary>
    private static RectF RecipeNameRect()
    {
        lock (Canvas.OneWorld)
        {
            using var game = KitchenGame.FromFolder().EnterKitchen();
            return game.Row(0).recipeName!.Node.WorldRect;
        }
    }

    /// <summary>Starts the game under <paramref name="locale"/> with a fresh data folder and returns its screenshot once the kitchen shows.</summary>
    private static PngImage Screenshot(VirtualDisplay display, string locale, string language)
    {
        using var data = new TempFolder("ib-window-data-");
        var file = data.File(locale + ".png");
        var environment = display.Environment;
        environment["LANG"] = locale;
        environment["LC_ALL"] = null;
        environment["LC_MESSAGES"] = null;
        using var game = DesktopProcess.Start(["--screenshot", file, "--after", "9", "--data-dir", data.Path], environment);
        display.FindWindow(Canvas.WindowTitle, game);
        game.WaitForLine(entered, 30);
        game.WaitForExit(40);
        Canvas.AssertNoCrash(game);
        Assert.Equal(0, game.ExitCode);
        Assert.Contains("[Language] Setting language from system " + language, game.Output);
        return PngImage.Load(file);
    }

    /// <summary>The share of the region's pixels that differ clearly between the two screenshots.</summary>
    private static float Difference(PngImage a, PngImage b, RectF canvas)
    {
        var r = Canvas.InWindow(canvas, a.Width, a.Height);
        var region = PixelRegion.Of(a, r.X, r.Y, r.Width, r.Height);
        int changed = 0;
        for (int y = region.Y; y < region.Y + region.Height; y++)
            for (int x = region.X; x < region.X + region.Width; x++)
            {
                var (r1, g1, b1) = a.Pixel(x, y);
                var (r2, g2, b2) = b.Pixel(x, y);
                if (Math.Abs(r1 - r2) + Math.Abs(g1 - g2) + Math.Abs(b1 - b2) > 60) changed++;
            }
        return changed / (float)Math.Max(1, region.Width * region.Height);
    }
}
