using IdleBrevolta.Game.Persistence;

namespace IdleBrevolta.Game.Analytics;

/// <summary>The count of rewarded videos watched, kept by the analytics controller.</summary>
public sealed class AnalyticsParticipant : ISaveParticipant
{
    public bool IsPresent => AnalyticsController.Instance != null;

    public void Apply(SaveGame save) => AnalyticsController.Instance!.adsWatched = save.adsWatched;

    public void Collect(SaveGame save) => save.adsWatched = AnalyticsController.Instance!.adsWatched;
}
