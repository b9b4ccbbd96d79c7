namespace IdleBrevolta.Game.Kitchen.Screen;

/// <summary>Whether the Halloween event runs, as the kitchen floor asks it.</summary>
public interface IHalloweenCalendar
{
    /// <summary>True when the event is not running.</summary>
    bool HalloweenEnded();

    /// <summary>No event is ever running.</summary>
    static IHalloweenCalendar Never { get; } = new NoHalloween();

    private sealed class NoHalloween : IHalloweenCalendar
    {
        public bool HalloweenEnded() => true;
    }
}
