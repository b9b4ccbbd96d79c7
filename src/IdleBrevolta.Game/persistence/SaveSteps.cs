namespace IdleBrevolta.Game.Persistence;

/// <summary>The participants registered under the step names of <see cref="SaveStep"/>.</summary>
public sealed class SaveSteps
{
    private static readonly HashSet<string> KnownNames =
    [
        .. SaveStep.PushOnLoad, .. SaveStep.PushFirst, .. SaveStep.PushThen, .. SaveStep.PushLast, .. SaveStep.CollectFirst, .. SaveStep.CollectThen,
    ];

    private readonly Dictionary<string, ISaveParticipant> participants = new(StringComparer.Ordinal);

    /// <summary>Registers (or replaces) the participant of a step.</summary>
    public void Register(string step, ISaveParticipant participant)
    {
        if (!KnownNames.Contains(step)) throw new ArgumentException($"'{step}' is not a saved-game step.", nameof(step));
        participants[step] = participant;
    }

    /// <summary>True when the step has a participant whose manager exists now.</summary>
    public bool IsPresent(string step) => participants.TryGetValue(step, out var p) && p.IsPresent;

    /// <summary>Pushes the record into the steps, in order, skipping those absent at this moment.</summary>
    public void Apply(SaveGame save, IReadOnlyList<string> order)
    {
        foreach (var step in order)
            if (participants.TryGetValue(step, out var p) && p.IsPresent) p.Apply(save);
    }

    /// <summary>Collects the steps into the record, in order, skipping those absent at this moment.</summary>
    public void Collect(SaveGame save, IReadOnlyList<string> order)
    {
        foreach (var step in order)
            if (participants.TryGetValue(step, out var p) && p.IsPresent) p.Collect(save);
    }
}
