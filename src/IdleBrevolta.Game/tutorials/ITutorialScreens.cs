using IdleBrevolta.Game.Data;

namespace IdleBrevolta.Game.Tutorials;

/// <summary>What the tutorials read of the screens: which one is shown, and whether a window that waits for the player is open.</summary>
public interface ITutorialScreens
{
    EScreens CurrentScreen { get; }

    /// <summary>The offline-earnings window or the login calendar is showing; no tutorial starts over them.</summary>
    bool PlayerWindowShown { get; }

    /// <summary>Always the recipes screen, with nothing over it.</summary>
    static ITutorialScreens None { get; } = new NoScreens();

    private sealed class NoScreens : ITutorialScreens
    {
        public EScreens CurrentScreen => EScreens.RECIPES;

        public bool PlayerWindowShown => false;
    }
}
