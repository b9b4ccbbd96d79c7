using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Halloween;

/// <summary>
/// Keeps an event-only object off screen outside the event window. It is hidden rather than destroyed, so that a
/// clock that moves back into the window brings it back within the second; hidden, its own listeners and routines
/// are stopped, so it refreshes nothing.
/// </summary>
public class AutoDestroy : Behaviour
{
    protected override void Awake()
    {
        Listen(HalloweenController.EventWindowChanged, Follow);
        Follow(!HalloweenController.HalloweenEnded());
    }

    private void Follow(bool running)
    {
        if (Node.ActiveSelf != running) Node.SetActive(running);
    }
}

/// <summary>The kitchen's event button: shown only while the event runs.</summary>
public sealed class EventButton : AutoDestroy
{
    /// <summary>The event's first moment, the controller's.</summary>
    public static DateTime startOfEvent
    {
        get => HalloweenController.startOfEvent;
        set => HalloweenController.startOfEvent = value;
    }

    /// <summary>The event's last moment, the controller's.</summary>
    public static DateTime endOfEvent
    {
        get => HalloweenController.endOfEvent;
        set => HalloweenController.endOfEvent = value;
    }

    /// <summary>The controller's switch that ends the event whatever the date.</summary>
    public static bool debugHalloweenEnd
    {
        get => HalloweenController.debugHalloweenEnd;
        set => HalloweenController.debugHalloweenEnd = value;
    }
}
