/*
 * Builds the visitor reward popup once, hidden, and returns its controller for the caller to
 * share. The controller sits on a holder node and the window is a child of it, so the window can
 * be hidden while the controller stays active to time its closing. Build wires every part while
 * the holder is off, then switches it on; the popup appears only when UpdatePopup is called.
 */
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Navigation;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.UI;
using static IdleBrevolta.Game.Style.SceneKit;

namespace IdleBrevolta.Game.AdOffers.Screen;

/// <summary>Builds the visitor reward popup on the game screen: a ribbon title, the roach, the offer and its two buttons.</summary>
public static class DiamondRewardPopupBuilder
{
    /// <summary>Over the screens, under the offline-earnings window.</summary>
    public const int PopupLayer = LayerBands.Notices + 10;

    public static readonly RectF PanelRect = new(90, 470, 900, 980);

    public static DiamondRewardPopup Build(Node parent)
    {
        var holder = parent.AddChild("Visitor reward");
        // Keeps the controller added below from waking early: its Awake returns at once without a
        // window, and would then never bind the buttons.
        holder.SetActive(false);
        var window = PopupWindow.Create(holder, "Popup", PopupLayer);
        var panel = ImageNode(window.Node, "Panel", PanelRect, Ui(parent, "popup"));
        panel.BlocksPointer = true;
        float width = PanelRect.Width;

        // The ribbon is 780 wide on the 900 panel, 60 in from each side, and rises 56 above the
        // panel's top edge.
        var ribbon = ImageNode(panel.Node, "Ribbon", new RectF(60, -56, width - 120, 130), Ui(parent, "button_orange")).Node;
        LocalizedLabel.Attach("You saved the restaurant!", Label(ribbon, "Title", new RectF(24, 0, width - 168, 130), 58, ETextAlign.Center, Color.White), LocalizedLabel.Bold);

        ImageNode(panel.Node, "Roach", new RectF((width - 220) / 2, 100, 220, 170), parent.World.Pictures.Get(KitchenSet, "roach_0_0"), keepAspect: true);
        var message = Label(panel.Node, "Message", new RectF(50, 290, width - 100, 120), 48, ETextAlign.Center, Ink);
        message.Wrap = true;
        // The 5 here and the 25 below are fixed text, while the payout comes from the controller's
        // rewardAmount and five times it, so change them together.
        LocalizedLabel.Attach("The manager wants to reward you with 5!", message, LocalizedLabel.Bold);
        var videoMessage = Label(panel.Node, "Video message", new RectF(50, 420, width - 100, 120), 40, ETextAlign.Center, SoftInk);
        videoMessage.Wrap = true;
        LocalizedLabel.Attach("If you wish, you can watch a video to get 25 instead!", videoMessage);

        var video = PictureButton(panel.Node, "Video", new RectF(100, 590, width - 200, 140), "button_blue");
        ImageNode(video.Node, "Diamond", new RectF(26, 30, 80, 80), parent.World.Pictures.Get(IconSet, "DiamondAsset"), keepAspect: true);
        // No localized label is attached, since UpdatePopup writes this caption according to
        // whether a video is ready.
        var videoText = Label(video.Node, "Caption", new RectF(110, 0, width - 340, 140), 52, ETextAlign.Center, Color.White);
        var claim = PictureButton(panel.Node, "Claim", new RectF(180, 780, width - 360, 124), "button_green");
        LocalizedLabel.Attach("Just give me 5!", Label(claim.Node, "Caption", new RectF(16, 0, width - 392, 124), 50, ETextAlign.Center, Color.White), LocalizedLabel.Bold);

        var popup = holder.AddComponent<DiamondRewardPopup>();
        popup.popup = window;
        popup.claimButton = claim;
        popup.videoButton = video;
        claim.Node.Address = "reward/claim";
        video.Node.Address = "reward/video";
        popup.videoText = videoText;
        // Only the window is hidden before the holder goes on, so the controller wakes with
        // nothing on show.
        window.Node.SetActive(false);
        holder.SetActive(true);
        return popup;
    }
}
