using IdleBrevolta.Platform.Services;

namespace IdleBrevolta.Desktop.Services;

/// <summary>Random draws from a generator seeded by the system.</summary>
public sealed class DesktopRandom : IRandomSource
{
    private readonly Random random = new();

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    /// <summary>Uniform between the bounds; float rounding may reach the upper one, never pass it.</summary>
    public float Range(float minInclusive, float maxInclusive)
    {
        if (maxInclusive <= minInclusive) return minInclusive;
        return MathF.Min(maxInclusive, minInclusive + (float)random.NextDouble() * (maxInclusive - minInclusive));
    }
}
