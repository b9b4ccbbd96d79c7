using System.Collections;
using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Game.Specializations;

/// <summary>
/// The player's specializations: one <see cref="SpecializationState"/> per row of the specialization table, in table
/// order, made once the table is read. The rows themselves are never written.
/// </summary>
public sealed class SpecializationsState : IReadOnlyList<SpecializationState>
{
    private readonly List<SpecializationState> states = new();

    public int Count => states.Count;

    public SpecializationState this[int index] => states[index];

    /// <summary>Takes one state per row of <paramref name="table"/>, all at level 0; false when it has them already or the table is empty.</summary>
    public bool Setup(IReadOnlyList<Specialization> table)
    {
        if (states.Count > 0 || table.Count == 0) return false;
        foreach (var row in table) states.Add(new SpecializationState(row));
        return true;
    }

    /// <summary>The state of <paramref name="definition"/>, or null for a row not of this table.</summary>
    public SpecializationState? Of(Specialization definition)
    {
        foreach (var state in states)
            if (ReferenceEquals(state.definition, definition)) return state;
        return null;
    }

    /// <summary>The reputation every level bought has cost.</summary>
    public double ReputationInvested()
    {
        double sum = 0;
        foreach (var state in states) sum += SpecializationPrices.GetReputationInvested(state);
        return sum;
    }

    public List<SpecializationState>.Enumerator GetEnumerator() => states.GetEnumerator();

    IEnumerator<SpecializationState> IEnumerable<SpecializationState>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
