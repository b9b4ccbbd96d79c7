using System.Numerics;
using IdleBrevolta.Game.Sound;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Animation;
using IdleBrevolta.Platform.Input;
using IdleBrevolta.Platform.UI;
using static IdleBrevolta.Game.Style.SceneKit;

namespace IdleBrevolta.Game.Visitors;

/// <summary>
/// Puts the visitors on the kitchen: the hidden roach and cart templates, the layer they walk on (over the cooks,
/// under the screens) and the spawner with the floor's waypoints, in the kitchen's units.
/// </summary>
public static class VisitorsBuilder
{
    /// <summary>The cooks' front row is on layer 1; the visitors come after it in the tree, so they walk in front.</summary>
    public const int VisitorLayer = LayerBands.Screens + 1;

    public static readonly Vector2 RoachSize = new(130, 96);
    public static readonly Vector2 CartSize = new(230, 170);

    /// <summary>Off the floor's left and right edges.</summary>
    public static readonly Vector2[] OutScreen = [new(-120, 455), new(-120, 515), new(1200, 460), new(1200, 520)];

    /// <summary>Spots on the strip of floor in front of the cooks.</summary>
    public static readonly Vector2[] Floor =
        [new(150, 470), new(330, 515), new(540, 455), new(760, 505), new(930, 468), new(450, 528)];

    /// <summary>The cart's road, from left to right.</summary>
    public static readonly Vector2[] CartRoad = [new(-160, 462), new(1240, 462)];

    /// <param name="kitchen">the kitchen view, whose floor the visitors cross</param>
    public static ClickableRewardsSpawner Build(Node kitchen, IRewardPopup rewardPopup)
    {
        var layer = kitchen.AddChild("Visitors", new RectF(0, 0, kitchen.Rect.Width, kitchen.Rect.Height));
        layer.Layer = VisitorLayer;
        var spawner = layer.AddComponent<ClickableRewardsSpawner>();
        spawner.floorLayer = layer;
        spawner.rewardPopup = rewardPopup;
        spawner.outScreenWaypoints.AddRange(OutScreen);
        spawner.intermediateWaypoints.AddRange(Floor);

        var roach = Template(kitchen, "Roach", RoachSize, "roach_{0}_{1}", radius: 70).AddComponent<RoachBehavior>();
        roach.tapSound = Clips.roach;
        Wire(roach, facing: true);
        spawner.roachTemplate = roach.Node;

        var cart = Template(kitchen, "Cart", CartSize, "cart_{0}_{1}", radius: 0).AddComponent<CartBehavior>();
        cart.tapSound = Clips.box;
        cart.waypoints = CartRoad;
        Wire(cart, facing: false);
        spawner.cartTemplate = cart.Node;
        return spawner;
    }

    /// <summary>A hidden visitor: its walking frames, its mover and its tappable area, tagged for taps.</summary>
    private static Node Template(Node kitchen, string name, Vector2 size, string frames, float radius)
    {
        var node = kitchen.AddChild(name + " template", new RectF(0, 0, size.X, size.Y));
        node.SetActive(false);
        node.Tag = ClickableObject.clickableTag;
        var player = node.AddComponent<SequencePlayer>();
        player.Set = KitchenSet;
        player.NamePattern = frames;
        player.FramesPerSecond = 10;
        node.AddComponent<Mover>();
        node.AddComponent<Collider2D>().Radius = radius;
        return node;
    }

    private static void Wire(FloorVisitor visitor, bool facing)
    {
        visitor.frames = visitor.Node.GetComponent<SequencePlayer>();
        visitor.mover = visitor.Node.GetComponent<Mover>();
        visitor.mover!.FaceDirection = facing;
    }
}
