using System.Collections;
using System.Numerics;
using IdleBrevolta.Game.Chefs;
using IdleBrevolta.Game.Chefs.Screen;
using IdleBrevolta.Game.Clock;
using IdleBrevolta.Game.Composition;
using IdleBrevolta.Game.Halloween.Screen;
using IdleBrevolta.Game.Kitchen.Scenes;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Routines;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Halloween.Scenes;

/// <summary>
/// Developers' scenes of the Halloween event, each on the game screen of a new game with the clock on Halloween night:
/// a ghost flying over the kitchen, the ghost king's offer with and without a video, the event window with candy to
/// spend, and the reveal of an event chef from a Halloween box.
/// </summary>
public static class HalloweenScenes
{
    public const string HalloweenKitchen = "HalloweenKitchen";
    public const string GhostKing = "GhostKing";
    public const string GhostKingNoVideo = "GhostKingNoVideo";
    public const string EventShop = "EventShop";
    public const string HalloweenBoxReveal = "HalloweenBoxReveal";

    /// <summary>The night the scenes show.</summary>
    public static readonly DateTime HalloweenNight = new(2019, 10, 31, 20, 0, 0);

    /// <summary>The candy of the event window's scene: a box and some of the shop, not all of it.</summary>
    public const double ShopCandy = 1000;

    /// <summary>The candy of the kitchen scene: a box and the shop's "Work it Harder" after it.</summary>
    public const double KitchenCandy = 1500;

    /// <summary>Where the kitchen scene's ghost hovers, drifting slowly, in the kitchen's units: the middle of the wall.</summary>
    public static readonly Vector2[] GhostHover = [new(540, 220), new(560, 222)];

    public static readonly (string Name, Action<Node> Build)[] All =
    [
        (HalloweenKitchen, root => Build(root, EHalloweenScene.Kitchen)),
        (GhostKing, root => Build(root, EHalloweenScene.GhostKing)),
        (GhostKingNoVideo, root => Build(root, EHalloweenScene.GhostKingNoVideo)),
        (EventShop, root => Build(root, EHalloweenScene.EventShop)),
        (HalloweenBoxReveal, root => Build(root, EHalloweenScene.BoxReveal)),
    ];

    private static void Build(Node root, EHalloweenScene scene)
    {
        IdleDevScene.Build(root);
        root.AddChild("Halloween setup").AddComponent<HalloweenSetup>().scene = scene;
    }
}

/// <summary>The state a Halloween scene shows.</summary>
public enum EHalloweenScene
{
    Kitchen,
    GhostKing,
    GhostKingNoVideo,
    EventShop,
    BoxReveal,
}

/// <summary>Moves the clock into the event and puts the game screen in the scene's state.</summary>
public sealed class HalloweenSetup : DeveloperKitchenSetup
{
    /// <summary>Seconds between the steps of the box reveal, so each shows.</summary>
    public const float RevealStep = 0.3f;

    /// <summary>A little over the clock's tick, after which the floor is the event's.</summary>
    public const float FloorTick = 1.1f;

    public EHalloweenScene scene;

    protected override void SetUp()
    {
        // A clock already in the event (a start with --now in the window) is kept.
        if (HalloweenController.HalloweenEnded() && TimeManager.Instance is { } clock) clock.dateTime = HalloweenScenes.HalloweenNight;
        HalloweenController.Instance?.CheckWindow();
        StartRoutine(Stage());
    }

    private IEnumerator Stage()
    {
        // The event's objects show at once; the kitchen floor changes on the clock's next tick.
        yield return new WaitForSeconds(FloorTick);
        var root = Node.Parent!;
        var spawner = root.GetComponentInChildren<HalloweenSpawner>();
        var popup = root.GetComponentInChildren<DoubleCandyPopup>();
        var box = root.GetComponentInChildren<HalloweenLootboxDisplay>();
        switch (scene)
        {
            case EHalloweenScene.Kitchen:
                MainCharacter.Instance?.AddHalloweenCandy(HalloweenScenes.KitchenCandy);
                spawner?.Spawn(EHalloweenVisitor.Ghost);
                // Drifting slowly where the player can catch it, so the scene holds still for a look.
                spawner?.Flying?.mover?.Move(HalloweenScenes.GhostHover, HalloweenVisitorRules.flightSeconds);
                break;
            case EHalloweenScene.GhostKing:
            case EHalloweenScene.GhostKingNoVideo:
                if (popup == null) yield break;
                popup.rewardAmount = HalloweenVisitorRules.Payout(10);
                popup.UpdatePopup(videoReady: scene == EHalloweenScene.GhostKing);
                popup.popup?.Show();
                break;
            case EHalloweenScene.EventShop:
                MainCharacter.Instance?.AddHalloweenCandy(HalloweenScenes.ShopCandy);
                WindowOf(box)?.Show();
                break;
            case EHalloweenScene.BoxReveal:
                MainCharacter.Instance?.AddHalloweenCandy(HalloweenController.lootBoxPrice);
                WindowOf(box)?.Show();
                yield return new WaitForSeconds(RevealStep);
                box?.PurchaseLootBox();
                yield return new WaitForSeconds(RevealStep);
                if (LootBoxController.Instance?.view is not LootBoxView view) yield break;
                view.OpenLootBox();
                yield return new WaitForSeconds(RevealStep);
                view.portraitLayer?.GetComponentInChildren<ChefPortrait>()?.RevealChef();
                break;
        }
    }

    private static PopupWindow? WindowOf(HalloweenLootboxDisplay? box)
    {
        for (var node = box?.Node; node != null; node = node.Parent)
            if (node.GetComponent<PopupWindow>() is { } window) return window;
        return null;
    }
}
