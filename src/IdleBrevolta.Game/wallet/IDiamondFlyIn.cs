using System.Numerics;

namespace IdleBrevolta.Game.Wallet;

/// <summary>The diamonds that fly from where they were granted to their counter.</summary>
public interface IDiamondFlyIn
{
    /// <summary>Seconds the flight takes.</summary>
    float timeToAnimate { get; }

    /// <summary>Places the fly-in at its start point and aims it at its target.</summary>
    void Setup(Vector2 anchorPoint, Vector2 initialPosition, Vector2 target);

    /// <summary>Starts the flight.</summary>
    void Animate();
}
