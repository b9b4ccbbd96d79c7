using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Setup;

/// <summary>
/// What a subsystem reads of another one it must not depend on, or of one that may be absent. The reading subsystem
/// declares the seam next to the code that reads it, with the answer it gets while nothing provides it; the providing
/// subsystem's module sets it for its world through <see cref="GameSetup.Provide{T}"/>. Each world holds its own.
/// </summary>
public sealed class Seam<T>(T neutral) where T : class
{
    private readonly WorldLocal<T> provided = new();

    /// <summary>The answer while no provider is set.</summary>
    public T Neutral { get; } = neutral;

    /// <summary>The provider of the current world, else <see cref="Neutral"/>.</summary>
    public T Current => provided.Current ?? Neutral;

    public void Provide(World world, T provider) => provided.Set(world, provider);
}
