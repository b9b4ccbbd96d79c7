using System.Collections;
using System.Numerics;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Routines;

namespace IdleBrevolta.Game.Visitors;

/// <summary>
/// Sends a visitor across the kitchen floor every two to five minutes: a cockroach or a food cart, never two at once,
/// and none while the reward popup of the last one is still open, so every reward belongs to one tap.
/// </summary>
public sealed class ClickableRewardsSpawner : Behaviour
{
    /// <summary>A visitor was shown; the one of the other kind is null.</summary>
    public static readonly GameEvent<(CartBehavior? cart, RoachBehavior? roach)> SpawnedClickableObject =
        GameEvent<(CartBehavior? cart, RoachBehavior? roach)>.PerWorld();

    /// <summary>A visitor was tapped.</summary>
    public static readonly GameEvent ObjectClicked = GameEvent.PerWorld();

    public Node? roachTemplate;
    public Node? cartTemplate;

    /// <summary>The floor the visitors walk on.</summary>
    public Node? floorLayer;

    public IRewardPopup? rewardPopup;

    /// <summary>Points off the floor's edges, where the roach comes from and goes to.</summary>
    public List<Vector2> outScreenWaypoints = new();

    /// <summary>Points on the floor that the roach crosses.</summary>
    public List<Vector2> intermediateWaypoints = new();

    /// <summary>The shortest and longest wait between two visitors, in seconds; set on the first frame.</summary>
    public float minWaitTime;
    public float maxWaitTime;

    public bool thereIsAnActiveObject;
    public RoachBehavior? roach;
    public CartBehavior? cart;

    protected override void Start()
    {
        minWaitTime = VisitorTimings.minWaitTime;
        maxWaitTime = VisitorTimings.maxWaitTime;
        StartRoutine(SpawnLoop());
    }

    private IEnumerator SpawnLoop()
    {
        while (true)
        {
            yield return new WaitForSeconds(VisitorTimings.NextWait(World.Services.Random, minWaitTime, maxWaitTime));
            SpawnObject();
        }
    }

    /// <summary>Shows a roach or a cart, unless a visitor or its reward is still on screen.</summary>
    public void SpawnObject()
    {
        if (!CanSpawn) return;
        Spawn(VisitorTimings.NextIsRoach(World.Services.Random));
    }

    /// <summary>False while a visitor walks or its reward popup is open.</summary>
    public bool CanSpawn => !thereIsAnActiveObject && rewardPopup?.IsOpen != true && floorLayer != null;

    /// <summary>Shows a visitor of the given kind, creating it the first time; the roach keeps its first route.</summary>
    public void Spawn(bool asRoach)
    {
        if (!CanSpawn) return;
        thereIsAnActiveObject = true;
        if (asRoach)
        {
            if (roach == null && roachTemplate != null)
            {
                roach = Node.Instantiate(roachTemplate, floorLayer!).GetComponent<RoachBehavior>()!;
                roach.Node.Address = "kitchen/roach";
                roach.spawner = this;
                roach.waypoints = GetRoachWaypoints();
            }
            else roach?.Show();
            SpawnedClickableObject.Raise((null, roach));
        }
        else
        {
            if (cart == null && cartTemplate != null)
            {
                cart = Node.Instantiate(cartTemplate, floorLayer!).GetComponent<CartBehavior>()!;
                cart.Node.Address = "kitchen/cart";
                cart.spawner = this;
            }
            else cart?.Show();
            SpawnedClickableObject.Raise((cart, null));
        }
    }

    public Vector2[] GetRoachWaypoints() => VisitorTimings.RoachRoute(World.Services.Random, outScreenWaypoints, intermediateWaypoints);

    public void CallObjectClicked() => ObjectClicked.Raise();

    public void ShowPopup() => rewardPopup?.UpdatePopup();
}
