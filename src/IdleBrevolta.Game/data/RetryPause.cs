namespace IdleBrevolta.Game.Data;

/// <summary>
/// The growing pause between attempts to read the tables: 0.5 s, doubling up to 10 s, so that a failing server
/// is not flooded by every running game; it starts over after a success.
/// </summary>
public sealed class RetryPause
{
    public const float First = 0.5f;
    public const float Longest = 10f;

    private float next = First;

    /// <summary>The pause before the next attempt; each call doubles the one after.</summary>
    public float Next()
    {
        var pause = next;
        next = Math.Min(next * 2f, Longest);
        return pause;
    }

    public void Reset() => next = First;
}
