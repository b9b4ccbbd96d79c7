using System.Globalization;
using System.Text.RegularExpressions;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Franchise.Scenes;
using IdleBrevolta.Game.Franchise.Screen;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Kitchen.Screen;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Research;
using IdleBrevolta.Game.Research.Scenes;
using IdleBrevolta.Game.Scenes;
using IdleBrevolta.Platform;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Window;

/// <summary>
/// Research and the franchise in the real desktop build: the four developer scenes screenshot, a research bought and
/// finished with diamonds by clicks, a research that runs on while the game is closed, and a franchise from the 4e12
/// scene whose reputation a restart keeps.
/// </summary>
public sealed partial class ResearchFranchiseWindowTests
{
    /// <summary>
    /// The price group takes digits, a point and an exponent such as 1.5E+12, which the test parses
    /// with the invariant culture.
    /// </summary>
    [GeneratedRegex(@"\[Research\] Fresh Lemonade researched: tier 1, dish price (?<price>[0-9.E+]+)")]
    private static partial Regex LemonadeResearched();

    /// <summary>What the scene shows, read from the same scene on the headless host: a widget's place, a text, another place.</summary>
    private sealed record SceneFacts(RectF Widget, string Text, RectF Other, RectF Third = default);

    /// <summary>
    /// Reads the scene as it opens, with nothing clicked or switched beforehand.
    /// </summary>
    private static SceneFacts Facts(string scene, Func<SceneFacts> read) => Layout(scene, null, read);

    /// <summary>
    /// Looked up again at each use, because every Layout call builds its own game. Use it only
    /// inside a Layout callback, while that game is still open.
    /// </summary>
    private static FranchisePopup Popup => ScreenController.Instance!.franchisePopup!.GetComponentInChildren<FranchisePopup>()!;

    private static RectF Rect(Node node) => node.WorldRect;

    [Fact]
    public void The_research_scene_shows_the_affordable_rows_green_and_the_others_grey_under_the_selected_research_tab()
    {
        var facts = Facts(SceneCatalog.Research, () => new SceneFacts(
            Rect(ResearchController.Instance!.displays[0].researchButton!.Node),
            ResearchController.Instance.displays[0].researchName!.Value,
            Rect(ResearchController.Instance.researchTabButton!.Node),
            Rect(ResearchController.Instance.displays[3].researchButton!.Node)));
        // Confirms that row 0 is the lemonade before its rectangle is used to judge the
        // screenshot.
        Assert.Equal("<b>Fresh Lemonade</b>", facts.Text);

        var image = Canvas.SceneScreenshot(SceneCatalog.Research);
        Assert.True(Region(image, facts.Widget).Share(Green) > 0.5f, "the lemonade's research button is not green");
        // The pizza's research costs more than the scene's money.
        Assert.True(Region(image, facts.Third).Share(Green) < 0.05f, "the pizza's unaffordable research is not grey");
        // Half the area is enough, which leaves room for pixels of other colours, such as a label,
        // inside the tab.
        Assert.True(Region(image, facts.Other).Share(Orange) > 0.5f, "the research tab does not look selected");
    }

    [Fact]
    public void The_researching_scene_shows_the_running_research_with_its_bar_and_complete_now_price()
    {
        var facts = Facts(SceneCatalog.Researching, () => new SceneFacts(
            Rect(ResearchController.Instance!.activeDisplay!.completeNowButton!.Node),
            ResearchController.Instance.activeDisplay.completeCost!.Value,
            Rect(ResearchController.Instance.activeDisplay.progressBar!.Node)));
        // The text must hold both the caption and the diamond's markup; the price itself is not
        // compared.
        Assert.Contains("Complete now!", facts.Text, StringComparison.Ordinal);
        Assert.Contains("DiamondAsset", facts.Text, StringComparison.Ordinal);

        var image = Canvas.SceneScreenshot(SceneCatalog.Researching);
        Assert.True(Region(image, facts.Widget).Share(Orange) > 0.5f, "no orange complete-now button");
        var bar = Region(image, facts.Other).Share(Green);
        // Bounded on both sides, so an empty bar and a full one both fail.
        Assert.InRange(bar, 0.05f, 0.6f);
    }

    /// <summary>
    /// A research just finished: "Complete!" beside the full bar, and where the complete-now button stood only the
    /// panel's light ground, with no emptied button frame left behind.
    /// </summary>
    [Fact]
    public void The_finished_research_scene_shows_Complete_beside_a_full_bar_and_no_empty_button()
    {
        var button = Facts(SceneCatalog.Researching, () => new SceneFacts(
            Rect(ResearchController.Instance!.activeDisplay!.completeNowButton!.Node), "", default)).Widget;
        var facts = Facts(SceneCatalog.ResearchFinished, () => new SceneFacts(
            Rect(ResearchController.Instance!.activeDisplay!.progressBar!.Node),
            ResearchController.Instance.activeDisplay.timeLeft!.Value, default));
        Assert.Equal("<b>Complete!</b>", facts.Text);

        var image = Canvas.SceneScreenshot(SceneCatalog.ResearchFinished);
        Assert.True(Region(image, facts.Widget).Share(Green) > 0.6f, "the finished research's bar is not full");
        var where = Region(image, button);
        Assert.True(where.Share(Orange) < 0.02f, "an orange complete-now button is still drawn");
        Assert.True(where.Share(p => PixelRegion.Luma(p) > 200) > 0.9f, "something is drawn where the complete-now button was");
    }

    /// <summary>
    /// The transition's franchise sign is drawn from a raster at least its size: its outlines step from dark to light
    /// within a pixel or two, where a picture stretched past its pixels smears them over several.
    /// </summary>
    [Fact]
    public void The_transition_scene_draws_the_franchise_sign_with_sharp_outlines()
    {
        var sign = Facts(SceneCatalog.FranchiseTransition, () => new SceneFacts(
            Rect(Popup.transition!.animatorCanvas!.FindChild("Sign")!.FindChild("Card")!.FindChild("Franchise")!), "", default)).Widget;
        var image = Canvas.SceneScreenshot(SceneCatalog.FranchiseTransition);
        // The middle of the picture, clear of the few per cent the sign may still be growing by.
        var middle = new RectF(sign.X + sign.Width * 0.2f, sign.Y + sign.Height * 0.2f, sign.Width * 0.6f, sign.Height * 0.6f);
        float steep = SteepEdgeShare(image, middle);
        Assert.True(steep > 0.2f, $"the sign's outlines are smeared: {steep:P0} of its edges are steep");
    }

    [Fact]
    public void The_franchise_scene_shows_200_to_receive_above_the_green_start_button()
    {
        var facts = Facts(SceneCatalog.Franchise, () => new SceneFacts(
            Rect(ScreenController.Instance!.franchisePopup!.FindChild("Content")!.FindChild("Start")!),
            Popup.reputationToReceive!.Value, default));
        // The closing bracket before 200 belongs to the check: a text ending in "1200</b>" would
        // not pass.
        Assert.EndsWith(">200</b>", facts.Text);

        var image = Canvas.SceneScreenshot(SceneCatalog.Franchise);
        Assert.True(Region(image, facts.Widget).Share(Green) > 0.5f, "no green start button");
    }

    [Fact]
    public void The_confirmation_scene_shows_a_rise_of_600_percent_over_the_dimmed_franchise_screen()
    {
        var facts = Facts(SceneCatalog.FranchiseConfirm, () => new SceneFacts(
            Rect(Popup.confirmPopup!.Node.FindChild("Panel")!.FindChild("New Franchise")!),
            Popup.confirmPopup.multiplier!.Value,
            Rect(ScreenController.Instance!.franchisePopup!.FindChild("Content")!.FindChild("Start")!)));
        Assert.Equal("<b>600%</b>", facts.Text);

        var image = Canvas.SceneScreenshot(SceneCatalog.FranchiseConfirm);
        Assert.True(Region(image, facts.Widget).Share(Green) > 0.5f, "no green New Franchise! button");
        // The start button beneath lies under the veil, below the panel.
        var below = facts.Other with { Y = FranchiseScreenBuilder.ConfirmPanel.Bottom + 20, Height = 40 };
        // Mean luma runs from 0 for black to 255 for white. The strip measured keeps the start
        // button's left edge and width but begins 20 canvas units under the confirmation panel, so
        // the panel's own pixels do not count.
        Assert.True(Region(image, below).MeanLuma() < 120, "the franchise screen is not dimmed");
    }

    [Fact]
    public void Researching_the_lemonade_and_completing_it_with_diamonds_names_it_Fresh_Lemonade_at_three_times_the_price()
    {
        // The lemonade's price while its research runs, and where the two pictures are drawn on the recipes screen.
        var price = Layout(SceneCatalog.Research, _ => ResearchController.Instance!.displays[0].PurchaseResearch(),
            () => RestaurantsManager.Instance!.recipesControllers[0].currentPrice);
        var (lemonadeIcon, burgerIcon) = Layout(SceneCatalog.Research, screens => screens.SetActiveScreen_Recipes(), () =>
        {
            var kitchen = RestaurantsManager.Instance!;
            return (Rect(((RecipeDisplay)kitchen.recipesControllers[0].display!).icon!.Node),
                Rect(((RecipeDisplay)kitchen.recipesControllers[1].display!).icon!.Node));
        });
        using var data = new TempFolder("ib-window-data-");
        using var display = VirtualDisplay.Start(withWindowManager: true);

        // The recipes screen of the scene as it opens, and after the lemonade's research.
        PngImage shotBefore;
        using (var baselineData = new TempFolder("ib-window-data-"))
        using (var baseline = GameSession.OpenScene(display, SceneCatalog.Research, baselineData))
        {
            baseline.Click("menu/recipes");
            shotBefore = baseline.ShotWhen(r => r.Screen == nameof(EScreens.RECIPES), "the recipes screen");
            baseline.Quit();
        }
        using var session = GameSession.OpenScene(display, SceneCatalog.Research, data);
        var game = session.Game;
        session.ClickUntil("research/row/0/buy", _ => game.Output.Contains("[Research] researching Fresh Lemonade", StringComparison.Ordinal),
            "the lemonade's research started");
        session.ClickUntil("research/active/complete", _ => LemonadeResearched().IsMatch(game.Output), "the lemonade's research completed");
        session.Click("menu/recipes");
        var shotAfter = session.ShotWhen(r => r.Screen == nameof(EScreens.RECIPES), "the recipes screen");
        session.Quit();

        // The lemonade's picture is another; the burger's beside it is the same.
        // The next tier adds a garnish to the same glass: a few per cent of the picture change.
        float lemonade = Canvas.Difference(shotBefore, shotAfter, lemonadeIcon);
        Assert.True(lemonade > 0.02f, $"the lemonade kept its picture ({lemonade:P1} changed)");
        Assert.True(Canvas.Difference(shotBefore, shotAfter, burgerIcon) < 0.02f, "the burger's picture changed too");

        var done = LemonadeResearched().Match(game.Output);
        Assert.True(done.Success, game.Output);
        Assert.Equal(3 * price, double.Parse(done.Groups["price"].Value, CultureInfo.InvariantCulture), 9);
        var save = ReadSave(Path.Combine(data.Path, "developer-scenes"));
        Assert.Equal(1, save.recipeTiers[0]);
        Assert.Equal(ResearchRules.noResearch, save.researchingRecipeIndex);
        // The complete-now price of nearly the whole research: a few seconds may have passed before the click.
        Assert.InRange(ResearchScenes.diamonds - save.diamonds, ResearchRules.DiamondCost(ResearchRules.timeToComplete[0]) - 1,
            ResearchRules.DiamondCost(ResearchRules.timeToComplete[0]));
    }

    [Fact]
    public void A_research_left_running_when_the_game_quits_is_five_minutes_further_on_when_it_restarts_five_minutes_later()
    {
        const string researching = "[Research] researching Fresh Lemonade";
        using var data = new TempFolder("ib-window-data-");
        File.WriteAllBytes(data.File(SaveGameFile.FileName), SaveGameCodec.Game.Encode(PlayerWithMoney()));
        using var display = VirtualDisplay.Start(withWindowManager: true);

        string firstOutput;
        using (var first = GameSession.Start(display, ["--data-dir", data.Path]))
        {
            WaitForTheSavedGame(first);
            // The menu button again each time: a dropped click must not leave the next one on the recipes screen.
            first.RepeatUntil(() =>
            {
                first.ClickUntil("menu/research", r => r.Screen == nameof(EScreens.RESEARCH) && r.Shows("research/row/0/buy"), "the research screen");
                first.Click("research/row/0/buy");
            }, _ => first.Game.Output.Contains(researching, StringComparison.Ordinal), "the lemonade's research started", attempts: 5);
            // A second of the research's game time before the quit.
            first.RunFrames(60);
            first.Quit();
            firstOutput = first.Game.Output;
        }
        var atQuit = ReadSave(data.Path);
        Assert.True(atQuit.researchingRecipeIndex == 0, firstOutput);
        Assert.InRange(atQuit.timeSpentResearching, 0.5f, 60f);

        using (var second = GameSession.Start(display, ["--data-dir", data.Path, "--clock-offset", "5m"]))
        {
            WaitForTheSavedGame(second);
            second.Quit();
        }
        var later = ReadSave(data.Path);
        Assert.Equal(0, later.researchingRecipeIndex);
        // Five minutes away, plus the seconds between the two runs and of the second run; the research takes ten.
        Assert.InRange(later.timeSpentResearching - atQuit.timeSpentResearching, 300f, 400f);
    }

    [Fact]
    public void A_franchise_from_the_4e12_scene_resets_the_kitchen_keeps_the_tier_and_a_restart_keeps_its_200_reputation()
    {
        using var data = new TempFolder("ib-window-data-");
        using var display = VirtualDisplay.Start(withWindowManager: true);
        using (var game = GameSession.OpenScene(display, SceneCatalog.Franchise, data))
        {
            game.ClickUntil("franchise/start", r => r.Shows("franchise/confirm/new-franchise"), "the confirmation opened");
            game.ClickUntil("franchise/confirm/new-franchise", r => r.Reputation == 200, "the franchise's reputation");
            game.WaitFor(r => r.ReadyOn(SceneCatalog.Franchise) && r.Shows("menu/recipes"), "the new franchise's kitchen settled");
            game.Quit();
            Assert.Contains("[Franchise] franchise 1 opened with 200 reputation and 5 money", game.Game.Output, StringComparison.Ordinal);
        }
        var scene = Path.Combine(data.Path, "developer-scenes");
        var afterFranchise = ReadSave(scene);
        Assert.Equal(200, afterFranchise.reputation);
        Assert.Equal(5, afterFranchise.money);
        Assert.All(afterFranchise.recipeLevels, level => Assert.Equal(0, level));
        Assert.Equal(FranchiseScenes.lemonadeTier, afterFranchise.recipeTiers[0]);
        Assert.Equal(1, afterFranchise.resetCounter);

        // The player's game continues from that save: a plain start, and a quit.
        File.Copy(Path.Combine(scene, SaveGameFile.FileName), data.File(SaveGameFile.FileName));
        using (var restart = GameSession.Start(display, ["--data-dir", data.Path]))
        {
            WaitForTheSavedGame(restart);
            restart.Quit();
        }
        var restarted = ReadSave(data.Path);
        Assert.Equal(200, restarted.reputation);
        Assert.Equal(FranchiseScenes.lemonadeTier, restarted.recipeTiers[0]);
    }

    /// <summary>Waits until the player's game screen is drawn and settled with the saved game pushed into it.</summary>
    private static void WaitForTheSavedGame(GameSession game) =>
        game.WaitFor(r => r.ReadyOn(SceneCatalog.IdleDev) && game.Game.Output.Contains("[Save] Populated objects with saved data", StringComparison.Ordinal),
            "the game screen with the saved game");

    /// <summary>Enter on the franchise confirmation answers it as "New Franchise!" does, in the real window.</summary>
    [Fact]
    public void Enter_on_the_franchise_confirmation_starts_the_new_franchise()
    {
        using var data = new TempFolder("ib-window-data-");
        using var display = VirtualDisplay.Start(withWindowManager: true);
        using var session = GameSession.OpenScene(display, SceneCatalog.Franchise, data);
        // As a player comes to it: from the recipes screen, by the franchise button and "Start!".
        session.ClickUntil("franchise/back", r => r.Shows("recipes/franchise"), "the recipes screen");
        session.ClickUntil("recipes/franchise", r => r.Shows("franchise/start"), "the franchise screen");
        session.ClickUntil("franchise/start", r => r.Has("franchise/confirm/new-franchise"), "the confirmation opened");
        session.WaitForAddress("franchise/confirm/new-franchise");
        session.Keys("Return");
        session.WaitFor(_ => session.Game.Output.Contains("[Franchise] franchise 1 opened", StringComparison.Ordinal), "the franchise started");
        session.Quit();
        Assert.Contains("[Franchise] franchise 1 opened with 200 reputation and 5 money", session.Game.Output, StringComparison.Ordinal);
    }

    /// <summary>
    /// A player with the money for the lemonade's research and every tutorial passed (the research menu open). Nothing
    /// is bought, so the years since the save earn nothing and no welcome-back window covers the screen.
    /// </summary>
    private static SaveGame PlayerWithMoney()
    {
        var save = new SaveGame { money = 1e12, lastAccess = new DateTime(2020, 3, 7, 12, 0, 0) };
        // One entry for each ETutorial value, so a tutorial added to the enum counts as passed
        // here too.
        save.tutorialsCleared = [.. Enumerable.Repeat(true, Enum.GetValues<ETutorial>().Length)];
        return save;
    }

    /// <summary>Opens <paramref name="scene"/> on the headless host, lets <paramref name="prepare"/> open what the test clicks, and reads it.</summary>
    private static T Layout<T>(string scene, Action<ScreenController>? prepare, Func<T> read)
    {
        using var culture = new CultureScope("en-US");
        using var game = KitchenGame.FromFolder();
        game.World.Scenes.Load(scene);
        Assert.True(game.Host.RunUntil(() => game.World.Scenes.CurrentName == scene && SaveGameManager.Instance?.objectsPopulated == true, 900));
        game.Host.RunFrames(30);
        prepare?.Invoke(ScreenController.Instance!);
        game.Host.RunFrames(10);
        return read();
    }

    /// <summary>
    /// Decodes the file with the game's own codec; if that fails, the test fails with the codec's
    /// reason as its message.
    /// </summary>
    private static SaveGame ReadSave(string folder)
    {
        var bytes = File.ReadAllBytes(Path.Combine(folder, SaveGameFile.FileName));
        Assert.True(SaveGameCodec.Game.TryDecode(bytes, out var save, out var failure), failure);
        return save!;
    }

    /// <summary>
    /// Scales by the screenshot's own size, unlike Click, which assumes the default window size.
    /// </summary>
    private static PixelRegion Region(PngImage image, RectF canvas)
    {
        var r = Canvas.InWindow(canvas, image.Width, image.Height);
        return PixelRegion.Of(image, r.X, r.Y, r.Width, r.Height);
    }

    /// <summary>Of the neighbouring pixels whose brightness differs by more than 15, the share that differ by more than 60.</summary>
    private static float SteepEdgeShare(PngImage image, RectF canvas)
    {
        var r = Canvas.InWindow(canvas, image.Width, image.Height);
        int edges = 0, steep = 0;
        for (int y = (int)r.Y; y < (int)(r.Y + r.Height); y++)
            for (int x = (int)r.X; x < (int)(r.X + r.Width) - 1; x++)
            {
                float step = Math.Abs(PixelRegion.Luma(image.Pixel(x, y)) - PixelRegion.Luma(image.Pixel(x + 1, y)));
                if (step > 15) edges++;
                if (step > 60) steep++;
            }
        Assert.True(edges > 0, "the sign's region has no edges at all");
        return steep / (float)edges;
    }

    /// <summary>
    /// Needs strong red, clearly more red than blue, and some green: (255, 165, 0) passes, while
    /// the red (200, 50, 50) fails on green.
    /// </summary>
    private static bool Orange((byte R, byte G, byte B) p) => p.R > 150 && p.R > p.B + 70 && p.G > 80;

    /// <summary>
    /// Green must lead both other channels by more than 40, so a grey such as (128, 128, 128) fails
    /// at any brightness, while (60, 180, 75) passes.
    /// </summary>
    private static bool Green((byte R, byte G, byte B) p) => p.G > p.R + 40 && p.G > p.B + 40;
}
