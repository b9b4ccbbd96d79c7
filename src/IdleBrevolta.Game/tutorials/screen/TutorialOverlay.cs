using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Tutorials.Screen;

/// <summary>
/// What the player sees of a running lesson: at a text step the popup with its title, message and continue button
/// over a dimmed screen; at a tapping step a veil with a hole over the button pointed at, the highlight on it and the
/// hand. The highlight follows its button every frame. The back key and Enter at a text step continue, and at a
/// tapping step do nothing, so they never close what the hand points into.
/// </summary>
public sealed class TutorialOverlay : Behaviour, IBackLayer
{
    /// <summary>How far the hand stands off its button's edge, in canvas units.</summary>
    private const float handGap = 10;

    public Node? tutorialPopupWithFade;
    public Text? titleText;
    public Text? messageText;
    public Button? continueButton;
    public ModalLayer? interactiveTutorialBackgroundBlock;
    public Node? spot;
    public Image? handPointer;

    private bool onBackStack;

    protected override void OnEnable()
    {
        Listen(ScreenController.ClosedLootboxScreen, OnLootboxScreenClosed);
        Sync();
    }

    protected override void OnDisable() => LeaveBackStack();

    protected override void Start() => continueButton?.OnClick.Add(Continue);

    protected override void LateUpdate() => Sync();

    private static void OnLootboxScreenClosed() => TutorialManager.Instance?.LootboxTutorial();

    private static void Continue() => TutorialManager.Instance?.CallNextStep();

    /// <summary>Shows what the lesson's step asks for.</summary>
    private void Sync()
    {
        var tutorials = TutorialManager.Instance;
        bool running = tutorials is { thereIsAnActiveTutorial: true };
        bool tapping = running && tutorials!.AtTappingStep;
        tutorialPopupWithFade?.SetActive(running && !tapping);
        interactiveTutorialBackgroundBlock?.Node.SetActive(tapping);
        if (running) EnterBackStack();
        else LeaveBackStack();
        bool seen = false;
        if (tapping)
        {
            var highlight = tutorials!.clickableSpot;
            seen = highlight.SetPositionToButtonReference(World.Addresses);
            if (interactiveTutorialBackgroundBlock != null) interactiveTutorialBackgroundBlock.Target = highlight.Target;
            if (seen) Place(highlight);
        }
        else if (running)
        {
            if (titleText != null && titleText.Value != tutorials!.title) titleText.Value = tutorials.title;
            if (messageText != null && messageText.Value != tutorials!.message) messageText.Value = tutorials.message;
        }
        spot?.SetActive(seen);
        handPointer?.Node.SetActive(seen);
    }

    /// <summary>The highlight over the button, and the hand under it pointing up, or over a menu button pointing down.</summary>
    private void Place(TutorialClickableSpot highlight)
    {
        var rect = highlight.Rect;
        if (spot != null) spot.Rect = ToLocal(rect);
        if (handPointer == null) return;
        var hand = handPointer.Node;
        float size = hand.Rect.Width;
        float x = rect.X + (rect.Width - size) / 2;
        float y = highlight.HandTurned ? rect.Y - size - handGap : rect.Bottom + handGap;
        hand.Rotation = highlight.HandTurned ? 180 : 0;
        hand.Rect = ToLocal(new RectF(x, y, size, size));
    }

    /// <summary>A canvas rectangle in this node's units.</summary>
    private RectF ToLocal(RectF canvas)
    {
        var origin = Node.WorldRect;
        float scale = Node.WorldScale > 0 ? Node.WorldScale : 1f;
        return new RectF((canvas.X - origin.X) / scale, (canvas.Y - origin.Y) / scale, canvas.Width / scale, canvas.Height / scale);
    }

    private void EnterBackStack()
    {
        if (onBackStack) return;
        onBackStack = true;
        BackStack.Push(this);
    }

    private void LeaveBackStack()
    {
        if (!onBackStack) return;
        onBackStack = false;
        BackStack.Remove(this);
    }

    /// <summary>Enter presses the continue button of a text step, as a click on it would; a tapping step waits for its button.</summary>
    bool IBackLayer.ConfirmFromKey()
    {
        if (continueButton is not { AcceptsPointer: true } button || TutorialManager.Instance is not { AtTappingStep: false }) return false;
        button.Click();
        return true;
    }

    /// <summary>The back key: the next text, never away from the button pointed at. The lesson stays, so the layer does too.</summary>
    bool IBackLayer.CloseFromBack()
    {
        if (TutorialManager.Instance is { thereIsAnActiveTutorial: true, AtTappingStep: false } tutorials) tutorials.CallNextStep();
        return false;
    }
}
