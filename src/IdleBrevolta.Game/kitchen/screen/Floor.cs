using IdleBrevolta.Game.Clock;
using IdleBrevolta.Game.Setup;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Rendering;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Kitchen.Screen;

/// <summary>The kitchen floor: the regular tiles, or the event floor while the Halloween event runs.</summary>
public sealed class Floor : Behaviour
{
    /// <summary>Whether the Halloween event runs; without the event's module, it never does.</summary>
    public static readonly Seam<IHalloweenCalendar> Halloween = new(IHalloweenCalendar.Never);

    public Image? floor;
    public Picture? regularFloor;
    public Picture? halloweenFloor;

    /// <summary>The clock ticks every second: a clock moved into or out of the event changes the floor within one.</summary>
    protected override void OnEnable() => Listen(TimeManager.TimeUpdated, ShowFloor);

    protected override void Start() => ShowFloor();

    private void ShowFloor()
    {
        var picture = Halloween.Current.HalloweenEnded() ? regularFloor : halloweenFloor;
        if (floor != null && floor.Picture != picture) floor.Picture = picture;
    }
}
