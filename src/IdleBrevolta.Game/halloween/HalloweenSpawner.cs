using System.Collections;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Routines;

namespace IdleBrevolta.Game.Halloween;

/// <summary>
/// Sends a Halloween visitor across the kitchen every 60 to 90 seconds, never two at once. Each kind is made once from
/// its template and flies again on later spawns. Hidden with the event, it stops sending and calls its visitor back.
/// </summary>
public sealed class HalloweenSpawner : Behaviour
{
    public Node? bat, ghost, kingGhost;

    /// <summary>The layer the visitors fly in.</summary>
    public Node? floorTransform;

    public float minWaitTime = HalloweenVisitorRules.constructedMinWaitTime;
    public float maxWaitTime = HalloweenVisitorRules.constructedMaxWaitTime;
    public bool thereIsAnActiveObject;

    public HalloweenClickable? batBehaviour, ghostBehaviour, kingGhostBehaviour;
    public ICandyRewardPopup? doubleCandyPopup;

    private bool started;

    protected override void Start()
    {
        minWaitTime = HalloweenVisitorRules.minWaitTime;
        maxWaitTime = HalloweenVisitorRules.maxWaitTime;
        started = true;
        StartRoutine(SpawnLoop());
    }

    /// <summary>Shown again after the event came back: the waits start over.</summary>
    protected override void OnEnable()
    {
        if (started) StartRoutine(SpawnLoop());
    }

    protected override void OnDisable()
    {
        batBehaviour?.Hide();
        ghostBehaviour?.Hide();
        kingGhostBehaviour?.Hide();
        thereIsAnActiveObject = false;
    }

    private IEnumerator SpawnLoop()
    {
        while (true)
        {
            yield return new WaitForSeconds(HalloweenVisitorRules.NextWait(World.Services.Random, minWaitTime, maxWaitTime));
            SpawnObject();
        }
    }

    /// <summary>Sends a bat (45 %), a ghost (45 %) or the ghost king (10 %), unless a visitor still flies.</summary>
    public void SpawnObject()
    {
        if (thereIsAnActiveObject) return;
        Spawn(HalloweenVisitorRules.KindForRoll(World.Services.Random.Range(0, 100)));
    }

    /// <summary>Sends a visitor of <paramref name="kind"/>, unless one still flies.</summary>
    public void Spawn(EHalloweenVisitor kind)
    {
        if (thereIsAnActiveObject || floorTransform == null) return;
        var visitor = kind switch
        {
            EHalloweenVisitor.Bat => batBehaviour ??= Make(bat, "bat"),
            EHalloweenVisitor.Ghost => ghostBehaviour ??= Make(ghost, "ghost"),
            _ => kingGhostBehaviour ??= Make(kingGhost, "ghostking"),
        };
        if (visitor == null) return;
        thereIsAnActiveObject = true;
        visitor.Appear();
    }

    /// <summary>The visitor currently flying, if any.</summary>
    public HalloweenClickable? Flying =>
        batBehaviour is { Node.ActiveSelf: true } ? batBehaviour :
        ghostBehaviour is { Node.ActiveSelf: true } ? ghostBehaviour :
        kingGhostBehaviour is { Node.ActiveSelf: true } ? kingGhostBehaviour : null;

    private HalloweenClickable? Make(Node? template, string name)
    {
        if (template == null) return null;
        var visitor = Node.Instantiate(template, floorTransform!).GetComponent<HalloweenClickable>();
        if (visitor == null) return null;
        visitor.Node.SetActive(false);
        visitor.Node.Address = "kitchen/" + name;
        visitor.spawnerRef = this;
        visitor.doubleCandyPopup = doubleCandyPopup;
        return visitor;
    }
}
