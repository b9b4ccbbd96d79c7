using System.Numerics;

namespace IdleBrevolta.Platform.Animation;

/// <summary>How a tween repeats: once, restarting from the beginning, or back and forth.</summary>
public enum ETweenLoop { Once, Restart, PingPong }

/// <summary>
/// What a tween does to a node: scale, opacity and offset, each from a value (or the node's current value when
/// left unset) to a value, over a duration with an easing curve. A property without a target is left alone.
/// </summary>
public sealed record TweenSettings
{
    public float Duration { get; init; } = 0.25f;
    public EEase Ease { get; init; } = EEase.OutCubic;
    public ETweenLoop Loop { get; init; } = ETweenLoop.Once;
    public float? ScaleFrom { get; init; }
    public float? ScaleTo { get; init; }
    public float? AlphaFrom { get; init; }
    public float? AlphaTo { get; init; }
    public Vector2? OffsetFrom { get; init; }
    public Vector2? OffsetTo { get; init; }
}

/// <summary>A running tween on one node. A value type so that it lives inside its owner without allocating.</summary>
public struct Tween
{
    private Node? node;
    private TweenSettings? settings;
    private float elapsed;
    private float scaleFrom, alphaFrom;
    private Vector2 offsetFrom;

    public readonly bool IsPlaying => node != null;

    /// <summary>Starts the tween and applies its first state at once.</summary>
    public void Play(Node target, TweenSettings tween)
    {
        node = target;
        settings = tween;
        elapsed = 0;
        scaleFrom = tween.ScaleFrom ?? target.Scale;
        alphaFrom = tween.AlphaFrom ?? target.Alpha;
        offsetFrom = tween.OffsetFrom ?? target.Offset;
        Apply(0f);
    }

    /// <summary>Advances by <paramref name="deltaTime"/>; returns true on the frame the tween ends.</summary>
    public bool Advance(float deltaTime)
    {
        if (node == null || settings == null) return false;
        elapsed += deltaTime;
        float duration = settings.Duration;
        if (duration <= 0f || (settings.Loop == ETweenLoop.Once && elapsed >= duration))
        {
            Finish();
            return true;
        }
        float cycle = elapsed / duration;
        float t = settings.Loop switch
        {
            ETweenLoop.Restart => cycle - MathF.Floor(cycle),
            ETweenLoop.PingPong => PingPong(cycle),
            _ => cycle,
        };
        Apply(t);
        return false;
    }

    /// <summary>Jumps to the end state and stops.</summary>
    public void Finish()
    {
        if (node == null) return;
        Apply(1f);
        Stop();
    }

    /// <summary>Stops where it is.</summary>
    public void Stop()
    {
        node = null;
        settings = null;
    }

    private static float PingPong(float cycle)
    {
        float phase = cycle - 2f * MathF.Floor(cycle * 0.5f);
        return phase <= 1f ? phase : 2f - phase;
    }

    private readonly void Apply(float t)
    {
        var target = node!;
        var s = settings!;
        float k = Easing.Apply(s.Ease, t);
        if (s.ScaleTo is { } scaleTo) target.Scale = scaleFrom + (scaleTo - scaleFrom) * k;
        if (s.AlphaTo is { } alphaTo) target.Alpha = Math.Clamp(alphaFrom + (alphaTo - alphaFrom) * k, 0f, 1f);
        if (s.OffsetTo is { } offsetTo) target.Offset = offsetFrom + (offsetTo - offsetFrom) * k;
    }
}
