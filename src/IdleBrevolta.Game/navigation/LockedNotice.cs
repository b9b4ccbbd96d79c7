using System.Collections;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Routines;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Navigation;

/// <summary>
/// The short notice over the menu that says when a locked menu button or tab opens, shown for
/// <see cref="showSeconds"/> after the press on it; a second press shows the new notice for as long again.
/// </summary>
public sealed class LockedNotice : SingleInstance<LockedNotice>
{
    public const float ShowSeconds = 2.5f;

    /// <summary>How long a notice stays; a developer's scene keeps it up to look at.</summary>
    public float showSeconds = ShowSeconds;

    /// <summary>The panel shown while the notice lasts, and its text.</summary>
    public Node? panel;
    public Text? message;

    private RoutineHandle hiding;

    /// <summary>The key of the notice shown last, null while none is shown.</summary>
    public string? ShownKey { get; private set; }

    /// <summary>Shows the localised text of <paramref name="key"/>, with "@" replaced by <paramref name="value"/>.</summary>
    public void Show(string key, string value = "")
    {
        if (panel == null) return;
        if (message != null) message.Value = "<b>" + LocalizationManager.Lookup(key).Replace("@", value, StringComparison.Ordinal) + "</b>";
        ShownKey = key;
        panel.SetActive(true);
        if (hiding.IsRunning) StopRoutine(hiding);
        hiding = StartRoutine(HideLater());
    }

    private IEnumerator HideLater()
    {
        yield return new WaitForSeconds(showSeconds);
        panel?.SetActive(false);
        ShownKey = null;
    }
}
