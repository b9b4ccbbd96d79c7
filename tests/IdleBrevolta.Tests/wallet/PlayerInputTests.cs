/*
 * These tests feed touches, pointer taps and keys to a headless world and check what the wallet
 * passes on to the floor, the achievement list or the back stack. Input is queued on the host and
 * takes effect when a frame is stepped. BuildFloor prepares a visitor and a tap-effect template
 * for the tap tests. The back-button tests replace BackStack.Fallback with a counter before a key
 * is pressed, so a return to the recipes screen shows up as a number.
 */
using System.Numerics;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Offline.Screen;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Input;
using IdleBrevolta.Platform.UI;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Wallet;

/// <summary>Taps on the restaurant floor, the S key and the back button, as the wallet handles them every frame.</summary>
public class PlayerInputTests
{
    /// <summary>
    /// The centre of the visitor that BuildFloor places, whose square spans 100 to 200 on both
    /// axes; offObject lies well outside it.
    /// </summary>
    private static readonly Vector2 onObject = new(150, 150);
    private static readonly Vector2 offObject = new(800, 1500);

    /// <summary>
    /// Puts a visitor with a collider and the given tag on the floor and hands the player an
    /// inactive tap-effect template. The closing step gives the new nodes a frame before a test
    /// taps.
    /// </summary>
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

    /// <summary>
    /// Spawned effects share the template's name, so the active state is what tells them apart from
    /// the inactive template.
    /// </summary>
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
        // The effect is centred on the tap even when nothing was hit.
        Assert.Equal(onTarget ? onObject : offObject, effect.Rect.Center);
    }

    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    public void A_press_on_a_button_or_an_open_popups_veil_never_reaches_the_visitor_beneath(bool popupOpen, bool buttonOver, int clicks)
    {
        using var game = new EconomyHost();
        var (clickable, _) = BuildFloor(game, "Clickable");
        var world = game.host.World;
        // The popup exists in all cases and is merely shown or hidden, so the cases differ in
        // whether it is open and not in what the scene contains.
        var popup = PopupWindow.Create(world.SceneRoot, "Popup", 5);
        if (popupOpen) popup.Show();
        else popup.Node.SetActive(false);
        int buttonClicks = 0;
        if (buttonOver)
        {
            // The button spans 120 to 180 on both axes and so covers the tap at 150, in front of
            // the visitor.
            var button = world.SceneRoot.AddChild("Button", new RectF(120, 120, 60, 60)).AddComponent<Button>();
            button.OnClick.Add(() => buttonClicks++);
        }
        game.host.Step();

        game.host.Tap(onObject);

        Assert.Equal(clicks, clickable.clicks);
        // The button must receive the press that the visitor misses; otherwise a lost tap would
        // pass as a blocked one.
        Assert.Equal(buttonOver ? 1 : 0, buttonClicks);
    }

    [Fact]
    public void Every_touch_that_begins_in_a_frame_taps_and_a_frame_with_touches_ignores_the_mouse_and_keys()
    {
        using var game = new EconomyHost();
        int returns = 0;
        BackStack.Fallback = () => returns++;
        var (clickable, _) = BuildFloor(game, "Clickable");
        var input = game.host.World.Input;

        // Of three touches two begin, giving two effects, and one of those is on the visitor,
        // giving one click. The moving touch is also on the visitor and must not count.
        input.AddTouch(new Touch(1, onObject, ETouchPhase.Began));
        input.AddTouch(new Touch(2, onObject, ETouchPhase.Moved));
        input.AddTouch(new Touch(3, offObject, ETouchPhase.Began));
        // Pressed in the same frame as the touches: a handled pointer would add a third effect,
        // and a handled Escape would raise the return count.
        input.SetPointer(onObject, true);
        input.PressKey(EKey.Escape);
        game.host.Step();

        Assert.Equal(1, clickable.clicks);
        Assert.Equal(2, Effects(game));
        Assert.Equal(0, returns);
    }

    [Fact]
    public void The_s_key_sorts_the_achievements_and_escape_runs_the_back_button()
    {
        using var game = new EconomyHost();
        int returns = 0;
        BackStack.Fallback = () => returns++;
        var achievements = new CountingAchievements();
        MainCharacter.Achievements.Provide(game.host.World, achievements);
        game.host.Step();

        game.host.PressKey(EKey.S);
        game.host.PressKey(EKey.Escape);

        Assert.Equal(1, achievements.sorts);
        Assert.Equal(1, returns);
    }

    /// <summary>
    /// The windows open, outermost first: "popup" closes, "opening" refuses (a loot box still opening), "closing" has
    /// started to close. The back key closes the innermost open one, else returns to the recipes screen.
    /// </summary>
    [Theory]
    [InlineData("", "", true)]
    [InlineData("popup", "", false)]
    [InlineData("popup popup", "popup", false)]
    [InlineData("popup opening", "popup opening", false)]
    [InlineData("opening popup", "opening", false)]
    [InlineData("popup closing", "", false)]
    [InlineData("closing", "", true)]
    public void The_back_button_closes_the_innermost_layer_else_returns_to_the_recipes(string open, string stillOpen, bool returned)
    {
        using var game = new EconomyHost();
        int returns = 0;
        BackStack.Fallback = () => returns++;
        var windows = new List<PopupWindow>();
        foreach (var kind in open.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // The rising order value puts each later window in front, so the last word of the case
            // is the innermost layer.
            var window = PopupWindow.Create(game.host.World.SceneRoot, kind, 100 + windows.Count);
            window.Show();
            // A refusing window still uses up the key: nothing behind it closes and the fallback
            // does not run.
            if (kind == "opening") window.CanCloseFromBack = () => false;
            // Shown and then hidden, so it no longer counts as open and the key goes to the next
            // layer out.
            if (kind == "closing") window.Hide();
            windows.Add(window);
        }

        game.host.PressKey(EKey.Escape);

        // Lists the names of the windows still open in opening order; with "popup popup" one name
        // is left.
        Assert.Equal(stillOpen, string.Join(" ", windows.Where(w => w.IsOpen).Select(w => w.Node.Name)));
        Assert.Equal(returned ? 1 : 0, returns);
    }

    /// <summary>The offline earnings are the innermost layer: the back button collects them and closes the window, not the screen.</summary>
    [Fact]
    public void The_back_button_collects_the_offline_earnings_before_it_leaves_a_screen()
    {
        using var game = new EconomyHost();
        int returns = 0;
        BackStack.Fallback = () => returns++;
        var window = OfflineEarningsWindowBuilder.Build(game.host.World.SceneRoot);
        window.Open();

        game.host.PressKey(EKey.Escape);
        Assert.False(window.IsOpen);
        Assert.Equal(0, returns);

        // With the window gone no layer is left, so the second press reaches the fallback.
        game.host.PressKey(EKey.Escape);
        Assert.Equal(1, returns);
    }

    /// <summary>
    /// Stands in for the real list and counts sort requests; the other members only satisfy the
    /// interface.
    /// </summary>
    private sealed class CountingAchievements : IAchievementList
    {
        public int sorts;
        public void SortAchievementDisplays() => sorts++;
        public double GetAmountUnlocked() => 0;
        public GameEvent Unlocked { get; } = GameEvent.PerWorld();
    }
}
