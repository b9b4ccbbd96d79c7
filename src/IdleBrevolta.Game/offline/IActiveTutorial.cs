namespace IdleBrevolta.Game.Offline;

/// <summary>Whether a tutorial is running, which keeps the offline-earnings window from opening on a return.</summary>
public interface IActiveTutorial
{
    bool ThereIsAnActiveTutorial { get; }

    /// <summary>No tutorial ever runs.</summary>
    static IActiveTutorial None { get; } = new NoTutorials();

    private sealed class NoTutorials : IActiveTutorial
    {
        public bool ThereIsAnActiveTutorial => false;
    }
}
