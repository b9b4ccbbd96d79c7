/*
 * Checks on a game started from the content folder that a number notation chosen through
 * OptionsController reaches the texts on screen and survives a restart. Both tests enter the
 * kitchen, set the wallet, run frames and compare the texts that Counter finds in the top bar. The
 * culture is set to en-US before the game starts, so that 1.235 is written with a point.
 */
using IdleBrevolta.Game.Formatting;
using IdleBrevolta.Game.Options;
using IdleBrevolta.Platform.UI;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Options;

/// <summary>
/// A notation picked in the options is at once the notation of the amounts on screen, without waiting for the money
/// to change: the counters, the recipe rows' prices and costs; the next start keeps it.
/// </summary>
public sealed class NumberNotationGameTests
{
    private const string coin = "<sprite=\"CoinAsset\" index=0>";

    [Theory]
    [InlineData(ENumberNotation.SCIENTIFIC, "1.235e6", "1e4")]
    [InlineData(ENumberNotation.ENGINEERING, "1.235e6", "10e3")]
    [InlineData(ENumberNotation.SHORT, "1.235 M", "10 k")]
    public void The_picked_notation_shows_on_the_counters_and_rows_at_once(ENumberNotation notation, string money, string diamonds)
    {
        using var culture = new CultureScope("en-US");
        using var game = KitchenGame.FromFolder().EnterKitchen();
        game.Wallet.SetMoney(1_234_567);
        game.Wallet.SetDiamonds(10_000);
        game.Host.RunFrames(2);

        // The wallet is not touched after this, so the counters can only change because of the
        // notation.
        OptionsController.Instance!.ChangeNotation((int)notation);
        game.Host.RunFrames(2);

        Assert.Equal(coin + money, Counter(game, "Money").Value);
        Assert.Equal("<sprite=\"DiamondAsset\" index=0>" + diamonds, Counter(game, "Diamonds").Value);
        var row = game.Row(0);
        // The expected cost is formatted after the switch, so a row still showing the earlier
        // notation's text fails.
        Assert.Equal(coin + IdleUtils.FormatDoubleToString(row.OfferedPrice), row.upgradeCost!.Value);
    }

    [Fact]
    public void The_picked_notation_is_the_notation_after_the_next_start()
    {
        using var culture = new CultureScope("en-US");
        var files = new IdleBrevolta.Platform.Headless.MemoryFileStore();
        // The store outlives this block: quitting saves into it, and the first game is disposed
        // before the second starts on the same files.
        using (var game = KitchenGame.FromFolder(files: files).EnterKitchen())
        {
            OptionsController.Instance!.ChangeNotation((int)ENumberNotation.SCIENTIFIC);
            game.World.NotifyApplicationQuit();
        }
        using var again = KitchenGame.FromFolder(files: files).EnterKitchen();
        again.Wallet.SetMoney(2500);
        again.Host.RunFrames(2);
        // Engineering notation would also write 2500 as 2.5e3, so the notation itself is checked
        // besides the text.
        Assert.Equal(ENumberNotation.SCIENTIFIC, NumberNotation.Current);
        Assert.Equal(coin + "2.5e3", Counter(again, "Money").Value);
    }

    private static Text Counter(KitchenGame game, string name) =>
        game.World.SceneRoot.FindChild("Top bar")!.FindChild(name + " pill")!.FindChild(name)!.GetComponent<Text>()!;
}
