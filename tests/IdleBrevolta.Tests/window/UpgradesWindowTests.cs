/*
 * Tests the upgrades screen by measuring screenshots and by reading the save left after clicks.
 * Layout builds the same scenes headlessly to learn where things are and which addresses to click;
 * Region turns those canvas rectangles into pixels, which the colour predicates then judge. Tests
 * of appearance need one screenshot, while tests of buying go through Play, which runs a new game
 * in its own data folder, quits it and loads its save. The tests share only the cached layout,
 * which a lock guards.
 */
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Specializations.Screen;
using IdleBrevolta.Game.Upgrades.Scenes;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Platform.Services;
using IdleBrevolta.Tests.Upgrades;

namespace IdleBrevolta.Tests.Window;

/// <summary>
/// The upgrades screen's scenes in the real desktop build: each screenshot shows its tab, and clicks with xdotool buy
/// an upgrade, buy a specialization at once, and answer the warning with Cancel or Confirm.
/// </summary>
public sealed class UpgradesWindowTests
{
    [Fact]
    public void The_upgrades_tab_shows_its_rows_with_the_cheapest_affordable_button_bright()
    {
        var layout = Layout.Read();
        var image = Canvas.SceneScreenshot(UpgradesScenes.Upgrades);

        // Ice Cubes (12) is affordable with the scene's 40; Lemon Squeezer (95) below it is not, and its button is greyed.
        float first = Region(image, layout.FirstButton).Share(BrightGreen);
        float second = Region(image, layout.SecondButton).Share(BrightGreen);
        // The two limits leave a wide gap between them, so a button must be clearly bright or
        // clearly not; a half-lit one fails either check.
        Assert.True(first > 0.4f, $"the first row's button is not bright green ({first:P0})");
        Assert.True(second < 0.1f, $"the second row's button looks affordable ({second:P0})");
        Assert.True(Region(image, layout.FirstRowText).MeanLuma() > 180, "the first row's card is not the light row");
        Assert.True(Region(image, layout.UpgradesTab).Share(Orange) > 0.5f, "the upgrades tab is not the selected one");
    }

    [Fact]
    public void A_bought_row_shows_its_check_mark_on_the_veiled_card_with_no_buy_button_under_it()
    {
        // The headless game only supplies positions, which are kept here because it is closed
        // before the desktop screenshot is taken.
        RectF open, bought, card;
        using (var game = UpgradesGame.Open(UpgradesScenes.UpgradesBought))
        {
            var rows = game.List.activeDisplays;
            // These two checks pin the row order that the indexes below rely on: row 0 is still
            // for sale, and the row just after dearestLeft is bought. If the scene's order
            // changes, the test stops here instead of at a puzzling pixel count.
            Assert.Equal(UpgradesScenes.leftToBuy, rows[0].upgrade.name);
            Assert.True(rows[UpgradesScenes.dearestLeft + 1].purchased);
            open = rows[0].purchaseButton!.Node.WorldRect;
            card = rows[UpgradesScenes.dearestLeft + 1].Node.WorldRect;
            // Where the bought row's button would be: it is not drawn, so it has no place on screen of its own.
            var button = rows[UpgradesScenes.dearestLeft + 1].purchaseButton!.Node.Rect;
            // Rect is relative to the card, so the card's corner is added: a card at x 40 with its
            // button at 750 puts the place at 790.
            bought = new RectF(card.X + button.X, card.Y + button.Y, button.Width, button.Height);
        }
        var image = Canvas.SceneScreenshot(UpgradesScenes.UpgradesBought);

        Assert.True(Region(image, Inner(open, 12)).Share(BrightGreen) > 0.4f, "the row not bought lost its buy button");
        // The check mark: a green disc in the middle of where the button was.
        float check = Region(image, Inner(bought, 12)).Share(Green);
        Assert.True(check > 0.1f, $"no check mark on the bought row ({check:P0} green at {bought})");
        // Beside the disc (794 to 886 of the row's 1000 units), the veiled card and nothing else: no grey button, no caption, no cost.
        float checkLeft = card.X + 784, checkRight = card.X + 896;
        // The strips stop ten units short of the disc on either side (784 for 794, 896 for 886),
        // so its soft edge is not counted. They also keep a few units inside the button's outline.
        // The reference colour comes from the card 12 units left of the button's place.
        float beside = MatchingCard(image, new RectF(bought.X + 4, bought.Y + 6, checkLeft - bought.X - 4, bought.Height - 12), bought.X - 12)
            + MatchingCard(image, new RectF(checkRight, bought.Y + 6, bought.Right - 4 - checkRight, bought.Height - 12), bought.X - 12);
        // The sum of two shares runs from 0 to 2, hence the halving. Each strip weighs the same
        // whatever its width, and neither can fall to 0.8 or below: 1.0 with 0.7 averages 0.85 and
        // fails.
        Assert.True(beside / 2 > 0.9f, $"the bought row shows more than its veiled card beside the check mark ({beside / 2:P0})");
    }

    /// <summary>The share of the pixels of <paramref name="canvas"/> that have the colour of the card at <paramref name="cardX"/> on their own line.</summary>
    private static float MatchingCard(PngImage image, RectF canvas, float cardX)
    {
        var region = Region(image, canvas);
        // Only the x of the converted rectangle is used; its size of 1 by 1 has no meaning here.
        int x0 = (int)Canvas.InWindow(new RectF(cardX, canvas.Y, 1, 1), image.Width, image.Height).X;
        int same = 0;
        for (int y = region.Y; y < region.Y + region.Height; y++)
        {
            // The reference is read again on every line, so a card that changes shade from top to
            // bottom still matches itself.
            var card = image.Pixel(x0, y);
            for (int x = region.X; x < region.X + region.Width; x++)
            {
                var p = image.Pixel(x, y);
                // The differences of the three channels are added up: 10 + 5 + 8 = 23 still
                // matches, 10 + 5 + 10 = 25 does not.
                if (Math.Abs(p.R - card.R) + Math.Abs(p.G - card.G) + Math.Abs(p.B - card.B) <= 24) same++;
            }
        }
        // An empty region gives 0, which fails the caller's check, rather than the NaN of dividing
        // zero by zero.
        return same / (float)Math.Max(1, region.Width * region.Height);
    }

    [Theory]
    [InlineData(UpgradesScenes.Specializations, true)]
    [InlineData(UpgradesScenes.SpecializationsLocked, false)]
    public void The_specializations_tab_is_open_after_a_franchise_and_closed_before(string scene, bool open)
    {
        var layout = Layout.Read();
        var image = Canvas.SceneScreenshot(scene);

        float orange = Region(image, layout.SpecializationsTab).Share(Orange);
        // Comparing with the flag tests both directions: the locked scene must stay at or below
        // the limit, not merely miss a check.
        Assert.Equal(open, orange > 0.5f);
        // After a franchise the first tier's grid shows its buy buttons, bright green while affordable.
        float buttons = Region(image, layout.SmallButton).Share(BrightGreen);
        Assert.Equal(open, buttons > 0.3f);
    }

    [Fact]
    public void The_warning_shows_its_light_panel_over_the_dimmed_tab()
    {
        var layout = Layout.Read();
        var image = Canvas.SceneScreenshot(UpgradesScenes.SpecializationWarning);

        Assert.True(Region(image, layout.WarningMessage).MeanLuma() > 190, "no light warning panel");
        Assert.True(Region(image, layout.Confirm).Share(BrightGreen) > 0.4f, "no green Confirm button");
        float description = Region(image, layout.Description).MeanLuma();
        // The description lies outside the panel, so its low brightness shows that the tab behind
        // was darkened and not just covered.
        Assert.True(description < 160, $"the description panel is not dimmed under the warning ({description})");
    }

    [Fact]
    public void Clicking_ice_cubes_buys_it_and_its_row_leaves_the_top()
    {
        var layout = Layout.Read();
        using var display = VirtualDisplay.Start();

        // A run without clicks gives the picture to compare with; both runs start from the same
        // scene in separate data folders.
        var (before, _) = Play(display, UpgradesScenes.Upgrades, _ => { });
        var (after, save) = Play(display, UpgradesScenes.Upgrades, game =>
        {
            // The balance is taken before the first click, since any drop below it counts as the
            // purchase.
            double money = game.Last!.Money;
            game.ClickUntil(layout.FirstBuy, r => r.Money < money, "Ice Cubes bought");
        });

        Assert.Contains(save.upgrades, u => u.name == "Ice Cubes");
        // Exactly one more than the scene starts with, so a click that went on to buy a second
        // upgrade would fail here.
        Assert.Equal(UpgradesScenes.boughtUpgrades.Length + 1, save.upgrades.Count);
        Assert.True(Canvas.Difference(before, after, layout.FirstRowText) > 0.02f, "the first row still shows the same upgrade");
    }

    [Fact]
    public void A_small_purchase_goes_through_and_the_warning_of_a_large_one_buys_only_on_confirm()
    {
        var layout = Layout.Read();
        using var display = VirtualDisplay.Start();

        // The scene starts with 100 reputation: the small purchase costs 10, the large one 25.
        void BuySmallThenAskForLarge(GameSession game)
        {
            // 100 - 10 = 90. Waiting for this first keeps the click on the large one from being
            // judged against an unfinished purchase.
            game.ClickUntil(layout.SmallBuy, r => r.Reputation == 90, "the small specialization bought");
            game.ClickUntil(layout.LargeBuy, r => r.Has(layout.ConfirmAddress), "the warning of the large one");
        }
        // Three separate runs share the same opening: one cancels the warning, one leaves it open
        // for the screenshot, and one confirms it.
        var (_, cancelled) = Play(display, UpgradesScenes.Specializations, game =>
        {
            BuySmallThenAskForLarge(game);
            game.ClickUntil(layout.CancelAddress, r => !r.Has(layout.ConfirmAddress), "the warning cancelled");
        });
        var (warned, _) = Play(display, UpgradesScenes.Specializations, BuySmallThenAskForLarge);
        var (_, confirmed) = Play(display, UpgradesScenes.Specializations, game =>
        {
            BuySmallThenAskForLarge(game);
            // 90 - 25 = 65, and the warning must also have closed, so a payment alone does not end
            // the wait.
            game.ClickUntil(layout.ConfirmAddress, r => r.Reputation == 65 && !r.Has(layout.ConfirmAddress), "the large specialization bought");
        });

        Assert.Equal(90, cancelled.reputation);
        // The levels are in the order small, large; cancelling must leave the large one at 0 as
        // well as the reputation at 90.
        Assert.Equal([1, 0], Levels(cancelled));
        Assert.True(Region(warned, layout.WarningMessage).MeanLuma() > 190, "the large purchase did not open the warning");
        Assert.Equal(65, confirmed.reputation);
        Assert.Equal([1, 1], Levels(confirmed));
    }

    /// <summary>
    /// Single throws when a name is missing or appears twice, so the save has to hold one entry for
    /// each, even at level 0.
    /// </summary>
    private static int[] Levels(SaveGame save) =>
        [save.savedSpecializations.Single(s => s.name == UpgradesScenes.smallPurchase).level,
         save.savedSpecializations.Single(s => s.name == UpgradesScenes.largePurchase).level];

    /// <summary>Opens the scene, lets <paramref name="play"/> click in it, and returns the screenshot once it settled and the game saved on quitting.</summary>
    private static (PngImage Image, SaveGame Save) Play(VirtualDisplay display, string scene, Action<GameSession> play)
    {
        using var data = new TempFolder("ib-window-data-");
        using var game = GameSession.OpenScene(display, scene, data);
        play(game);
        // Any report will do here, because play has already waited for the outcome it wanted.
        var image = game.ShotWhen(_ => true, "the last click's effect settled");
        // The save is written on quitting, so it can be read only after this, and before the
        // folder is disposed at the end of the method.
        game.Quit();
        var save = new SaveGameFile(new DiskFileStore(Path.Combine(data.Path, "developer-scenes")), new MemoryLog()).Read().Save;
        Assert.True(save != null, "the scene saved nothing on quitting:\n" + game.Game.WholeLog());
        return (image, save);
    }

    private static PixelRegion Region(PngImage image, RectF canvas)
    {
        // Canvas units are scaled to the screenshot's actual size, so the tests don't depend on
        // the window's resolution.
        var r = Canvas.InWindow(canvas, image.Width, image.Height);
        return PixelRegion.Of(image, r.X, r.Y, r.Width, r.Height);
    }

    /// <summary>
    /// Needs brightness as well as hue: (60, 200, 80) passes, while the darker (60, 150, 80) fails
    /// here but still counts as Green.
    /// </summary>
    private static bool BrightGreen((byte R, byte G, byte B) p) => p.G > 170 && p.G > p.R + 50 && p.G > p.B + 50;

    /// <summary>
    /// Has no lower limit on brightness, only a lead of 40 over the other channels, so it also
    /// finds darker greens.
    /// </summary>
    private static bool Green((byte R, byte G, byte B) p) => p.G > p.R + 40 && p.G > p.B + 40;

    /// <summary>
    /// Trims the margin from all four sides to keep borders and rounded corners out of a
    /// measurement: 100 x 60 with a margin of 12 becomes 76 x 36.
    /// </summary>
    private static RectF Inner(RectF r, float margin) => new(r.X + margin, r.Y + margin, r.Width - 2 * margin, r.Height - 2 * margin);

    /// <summary>
    /// The lead over blue rules out white and grey, and the floor on green rules out pure red:
    /// (240, 150, 40) passes, (220, 30, 30) does not.
    /// </summary>
    private static bool Orange((byte R, byte G, byte B) p) => p.R > 200 && p.R > p.B + 90 && p.G > 100;

    /// <summary>Canvas rectangles and addresses of the scenes, read from them built on the headless host.</summary>
    private sealed record Layout(RectF FirstButton, RectF SecondButton, RectF FirstRowText, RectF UpgradesTab, RectF SpecializationsTab,
        RectF SmallButton, RectF LargeButton, RectF Cancel, RectF Confirm, RectF WarningMessage, RectF Description,
        string FirstBuy, string SmallBuy, string LargeBuy, string CancelAddress, string ConfirmAddress)
    {
        private static readonly Lock gate = new();
        /// <summary>
        /// Null until the first successful read. If building the scenes throws, it stays null and
        /// the next caller tries again.
        /// </summary>
        private static Layout? read;

        public static Layout Read()
        {
            // Read once for every test of the class, which run side by side.
            lock (gate) return read ??= ReadFromGames();
        }

        /// <summary>
        /// Uses two scenes, since the rows and tabs come from the upgrades scene and the
        /// specialization buttons and warning panel from the warning scene. The first game is
        /// closed before the second opens.
        /// </summary>
        private static Layout ReadFromGames()
        {
            RectF first, second, text, upgradesTab, specializationsTab;
            string firstBuy;
            using (var game = UpgradesGame.Open(UpgradesScenes.Upgrades))
            {
                var rows = game.List.activeDisplays;
                first = rows[0].purchaseButton!.Node.WorldRect;
                firstBuy = rows[0].purchaseButton!.Node.Address!;
                second = rows[1].purchaseButton!.Node.WorldRect;
                text = rows[0].upgradeName!.Node.WorldRect;
                upgradesTab = game.Screen.upgradesTab!.Node.WorldRect;
                specializationsTab = game.Screen.specializationsTab!.Node.WorldRect;
            }
            using var warned = UpgradesGame.Open(UpgradesScenes.SpecializationWarning);
            // The game runs for a second before the panel is looked up, so its rectangles are not
            // those of the opening frame.
            warned.Game.Host.RunSeconds(1);
            var panel = warned.Warning.question!.Window.Node.FindChild("Panel")!;
            // The arguments are positional, and many neighbours share a type, so a swapped pair
            // would compile and measure the wrong place. Keep the order of the record's
            // parameters.
            return new Layout(Inner(first, 12), Inner(second, 12), text, Inner(upgradesTab, 16), Inner(specializationsTab, 16),
                Inner(warned.Display(UpgradesScenes.smallPurchase).purchaseButton!.Node.WorldRect, 8),
                Inner(warned.Display(UpgradesScenes.largePurchase).purchaseButton!.Node.WorldRect, 8),
                Inner(panel.FindChild("Cancel")!.WorldRect, 16), Inner(panel.FindChild("Confirm")!.WorldRect, 16),
                Inner(panel.FindChild("Message")!.WorldRect, 10), Inner(warned.Tab.descriptionTitle!.Node.WorldRect, 10),
                firstBuy, warned.Display(UpgradesScenes.smallPurchase).purchaseButton!.Node.Address!,
                warned.Display(UpgradesScenes.largePurchase).purchaseButton!.Node.Address!, panel.FindChild("Cancel")!.Address!,
                panel.FindChild("Confirm")!.Address!);
        }
    }
}
