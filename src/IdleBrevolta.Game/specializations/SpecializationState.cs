using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Game.Specializations;

/// <summary>The player's level of one specialization; the table row it belongs to stays as it was read.</summary>
public sealed class SpecializationState(Specialization definition)
{
    public readonly Specialization definition = definition;

    /// <summary>The levels bought; a new game starts at the row's level.</summary>
    public int level = definition.level;

    /// <summary>A state of the same row at the same level, for trying a purchase without making it.</summary>
    public SpecializationState Copy() => new(definition) { level = level };
}
