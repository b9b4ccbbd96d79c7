/*
 * Checks that each of the four social buttons on the options screen hands its own configured
 * address to the system service. A game is started with four distinct addresses and taken to the
 * kitchen while the test object is built. The test then taps the buttons at their on-screen
 * centres and reads what the fake system service recorded.
 */
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Options;

/// <summary>The real game's options screen opens the social pages the host started the game with.</summary>
public sealed class OptionsHostAddressesTests : IDisposable
{
    private static readonly GameOptions host = new()
    {
        FacebookUrl = "https://host.test/f", TwitterUrl = "https://host.test/t", DiscordUrl = "https://host.test/d", InstagramUrl = "https://host.test/i",
    };

    private readonly CultureScope culture = new("en-US");
    private readonly KitchenGame game = KitchenGame.FromFolder(options: host).EnterKitchen();

    public void Dispose()
    {
        game.Dispose();
        culture.Dispose();
    }

    [Fact]
    public void Each_social_button_of_the_game_screen_opens_the_hosts_page()
    {
        var screens = ScreenController.Instance!;
        screens.SetActiveScreen_Options();
        screens.SetOptionsActive();
        game.Host.RunFrames(3);
        foreach (var name in new[] { "facebook", "twitter", "discord", "instagram" })
        {
            Assert.True(game.World.Addresses.TryResolve("options/social/" + name, out _, out var rect), name);
            game.Host.Tap(rect.Center);
        }
        // The expected order is the tap order above, so swapped addresses, a dead button or a page
        // opened twice fail here.
        Assert.Equal([host.FacebookUrl, host.TwitterUrl, host.DiscordUrl, host.InstagramUrl], game.Host.Fakes.System.OpenedUrls);
    }
}
