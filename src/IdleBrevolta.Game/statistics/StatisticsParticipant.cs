using IdleBrevolta.Game.Persistence;

namespace IdleBrevolta.Game.Statistics;

/// <summary>The income history and the play totals, kept by the recorder.</summary>
public sealed class StatisticsParticipant : ISaveParticipant
{
    public bool IsPresent => StatisticsRecorder.Instance != null;

    public void Apply(SaveGame save) => StatisticsRecorder.Instance!.Load(save);

    public void Collect(SaveGame save) => StatisticsRecorder.Instance!.Store(save);
}
