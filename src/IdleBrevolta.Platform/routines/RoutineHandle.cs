/*
 * Pairs a pooled Routine record with the generation it had at start, so a handle can tell its own
 * run from a later one in the same record.
 */
namespace IdleBrevolta.Platform.Routines;

/// <summary>Refers to one started routine; stays valid (and reports not running) after the routine ends.</summary>
public readonly struct RoutineHandle : IEquatable<RoutineHandle>
{
    internal readonly Routine? Routine;
    internal readonly int Generation;

    internal RoutineHandle(Routine routine)
    {
        Routine = routine;
        Generation = routine.Generation;
    }

    /// <summary>
    /// Kill raises the generation, so a handle taken at 0 reads false once the record is at 1, even
    /// after reuse. A default handle has a null Routine and also reads false.
    /// </summary>
    public bool IsRunning => Routine != null && Routine.Generation == Generation && Routine.Alive;

    public bool Equals(RoutineHandle other) => Routine == other.Routine && Generation == other.Generation;
    public override bool Equals(object? obj) => obj is RoutineHandle h && Equals(h);
    public override int GetHashCode() => HashCode.Combine(Routine, Generation);
    public static bool operator ==(RoutineHandle a, RoutineHandle b) => a.Equals(b);
    public static bool operator !=(RoutineHandle a, RoutineHandle b) => !a.Equals(b);
}
