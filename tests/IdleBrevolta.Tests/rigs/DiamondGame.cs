using IdleBrevolta.Game.AdOffers.Screen;
using IdleBrevolta.Game.Clock;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Visitors;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Tests.Rigs;

/// <summary>
/// The real game screen on the headless host, entered as a player enters it, with its reward popup and visitors,
/// and a free chest put on a plain panel; the loot boxes are a fake that counts what it opens.
/// </summary>
internal sealed class DiamondGame : IDisposable
{
    public const float Frame = 0.1f;

    public readonly KitchenGame game;
    public readonly FakeLootBoxes boxes = new();

    public DiamondGame()
    {
        game = KitchenGame.FromFolder().EnterKitchen();
        boxes.ProvideIn(game.World);
    }

    public HeadlessHost Host => game.Host;
    public World World => game.World;
    public FakeRewardedVideo Video => Host.Fakes.RewardedVideo;
    public double Diamonds => game.Wallet.diamonds;
    public SaveGame Save => SaveGameManager.Instance!.savedGame;
    public TimeManager Clock => TimeManager.Instance!;
    public ClickableRewardsSpawner Spawner => World.SceneRoot.GetComponentInChildren<ClickableRewardsSpawner>()!;
    public DiamondRewardPopup Popup => World.SceneRoot.GetComponentInChildren<DiamondRewardPopup>()!;

    /// <summary>A free chest in a 1000 x 180 area of a plain panel over the game screen.</summary>
    public AdTimedShopDisplay AddChest()
    {
        var panel = World.CreateNode("Panel", new RectF(40, 800, 1000, 180));
        panel.Layer = 300;
        return FreeChestBuilder.Build(panel);
    }

    /// <summary>The saved game as written to the device.</summary>
    public SaveGame Stored()
    {
        Assert.True(SaveGameCodec.Game.TryDecode(Host.Fakes.Files.ReadAllBytes(SaveGameFile.FileName), out var save, out var failure), failure);
        return save;
    }

    public void RunSeconds(double seconds) => Host.RunSeconds(seconds, Frame);

    /// <summary>Taps the middle of a widget as a player would, and lets the frame after it run.</summary>
    public void Tap(Behaviour widget)
    {
        Host.Tap(widget.Node.WorldRect.Center, Frame);
        Host.Step(Frame);
    }

    public void Dispose() => game.Dispose();
}
