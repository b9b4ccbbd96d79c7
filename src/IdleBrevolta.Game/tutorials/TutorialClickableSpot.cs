using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Addresses;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Tutorials;

/// <summary>
/// The highlight of a tapping step: the queue of the buttons a tutorial points at, by address, and where the current
/// one is seen. The tutorials' veil draws it; a tap on it is the tap on the button.
/// </summary>
public sealed class TutorialClickableSpot
{
    /// <summary>The highlight is a little smaller than its button, so the button's edge shows around it.</summary>
    public const float Scale = 0.98f;

    /// <summary>The address of the button pointed at; null before the first tapping step.</summary>
    public string? buttonReference;

    public readonly Queue<string> buttonsQueue = new();

    /// <summary>The button pointed at, as last seen; null while it is not shown.</summary>
    public Node? Target { get; private set; }

    /// <summary>Where the highlight stands on the canvas, as last seen.</summary>
    public RectF Rect { get; private set; }

    /// <summary>The hand points down, at a button of the bottom menu, instead of up.</summary>
    public bool HandTurned => buttonReference != null && TutorialTargets.IsBottomMenuButton(buttonReference);

    /// <summary>Points at the next queued button; with the queue empty it points at the previous one again.</summary>
    public void SetupSpotPosition(AddressBook addresses)
    {
        if (buttonsQueue.Count > 0) buttonReference = buttonsQueue.Dequeue();
        SetPositionToButtonReference(addresses);
    }

    /// <summary>Takes the button's rectangle as it is seen now; false (and no target) while it is hidden or gone.</summary>
    public bool SetPositionToButtonReference(AddressBook addresses)
    {
        if (buttonReference != null && addresses.TryResolve(buttonReference, out var node, out var rect))
        {
            Target = node;
            float w = rect.Width * Scale, h = rect.Height * Scale;
            Rect = new RectF(rect.X + (rect.Width - w) / 2, rect.Y + (rect.Height - h) / 2, w, h);
            return true;
        }
        Target = null;
        Rect = default;
        return false;
    }

    /// <summary>A tap on the highlight; the manager moves the lesson on and then runs the button's action.</summary>
    public static void HandleSpotClicked() => TutorialManager.Instance?.HandleSpotClicked();

    /// <summary>The button pointed at takes presses now: shown, and enabled if it is a button.</summary>
    public bool TargetTakesPresses => Target != null && AddressBook.TakesPresses(Target);

    /// <summary>The button's own action, as a tap on it runs it; false when there is nothing to tap.</summary>
    public static bool PressButton(Node? target)
    {
        if (target?.GetComponent<Button>() is not { Interactable: true } button) return false;
        button.Click();
        return true;
    }

    public void Clear()
    {
        buttonsQueue.Clear();
        Target = null;
        Rect = default;
    }
}
