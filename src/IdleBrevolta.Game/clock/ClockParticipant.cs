using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Persistence;

namespace IdleBrevolta.Game.Clock;

/// <summary>
/// The clock's dates in the saved game: it reads when the game was last saved and when the daily reward was last
/// claimed as soon as the file is read, and stamps the record with the latest time seen when it is saved: a clock
/// set back does not move the saved time back with it.
/// </summary>
public sealed class ClockParticipant : ISaveParticipant
{
    public bool IsPresent => TimeManager.Instance != null;

    public void Apply(SaveGame save)
    {
        var clock = TimeManager.Instance!;
        clock.lastAccess = save.lastAccess;
        clock.lastLoginBonusDate = save.lastLoginBonusDate;
    }

    /// <summary>An unset clock would stamp the record as never saved, which the next start would throw away.</summary>
    public void Collect(SaveGame save)
    {
        var clock = TimeManager.Instance!;
        if (!ServerDate.IsSet(clock.dateTime)) return;
        clock.lastAccess = clock.LatestSeen;
        save.lastAccess = clock.lastAccess;
    }
}
