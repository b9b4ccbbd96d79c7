/*
 * Builds the lesson overlay's nodes once, with the popup, veil, highlight and hand hidden, and
 * hands them to a TutorialOverlay, whose Sync shows the ones the running step needs. The highlight
 * and hand get no position here, as the overlay's Place moves them to the target button each
 * frame. Clicks on the highlight go to TutorialClickableSpot, while the overlay's own Start wires
 * the continue button.
 */
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;
using static IdleBrevolta.Game.Style.SceneKit;

namespace IdleBrevolta.Game.Tutorials.Screen;

/// <summary>Builds the lessons' popup, veil, highlight and hand in the tutorial band, over everything else.</summary>
public static class TutorialOverlayBuilder
{
    public static readonly RectF PanelRect = new(70, 1130, 940, 520);

    private const float handSize = 130;

    public static TutorialOverlay Build(Node parent)
    {
        var root = parent.AddChild("Tutorials", new RectF(0, 0, World.CanvasWidth, World.CanvasHeight));
        root.Layer = LayerBands.Tutorial;
        var overlay = root.AddComponent<TutorialOverlay>();

        var popup = root.AddChild("Popup with fade", new RectF(0, 0, World.CanvasWidth, World.CanvasHeight));
        popup.Layer = LayerBands.Tutorial;
        popup.AddChild("Fade").AddComponent<Veil>();
        var panel = ImageNode(popup, "Panel", PanelRect, Ui(parent, "popup"));
        panel.BlocksPointer = true;
        float width = PanelRect.Width;
        var ribbon = ImageNode(panel.Node, "Ribbon", new RectF(80, -50, width - 160, 120), Ui(parent, "button_orange")).Node;
        // The ribbon is 940 - 160 = 780 wide, so a title of 940 - 208 = 732 leaves 24 on either
        // side.
        overlay.titleText = Label(ribbon, "Title", new RectF(24, 0, width - 208, 120), 54, ETextAlign.Center, Color.White);
        overlay.titleText.Node.Address = "tutorial/title";
        overlay.messageText = Label(panel.Node, "Message", new RectF(50, 100, width - 100, 250), 46, ETextAlign.Center, Ink);
        overlay.messageText.Wrap = true;
        overlay.messageText.Node.Address = "tutorial/message";
        // Centred at x = (940 - 420) / 2 = 260; the message ends at 350, 20 above this button.
        var next = PictureButton(panel.Node, "Continue", new RectF((width - 420) / 2, 370, 420, 120), "button_green");
        LocalizedLabel.Attach("Continue", Label(next.Node, "Caption", new RectF(16, 0, 388, 120), 50, ETextAlign.Center, Color.White), LocalizedLabel.Bold);
        next.Node.Address = "tutorial/continue";
        overlay.continueButton = next;
        overlay.tutorialPopupWithFade = popup;

        // Created without a target; Sync sets it on each frame of a tapping step.
        var veil = ModalLayer.Create(root, null, "Tap block");
        veil.Node.AddComponent<ScrollTargetList>();
        overlay.interactiveTutorialBackgroundBlock = veil;

        var spotImage = ImageNode(root, "Highlight", default, Ui(parent, "specialization_highlight"));
        spotImage.Node.Layer = LayerBands.Tutorial + 1;
        spotImage.Node.Address = "tutorial/highlight";
        var spotButton = spotImage.Node.AddComponent<Button>();
        spotButton.OnClick.Add(TutorialClickableSpot.HandleSpotClicked);
        overlay.spot = spotImage.Node;

        // Keep it square: Place reads only the width and uses it as the height too.
        overlay.handPointer = ImageNode(root, "Hand", new RectF(0, 0, handSize, handSize), parent.World.Pictures.Get(IconSet, "hand"), keepAspect: true);
        overlay.handPointer.Node.Layer = LayerBands.Tutorial + 2;
        overlay.handPointer.Node.Address = "tutorial/hand";

        // The root stays active, because the overlay on it needs its LateUpdate to show these
        // parts again.
        popup.SetActive(false);
        veil.Node.SetActive(false);
        spotImage.Node.SetActive(false);
        overlay.handPointer.Node.SetActive(false);
        return overlay;
    }
}
