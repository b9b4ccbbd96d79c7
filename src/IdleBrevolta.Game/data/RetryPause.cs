namespace IdleBrevolta.Game.Data;

/// <summary>
/// The growing pause between attempts to reach a server: by default 0.5 s, doubling up to 10 s, so that a failing
/// server is not flooded by every running game; it starts over after a success.
/// </summary>
public sealed class RetryPause
{
    public const float First = 0.5f;
    public const float Longest = 10f;

    private readonly float first;
    private readonly float longest;
    private float next;

    public RetryPause(float first = First, float longest = Longest)
    {
        this.first = first;
        this.longest = longest;
        next = first;
    }

    /// <summary>The pause before the next attempt; each call doubles the one after.</summary>
    public float Next()
    {
        var pause = next;
        next = Math.Min(next * 2f, longest);
        return pause;
    }

    public void Reset() => next = first;
}
