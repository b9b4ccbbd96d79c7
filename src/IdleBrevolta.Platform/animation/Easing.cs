/*
 * Turns linear progress into eased progress through one stateless function, with the curve picked
 * by enum value. Tween and Mover call it as they advance and use the result to blend from start to
 * end.
 */
namespace IdleBrevolta.Platform.Animation;

/// <summary>Easing curves for tweens and movement.</summary>
public enum EEase
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    OutCubic,
    InOutCubic,
    InOutSine,
    OutSine,
    InBack,
    OutBack,
}

public static class Easing
{
    private const float BackOvershoot = 1.70158f;

    /// <summary>Maps progress <paramref name="t"/> in 0..1 along the curve; 0 gives 0 and 1 gives 1 for every curve.</summary>
    public static float Apply(EEase ease, float t)
    {
        // Progress outside 0..1 holds at the curve's ends. The result itself is not clamped, and
        // the Back curves do leave that range.
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case EEase.InQuad: return t * t;
            case EEase.OutQuad: return 1f - (1f - t) * (1f - t);
            // Both halves give 0.5 at t = 0.5, so the curve has no jump where they meet.
            case EEase.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
            case EEase.OutCubic:
            {
                float u = 1f - t;
                return 1f - u * u * u;
            }
            case EEase.InOutCubic:
            {
                if (t < 0.5f) return 4f * t * t * t;
                float u = 1f - t;
                return 1f - 4f * u * u * u;
            }
            case EEase.InOutSine: return 0.5f - 0.5f * MathF.Cos(MathF.PI * t);
            case EEase.OutSine: return MathF.Sin(MathF.PI * 0.5f * t);
            // Dips below zero before rising: t = 0.5 gives 0.25 * (1.35079 - 1.70158), about
            // -0.088. OutBack mirrors this and gives about 1.088 there.
            case EEase.InBack: return t * t * ((BackOvershoot + 1f) * t - BackOvershoot);
            case EEase.OutBack:
            {
                float u = t - 1f;
                return 1f + u * u * ((BackOvershoot + 1f) * u + BackOvershoot);
            }
            // Linear has no case of its own and lands here.
            default: return t;
        }
    }
}
