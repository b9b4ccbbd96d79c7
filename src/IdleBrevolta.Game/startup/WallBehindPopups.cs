using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Startup;

/// <summary>
/// Holds the first screen's wall still while one of its popups is open: the wall fills the screen behind the popup's
/// veil, so each pixel it moved would repaint the whole screen, veil and popup included, some eleven times a second
/// while the player reads. It moves on to where the time puts it once the popup closes.
/// </summary>
public sealed class WallBehindPopups : Behaviour
{
    public AnimateTiles? wall;
    public readonly List<PopupWindow> popups = new();

    protected override void Update()
    {
        if (wall == null) return;
        bool covered = false;
        for (int i = 0; i < popups.Count; i++) covered |= popups[i].IsOpen;
        wall.Frozen = covered;
    }
}
