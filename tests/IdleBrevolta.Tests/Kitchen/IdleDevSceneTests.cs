using System.Globalization;
using IdleBrevolta.Game.Economy.Screen;
using IdleBrevolta.Game.Scenes;
using IdleBrevolta.Tests.Economy;

namespace IdleBrevolta.Tests.Kitchen;

/// <summary>The game screen built from the real content, played through its widgets.</summary>
public class IdleDevSceneTests
{
    [Fact]
    public void Smoke()
    {
        using var culture = new CultureScope("en-US");
        using var game = KitchenGame.FromFolder().EnterKitchen();
        var row = game.Row(0);
        Assert.Equal(5, game.Wallet.money);
        game.Tap(row.upgradeButton!);
        Assert.Equal(1, game.Recipe(0).recipe.level);
    }
}
