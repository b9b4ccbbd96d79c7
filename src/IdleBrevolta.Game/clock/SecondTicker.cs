using IdleBrevolta.Platform.Routines;

namespace IdleBrevolta.Game.Clock;

/// <summary>
/// Waits until a second has passed, carrying the part of a frame beyond it into the next second so that ticks
/// keep to real seconds at any frame rate. One instance serves every tick.
/// </summary>
internal sealed class SecondTicker : IWait
{
    private double elapsed;

    public bool KeepWaiting(float deltaTime)
    {
        elapsed += deltaTime;
        if (elapsed < 1) return true;
        elapsed -= 1;
        // A frame longer than a second is a pause of the game, not seconds to catch up.
        if (elapsed >= 1) elapsed = 0;
        return false;
    }

    /// <summary>Starts the current second over, so that the next tick comes a whole second from now.</summary>
    public void Restart() => elapsed = 0;
}
