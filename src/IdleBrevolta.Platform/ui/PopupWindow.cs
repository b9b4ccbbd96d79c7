using System.Collections;
using IdleBrevolta.Platform.Routines;

namespace IdleBrevolta.Platform.UI;

/// <summary>
/// A popup over the screens, on its own node: <see cref="Show"/> plays "Animate" with the veil behind it,
/// <see cref="Hide"/> plays "Reverse" and hides the node <see cref="HideDelay"/> seconds later. Showing it again while
/// that hide is pending cancels the hide. From the moment it starts closing its widgets take no presses, a press
/// held on one of them is dropped, and <see cref="Closing"/> tells the owner to drop work the popup started. While
/// open it is a layer of the <see cref="BackStack"/>, unless <see cref="ClosesOnBack"/> is off; Enter presses its
/// <see cref="ConfirmButton"/>.
/// </summary>
public sealed class PopupWindow : Behaviour, IBackLayer
{
    public const float DefaultHideDelay = 0.5f;

    /// <summary>Seconds from the start of the closing animation to the node being hidden.</summary>
    public float HideDelay = DefaultHideDelay;

    /// <summary>
    /// When off, <see cref="Hide"/> plays the closing animation and leaves hiding the node to the popup's owner, which
    /// times the closing itself.
    /// </summary>
    public bool HidesItself = true;

    /// <summary>When off, the back key passes the popup by, as if it were part of the screen below.</summary>
    public bool ClosesOnBack = true;

    /// <summary>Asked when the back key would close the popup; false keeps it open and the key does nothing else.</summary>
    public Func<bool>? CanCloseFromBack;

    /// <summary>
    /// What the back key does in place of a plain <see cref="Hide"/>, for a popup whose closing must settle something
    /// (a reward takes its plain claim); it must close the popup.
    /// </summary>
    public Action? BackAction;

    /// <summary>The button that answers the popup (confirm, collect, try again), which Enter presses.</summary>
    public Button? ConfirmButton;

    private Animator? animator;
    private Veil? veil;
    private IDisposable? closingOnVeilTap;
    private RoutineHandle hideRoutine;
    /// <summary>Closing: the animation plays and the node is not hidden yet.</summary>
    private bool hidePending;

    /// <summary>Raised when the popup starts closing, whichever way it closes.</summary>
    public readonly GameEvent Closing = new();

    /// <summary>True from <see cref="Show"/> until the popup starts closing.</summary>
    public bool IsOpen { get; private set; }

    public Animator? Animator => animator ??= Node.GetComponent<Animator>();

    /// <summary>When set, a tap on the veil closes the popup.</summary>
    public bool ClosesOnVeilTap
    {
        get => closingOnVeilTap != null;
        set
        {
            if (value == ClosesOnVeilTap || Veil is not { } v) return;
            if (value) closingOnVeilTap = v.Tapped.Subscribe(Hide);
            else
            {
                closingOnVeilTap!.Dispose();
                closingOnVeilTap = null;
            }
        }
    }

    /// <summary>The dimming behind the popup.</summary>
    public Veil? Veil => veil ??= Node.GetComponentInChildren<Veil>();

    /// <summary>
    /// A closed popup under <paramref name="parent"/>: a node over the whole canvas on <paramref name="layer"/>, with
    /// its veil and animator. The node stays active, so that the components added to it wake up at once; the builder
    /// hides it when the popup is filled in.
    /// </summary>
    public static PopupWindow Create(Node parent, string name, int layer)
    {
        var node = parent.AddChild(name, new RectF(0, 0, World.CanvasWidth, World.CanvasHeight));
        node.Layer = layer;
        var popup = node.AddComponent<PopupWindow>();
        popup.veil = node.AddChild("Veil").AddComponent<Veil>();
        popup.animator = node.AddComponent<Animator>();
        return popup;
    }

    public void Show()
    {
        if (hideRoutine.IsRunning) StopRoutine(hideRoutine);
        hidePending = false;
        bool wasOpen = IsOpen;
        IsOpen = true;
        Node.Interactable = true;
        Node.SetActive(true);
        // Under a hidden parent it joins the stack when it is enabled.
        if (ClosesOnBack && IsActiveAndEnabled) BackStack.Push(this);
        if (!wasOpen) Animator?.SetTrigger(Animator.Animate);
    }

    /// <summary>Starts closing: the close button, the veil, the back key and code all come here.</summary>
    public void Hide()
    {
        if (!IsOpen) return;
        IsOpen = false;
        Node.Interactable = false;
        BackStack.Remove(this);
        if (!IsActiveAndEnabled) Node.SetActive(false);
        else
        {
            Animator?.SetTrigger(Animator.Reverse);
            hidePending = HidesItself;
            if (HidesItself) hideRoutine = StartRoutine(HideLater());
        }
        Closing.Raise();
    }

    /// <summary>Makes <paramref name="action"/> the button's only action, run only while the popup is open.</summary>
    public void Bind(Button button, Action action)
    {
        button.OnClick.Clear();
        button.OnClick.Add(() =>
        {
            if (IsOpen) action();
        });
    }

    bool IBackLayer.CloseFromBack()
    {
        if (CanCloseFromBack?.Invoke() == false) return false;
        if (BackAction != null) BackAction();
        else Hide();
        return true;
    }

    /// <summary>Presses <see cref="ConfirmButton"/> only where a click on it would be taken: open, shown and enabled.</summary>
    bool IBackLayer.ConfirmFromKey()
    {
        if (!IsOpen || ConfirmButton is not { AcceptsPointer: true } button) return false;
        if (!button.Node.ActiveInHierarchy || !button.Node.InteractableInHierarchy) return false;
        button.Click();
        return true;
    }

    protected override void OnEnable()
    {
        if (IsOpen && ClosesOnBack) BackStack.Push(this);
        // Hidden with its parent halfway through closing: the hide starts over.
        else if (hidePending) hideRoutine = StartRoutine(HideLater());
    }

    protected override void OnDisable() => BackStack.Remove(this);

    private IEnumerator HideLater()
    {
        yield return new WaitForSeconds(HideDelay);
        hidePending = false;
        Node.SetActive(false);
    }
}
