using IdleBrevolta.Game.Tutorials;
using IdleBrevolta.Game.Navigation.Scenes;
using IdleBrevolta.Game.Chefs.Scenes;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Scenes;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Input;
using IdleBrevolta.Platform.UI;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Navigation;

/// <summary>
/// Escape and Enter on every developer scene, as a player finds it: Escape closes the innermost layer, or with none
/// open goes back from any screen but the recipes; Enter presses the confirming button of the innermost popup once,
/// however often it is pressed. No open popup is left out of the back stack, so no popup ignores the keys.
/// </summary>
public sealed class SceneKeysTests
{
    public static TheoryData<string> Scenes => new(SceneCatalog.Names);

    /// <summary>
    /// The scenes whose layer may refuse the back key: the first screen's popups have no screen behind them, and the
    /// loot-box view waits while a box is still opening, or closed until it is tapped open.
    /// </summary>
    private static readonly HashSet<string> mayRefuseBack =
    [
        SceneCatalog.NoConnection, SceneCatalog.UpdateAvailable, ScreenScenes.LootBoxView,
        .. Enum.GetValues<ERarity>().Select(ChefScenes.RevealOf), .. ChefScenes.Boxes.Select(box => box.Scene),
    ];

    /// <summary>The scenes that open on a popup with a confirming button: a question, a purchase, a reward, a notice.</summary>
    private static readonly HashSet<string> confirms =
    [
        "TwoButtonPopup", "ShopConfirm", SceneCatalog.FranchiseConfirm, "SpecializationWarning", "VisitorReward",
        SceneCatalog.OfflineEarnings, SceneCatalog.OfflineEarningsNoVideo, SceneCatalog.NoConnection, SceneCatalog.UpdateAvailable,
        "MissionRenewal", "MissionRewardTimeWarp", "MissionRewardDiamonds", "MissionRewardChef", "MissionRewardReputation",
    ];

    private static KitchenGame Open(string scene)
    {
        var game = KitchenGame.FromFolder(startScene: scene);
        // A start-up scene is looked at as it opens; a scene of the game screen once its saved game is in and its state set up.
        bool startup = SceneCatalog.IsStartupScene(scene);
        Assert.True(game.Host.RunUntil(() => game.World.Scenes.CurrentName == scene &&
            (startup || ScreenController.Instance == null || SaveGameManager.Instance?.objectsPopulated == true), 900),
            $"{scene} did not open");
        game.Host.RunFrames(startup ? 10 : 60);
        return game;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Escape_closes_the_innermost_layer_or_goes_back_a_screen(string scene)
    {
        using var game = Open(scene);
        Assert.Empty(OpenPopups(game.World).Where(p => !BackStack.Contains(p)).Select(p => p.Node.Name));

        var innermost = BackStack.Innermost;
        var screens = ScreenController.Instance;
        var screen = screens?.currentScreen;
        bool refuses = (innermost as PopupWindow)?.CanCloseFromBack?.Invoke() == false;
        Assert.False(refuses && !mayRefuseBack.Contains(scene), $"{scene} refuses the back key");
        if (TutorialManager.Instance is { ThereIsAnActiveTutorial: true } lessons)
        {
            // A lesson answers the back key by going on to its next text step; a tapping step waits for its button.
            var (tutorial, step, tapping) = (lessons.currentTutorial, lessons.Current.step, lessons.AtTappingStep);
            game.Host.PressKey(EKey.Escape);
            Assert.True(lessons.ThereIsAnActiveTutorial && lessons.currentTutorial == tutorial, $"{scene} left its lesson");
            Assert.Equal(tapping ? step : step + 1, lessons.Current.step);
            return;
        }
        game.Host.PressKey(EKey.Escape);
        game.Host.RunFrames(5);

        if (innermost != null)
        {
            Assert.Equal(refuses, BackStack.Contains(innermost));
            Assert.Equal(screen, screens?.currentScreen);
        }
        else if (screen is { } from && from != EScreens.RECIPES) Assert.Equal(EScreens.RECIPES, screens!.currentScreen);
        else Assert.Equal(screen, screens?.currentScreen);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Enter_presses_the_confirming_button_of_the_innermost_popup_once(string scene)
    {
        using var game = Open(scene);
        var popup = BackStack.Innermost as PopupWindow;
        Assert.Equal(confirms.Contains(scene), popup?.ConfirmButton != null);
        if (popup?.ConfirmButton is not { } button)
        {
            int layers = BackStack.Count;
            game.Host.PressKey(EKey.Enter);
            Assert.Equal(layers, BackStack.Count);
            return;
        }

        int presses = 0;
        button.OnClick.Add(() => presses++);
        var wallet = MainCharacter.Instance;
        game.Host.PressKey(EKey.Enter);
        var afterOne = (wallet?.diamonds, wallet?.reputation, wallet?.resetCounter);
        // The update popup stays for the player's return from the store page; every other one closes on its answer.
        bool staysOpen = scene == SceneCatalog.UpdateAvailable;
        Assert.Equal(staysOpen, popup.IsOpen);

        game.Host.PressKey(EKey.Enter);
        game.Host.RunFrames(120);
        Assert.Equal(staysOpen ? 2 : 1, presses);
        // The second Enter, while the popup closes, charges and pays nothing more.
        Assert.Equal(afterOne, (wallet?.diamonds, wallet?.reputation, wallet?.resetCounter));
    }

    private static List<PopupWindow> OpenPopups(World world)
    {
        var open = new List<PopupWindow>();
        Collect(world.SceneRoot, open);
        Collect(world.PersistentRoot, open);
        return open;
    }

    private static void Collect(Node node, List<PopupWindow> open)
    {
        if (!node.ActiveInHierarchy) return;
        foreach (var component in node.Components)
            if (component is PopupWindow { IsOpen: true } popup) open.Add(popup);
        foreach (var child in node.Children) Collect(child, open);
    }
}
