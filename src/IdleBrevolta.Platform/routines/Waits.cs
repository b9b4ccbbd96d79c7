namespace IdleBrevolta.Platform.Routines;

/// <summary>Something a routine can wait on; asked once per frame after the frame's updates.</summary>
public interface IWait
{
    /// <summary>Advances the wait by one frame of <paramref name="deltaTime"/>; false when the routine may go on.</summary>
    bool KeepWaiting(float deltaTime);
}

/// <summary>Waits until the frame durations summed since the yield reach the given number of seconds.</summary>
public sealed class WaitForSeconds : IWait
{
    private readonly float seconds;
    private float elapsed;

    public WaitForSeconds(float seconds) => this.seconds = seconds;

    public bool KeepWaiting(float deltaTime)
    {
        elapsed += deltaTime;
        return elapsed < seconds;
    }
}

/// <summary>Waits until a condition holds, checked once per frame.</summary>
public sealed class WaitUntil : IWait
{
    private readonly Func<bool> condition;

    public WaitUntil(Func<bool> condition) => this.condition = condition;

    public bool KeepWaiting(float deltaTime) => !condition();
}
