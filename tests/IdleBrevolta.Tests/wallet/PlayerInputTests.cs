using System.Numerics;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.StandIns;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Input;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Wallet;

/// <summary>Taps on the restaurant floor, the S key and the back button, as the wallet handles them every frame.</summary>
public class PlayerInputTests
{
    private static readonly Vector2 onObject = new(150, 150);
    private static readonly Vector2 offObject = new(800, 1500);

    private static (CountingClickable Clickable, Node Particle) BuildFloor(EconomyHost game, string tag)
    {
        var world = game.host.World;
        var visitor = world.SceneRoot.AddChild("Visitor", new RectF(100, 100, 100, 100));
        visitor.Tag = tag;
        visitor.AddComponent<Collider2D>();
        var clickable = visitor.AddComponent<CountingClickable>();
        var particle = world.SceneRoot.AddChild("Tap effect", new RectF(0, 0, 20, 20));
        particle.SetActive(false);
        game.player.clickParticle = particle;
        game.host.Step();
        return (clickable, particle);
    }

    private static int Effects(EconomyHost game) =>
        game.host.World.SceneRoot.Children.Count(n => n.Name == "Tap effect" && n.ActiveSelf);

    [Theory]
    [InlineData("Clickable", true, 1)]
    [InlineData("Untagged", true, 0)]
    [InlineData("Clickable", false, 0)]
    public void A_tap_reaches_an_object_tagged_clickable_and_always_spawns_the_tap_effect(string tag, bool onTarget, int clicks)
    {
        using var game = new EconomyHost();
        var (clickable, _) = BuildFloor(game, tag);

        game.host.Tap(onTarget ? onObject : offObject);

        Assert.Equal(clicks, clickable.clicks);
        var effect = Assert.Single(game.host.World.SceneRoot.Children, n => n.Name == "Tap effect" && n.ActiveSelf);
        Assert.Equal(onTarget ? onObject : offObject, effect.Rect.Center);
    }

    [Fact]
    public void Every_touch_that_begins_in_a_frame_taps_and_a_frame_with_touches_ignores_the_mouse_and_keys()
    {
        using var game = new EconomyHost();
        var screens = new RecordingScreens { screen = EScreens.UPGRADES };
        StandIn.Screens = screens;
        var (clickable, _) = BuildFloor(game, "Clickable");
        var input = game.host.World.Input;

        input.AddTouch(new Touch(1, onObject, ETouchPhase.Began));
        input.AddTouch(new Touch(2, onObject, ETouchPhase.Moved));
        input.AddTouch(new Touch(3, offObject, ETouchPhase.Began));
        input.SetPointer(onObject, true);
        input.PressKey(EKey.Escape);
        game.host.Step();

        Assert.Equal(1, clickable.clicks);
        Assert.Equal(2, Effects(game));
        Assert.Empty(screens.calls);
    }

    [Fact]
    public void The_s_key_sorts_the_achievements_and_escape_runs_the_back_button()
    {
        using var game = new EconomyHost();
        var screens = new RecordingScreens { screen = EScreens.RESEARCH };
        StandIn.Screens = screens;
        var achievements = new CountingAchievements();
        StandIn.Achievements = achievements;
        game.host.Step();

        game.host.PressKey(EKey.S);
        game.host.PressKey(EKey.Escape);

        Assert.Equal(1, achievements.sorts);
        Assert.Equal(["GoToRecipes"], screens.calls);
    }

    [Theory]
    [InlineData(EScreens.RECIPES, "help", "HideHelpPopup")]
    [InlineData(EScreens.SHOP, "help", "HideHelpPopup")]
    [InlineData(EScreens.RECIPES, "", "")]
    [InlineData(null, "", "")]
    [InlineData(EScreens.CHEFS, "chef list", "HideChefListPopup")]
    [InlineData(EScreens.CHEFS, "", "GoToRecipes")]
    [InlineData(EScreens.SHOP, "loot box open", "HideLootBoxView")]
    [InlineData(EScreens.SHOP, "loot box opening", "")]
    [InlineData(EScreens.SHOP, "purchase confirmation", "HidePurchaseConfirmation")]
    [InlineData(EScreens.SHOP, "get diamonds", "HideGetDiamondsPopup")]
    [InlineData(EScreens.SHOP, "", "GoToRecipes")]
    [InlineData(EScreens.OPTIONS, "options window", "ReturnToOptionsMenu")]
    [InlineData(EScreens.OPTIONS, "", "GoToRecipes")]
    [InlineData(EScreens.FRANCHISE, "franchise confirmation", "HideFranchiseConfirmation")]
    [InlineData(EScreens.FRANCHISE, "", "GoToRecipes")]
    [InlineData(EScreens.UPGRADES, "", "GoToRecipes")]
    [InlineData(EScreens.RESEARCH, "", "GoToRecipes")]
    public void The_back_button_closes_the_innermost_layer_else_returns_to_the_recipes(EScreens? screen, string open, string expected)
    {
        using var game = new EconomyHost();
        var screens = new RecordingScreens { screen = screen, open = open };
        StandIn.Screens = screens;

        game.player.HandleBackButton();

        Assert.Equal(expected == "" ? [] : [expected], screens.calls);
    }

    private sealed class CountingAchievements : IAchievementList
    {
        public int sorts;
        public void SortAchievementDisplays() => sorts++;
    }

    private sealed class RecordingScreens : IBackButtonScreens
    {
        public EScreens? screen;
        public string open = "";
        public readonly List<string> calls = new();

        public EScreens? CurrentScreen => screen;
        public bool IsHelpPopupOpen => open == "help";
        public bool IsChefListPopupOpen => open == "chef list";
        public bool IsLootBoxViewOpen => open.StartsWith("loot box");
        public bool IsLootBoxCloseButtonShowing => open == "loot box open";
        public bool IsPurchaseConfirmationOpen => open == "purchase confirmation";
        public bool IsGetDiamondsPopupOpen => open == "get diamonds";
        public bool IsOptionsSubmenuOpen => open == "options window";
        public bool IsFranchiseConfirmationOpen => open == "franchise confirmation";
        public void HideHelpPopup() => calls.Add(nameof(HideHelpPopup));
        public void GoToRecipes() => calls.Add(nameof(GoToRecipes));
        public void HideChefListPopup() => calls.Add(nameof(HideChefListPopup));
        public void HideLootBoxView() => calls.Add(nameof(HideLootBoxView));
        public void HidePurchaseConfirmation() => calls.Add(nameof(HidePurchaseConfirmation));
        public void HideGetDiamondsPopup() => calls.Add(nameof(HideGetDiamondsPopup));
        public void ReturnToOptionsMenu() => calls.Add(nameof(ReturnToOptionsMenu));
        public void HideFranchiseConfirmation() => calls.Add(nameof(HideFranchiseConfirmation));
    }
}
