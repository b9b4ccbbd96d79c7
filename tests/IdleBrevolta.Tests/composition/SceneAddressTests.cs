using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Composition;

/// <summary>
/// The buttons a player taps on each screen answer to their addresses once the screen shows, whichever way its rows
/// were made: a row made while its screen was hidden builds its widgets only when first shown.
/// </summary>
public sealed class SceneAddressTests
{
    [Theory]
    [InlineData("IdleDev", EScreens.RECIPES, "recipes/row/0/buy")]
    [InlineData("Research", EScreens.RESEARCH, "research/row/0/buy")]
    [InlineData("Research", EScreens.RESEARCH, "research/row/4/buy")]
    [InlineData("UpgradesScreen", EScreens.UPGRADES, "upgrades/row/0/buy")]
    [InlineData("ShopScreen", EScreens.SHOP, "shop/row/bronze-box/buy")]
    [InlineData("Chefs", EScreens.CHEFS, "chefs/row/0/slot/0")]
    public void A_screen_shows_its_buttons_by_address(string scene, EScreens screen, string address)
    {
        using var game = KitchenGame.FromFolder(startScene: scene);
        Assert.True(game.Host.RunUntil(() => SaveGameManager.Instance?.objectsPopulated == true
            && ScreenController.Instance?.currentScreen == screen, 900), $"{scene} did not open {screen}");
        game.Host.RunFrames(10);

        Assert.True(game.World.Addresses.TryResolve(address, out _, out var rect), $"{address} is not shown on {scene}");
        Assert.True(rect.Width > 0 && rect.Height > 0);
    }
}
