using IdleBrevolta.Game.Specializations;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Kitchen;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Specializations.Screen;
using IdleBrevolta.Game.Upgrades;
using IdleBrevolta.Game.Upgrades.Screen;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Input;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Upgrades;

/// <summary>The real game on the headless host, opened on one of the scenes of the upgrades screen once it has set itself up.</summary>
internal sealed class UpgradesGame : IDisposable
{
    private readonly KitchenGame game;

    private UpgradesGame(KitchenGame game) => this.game = game;

    /// <summary>Opens <paramref name="scene"/> on a new game and runs until the scene has opened its screen.</summary>
    public static UpgradesGame Open(string scene)
    {
        var game = KitchenGame.FromFolder(startScene: scene);
        Assert.True(game.Host.RunUntil(() => game.World.Scenes.CurrentName == scene && SaveGameManager.Instance?.objectsPopulated == true
            && ScreenController.Instance?.currentScreen == EScreens.UPGRADES, 900),
            "The scene did not open the upgrades screen. Log:\n" + string.Join('\n', game.Host.Fakes.Log.Lines));
        game.Host.RunFrames(5);
        return new UpgradesGame(game);
    }

    public KitchenGame Game => game;
    public UpgradesScreenController Upgrades => UpgradesScreenController.Instance!;
    public MainCharacter Wallet => MainCharacter.Instance!;
    public UpgradesScreen Screen => ScreenController.Instance!.screens[(int)EScreens.UPGRADES].GetComponentInChildren<UpgradesScreen>()!;
    public UpgradeList List => Screen.list!;
    public SpecializationsTab Tab => Screen.specializationsPanel!.GetComponent<SpecializationsTab>()!;
    public SpecializationWarning Warning => Tab.warning!;

    public UpgradeDisplay Row(string name) => List.displays.Single(row => row.upgrade.name == name);
    public SpecializationDisplay Display(string name) => Tab.repShopDisplays.Single(display => display.Specialization?.name == name);
    public SpecializationState Specialization(string name) => Upgrades.specializationsState.Single(s => s.definition.name == name);
    public RecipesController Recipe(int index) => RestaurantsManager.Instance!.recipesControllers[index];

    public int PurchaseEvents => game.Host.Fakes.SocialEvents.Events.Count(e => e.Name == "Upgrade Purchased");

    /// <summary>Taps a widget as a player does, then lets a frame pass.</summary>
    public void Tap(Behaviour widget)
    {
        game.Tap(widget);
        game.Host.RunFrames(2);
    }

    /// <summary>Taps a point of the canvas, as on the veil around a popup.</summary>
    public void TapAt(float x, float y)
    {
        game.Host.Tap(new System.Numerics.Vector2(x, y));
        game.Host.RunFrames(2);
    }

    public void Escape()
    {
        game.Host.PressKey(EKey.Escape);
        game.Host.RunFrames(2);
    }

    /// <summary>Runs past the popups' closing animation.</summary>
    public void Settle() => game.Host.RunSeconds(0.7);

    public void Dispose() => game.Dispose();
}
