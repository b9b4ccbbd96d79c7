/*
 * Runs the roach and the cart on the whole game through DiamondGame, which gives access to the
 * spawner, the popup and the save. Most tests call Spawn to skip the random wait, then move the
 * clock with RunSeconds. A visitor ends either by its time running out or by a tap, which counts
 * it and opens the popup. CanSpawn is false while a visitor is out or the popup is open, so a test
 * claims the reward before it brings the next one.
 */
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Game.Visitors;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Visitors;

/// <summary>The visitors on the real game screen: they come, leave by themselves, and a tap counts and rewards them once.</summary>
public sealed class VisitorSpawnTests : IDisposable
{
    private readonly DiamondGame rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Steps one frame after spawning so the visitor is set up and placed when it is returned.
    /// </summary>
    private FloorVisitor Spawn(bool roach)
    {
        rig.Spawner.Spawn(roach);
        rig.Host.Step(DiamondGame.Frame);
        return roach ? rig.Spawner.roach! : rig.Spawner.cart!;
    }

    /// <summary>
    /// The two times lie close around the moment of leaving: about 25 seconds for the roach and 18
    /// for the cart.
    /// </summary>
    [Theory]
    [InlineData(true, 24.8, 25.2)]
    [InlineData(false, 17.8, 18.2)]
    public void A_visitor_left_alone_goes_before_the_end_of_its_route_and_another_can_come(bool roach, double stillThere, double gone)
    {
        var visitor = Spawn(roach);
        rig.RunSeconds(stillThere);
        Assert.True(visitor.Node.ActiveInHierarchy);
        // Still moving just before it disappears, so it is its time that ends and not its route.
        Assert.True(visitor.mover!.IsMoving);
        Assert.False(rig.Spawner.CanSpawn);

        // Runs only the difference, 0.4 seconds, so the total since the spawn comes to the second
        // figure.
        rig.RunSeconds(gone - stillThere);
        Assert.False(visitor.Node.ActiveInHierarchy);
        Assert.True(rig.Spawner.CanSpawn);
    }

    [Fact]
    public void The_roach_keeps_its_first_route_and_each_appearance_walks_it_from_the_start()
    {
        var roach = (RoachBehavior)Spawn(true);
        var route = roach.waypoints;
        // Longer than the roach stays, so the next Spawn is a second appearance.
        rig.RunSeconds(26);
        Spawn(true);
        Assert.Same(route, roach.waypoints);
        Assert.True(roach.lifeTime < 1);
        // A frame has already passed since the spawn, so the roach may have walked a little from
        // its first point.
        Assert.InRange(System.Numerics.Vector2.Distance(route[0], roach.Node.Rect.Center), 0, 30);
    }

    [Fact]
    public void The_cart_chooses_its_direction_anew_at_each_appearance_and_drives_from_that_end()
    {
        var seen = new HashSet<bool>();
        for (int i = 0; i < 12; i++)
        {
            var cart = (CartBehavior)Spawn(false);
            seen.Add(cart.mirrored);
            // A mirrored cart starts from the second waypoint and drives towards the first.
            var start = cart.waypoints[cart.mirrored ? 1 : 0];
            Assert.InRange(System.Numerics.Vector2.Distance(start, cart.Node.Rect.Center), 0, 120);
            Assert.Equal(cart.mirrored ? CartBehavior.leftSequence : CartBehavior.rightSequence, cart.frames!.Sequence);
            // Outlasts the cart's 18 seconds, so the next turn of the loop finds the floor free.
            rig.RunSeconds(18.5);
        }
        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void A_tap_counts_the_visitor_opens_the_popup_and_no_visitor_comes_while_it_is_open()
    {
        int clicked = 0;
        ClickableRewardsSpawner.ObjectClicked.Subscribe(() => clicked++);
        var roach = Spawn(true);
        roach.OnObjectClicked();

        Assert.Equal(1, rig.Save.roachesKilled);
        Assert.Equal(1, clicked);
        Assert.True(rig.Popup.IsOpen);
        Assert.False(roach.Node.ActiveInHierarchy);
        Assert.False(rig.Spawner.CanSpawn);
        // Asks for a visitor while the popup is open: the roach must stay hidden and no cart may
        // be created.
        rig.Spawner.SpawnObject();
        Assert.False(roach.Node.ActiveInHierarchy);
        Assert.Null(rig.Spawner.cart);

        rig.Popup.ClaimReward();
        Assert.True(rig.Spawner.CanSpawn);
    }

    [Fact]
    public void The_spawn_loop_brings_a_visitor_after_two_to_five_minutes()
    {
        rig.RunSeconds(119);
        Assert.Equal((120f, 300f), (rig.Spawner.minWaitTime, rig.Spawner.maxWaitTime));
        Assert.True(rig.Spawner.roach == null && rig.Spawner.cart == null);
        // 119 and 182 make 301 seconds, just past the longest wait of 300, so a visitor must have
        // come by now. The first 119 end just short of the shortest wait, 120.
        rig.RunSeconds(182);
        Assert.False(rig.Spawner.roach == null && rig.Spawner.cart == null);
    }

    [Fact]
    public void A_player_tap_reaches_the_roach_but_a_tap_on_a_button_above_it_does_not()
    {
        var roach = Spawn(true);
        // Holds the roach still so that it is where the tap lands.
        roach.mover!.Pause();
        rig.Tap(roach);
        Assert.Equal(1, rig.Save.roachesKilled);
        rig.Popup.ClaimReward();
        rig.RunSeconds(2);

        // The roach put right under the buy-amount button, which is drawn over the kitchen.
        var button = rig.World.SceneRoot.GetComponentInChildren<Game.Kitchen.Screen.MultipleLevelButton>()!.button!;
        Spawn(true);
        roach.mover.Pause();
        // Brings the button's centre into the coordinates of the roach's parent. The next line
        // takes off half the roach's size, because a rect is placed by its corner: a centre at 200
        // and a width of 40 give X = 180.
        var target = button.Node.WorldRect.Center - roach.Node.Parent!.WorldRect.Position;
        roach.Node.Rect = roach.Node.Rect with { X = target.X - roach.Node.Rect.Width / 2, Y = target.Y - roach.Node.Rect.Height / 2 };
        rig.Host.Step(DiamondGame.Frame);
        // Proves the roach really lies under that point. Without this the unchanged count below
        // could merely mean the tap missed it.
        Assert.True(IdleBrevolta.Platform.Input.Physics2D.HitTest(rig.World, button.Node.WorldRect.Center) is { } hit && hit.Node == roach.Node);
        rig.Tap(button);
        Assert.Equal(1, rig.Save.roachesKilled);
        Assert.False(rig.Popup.IsOpen);
    }

    [Fact]
    public void The_taps_are_counted_in_the_saved_game()
    {
        Spawn(true).OnObjectClicked();
        rig.Popup.ClaimReward();
        rig.RunSeconds(2);
        Spawn(false).OnObjectClicked();
        Game.Persistence.SaveGameManager.Instance!.Save();

        var stored = rig.Stored();
        // Read back from the stored save and not from the live objects, so the counts must have
        // been written. Only the roach's reward was claimed before saving.
        Assert.Equal(1, stored.roachesKilled);
        Assert.Equal(1, stored.cartsStopped);
        Assert.Equal(5, stored.diamonds);
    }
}
