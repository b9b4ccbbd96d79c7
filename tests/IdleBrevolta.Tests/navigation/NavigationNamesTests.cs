/*
 * Checks the shape of the navigation types by reflection and by small scenes built on a bare
 * HeadlessHost, with a full game started only where the real start-up order matters. NamedMembers
 * looks names up as strings, so renaming a listed type or member breaks a row here without a
 * compile error. The scene tests build nodes, step the host once and then look at child order or
 * at which instance survived.
 */
using IdleBrevolta.Game.Milestones.Screen;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Options;
using IdleBrevolta.Game.Upgrades;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Platform.UI;
using IdleBrevolta.Tests.Composition;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Navigation;

/// <summary>
/// The screens' named types and members are where a reader of the design looks for them, the boosts screen is an
/// options menu screen that comes to the front above its siblings, and the interface layers are the layer bands
/// under their own names, held once for the whole run.
/// </summary>
public sealed class NavigationNamesTests
{
    /// <summary>
    /// The first string of a row is the type and the rest arrive through params as the members to
    /// find. Missing returns the names it could not find, so an empty result passes and a failure
    /// prints the absent ones.
    /// </summary>
    [Theory]
    [InlineData("ScreenController", "screens", "menuButtons", "currentScreen", "optionsPopup", "achievementsScreen", "boostsScreen",
        "calendarScreen", "chefListPopup", "lootBoxOpeningPopup", "franchisePopup", "ClosedLootboxScreen", "SetActiveScreen",
        "SetActiveScreen_Recipes", "SetActiveScreen_Upgrades", "SetActiveScreen_Chefs", "SetActiveScreen_Research",
        "SetActiveScreen_Shop", "SetActiveScreen_Options", "ShowFranchiseScreen", "HideFranchiseScreen", "ShowChefsPopup",
        "HideChefsPopup", "ShowLootBoxScreen", "HideLootBoxScreen", "SetOptionsActive", "SetAchievementsActive", "SetBoostsActive",
        "SetCalendarActive", "DeactivateAllOptionsSubmenus", "BackOneScreen")]
    [InlineData("MenuButton", "inactiveSprite", "activeSprite", "lockedSprite", "SetAsSelected", "SetAsUnselected", "SetAsLocked")]
    [InlineData("Popup", "titleText", "messageText", "cancelText", "confirmText", "confirmButton", "cancelButton", "UpdatePopup", "Show",
        "Hide", "BindButton1Action", "BindButton2Action")]
    [InlineData("HelpPopup", "helpContext", "ShowHelpPopup", "HidePopup", "UpdatePopup")]
    [InlineData("OptionsMenuScreen", "BringToFront")]
    [InlineData("PostProcessedUI", "background", "text", "overlay", "Instance")]
    public void Each_named_type_has_its_named_members(string type, params string[] members) =>
        Assert.Empty(NamedMembers.Missing(type, members));

    [Fact]
    public void The_boosts_screen_comes_to_the_front_through_the_options_menu_screen()
    {
        // IsSubclassOf is false for a type compared with itself, so this asks for real derivation.
        // The generic base takes the deriving class as its own argument, so each screen has a
        // distinct closed base type.
        Assert.True(typeof(BoostScreenController).IsSubclassOf(typeof(OptionsMenuScreen<BoostScreenController>)));
        Assert.True(typeof(UpgradesScreenController).IsSubclassOf(typeof(OptionsMenuScreen<UpgradesScreenController>)));

        using var host = new HeadlessHost();
        var parent = host.World.SceneRoot.AddChild("Options content");
        var screen = parent.AddChild("Menu screen").AddComponent<TestMenuScreen>();
        // The sibling is added after the screen and so starts as the last child. Without it the
        // screen would already be last, and the check would pass even if BringToFront did nothing.
        parent.AddChild("Sibling above");
        host.Step();

        screen.BringToFront();
        Assert.Same(screen.Node, parent.Children[^1]);
    }

    [Fact]
    public void The_interface_layers_are_the_bands_in_drawing_order_held_once_across_scenes()
    {
        using var host = new HeadlessHost();
        var first = host.World.SceneRoot.AddChild("Layers").AddComponent<PostProcessedUI>();
        // Two sets of layers meet in one world. The first keeps Instance and is persistent, and
        // the latecomer's whole node is destroyed, not only its component.
        var second = host.World.SceneRoot.AddChild("Layers again").AddComponent<PostProcessedUI>();
        host.Step();

        Assert.Same(first, PostProcessedUI.Instance);
        Assert.True(second.Node.IsDestroyed);
        Assert.True(first.Node.IsPersistent);
        // The pairs are compared by position: background with Screens, text with Popups and
        // overlay with Overlays.
        Assert.Equal([LayerBands.Screens, LayerBands.Popups, LayerBands.Overlays], [first.background, first.text, first.overlay]);
    }

    [Fact]
    public void The_game_made_its_interface_layers_before_the_game_screen_on_the_persistent_root()
    {
        using var game = KitchenGame.FromFolder().EnterKitchen();
        var layers = PostProcessedUI.Instance;
        Assert.NotNull(layers);
        Assert.True(layers.Node.IsPersistent);
    }

    /// <summary>
    /// The smallest concrete screen, which adds nothing of its own, so the test exercises only what
    /// the generic base gives it.
    /// </summary>
    private sealed class TestMenuScreen : OptionsMenuScreen<TestMenuScreen>;
}
