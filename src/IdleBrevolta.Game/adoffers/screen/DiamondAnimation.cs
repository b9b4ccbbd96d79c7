using System.Numerics;
using IdleBrevolta.Game.Sound;
using IdleBrevolta.Game.Wallet;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.AdOffers.Screen;

/// <summary>
/// The diamond that flies from where diamonds were granted to their counter, with its sound, on a curve bent towards
/// the anchor; each frame it goes a little faster than the one before, and it removes itself when it arrives.
/// </summary>
public sealed class DiamondAnimation : BezierQuadraticCurve, IDiamondFlyIn
{
    /// <summary>What each frame adds to the speed-up.</summary>
    public const float acceleration = 0.1f;

    public Vector2 anchorPoint;
    public Vector2 target;
    public Vector2 start;
    public float time;
    public float multiplier;
    public bool animate;
    public string sound = Clips.diamonds;

    /// <summary>Seconds the flight would take at its starting pace.</summary>
    public float timeToAnimate { get; set; } = 1f;

    /// <summary>The centre of the diamond, in canvas units.</summary>
    public Vector2 Position
    {
        get => Node.Rect.Center;
        private set
        {
            Node.Rect = Node.Rect with { X = value.X - Node.Rect.Width / 2, Y = value.Y - Node.Rect.Height / 2 };
        }
    }

    public void Setup(Vector2 anchor, Vector2 initialPosition, Vector2 flyTarget)
    {
        anchorPoint = anchor;
        target = flyTarget;
        Position = initialPosition;
    }

    public void Animate() => StartAnimation();

    public void StartAnimation()
    {
        start = Position;
        animate = true;
    }

    protected override void Start() => SoundManager.Instance?.PlaySingleOnSecondary(sound);

    protected override void Update()
    {
        if (time >= timeToAnimate || !animate)
        {
            Node.Destroy();
            return;
        }
        var point = GetBQCPoint(time / timeToAnimate, new Vector3(start, 0), new Vector3(anchorPoint, 0), new Vector3(target, 0));
        Position = new Vector2(point.X, point.Y);
        time += Time.DeltaTime * (multiplier + 1f);
        multiplier += acceleration;
    }
}
