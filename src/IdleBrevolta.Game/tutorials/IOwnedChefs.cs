namespace IdleBrevolta.Game.Tutorials;

/// <summary>How many chefs the player owns, which passes the chef tutorials; the chef roster provides it.</summary>
public interface IOwnedChefs
{
    int OwnedChefCount { get; }

    /// <summary>No chef is owned.</summary>
    static IOwnedChefs None { get; } = new NoChefs();

    private sealed class NoChefs : IOwnedChefs
    {
        public int OwnedChefCount => 0;
    }
}
