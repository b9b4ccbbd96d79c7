using IdleBrevolta.Game.Data;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Animation;
using IdleBrevolta.Platform.UI;
using static IdleBrevolta.Game.Style.SceneKit;

namespace IdleBrevolta.Game.Kitchen.Screen;

/// <summary>
/// The kitchen above the recipe list: the scrolling wall, the floor, the counter and the ten cooks, one per recipe,
/// in two staggered rows. The cooks are the children of the returned node in recipe order.
/// </summary>
internal static class KitchenView
{
    public const float Height = 560;

    /// <summary>The wall moves by this share of its width per second.</summary>
    private const float wallSpeed = 0.02f;

    private const float cookWidth = 160, cookHeight = 200;
    private const float cookSpacing = 195;
    private const float backRowLeft = 40, frontRowLeft = 137;
    private const float backRowTop = 236, frontRowTop = 344;

    /// <summary>The front row is drawn over the back row.</summary>
    private const int frontRowLayer = LayerBands.Screens + 1;

    public static Node Build(Node parent, float top)
    {
        var kitchen = parent.AddChild("Kitchen", new RectF(0, top, World.CanvasWidth, Height));
        kitchen.ClipChildren = true;

        var wall = kitchen.AddChild("Wall", new RectF(0, 0, World.CanvasWidth, 330)).AddComponent<AnimateTiles>();
        wall.picture = kitchen.World.Pictures.Get(KitchenSet, "background");
        wall.scrollSpeed = wallSpeed;
        var still = kitchen.AddComponent<KitchenBehindScreens>();
        still.wall = wall;

        var floorImage = ImageNode(kitchen, "Floor", new RectF(0, 400, World.CanvasWidth, 640), null);
        var floor = floorImage.Node.AddComponent<Floor>();
        floor.floor = floorImage;
        floor.regularFloor = kitchen.World.Pictures.Get(KitchenSet, "floor");
        floor.halloweenFloor = kitchen.World.Pictures.Get(KitchenSet, "floor_halloween");

        // The counter runs along the wall, a little flatter than drawn, so the shelves above it stay in view.
        ImageNode(kitchen, "Counter", new RectF(0, 300, World.CanvasWidth, 130), kitchen.World.Pictures.Get(KitchenSet, "counter"));

        var cooks = kitchen.AddChild("Cooks", new RectF(0, 0, World.CanvasWidth, Height));
        for (int i = 0; i < Constants.NumberOfRecipes; i++)
        {
            bool front = i % 2 == 1;
            float x = (front ? frontRowLeft : backRowLeft) + i / 2 * cookSpacing;
            var node = cooks.AddChild("Cook " + i, new RectF(x, front ? frontRowTop : backRowTop, cookWidth, cookHeight));
            if (front) node.Layer = frontRowLayer;
            var player = node.AddComponent<SequencePlayer>();
            player.FramesPerSecond = 8;
            still.cooks.Add(player);
            var cook = node.AddComponent<KitchenCook>();
            cook.player = player;
            cook.SwitchToSequence(RecipesController.numberOfStates * i);
            node.SetActive(false);
        }
        return cooks;
    }
}
