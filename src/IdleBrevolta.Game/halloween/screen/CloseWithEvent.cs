using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Halloween.Screen;

/// <summary>Closes the event window when the event ends while it is open, so no empty window stays behind.</summary>
public sealed class CloseWithEvent : Behaviour
{
    public PopupWindow? window;

    protected override void Awake() => Listen(HalloweenController.EventWindowChanged, running =>
    {
        if (!running && window?.IsOpen == true) window.Hide();
    });
}
