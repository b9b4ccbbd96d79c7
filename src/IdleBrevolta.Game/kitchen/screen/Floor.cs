using IdleBrevolta.Game.Setup;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Rendering;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Kitchen.Screen;

/// <summary>The kitchen floor: the regular tiles, or the event floor while the Halloween event runs.</summary>
public sealed class Floor : Behaviour
{
    /// <summary>
    /// Whether the Halloween event runs. The event is not built yet: until its module provides the calendar, the floor
    /// gets the answer of a game without the event, which never runs.
    /// </summary>
    public static readonly Seam<IHalloweenCalendar> Halloween = new(IHalloweenCalendar.Never);

    public Image? floor;
    public Picture? regularFloor;
    public Picture? halloweenFloor;

    protected override void Start()
    {
        if (floor != null) floor.Picture = Halloween.Current.HalloweenEnded() ? regularFloor : halloweenFloor;
    }
}
