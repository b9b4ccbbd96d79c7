using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Badges;

/// <summary>
/// One badge on a menu button, placed by <see cref="NotificationManager.AttachNotificationToButton"/>; a press on
/// its button removes it.
/// </summary>
public sealed class Notification : Behaviour
{
    /// <summary>The button the badge sits on, whose press removes it.</summary>
    public Button? buttonToAttachTo;

    /// <summary>True once the badge is on its way out.</summary>
    public bool IsRemoved { get; private set; }

    /// <summary>
    /// Removes the badge and its registration on the button. The registration is dropped at the start of the next
    /// frame: this runs inside the button's press, and taking an action out of the list being run would skip the
    /// next one, such as a second badge's.
    /// </summary>
    public void DestroyNotification()
    {
        if (IsRemoved) return;
        IsRemoved = true;
        Node.Destroy();
        if (buttonToAttachTo is { } button) World.Post(() => button.OnClick.Remove(DestroyNotification));
    }
}
