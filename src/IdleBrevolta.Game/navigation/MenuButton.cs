using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Rendering;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Navigation;

/// <summary>
/// A bottom-menu button in one of three looks: selected, unselected, or locked. Locked shows the padlock in place of
/// the screen's icon and greys the button, so the state reads by shape as well as by colour.
/// </summary>
public sealed class MenuButton : Behaviour
{
    public Picture? inactiveSprite;
    public Picture? activeSprite;
    public Picture? lockedSprite;
    public Button? button;
    public Image? background;
    public Node? icon;
    public Node? lockIcon;

    /// <summary>The key of what the notice says when the button is pressed while locked: when it opens.</summary>
    public string? lockedNoticeKey;

    public bool IsSelected { get; private set; }

    /// <summary>Locked: the button takes no presses until it is selected once.</summary>
    public bool IsLocked => button is { Interactable: false };

    public void SetAsSelected()
    {
        Show(activeSprite, locked: false);
        IsSelected = true;
    }

    /// <summary>Acts only on an enabled button, so a locked one stays locked when another screen is chosen.</summary>
    public void SetAsUnselected()
    {
        if (IsLocked) return;
        Show(inactiveSprite, locked: false);
        IsSelected = false;
    }

    /// <summary>A press on the locked button: the notice says when it opens.</summary>
    public void TellWhenItOpens()
    {
        if (IsLocked && lockedNoticeKey != null) LockedNotice.Instance?.Show(lockedNoticeKey);
    }

    public void SetAsLocked()
    {
        Show(lockedSprite, locked: true);
        IsSelected = false;
    }

    private void Show(Picture? picture, bool locked)
    {
        if (background != null) background.Picture = picture;
        if (button != null) button.Interactable = !locked;
        icon?.SetActive(!locked);
        lockIcon?.SetActive(locked);
    }
}
