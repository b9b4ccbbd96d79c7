using System.Collections;
using System.Numerics;
using IdleBrevolta.Game.Sound;
using IdleBrevolta.Game.Visitors;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Animation;

namespace IdleBrevolta.Game.Halloween;

/// <summary>
/// A bat, a ghost or the ghost king flying across the kitchen along one of its three paths for 20 seconds, drawn
/// facing its way. A tap pays 5 candy times its multiplier; a visitor worth more than one tap opens the ghost king's
/// popup instead. Hidden, it stops counting and its flight pauses.
/// </summary>
public sealed class HalloweenClickable : ClickableObject
{
    /// <summary>The frames drawn flying right, and the same frames mirrored, flying left.</summary>
    public const int rightSequence = 0, leftSequence = 1;

    /// <summary>Three start and end pairs, in the kitchen's units.</summary>
    public Vector2[] waypoints = [];

    /// <summary>The pair of this flight.</summary>
    public readonly Vector2[] waypointsInUse = new Vector2[2];

    public double multiplier = 1;

    /// <summary>Seconds of this flight so far.</summary>
    public float lifeTime;

    public HalloweenSpawner? spawnerRef;
    public ICandyRewardPopup? doubleCandyPopup;
    public string tapSound = Clips.coins;
    public Mover? mover;
    public SequencePlayer? frames;

    /// <summary>Starts a new flight: one of the three paths, from its first point, facing its way.</summary>
    public override void SetupClickable()
    {
        lifeTime = 0;
        int pair = World.Services.Random.Range(0, waypoints.Length / 2);
        waypointsInUse[0] = waypoints[2 * pair];
        waypointsInUse[1] = waypoints[2 * pair + 1];
        frames?.SetSequence(waypointsInUse[1].X >= waypointsInUse[0].X ? rightSequence : leftSequence);
        mover?.Move(waypointsInUse, HalloweenVisitorRules.flightSeconds, EEase.InOutSine);
    }

    /// <summary>Shows the visitor on a new flight.</summary>
    public void Appear()
    {
        SetupClickable();
        Node.SetActive(true);
    }

    /// <summary>Ends the flight without a tap.</summary>
    public void Hide() => Node.SetActive(false);

    protected override void OnEnable() => StartRoutine(CountLifeTime());

    public override void OnObjectClicked()
    {
        double amount = HalloweenVisitorRules.Payout(multiplier);
        if (multiplier > 1 && doubleCandyPopup != null)
        {
            doubleCandyPopup.rewardAmount = amount;
            doubleCandyPopup.ShowPopup();
        }
        else MainCharacter.Instance?.AddHalloweenCandy(amount);
        if (spawnerRef != null) spawnerRef.thereIsAnActiveObject = false;
        SoundManager.Instance?.PlaySingle(tapSound);
        Hide();
    }

    private IEnumerator CountLifeTime()
    {
        while (lifeTime < HalloweenVisitorRules.flightSeconds)
        {
            yield return null;
            lifeTime += Time.DeltaTime;
        }
        if (spawnerRef != null) spawnerRef.thereIsAnActiveObject = false;
        Hide();
    }
}
