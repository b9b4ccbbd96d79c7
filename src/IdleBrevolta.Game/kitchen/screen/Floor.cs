using IdleBrevolta.Game.StandIns;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Rendering;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Kitchen.Screen;

/// <summary>The kitchen floor: the regular tiles, or the event floor while the Halloween event runs.</summary>
public sealed class Floor : Behaviour
{
    public Image? floor;
    public Picture? regularFloor;
    public Picture? halloweenFloor;

    protected override void Start()
    {
        if (floor != null) floor.Picture = StandIn.Halloween.HalloweenEnded() ? regularFloor : halloweenFloor;
    }
}
