namespace IdleBrevolta.Game.Persistence;

/// <summary>
/// One step of pushing saved values into the game or collecting them back, standing for the manager that owns
/// those values. Registered by step name on the <see cref="SaveSteps"/>.
/// </summary>
public interface ISaveParticipant
{
    /// <summary>False while the manager behind the step does not exist; the step is then skipped.</summary>
    bool IsPresent { get; }

    /// <summary>Pushes the saved values into the manager (steps named in the push order).</summary>
    void Apply(SaveGame save) { }

    /// <summary>Copies the manager's values into the record (steps named in the collect order).</summary>
    void Collect(SaveGame save) { }
}
